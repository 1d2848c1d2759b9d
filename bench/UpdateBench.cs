/*
 * Run goes through a fixed order: options, world and scene, menu frames until the pool is full,
 * the clicks that start play, then the timed loop and the report. In the loop ThreadClock times
 * the step; once the opening is over the times go into a Series, and frames over 1 ms become lines
 * of text. Lines are gathered and printed only after the loop, so that console output doesn't fall
 * among the measured frames. With --trace, the methods compiled in a slow frame are looked up
 * afterwards by the wall-clock window kept for it.
 */
using System.Globalization;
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
/// The game's update alone, headless, at 60 steps a second with the autopilot playing: how its CPU time
/// per frame is spread, each frame that passes 1 ms after the first minute with what it made, and the
/// world's objects and the process's memory every five minutes.
/// </summary>
sealed class UpdateBench : IBenchCommand
{
    public string Name => "updates";
    public string Description => "CPU time of each frame's update in the game scene, headless: [minutes, default 15] [seed, default 7] [--at-once: press play in the first frame instead of once the pool is full] [--trace: name what made each slow frame slow, the methods compiled in it too; timing each call costs about 0.1 ms a frame]";

    public int Run(string[] args)
    {
        bool tracing = args.Contains("--trace"), atOnce = args.Contains("--at-once");
        args = args.Where(a => a != "--trace" && a != "--at-once").ToArray();
        using var jitLog = tracing ? new RuntimeEventLog() : null;
        // This must be called on the thread that will run the updates, which is the one Run is on.
        jitLog?.WatchThisThread();
        // For a slow frame, its place in the list slow and the wall-clock window to search for
        // compiled methods. It is filled only with --trace.
        var slowAt = new List<(int index, DateTime from, DateTime to)>();
        float minutes = args.Length > 0 && float.TryParse(args[0], CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 15f;
        int seed = args.Length > 1 && int.TryParse(args[1], out var s) ? s : 7;
        Log.MinimumLevel = LogLevel.Warning;
        // As the desktop host runs the game.
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(seed);
        var world = new World();
        var trace = tracing ? new FrameTrace() : null;
        world.Meter = trace;
        GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = true });
        var pilot = world.FindObjectOfType<Autopilot>(includeInactive: true);
        if (pilot != null) pilot.seed = seed;
        world.Step(1f / 60f);
        // As a player who lets the menus show until the pool has its reserve (made faster there than in a run).
        int menuFrames = 0;
        var menu = new Series();
        if (!atOnce)
        {
            // At least 30 frames run here. After that the loop goes on only while a pool exists
            // and isn't full, and gives up at 3630 frames, about a minute of game time, so a pool
            // that never fills can't hang the benchmark. Without a pool the pattern doesn't match
            // and just the 30 frames run.
            while (menuFrames < 60 * 60 + 30 && (ObjectPool.self is { IsFull: false } || menu.Count < 10000 && menuFrames < 30))
            {
                double m0 = ThreadClock.NowMs();
                world.Step(1f / 60f);
                menu.Add(ThreadClock.NowMs() - m0);
                menuFrames++;
            }
            // The collection that follows a full pool, still in the menus.
            for (int i = 0; i < 30; i++, menuFrames++)
            {
                double m0 = ThreadClock.NowMs();
                world.Step(1f / 60f);
                menu.Add(ThreadClock.NowMs() - m0);
            }
        }
        PanelManager.self?.ClickStart();
        PanelManager.self?.ClickPlay();

        // The opening left out of the figures is one minute, or a quarter of a run shorter than
        // four minutes: 15 minutes gives 54000 frames and skips 3600, 2 minutes gives 7200 and
        // skips 1800.
        int frames = (int)(minutes * 3600f), skip = Math.Min(3600, frames / 4);
        var times = new Series();
        var slow = new List<string>();
        var growth = new List<string>();
        int warmedAt = -1;
        var measuredFrom = DateTime.MaxValue;
        // Snapshots taken at frame 18000. A run of five minutes or less doesn't reach it, so they
        // stay null and their two report lines are left out.
        Dictionary<string, int>? madeAt5 = null, namesAt5 = null;
        for (int f = 0; f < frames; f++)
        {
            // Counters are read before the step so that a slow frame's line can show how far they
            // moved. The byte and JIT counters are those of this thread, so methods compiled by
            // the background warm-up aren't charged to the frame.
            int objects = world.ObjectCount, gc = GC.CollectionCount(0);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            long jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            trace?.BeginFrame();
            // Two clocks serve two ends: the wall-clock time is for matching logged events to the
            // frame, while ThreadClock gives the figure reported. The latter is read last before
            // the step and first after it, to keep other work out.
            var w0 = DateTime.UtcNow;
            double c0 = ThreadClock.NowMs();
            world.Step(1f / 60f);
            double ms = ThreadClock.NowMs() - c0;
            if (f == 5 * 3600 && ObjectPool.self != null)
            {
                // A copy is needed because the pool goes on counting in its own dictionary, which
                // would otherwise be compared with itself at the end.
                madeAt5 = new Dictionary<string, int>(ObjectPool.self.Made);
                namesAt5 = CountByName(world);
            }
            // The last frame is added so that the list ends with the final state even when the run
            // isn't a multiple of five minutes.
            if (f % (5 * 3600) == 0 || f == frames - 1)
            {
                using var proc = System.Diagnostics.Process.GetCurrentProcess();
                var physics = world.FindSystem<PhysicsWorld>();
                growth.Add($"  {f / 3600.0,4:0.#} min: {world.ObjectCount} objects, {physics?.LiveColliderCount} live colliders in {physics?.GridCellCount} cells (+{physics?.SpareCellCount} spare), RSS {proc.WorkingSet64 / 1048576.0:0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0} MB, GCs {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}");
            }
            // Keeps the first frame at which the warm-up was seen to be done; -1 means that it
            // hadn't finished by the end.
            if (warmedAt < 0 && CodeWarmup.Done) warmedAt = f;
            if (f == skip) measuredFrom = DateTime.UtcNow;
            if (f < skip) continue;
            times.Add(ms);
            // This has to come before slow.Add: slow.Count is at this point the index the new line
            // is about to get. Both share the limit of 40, so the indexes stay matched.
            if (ms > 1.0 && slow.Count < 40 && jitLog != null) slowAt.Add((slow.Count, w0, DateTime.UtcNow));
            if (ms > 1.0 && slow.Count < 40)
                slow.Add($"  frame {f} ({f / 3600.0:0.0} min): {ms:0.00} ms, {world.ObjectCount - objects:+0;-0;0} objects, {GC.GetAllocatedBytesForCurrentThread() - bytes} B, {GC.CollectionCount(0) - gc} GCs, "
                    + $"JIT {(System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds:0.00} ms ({System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - jitted} methods){(trace != null ? "; " + trace.Describe() : "")}");
        }
        Console.WriteLine($"updates: {minutes:0.#} min of game time, seed {seed}, {(ThreadClock.IsCpuTime ? "CPU time of the main thread" : "wall-clock time")}, after the first {skip / 3600.0:0.#} min");
        Console.WriteLine(atOnce ? "play pressed in the first frame"
            : $"play pressed after {menuFrames / 60.0:0.0} s in the menus, once the pool had its reserve; menu frames' update median {menu.Median:0.00}, p99 {menu.Quantile(0.99):0.00}, max {menu.Max:0.00} ms (the largest is the one collection)");
        Console.WriteLine(warmedAt >= 0
            ? $"code warm-up: {CodeWarmup.Prepared} methods compiled in the background in {CodeWarmup.Took.TotalSeconds:0.0} s, done at frame {warmedAt} ({warmedAt / 3600.0:0.0} min of game time)"
            : $"code warm-up: {CodeWarmup.Prepared} methods compiled in the background, not done by the end");
        // A 15-minute run leaves 50400 times, so p99.9 is the 50350th smallest, with 50 frames
        // ranked above it. The count above 1 ms covers all measured frames, while the list of slow
        // ones stops at 40.
        Console.WriteLine($"median {times.Median:0.000}, p99 {times.Quantile(0.99):0.000}, p99.9 {times.Quantile(0.999):0.000}, max {times.Max:0.00} ms; frames above 1 ms: {times.CountAbove(1.0)} of {times.Count}");
        if (jitLog != null)
        {
            Thread.Sleep(1000); // the last events are still on their way
            foreach (var (index, from, to) in slowAt)
            {
                var methods = jitLog.Between(from, to);
                // Names are added to the line already written for that frame, twelve at most: 15
                // methods give 12 names and "and 3 more".
                if (methods.Count > 0) slow[index] += "\n      compiled: " + string.Join(", ", methods.Take(12)) + (methods.Count > 12 ? $" and {methods.Count - 12} more" : "");
            }
        }
        foreach (var line in slow) Console.WriteLine(line);
        if (jitLog != null)
        {
            var samples = jitLog.AllocatedAfter(measuredFrom);
            Console.WriteLine($"allocation samples after the first {skip / 3600.0:0.#} min (one about every 100 KB): {(samples.Count == 0 ? "none" : string.Join(", ", samples.Take(10)))}");
        }
        Console.WriteLine("growth (objects, resident memory, managed heap, collections of gen 0/1/2):");
        foreach (var line in growth) Console.WriteLine(line);
        if (madeAt5 != null && ObjectPool.self != null)
        {
            // A kind missing from the snapshot counts as 0 there, so one first made after five
            // minutes shows with its full number; 4 then and 7 now gives "+3".
            var later = ObjectPool.self.Made.Where(kv => kv.Value > madeAt5.GetValueOrDefault(kv.Key))
                .OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key} +{kv.Value - madeAt5.GetValueOrDefault(kv.Key)}").ToList();
            Console.WriteLine($"pool copies made after 5 min: {(later.Count == 0 ? "none" : string.Join(", ", later))}");
        }
        if (namesAt5 != null)
        {
            var now = CountByName(world);
            // Names present now are compared first; those that have vanished since are then added
            // with a minus, as they don't occur in now. Sorting by size without sign puts a loss
            // of 10 before a gain of 4, and the top twelve are kept.
            var grown = now.Where(kv => kv.Value != namesAt5.GetValueOrDefault(kv.Key))
                .Select(kv => (name: kv.Key, d: kv.Value - namesAt5.GetValueOrDefault(kv.Key)))
                .Concat(namesAt5.Where(kv => !now.ContainsKey(kv.Key)).Select(kv => (name: kv.Key, d: -kv.Value)))
                .OrderByDescending(x => Math.Abs(x.d)).Take(12).Select(x => $"'{x.name}' {x.d:+0;-0}").ToList();
            Console.WriteLine($"world objects by name, end against 5 min: {(grown.Count == 0 ? "no change" : string.Join(", ", grown))}");
        }
        return 0;
    }

    static Dictionary<string, int> CountByName(World world)
    {
        // Destroyed objects still in the world's list are passed over, so the two snapshots
        // compare only objects that are alive.
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var go in world.Objects)
            if (!go.IsDestroyed) counts[go.Name] = counts.GetValueOrDefault(go.Name) + 1;
        return counts;
    }
}
