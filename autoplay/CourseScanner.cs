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
/// Reads the laid course around the runner: the danger volumes, turn zones and crystals of every
/// piece of the placed streets, in the runner's own frame. Pieces are indexed once; no allocation after.
/// </summary>
public sealed class CourseScanner
{
    sealed class PieceIndex
    {
        public readonly List<(Collider col, CourseZone.Kind kind, int side, bool rises, Transform? door)> volumes = new();
        public ObjectUtil? content;
    }

    readonly Dictionary<GameObject, PieceIndex> _index = new();
    public readonly CourseZone[] Zones = new CourseZone[256];
    public int Count;
    public readonly List<Vector3> Crystals = new(64);
    readonly List<GameObject> _traps = new(16);
    readonly Dictionary<GameObject, (Collider col, Behaviour judge)[]> _trapVolumes = new();

    /// <summary>Collects what lies within <paramref name="ahead"/> of <paramref name="pos"/> along <paramref name="fwd"/>.</summary>
    public void Scan(Vector3 pos, Vector3 fwd, float ahead, float feetY)
    {
        Count = 0;
        Crystals.Clear();
        var map = MapManager.self;
        if (map == null) return;
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, fwd));
        for (int i = 0; i < map.curRoads.Count; i++)
        {
            var street = map.curRoads[i];
            ScanPiece(street, pos, fwd, right, ahead, feetY);
            var su = street.GetComponent<StreetUtil>();
            if (su == null) continue;
            for (int k = 0; k < su.roads1.Count; k++) ScanPiece(su.roads1[k], pos, fwd, right, ahead, feetY);
            for (int k = 0; k < su.roads2.Count; k++) ScanPiece(su.roads2[k], pos, fwd, right, ahead, feetY);
        }
        var start = Player.self?.startRoad;
        if (start != null && start.ActiveInHierarchy) ScanPiece(start, pos, fwd, right, ahead, feetY);
    }

    void ScanPiece(GameObject piece, Vector3 pos, Vector3 fwd, Vector3 right, float ahead, float feetY)
    {
        if (!piece.ActiveInHierarchy) return;
        // A quick reject: pieces are at most a few hundred long.
        if (Vector3.DistanceSquared(piece.Transform.Position, pos) > (ahead + 260f) * (ahead + 260f)) return;
        var index = IndexOf(piece);
        foreach (var (col, kind, side, rises, door) in index.volumes)
        {
            AddZone(col, kind, side, pos, fwd, right, ahead, feetY, rises);
            // A sliding door is also where it closes to: out of the road now, it is back in a blink.
            if (door?.Parent != null) AddZone(col, kind, side, pos, fwd, right, ahead, feetY, rises, offset: door.Parent.Position - door.Position, idSalt: 0x5bd1e995);
        }
        // Traps are pooled objects the piece's placers put on it, not children of the piece.
        if (index.content != null)
        {
            _traps.Clear();
            TrapDangers.Collect(index.content, _traps);
            foreach (var trap in _traps)
            {
                if (!_trapVolumes.TryGetValue(trap, out var volumes)) _trapVolumes[trap] = volumes = TrapDangers.Volumes(trap);
                foreach (var (col, judge) in volumes)
                    if (TrapDangers.KindOf(judge) is { } k) AddZone(col, k, 0, pos, fwd, right, ahead, feetY, grow: judge is Trap12Trigger ? MonsterStep : 0f);
            }
        }
        var util = index.content;
        if (util == null) return;
        foreach (var crystal in util.coins)
        {
            if (crystal == null || !crystal.ActiveSelf) continue;
            var d = crystal.Transform.Position - pos;
            float along = Vector3.Dot(d, fwd);
            if (along < 1f || along > 30f || Crystals.Count >= 64) continue;
            Crystals.Add(new Vector3(Vector3.Dot(d, right), 0, along));
        }
    }

    // The monster walks toward the runner once it is awake: its reach is given this much more room.
    const float MonsterStep = 1.2f;

    void AddZone(Collider col, CourseZone.Kind kind, int side, Vector3 pos, Vector3 fwd, Vector3 right, float ahead, float feetY, bool rises = false, float grow = 0f,
        Vector3 offset = default, int idSalt = 0)
    {
        if (Count >= Zones.Length) return;
        if (!col.Enabled || !col.GameObject.ActiveInHierarchy) return;
        var b = col.Bounds;
        var c = b.Center + offset - pos;
        var h = b.Size * 0.5f;
        float along = Vector3.Dot(c, fwd), ext = MathF.Abs(fwd.X) * h.X + MathF.Abs(fwd.Y) * h.Y + MathF.Abs(fwd.Z) * h.Z;
        float near = along - ext, far = along + ext;
        if (far < -2f || near > ahead) return;
        // Volumes far above or below the runner's feet are not in its way (deep safety nets, trees),
        // except spikes sunk under a grate: they come up again.
        if ((b.Max.Y < feetY - 4f && !rises) || b.Min.Y > feetY + 2.5f) return;
        var k = kind;
        float across = Vector3.Dot(c, right), lat = MathF.Abs(right.X) * h.X + MathF.Abs(right.Z) * h.Z + grow;
        if (k == CourseZone.Kind.Jump && col.GetComponent<FallTrigger>() != null)
        {
            // A fall volume is a gap to jump when it is short along the road, a side to keep off when long.
            if (far - near > 14f) k = CourseZone.Kind.Edge;
            else if (b.Max.Y < feetY - 3.5f) return;
        }
        Zones[Count++] = new CourseZone { kind = k, near = near, far = far, left = across - lat, right = across + lat, id = col.GetHashCode() ^ idSalt, side = side };
    }

    /// <summary>
    /// Indexes the pieces and traps waiting in the pool, so that reading the course later finds them
    /// indexed: what indexing allocates then happens while the pool is still being filled, not in the run.
    /// </summary>
    public void IndexStock(ObjectPool pool)
    {
        foreach (var (tag, stock) in pool.dics)
        {
            bool traps = tag.StartsWith("trap ", StringComparison.Ordinal);
            for (int i = 0; i < stock.Count; i++)
            {
                var go = stock[i];
                if (go == null || go.IsDestroyed) continue;
                if (traps)
                {
                    if (!_trapVolumes.ContainsKey(go)) _trapVolumes[go] = TrapDangers.Volumes(go);
                }
                else if (!_index.ContainsKey(go) && (go.GetComponent<ObjectUtil>() != null || go.GetComponent<StreetUtil>() != null)) IndexOf(go);
            }
        }
    }

    PieceIndex IndexOf(GameObject piece)
    {
        if (_index.TryGetValue(piece, out var index)) return index;
        index = new PieceIndex { content = piece.GetComponent<ObjectUtil>() };
        foreach (var col in piece.GetComponentsInChildren<Collider>(true))
        {
            if (!col.IsTrigger) continue;
            var go = col.GameObject;
            bool rises = go.GetComponent<SpineTrapControl>() != null;
            if (go.Tag == "turn box")
            {
                int side = go.Name == "turn_left" ? -1 : go.Name == "turn_right" ? 1 : 0;
                index.volumes.Add((col, CourseZone.Kind.Turn, side, false, null));
            }
            else if (go.GetComponent<JumpTrigger>() != null || go.GetComponent<NaviJumpTrigger>() != null || go.GetComponent<FallTrigger>() != null)
                index.volumes.Add((col, CourseZone.Kind.Jump, 0, false, null));
            else if (go.GetComponent<SlideTrigger>() != null)
                index.volumes.Add((col, CourseZone.Kind.Slide, 0, false, null));
            else if (go.GetComponent<DeadTrigger>() != null || go.GetComponent<HurtTrigger>() != null)
                index.volumes.Add((col, CourseZone.Kind.Avoid, 0, rises, go.GetComponent<StoneDoorControl>() != null ? go.Transform : null));
        }
        _index[piece] = index;
        return index;
    }
}
