/*
 * Places two stones each frame from one shared blend factor, taken from the game clock, so neither
 * drifts from the other.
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

/// <summary>Two stones swinging in step between their end points, one swing each way every half second.</summary>
public class Trap08Movement : Behaviour
{
    public Transform? lStone, rStone, lStart, lEnd, rStart, rEnd;
    /// <summary>
    /// Overwritten each frame with the current blend, 0 at the start points and 1 at the end
    /// points, so setting it has no effect on the swing.
    /// </summary>
    public float moveTime;

    protected override void Update()
    {
        // At 0.25 seconds the folded value is 0.5, midway out; at 0.75 it is 1.5 folded back to
        // 0.5, midway home.
        moveTime = TrackMath.PingPong(2f * Time.GameTime, 1f);
        // The end points are read anew each frame, so the stone follows them if they move. A stone
        // lacking any of its transforms stays put while the other still swings.
        if (lStone != null && lStart != null && lEnd != null) lStone.Position = MathUtil.Lerp(lStart.Position, lEnd.Position, moveTime);
        if (rStone != null && rStart != null && rEnd != null) rStone.Position = MathUtil.Lerp(rStart.Position, rEnd.Position, moveTime);
    }
}
