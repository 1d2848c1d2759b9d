using Frostline.Engine;

namespace Frostline.Game;

/// <summary>One mission row: its completed mark shows when the mission is done.</summary>
public class MissionItemData : Behaviour
{
    public MissionItem mission = new();
    public Sprite? completeSprite;

    protected override void OnEnable() => completeSprite?.GameObject.SetActive(mission.Completed == 1);
}
