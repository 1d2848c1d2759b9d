/*
 * Moves its object along a spline by distance travelled, so speed is in units per second however
 * the points are spaced. Start prepares the path, and Update then advances, places and turns the
 * object.
 */
using System.Numerics;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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

namespace Frostline.Content.Demo;

/// <summary>Rides a closed spline at a steady speed, facing along the path.</summary>
public sealed class DemoSplineRider : Behaviour
{
    public Spline? path;
    public float speed = 6f;
    public float Distance { get; private set; }

    protected override void Start() => path?.Prepare(false);

    protected override void Update()
    {
        // A path of zero length would make the remainder below NaN and spoil the position.
        if (path == null || path.Length <= 0f) return;
        // Wraps at the end of the loop and keeps the excess: on a path of 100, going from 99.95 by
        // 0.1 gives 0.05.
        Distance = (Distance + speed * Time.DeltaTime) % path.Length;
        Transform.Position = path.GetPositionAtDistance(Distance);
        var tangent = path.GetTangentAtDistance(Distance);
        // A tangent near zero has no direction, so the last rotation is kept.
        if (tangent.LengthSquared() > 1e-6f) Transform.Rotation = MathUtil.LookRotation(tangent, Vector3.UnitY);
    }
}
