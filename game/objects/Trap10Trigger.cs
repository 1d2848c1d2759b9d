namespace Frostline.Game;

/// <summary>Kind 10: jump over it; a hit costs armour, or kills without.</summary>
public class Trap10Trigger : TrapTrigger
{
    public override TrapDodge Dodge => TrapDodge.Jump;
    public override bool HurtsArmor => true;
}
