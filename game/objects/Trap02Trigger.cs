using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Kind 2: slide under it; a hit costs armour, or kills without.</summary>
public class Trap02Trigger : TrapTrigger
{
    public override TrapDodge Dodge => TrapDodge.Slide;
    public override bool HurtsArmor => true;
}
