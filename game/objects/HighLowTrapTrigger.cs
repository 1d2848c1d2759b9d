using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>A trap that is jumped when low and slid under when high; any other contact kills.</summary>
public abstract class HighLowTrapTrigger : TrapTrigger
{
    public bool isHigh;

    public override TrapDodge Dodge => isHigh ? TrapDodge.Slide : TrapDodge.Jump;
    public override bool HurtsArmor => false;

    public void SetHigh(bool flag) => isHigh = flag;

    // Back in the pool the trap is low again, until its placer raises it anew.
    protected override void OnDisable() => isHigh = false;
}
