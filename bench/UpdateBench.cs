using System.Globalization;
using Frostline.Content;
using Frostline.Engine;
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
    public string Description => "CPU time of each frame's update in the game scene, headless: [minutes, default 15] [seed, default 7]";

    public int Run(string[] args)
    {
        float minutes = args.Length > 0 && float.TryParse(args[0], CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 15f;
        int seed = args.Length > 1 && int.TryParse(args[1], out var s) ? s : 7;
        Log.MinimumLevel = LogLevel.Warning;
        // As the desktop host runs the game.
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(seed);
        var world = new World();
        GameScene.Build(new SceneOptions { Autoplay = true });
        var pilot = world.FindObjectOfType<Autopilot>(includeInactive: true);
        if (pilot != null) pilot.seed = seed;
        world.Step(1f / 60f);
        PanelManager.self?.ClickStart();
        PanelManager.self?.ClickPlay();

        int frames = (int)(minutes * 3600f), skip = Math.Min(3600, frames / 4);
        var times = new Series();
        var slow = new List<string>();
        var growth = new List<string>();
        for (int f = 0; f < frames; f++)
        {
            int objects = world.ObjectCount, gc = GC.CollectionCount(0);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            double c0 = ThreadClock.NowMs();
            world.Step(1f / 60f);
            double ms = ThreadClock.NowMs() - c0;
            if (f % (5 * 3600) == 0 || f == frames - 1)
            {
                using var proc = System.Diagnostics.Process.GetCurrentProcess();
                growth.Add($"  {f / 3600.0,4:0.#} min: {world.ObjectCount} objects, RSS {proc.WorkingSet64 / 1048576.0:0} MB, managed heap {GC.GetTotalMemory(false) / 1048576.0:0} MB, GCs {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}");
            }
            if (f < skip) continue;
            times.Add(ms);
            if (ms > 1.0 && slow.Count < 40)
                slow.Add($"  frame {f} ({f / 3600.0:0.0} min): {ms:0.00} ms, {world.ObjectCount - objects:+0;-0;0} objects, {GC.GetAllocatedBytesForCurrentThread() - bytes} B, {GC.CollectionCount(0) - gc} GCs");
        }
        Console.WriteLine($"updates: {minutes:0.#} min of game time, seed {seed}, {(ThreadClock.IsCpuTime ? "CPU time of the main thread" : "wall-clock time")}, after the first {skip / 3600.0:0.#} min");
        Console.WriteLine($"median {times.Median:0.000}, p99 {times.Quantile(0.99):0.000}, p99.9 {times.Quantile(0.999):0.000}, max {times.Max:0.00} ms; frames above 1 ms: {times.CountAbove(1.0)} of {times.Count}");
        foreach (var line in slow) Console.WriteLine(line);
        Console.WriteLine("growth (objects, resident memory, managed heap, collections of gen 0/1/2):");
        foreach (var line in growth) Console.WriteLine(line);
        return 0;
    }
}
