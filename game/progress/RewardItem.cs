namespace Frostline.Game;

/// <summary>One reward line: <see cref="amount"/> of the consumable <see cref="id"/>.</summary>
[Serializable]
public class RewardItem
{
    public string id = "";
    public int amount;
}
