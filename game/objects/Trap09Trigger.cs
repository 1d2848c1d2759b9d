using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Kind 9: slide under it; a hit kills.</summary>
public class Trap09Trigger : TrapTrigger
{
    public override TrapDodge Dodge => TrapDodge.Slide;
    public override bool HurtsArmor => false;
}
