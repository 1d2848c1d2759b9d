/*
 * Plays a seeded autopilot run, replays its recording in a second world, and prints where the two
 * first part. Run gives ReplaySoakBenchHook a callback that attaches Watch to the live world
 * before its first step; the replay world gets the same Watch, so both sides write state lines in
 * one format. Random draws are logged through Rng.Trace, whose target list and frame counter are
 * switched from the live play to the replay. The lists are then compared index by index, draws
 * first, states second.
 */
using Frostline.Content;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Bench;

sealed class ReplayDiffBench : IBenchCommand
{
    public string Name => "replaydiff";
    public string Description => "debug";

    public int Run(string[] args)
    {
        // The seed is required: a missing or non-numeric first argument throws here.
        int seed = int.Parse(args[0]);
        bool deaths = args.Contains("--deaths");
        Log.MinimumLevel = LogLevel.Error;
        live = new List<string>();
        second = args.Contains("--second");
        void Watch(World w, List<string> into, Func<int> frame) => w.FrameStarting += () =>
        {
            var p = Player.self; if (p == null) return;
            // The live counter is Frames.Count - 1, so it gives -1 while there is no recording or
            // an empty one, and nothing is written.
            int f = frame(); if (f < 0) return;
            if (f == 0)
            {
                Console.WriteLine($"{(into == live ? "live" : "repl")} {f} roads: " + string.Join(", ", MapManager.self!.curRoads.Select(r => $"{r.Name}@{r.Transform.Position}")));
                foreach (var o in World.Current.Objects)
                    if (o.Name.StartsWith("item 0") && o.ActiveInHierarchy && o.Transform.Position.Z > 100 && o.Transform.Position.Z < 140)
                        Console.WriteLine($"   {o.Name} at {o.Transform.Position}");
            }
            if (f < 0)
                foreach (var o in World.Current.Objects)
                    if (o.Name.StartsWith("item 0") && o.ActiveInHierarchy && System.Numerics.Vector3.Distance(o.Transform.Position, p.tr.Position) < 6f)
                        Console.WriteLine($"{(into == live ? "live" : "repl")} {f} {o.Name} at {o.Transform.Position} parent {o.Transform.Parent?.GameObject.Name} player {p.tr.Position}");
            // The R format keeps floats exact, so a difference in the last bit still makes the
            // lines unequal.
            into.Add($"{f} {p.tr.Position.X:R} {p.tr.Position.Y:R} {p.tr.Position.Z:R} st={p.m_playerState} d={p.attribute.CurDistance:R} c={p.attribute.CurCoin} lvl={p.curLevel} streets={MapManager.self?.curRoads.Count} ts={Time.TimeScale} g={p.m_gestureId} acc={Input.Acceleration.X:R} nav={p.autoNavigation} arm={p.attribute.Armor}");
        };
        RunRecorder? rr = null;
        World.Current.FrameStarting += () => { };
        var liveDraws = new List<string>(); var repDraws = new List<string>();
        List<string>? drawsInto = null; Func<int>? frameOf = null;
        Rng.Trace = t => { if (drawsInto != null && frameOf!() >= 0) drawsInto.Add($"{frameOf()} {t} {Environment.StackTrace.Split('\n').Skip(3).Take(4).Select(l => l.Trim()).Aggregate((a, b) => a + " < " + b)}"); };
        var rec = ReplaySoakBenchHook(seed, deaths, w => { rr = w.FindObjectOfType<RunRecorder>(); Watch(w, live, () => (rr!.Current?.Frames.Count ?? 0) - 1); drawsInto = liveDraws; frameOf = () => (rr!.Current?.Frames.Count ?? 0) - 1; });
        var rep = new List<string>();
        RunReplay.PrepareWorld(rec);
        var world = new World();
        GameScene.Build(new SceneOptions());
        RunReplay.Settle(world);
        var replay = RunReplay.Begin(world, rec);
        Watch(world, rep, () => replay.Frame);
        // From here draws are filed under the replay's own frame number.
        drawsInto = repDraws; frameOf = () => replay.Frame;
        replay.PlayToEnd();
        // Only the first four space-separated words of an entry count, starting with the frame
        // number; the stack text after them is there to be read. The loop stops at the shorter
        // list's end.
        for (int i = 0; i < Math.Min(liveDraws.Count, repDraws.Count); i++)
            if (liveDraws[i].Split(' ').Take(4).Aggregate((a, b) => a + b) != repDraws[i].Split(' ').Take(4).Aggregate((a, b) => a + b)) { Console.WriteLine($"draw {i}:\n live {liveDraws[i]}\n repl {repDraws[i]}\n prev live {liveDraws[Math.Max(0, i - 1)]}\n prev repl {repDraws[Math.Max(0, i - 1)]}"); break; }
        for (int i = 0; i < Math.Min(live.Count, rep.Count); i++)
            if (live[i] != rep[i]) { Console.WriteLine($"first difference at line {i}:\n live {live[i]}\n repl {rep[i]}\n prev {live[Math.Max(0, i - 1)]}"); return 0; }
        Console.WriteLine($"no difference in {Math.Min(live.Count, rep.Count)} lines");
        return 0;
    }

    static bool second;
    static List<string> live = null!;
    static RunRecording ReplaySoakBenchHook(int seed, bool deaths, Action<World> onWorld)
    {
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(seed);
        RunRecorder.FixedSeed = seed;
        var world = new World();
        GameScene.Build(new SceneOptions { Autoplay = true });
        onWorld(world);
        if (deaths) world.FindObjectOfType<Autopilot>()!.turns = false;
        var recorder = world.FindObjectOfType<RunRecorder>()!;
        RunRecording? done = null;
        int seen = 0;
        // With --second the first finished run only empties the live list, so it holds the lines
        // of the run that is returned.
        void Took(RunRecording r) { if (++seen == (second ? 2 : 1)) done ??= r; else live.Clear(); }
        RunRecorder.Finished += Took;
        // At most 14400 steps of 1/60 s, four minutes of game time.
        for (int f = 0; f < 3600 * 4 && done == null; f++)
        {
            world.Step(1f / 60f);
            var current = recorder.Current;
            // Opens a pause at 1200 recorded frames, so the recording has one to replay.
            if (current != null && current.Frames.Count == 1200 && Player.self.m_playerState == PlayerState.normal) PanelManager.self.ShowPause();
        }
        RunRecorder.Finished -= Took;
        return done!;
    }
}
