/*
 * Times the life of a road piece on the calling thread, for each tag in the track catalogue, and
 * prints a table of medians. Run first puts in place the process-wide settings the scene will run
 * under, then builds the scene and steps it until its object count settles. Each round then takes
 * a piece, fills it stage by stage and hands it back to the pool, with world steps between the
 * timed spans so their cost stays out of the figures. CountUnder supplies the size column.
 */
using System.Globalization;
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

namespace Frostline.Bench;

/// <summary>
/// What laying and recycling one road piece costs on the main thread, piece by piece: taking it from
/// the pool and switching it on, each stage of filling it, and giving it back with its content, in
/// the game scene headless once the pool is full.
/// </summary>
sealed class ActivationBench : IBenchCommand
{
    public string Name => "activation";
    public string Description => "CPU time of laying, filling and recycling each road piece, headless: [rounds, default 30] [seed, default 7]";

    public int Run(string[] args)
    {
        // A missing, unreadable or non-positive count falls back to 30. Round 0 is run but not
        // recorded, so 30 rounds give 29 samples, and a count of 1 gives no rows.
        int rounds = args.Length > 0 && int.TryParse(args[0], out var r) && r > 0 ? r : 30;
        int seed = args.Length > 1 && int.TryParse(args[1], out var s) ? s : 7;
        Log.MinimumLevel = LogLevel.Warning;
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(seed);
        var world = new World();
        GameScene.Build(new SceneOptions());
        // Until the pool has its reserve: the world stops growing.
        int last = -1, still = 0;
        // Settled means 240 steps in a row with the same object count, 4 simulated seconds at 60
        // steps a second. The cap of 20,000 steps ends the wait even if the count keeps changing,
        // and measuring then starts anyway.
        for (int f = 0; f < 20_000 && still < 240; f++)
        {
            world.Step(1f / 60f);
            if (world.ObjectCount == last) still++; else { still = 0; last = world.ObjectCount; }
        }
        var pool = ObjectPool.self!;
        var at = new Vector3(0, 0, 5000);
        var rows = new List<(string tag, int objects, double take, double fill, double give)>();
        foreach (var tag in TrackCatalog.Pieces)
        {
            var take = new Series();
            var fill = new Series();
            var give = new Series();
            int objects = 0;
            var record = new NewRoadInfo(tag) { ShowSkill = true };
            for (int i = 0; i < rounds; i++)
            {
                double t0 = ThreadClock.NowMs();
                var obj = RoadUtil.Take(record, at, Quaternion.Identity);
                double t1 = ThreadClock.NowMs();
                // No piece came back for this tag: stop its rounds, keeping the samples already
                // recorded. With none recorded the tag gets no row.
                if (obj == null) break;
                var u = obj.GetComponent<RoadUtil>()!;
                double filled = 0;
                for (int stage = 0; stage < RoadUtil.FillStages; stage++)
                {
                    world.Step(1f / 60f);
                    double f0 = ThreadClock.NowMs();
                    u.Fill(record, stage);
                    // Keeps the worst stage, not the sum, as each stage runs after its own world
                    // step: stages of 0.2, 0.9 and 0.4 ms record 0.9.
                    filled = Math.Max(filled, ThreadClock.NowMs() - f0);
                }
                world.Step(1f / 60f);
                // Must be counted before the piece goes back to the pool; the row shows the last
                // round's count.
                objects = CountUnder(obj.Transform);
                double g0 = ThreadClock.NowMs();
                pool.addObject(obj);
                double g1 = ThreadClock.NowMs();
                world.Step(1f / 60f);
                if (i == 0) continue; // the first round finds every list at its size
                take.Add(t1 - t0);
                fill.Add(filled);
                give.Add(g1 - g0);
            }
            if (take.Count > 0) rows.Add((tag, objects, take.Median, fill.Median, give.Median));
        }
        Console.WriteLine($"activation: {rounds} rounds a piece, seed {seed}, median {(ThreadClock.IsCpuTime ? "CPU" : "wall-clock")} ms on the main thread");
        Console.WriteLine($"  {"piece",-22} {"objects",8} {"take",7} {"fill*",7} {"give",7}   (*the costliest of the {RoadUtil.FillStages} fill stages; give includes the content)");
        // Sorted by take plus give; fill has no part in the order.
        foreach (var row in rows.OrderByDescending(x => x.take + x.give))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {row.tag,-22} {row.objects,8} {row.take,7:0.000} {row.fill,7:0.000} {row.give,7:0.000}"));
        return 0;
    }

    /// <summary>
    /// Counts the transform itself and its descendants at any depth: a root with two children, one
    /// of them with a child, gives 4.
    /// </summary>
    static int CountUnder(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += CountUnder(t.GetChild(i));
        return n;
    }
}
