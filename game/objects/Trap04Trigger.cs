namespace Frostline.Game;

/// <summary>Kind 4: steer around it; a hit costs armour, or kills without.</summary>
public class Trap04Trigger : TrapTrigger
{
    public override TrapDodge Dodge => TrapDodge.Steer;
    public override bool HurtsArmor => true;
}
