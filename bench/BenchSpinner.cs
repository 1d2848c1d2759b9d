/*
 * Turns its object about the vertical axis at one radian per second and bobs it around the
 * position it had when Start ran, giving the engine benchmark many cheap moving objects.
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

namespace Frostline.Bench;

/// <summary>A typical light behaviour: turns its object every frame and bobs it every physics step.</summary>
sealed class BenchSpinner : Behaviour
{
    public float Phase;
    Vector3 _home;

    protected override void Start() => _home = Transform.LocalPosition;
    protected override void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.DeltaTime);
    /// <summary>
    /// Computed from _home rather than added to the current height, so the bob cannot drift;
    /// sin(2t) repeats about every 3.14 s.
    /// </summary>
    protected override void FixedUpdate() => Transform.LocalPosition = _home + new Vector3(0f, MathF.Sin(Time.GameTime * 2f + Phase) * 0.2f, 0f);
}
