using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>Kind 5: steer around it; a hit kills.</summary>
public class Trap05Trigger : TrapTrigger
{
    public override TrapDodge Dodge => TrapDodge.Steer;
    public override bool HurtsArmor => false;
}
