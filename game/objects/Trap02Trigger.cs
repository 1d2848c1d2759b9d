namespace Frostline.Game;

/// <summary>Kind 2: slide under it; a hit costs armour, or kills without.</summary>
public class Trap02Trigger : TrapTrigger
{
    public override TrapDodge Dodge => TrapDodge.Slide;
    public override bool HurtsArmor => true;
}
