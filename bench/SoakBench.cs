/*
 * Run reads its options, builds the game scene, then steps the world at a fixed 1/60 s and prints
 * a report at the end. After each step it feeds the fairness log, notes a death when the player's
 * state changes to dead, and every 600 frames samples the live objects and the pool. Memory and
 * time are counted from the end of the first tenth, with the last third kept apart so that late
 * growth shows against the earlier part. Cause and its helpers turn a death into a line of text,
 * which is also the key the deaths are counted by.
 */
using System.Diagnostics;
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

namespace Frostline.Bench;

/// <summary>
/// The endless course played by the autopilot for a long stretch of game time, headless, with a
/// fixed seed: how far it gets, how it dies, and whether anything grows without bound.
/// </summary>
sealed class SoakBench : IBenchCommand
{
    public string Name => "soak";
    public string Description => "the autopilot on the endless course: [minutes of game time, default 30] [seed, default 7] [--alloc: who allocates] [--deaths: the autopilot misses every turn, so runs end and restart within seconds] [--human: the player model plays, seeing only what is drawn and reacting late] [--reaction S: its reaction time, default 0.25] [--swipe-early: it swipes for a turn as soon as it has taken the junction in]";

    /// <summary>
    /// One reading of the world, taken every 600 frames. Frame lets the report pick out the
    /// readings of the last two thirds.
    /// </summary>
    sealed class Sample
    {
        public int Frame;
        public int LiveObjects;
        public int PoolStock;
    }

    public int Run(string[] args)
    {
        bool meterCalls = args.Contains("--alloc");
        bool dying = args.Contains("--deaths");
        bool human = args.Contains("--human");
        bool swipeEarly = args.Contains("--swipe-early");
        float reaction = 0.25f;
        int ri = Array.IndexOf(args, "--reaction");
        // The value has to leave args along with its switch, or it would be read as the minutes:
        // "--reaction 0.4 20 9" must end as "20 9". Only the value goes here; the filter below
        // drops the switch itself.
        if (ri >= 0 && ri + 1 < args.Length && float.TryParse(args[ri + 1], System.Globalization.CultureInfo.InvariantCulture, out var rt) && rt >= 0f && rt < 5f)
        {
            reaction = rt;
            args = args.Where((_, i) => i != ri + 1).ToArray();
        }
        args = args.Where(a => a != "--alloc" && a != "--deaths" && a != "--human" && a != "--reaction" && a != "--swipe-early").ToArray();
        // Text that doesn't parse, zero and negative numbers fall back to 30. The invariant
        // culture makes "0.5" mean a half on any machine.
        float minutes = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 30f;
        int seed = args.Length > 1 && int.TryParse(args[1], out var s) ? s : 7;
        Log.MinimumLevel = LogLevel.Warning;
        // Store and seed are set before the scene is built, so that what the build reads or draws
        // at random doesn't hang on the user's saved preferences or on chance.
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(seed);
        var world = new World();
        var buildWatch = Stopwatch.StartNew();
        GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = true });
        buildWatch.Stop();
        var pilot = world.FindObjectOfType<Autopilot>()!;
        pilot.seed = seed;
        if (dying) pilot.turns = false;
        pilot.human = human;
        pilot.reactionTime = reaction;
        // A player who swipes the moment the junction is taken in, not a second before the corner.
        if (swipeEarly) pilot.humanTurnLead = 1000f;
        var fairness = new FairnessLog(seed, reaction);
        var meter = meterCalls ? new AllocationMeter() : null;
        world.Meter = meter;

        const float dt = 1f / 60f;
        int frames = (int)(minutes * 60f / dt);
        var deaths = new Dictionary<string, int>();
        var runs = new List<float>();
        var samples = new List<Sample>();
        var state = PlayerState.pause;
        float best = 0f, lastDistance = 0f;
        int peakLive = 0;
        long steadyBytes = 0; int steadyFrames = 0;
        // The run is cut in three by frame number: up to warm nothing is counted, from warm to
        // lateStart goes to earlierBytes, and the rest to lateBytes. For 30 minutes, about 108000
        // frames, the cuts fall near 10800 and 72000.
        long lateBytes = 0; int lateFrames = 0; int lateStart = frames * 2 / 3; int objectsAtLateStart = 0;
        long earlierBytes = 0;
        double engineMs = 0; int timedFrames = 0;
        int warm = frames / 10;
        var sw = new Stopwatch();

        for (int f = 0; f < frames; f++)
        {
            // The period must be set before the step, as it decides where the meter books the
            // calls made in it. Periods 0 and 1 are read back in the report as "earlier" and "last
            // third".
            if (meter != null) meter.Period = f >= lateStart ? 1 : f >= warm ? 0 : -1;
            long overheadBefore = meter?.Overhead ?? 0;
            // This counter covers the current thread alone, so allocations on background threads
            // don't show in the figures. Before warm the value isn't used.
            long before = f >= warm ? GC.GetAllocatedBytesForCurrentThread() : 0;
            sw.Restart();
            world.Step(dt);
            sw.Stop();
            if (f == lateStart) objectsAtLateStart = world.ObjectCount;
            if (f >= warm)
            {
                // The meter's own allocations during the step are taken off, so --alloc doesn't
                // inflate the result: 500 bytes more on the counter with 120 more of overhead
                // leaves 380. Only the step lies between the readings, not the bookkeeping further
                // down.
                long spent = GC.GetAllocatedBytesForCurrentThread() - before - ((meter?.Overhead ?? 0) - overheadBefore);
                steadyBytes += spent;
                if (f >= lateStart) { lateBytes += spent; lateFrames++; }
                else earlierBytes += spent;
                steadyFrames++;
                engineMs += sw.Elapsed.TotalMilliseconds;
                timedFrames++;
            }
            var player = Player.self;
            fairness.Step(player);
            // Acting on the change of state, not the state itself, counts a death once however
            // many frames the player stays dead. Cause is asked in that same frame, while the
            // runner, the trap and the monster still stand as they did after the step.
            if (player.m_playerState != state)
            {
                if (player.m_playerState == PlayerState.dead)
                {
                    string cause = Cause(player);
                    deaths[cause] = deaths.GetValueOrDefault(cause) + 1;
                    runs.Add(player.attribute.CurDistance);
                    fairness.Death(player, cause, human ? pilot.Sight : null);
                }
                state = player.m_playerState;
            }
            lastDistance = player.attribute.CurDistance;
            // The best distance takes in the run still under way, while the mean in the report is
            // of finished runs only.
            best = MathF.Max(best, lastDistance);
            // Walking all objects is slow and allocates, so it is done once in ten seconds of game
            // time and outside the measured stretch. The reported peak is therefore the highest of
            // these samples and can miss a shorter spike.
            if (f % 600 == 0)
            {
                int live = world.Objects.Count(o => o.ActiveInHierarchy);
                peakLive = Math.Max(peakLive, live);
                samples.Add(new Sample { Frame = f, LiveObjects = live, PoolStock = ObjectPool.self!.dics.Values.Sum(l => l.Count) });
            }
        }

        var map = MapManager.self!;
        Console.WriteLine($"soak: {minutes:0.#} min of game time ({frames} frames at 60/s), seed {seed}, scene built in {buildWatch.Elapsed.TotalMilliseconds:0} ms");
        Console.WriteLine($"distance: best run {best:0} units, runs ended {runs.Count}, current run {lastDistance:0}; mean finished run {(runs.Count > 0 ? runs.Average() : 0):0}");
        // This looks for the word that Cause writes into its text. Changing the wording there
        // without changing it here would make the count zero.
        Console.WriteLine($"deaths: {runs.Count}; unseen monster blows: {deaths.Where(d => d.Key.Contains("UNSEEN")).Sum(d => d.Value)}");
        if (deaths.Count == 0) Console.WriteLine("causes: none");
        else
        {
            Console.WriteLine("causes:");
            int width = deaths.Keys.Max(k => k.Length);
            foreach (var d in deaths.OrderByDescending(d => d.Value).ThenBy(d => d.Key, StringComparer.Ordinal))
                Console.WriteLine($"  {d.Key.PadRight(width)}  {d.Value,4}");
        }
        fairness.Print(Console.Out, human);
        Console.WriteLine($"gestures: {pilot.Jumps} jumps, {pilot.Slides} slides, {pilot.Turns} turns");
        Console.WriteLine($"streets: built {map.StreetsBuilt}, recycled {map.StreetsRecycled}; planner at level {RoadManager.self!.m_curLevel}, {RoadManager.self.levelChangeCount - 1} level changes this course");
        Console.WriteLine("pool stock at the end: " + string.Join(", ", ObjectPool.self!.dics.OrderBy(d => d.Key, StringComparer.Ordinal).Select(d => $"{d.Key} {d.Value.Count}")));
        // The opening third is left out, as the pool is still filling up then. A narrow range from
        // lowest to highest over the rest speaks against steady growth.
        var late = samples.Where(x => x.Frame >= frames / 3).ToList();
        Console.WriteLine($"objects: {world.ObjectCount} in the world, peak active {peakLive}; pool stock over the last two thirds {late.Min(x => x.PoolStock)}..{late.Max(x => x.PoolStock)}, active {late.Min(x => x.LiveObjects)}..{late.Max(x => x.LiveObjects)}");
        Console.WriteLine($"allocated: {(double)steadyBytes / Math.Max(1, steadyFrames):0.#} bytes/frame after the first tenth, {(double)lateBytes / Math.Max(1, lateFrames):0.#} in the last third (goal: 0); objects made in the last third: {world.ObjectCount - objectsAtLateStart}");
        Console.WriteLine($"engine time: {engineMs * 1000.0 / Math.Max(1, timedFrames):0} µs per frame mean{(meter != null ? " (with the allocation meter on)" : "")}");
        if (meter != null)
        {
            // The frames from warm up to, but not including, lateStart: the same ones whose bytes
            // went into earlierBytes.
            int earlierFrames = lateStart - warm;
            Console.WriteLine($"allocated in calls into game code, last third (earlier: from the first tenth to the last third), own bytes:");
            meter.Print(Console.Out, 1, lateFrames, 0, earlierFrames, 20);
            // What remains of the step's bytes once the metered calls are taken off. With 9000
            // bytes in the last third, 6000 of them metered, over 3000 frames, the line shows
            // 1.00.
            Console.WriteLine($"  {"outside any call (the world itself)",-30}  {(double)(lateBytes - meter.Metered[1]) / Math.Max(1, lateFrames),9:0.00}  {(double)(earlierBytes - meter.Metered[0]) / Math.Max(1, earlierFrames),9:0.00}");
        }
        if (human) Console.WriteLine($"unfair deaths: {fairness.Unfair}");
        return 0;
    }

    /// <summary>
    /// Who killed the runner: the trigger or behaviour that called its death, with the piece it stands
    /// on; a monster's blow is told apart by whether the monster was on the runner when it landed.
    /// </summary>
    static string Cause(Player player)
    {
        // The cases run from least to most known: no killer named, the player itself, which stands
        // for a stall, and then a trigger or behaviour, which is traced up to its topmost parent.
        var by = player.killedBy;
        if (by == null) return "nothing named itself";
        if (by == player) return Stall(player);
        string what = by.GetType().Name;
        var root = by.Transform;
        while (root.Parent != null) root = root.Parent;
        // A root with a RoadUtil is itself the piece. Otherwise the root is looked up among the
        // laid pieces, and if none holds it, its name stands alone.
        string piece = root.GameObject.GetComponent<RoadUtil>() != null ? root.GameObject.Name : PieceHolding(root.GameObject) is { } p ? $"{root.GameObject.Name} on {p}" : root.GameObject.Name;
        if (by is Trap12Trigger)
        {
            var monster = root.GameObject.GetComponentInChildren<Trap12Movement>(true)?.monster;
            // The distance is measured on the ground plane, so a difference in height doesn't
            // count: a monster 1 to the side and 3 above has a gap of 1. Without a monster the gap
            // is NaN, which fails the comparison below, and the blow is put down as unseen.
            float gap = monster == null ? float.NaN : Vector3.Distance(Flat(monster.Position), Flat(player.tr.Position));
            return $"{what} on {piece}, " + (gap <= MonsterReach ? "blow seen (monster on the runner)" : $"UNSEEN blow (monster {gap:0.#} away)");
        }
        return $"{what} on {piece}";
    }

    /// <summary>A stall: what stopped the runner, and the piece it ran on.</summary>
    static string Stall(Player player)
    {
        var pos = player.tr.Position;
        // The ray starts half a unit above the runner's position so that it doesn't begin inside
        // the ground, and reaches 20 units so that a runner in the air still finds the piece
        // below.
        string piece = Physics.Raycast(pos + new Vector3(0, 0.5f, 0), -Vector3.UnitY, out var ground, 20f) ? RootName(ground.Transform) : "no ground";
        var fwd = player.m_forwardDirection;
        string what = "nothing ahead";
        // Three rays go forward, at heights 0.3, 0.9 and 1.5, and the first to hit within 2.5
        // units names the obstacle. A low obstacle thus wins over a higher one, even if the higher
        // one is nearer.
        for (float y = 0.3f; y <= 1.5f; y += 0.6f)
            if (Physics.Raycast(pos + new Vector3(0, y, 0), fwd, out var hit, 2.5f)) { what = hit.Transform.GameObject.Name; break; }
        return $"stall against '{what}' on {piece}";
    }

    static string RootName(Transform t)
    {
        while (t.Parent != null) t = t.Parent;
        return t.GameObject.Name;
    }

    // A blow reads as the monster's when its body is within this of the runner's (arm's length).
    const float MonsterReach = 2.5f;

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>
    /// Scratch list shared by the calls to Holds, which empties and refills it, so its content is
    /// good only until the next call and it must not be used from two threads at once.
    /// </summary>
    static readonly List<GameObject> s_traps = new();

    /// <summary>The laid piece whose placers put <paramref name="trap"/> on the road.</summary>
    static string? PieceHolding(GameObject trap)
    {
        // A street is asked before the pieces in its two road lists, and the first that holds the
        // trap gives the name. Null means that no current piece claims it, and Cause then leaves
        // the piece out.
        var map = MapManager.self;
        if (map == null) return null;
        foreach (var street in map.curRoads)
        {
            if (Holds(street, trap)) return street.Name;
            var su = street.GetComponent<StreetUtil>();
            if (su == null) continue;
            foreach (var r in su.roads1.Concat(su.roads2))
                if (Holds(r, trap)) return r.Name;
        }
        return null;
    }

    static bool Holds(GameObject piece, GameObject trap)
    {
        // A piece without an ObjectUtil has no placers to ask, so it holds nothing.
        var util = piece.GetComponent<ObjectUtil>();
        if (util == null) return false;
        s_traps.Clear();
        TrapDangers.Collect(util, s_traps);
        return s_traps.Contains(trap);
    }
}
