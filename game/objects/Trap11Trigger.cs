namespace Frostline.Game;

/// <summary>Kind 11: weave between them; a hit costs armour, or kills without.</summary>
public class Trap11Trigger : TrapTrigger
{
    public override TrapDodge Dodge => TrapDodge.Steer;
    public override bool HurtsArmor => true;
}
