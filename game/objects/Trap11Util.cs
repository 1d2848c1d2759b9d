/*
 * Supplies the two hooks that SpotsTrapUtil.Init calls: Begin draws the side for the first spot,
 * and Offset returns the shift for each spot and flips it for the next.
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

/// <summary>Places a trap of kind 11 on every spot, shifted to alternate sides of the road.</summary>
public class Trap11Util : SpotsTrapUtil
{
    public float shiftLength;
    /// <summary>
    /// Signed shift for the next spot; Begin must set it before Offset is first called.
    /// </summary>
    float offset;

    public override int Kind => 11;

    protected override void Begin()
    {
        int side = Rng.Range(1, 3);
        offset = shiftLength * (side == 1 ? -1f : 1f);
    }

    protected override Vector3 Offset(Transform spot)
    {
        // With shiftLength 2 and a draw of 1, successive spots get -2, 2, -2 along their own right
        // axis, so the shift turns with the road.
        var shift = spot.Right * offset;
        offset = -offset;
        return shift;
    }
}
