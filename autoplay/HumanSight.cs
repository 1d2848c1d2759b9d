using System.Numerics;
using Frostline.Content.Demo;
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Autoplay;

/// <summary>
/// What a player sees of the course: the drawn parts of the dangers of the laid pieces and of the
/// traps on them, taken as a player takes them in (one thing per lump of parts), known only when
/// they are on screen, out of the fog, a few pixels tall and not behind a wall, and acted on only
/// a reaction time after they were first seen. It reads no trigger volume: where a danger is and how
/// it is passed comes from how it is drawn.
/// </summary>
public sealed class HumanSight
{
    /// <summary>One thing on the road as the eye takes it in: the drawn parts that touch one another.</summary>
    public sealed class Seen
    {
        public readonly MeshRenderer[] parts;
        public readonly GameObject owner;
        public readonly int id;
        /// <summary>Game time of the first frame it was seen since it came into range, or -1.</summary>
        public float firstSeen = -1f;
        /// <summary>How long after <see cref="firstSeen"/> the player acts on it.</summary>
        public float reaction;
        public int lastInRange = -10;
        public bool visibleNow;
        public Aabb bounds;
        /// <summary>The wall across the road's end at a junction, when this is one.</summary>
        public readonly MeshRenderer? endWall;

        public Seen(MeshRenderer[] parts, GameObject owner, MeshRenderer? endWall)
        {
            this.parts = parts;
            this.owner = owner;
            this.endWall = endWall;
            id = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(parts[0]) * 31 + 7;
        }

        public bool Known(float now) => firstSeen >= 0f && now - firstSeen >= reaction;
    }

    /// <summary>Seconds between first seeing a danger and acting on it.</summary>
    public float reactionTime = 0.25f;
    /// <summary>Half-width of the seeded spread of that time.</summary>
    public float reactionSpread = 0.06f;
    /// <summary>The smallest height on screen, in pixels, at which a thing is made out.</summary>
    public const float MinPixels = 4f;
    /// <summary>Fog this thick hides a thing (1 is the fog's colour alone).</summary>
    public const float FogHides = 0.85f;

    public readonly CourseZone[] Zones = new CourseZone[256];
    public int Count;
    public readonly List<Vector3> Crystals = new(64);

    readonly Dictionary<GameObject, Seen[]> _pieces = new();
    readonly Dictionary<GameObject, Seen> _traps = new();
    readonly List<GameObject> _trapList = new(16);
    readonly List<RaycastHit> _hits = new(16);
    Random _spread = new(1);

    public void Seed(int seed) => _spread = new Random(seed * 7919 + 17);

    /// <summary>Looks over the laid course from <paramref name="cam"/>; fills <see cref="Zones"/> with what is known, in the runner's frame.</summary>
    public void Look(Camera? cam, int width, int height, Vector3 pos, Vector3 fwd, float ahead, float feetY)
    {
        Count = 0;
        Crystals.Clear();
        var map = MapManager.self;
        if (map == null || cam == null) return;
        float now = Time.GameTime;
        int frame = Time.FrameCount;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, fwd));
        for (int i = 0; i < map.curRoads.Count; i++)
        {
            var street = map.curRoads[i];
            LookAtPiece(street, cam, width, height, pos, fwd, right, ahead, feetY, now, frame);
            var su = street.GetComponent<StreetUtil>();
            if (su == null) continue;
            for (int k = 0; k < su.roads1.Count; k++) LookAtPiece(su.roads1[k], cam, width, height, pos, fwd, right, ahead, feetY, now, frame);
            for (int k = 0; k < su.roads2.Count; k++) LookAtPiece(su.roads2[k], cam, width, height, pos, fwd, right, ahead, feetY, now, frame);
        }
        var start = Player.self?.startRoad;
        if (start != null && start.ActiveInHierarchy) LookAtPiece(start, cam, width, height, pos, fwd, right, ahead, feetY, now, frame);
    }

    void LookAtPiece(GameObject piece, Camera cam, int w, int h, Vector3 pos, Vector3 fwd, Vector3 right, float ahead, float feetY, float now, int frame)
    {
        if (!piece.ActiveInHierarchy) return;
        if (Vector3.DistanceSquared(piece.Transform.Position, pos) > (ahead + 260f) * (ahead + 260f)) return;
        foreach (var s in PieceThings(piece)) Consider(s, cam, w, h, pos, fwd, right, ahead, feetY, now, frame);
        var util = piece.GetComponent<ObjectUtil>();
        if (util == null) return;
        _trapList.Clear();
        TrapDangers.Collect(util, _trapList);
        foreach (var trap in _trapList)
            if (TrapThing(trap) is { } s) Consider(s, cam, w, h, pos, fwd, right, ahead, feetY, now, frame);
        foreach (var crystal in util.coins)
        {
            if (crystal == null || !crystal.ActiveSelf || Crystals.Count >= 64) continue;
            var d = crystal.Transform.Position - pos;
            float along = Vector3.Dot(d, fwd);
            if (along < 1f || along > 30f) continue;
            var b = new Aabb(crystal.Transform.Position - new Vector3(0.3f), crystal.Transform.Position + new Vector3(0.3f));
            if (Sees(cam, w, h, b, crystal, _hits)) Crystals.Add(new Vector3(Vector3.Dot(d, right), 0, along));
        }
    }

    void Consider(Seen s, Camera cam, int w, int h, Vector3 pos, Vector3 fwd, Vector3 right, float ahead, float feetY, float now, int frame)
    {
        // Back in range after a frame out of it: the piece was laid again, a fresh sighting.
        if (s.lastInRange < frame - 1) { s.firstSeen = -1f; s.visibleNow = false; }
        s.lastInRange = frame;
        if (!DrawnBounds(s.parts, out s.bounds)) { s.visibleNow = false; return; }
        var c = s.bounds.Center - pos;
        var half = s.bounds.Size * 0.5f;
        float along = Vector3.Dot(c, fwd), ext = MathF.Abs(fwd.X) * half.X + MathF.Abs(fwd.Z) * half.Z;
        float near = along - ext, far = along + ext;
        s.visibleNow = far >= -2f && Sees(cam, w, h, s.bounds, s.owner, _hits);
        if (s.visibleNow && s.firstSeen < 0f)
        {
            s.firstSeen = now;
            s.reaction = MathF.Max(0f, reactionTime + (_spread.NextSingle() * 2f - 1f) * reactionSpread);
        }
        if (!s.Known(now) || far < -2f || near > ahead || Count >= Zones.Length - 1) return;
        float across = Vector3.Dot(c, right), lat = MathF.Abs(right.X) * half.X + MathF.Abs(right.Z) * half.Z;
        // How it is passed is read from its broad parts: the posts of a bar stand beside the road, not under the bar.
        var body = BodyBounds(s.parts, right, s.bounds);
        float bottom = body.Min.Y - feetY, top = body.Max.Y - feetY;
        CourseZone.Kind kind;
        if (top < 0.05f) kind = CourseZone.Kind.Jump;                 // a hole in the road
        else if (bottom >= 2.6f || top < -4f) return;                // overhead, or far below
        else if (bottom > 0.95f) kind = CourseZone.Kind.Slide;       // a bar at head height
        else if (top <= 1.35f) kind = CourseZone.Kind.Jump;          // low enough to jump
        else kind = CourseZone.Kind.Avoid;
        Zones[Count++] = new CourseZone { kind = kind, near = near, far = far, left = across - lat, right = across + lat, id = s.id };
        if (s.endWall == null) return;
        // A wall across the road's end: the turn point lies just past the crossing's middle, the open side where no wall stands beside the crossing.
        var wb = WorldBounds(s.endWall);
        float wallAlong = Vector3.Dot(wb.Center - pos, fwd), wallExt = MathF.Abs(fwd.X) * wb.Size.X * 0.5f + MathF.Abs(fwd.Z) * wb.Size.Z * 0.5f;
        near = wallAlong - wallExt;
        // Looked for from the crossing's own middle: the runner may be off to one side of it.
        float wallAcross = Vector3.Dot(wb.Center - pos, right);
        int side = OpenSide(pos + fwd * (near - TrackTuning.RoadHalfWidth) + right * wallAcross + new Vector3(0, 1f, 0), right);
        float point = near - TrackTuning.RoadHalfWidth + TrackTuning.TurnPointPastMiddle;
        Zones[Count++] = new CourseZone { kind = CourseZone.Kind.Turn, near = point - 0.5f, far = point + 0.5f, left = across - lat, right = across + lat, id = s.id ^ 0x2545F491, side = side };
    }

    static int OpenSide(Vector3 middle, Vector3 right)
    {
        bool leftShut = Physics.Raycast(middle, -right, TrackTuning.RoadHalfWidth + 2.5f);
        bool rightShut = Physics.Raycast(middle, right, TrackTuning.RoadHalfWidth + 2.5f);
        return leftShut && !rightShut ? 1 : rightShut && !leftShut ? -1 : 0;
    }

    Seen[] PieceThings(GameObject piece)
    {
        if (_pieces.TryGetValue(piece, out var things)) return things;
        var dangers = piece.Transform.Find("dangers");
        var parts = new List<(MeshRenderer r, Aabb b)>();
        if (dangers != null)
            foreach (var r in dangers.GameObject.GetComponentsInChildren<MeshRenderer>(true))
            {
                if (UnderNamed(r.Transform, dangers, "chevrons")) continue;
                parts.Add((r, WorldBounds(r)));
            }
        things = Lumps(parts, piece);
        _pieces[piece] = things;
        return things;
    }

    Seen? TrapThing(GameObject trap)
    {
        if (_traps.TryGetValue(trap, out var s)) return s;
        var parts = trap.GetComponentsInChildren<MeshRenderer>(true);
        s = parts.Length == 0 ? null : new Seen(parts, trap, null);
        if (s != null) _traps[trap] = s;
        return s;
    }

    static bool UnderNamed(Transform t, Transform stop, string name)
    {
        for (var p = t; p != null && p != stop; p = p.Parent) if (p.GameObject.Name == name) return true;
        return false;
    }

    /// <summary>Parts that touch (or nearly) are one thing to the eye.</summary>
    static Seen[] Lumps(List<(MeshRenderer r, Aabb b)> parts, GameObject owner)
    {
        int n = parts.Count;
        var group = new int[n];
        for (int i = 0; i < n; i++) group[i] = i;
        int Root(int i) { while (group[i] != i) i = group[i] = group[group[i]]; return i; }
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                if (parts[i].b.Expanded(0.2f).Overlaps(parts[j].b)) group[Root(i)] = Root(j);
        var result = new List<Seen>();
        foreach (var g in Enumerable.Range(0, n).GroupBy(Root))
        {
            var members = g.Select(i => parts[i].r).ToArray();
            var wall = members.FirstOrDefault(m => m.GameObject.Name == "end wall");
            result.Add(new Seen(members, owner, wall));
        }
        return result.ToArray();
    }

    /// <summary>The box round a renderer's primitive, in the world.</summary>
    public static Aabb WorldBounds(MeshRenderer r)
    {
        var m = r.Transform.LocalToWorld;
        float hy = r.Shape is PrimitiveShape.Cylinder or PrimitiveShape.Capsule ? 1f : 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var p = Vector3.Transform(new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -hy : hy, (i & 4) == 0 ? -0.5f : 0.5f), m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Aabb(min, max);
    }

    /// <summary>
    /// The parts that say how a thing is passed: the broad ones, and how high the narrow ones standing
    /// within them reach (the spikes on a plate), but not the narrow ones at their ends (a bar's posts,
    /// a gate's pillars).
    /// </summary>
    static Aabb BodyBounds(MeshRenderer[] parts, Vector3 right, Aabb all)
    {
        Aabb broad = default;
        bool any = false;
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var r in parts)
        {
            if (!r.IsVisible) continue;
            var b = WorldBounds(r);
            var h = b.Size * 0.5f;
            if (MathF.Abs(right.X) * h.X + MathF.Abs(right.Z) * h.Z < 0.75f) continue;
            float c = Vector3.Dot(b.Center, right), lat = MathF.Abs(right.X) * h.X + MathF.Abs(right.Z) * h.Z;
            lo = MathF.Min(lo, c - lat);
            hi = MathF.Max(hi, c + lat);
            broad = any ? broad.Union(b) : b;
            any = true;
        }
        if (!any) return all;
        var body = broad;
        foreach (var r in parts)
        {
            if (!r.IsVisible) continue;
            var b = WorldBounds(r);
            var h = b.Size * 0.5f;
            if (MathF.Abs(right.X) * h.X + MathF.Abs(right.Z) * h.Z >= 0.75f) continue;
            float c = Vector3.Dot(b.Center, right);
            // Only upward: what hangs under a bar (its bulbs) does not close the way under it.
            if (c > lo + 0.8f && c < hi - 0.8f && b.Max.Y > body.Max.Y) body.Max = body.Max with { Y = b.Max.Y };
        }
        return body;
    }

    static bool DrawnBounds(MeshRenderer[] parts, out Aabb bounds)
    {
        bounds = default;
        bool any = false;
        foreach (var r in parts)
        {
            if (!r.IsVisible) continue;
            var b = WorldBounds(r);
            bounds = any ? bounds.Union(b) : b;
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Whether a player looking through <paramref name="cam"/> at a <paramref name="width"/> by
    /// <paramref name="height"/> screen makes out the thing in <paramref name="bounds"/>: in front of the
    /// camera and on screen, not lost in the fog or past the far plane, at least <see cref="MinPixels"/>
    /// tall, and with some point of its top not behind a drawn solid that is not part of <paramref name="self"/>.
    /// </summary>
    public static bool Sees(Camera cam, int width, int height, Aabb bounds, GameObject self, List<RaycastHit> scratch)
    {
        var eye = cam.Transform.Position;
        var nearest = Vector3.Clamp(eye, bounds.Min, bounds.Max);
        float dist = Vector3.Distance(eye, nearest);
        if (dist > cam.FarClip) return false;
        if (RenderSettings.Fog && RenderSettings.FogFactor(dist) >= FogHides) return false;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        bool inFront = false;
        for (int i = 0; i < 8; i++)
        {
            var p = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            var s = cam.WorldToScreenPoint(p, width, height);
            if (s.Z <= cam.NearClip) continue;
            inFront = true;
            x0 = MathF.Min(x0, s.X); x1 = MathF.Max(x1, s.X);
            y0 = MathF.Min(y0, s.Y); y1 = MathF.Max(y1, s.Y);
        }
        if (!inFront) return false;
        x0 = MathF.Max(x0, 0f); y0 = MathF.Max(y0, 0f);
        x1 = MathF.Min(x1, width); y1 = MathF.Min(y1, height);
        if (x1 <= x0 || y1 - y0 < MinPixels) return false;
        // Points of its top: the middle and the near and far edges as the camera looks.
        var c = bounds.Center;
        var half = bounds.Size * 0.5f;
        var look = cam.Transform.Forward with { Y = 0f };
        look = look.LengthSquared() > 1e-6f ? Vector3.Normalize(look) : Vector3.UnitZ;
        var reach = new Vector3(look.X * half.X * 0.9f, 0f, look.Z * half.Z * 0.9f);
        var top = c with { Y = bounds.Max.Y - 0.02f };
        return Clear(eye, top, self, scratch) || Clear(eye, top + reach, self, scratch) || Clear(eye, top - reach, self, scratch);
    }

    static bool Clear(Vector3 eye, Vector3 point, GameObject self, List<RaycastHit> hits)
    {
        var d = point - eye;
        float len = d.Length();
        if (len < 1e-3f) return true;
        int n = Physics.RaycastAll(eye, d / len, hits, len - 0.05f);
        for (int i = 0; i < n; i++)
        {
            var go = hits[i].Collider.GameObject;
            if (IsPartOf(go, self)) continue;
            // An unseen wall (a level without drawn side walls) hides nothing.
            var r = go.GetComponent<MeshRenderer>();
            if (r != null && r.IsVisible) return false;
        }
        return true;
    }

    static bool IsPartOf(GameObject go, GameObject self)
    {
        for (var t = go.Transform; t != null; t = t.Parent) if (t.GameObject == self) return true;
        return false;
    }

    /// <summary>
    /// When the thing that killed the runner was first seen, for the soak: the trap it belongs to, or
    /// the drawn thing of its piece where its volume lies. Null when no drawn thing matches it;
    /// a negative time when it matches one never seen.
    /// </summary>
    public float? FirstSeenOf(Component killer)
    {
        Seen[]? things = null;
        for (var t = killer.Transform; t != null && things == null; t = t.Parent)
        {
            if (_traps.TryGetValue(t.GameObject, out var trap)) return trap.firstSeen;
            _pieces.TryGetValue(t.GameObject, out things);
        }
        if (things == null) return null;
        var col = killer.GameObject.GetComponent<Collider>();
        if (col == null) return null;
        var zone = col.Bounds.Expanded(1.5f);
        float? best = null;
        foreach (var s in things)
        {
            if (!DrawnBounds(s.parts, out var b) || !b.Overlaps(zone)) continue;
            if (best == null || (s.firstSeen >= 0f && (best < 0f || s.firstSeen < best))) best = s.firstSeen;
        }
        return best;
    }
}
