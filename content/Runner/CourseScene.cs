/*
 * Builds a playable test level wholly in code. Build sets the physics step, textures and light,
 * lays out the road sections and village under one Course object, and only then creates the
 * player, gestures, screens and autopilot. The section methods share no mutable state: they meet
 * because they derive their edges from the same constants, and two of them return what the player
 * rig needs, the start road and the sled spline. The start road runs along +z, the right exit
 * along +x and the left exit along -x. Play happens through triggers: tagged boxes, and components
 * such as CourseHazard, which acts on the player at entry.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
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

namespace Frostline.Content.Runner;

/// <summary>
/// The runner's test course in a snowy village: a long start road with a low bar and a gap, a
/// junction whose right exit climbs a slope to a slalom of walls and whose left exit becomes a
/// spline-guided sled run over a hill. Roads are 12 units wide (16 at the junction's exits).
/// </summary>
public static class CourseScene
{
    /// <summary>
    /// Half the exit width is 8, so the exits cover z 154 to 170 around ExitZ. That far edge equals
    /// JunctionZ1, which lets the exit's bank carry on the line of the junction's end wall.
    /// </summary>
    public const float RoadWidth = 12f, ExitWidth = 16f;
    public const float GapStart = 100f, GapEnd = 105f;      // 5 units: a jump clears it with room at any speed
    public const float BarZ = 60f, BarBottom = 1.15f;       // standing height 1.8, sliding height about 1.0
    /// <summary>
    /// These three depend on each other: ExitZ + ExitWidth / 2 must stay equal to JunctionZ1, and
    /// the 4 units from JunctionZ0 to the exits' near edge are filled by the corner blocks.
    /// </summary>
    public const float JunctionZ0 = 150f, JunctionZ1 = 170f, ExitZ = 162f;

    static readonly Color RoadSnow = new(0.93f, 0.95f, 1f);
    static readonly Color BankSnow = new(0.93f, 0.96f, 1f);
    static readonly Color Danger = new(0.95f, 0.22f, 0.18f);
    static readonly Color Sign = new(1f, 0.82f, 0.25f);

    /// <summary>
    /// The order matters: textures are registered before any material is made here, and the start
    /// road and sled path must exist before the player rig, which takes both as arguments.
    /// </summary>
    public static void Build()
    {
        Time.FixedDeltaTime = RunnerTuning.PhysicsStep;
        RunnerTextures.Register();
        RunnerRig.WinterLight();

        // Created before the player, because its character index is read through
        // PersistValues.self further down.
        new GameObject("PersistValues").AddComponent<PersistValues>();
        var course = ModelBuilder.Group(null, "Course");
        var startRoad = BuildStartRoad(course.Transform);
        BuildJunction(course.Transform);
        BuildRightExit(course.Transform);
        var naviPath = BuildLeftExit(course.Transform);
        BuildVillage(course.Transform);

        var player = RunnerRig.Build(Vector3.Zero, startRoad, naviPath);
        new GameObject("Gestures").AddComponent<Scoll>();
        // Falls back to character 0 when there is no PersistValues instance.
        player.SetModel(PersistValues.self?.CharacterIndex ?? 0);
        // The menu is built first, since its result is the argument for the shop.
        ShopScreens.Build(MenuScreens.Build());
        new GameObject("Course Autopilot").AddComponent<CourseAutopilot>();
    }

    // ---------------------------------------------------------------- road building blocks

    /// <summary>A solid slab whose top is at <paramref name="top"/>, covering the given x and z ranges.</summary>
    static GameObject Slab(Transform parent, string name, float x0, float x1, float z0, float z1, float top = 0f, float depth = 1f, Material? m = null)
    {
        // Each range must run from low to high, even on the left exit where the runner moves
        // towards -x; swapped ends would give a negative size.
        var size = new Vector3(x1 - x0, depth, z1 - z0);
        // Without a given material the snow repeats once per 6 units and at least once: the 24 by
        // 20 junction square gets 4 by 3.33 repeats, so snow keeps the same grain on large slabs.
        // A material passed in keeps its own scale.
        var mat = m ?? new Material(RoadSnow, WinterTextures.Snow) { TextureScale = new Vector2(MathF.Max(1f, size.X / 6f), MathF.Max(1f, size.Z / 6f)) };
        // The centre lies half the depth below the top, so callers think only of the walking
        // surface. The plateau, with top 3 and depth 3, fills y 0 to 3.
        var go = ModelBuilder.Part(parent, name, PrimitiveShape.Box, new Vector3((x0 + x1) * 0.5f, top - depth * 0.5f, (z0 + z1) * 0.5f), size, Vector3.Zero, mat);
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>A snowbank wall along a road's edge: soft-looking, solid, knee high.</summary>
    static void Bank(Transform parent, string name, float x0, float x1, float z0, float z1, float bottom = 0f)
    {
        // The bank is 1.2 high and its centre 0.6 above bottom, so it stands on the given height;
        // the plateau passes 3 and gets banks from 3 to 4.2.
        var size = new Vector3(x1 - x0, 1.2f, z1 - z0);
        var go = ModelBuilder.Part(parent, name, PrimitiveShape.Box, new Vector3((x0 + x1) * 0.5f, bottom + 0.6f, (z0 + z1) * 0.5f), size, Vector3.Zero,
            new Material(BankSnow, WinterTextures.Snow) { TextureScale = new Vector2(MathF.Max(1f, size.X / 4f), MathF.Max(1f, size.Z / 4f)) });
        go.AddComponent<BoxCollider>();
        // The rounded cap is a child of the box and its numbers are fractions of it: 0.5 is the
        // top face. Only the box is given a collider here.
        ModelBuilder.Part(go.Transform, "Cap", PrimitiveShape.Capsule, new Vector3(0f, 0.5f, 0f), new Vector3(1f, 0.25f, 1f), Vector3.Zero,
            new Material(RoadSnow, WinterTextures.Snow));
    }

    static GameObject Solid(GameObject go)
    {
        // Returns the same object, so a call that builds a prop can be wrapped directly.
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>
    /// Makes an invisible box that detects entry but doesn't block. The position is in world space
    /// even under a moved parent, unlike the local positions given to ModelBuilder.Part: the low
    /// bar's group stands at z 60, and its trigger still passes z 60 while its posts pass 0.
    /// </summary>
    static GameObject Trigger(Transform parent, string name, Vector3 position, Vector3 size, string tag = "Untagged", Quaternion? rotation = null)
    {
        var go = new GameObject(name, parent) { Tag = tag };
        go.Transform.Position = position;
        if (rotation != null) go.Transform.Rotation = rotation.Value;
        go.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = true; });
        return go;
    }

    /// <summary>An "end" trigger across a road with its revive point just past it, facing along the road.</summary>
    static void EndTrigger(Transform parent, Vector3 at, Vector3 forward, float width)
    {
        // The rotation turns local z along the road, so the box's width always lies across it.
        // With at (0, 0, 30) and forward +z the trigger covers z 29.5 to 30.5, and the revive
        // point stands at z 32 on the ground, not at the trigger's raised centre.
        var rot = MathUtil.LookRotation(forward, Vector3.UnitY);
        var end = Trigger(parent, "end", at + new Vector3(0f, 1.5f, 0f), new Vector3(width, 3f, 1f), "end", rot);
        var point = new GameObject("revive point", end.Transform);
        point.Transform.Position = at + forward * 2f;
        point.Transform.Rotation = rot;
    }

    /// <summary>
    /// Scatters trees beside the line from one point to another. A positive side means +x for a
    /// line along +z, but -z for a line along +x, as the cross product with up decides. The two
    /// points must differ horizontally, or there is no direction to normalise. A fixed seed gives
    /// the same wood on each build; the random draws must keep their order for that.
    /// </summary>
    static void Pines(Transform parent, Vector3 from, Vector3 to, float side, int count, int seed)
    {
        var rnd = new Random(seed);
        var dir = to - from;
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        for (int i = 0; i < count; i++)
        {
            // Each tree owns one slot of the line and uses at most the first 60 percent of it, so
            // neighbours never bunch up. With 8 trees the second lies between 0.125 and 0.2 of the
            // way.
            float f = (i + (float)rnd.NextDouble() * 0.6f) / count;
            // The random part pushes away from the road only: side 11 gives 11 to 20 units, side
            // -11 gives -11 to -20.
            float off = side + MathF.Sign(side) * (float)rnd.NextDouble() * 9f;
            WinterProps.Pine(parent, "Pine", from + dir * f + across * off, 5.5f + (float)rnd.NextDouble() * 5f);
        }
    }

    // ---------------------------------------------------------------- sections

    static GameObject BuildStartRoad(Transform course)
    {
        var road = ModelBuilder.Group(course, "Start Road");
        var t = road.Transform;
        const float h = RoadWidth * 0.5f;
        // Packed snow with two worn tracks along the road.
        Slab(t, "Road A", -h, h, -30f, GapStart, m: new Material(Color.White, WinterTextures.Road) { TextureScale = new Vector2(1f, 11f) });
        // One repeat across keeps the worn tracks from doubling. Along the road, 4 repeats over 45
        // units come close to Road A's 11 over 130, so the pattern has nearly the same length on
        // both sides of the gap.
        Slab(t, "Road B", -h, h, GapEnd, JunctionZ0, m: new Material(Color.White, WinterTextures.Road) { TextureScale = new Vector2(1f, 4f) });
        Bank(t, "Bank A L", -h - 1.2f, -h, -30f, GapStart);
        Bank(t, "Bank A R", h, h + 1.2f, -30f, GapStart);
        Bank(t, "Bank B L", -h - 1.2f, -h, GapEnd, JunctionZ0);
        Bank(t, "Bank B R", h, h + 1.2f, GapEnd, JunctionZ0);
        Bank(t, "Bank Back", -h, h, -31.2f, -30f);

        // From here on a wall stops the runner for good.
        var gate = Trigger(t, "wall hits on", new Vector3(0f, 1.5f, 6f), new Vector3(RoadWidth, 3f, 1f));
        // navigate stays null, so crossing this gate changes canHit and leaves navigation as it
        // is.
        gate.AddComponent<CourseHazard>(c => { c.kind = CourseHazard.Kind.Gate; c.canHit = true; });

        // The revive point falls at z 32, which leaves 28 units of clear road before the low bar.
        EndTrigger(t, new Vector3(0f, 0f, 30f), Vector3.UnitZ, RoadWidth);

        // The low bar: striped, on red posts; slide under it.
        var bar = ModelBuilder.Group(t, "Low Bar", new Vector3(0f, 0f, BarZ));
        foreach (float x in new[] { -h + 0.3f, h - 0.3f })
            ModelBuilder.Part(bar.Transform, "Post", PrimitiveShape.Cylinder, new Vector3(x, 0.9f, 0f), new Vector3(0.35f, 0.9f, 0.35f), Danger);
        ModelBuilder.Part(bar.Transform, "Bar", PrimitiveShape.Box, new Vector3(0f, BarBottom + 0.2f, 0f), new Vector3(RoadWidth, 0.4f, 0.4f), Vector3.Zero,
            new Material(Color.White, WinterTextures.Stripes) { TextureScale = new Vector2(8f, 1f) });
        // The trigger spans y 0.2 to 2.4, well below the visible bar's 1.15, so a sliding runner
        // enters it too. What lets them pass is CourseHazard's check that downLastTime is above
        // zero at the moment of entry; shrinking the box to the bar's shape would change that
        // rule.
        var barHit = Trigger(bar.Transform, "low bar", new Vector3(0f, 1.3f, BarZ), new Vector3(RoadWidth, 2.2f, 0.6f));
        barHit.AddComponent<CourseHazard>(c => c.kind = CourseHazard.Kind.LowBar);

        // The gap: an icy creek far below, and warning chevrons on the lip.
        Slab(t, "Creek", -30f, 30f, GapStart - 4f, GapEnd + 4f, -9f, 1f,
            new Material(new Color(0.10f, 0.20f, 0.34f), WinterTextures.Ice) { TextureScale = new Vector2(6f, 2f) });
        // Dark ice cliffs under both lips, so the gap reads as a drop from far away.
        var cliff = new Material(new Color(0.30f, 0.42f, 0.58f), WinterTextures.Ice) { TextureScale = new Vector2(4f, 2f) };
        // Both cliffs overlap the road slabs, so their tops sit 0.02 lower to keep the two
        // surfaces from flickering. With a depth of 9 they reach -9.02, just into the creek's
        // surface at -9.
        Slab(t, "Cliff Near", -h - 1.2f, h + 1.2f, GapStart - 1.5f, GapStart, -0.02f, 9f, cliff);
        Slab(t, "Cliff Far", -h - 1.2f, h + 1.2f, GapEnd, GapEnd + 1.5f, -0.02f, 9f, cliff);
        // Four flat marks at x -4.5, -1.5, 1.5 and 4.5, ending 0.2 units before the edge.
        for (int i = 0; i < 4; i++)
            ModelBuilder.Part(t, "Lip", PrimitiveShape.Box, new Vector3(-4.5f + i * 3f, 0.03f, GapStart - 0.6f), new Vector3(2f, 0.06f, 0.8f), Vector3.Zero,
                new Material(Danger) { Unlit = true });
        // Covers y -4.5 to -2.5, under the road slabs and above the creek, and z 99 to 106, one
        // unit past each lip. A runner on the road can't touch it, and a falling one meets it
        // before the ice.
        var fall = Trigger(t, "gap bottom", new Vector3(0f, -3.5f, (GapStart + GapEnd) * 0.5f), new Vector3(40f, 2f, GapEnd - GapStart + 2f));
        fall.AddComponent<CourseHazard>(c => c.kind = CourseHazard.Kind.Fall);

        // The revive point at z 114 lies beyond the gap, so the jump isn't repeated from there.
        EndTrigger(t, new Vector3(0f, 0f, 112f), Vector3.UnitZ, RoadWidth);

        for (int i = 0; i < 6; i++)
        {
            // Left lanterns start at z 12 and right ones at 23, both 22 apart, so one side or the
            // other has a light every 11 units. They stand a unit outside the banks.
            WinterProps.Lantern(t, "Lantern", new Vector3(-h - 2.2f, 0f, 12f + i * 22f));
            WinterProps.Lantern(t, "Lantern", new Vector3(h + 2.2f, 0f, 23f + i * 22f));
        }
        return road;
    }

    static void BuildJunction(Transform course)
    {
        var j = ModelBuilder.Group(course, "Junction").Transform;
        Slab(j, "Square", -12f, 12f, JunctionZ0, JunctionZ1);
        // Its centre is half its thickness past JunctionZ1, so the near face stands exactly at z
        // 170.
        Solid(WinterProps.IceBlock(j, "Wall Ahead", new Vector3(0f, 0f, JunctionZ1 + 0.75f), new Vector3(26f, 5f, 1.5f)));
        // The corner blocks cover z 150 to 154 and x 6 to 12 on each side. They narrow the 24-unit
        // square to the start road's width and close its sides up to where the exits begin.
        Solid(WinterProps.IceBlock(j, "Corner L", new Vector3(-9f, 0f, JunctionZ0 + 2f), new Vector3(6f, 1.2f, 4f)));
        Solid(WinterProps.IceBlock(j, "Corner R", new Vector3(9f, 0f, JunctionZ0 + 2f), new Vector3(6f, 1.2f, 4f)));
        // Chevrons on the wall point both ways: turn here.
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 3; k++)
                ModelBuilder.Part(j, "Chevron", PrimitiveShape.Box, new Vector3(side * (3f + k * 2.2f), 3f, JunctionZ1 - 0.05f), new Vector3(0.5f, 1.6f, 0.1f),
                    new Vector3(0f, 0f, side * 35f), new Material(Sign) { Unlit = true });
        // The turn point is the middle of the exits; the zone starts 4 units before it.
        var turn = new GameObject("turn_both", j) { Tag = "turn box" };
        // The object's own position is the turn point, so the zone is shifted through the
        // collider's Center instead: z 158 to 170, right up to the wall.
        turn.Transform.Position = new Vector3(0f, 0f, ExitZ);
        turn.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Center = new Vector3(0f, 1.5f, 2f); b.Size = new Vector3(24f, 3f, 12f); });
    }

    static void BuildRightExit(Transform course)
    {
        var r = ModelBuilder.Group(course, "Right Exit").Transform;
        float z0 = ExitZ - ExitWidth * 0.5f, z1 = ExitZ + ExitWidth * 0.5f;
        Slab(r, "Road", 12f, 40f, z0, z1);
        Bank(r, "Bank N", 12f, 40f, z1, z1 + 1.2f);
        Bank(r, "Bank S", 12f, 40f, z0 - 1.2f, z0);
        EndTrigger(r, new Vector3(20f, 0f, ExitZ), Vector3.UnitX, ExitWidth);
        // Not rotated: the box is already thin along x, the way the runner travels, and wide along
        // z.
        var level = Trigger(r, "forest", new Vector3(26f, 1.5f, ExitZ), new Vector3(1f, 3f, ExitWidth));
        level.AddComponent<CameraTrigger>(c => c.toLevel = 2);

        // The slope: up 3 units over 15, a plateau, and down again.
        const float rise = 3f, run = 15f;
        // The incline is about 11.3 degrees and its surface about 15.3 long. The box needs this
        // slanted length; the flat run of 15 would leave it short of the plateau.
        float ang = MathF.Atan2(rise, run) * MathUtil.Rad2Deg, len = MathF.Sqrt(rise * rise + run * run);
        var snow = new Material(RoadSnow, WinterTextures.Snow) { TextureScale = new Vector2(3f, 3f) };
        // The middle of the surface is at x 47.5, y 1.5, so its ends meet the road at (40, 0) and
        // the plateau at (55, 3).
        Ramp(r, "Slope Up", new Vector3(40f + run * 0.5f, rise * 0.5f, ExitZ), len, ang, snow);
        Slab(r, "Plateau", 55f, 75f, z0, z1, rise, rise);
        Ramp(r, "Slope Down", new Vector3(75f + run * 0.5f, rise * 0.5f, ExitZ), len, -ang, snow);
        Slab(r, "Road 2", 90f, 160f, z0, z1);
        Bank(r, "Bank N2", 40f, 160f, z1, z1 + 1.2f);
        Bank(r, "Bank S2", 40f, 160f, z0 - 1.2f, z0);
        // The ground-level banks end at 1.2, below the plateau's surface at 3, so the plateau gets
        // a pair of its own.
        Bank(r, "Bank N3", 55f, 75f, z1, z1 + 1.2f, rise);
        Bank(r, "Bank S3", 55f, 75f, z0 - 1.2f, z0, rise);

        // A slalom of walls: steer round them.
        Hazard(r, "Wall 1", new Vector3(115f, 0f, z0 + 4.5f), new Vector3(1.5f, 3f, 9f));
        // Wall 1 covers z 154 to 163 and wall 2 z 161 to 170. Each leaves 7 units open, on
        // opposite sides, and the 2 units they share mean no straight line along the road misses
        // both.
        Hazard(r, "Wall 2", new Vector3(135f, 0f, z1 - 4.5f), new Vector3(1.5f, 3f, 9f));
        // The extra 2.4 spans both banks, 1.2 each.
        Solid(WinterProps.IceBlock(r, "End Wall", new Vector3(160.75f, 0f, ExitZ), new Vector3(1.5f, 5f, ExitWidth + 2.4f)));
        Pines(r, new Vector3(14f, 0f, ExitZ), new Vector3(160f, 0f, ExitZ), ExitWidth * 0.5f + 3f, 8, 3);
        Pines(r, new Vector3(14f, 0f, ExitZ), new Vector3(160f, 0f, ExitZ), -ExitWidth * 0.5f - 3f, 8, 4);
    }

    /// <summary>
    /// topMiddle is the centre of the walking surface, not of the box, so a caller can work from
    /// the heights the slope joins.
    /// </summary>
    static void Ramp(Transform parent, string name, Vector3 topMiddle, float length, float angleDeg, Material m)
    {
        var rot = MathUtil.Euler(0f, 0f, angleDeg);
        var normal = Vector3.Transform(Vector3.UnitY, rot);
        // The 1-unit box is sunk half its thickness along the tilted normal; sinking it straight
        // down would shift the surface off the joints.
        var go = ModelBuilder.Part(parent, name, PrimitiveShape.Box, topMiddle - normal * 0.5f, new Vector3(length, 1f, ExitWidth), new Vector3(0f, 0f, angleDeg), m);
        go.AddComponent<BoxCollider>();
    }

    /// <summary>A wall across part of the road: ice with a red band, readable from afar.</summary>
    static void Hazard(Transform parent, string name, Vector3 foot, Vector3 size)
    {
        var wall = WinterProps.IceBlock(parent, name, foot, size);
        wall.AddComponent<BoxCollider>();
        // Sized as a fraction of the wall and slightly over 1 in width and depth, so the band
        // sticks out of the ice instead of vanishing inside it.
        ModelBuilder.Part(wall.Transform, "Band", PrimitiveShape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(1.04f, 0.18f, 1.02f), Vector3.Zero,
            new Material(Danger) { Unlit = true });
    }

    /// <summary>The left exit: a short road, then a sled run along a spline over a hill and down to a flat.</summary>
    static Spline BuildLeftExit(Transform course)
    {
        var l = ModelBuilder.Group(course, "Left Exit").Transform;
        float z0 = ExitZ - ExitWidth * 0.5f, z1 = ExitZ + ExitWidth * 0.5f;
        Slab(l, "Road", -40f, -12f, z0, z1);
        Bank(l, "Bank N", -40f, -12f, z1, z1 + 1.2f);
        Bank(l, "Bank S", -40f, -12f, z0 - 1.2f, z0);
        EndTrigger(l, new Vector3(-20f, 0f, ExitZ), -Vector3.UnitX, ExitWidth);
        var level = Trigger(l, "river", new Vector3(-26f, 1.5f, ExitZ), new Vector3(1f, 3f, ExitWidth));
        level.AddComponent<LevelTrigger>(c => c.level = 1);

        // The first point lies on the road, 6 units before its end at x -40, so the path takes
        // over on solid ground. The height peaks at 4.5, and the last three points are level and
        // in line to run out onto the flat.
        Vector3[] points =
        {
            new(-34f, 0f, ExitZ), new(-50f, 0f, ExitZ), new(-66f, 1.5f, ExitZ + 4f), new(-82f, 4f, ExitZ + 14f),
            new(-98f, 4.5f, ExitZ + 26f), new(-114f, 2f, ExitZ + 34f), new(-130f, 0f, ExitZ + 36f), new(-150f, 0f, ExitZ + 36f), new(-166f, 0f, ExitZ + 36f),
        };
        var holder = new GameObject("Sled Run", l);
        // The path object holds only its control points: its children are the path.
        var pathObj = new GameObject("Sled Path", l);
        // Make prepares the spline before returning it, so the sampling below can start at once.
        var spline = CourseSplines.Make(pathObj, points, RunnerTuning.NaviSpeed);

        // Ground along the path: short tilted slabs, so the ray cast finds the slope under the runner.
        var ice = new Material(new Color(0.80f, 0.92f, 1f), WinterTextures.Ice) { TextureScale = new Vector2(2f, 1f) };
        const int pieces = 32;
        for (int i = 0; i < pieces; i++)
        {
            // Neighbouring pieces share a sample: the end of piece i is the start of piece i + 1,
            // and the last one ends at exactly 1.
            var a = spline.GetPosition(i / (float)pieces);
            var b = spline.GetPosition((i + 1) / (float)pieces);
            var d = b - a;
            var rot = MathUtil.LookRotation(d, Vector3.UnitY);
            var up = Vector3.Transform(Vector3.UnitY, rot);
            // Sunk half its thickness along its own up direction, so the top face lies on the
            // path. The extra 0.6 makes neighbours overlap, which closes the cracks where the
            // slope or heading changes.
            var piece = ModelBuilder.Part(holder.Transform, "Run", PrimitiveShape.Box, (a + b) * 0.5f - up * 0.5f, new Vector3(10f, 1f, d.Length() + 0.6f), Vector3.Zero, ice);
            piece.Transform.Rotation = rot;
            piece.AddComponent<BoxCollider>();
            if (i % 2 == 0)
                foreach (int side in new[] { -1, 1 })
                {
                    // Rails go on every second piece but are twice as long, so they still form an
                    // unbroken line. At 5.3 from the middle they sit just outside the 10-wide run.
                    var rail = ModelBuilder.Part(holder.Transform, "Rail", PrimitiveShape.Box, (a + b) * 0.5f + Vector3.Transform(new Vector3(side * 5.3f, 0.3f, 0f), rot),
                        new Vector3(0.5f, 0.8f, d.Length() * 2f), Vector3.Zero, new Material(BankSnow, WinterTextures.Snow));
                    rail.Transform.Rotation = rot;
                }
        }

        // Two units ahead of the first point, so the runner crosses the gate before reaching the
        // path.
        NaviGate(l, spline, points[0] + new Vector3(2f, 0f, 0f), -Vector3.UnitX, true);
        // Down the far side of the hill: faster, and no jumping on the icy chute.
        Accel(holder.Transform, spline, 0.55f, 1.5f, false);
        // Must come later on the path than the trigger at 0.55: it sets canJump back to true and
        // the acceleration to 1 after the chute.
        Accel(holder.Transform, spline, 0.78f, 1f, true);
        var end = spline.GetPosition(0.93f);
        // Placed at 0.93 so navigation ends while there is still path ahead. This gate needs no
        // spline, because CourseHazard uses it only when navigate is true.
        NaviGate(l, null, end, -Vector3.UnitX, false);

        float zf = points[^1].Z;
        Slab(l, "Flat", -210f, -140f, zf - 6f, zf + 6f);
        Bank(l, "Flat N", -210f, -140f, zf + 6f, zf + 7.2f);
        Bank(l, "Flat S", -210f, -140f, zf - 7.2f, zf - 6f);
        Solid(WinterProps.IceBlock(l, "End Wall", new Vector3(-210.75f, 0f, zf), new Vector3(1.5f, 5f, 14.4f)));
        Pines(l, new Vector3(-40f, 0f, ExitZ), new Vector3(-200f, 0f, zf), 12f, 9, 7);
        Pines(l, new Vector3(-40f, 0f, ExitZ), new Vector3(-200f, 0f, zf), -12f, 9, 8);
        return spline;
    }

    static void NaviGate(Transform parent, Spline? spline, Vector3 at, Vector3 forward, bool on)
    {
        // The long side, 20, is on local z, which LookRotation points along the travel direction;
        // the extra quarter turn lays it across the run.
        var gate = Trigger(parent, on ? "sled run on" : "sled run off", at + new Vector3(0f, 1.5f, 0f), new Vector3(1f, 4f, 20f),
            rotation: MathUtil.LookRotation(forward, Vector3.UnitY) * MathUtil.Euler(0f, 90f, 0f));
        gate.AddComponent<CourseHazard>(c => { c.kind = CourseHazard.Kind.Gate; c.canHit = true; c.navigate = on; c.spline = spline; });
    }

    static void Accel(Transform parent, Spline spline, float at, float acceleration, bool canJump)
    {
        var p = spline.GetPosition(at);
        // The heading comes from a second sample slightly further on, so at must stay below 0.99
        // to keep both on the path.
        var d = spline.GetPosition(at + 0.01f) - p;
        // At 14 wide and 6 high the box reaches past the rails and above a runner in the air, so
        // it is hard to miss.
        var t = Trigger(parent, "sled speed", p + new Vector3(0f, 1.5f, 0f), new Vector3(14f, 6f, 1f), rotation: MathUtil.LookRotation(d, Vector3.UnitY));
        t.AddComponent<SplineAcceleration>(s => { s.acceleration = acceleration; s.canJump = canJump; });
    }

    /// <summary>Cottages with lit windows along the start road: the snowy village where runs begin.</summary>
    static void BuildVillage(Transform course)
    {
        var v = ModelBuilder.Group(course, "Village").Transform;
        var rnd = new Random(21);
        Color[] walls = { new(0.72f, 0.34f, 0.26f), new(0.36f, 0.48f, 0.62f), new(0.80f, 0.70f, 0.48f), new(0.45f, 0.56f, 0.40f) };
        for (int i = 0; i < 6; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            // Next excludes its upper bound, so cottages stand 15 to 20 units from the middle,
            // alternating sides every 22 units.
            var at = new Vector3(side * (15f + rnd.Next(0, 6)), 0f, -12f + i * 22f);
            // Left cottages turn by 90 and right ones by -90, which points the door side, local
            // +z, at the road.
            Cottage(v, at, side * -90f, walls[i % walls.Length]);
        }
        // Starting at 26 units keeps the trees behind the deepest-set cottages.
        Pines(v, new Vector3(0f, 0f, -30f), new Vector3(0f, 0f, 150f), 26f, 7, 11);
        Pines(v, new Vector3(0f, 0f, -30f), new Vector3(0f, 0f, 150f), -26f, 7, 12);
    }

    static void Cottage(Transform parent, Vector3 at, float yaw, Color wall)
    {
        // All parts below are placed relative to this group, so its yaw turns the whole house.
        var c = ModelBuilder.Group(parent, "Cottage", at, new Vector3(0f, yaw, 0f)).Transform;
        ModelBuilder.Part(c, "Walls", PrimitiveShape.Box, new Vector3(0f, 1.8f, 0f), new Vector3(7f, 3.6f, 5.5f), Vector3.Zero, new Material(wall, WinterTextures.Wood));
        var snowRoof = new Material(new Color(0.95f, 0.97f, 1f), WinterTextures.Snow);
        // Tilted about x, the two slabs rise to a ridge near y 5.55 and fall to eaves near y 3.15,
        // just outside the walls. Changing the angle means moving both centres as well.
        ModelBuilder.Part(c, "Roof L", PrimitiveShape.Box, new Vector3(0f, 4.35f, -1.45f), new Vector3(7.6f, 0.35f, 3.9f), new Vector3(-38f, 0f, 0f), snowRoof);
        ModelBuilder.Part(c, "Roof R", PrimitiveShape.Box, new Vector3(0f, 4.35f, 1.45f), new Vector3(7.6f, 0.35f, 3.9f), new Vector3(38f, 0f, 0f), snowRoof);
        ModelBuilder.Part(c, "Gable", PrimitiveShape.Box, new Vector3(0f, 4.1f, 0f), new Vector3(6.9f, 1.3f, 2.6f), Vector3.Zero, new Material(wall * 0.8f));
        var glow = new Material(new Color(1f, 0.8f, 0.42f)) { Unlit = true };
        foreach (float x in new[] { -2f, 2f })
            ModelBuilder.Part(c, "Window", PrimitiveShape.Box, new Vector3(x, 1.9f, 2.76f), new Vector3(1.1f, 1.1f, 0.05f), Vector3.Zero, glow);
        // The wall's front face is at z 2.75; door and windows are centred at 2.76 so they stand
        // slightly proud of it.
        ModelBuilder.Part(c, "Door", PrimitiveShape.Box, new Vector3(0f, 1f, 2.76f), new Vector3(1.1f, 2f, 0.05f), Vector3.Zero, new Material(new Color(0.3f, 0.2f, 0.14f)));
        ModelBuilder.Part(c, "Chimney", PrimitiveShape.Box, new Vector3(2.2f, 5f, -1f), new Vector3(0.7f, 1.6f, 0.7f), Vector3.Zero, new Material(new Color(0.5f, 0.35f, 0.3f), WinterTextures.Brick));
    }
}
