namespace Frostline.Game;

/// <summary>Kind 6: steer around it; a hit kills.</summary>
public class Trap06Trigger : TrapTrigger
{
    public override TrapDodge Dodge => TrapDodge.Steer;
    public override bool HurtsArmor => false;
}
