/*
 * Turns a radius, a full height and an axis choice into a world-space capsule, given as a segment
 * between two cap centres plus a radius. Setters reject invalid values, keeping the old one, and
 * otherwise mark the cached shape stale so that the base class calls BuildShape again on its next
 * Sync.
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

/// <summary>A capsule along a local axis (<see cref="Direction"/> 0 = x, 1 = y, 2 = z), turned and scaled with the object.</summary>
public sealed class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;
    int _direction = 1;

    public float Radius
    {
        get => _radius;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Log.Warning($"CapsuleCollider radius {value} is invalid; keeping {_radius}."); return; }
            _radius = value; Invalidate();
        }
    }

    /// <summary>Full length including both caps.</summary>
    public float Height
    {
        get => _height;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Log.Warning($"CapsuleCollider height {value} is invalid; keeping {_height}."); return; }
            _height = value; Invalidate();
        }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            if (value < 0 || value > 2) { Log.Warning($"CapsuleCollider direction {value} is not 0, 1 or 2; keeping {_direction}."); return; }
            _direction = value; Invalidate();
        }
    }

    internal override WorldShape BuildShape()
    {
        var t = Transform;
        // Absolute values keep a mirrored object from producing a negative radius or length.
        var s = Vector3.Abs(t.LossyScale);
        float along = _direction == 0 ? s.X : _direction == 1 ? s.Y : s.Z;
        // A capsule's cross-section stays round, so the larger of the two cross-axis scales sets
        // the radius.
        float across = _direction == 0 ? MathF.Max(s.Y, s.Z) : _direction == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        float r = _radius * across;
        // Half the distance between cap centres: height 2 and radius 0.5 at scale 1 give 1 - 0.5 =
        // 0.5. When the caps use up the whole height this clamps to 0, leaving a sphere.
        float half = MathF.Max(0f, _height * along * 0.5f - r);
        var axisLocal = _direction == 0 ? Vector3.UnitX : _direction == 1 ? Vector3.UnitY : Vector3.UnitZ;
        var axis = Vector3.Transform(axisLocal, t.Rotation);
        var c = t.TransformPoint(Center);
        return WorldShape.Capsule(c - axis * half, c + axis * half, r);
    }
}
