/*
 * Holds the single trap a placer has out: a subclass's Init, such as SingleTrapUtil's, fills the
 * field, and Recycle hands the trap back and empties it.
 */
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

/// <summary>A placer that has at most one trap on the road at a time.</summary>
public abstract class OneTrapUtil : TrapUtil
{
    internal GameObject? trap;

    public override int MostPlaced => 1;

    public override void Recycle()
    {
        // Nothing placed, or already recycled: a repeated call does nothing.
        if (trap == null) return;
        Give(trap);
        // Forgetting the trap keeps it from being given back twice or still being reported by
        // CollectPlaced.
        trap = null;
    }

    /// <summary>
    /// Appends to the caller's list and leaves its existing entries alone.
    /// </summary>
    public override void CollectPlaced(List<GameObject> into)
    {
        if (trap != null) into.Add(trap);
    }
}
