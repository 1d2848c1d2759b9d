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

namespace Frostline.Content.Track;

/// <summary>
/// Builds one road piece in its own frame: the start marker at the origin facing +Z, the road
/// <see cref="HalfWidth"/> to either side. Ground is solid; dangers are trigger volumes with the
/// course behaviours; crystal paths, power-up spots and trap spots are empty markers the content
/// placement fills when the piece is laid.
/// </summary>
public sealed class PieceBuilder
{
    public const float HalfWidth = TrackTuning.RoadHalfWidth;
    const float SlabDepth = 1f;

    public readonly GameObject Root;
    public readonly LevelStyle Style;
    public readonly Transform Ground, Dangers, Scenery, Coin, Skill, TrapSpots, Markers;
    readonly List<(float z0, float z1)> _customGround = new();
    readonly List<(float z0, float z1)> _openSides = new();
    int _seed;

    public PieceBuilder(GameObject root, LevelStyle style, int seed)
    {
        Root = root;
        Style = style;
        _seed = seed;
        Ground = Group("ground");
        Dangers = Group("dangers");
        Scenery = Group("scenery");
        Coin = Group("coin");
        Skill = Group("skill");
        TrapSpots = Group("trap spots");
        Markers = Group("markers");
    }

    Transform Group(string name) => new GameObject(name, Root.Transform).Transform;

    public int NextSeed() => ++_seed * 7919;

    static Material Scaled(Material m, float u, float v) => global::Frostline.Content.Track.Scenery.Scaled(m, u, v);

    /// <summary>Lays flat road at height 0 over [0, <paramref name="length"/>] except where gaps, ramps and raised parts were built, with side walls except where the sides are open.</summary>
    public void LayRoad(float length)
    {
        foreach (var (a, b) in Free(0f, length, _customGround)) Floor(a, b);
        foreach (var (a, b) in Free(0f, length, _openSides)) SideWalls(a, b);
        SafetyNet(0f, length);
    }

    static List<(float, float)> Free(float from, float to, List<(float z0, float z1)> taken)
    {
        var spans = taken.OrderBy(t => t.z0).ToList();
        var free = new List<(float, float)>();
        float z = from;
        foreach (var (a, b) in spans)
        {
            if (a > z + 0.01f) free.Add((z, a));
            z = MathF.Max(z, b);
        }
        if (to > z + 0.01f) free.Add((z, to));
        return free;
    }

    /// <summary>Marks a stretch whose ground this piece builds itself.</summary>
    public void Claim(float z0, float z1) => _customGround.Add((z0, z1));

    /// <summary>Marks a stretch with no side walls: stepping off its edge is a fall.</summary>
    public void OpenSides(float z0, float z1, float y, float halfWidth)
    {
        _openSides.Add((z0, z1));
        foreach (var s in new[] { -1f, 1f })
            Volume("edge fall", new Vector3(s * (halfWidth + 4.5f), y - 2.6f, (z0 + z1) * 0.5f), new Vector3(8f, 2.4f, z1 - z0 + 1f)).AddComponent<FallTrigger>();
    }

    /// <summary>
    /// A narrow bridge at road height over a drop, from <paramref name="z0"/> to <paramref name="z1"/>,
    /// with missing stretches at <paramref name="gaps"/>: off its sides or through a gap is a fall.
    /// </summary>
    public void Bridge(float z0, float z1, float halfWidth, Material deck, float y = 0f, params (float z, float length)[] gaps)
    {
        Claim(z0, z1);
        OpenSides(z0, z1, y, halfWidth);
        float z = z0;
        foreach (var (gz, gl) in gaps.OrderBy(g => g.z))
        {
            if (gz > z) Floor(z, gz, y, -halfWidth, halfWidth, deck);
            Gap(gz, gz + gl, y, -halfWidth, halfWidth);
            z = gz + gl;
        }
        if (z1 > z) Floor(z, z1, y, -halfWidth, halfWidth, deck);
        ModelBuilder.Part(Ground, "below bridge", PrimitiveShape.Box, new Vector3(0, y - Style.PitDepth - 0.5f, (z0 + z1) * 0.5f), new Vector3(HalfWidth * 2f + 8f, 1f, z1 - z0 + 2f),
            Vector3.Zero, Scaled(Style.Pit, 2f, (z1 - z0) / 8f));
        foreach (var s in new[] { -1f, 1f })
        {
            // Rails at knee height that show the edge; they do not hold anyone back.
            ModelBuilder.Part(Ground, "rail", PrimitiveShape.Box, new Vector3(s * (halfWidth - 0.1f), y + 0.5f, (z0 + z1) * 0.5f), new Vector3(0.15f, 0.12f, z1 - z0), Vector3.Zero, Style.Edge);
            for (float pz = z0; pz <= z1; pz += 6f)
                ModelBuilder.Part(Ground, "rail post", PrimitiveShape.Box, new Vector3(s * (halfWidth - 0.1f), y + 0.25f, pz), new Vector3(0.2f, 0.6f, 0.2f), Vector3.Zero, Style.Edge);
        }
    }

    /// <summary>A gap in the flat road, claimed so no floor is laid across it.</summary>
    public void Crack(float z, float length)
    {
        Claim(z, z + length);
        Gap(z, z + length);
    }

    /// <summary>A ramp up, a narrow raised deck with open sides, a ramp down: falling off the deck kills.</summary>
    public void RaisedDeck(float z0, float rampLength, float deckLength, float height, float deckHalfWidth, Action<PieceBuilder, float, float>? onDeck = null)
    {
        float d0 = z0 + rampLength, d1 = d0 + deckLength, end = d1 + rampLength;
        Claim(z0, end);
        // Ramps are embankments, solid down to the ground, so their sides never show a hole.
        Ramp(z0, d0, 0f, height, depth: height + 1f);
        Ramp(d1, end, height, 0f, depth: height + 1f);
        SideWalls(z0, d0 - 1f);
        SideWalls(d1 + 1f, end);
        OpenSides(d0 - 1f, d1 + 1f, height, deckHalfWidth);
        if (onDeck == null) Floor(d0, d1, height, -deckHalfWidth, deckHalfWidth);
        else onDeck(this, d0, d1);
        // Supports under the deck, and the level's pit below it on both sides.
        for (float z = d0 + 4f; z < d1; z += 10f)
            foreach (var s in new[] { -1f, 1f })
                ModelBuilder.Part(Ground, "pier", PrimitiveShape.Box, new Vector3(s * (deckHalfWidth - 0.8f), height * 0.5f - Style.PitDepth * 0.5f, z),
                    new Vector3(0.8f, height + Style.PitDepth, 0.8f), Vector3.Zero, Style.Edge);
        ModelBuilder.Part(Ground, "below deck", PrimitiveShape.Box, new Vector3(0, -Style.PitDepth - 0.5f, (d0 + d1) * 0.5f), new Vector3(HalfWidth * 2f + 6f, 1f, deckLength + 2f),
            Vector3.Zero, Scaled(Style.Pit, 2f, deckLength / 8f));
    }

    // ---------- ground ----------

    /// <summary>A flat stretch of road from <paramref name="z0"/> to <paramref name="z1"/> with its top at <paramref name="y"/>.</summary>
    public void Floor(float z0, float z1, float y = 0f, float x0 = -HalfWidth, float x1 = HalfWidth, Material? material = null, float depth = SlabDepth)
    {
        float len = z1 - z0, w = x1 - x0;
        // A deck of boards given in place of the road is tiled plank by plank.
        float tile = material == null ? Style.RoadTile : 3f;
        var mat = Scaled(material ?? Style.Road, w / tile, len / tile);
        var slab = ModelBuilder.Part(Ground, "floor", PrimitiveShape.Box, new Vector3((x0 + x1) * 0.5f, y - depth * 0.5f, (z0 + z1) * 0.5f),
            new Vector3(w, depth, len + 0.02f), Vector3.Zero, mat);
        slab.AddComponent<BoxCollider>();
    }

    /// <summary>A straight ramp from height <paramref name="y0"/> at <paramref name="z0"/> to <paramref name="y1"/> at <paramref name="z1"/>.</summary>
    public void Ramp(float z0, float z1, float y0, float y1, float x0 = -HalfWidth, float x1 = HalfWidth, float depth = SlabDepth)
    {
        float dz = z1 - z0, dy = y1 - y0;
        float len = MathF.Sqrt(dz * dz + dy * dy);
        float pitch = -MathF.Atan2(dy, dz) * MathUtil.Rad2Deg;
        var up = Vector3.Transform(Vector3.UnitY, MathUtil.Euler(pitch, 0, 0));
        var mid = new Vector3((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f) - up * depth * 0.5f;
        var mat = Scaled(Style.Road, (x1 - x0) / Style.RoadTile, len / Style.RoadTile);
        var slab = ModelBuilder.Part(Ground, "ramp", PrimitiveShape.Box, mid, new Vector3(x1 - x0, depth, len + 0.3f), new Vector3(pitch, 0, 0), mat);
        slab.AddComponent<BoxCollider>();
    }

    /// <summary>Solid side walls that keep the character on the road; drawn when the level shows them.</summary>
    public void SideWalls(float z0, float z1, float y = 0f, bool left = true, bool right = true, float halfWidth = HalfWidth)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            if ((side < 0 && !left) || (side > 0 && !right)) continue;
            float h = Style.SideWallHeight;
            var pos = new Vector3(side * (halfWidth + 0.5f), y + h * 0.5f, (z0 + z1) * 0.5f);
            var size = new Vector3(1f, h, z1 - z0);
            GameObject wall;
            if (Style.ShowSideWalls)
                wall = ModelBuilder.Part(Ground, "side wall", PrimitiveShape.Box, pos, size, Vector3.Zero, Scaled(Style.Edge, (z1 - z0) / 6f, h / 3f));
            else
            {
                wall = new GameObject("side wall", Ground);
                wall.Transform.LocalPosition = pos;
                wall.Transform.LocalScale = size;
            }
            wall.AddComponent<BoxCollider>();
        }
    }

    // ---------- dangers ----------

    GameObject Volume(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name, Dangers);
        go.Transform.LocalPosition = center;
        go.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = size; });
        return go;
    }

    /// <summary>An open gap in the road: nothing to stand on, the level's pit below and a fall that kills.</summary>
    public void Gap(float z0, float z1, float y = 0f, float x0 = -HalfWidth, float x1 = HalfWidth)
    {
        float w = x1 - x0 + 2f, len = z1 - z0;
        var pit = ModelBuilder.Part(Dangers, "pit", PrimitiveShape.Box, new Vector3((x0 + x1) * 0.5f, y - Style.PitDepth - 0.5f, (z0 + z1) * 0.5f),
            new Vector3(w, 1f, len), Vector3.Zero, Scaled(Style.Pit, w / 8f, len / 8f));
        // Dark inner faces make the hole read as a hole from a distance.
        foreach (var z in new[] { z0, z1 })
            ModelBuilder.Part(Dangers, "lip", PrimitiveShape.Box, new Vector3((x0 + x1) * 0.5f, y - Style.PitDepth * 0.5f - 0.5f, z), new Vector3(x1 - x0, Style.PitDepth, 0.3f),
                Vector3.Zero, new Material(Style.Pit.Color * 0.35f));
        Volume("fall", new Vector3((x0 + x1) * 0.5f, y - 2.2f, (z0 + z1) * 0.5f), new Vector3(w, 2.4f, len)).AddComponent<FallTrigger>();
    }

    /// <summary>A bar across the road at head height: slide under it. With <paramref name="hurtArmor"/> armour takes the hit.</summary>
    public void LowBar(float z, bool hurtArmor = false, float y = 0f, float x0 = -HalfWidth, float x1 = HalfWidth)
    {
        float w = x1 - x0;
        ModelBuilder.Part(Dangers, "bar", PrimitiveShape.Box, new Vector3((x0 + x1) * 0.5f, y + TrackTuning.BarBottom + 0.35f, z), new Vector3(w + 0.6f, 0.7f, 0.7f), Vector3.Zero,
            Scaled(Style.Bar, w / 3f, 1f));
        foreach (var x in new[] { x0 - 0.3f, x1 + 0.3f })
            ModelBuilder.Part(Dangers, "post", PrimitiveShape.Box, new Vector3(x, y + (TrackTuning.BarBottom + 0.7f) * 0.5f, z), new Vector3(0.5f, TrackTuning.BarBottom + 0.7f, 0.5f),
                Vector3.Zero, Style.Edge);
        Volume("slide", new Vector3((x0 + x1) * 0.5f, y + 1.2f, z), new Vector3(w, 2.4f, 0.8f)).AddComponent<SlideTrigger>(t => t.hurtArmor = hurtArmor);
    }

    /// <summary>A low obstacle across the road: jump it. Nothing but a jump (or the boost) passes.</summary>
    public void Hurdle(float z, float x0 = -HalfWidth, float x1 = HalfWidth, float y = 0f, Action<Transform, Vector3, Vector3>? look = null)
    {
        float w = x1 - x0;
        var center = new Vector3((x0 + x1) * 0.5f, y + TrackTuning.HurdleHeight * 0.5f, z);
        var size = new Vector3(w, TrackTuning.HurdleHeight, 0.9f);
        if (look != null) look(Dangers, center, size);
        else ModelBuilder.Part(Dangers, "hurdle", PrimitiveShape.Box, center, size, Vector3.Zero, Scaled(Style.Hurdle, w / 3f, 1f));
        Volume("jump", center with { Y = y + 0.6f }, new Vector3(w, 1.2f, 0.9f)).AddComponent<JumpTrigger>();
    }

    /// <summary>A solid block on part of the road: steer around it. A hit kills, or costs armour with <paramref name="hurtArmor"/>.</summary>
    public void Block(float z0, float z1, float x0, float x1, float height = 2.6f, bool hurtArmor = false, float y = 0f, Action<Transform, Vector3, Vector3>? look = null)
    {
        var center = new Vector3((x0 + x1) * 0.5f, y + height * 0.5f, (z0 + z1) * 0.5f);
        var size = new Vector3(x1 - x0, height, z1 - z0);
        GameObject body;
        if (look != null)
        {
            look(Dangers, center, size);
            body = new GameObject("block", Dangers);
            body.Transform.LocalPosition = center;
            body.AddComponent<BoxCollider>(c => c.Size = size);
        }
        else
        {
            body = ModelBuilder.Part(Dangers, "block", PrimitiveShape.Box, center, size, Vector3.Zero, Scaled(Style.Block, (x1 - x0) / 3f, height / 3f));
            body.AddComponent<BoxCollider>();
        }
        // The volume reaches a little past the block's faces so a hit is felt before the solid stops the run.
        Volume("hit", center, size + new Vector3(0.3f, 0f, 0.6f)).AddComponent<DeadTrigger>(t => t.hurtArmor = hurtArmor);
    }

    /// <summary>Something that hurts without stopping the run (thorns, shards, embers): armour, then death.</summary>
    public void Hurt(Vector3 center, Vector3 size) => Volume("hurt", center, size).AddComponent<HurtTrigger>();

    /// <summary>A wall across the whole road at a junction's far side: turn or die.</summary>
    public void EndWall(float z, float y = 0f, float halfWidth = HalfWidth, float height = 5f)
    {
        var wall = ModelBuilder.Part(Dangers, "end wall", PrimitiveShape.Box, new Vector3(0, y + height * 0.5f, z + 0.75f), new Vector3(halfWidth * 2f + 2f, height, 1.5f),
            Vector3.Zero, Scaled(Style.Wall, halfWidth / 3f, height / 3f));
        wall.AddComponent<BoxCollider>();
        // A band of the kill stripes across its face, lit by itself: the wall reads as the end of the road
        // against any sky and fog, long before its arrows show.
        ModelBuilder.Part(Dangers, "end wall band", PrimitiveShape.Box, new Vector3(0, y + 1.35f, z - 0.03f), new Vector3(halfWidth * 2f + 2f, 1.1f, 0.06f),
            Vector3.Zero, EndWallBand(halfWidth));
        ModelBuilder.Part(Dangers, "end wall cap", PrimitiveShape.Box, new Vector3(0, y + height + 0.15f, z + 0.75f), new Vector3(halfWidth * 2f + 2.2f, 0.3f, 1.7f),
            Vector3.Zero, Style.WallCap);
        // Thin, at the wall's face: a late turn that just scrapes past is not caught.
        Volume("wall hit", new Vector3(0, y + 1.5f, z - 0.15f), new Vector3(halfWidth * 2f, 3f, 0.3f)).AddComponent<DeadTrigger>();
    }

    static Material EndWallBand(float halfWidth)
    {
        var m = ObjectLooks.Stripes(true, (halfWidth * 2f + 2f) / 2.2f);
        m.Unlit = true;
        return m;
    }

    static readonly Material ChevronMat = new(new Color(1f, 0.78f, 0.15f)) { Unlit = true, IgnoreFog = true };

    /// <summary>
    /// Glowing arrows on a junction's far wall pointing to its open branches (-1 left, +1 right),
    /// shown by a <see cref="TurnCue"/> once a swipe at <paramref name="turnPoint"/> will be taken.
    /// </summary>
    public void Chevrons(float z, Transform turnPoint, params int[] directions)
    {
        var group = new GameObject("chevrons", Dangers);
        group.Transform.LocalPosition = new Vector3(0, 2.6f, z - 0.05f);
        foreach (int dir in directions)
            for (int k = 0; k < 3; k++)
            {
                float x = dir * (1.2f + k * 1.6f);
                foreach (var tilt in new[] { 1f, -1f })
                    ModelBuilder.Part(group.Transform, "chevron", PrimitiveShape.Box, new Vector3(x, tilt * 0.45f, 0f), new Vector3(0.35f, 1.1f, 0.08f),
                        new Vector3(0, 0, dir * tilt * 40f), ChevronMat);
            }
        Root.AddComponent<TurnCue>(c => { c.turnPoint = turnPoint; c.arrows = group; });
    }

    /// <summary>A wall on one side of a corner, seen end on.</summary>
    public void SideBlockWall(float x, float z0, float z1, float y = 0f, float height = 5f)
    {
        var wall = ModelBuilder.Part(Dangers, "corner wall", PrimitiveShape.Box, new Vector3(x, y + height * 0.5f, (z0 + z1) * 0.5f), new Vector3(1.5f, height, z1 - z0),
            Vector3.Zero, Scaled(Style.Wall, (z1 - z0) / 6f, height / 3f));
        // Running into it after a turn the wrong way stalls the run, and the armed stall check kills.
        wall.AddComponent<BoxCollider>();
    }

    /// <summary>A catch-all fall volume deep under the piece, so nothing falls for ever.</summary>
    public void SafetyNet(float z0, float z1, float halfWidth = 60f, float y = -14f) =>
        Volume("safety fall", new Vector3(0, y, (z0 + z1) * 0.5f), new Vector3(halfWidth * 2f, 6f, z1 - z0 + 20f)).AddComponent<FallTrigger>();

    // ---------- markers ----------

    /// <summary>Arms wall-stall detection on this piece.</summary>
    public void ArmWallHits(float z, float y = 0f, bool canHit = true) =>
        Volume("can hit", new Vector3(0, y + 1.2f, z), new Vector3(HalfWidth * 2f, 2.4f, 0.6f)).AddComponent<CanHitTrigger>(t => t.canHit = canHit);

    /// <summary>A revive point: a short "end" trigger whose child is the pose a revive puts the character at.</summary>
    public GameObject Revive(Vector3 at, float yaw = 0f, string name = "end")
    {
        var t = new GameObject(name, Markers) { Tag = "end" };
        t.Transform.LocalPosition = at;
        t.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        t.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(HalfWidth * 2f, 4f, 0.6f); c.Center = new Vector3(0, 2f, 0); });
        var pose = new GameObject("revive", t.Transform);
        pose.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        return t;
    }

    /// <summary>An exit of a street: "end" + its number, re-armed each time the piece is laid.</summary>
    public GameObject Exit(int number, Vector3 at, float yaw)
    {
        var t = Revive(at, yaw, "end" + number);
        t.AddComponent<RoadTriggerUtil>();
        return t;
    }

    /// <summary>A turn zone: its own position is the turn point; the volume reaches back along the approach.</summary>
    public Transform TurnBox(string name, Vector3 turnPoint, float reachBack, float width = HalfWidth * 2f)
    {
        var t = new GameObject(name, Markers) { Tag = "turn box" };
        t.Transform.LocalPosition = turnPoint;
        t.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(width, 4f, reachBack);
            c.Center = new Vector3(0, 2f, -reachBack * 0.5f);
        });
        return t.Transform;
    }

    /// <summary>
    /// A guided stretch: from <paramref name="points"/>[0] the runner follows a spline through the
    /// points (sideways within <paramref name="maxShift"/>), over a road laid along it. Speed and jump
    /// permission change at the given fractions; <paramref name="gapAt"/> opens a gap in the path that
    /// only a jump clears. Free running resumes near the end, where the path runs straight along +Z.
    /// </summary>
    const float GuideOffBeforeEnd = 10f;

    public Spline GuidedStretch(Vector3[] points, float speed, float maxShift, (float at, float acceleration, bool canJump)[] changes, float gapAt = -1f, float gapLength = 3.5f)
    {
        var holder = new GameObject("guided stretch", Root.Transform);
        var pathObj = new GameObject("guide", holder.Transform);
        foreach (var p in points) new GameObject("point", pathObj.Transform).Transform.LocalPosition = p;
        var spline = pathObj.AddComponent<Spline>(sp => sp.Speed = speed);
        spline.Prepare(false);
        float length = spline.Length;
        Claim(points[0].Z, points[^1].Z);
        const float roadHalf = 5f;
        var mat = Scaled(Style.Road, roadHalf * 2f / Style.RoadTile, 2f / Style.RoadTile);
        int segments = (int)MathF.Ceiling(length / 2f);
        float gap0 = gapAt >= 0 ? gapAt * length : float.MaxValue, gap1 = gap0 + gapLength;
        for (int i = 0; i < segments; i++)
        {
            float d0 = length * i / segments, d1 = length * (i + 1) / segments;
            if (d1 > gap0 && d0 < gap1) continue;
            var a = spline.GetPositionAtDistance(d0);
            var c = spline.GetPositionAtDistance(d1);
            var rot = MathUtil.LookRotation(c - a, Vector3.UnitY);
            var up = Vector3.Transform(Vector3.UnitY, rot);
            var slab = ModelBuilder.Part(Ground, "guided road", PrimitiveShape.Box, (a + c) * 0.5f - up * SlabDepth * 0.5f, new Vector3(roadHalf * 2f, SlabDepth, (c - a).Length() + 0.35f), Vector3.Zero, mat);
            slab.Transform.Rotation = rot;
            slab.AddComponent<BoxCollider>();
            if (i % 2 == 0)
                foreach (var side in new[] { -1f, 1f })
                {
                    var rail = ModelBuilder.Part(Ground, "guided rail", PrimitiveShape.Box, (a + c) * 0.5f + Vector3.Transform(new Vector3(side * (roadHalf + 0.2f), 0.3f, 0f), rot),
                        new Vector3(0.4f, 0.7f, (c - a).Length() * 2f + 0.1f), Vector3.Zero, Style.Edge);
                    rail.Transform.Rotation = rot;
                    // Where the guide has let go, the rails are the road's edge: solid and taller than they
                    // look, not a fence to step over and fall off the stretch beside. (Further back a runner
                    // is on the path, and before the guide takes it a solid rail end would stop it.)
                    if (d0 >= length - GuideOffBeforeEnd - 4f)
                        rail.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1f, 4f, 1f); c.Center = new Vector3(0f, 1.5f, 0f); });
                }
        }
        if (gapAt >= 0)
        {
            var g = spline.GetPositionAtDistance(gap0 + gapLength * 0.5f);
            var dir = spline.GetTangentAtDistance(gap0 + gapLength * 0.5f);
            var rot = MathUtil.LookRotation(dir, Vector3.UnitY);
            var t = Volume("navi gap", g + new Vector3(0, -0.4f, 0), new Vector3(roadHalf * 2f, 1.4f, gapLength));
            t.Transform.Rotation = rot;
            t.AddComponent<NaviJumpTrigger>();
            var pit = ModelBuilder.Part(Dangers, "navi pit", PrimitiveShape.Box, g + new Vector3(0, -Style.PitDepth - 0.5f, 0), new Vector3(roadHalf * 2f + 4f, 1f, gapLength + 2f), Vector3.Zero, Scaled(Style.Pit, 2f, 1f));
            pit.Transform.Rotation = rot;
        }
        // On at the path's start, off where it has run straight for a while.
        var on = Volume("guide on", points[0] + new Vector3(0, 1.2f, 0.3f), new Vector3(HalfWidth * 2f, 2.4f, 0.6f));
        on.AddComponent<CanHitTrigger>(c => { c.canHit = true; c.autoNavigation = true; c.spline = spline; c.Shift = maxShift; });
        // Deep and tall: a guided runner is placed on the path each step and may be in the air, so a thin
        // volume could be stepped over and leave it stuck at the path's end.
        var offAt = spline.GetPositionAtDistance(length - GuideOffBeforeEnd);
        Volume("guide off", offAt + new Vector3(0, 2f, 0), new Vector3(HalfWidth * 2f, 7f, 4f))
            .AddComponent<CanHitTrigger>(c => { c.canHit = true; c.autoNavigation = false; });
        foreach (var (at, acceleration, canJump) in changes)
        {
            var p = spline.GetPositionAtDistance(at * length);
            var rot = MathUtil.LookRotation(spline.GetTangentAtDistance(at * length), Vector3.UnitY);
            var t = Volume("guide speed", p + new Vector3(0, 2f, 0), new Vector3(HalfWidth * 2f, 7f, 2f));
            t.Transform.Rotation = rot;
            t.AddComponent<SplineAcceleration>(sa => { sa.acceleration = acceleration; sa.canJump = canJump; });
        }
        SafetyNet(points[0].Z, points[^1].Z, 40f, points.Min(p => p.Y) - 16f);
        return spline;
    }

    /// <summary>A spot where a power-up or the treasure piece may be put.</summary>
    public void Spot(Vector3 at)
    {
        var s = new GameObject("spot", Skill);
        s.Transform.LocalPosition = at;
    }

    /// <summary>A spot kept free for a trap: nothing else is asked of the player there.</summary>
    public void TrapSpot(Vector3 at)
    {
        var s = new GameObject("trap spot", TrapSpots);
        s.Transform.LocalPosition = at;
    }

    /// <summary>A trail the crystals follow, through the given points.</summary>
    public void CoinPath(params Vector3[] points) => TrackSplines.AddPath(Coin, "path", points);

    /// <summary>The last distance along the piece where a trap may stand (before a crossing's turn, short of the end).</summary>
    public float TrapLimit = float.MaxValue;

    // A trap's spots reach 8 either way along the road from its place.
    const float TrapReach = 8f;

    /// <summary>
    /// Keeps every trap place clear of the piece's other dangers: a place too close to one moves to the
    /// free distance farthest from them all, or is given up when the piece has no such room.
    /// </summary>
    bool Cave => Style.Level == 3;
    float TrapRunIn => (Cave ? TrackTuning.CaveRunIn : TrackTuning.RunIn) + TrapReach;
    float TrapClearance => (Cave ? TrackTuning.CaveSpacing : TrackTuning.Spacing) - 14f + TrapReach;

    /// <summary>Where along the piece something is already asked of the runner.</summary>
    List<(float z0, float z1)> DangerSpans()
    {
        var dangers = new List<(float z0, float z1)>();
        foreach (var c in Root.GetComponentsInChildren<Collider>(true))
        {
            if (!c.IsTrigger) continue;
            bool danger = c.GameObject.Tag == "turn box" || c.GetComponent<JumpTrigger>() != null || c.GetComponent<SlideTrigger>() != null
                || c.GetComponent<DeadTrigger>() != null || c.GetComponent<HurtTrigger>() != null || c.GetComponent<NaviJumpTrigger>() != null
                || (c.GetComponent<FallTrigger>() != null && c.Bounds.Size.Z < 14f && c.Bounds.Min.Y > -8f)
                || c.GetComponent<CanHitTrigger>()?.autoNavigation == true;
            if (danger) dangers.Add((c.Bounds.Min.Z, c.Bounds.Max.Z));
        }
        // Ramps, decks and bridges: a runner going down a ramp is in the air and cannot jump.
        foreach (var (a, b) in _customGround) dangers.Add((a, b));
        // A guided stretch is one long danger: nothing is added on it.
        foreach (var g in Root.GetComponentsInChildren<Spline>(true))
            if (g.GameObject.Name == "guide" && g.Transform.ChildCount > 0)
                dangers.Add((g.Transform.GetChild(0).LocalPosition.Z, g.Transform.GetChild(g.Transform.ChildCount - 1).LocalPosition.Z));
        return dangers;
    }

    /// <summary>
    /// A straight piece with a trap place asked for gets the room it needs: the place goes clear of the
    /// dangers, after the last one if need be, and the piece grows to leave a run-out past it.
    /// Returns the length the piece must have.
    /// </summary>
    public float MakeTrapRoom(float length)
    {
        if (TrapSpots.ChildCount == 0) return length;
        var dangers = DangerSpans();
        float last = dangers.Count == 0 ? 0f : dangers.Max(d => d.z1);
        float place = MathF.Max(TrapRunIn, dangers.Count == 0 ? TrapRunIn : last + TrapClearance);
        for (int i = 0; i < TrapSpots.ChildCount; i++)
        {
            var t = TrapSpots.GetChild(i);
            float z = t.LocalPosition.Z;
            float room = dangers.Count == 0 ? float.MaxValue : dangers.Min(d => z < d.z0 ? d.z0 - z : z > d.z1 ? z - d.z1 : 0f);
            if (z >= TrapRunIn && z <= length - 10f - TrapReach && room >= TrapClearance) continue;
            t.LocalPosition = t.LocalPosition with { Z = place };
        }
        float needed = TrapSpots.Children.Max(t => t.LocalPosition.Z) + TrapReach + 12f;
        TrapLimit = MathF.Max(TrapLimit, needed - 10f);
        return MathF.Max(length, needed);
    }

    /// <summary>
    /// Keeps every trap place clear of the piece's other dangers: a place too close to one moves to the
    /// free distance farthest from them all, or is given up when the piece has no such room.
    /// </summary>
    void SettleTrapPlaces()
    {
        float runIn = TrapRunIn, clear = TrapClearance;
        var dangers = DangerSpans();
        float Room(float z) => dangers.Count == 0 ? float.MaxValue : dangers.Min(d => z < d.z0 ? d.z0 - z : z > d.z1 ? z - d.z1 : 0f);
        float limit = TrapLimit - TrapReach;
        for (int i = TrapSpots.ChildCount - 1; i >= 0; i--)
        {
            var place = TrapSpots.GetChild(i);
            float z = place.LocalPosition.Z;
            if (z >= runIn && z <= limit && Room(z) >= clear) continue;
            float best = float.NaN, bestRoom = clear;
            for (float cz = runIn; cz <= limit; cz += 1f)
            {
                float r = Room(cz);
                if (r >= bestRoom) { bestRoom = r; best = cz; }
            }
            if (float.IsNaN(best)) World.Current.DestroyImmediate(place.GameObject);
            else place.LocalPosition = place.LocalPosition with { Z = best };
        }
    }

    /// <summary>Adds the piece's behaviours; <paramref name="end"/> is where the next piece begins.</summary>
    public RoadUtil Finish(Vector3 end, float endYaw = 0f)
    {
        SettleTrapPlaces();
        var start = new GameObject("m_start", Root.Transform).Transform;
        var endT = new GameObject("m_end", Root.Transform).Transform;
        endT.LocalPosition = end;
        endT.LocalRotation = MathUtil.Euler(0, endYaw, 0);
        var ru = Root.AddComponent<RoadUtil>(u => { u.m_start = start; u.m_end = endT; });
        Root.AddComponent<ObjectUtil>(o =>
        {
            o.coin = Coin.GameObject;
            o.skill = Skill.ChildCount > 0 ? Skill.GameObject : null;
            o.shiftCoin = false;
            o.activeTrapTags = TrapKit.Equip(Root, TrapSpots, Style.Level);
            o.trailClearance = TrackTuning.TrailTrapClearance(Style.Level);
        });
        return ru;
    }

    /// <summary>Makes the piece a street: its exits' start markers and its own road util.</summary>
    public StreetUtil MakeStreet(RoadUtil ru, (Vector3 pos, float yaw) side1, (Vector3 pos, float yaw)? side2)
    {
        Transform Side(string name, (Vector3 pos, float yaw) s)
        {
            var t = new GameObject(name, Root.Transform).Transform;
            t.LocalPosition = s.pos;
            t.LocalRotation = MathUtil.Euler(0, s.yaw, 0);
            return t;
        }
        var t1 = Side("side1", side1);
        var t2 = side2 != null ? Side("side2", side2.Value) : null;
        return Root.AddComponent<StreetUtil>(s => { s.myRoadUtil = ru; s.side1 = t1; s.side2 = t2; });
    }

    /// <summary>Walls along the outer edges of a branch that leaves a crossing to one side (<paramref name="side"/> -1 left, +1 right).</summary>
    public void SideWallsAcross(float side, float z0, float z1)
    {
        float x0 = side * (HalfWidth + 0.2f), x1 = side * (HalfWidth + PieceShapes.Branch);
        foreach (var z in new[] { z0 - 0.5f, z1 + 0.5f })
        {
            var wall = new GameObject("branch wall", Ground);
            wall.Transform.LocalPosition = new Vector3((x0 + x1) * 0.5f, 3f, z);
            wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(MathF.Abs(x1 - x0), 6f, 1f));
        }
    }

    /// <summary>Scenery around a crossing or corner: along the approach, beyond the far wall and on a corner's closed side.</summary>
    public void DressJunction(float approach, float mid, int branches)
    {
        Style.Scenery(Scenery, 0f, approach, NextSeed(), LevelStyle.BothSides);
        // Beyond the far wall: a strip running across, dressed on its far side only.
        Strip(new Vector3(0, 0, mid), 90f, -HalfWidth - PieceShapes.Branch, HalfWidth + PieceShapes.Branch, LevelStyle.Left);
        foreach (var side in new[] { -1, 1 })
        {
            int bit = side < 0 ? LevelStyle.Left : LevelStyle.Right;
            // Beside a branch the approach's own scenery already reaches the branch's near edge.
            if ((branches & bit) == 0) Style.Scenery(Scenery, approach, approach + 2f * HalfWidth, NextSeed(), bit);
        }
    }

    void Strip(Vector3 origin, float yaw, float z0, float z1, int sides)
    {
        var t = new GameObject("strip", Scenery).Transform;
        t.LocalPosition = origin;
        t.LocalRotation = MathUtil.Euler(0, yaw, 0);
        Style.Scenery(t, z0, z1, NextSeed(), sides);
    }

    /// <summary>Dresses both sides of the road between two distances with the level's scenery.</summary>
    public void Dress(float z0, float z1) => Style.Scenery(Scenery, z0, z1, NextSeed(), LevelStyle.BothSides);
}
