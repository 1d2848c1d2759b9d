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

/// <summary>
/// An upright capsule moved by displacements: it slides along solid colliders, climbs slopes up to
/// <see cref="SlopeLimit"/>, reports where it touched and tells the object's behaviours about each
/// collider it hit. The object's rotation does not turn the capsule.
/// </summary>
public sealed class CharacterController : Collider
{
    const int MaxSubSteps = 400;
    const int ResolveIterations = 4;

    float _radius = 0.5f;
    float _height = 2f;
    float _skinWidth = 0.08f;
    float _stepOffset = 0.3f;
    float _slopeLimit = 45f;
    readonly List<Collider> _candidates = new();
    readonly List<Collider> _hitColliders = new();
    readonly List<Vector3> _hitPoints = new();
    readonly List<Vector3> _hitNormals = new();
    static readonly Dictionary<Type, bool> s_listens = new();

    public float Radius
    {
        get => _radius;
        set { if (Valid(value, "Radius")) { _radius = value; Invalidate(); } }
    }

    /// <summary>Full height including both caps; never less than twice the radius in effect.</summary>
    public float Height
    {
        get => _height;
        set { if (Valid(value, "Height")) { _height = value; Invalidate(); } }
    }

    /// <summary>How close below the capsule ground still counts as ground when not moving down.</summary>
    public float SkinWidth
    {
        get => _skinWidth;
        set { if (Valid(value, "SkinWidth")) _skinWidth = value; }
    }

    /// <summary>Ledges up to this height above the capsule's bottom are stepped onto instead of blocking.</summary>
    public float StepOffset
    {
        get => _stepOffset;
        set { if (Valid(value, "StepOffset")) _stepOffset = value; }
    }

    /// <summary>Steepest walkable slope in degrees; steeper surfaces count as sides.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set { if (Valid(value, "SlopeLimit")) _slopeLimit = Math.Clamp(value, 0f, 90f); }
    }

    /// <summary>Whether the last move ended on ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Where the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Displacement of the last move divided by the time step it happened in.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Forgets the last move (grounded, touches, velocity), as a controller just placed.</summary>
    public void ResetMotion()
    {
        IsGrounded = false;
        CollisionFlags = CollisionFlags.None;
        Velocity = Vector3.Zero;
    }

    bool Valid(float v, string name)
    {
        if (float.IsFinite(v) && v >= 0f) return true;
        Log.Warning($"CharacterController {name} {v} is invalid; keeping the old value.");
        return false;
    }

    float ScaledRadius()
    {
        var s = Transform.LossyScale;
        return _radius * MaxAbs(s.X, s.Z);
    }

    internal override WorldShape BuildShape() => ShapeAt(Transform.Position);

    WorldShape ShapeAt(Vector3 position)
    {
        var s = Transform.LossyScale;
        float r = _radius * MaxAbs(s.X, s.Z);
        float h = _height * MathF.Abs(s.Y);
        float half = MathF.Max(0f, h * 0.5f - r);
        var c = position + Center * s;
        return WorldShape.Capsule(c - new Vector3(0f, half, 0f), c + new Vector3(0f, half, 0f), r);
    }

    /// <summary>
    /// Moves by <paramref name="motion"/> (world space), sliding along what it meets. A disabled or
    /// inactive controller does not move.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
        {
            Log.Warning($"CharacterController on '{Name}' was asked to move by {motion}; ignored.");
            motion = Vector3.Zero;
        }
        if (!Live || Owner == null) return CollisionFlags.None;
        var world = Owner;
        world.SyncAll();

        var start = Transform.Position;
        var pos = start;
        var flags = CollisionFlags.None;
        _hitColliders.Clear(); _hitPoints.Clear(); _hitNormals.Clear();
        float cosLimit = MathF.Cos(_slopeLimit * MathUtil.Deg2Rad);
        float r = MathF.Max(ScaledRadius(), 0.01f);
        // Small steps keep a fast capsule from passing through thin walls: no step exceeds half its radius.
        float stepLength = r * 0.45f;
        float len = motion.Length();
        int n = Math.Clamp((int)MathF.Ceiling(len / stepLength), 1, MaxSubSteps);
        var sub = motion / n;
        bool wasGrounded = IsGrounded;
        GatherCandidates(world, start, motion);
        for (int i = 0; i < n; i++)
        {
            var before = pos;
            pos += sub;
            var stepFlags = Resolve(ref pos, cosLimit, true);
            if ((stepFlags & CollisionFlags.Sides) != 0 && _stepOffset > 0f && (wasGrounded || (flags & CollisionFlags.Below) != 0))
                TryStepUp(before, sub, cosLimit, ref pos, ref stepFlags);
            flags |= stepFlags;
            if ((stepFlags & CollisionFlags.Below) != 0) wasGrounded = true;
        }
        if ((flags & CollisionFlags.Below) == 0 && motion.Y <= 1e-5f && Probe(pos - new Vector3(0f, _skinWidth, 0f), cosLimit))
            flags |= CollisionFlags.Below;

        _candidates.Clear();
        Transform.Position = pos;
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        ReportHits(motion);
        return flags;
    }

    /// <summary>Pushes the capsule at <paramref name="pos"/> out of every solid it overlaps.</summary>
    CollisionFlags Resolve(ref Vector3 pos, float cosLimit, bool record)
    {
        var flags = CollisionFlags.None;
        for (int iter = 0; iter < ResolveIterations; iter++)
        {
            var shape = ShapeAt(pos);
            bool moved = false;
            for (int k = 0; k < _candidates.Count; k++)
            {
                var c = _candidates[k];
                if (!c.CachedBounds.Overlaps(shape.Bounds())) continue;
                if (!Geometry.CapsulePenetration(shape, c.Shape, out var normal, out var depth, out var point)) continue;
                if (depth < 1e-5f) continue;
                if (normal.Y >= cosLimit && normal.Y > 1e-3f)
                {
                    // Ground: lift straight up so standing on a slope does not slide the character down it.
                    pos.Y += depth / normal.Y;
                    flags |= CollisionFlags.Below;
                }
                else
                {
                    pos += normal * depth;
                    flags |= normal.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
                }
                if (record) Record(c, point, normal);
                shape = ShapeAt(pos);
                moved = true;
            }
            if (!moved) break;
        }
        return flags;
    }

    /// <summary>Tries to climb a ledge no higher than <see cref="StepOffset"/> instead of stopping at it.</summary>
    void TryStepUp(Vector3 before, Vector3 sub, float cosLimit, ref Vector3 pos, ref CollisionFlags stepFlags)
    {
        var horizontal = new Vector3(sub.X, 0f, sub.Z);
        if (horizontal.LengthSquared() < 1e-10f) return;
        var up = new Vector3(0f, _stepOffset, 0f);
        var raised = before + up;
        if (Overlaps(raised)) return;
        var moved = raised + horizontal;
        if (Overlaps(moved)) return;
        // Drop back down onto whatever is there.
        var probe = moved - up;
        var flags = Resolve(ref probe, cosLimit, false);
        if ((flags & CollisionFlags.Below) == 0 || (flags & CollisionFlags.Sides) != 0) return;
        if (probe.Y < before.Y - 1e-4f) return;
        pos = probe;
        stepFlags = CollisionFlags.Below;
    }

    bool Overlaps(Vector3 pos)
    {
        var shape = ShapeAt(pos);
        var box = shape.Bounds();
        for (int k = 0; k < _candidates.Count; k++)
        {
            var c = _candidates[k];
            if (c.CachedBounds.Overlaps(box) && Geometry.CapsulePenetration(shape, c.Shape, out _, out var depth, out _) && depth > 1e-4f) return true;
        }
        return false;
    }

    bool Probe(Vector3 pos, float cosLimit)
    {
        var shape = ShapeAt(pos);
        var box = shape.Bounds();
        for (int k = 0; k < _candidates.Count; k++)
        {
            var c = _candidates[k];
            if (c.CachedBounds.Overlaps(box) && Geometry.CapsulePenetration(shape, c.Shape, out var normal, out _, out _) && normal.Y >= cosLimit && normal.Y > 1e-3f) return true;
        }
        return false;
    }

    /// <summary>Every solid the whole move could touch, found once so the sub-steps need no broadphase.</summary>
    void GatherCandidates(PhysicsWorld world, Vector3 start, Vector3 motion)
    {
        var a = ShapeAt(start).Bounds();
        var b = a.Translated(motion);
        float margin = _stepOffset + _skinWidth + 0.05f;
        var box = a.Union(b).Expanded(margin);
        _candidates.Clear();
        world.Query(box, _candidates);
        int w = 0;
        for (int i = 0; i < _candidates.Count; i++)
            if (Blocks(_candidates[i])) _candidates[w++] = _candidates[i];
        _candidates.RemoveRange(w, _candidates.Count - w);
    }

    bool Blocks(Collider c)
    {
        if (c == this || c.IsTrigger || !c.Live) return false;
        var go = c.GameObject;
        if (go == GameObject) return false;
        // Colliders of the character's own model never block it.
        return !c.Transform.IsChildOf(Transform);
    }

    void Record(Collider c, Vector3 point, Vector3 normal)
    {
        for (int i = 0; i < _hitColliders.Count; i++) if (_hitColliders[i] == c) return;
        _hitColliders.Add(c); _hitPoints.Add(point); _hitNormals.Add(normal);
    }

    void ReportHits(Vector3 motion)
    {
        if (_hitColliders.Count == 0) return;
        var comps = GameObject.Components;
        bool anyListener = false;
        for (int i = 0; i < comps.Count && !anyListener; i++)
            if (comps[i] is Behaviour b && !b.IsDestroyed && b.IsActiveAndEnabled && Listens(b.GetType())) anyListener = true;
        if (!anyListener) { _hitColliders.Clear(); return; }
        var dir = motion.LengthSquared() > 1e-12f ? Vector3.Normalize(motion) : Vector3.Zero;
        for (int h = 0; h < _hitColliders.Count; h++)
        {
            var hit = new ControllerColliderHit { Collider = _hitColliders[h], Point = _hitPoints[h], Normal = _hitNormals[h], MoveDirection = dir };
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Behaviour b || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
                var meter = GameObject.World.Meter;
                meter?.Enter();
                try { b.OnControllerColliderHit(hit); }
                catch (Exception ex) { Log.Error($"{b.GetType().Name} on '{Name}' threw in OnControllerColliderHit: {ex}"); }
                meter?.Leave(b, "OnControllerColliderHit");
            }
        }
        _hitColliders.Clear();
    }

    static bool Listens(Type t)
    {
        lock (s_listens)
        {
            if (s_listens.TryGetValue(t, out var v)) return v;
            var m = t.GetMethod("OnControllerColliderHit", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, null, new[] { typeof(ControllerColliderHit) }, null);
            v = m != null && m.DeclaringType != typeof(Behaviour);
            s_listens[t] = v;
            return v;
        }
    }
}
