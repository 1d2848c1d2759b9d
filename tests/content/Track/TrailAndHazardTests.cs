/*
 * Checks each catalogued piece for fair placement of crystals and dangers. Two theories lay a
 * piece with Lay, gather its trigger volumes with Dangers and record their boxes over time with
 * Phases; one compares these with the crystal trails, the other looks for a lane that stays open.
 * The third fills a piece from the object pool under many random seeds and compares the crystals
 * with the traps drawn beside them. The first two work in coordinates relative to the piece, the
 * third along the piece's own forward and right axes. Phases steps the shared current world, so
 * dangers must be collected before it runs.
 */
using System.Numerics;
using Frostline.Autoplay;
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
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content.Track;

/// <summary>
/// Every piece of every level, with its moving hazards run through their whole cycle: no crystal
/// trail runs through something that hurts or kills, none ends less than half a second of running at
/// the level's top speed before a danger in its lane, and every moving hazard leaves a lane a
/// reacting runner can hold.
/// </summary>
public class TrailAndHazardTests : IDisposable
{
    const float Radius = RunnerTuning.CapsuleRadius;
    const float Half = PieceBuilder.HalfWidth;
    // Seconds a runner needs to see that a lane closes and steer out of it.
    const float Reaction = 0.5f;

    /// <summary>
    /// xUnit calls this to list the cases before a test body runs, so it has to fill the catalogue
    /// itself.
    /// </summary>
    public static TheoryData<string> Pieces()
    {
        TrackCatalog.Register();
        var d = new TheoryData<string>();
        foreach (var p in TrackCatalog.Pieces) d.Add(p);
        return d;
    }

    // The cave runs 20 faster; its connectors belong to it.
    static float TopSpeed(GameObject piece) =>
        RunnerTuning.MoveSpeed * 2f + (piece.Name.StartsWith("cave") || piece.Name is "leave_cave" or "scene_to3" ? 20f : 0f);

    /// <summary>
    /// Avoid is true for volumes that kill or hurt, and false for those passed by jumping or
    /// sliding. Moving marks a volume whose box has to be sampled again over time.
    /// </summary>
    record struct Danger(Collider Col, bool Avoid, bool Moving);

    /// <summary>
    /// Turns the piece's trigger colliders, hidden ones included, into dangers; solid colliders and
    /// triggers without one of the four judged components are left out.
    /// </summary>
    static List<Danger> Dangers(GameObject piece)
    {
        var list = new List<Danger>();
        foreach (var c in piece.GetComponentsInChildren<Collider>(true))
        {
            if (!c.IsTrigger) continue;
            var go = c.GameObject;
            // Death and hurt win over jump and slide: a volume with both kinds is one to avoid.
            bool avoid = go.GetComponent<DeadTrigger>() != null || go.GetComponent<HurtTrigger>() != null;
            bool pass = go.GetComponent<JumpTrigger>() != null || go.GetComponent<SlideTrigger>() != null;
            if (!avoid && !pass) continue;
            // A junction's far wall is answered by the turn, which its arrows cue on their own.
            if (go.Name == "wall hit") continue;
            // The script that moves a hazard may sit on any ancestor of its collider, so the
            // search climbs the parents and stops at the first match. A new kind of moving hazard
            // has to be added to this list, or it's sampled only once as if it stood still.
            bool moving = false;
            for (var t = c.Transform; t != null && !moving; t = t.Parent)
                moving = t.GameObject.GetComponents<Behaviour>().Any(b => b is FallStoneControl or RoundStoneControl or SawControl or SpineDoorControl
                    or SpineTrapControl or StoneDoorControl or StubControl or MoveBoardControl);
            list.Add(new Danger(c, avoid, moving));
        }
        return list;
    }

    /// <summary>Where each danger is over a little more than one cycle of every hazard (2π s), woken as a runner would wake them.</summary>
    static List<(float time, Danger d, Aabb box)> Phases(GameObject piece, List<Danger> dangers)
    {
        // These three kinds are sent their wake-up message before the first sample, as no runner
        // is there to set them off.
        foreach (var b in piece.GetComponentsInChildren<Behaviour>(true))
            if (b is FallStoneControl or StubControl or MoveBoardControl) b.SendMessage("Active");
        var samples = new List<(float, Danger, Aabb)>();
        const float dt = 1f / 30f;
        // 201 samples at 30 a second reach 200 / 30 = 6.67 seconds, just over the 6.28 of a full
        // cycle. Still dangers are recorded at time 0 only, which keeps the list short.
        for (int f = 0; f <= 200; f++)
        {
            foreach (var d in dangers)
                if (f == 0 || d.Moving) samples.Add((f * dt, d, Local(piece, d.Col.Bounds)));
            World.Current.Step(dt);
        }
        return samples;
    }

    /// <summary>
    /// Only the position is taken off, so this holds for a piece laid without rotation, as Lay
    /// does.
    /// </summary>
    static Aabb Local(GameObject piece, Aabb world)
    {
        var inv = piece.Transform.Position;
        return new Aabb(world.Min - inv, world.Max - inv);
    }

    /// <summary>
    /// Starts a fresh world with an empty preference store for each piece, so nothing from the
    /// previous case is still standing. The one step gives the new piece a frame to settle before
    /// its boxes are read.
    /// </summary>
    static GameObject Lay(string name)
    {
        new World();
        Preferences.Store = new MemoryPreferenceStore();
        TrackCatalog.Register();
        var piece = PrefabLibrary.Get(name)!.Instantiate();
        piece.SetActive(true);
        World.Current.Step(1f / 60f);
        return piece;
    }

    /// <summary>
    /// Samples the path evenly up to the last crystal and returns samples + 1 points, both ends
    /// included. The path is prepared first because the positions are read from it.
    /// </summary>
    static List<Vector3> Trail(Spline path, int samples)
    {
        path.Prepare(true);
        var points = new List<Vector3>();
        // The placement puts crystal i at fraction i / 15: the trail ends at the last one.
        float last = (TrackTuning.CoinCount - 1f) / TrackTuning.CoinCount;
        for (int i = 0; i <= samples; i++) points.Add(path.GetPosition(last * i / samples));
        return points;
    }

    /// <summary>
    /// grow widens the box along X and Z only; height is compared as it stands. A point exactly on
    /// a face counts as outside.
    /// </summary>
    static bool Inside(Aabb b, Vector3 p, float grow = 0f) =>
        p.X > b.Min.X - grow && p.X < b.Max.X + grow && p.Y > b.Min.Y && p.Y < b.Max.Y && p.Z > b.Min.Z - grow && p.Z < b.Max.Z + grow;

    /// <summary>
    /// Each trail is judged twice: first its whole length against volumes that hurt, then its last
    /// point against all dangers ahead, including those to jump or slide under.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void CrystalTrailsKeepOutOfDangerAndEndWithTimeToSteer(string name)
    {
        var piece = Lay(name);
        var util = piece.GetComponent<ObjectUtil>()!;
        var dangers = Dangers(piece);
        var phases = Phases(piece, dangers);
        // Half a second of running as a distance: at a top speed of 30 that is 15 units, and at 50
        // it is 25.
        float room = Reaction * TopSpeed(piece);
        var faults = new List<string>();
        foreach (var path in util.coin!.GetComponentsInChildren<Spline>(true))
        {
            // Made relative to the piece, to match the boxes from Phases.
            var points = Trail(path, 120).Select(p => p - piece.Transform.Position).ToList();
            foreach (var (time, d, box) in phases)
            {
                if (!d.Avoid) continue;
                // A zero vector, the default, stands for no point inside.
                var hit = points.FirstOrDefault(p => Inside(box, p));
                if (hit != default) { faults.Add($"a trail runs through {d.Col.GameObject.Name} at {hit}"); break; }
            }
            // The last crystal is where a player following the trail is left to steer alone.
            var end = points[^1];
            foreach (var (time, d, box) in phases)
            {
                // The box is widened by the capsule radius on both sides, since the runner is
                // touched as soon as its edge, not its centre, reaches the danger.
                bool inLane = end.X > box.Min.X - Radius && end.X < box.Max.X + Radius;
                float ahead = box.Min.Z - end.Z;
                // Only a danger in front, nearer than room, and at the runner's height counts: one
                // that starts a unit or more above the trail's end, or lies wholly below the
                // ground, is ignored.
                if (inLane && ahead > 0f && ahead < room && box.Min.Y < end.Y + 1f && box.Max.Y > 0f)
                {
                    faults.Add($"a trail ends at {end}, {ahead:0.#} before {d.Col.GameObject.Name} in its lane (needs {room:0.#})");
                    break;
                }
            }
        }
        Assert.True(faults.Count == 0, $"{name}: " + string.Join("; ", faults.Distinct()));
    }

    /// <summary>
    /// Takes the volumes that both move and hurt, and asks at each sampled moment whether some
    /// strip of road stays free for the whole reaction time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void MovingHazardsLeaveALaneOpenToAReactingRunner(string name)
    {
        var piece = Lay(name);
        var moving = Dangers(piece).Where(d => d.Moving && d.Avoid).ToList();
        // A piece with no such hazard has nothing to judge and passes.
        if (moving.Count == 0) return;
        var phases = Phases(piece, moving);
        // Hazards that stand in one stretch of road are judged together.
        foreach (var group in phases.GroupBy(p => MathF.Round(moving.IndexOf(p.d) >= 0 ? Along(p.d, phases) : 0f)))
        {
            var samples = group.ToList();
            // Each sampled time is tried as the moment at which the runner first sees the hazards.
            foreach (var t0 in samples.Select(s => s.time).Distinct())
            {
                // Everything the hazards cover while a runner sees it and steers: a lane free of all of it can be held.
                var spans = samples.Where(s => s.time >= t0 && s.time <= t0 + Reaction && s.box.Max.Y > 0.1f && s.box.Min.Y < RunnerTuning.CapsuleHeight)
                    .Select(s => (s.box.Min.X - Radius, s.box.Max.X + Radius)).OrderBy(s => s.Item1).ToList();
                // Sweeps the road from left to right over the spans, sorted by their left edge; x
                // is how far the road is covered so far. With Half at 4 and spans -5 to -1 and 0
                // to 2, x moves from -4 to -1, the gap up to 0 is 1, x moves to 2, and the
                // remaining 2 up to the edge is the best.
                float best = 0f, x = -Half;
                foreach (var (a, b) in spans)
                {
                    // The cap at Half keeps a span beyond the right edge from counting space off
                    // the road as free.
                    best = MathF.Max(best, MathF.Min(a, Half) - x);
                    x = MathF.Max(x, b);
                }
                best = MathF.Max(best, Half - x);
                // The spans already include the capsule radius, so the gap is room for the
                // runner's centre, and 0.2 is enough to hold.
                Assert.True(best > 0.2f, $"{name}: at {t0:0.00} s the hazards near {group.Key} leave no lane open for {Reaction} s");
            }
        }
    }

    /// <summary>
    /// Puts a hazard into a 20-unit stretch by the middle of its first recorded box: a middle at 33
    /// gives 33 / 20 = 1.65, rounded to 2, so 40. Using the first box keeps the hazard in one group
    /// however far it moves.
    /// </summary>
    static float Along(Danger d, List<(float time, Danger d, Aabb box)> phases)
    {
        var first = phases.First(p => p.d.Col == d.Col).box;
        return MathF.Round((first.Min.Z + first.Max.Z) * 0.5f / 20f) * 20f;
    }

    /// <summary>
    /// The piece laid many times over with the pool's own crystals and traps, as the street builder lays
    /// it: wherever a trap lands, no crystal lies in its danger, and the trail before it in its lane ends
    /// half a second of top-speed running short of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void TrailsKeepOffThePooledTrapsPlacedWithThem(string name)
    {
        new World();
        Preferences.Store = new MemoryPreferenceStore();
        TrackCatalog.Register();
        // The templates hang under an inactive holder, so they are inactive in the scene
        // themselves.
        var holder = new GameObject("templates", active: false);
        // The crystal is appended last, which is why the next line can pick it as templates[^1].
        var templates = TrackCatalog.Traps.Append(TrackCatalog.Crystal).Select(t => new GameObject(t, holder.Transform)).ToArray();
        new GameObject("pool").AddComponent<ObjectPool>(p => { p.templates = templates; p.coinTemplate = templates[^1]; p.coinPrefill = 0; });
        var piece = PrefabLibrary.Get(name)!.Instantiate();
        piece.SetActive(true);
        World.Current.Step(1f / 60f);
        var util = piece.GetComponent<ObjectUtil>()!;
        // A piece that names no trap tags gets none from the pool, so there is nothing to compare.
        if (util.activeTrapTags == null || util.activeTrapTags.Length == 0) return;
        float room = Reaction * TopSpeed(piece);
        var fwd = piece.Transform.Forward;
        // The cross product of up and forward points right: with forward along +Z it gives +X.
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, fwd));
        var faults = new List<string>();
        // Counts the draws that had both crystals and traps, so that the test can't pass on empty
        // ones.
        int checkedDraws = 0;
        // Tries up to 120 draws and stops after the first with a fault. The seed is set before
        // anything is placed, so the seed in the message brings the same draw back.
        for (int seed = 1; seed <= 120 && faults.Count == 0; seed++)
        {
            Rng.SetSeed(seed);
            piece.SetActive(false);
            piece.SetActive(true);
            util.ShowCoins(true);
            util.ShowTrap();
            var crystals = util.coins.Where(c => c != null && c.ActiveSelf).Select(c => c!.Transform.Position).ToList();
            var traps = new List<GameObject>();
            TrapDangers.Collect(util, traps);
            if (crystals.Count == 0 || traps.Count == 0) continue;
            checkedDraws++;
            foreach (var trap in traps)
                foreach (var (col, judge) in TrapDangers.Volumes(trap))
                {
                    // Starts as the collider's present box; for a rolling trap it's then joined
                    // with copies moved to nine evenly spaced points of the roll's path.
                    var b = col.Bounds;
                    // The extra 1.2 is added to the sideways reach only, further down.
                    float grow = judge is Trap12Trigger ? 1.2f : 0f;
                    // A rolling trap covers its whole path over time.
                    if (util.GetTrap(3) is Trap03Util roll && roll.controller != null && TrapDangers.KindOf(judge) != null && trap.Name.EndsWith("03"))
                        for (int i = 0; i <= 8; i++) b = b.Union(col.Bounds.Translated(roll.controller.GetPosition(i / 8f) - trap.Transform.Position));
                    var c = b.Center;
                    var h = b.Size * 0.5f;
                    // Half the box's length along the running direction. For a piece facing +Z
                    // this is just h.Z; turned by 45 degrees it is 0.71 times h.X + h.Z.
                    float along = Vector3.Dot(c, fwd), ext = MathF.Abs(fwd.X) * h.X + MathF.Abs(fwd.Z) * h.Z;
                    float across = Vector3.Dot(c, right), lat = MathF.Abs(right.X) * h.X + MathF.Abs(right.Z) * h.Z + grow;
                    foreach (var p in crystals)
                    {
                        float a = Vector3.Dot(p, fwd), x = Vector3.Dot(p, right);
                        // Crystals more than 1 above or 1.5 below the box, or beside it by more
                        // than the capsule radius, don't lead into this danger.
                        if (p.Y > b.Max.Y + 1f || p.Y < b.Min.Y - 1.5f || x < across - lat - Radius || x > across + lat + Radius) continue;
                        // With a box from 38 to 42 and room 15, a crystal at 40 lies inside, one
                        // at 30 is only 8 short and is a fault, and one at 20 is 18 short and
                        // passes. Crystals behind the box are not judged.
                        if (a > along - ext && a < along + ext) faults.Add($"seed {seed}: a crystal at {p} lies in {trap.Name}'s {col.GameObject.Name}");
                        else if (a <= along - ext && along - ext - a < room)
                            faults.Add($"seed {seed}: the trail leads to {p}, {along - ext - a:0.#} before {trap.Name} in its lane (needs {room:0.#})");
                    }
                }
        }
        Assert.True(faults.Count == 0, $"{name}: " + string.Join("; ", faults.Distinct().Take(4)));
        // At least 11 of the draws must have been judged, or the check above would say little.
        Assert.True(checkedDraws > 10, $"{name}: only {checkedDraws} draws had a trail and a trap");
    }

    /// <summary>
    /// Gives the random source back its unseeded state and drops the static pool and player, which
    /// would otherwise point into this test's world.
    /// </summary>
    public void Dispose()
    {
        Rng.Unseed();
        ObjectPool.self = null;
        Player.self = null!;
    }
}
