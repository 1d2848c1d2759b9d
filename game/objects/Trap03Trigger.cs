namespace Frostline.Game;

/// <summary>Kind 3: keep out of its way; a hit costs armour, or kills without.</summary>
public class Trap03Trigger : TrapTrigger
{
    public override TrapDodge Dodge => TrapDodge.Steer;
    public override bool HurtsArmor => true;
}
