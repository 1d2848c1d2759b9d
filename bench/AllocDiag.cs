/*
 * Plays the game scene headless under the autopilot with a fixed seed and reports bytes allocated
 * per step, steps slower than 1 ms and the types named in the runtime's allocation ticks. The
 * first third of the frames is warm-up that none of the three figures include. The listener fills
 * its table from runtime callbacks while the loop steps the world, and Run prints it at the end.
 */
using System.Diagnostics;
using System.Diagnostics.Tracing;
using Frostline.Content;
using Frostline.Engine;
using Frostline.Game;
namespace Frostline.Bench;
sealed class AllocListener : EventListener
{
    /// <summary>
    /// Ticks per type name, not objects or bytes: the runtime raises a tick only after a good many
    /// bytes have been allocated, so this is a sample.
    /// </summary>
    public readonly Dictionary<string, long> ByType = new();
    public bool On;
    protected override void OnEventSourceCreated(EventSource s)
    {
        // Allocation ticks are verbose events; at a lower level the table would stay empty.
        if (s.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(s, EventLevel.Verbose, (EventKeywords)0x1);
    }
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime appends a version suffix to the event name.
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick")) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        string t = i >= 0 ? e.Payload![i]?.ToString() ?? "?" : "?";
        // Callbacks run on whichever thread raised the event, hence the lock.
        lock (ByType) ByType[t] = ByType.GetValueOrDefault(t) + 1;
    }
}
sealed class AllocDiag : IBenchCommand
{
    public string Name => "allocdiag";
    public string Description => "temp";
    public int Run(string[] args)
    {
        float minutes = float.Parse(args[0]);
        Log.MinimumLevel = LogLevel.Warning;
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(7);
        var world = new World();
        GameScene.Autoplay = true;
        GameScene.Build();
        world.FindObjectOfType<Autopilot>()!.seed = 7;
        using var l = new AllocListener();
        // Minutes of game time at 60 steps a second: 0.5 gives 1800 frames, of which the first 600
        // are warm-up.
        int frames = (int)(minutes * 3600);
        var sw = new Stopwatch();
        var slow = new List<(int f, double ms, long b)>();
        long total = 0;
        for (int f = 0; f < frames; f++)
        {
            if (f == frames / 3) l.On = true;
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            world.Step(1f / 60f);
            sw.Stop();
            long b = GC.GetAllocatedBytesForCurrentThread() - b0;
            if (f >= frames / 3) total += b;
            if (f >= frames / 3 && sw.Elapsed.TotalMilliseconds > 1.0) slow.Add((f, sw.Elapsed.TotalMilliseconds, b));
        }
        Console.WriteLine($"steady {total / (double)(frames - frames / 3):0.0} B/frame; slow frames {slow.Count}");
        foreach (var s in slow.OrderByDescending(x => x.ms).Take(25)) Console.WriteLine($"  f{s.f} {s.ms:0.00} ms {s.b} B");
        foreach (var kv in l.ByType.OrderByDescending(k => k.Value).Take(30)) Console.WriteLine($"  {kv.Value,5} ticks {kv.Key}");
        return 0;
    }
}
