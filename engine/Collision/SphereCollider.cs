/*
 * Builds a world-space sphere from the collider's local centre, radius and transform; the radius
 * setter calls Invalidate only after accepting a value.
 */
using System.Numerics;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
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

namespace Frostline.Engine.Collision;

/// <summary>A sphere around <see cref="Collider.Center"/>; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            // NaN fails every comparison, so the sign test alone would let it through; zero is
            // accepted.
            if (!float.IsFinite(value) || value < 0f)
            {
                Log.Warning($"SphereCollider radius {value} is invalid; keeping {_radius}.");
                return;
            }
            _radius = value;
            Invalidate();
        }
    }

    internal override WorldShape BuildShape()
    {
        var t = Transform;
        var s = t.LossyScale;
        // A sphere cannot stretch per axis, so one factor serves all: scale (1, 2, -3) gives 3,
        // and radius 0.5 becomes 1.5.
        float k = MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z));
        return WorldShape.Sphere(t.TransformPoint(Center), _radius * k);
    }
}
