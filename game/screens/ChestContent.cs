using Frostline.Engine;

namespace Frostline.Game;

/// <summary>One prize of the chest: a character to unlock, or an amount of a consumable (or of crystals).</summary>
public class ChestContent : Behaviour
{
    public bool unlock;
    public string id = "";
    public int amount;

    public void Reward() => ChestRules.Grant(unlock, id, amount);
}
