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
/// A collision shape on an object: solid, or a trigger that reports entries.
/// Takes part in physics only while enabled and its object is active.
/// </summary>
public abstract class Collider : Component
{
    static int s_nextId;

    bool _enabled = true;
    bool _isTrigger;
    Vector3 _center;
    bool _attached;
    Transform? _transform;
    int _shapeVersion;
    int _cachedTransformVersion = -1;
    int _cachedShapeVersion = -1;

    // Broadphase and registration state, owned by the physics world.
    internal readonly int Id = Interlocked.Increment(ref s_nextId);
    internal WorldShape Shape;
    internal Aabb CachedBounds;
    internal PhysicsWorld? Owner;
    internal bool Live;
    internal int LiveIndex = -1;
    internal int Stamp;
    internal bool InGrid, InBigList;
    internal int G0X, G0Y, G0Z, G1X, G1Y, G1Z;
    internal Rigidbody? Body;
    internal Vector3 LastStepCenter;
    internal bool HasLastStep;
    internal bool GridDirty;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; Invalidate(); }
    }

    /// <summary>Offset of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Invalidate(); }
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshLive();
        }
    }

    /// <summary>World-space bounding box of the shape as it is now.</summary>
    public Aabb Bounds
    {
        get { Sync(); return CachedBounds; }
    }

    /// <summary>The rigid body moving this collider, if any.</summary>
    public Rigidbody? AttachedRigidbody => Body;

    /// <summary>Whether the world point lies inside the shape.</summary>
    public bool ContainsPoint(Vector3 worldPoint)
    {
        Sync();
        return Geometry.Contains(Shape, worldPoint);
    }

    /// <summary>Ray test against this one collider, whatever its trigger flag.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!PhysicsWorld.NormalizeRay(ref direction, origin, ref maxDistance)) return false;
        Sync();
        if (!Geometry.Raycast(Shape, origin, direction, maxDistance, out var d, out var n)) return false;
        hit = new RaycastHit { Collider = this, Distance = d, Point = origin + direction * d, Normal = n };
        return true;
    }

    /// <summary>Call after changing a size property so the cached world shape is rebuilt.</summary>
    protected void Invalidate() => _shapeVersion++;

    /// <summary>The shape in world space from the transform as it is now; a collider without a form of its own is a point.</summary>
    internal virtual WorldShape BuildShape() => WorldShape.Box(Transform.TransformPoint(Center), Transform.Rotation, Vector3.Zero);

    /// <summary>Rebuilds the cached shape when the transform or a property changed; true if it did.</summary>
    internal bool Sync()
    {
        var t = _transform;
        if (t == null) return false;
        int tv = t.Version;
        if (tv == _cachedTransformVersion && _shapeVersion == _cachedShapeVersion) return false;
        _cachedTransformVersion = tv;
        _cachedShapeVersion = _shapeVersion;
        Shape = BuildShape();
        CachedBounds = Shape.Bounds();
        GridDirty = true;
        return true;
    }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    protected internal override void OnAttached()
    {
        _attached = true;
        _transform = GameObject.Transform;
        Body = GameObject.GetComponentInParent<Rigidbody>();
        Body?.AddCollider(this);
    }

    protected internal override void OnActivityChanged(bool active) => RefreshLive();

    protected internal override void OnDetached()
    {
        Body?.RemoveCollider(this);
        Body = null;
        Owner?.SetLive(this, false);
    }

    void RefreshLive()
    {
        if (!_attached) return;
        bool live = _enabled && !IsDestroyed && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;
        if (live && Owner == null) Owner = GameObject.World.GetSystem<PhysicsWorld>();
        Owner?.SetLive(this, live);
    }
}
