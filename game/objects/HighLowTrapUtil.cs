/*
 * Decides, for a trap that SingleTrapUtil.Init has just placed, whether it stays low or is lifted,
 * keeping the trap's flag and its height in step.
 */
using System.Numerics;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>A one-spot placer whose trap is low (jump it) or, half the time, raised high (slide under it).</summary>
public abstract class HighLowTrapUtil : SingleTrapUtil
{
    public const float Raise = 5f;
    public const int HighChance = 50;

    protected override void Prepare(GameObject obj)
    {
        // The roll runs from 0 to 99: 50 to 99 leaves the trap low, 0 to 49 raises it.
        if (Rng.Range(0, 100) >= HighChance) return;
        obj.GetComponentInChildren<HighLowTrapTrigger>(true)?.SetHigh(true);
        // Adds to the position Init has just set from the spot, so a reused trap does not climb by
        // another 5 each time.
        obj.Transform.Position += Vector3.UnitY * Raise;
    }
}
