/*
 * Derives a ball's spin from how far its carrier moved since the previous LateUpdate, so no speed
 * has to be passed in. The remembered position is dropped on enabling, and the first update
 * afterwards only records a new one.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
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

namespace Frostline.Content.Objects;

/// <summary>Turns a ball as it is carried along the ground, so it rolls instead of sliding.</summary>
public sealed class RollAlong : Behaviour
{
    /// <summary>
    /// The part that turns; while it is null nothing happens.
    /// </summary>
    public Transform? ball;
    public float radius = 1f;
    Vector3 last;
    bool hasLast;

    /// <summary>
    /// A pooled object may reappear far from where it was last seen, so the old position must not
    /// count as travel.
    /// </summary>
    protected override void OnEnable() => hasLast = false;

    protected override void LateUpdate()
    {
        if (ball == null) return;
        var now = Transform.Position;
        if (hasLast)
        {
            var d = now - last;
            // Only movement along the ground rolls the ball.
            d.Y = 0f;
            float dist = d.Length();
            // Teleports (taken from or given to the pool) are not rolled.
            if (dist > 1e-5f && dist < 5f && radius > 0f)
            {
                // Rolling without slipping turns by distance over radius, in radians: 0.22
                // travelled at radius 1.1 gives 0.2. The distance check above also keeps a zero
                // vector out of Normalize.
                var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
                ball.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, dist / radius) * ball.Rotation);
            }
        }
        last = now;
        hasLast = true;
    }
}
