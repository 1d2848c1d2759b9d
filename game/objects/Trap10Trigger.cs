using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Kind 10: jump over it; a hit costs armour, or kills without.</summary>
public class Trap10Trigger : TrapTrigger
{
    public override TrapDodge Dodge => TrapDodge.Jump;
    public override bool HurtsArmor => true;
}
