/*
 * Draws a speed on each enable and turns the object a little every frame, scaled by frame time so
 * the pace does not depend on frame rate.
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

/// <summary>Spins about its local up axis at a speed drawn anew, between 4 and 6 radians per second, each time it is shown.</summary>
public class Rotate : Behaviour
{
    internal float rotSpeed;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    /// <summary>
    /// Only the speed is redrawn; the angle carries on from where it was. A full turn takes about
    /// 1.6 seconds at 4 and 1.05 at 6.
    /// </summary>
    protected override void OnEnable() => rotSpeed = CosmeticRng.Range(4f, 6f);

    /// <summary>
    /// The small turn stands on the right, which makes its axis local. Normalizing stops rounding
    /// errors from building up over many frames.
    /// </summary>
    protected override void Update() =>
        tr.LocalRotation = Quaternion.Normalize(tr.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotSpeed * Time.DeltaTime));
}
