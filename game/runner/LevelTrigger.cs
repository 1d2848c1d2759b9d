using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A level change placed on road pieces; the camera passes the level on to the character.</summary>
public class LevelTrigger : Behaviour
{
    public int level;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        smoothfollow.self?.SetCurAttribute(level);
    }
}
