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
/// The world's collision service: keeps the live colliders in a broadphase grid, answers ray and overlap
/// queries, moves rigid bodies and reports trigger entries and exits once per physics step.
/// Created on first use through <see cref="World.GetSystem{T}"/>.
/// </summary>
public sealed class PhysicsWorld : IWorldSystem
{
    readonly List<Collider> _live = new();
    readonly List<Rigidbody> _bodies = new();
    readonly SpatialGrid _grid;
    readonly List<Collider> _scratch = new();
    readonly List<Collider> _triggerScratch = new();
    readonly Dictionary<long, TriggerPair> _pairs = new();
    readonly Stack<TriggerPair> _pairPool = new();
    readonly List<long> _ended = new();
    readonly List<TriggerEvent> _events = new();
    int _step;

    public PhysicsWorld() : this(4f) { }

    /// <param name="cellSize">Edge of a broadphase cell; about the size of a typical small collider works best.</param>
    public PhysicsWorld(float cellSize) => _grid = new SpatialGrid(cellSize);

    /// <summary>Runs before other systems in the physics step, so they see moved bodies and fresh contacts.</summary>
    public int Order => -1000;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>
    /// A mover that jumps further than this between two steps without sweeping (placed, not moved) is
    /// taken as teleported: its trigger test starts afresh at the new place instead of sweeping the gap.
    /// </summary>
    public float TeleportDistance { get; set; } = 5f;

    public int LiveColliderCount => _live.Count;
    /// <summary>Occupied grid cells and spare cell lists (how far the grid has grown), for benchmarks.</summary>
    public int GridCellCount => _grid.CellCount;
    public int SpareCellCount => _grid.SpareCount;

    /// <summary>
    /// Makes room for <paramref name="more"/> occupied grid cells beyond those occupied now, so a course that
    /// comes to cover more cells than ever before does not make cell lists in the middle of a run.
    /// </summary>
    public void ReserveCells(int more) => _grid.Reserve(_grid.CellCount + Math.Max(0, more));
    public int BodyCount => _bodies.Count;

    internal void SetLive(Collider c, bool live)
    {
        if (live == c.Live) return;
        if (live)
        {
            c.Live = true;
            c.LiveIndex = _live.Count;
            _live.Add(c);
            c.Sync();
            c.GridDirty = false;
            _grid.Insert(c);
            c.HasLastStep = false;
        }
        else
        {
            c.Live = false;
            int i = c.LiveIndex;
            if (i >= 0 && i < _live.Count && _live[i] == c)
            {
                var last = _live[^1];
                _live[i] = last;
                last.LiveIndex = i;
                _live.RemoveAt(_live.Count - 1);
            }
            c.LiveIndex = -1;
            _grid.Remove(c);
        }
    }

    internal void AddBody(Rigidbody b) { if (!_bodies.Contains(b)) _bodies.Add(b); }
    internal void RemoveBody(Rigidbody b) => _bodies.Remove(b);

    /// <summary>Brings every cached world shape in line with its transform; only changed ones are rebuilt.</summary>
    public void SyncAll()
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var c = _live[i];
            c.Sync();
            if (c.GridDirty) { c.GridDirty = false; _grid.Update(c); }
        }
    }

    /// <summary>Live colliders whose bounds overlap the box (shapes are not tested). Call <see cref="SyncAll"/> first.</summary>
    internal void Query(in Aabb box, List<Collider> results) => _grid.Query(box, results);

    internal static bool NormalizeRay(ref Vector3 direction, Vector3 origin, ref float maxDistance)
    {
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z)) return false;
        float len = direction.Length();
        if (!(len > 1e-9f) || !float.IsFinite(len)) return false;
        direction /= len;
        if (float.IsNaN(maxDistance) || maxDistance < 0f) return false;
        return true;
    }

    struct ClosestVisitor : IRayVisitor
    {
        public Vector3 Origin, Dir;
        public int Mask;
        public RaycastHit Hit;
        public float BestDistance;
        public bool IncludeTriggers;
        public float Best => BestDistance;

        public void Visit(Collider c)
        {
            if (!Accept(c, Mask, IncludeTriggers)) return;
            if (!c.CachedBounds.IntersectRay(Origin, Dir, BestDistance, out _, out _)) return;
            if (!Geometry.Raycast(c.Shape, Origin, Dir, BestDistance, out var d, out var n)) return;
            if (d > BestDistance) return;
            BestDistance = d;
            Hit = new RaycastHit { Collider = c, Distance = d, Point = Origin + Dir * d, Normal = n };
        }
    }

    struct AllVisitor : IRayVisitor
    {
        public Vector3 Origin, Dir;
        public int Mask;
        public float Max;
        public bool IncludeTriggers;
        public List<RaycastHit> Results;
        public float Best => float.PositiveInfinity;

        public void Visit(Collider c)
        {
            if (!Accept(c, Mask, IncludeTriggers)) return;
            if (!c.CachedBounds.IntersectRay(Origin, Dir, Max, out _, out _)) return;
            if (!Geometry.Raycast(c.Shape, Origin, Dir, Max, out var d, out var n)) return;
            Results.Add(new RaycastHit { Collider = c, Distance = d, Point = Origin + Dir * d, Normal = n });
        }
    }

    // A character's own capsule never blocks queries: game code casts from inside its character to find the ground.
    static bool Accept(Collider c, int mask, bool includeTriggers) =>
        (includeTriggers || !c.IsTrigger) && c is not CharacterController && (mask & (1 << (c.GameObject.Layer & 31))) != 0;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool includeTriggers = false)
    {
        hit = default;
        if (!NormalizeRay(ref direction, origin, ref maxDistance)) return false;
        SyncAll();
        var v = new ClosestVisitor { Origin = origin, Dir = direction, Mask = layerMask, BestDistance = maxDistance, IncludeTriggers = includeTriggers };
        _grid.Traverse(origin, direction, maxDistance, ref v);
        if (v.Hit.Collider == null) return false;
        hit = v.Hit;
        return true;
    }

    /// <summary>Every hit along the ray, nearest first, added to <paramref name="results"/> (cleared first). Returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool includeTriggers = false)
    {
        results.Clear();
        if (!NormalizeRay(ref direction, origin, ref maxDistance)) return 0;
        SyncAll();
        var v = new AllVisitor { Origin = origin, Dir = direction, Mask = layerMask, Max = maxDistance, IncludeTriggers = includeTriggers, Results = results };
        _grid.Traverse(origin, direction, maxDistance, ref v);
        if (results.Count > 1) results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>Colliders touching the sphere (triggers included unless told otherwise), added to <paramref name="results"/> (cleared first).</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = ~0, bool includeTriggers = true)
    {
        results.Clear();
        if (!float.IsFinite(radius) || radius < 0f || !float.IsFinite(center.X + center.Y + center.Z)) return 0;
        SyncAll();
        var s = WorldShape.Sphere(center, radius);
        _scratch.Clear();
        _grid.Query(s.Bounds(), _scratch);
        for (int i = 0; i < _scratch.Count; i++)
        {
            var c = _scratch[i];
            if ((layerMask & (1 << (c.GameObject.Layer & 31))) == 0) continue;
            if (!includeTriggers && c.IsTrigger) continue;
            if (Geometry.Overlap(s, c.Shape)) results.Add(c);
        }
        _scratch.Clear();
        return results.Count;
    }

    void IWorldSystem.FixedStep(float dt) => Step(dt);

    /// <summary>One physics step: bodies move, then trigger contacts are found and reported.</summary>
    public void Step(float dt)
    {
        if (!(dt > 0f) || !float.IsFinite(dt)) return;
        SyncAll();
        if (_bodies.Count > 0)
        {
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(this, dt);
            SyncAll();
        }
        UpdateTriggers();
    }

    static bool IsMover(Collider c) => c is CharacterController || c.Body is { IsLive: true };

    void UpdateTriggers()
    {
        _step++;
        for (int i = 0; i < _live.Count; i++)
        {
            var m = _live[i];
            if (!IsMover(m)) continue;
            var now = m.Shape;
            var delta = m.HasLastStep ? now.Center - m.LastStepCenter : Vector3.Zero;
            if (delta.LengthSquared() > TeleportDistance * TeleportDistance) delta = Vector3.Zero;
            m.LastStepCenter = now.Center;
            m.HasLastStep = true;
            var box = m.CachedBounds.Union(m.CachedBounds.Translated(-delta));
            _triggerScratch.Clear();
            _grid.Query(box, _triggerScratch);
            for (int j = 0; j < _triggerScratch.Count; j++)
            {
                var o = _triggerScratch[j];
                if (o == m || (!o.IsTrigger && !m.IsTrigger)) continue;
                if (o.GameObject == m.GameObject) continue;
                long key = o.Id < m.Id ? ((long)o.Id << 32) | (uint)m.Id : ((long)m.Id << 32) | (uint)o.Id;
                if (_pairs.TryGetValue(key, out var existing))
                {
                    if (existing.SeenStep == _step) continue;
                    if (SweptOverlap(now, delta, o.Shape)) existing.SeenStep = _step;
                    continue;
                }
                if (!SweptOverlap(now, delta, o.Shape)) continue;
                var p = _pairPool.Count > 0 ? _pairPool.Pop() : new TriggerPair();
                // The trigger side goes first so it hears of the entry before the mover does.
                if (o.IsTrigger) { p.A = o; p.B = m; } else { p.A = m; p.B = o; }
                p.SeenStep = _step;
                _pairs[key] = p;
                _events.Add(new TriggerEvent { A = p.A, B = p.B, Enter = true });
            }
        }
        _triggerScratch.Clear();
        foreach (var kv in _pairs)
        {
            var p = kv.Value;
            if (p.SeenStep == _step) continue;
            _ended.Add(kv.Key);
            // Colliders that stopped taking part (disabled, deactivated, destroyed) leave without a word.
            if (p.A.Live && p.B.Live) _events.Add(new TriggerEvent { A = p.A, B = p.B, Enter = false });
        }
        for (int i = 0; i < _ended.Count; i++)
        {
            if (_pairs.Remove(_ended[i], out var p)) { p.A = null!; p.B = null!; _pairPool.Push(p); }
        }
        _ended.Clear();
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            Deliver(e.A.GameObject, e.B, e.Enter);
            Deliver(e.B.GameObject, e.A, e.Enter);
        }
        _events.Clear();
    }

    /// <summary>Whether the shape, swept back along <paramref name="delta"/> to where it was a step ago, touches <paramref name="other"/>.</summary>
    static bool SweptOverlap(in WorldShape now, Vector3 delta, in WorldShape other)
    {
        if (Geometry.Overlap(now, other)) return true;
        float len = delta.Length();
        if (len < 1e-6f) return false;
        float minExtent = now.Kind == ShapeKind.Capsule
            ? MathF.Max(now.Radius, 0.02f)
            : MathF.Max(MathF.Min(now.HalfExtents.X, MathF.Min(now.HalfExtents.Y, now.HalfExtents.Z)), 0.02f);
        int n = Math.Clamp((int)MathF.Ceiling(len / minExtent), 1, 64);
        for (int i = 1; i <= n; i++)
        {
            var s = now.Translated(-delta * (i / (float)n));
            if (Geometry.Overlap(s, other)) return true;
        }
        return false;
    }

    static void Deliver(GameObject target, Collider other, bool enter)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var comps = target.Components;
        var meter = target.World.Meter;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed || !b.IsActiveAndEnabled) continue;
            meter?.Enter();
            try
            {
                if (enter) b.OnTriggerEnter(other); else b.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                Log.Error($"{b.GetType().Name} on '{target.Name}' threw in {(enter ? "OnTriggerEnter" : "OnTriggerExit")}: {ex}");
            }
            meter?.Leave(b, enter ? "OnTriggerEnter" : "OnTriggerExit");
        }
    }
}
