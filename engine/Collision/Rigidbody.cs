/*
 * Moves a body through one physics step and resolves its contacts with solids. PhysicsWorld.Step
 * calls Integrate, which turns the forces gathered since the last step into speed, then moves the
 * transform in substeps and runs Collide after each one. Collide pushes the body out of solids and
 * changes the linear and angular speed through contact impulses, which the next substep already
 * uses. The attach, activity and detach callbacks keep the collider list and the registration with
 * the world up to date. Collider shapes are cached, so each change of the transform must be
 * followed by Sync before shapes are read again.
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

/// <summary>
/// Moves its object under gravity and forces, and makes the colliders on that object and its children
/// (those without a body of their own) bounce off and rest on solid colliders. Bodies do not collide with each other or with character controllers; a kinematic
/// body is moved only by its transform and acts as a solid for others. Rotates about the middle of its colliders.
/// </summary>
public sealed class Rigidbody : Component
{
    float _mass = 1f;
    float _drag;
    float _angularDrag = 0.05f;
    bool _attached;
    bool _live;
    PhysicsWorld? _world;
    /// <summary>
    /// Sums of pushes waiting for the next Integrate, which uses them for one step and clears them,
    /// so a lasting force must be added again each step.
    /// </summary>
    Vector3 _force, _torque;
    /// <summary>
    /// Seconds spent slow and in contact without a break; Integrate puts the body to sleep when
    /// this passes 0.5.
    /// </summary>
    float _restTime;
    readonly List<Collider> _colliders = new();
    readonly List<Collider> _candidates = new();

    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    /// <summary>
    /// While set, Integrate discards waiting forces and returns before moving anything. AddForce
    /// and AddTorque clear it through WakeUp.
    /// </summary>
    public bool IsSleeping { get; private set; }
    /// <summary>Share of the speed into a surface kept as bounce, 0..1.</summary>
    public float Bounciness { get; set; } = 0.1f;
    /// <summary>
    /// Largest friction impulse as a share of the contact's normal impulse: at 0.6, a normal
    /// impulse of 10 allows up to 6 against the sliding.
    /// </summary>
    public float Friction { get; set; } = 0.6f;

    public float Mass
    {
        get => _mass;
        set
        {
            // Mass is a divisor in the force and contact formulas, so zero, negative and
            // non-finite values are refused and the old mass stays.
            if (!float.IsFinite(value) || value <= 0f) { Log.Warning($"Rigidbody mass {value} on '{(_attached ? Name : "?")}' is invalid; keeping {_mass}."); return; }
            _mass = value;
        }
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = float.IsFinite(value) && value >= 0f ? value : _drag;
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = float.IsFinite(value) && value >= 0f ? value : _angularDrag;
    }

    internal bool IsLive => _live;
    public IReadOnlyList<Collider> Colliders => _colliders;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y) || !float.IsFinite(force.Z))
        {
            Log.Warning($"Rigidbody on '{(_attached ? Name : "?")}' was given the force {force}; ignored.");
            return;
        }
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            // Multiplying by the mass cancels the division in Integrate, so an acceleration of 3
            // adds 3 per second whatever the mass.
            case ForceMode.Acceleration: _force += force * _mass; break;
            // Impulses change the speed at once instead of waiting for the step, and are not
            // scaled by its length.
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
        WakeUp();
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(torque.X) || !float.IsFinite(torque.Y) || !float.IsFinite(torque.Z)) return;
        float inertia = Inertia();
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _torque += torque * inertia; break;
            case ForceMode.Impulse: AngularVelocity += torque / inertia; break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
        WakeUp();
    }

    public void Sleep()
    {
        IsSleeping = true;
        Velocity = AngularVelocity = Vector3.Zero;
    }

    public void WakeUp()
    {
        IsSleeping = false;
        _restTime = 0f;
    }

    protected internal override void OnAttached()
    {
        _attached = true;
        // Colliders on this object and on children without a body of their own move with it.
        foreach (var c in GameObject.GetComponentsInChildren<Collider>(true))
        {
            // Leaves out colliders that belong to another body, such as a child with its own
            // Rigidbody.
            if (c.GameObject.GetComponentInParent<Rigidbody>() != this) continue;
            // Taking the collider from its former body first keeps it out of two lists, where both
            // bodies would use it for contacts and inertia.
            c.Body?.RemoveCollider(c);
            c.Body = this;
            AddCollider(c);
        }
    }

    protected internal override void OnActivityChanged(bool active)
    {
        _live = active && !IsDestroyed;
        // A push not applied yet belongs to the time before the body was switched off.
        if (!_live) _force = _torque = Vector3.Zero;
        _world ??= GameObject.World.GetSystem<PhysicsWorld>();
        if (_live) _world.AddBody(this); else _world.RemoveBody(this);
    }

    protected internal override void OnDetached()
    {
        _live = false;
        _world?.RemoveBody(this);
        // Clears the back references so that these colliders no longer count as part of a body and
        // can block others as plain solids.
        foreach (var c in _colliders) c.Body = null;
        _colliders.Clear();
    }

    internal void AddCollider(Collider c) { if (!_colliders.Contains(c)) _colliders.Add(c); }
    internal void RemoveCollider(Collider c) => _colliders.Remove(c);

    float Inertia()
    {
        // One scalar for all axes, from the first collider's size: enough for parts that tumble and settle.
        float k = 0.1f;
        if (_colliders.Count > 0)
        {
            var s = _colliders[0].Shape;
            if (s.Kind == ShapeKind.Box)
            {
                // Averages a solid box's inertia over its three axes, using full edge lengths: a
                // unit cube gives 3 / 18 = 1/6 per unit of mass.
                var h = s.HalfExtents * 2f;
                k = (h.X * h.X + h.Y * h.Y + h.Z * h.Z) / 18f;
            }
            else
            {
                // Adds a solid sphere's term to that of a thin rod along the segment. Radius 0.5
                // and length 1 give 0.1 + 0.083, about 0.183 per unit of mass.
                float len = (s.P1 - s.P0).Length();
                k = 0.4f * s.Radius * s.Radius + len * len / 12f;
            }
        }
        // The floor keeps tiny colliders from making the inertia almost zero, which would turn
        // small torques into enormous spins.
        return _mass * MathF.Max(k, 1e-4f);
    }

    /// <summary>
    /// Plain average of the live colliders' centres, not weighted by size, so centres at x = 0 and
    /// x = 2 give 1. Without live colliders the object's position serves.
    /// </summary>
    Vector3 CenterOfMass()
    {
        if (_colliders.Count == 0) return Transform.Position;
        var sum = Vector3.Zero;
        int n = 0;
        for (int i = 0; i < _colliders.Count; i++) if (_colliders[i].Live) { sum += _colliders[i].Shape.Center; n++; }
        return n > 0 ? sum / n : Transform.Position;
    }

    /// <summary>
    /// Thinnest half size among the colliders, from which Integrate sets its substep length. The
    /// 0.02 floor limits the number of substeps, and 0.25 stands in when there are no colliders.
    /// </summary>
    float MinExtent()
    {
        float m = float.PositiveInfinity;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var s = _colliders[i].Shape;
            float e = s.Kind == ShapeKind.Capsule ? s.Radius : MathF.Min(s.HalfExtents.X, MathF.Min(s.HalfExtents.Y, s.HalfExtents.Z));
            m = MathF.Min(m, e);
        }
        return float.IsFinite(m) ? MathF.Max(m, 0.02f) : 0.25f;
    }

    internal void Integrate(PhysicsWorld world, float dt)
    {
        if (IsKinematic || !_live) { _force = _torque = Vector3.Zero; return; }
        if (IsSleeping) { _force = _torque = Vector3.Zero; return; }
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].Sync();
        float inertia = Inertia();
        // Speed is updated before position, so the movement below already includes this step's
        // gravity and forces.
        var v = Velocity + ((UseGravity ? world.Gravity : Vector3.Zero) + _force / _mass) * dt;
        var w = AngularVelocity + _torque / inertia * dt;
        _force = _torque = Vector3.Zero;
        // Dividing, rather than subtracting a share, lets strong drag slow the body without ever
        // reversing it. A speed of 10 with drag 1 and dt 0.02 becomes 10 / 1.02, about 9.8.
        v /= 1f + _drag * dt;
        w /= 1f + _angularDrag * dt;

        float travel = v.Length() * dt;
        // Each substep covers at most half the thinnest extent, so that the body does not skip
        // through solids, unless the cap of 64 is reached. At speed 20, dt 0.02 and extent 0.25,
        // travel is 0.4 and 0.4 / 0.125 = 3.2 rounds up to 4. Spin is not counted.
        int n = Math.Clamp((int)MathF.Ceiling(travel / (MinExtent() * 0.5f)), 1, 64);
        float h = dt / n;
        bool touched = false;
        for (int s = 0; s < n; s++)
        {
            var com = CenterOfMass();
            var pos = Transform.Position;
            var rot = Transform.Rotation;
            var newCom = com + v * h;
            float angle = w.Length() * h;
            // A spin near zero has no usable axis, and dividing by its length would give NaN.
            var dq = angle > 1e-7f ? Quaternion.CreateFromAxisAngle(w / w.Length(), angle) : Quaternion.Identity;
            // The transform's origin need not be the centre of mass, so its offset is turned along
            // with the body; otherwise the body would rotate about its origin. Normalizing the
            // rotation stops rounding errors from building up.
            var offset = Vector3.Transform(pos - com, dq);
            Transform.SetPositionAndRotation(newCom + offset, Quaternion.Normalize(dq * rot));
            for (int i = 0; i < _colliders.Count; i++) _colliders[i].Sync();
            touched |= Collide(world, ref v, ref w, inertia);
        }
        Velocity = v;
        AngularVelocity = w;

        // Contact is required so that a body hanging still at the top of a throw does not fall
        // asleep. The limits are squared, so 0.01 means a speed of 0.1.
        if (touched && v.LengthSquared() < 0.01f && w.LengthSquared() < 0.01f)
        {
            _restTime += dt;
            if (_restTime > 0.5f) Sleep();
        }
        else _restTime = 0f;
    }

    /// <summary>
    /// The four arrays below are parallel, with one index per contact, and are reused to avoid
    /// allocating each substep. Contacts past the limit get no impulse, but their depth still
    /// counts for the push out.
    /// </summary>
    const int MaxContacts = 32;
    readonly Vector3[] _cPoint = new Vector3[MaxContacts];
    readonly Vector3[] _cNormal = new Vector3[MaxContacts];
    readonly float[] _cTarget = new float[MaxContacts];
    readonly float[] _cImpulse = new float[MaxContacts];

    /// <summary>Finds where the body's colliders dig into solids, pushes it out and solves contact impulses.</summary>
    bool Collide(PhysicsWorld world, ref Vector3 v, ref Vector3 w, float inertia)
    {
        int count = 0;
        for (int ci = 0; ci < _colliders.Count; ci++)
        {
            var own = _colliders[ci];
            if (!own.Live || own.IsTrigger) continue;
            var shape = own.Shape;
            _candidates.Clear();
            world.Query(shape.Bounds().Expanded(0.001f), _candidates);
            for (int k = 0; k < _candidates.Count; k++)
            {
                var other = _candidates[k];
                if (!Blocks(other)) continue;
                var os = other.Shape;
                float deepest = 0f; Vector3 deepestNormal = default;
                // A capsule gives at most one contact for each solid, while a box is tested by its
                // eight corners and can give several, which lets it rest flat.
                if (shape.Kind == ShapeKind.Capsule)
                {
                    if (!Geometry.CapsulePenetration(shape, os, out var nrm, out var depth, out var pt)) continue;
                    if (count < MaxContacts) { _cPoint[count] = pt; _cNormal[count] = nrm; count++; }
                    deepest = depth; deepestNormal = nrm;
                }
                else
                {
                    for (int c = 0; c < 8; c++)
                    {
                        // The three low bits of c choose the sign on each axis: c = 5 is binary
                        // 101, the corner at +X, -Y, +Z.
                        var corner = shape.FromLocal(new Vector3(
                            (c & 1) != 0 ? shape.HalfExtents.X : -shape.HalfExtents.X,
                            (c & 2) != 0 ? shape.HalfExtents.Y : -shape.HalfExtents.Y,
                            (c & 4) != 0 ? shape.HalfExtents.Z : -shape.HalfExtents.Z));
                        // A corner is tested as a sphere of radius 0, so it reports only when it
                        // lies in or on the solid, and depth is the way out.
                        if (!Geometry.CapsulePenetration(WorldShape.Sphere(corner, 0f), os, out var nrm, out var depth, out _)) continue;
                        if (count < MaxContacts) { _cPoint[count] = corner; _cNormal[count] = nrm; count++; }
                        if (depth > deepest) { deepest = depth; deepestNormal = nrm; }
                    }
                }
                if (deepest > 0f)
                {
                    // Push out of this solid at once; the impulses below take care of the speed.
                    var push = deepestNormal * deepest;
                    Transform.Position += push;
                    for (int i = 0; i < _colliders.Count; i++) _colliders[i].Sync();
                    // Later solids must be tested against the pushed-out place, and the contact
                    // points already stored move along so that they stay on the body.
                    shape = own.Shape;
                    for (int c = 0; c < count; c++) _cPoint[c] += push;
                }
            }
        }
        _candidates.Clear();
        if (count == 0) return false;

        float invM = 1f / _mass, invI = 1f / inertia;
        var com = CenterOfMass();
        for (int c = 0; c < count; c++)
        {
            var r = _cPoint[c] - com;
            float vn = Vector3.Dot(v + Vector3.Cross(w, r), _cNormal[c]);
            // Only impacts faster than 1 bounce, so a resting body is not kept jittering. With
            // bounciness 0.1, vn = -4 aims for a departing speed of 0.4, while vn = -0.5 aims for
            // 0.
            _cTarget[c] = vn < -1f ? -vn * Bounciness : 0f;
            _cImpulse[c] = 0f;
        }
        // Solving one contact disturbs the others, so several passes let them settle on impulses
        // that suit all of them together.
        for (int iter = 0; iter < 8; iter++)
        {
            for (int c = 0; c < count; c++)
            {
                var n = _cNormal[c];
                var r = _cPoint[c] - com;
                var vp = v + Vector3.Cross(w, r);
                float vn = Vector3.Dot(vp, n);
                var rn = Vector3.Cross(r, n);
                float denom = invM + invI * rn.LengthSquared();
                // Impulse that brings the speed along the normal to its target, given how readily
                // the body moves and turns at this point. The solid takes no share of it.
                float j = (_cTarget[c] - vn) / denom;
                float old = _cImpulse[c];
                // The running total is clamped, not the single change, so a pass may take back an
                // earlier excess but a contact never pulls. With old = 3 and j = -5 the total
                // becomes 0 and only -3 is applied.
                _cImpulse[c] = MathF.Max(0f, old + j);
                j = _cImpulse[c] - old;
                v += n * (j * invM);
                w += rn * (j * invI);

                vp = v + Vector3.Cross(w, r);
                var vt = vp - n * Vector3.Dot(vp, n);
                float vtLen = vt.Length();
                if (vtLen > 1e-6f)
                {
                    var t = vt / vtLen;
                    var rt = Vector3.Cross(r, t);
                    // Takes the smaller of the impulse that would stop the sliding and the
                    // friction limit, so friction brings the point to rest without driving it
                    // backward.
                    float jt = MathF.Min(vtLen / (invM + invI * rt.LengthSquared()), Friction * _cImpulse[c]);
                    v -= t * (jt * invM);
                    w -= rt * (jt * invI);
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Sorts the solids out of the grid's candidates, which are matched by bounds alone and may
    /// include this body's own colliders.
    /// </summary>
    bool Blocks(Collider c)
    {
        if (c.IsTrigger || !c.Live || c is CharacterController) return false;
        if (c.Body == this) return false;
        if (c.Body != null && !c.Body.IsKinematic) return false;
        return true;
    }
}
