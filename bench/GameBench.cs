using System.Diagnostics;
using System.Globalization;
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
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
using Frostline.Desktop;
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
using Raylib_cs;

namespace Frostline.Bench;

/// <summary>
/// The real game in a window: the course played by the autopilot, uncapped, timed phase by phase, and in
/// the same process and window, round by round, the bare floor (<see cref="BareFloor"/>) with as many cubes
/// as the game drew. The ratio of the two medians in one round hardly depends on how loaded the machine is.
/// With --shots FOLDER it steps the same run at a fixed 60 steps a second and saves the village, the
/// forest, the river and the cave at fixed moments, so two builds can be compared picture by picture.
/// </summary>
sealed class GameBench : IBenchCommand
{
    public string Name => "game";
    public string Description => "the game scene with the autopilot in a window against the bare floor: [seconds, default 120] [seed, default 7] [--round SECONDS, default 20] [--shots FOLDER] [--alloc: who allocates in update] [--width W --height H, default 1280x720] [--quality low|medium|high, default high] (needs a display)";

    const float WarmUpSeconds = 6f, FloorSeconds = 4f;

    World _world = null!;
    SceneRenderer _renderer = null!;
    UiRenderer _ui = null!;
    AllocationMeter? _meter;

    public int Run(string[] args)
    {
        var plain = new List<string>();
        string? shots = null;
        float roundSeconds = 20f;
        int width = 1280, height = 720;
        var quality = GraphicsQuality.High;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--shots" && i + 1 < args.Length) shots = args[++i];
            else if (args[i] == "--alloc") _meter = new AllocationMeter();
            else if (args[i] == "--width" && i + 1 < args.Length && int.TryParse(args[i + 1], out var w) && w > 0) { width = w; i++; }
            else if (args[i] == "--height" && i + 1 < args.Length && int.TryParse(args[i + 1], out var h) && h > 0) { height = h; i++; }
            else if (args[i] == "--quality" && i + 1 < args.Length && Enum.TryParse<GraphicsQuality>(args[i + 1], ignoreCase: true, out var q)) { quality = q; i++; }
            else if (args[i] == "--round" && i + 1 < args.Length && float.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var rs) && rs >= 1f) { roundSeconds = rs; i++; }
            else plain.Add(args[i]);
        }
        float seconds = plain.Count > 0 && float.TryParse(plain[0], CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 120f;
        int seed = plain.Count > 1 && int.TryParse(plain[1], out var sd) ? sd : 7;
        if (!BenchWindow.HasDisplay("game")) return 0;

        if (!BenchWindow.Open("game", "Frostline benchmark", width, height, seed)) return 2;
        _renderer = new SceneRenderer();
        _ui = new UiRenderer();
        _renderer.Interface = _ui;
        try
        {
            _world = new World();
            _world.Display.Quality = quality;
            Application.ScreenWidth = Raylib.GetScreenWidth();
            Application.ScreenHeight = Raylib.GetScreenHeight();
            GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = true });
            var pilot = _world.FindObjectOfType<Autopilot>(includeInactive: true);
            if (pilot != null) pilot.seed = seed;
            if (shots == null) WaitInMenus();
            StartRun();
            return shots != null ? Shots(shots, seed) : Rounds(seconds, seed, roundSeconds);
        }
        finally
        {
            _ui.Dispose();
            _renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// As a player who lets the menus show until the pool has its reserve: it is made faster there, and its
    /// one collection falls there too instead of inside a measured round.
    /// </summary>
    void WaitInMenus()
    {
        _world.Step(1f / 60f);
        double dt = 1.0 / 60.0;
        for (double t = 0; t < 60 && ObjectPool.self is { IsFull: false };) { dt = GameFrame(dt, null); t += dt; }
        for (int i = 0; i < 30; i++) dt = GameFrame(dt, null);
    }

    /// <summary>Straight into the run, as the play button does: the menus are not what is measured.</summary>
    void StartRun()
    {
        _world.Step(1f / 60f);
        var nav = PanelManager.self;
        if (nav == null) return;
        nav.ClickStart();
        nav.ClickPlay();
    }

    /// <summary>Per-frame figures of the game's frames.</summary>
    sealed class GameFigures
    {
        public readonly Series Frame = new(), Update = new(), UpdateCpu = new(), Scene = new(), Interface = new();
        public readonly Series DrawCalls = new(), Drawn = new(), Culled = new(), Walked = new();
        public readonly Series UpdateBytes = new(), DrawBytes = new(), SceneBytes = new();
    }

    int Rounds(float seconds, int seed, float roundSeconds)
    {
        int rounds = Math.Max(3, (int)MathF.Round(seconds / roundSeconds));
        float perRound = seconds / rounds;
        // The floor gets a fifth of a round: short rounds keep the two close in time on a busy machine.
        float floorSeconds = Math.Clamp(perRound / 5f, 0.5f, FloorSeconds);
        var all = new GameFigures();
        var round = new GameFigures();
        var floorFrames = new Series();
        var ratios = new List<double>();
        var drawnByRound = new List<int>();
        using var floor = new BareFloor(seed);

        // Warm-up: the pool fills, the first streets are laid and the run gets going; the measured part
        // starts once the pool has made its last reserved copy (the world stops growing), within a minute.
        double dt = 1.0 / 60.0;
        int stable = 0, last = -1;
        for (double t = 0; t < WarmUpSeconds || (stable < 120 && t < 60);)
        {
            dt = GameFrame(dt, null);
            t += dt;
            stable = _world.ObjectCount == last ? stable + 1 : 0;
            last = _world.ObjectCount;
        }

        // The software renderer keeps its per-frame memory at the largest frame it has drawn: let the floor
        // reach its largest once now, so the memory figures below are the game's.
        floor.Populate(FloorWarmUpCubes);
        for (int i = 0; i < 30; i++) FloorFrame(floor, 1f / 60f);

        _world.Meter = _meter;
        if (_meter != null) _meter.Period = 0;
        var start = Snapshot();
        (int Objects, long Rss) middle = default;
        int gc0 = GC.CollectionCount(0), gc1 = GC.CollectionCount(1), gc2 = GC.CollectionCount(2);
        Console.WriteLine($"game: {seconds:0} s of the run in {rounds} rounds, each followed by {floorSeconds:0.#} s of the bare floor; seed {seed}, {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, uncapped");
        for (int r = 0; r < rounds; r++)
        {
            round = new GameFigures();
            for (double t = 0; t < perRound;) { dt = GameFrame(dt, round, all); t += dt; }
            if (r == rounds / 2) middle = Snapshot();

            int count = Math.Max(1, (int)round.Drawn.Median);
            var light = _world.FindSystem<RenderScene>()?.MainLight;
            var lightDir = light != null ? light.Direction : new Vector3(0.4f, -0.8f, 0.45f);
            var lc = light != null ? light.Color * light.Intensity : global::Frostline.Engine.Rendering.Color.White;
            var amb = RenderSettings.AmbientColor;
            var fog = RenderSettings.FogColor;
            floor.SetLook(new Vector3(-lightDir.X, lightDir.Y, lightDir.Z), new Vector3(lc.R, lc.G, lc.B), new Vector3(amb.R, amb.G, amb.B),
                new Vector3(fog.R, fog.G, fog.B), RenderSettings.FogStart, RenderSettings.FogEnd);
            floor.Populate(count);
            floorFrames.Clear();
            double fdt = dt;
            for (double t = 0; t < floorSeconds;)
            {
                fdt = FloorFrame(floor, (float)fdt);
                floorFrames.Add(fdt * 1000.0);
                t += fdt;
            }
            double ratio = round.Frame.Median / Math.Max(1e-9, floorFrames.Median);
            ratios.Add(ratio);
            drawnByRound.Add(count);
            if (rounds <= 12) Console.WriteLine($"round {r + 1}: game {round.Frame.Median:0.00} ms median over {round.Frame.Count} frames ({round.Drawn.Median:0} drawn, {round.DrawCalls.Median:0} calls), " +
                              $"floor {floorFrames.Median:0.00} ms over {floorFrames.Count} frames ({count} cubes): ratio {ratio:0.000}");
        }
        var end = Snapshot();

        if (rounds > 12) Console.WriteLine("ratio per round (objects drawn): " + string.Join(", ", ratios.Select((x, i) => $"{x:0.00} ({drawnByRound[i]})")));
        var sorted = ratios.OrderBy(x => x).ToList();
        Console.WriteLine($"ratio game / floor, median per round: {sorted[sorted.Count / 2]:0.000} (quartiles {sorted[sorted.Count / 4]:0.000}-{sorted[sorted.Count * 3 / 4]:0.000}, spread {sorted[0]:0.000}-{sorted[^1]:0.000}; goal <= 1.15)");
        // The game's big surfaces cost the same whatever it draws, so compare where it draws as much as the village does.
        var busy = ratios.Where((_, i) => drawnByRound[i] >= 700).OrderBy(x => x).ToList();
        if (busy.Count > 0) Console.WriteLine($"  rounds with 700 or more objects drawn: {busy.Count}, median ratio {busy[busy.Count / 2]:0.000}");
        Print("frame", all.Frame, "ms");
        Print("update", all.Update, "ms");
        Print(ThreadClock.IsCpuTime ? "update, CPU time of the main thread" : "update (no CPU clock here: wall time)", all.UpdateCpu, "ms");
        Console.WriteLine($"  frames with update above 1 ms: {all.Update.CountAbove(1.0)} of {all.Update.Count} by the clock, {all.UpdateCpu.CountAbove(1.0)} by CPU time");
        Print("scene draw", all.Scene, "ms");
        Print("interface draw", all.Interface, "ms");
        Print("draw calls", all.DrawCalls, "");
        Print("objects drawn", all.Drawn, "");
        Print("objects culled", all.Culled, "");
        Print("renderers walked", all.Walked, "");
        PrintBytes("update", all.UpdateBytes);
        PrintBytes("draw", all.DrawBytes);
        PrintBytes("the scene draw alone", all.SceneBytes);
        Console.WriteLine($"GC collections while measured: gen0 {GC.CollectionCount(0) - gc0}, gen1 {GC.CollectionCount(1) - gc1}, gen2 {GC.CollectionCount(2) - gc2}");
        Console.WriteLine($"world objects: start {start.Objects}, middle {middle.Objects}, end {end.Objects}");
        Console.WriteLine($"RSS: start {start.Rss / 1048576.0:0} MB, middle {middle.Rss / 1048576.0:0} MB, end {end.Rss / 1048576.0:0} MB");
        if (_meter != null)
        {
            Console.WriteLine("allocated in update by calls into game code while measured, own bytes (the meter's own rows taken out):");
            _meter.Print(Console.Out, 0, all.UpdateBytes.Count, -1, 0, 20);
            Console.WriteLine($"  outside any call (the world itself): {(all.UpdateBytes.Mean * all.UpdateBytes.Count - _meter.Metered[0]) / Math.Max(1, all.UpdateBytes.Count):0.00} B/frame");
        }
        return 0;
    }

    static void Print(string what, Series s, string unit)
    {
        string f(double v) => unit == "ms" ? v.ToString("0.00", CultureInfo.InvariantCulture) : v.ToString("0", CultureInfo.InvariantCulture);
        Console.WriteLine($"{what}: median {f(s.Median)}, p95 {f(s.Quantile(0.95))}, p99 {f(s.Quantile(0.99))}, max {f(s.Max)} {unit}".TrimEnd());
    }

    static void PrintBytes(string what, Series s) =>
        Console.WriteLine($"allocated in {what}: {s.Mean:0.#} B/frame mean, p99 {s.Quantile(0.99):0} B, max {s.Max:0} B; {s.CountAbove(0)} of {s.Count} frames allocated");

    (int Objects, long Rss) Snapshot()
    {
        using var p = Process.GetCurrentProcess();
        return (_world.ObjectCount, p.WorkingSet64);
    }

    // Waiting for the rasteriser between the scene and the interface costs a software renderer a whole
    // extra flush, which the floor's frames never pay: the phases are timed on one frame in four, and the
    // frame time is taken from the others, which end like the floor's (one wait, then present).
    const int PhaseEvery = 4;
    int _frameNo;

    const int FloorWarmUpCubes = 1200;

    /// <summary>One frame of the bare floor, ended like the game's. Returns its length in seconds.</summary>
    static double FloorFrame(BareFloor floor, float dt)
    {
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        floor.Draw(dt);
        Rlgl.DrawRenderBatchActive();
        NativeGl.Finish();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(t0).TotalSeconds;
    }

    /// <summary>One frame of the game: update, scene, interface, present. Returns its length in seconds.</summary>
    double GameFrame(double dt, GameFigures? into, GameFigures? alsoInto = null)
    {
        bool phases = ++_frameNo % PhaseEvery == 0;
        Application.ScreenWidth = Raylib.GetScreenWidth();
        Application.ScreenHeight = Raylib.GetScreenHeight();
        long overhead = _meter?.Overhead ?? 0;
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        double c0 = ThreadClock.NowMs();
        long t0 = Stopwatch.GetTimestamp();
        _world.Step((float)dt);
        long t1 = Stopwatch.GetTimestamp();
        double cpu = ThreadClock.NowMs() - c0;
        long a1 = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        _renderer.Draw(_world, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (phases)
        {
            Rlgl.DrawRenderBatchActive();
            NativeGl.Finish();
        }
        long t2 = Stopwatch.GetTimestamp();
        long a2 = GC.GetAllocatedBytesForCurrentThread();
        _ui.Draw(_world);
        Rlgl.DrawRenderBatchActive();
        NativeGl.Finish();
        long t3 = Stopwatch.GetTimestamp();
        long a3 = GC.GetAllocatedBytesForCurrentThread();
        Raylib.EndDrawing();
        long t4 = Stopwatch.GetTimestamp();
        double frame = Stopwatch.GetElapsedTime(t0, t4).TotalSeconds;
        foreach (var f in (ReadOnlySpan<GameFigures?>)[into, alsoInto])
        {
            if (f == null) continue;
            if (phases)
            {
                f.Scene.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
                f.Interface.Add(Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds);
            }
            else f.Frame.Add(frame * 1000.0);
            f.Update.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            f.UpdateCpu.Add(cpu);
            f.DrawCalls.Add(_renderer.DrawCalls);
            f.Drawn.Add(_renderer.DrawnObjects);
            f.Culled.Add(_renderer.CulledObjects);
            f.Walked.Add(_renderer.WalkedRenderers);
            f.UpdateBytes.Add(a1 - a0 - ((_meter?.Overhead ?? 0) - overhead));
            f.DrawBytes.Add(a3 - a1);
            f.SceneBytes.Add(a2 - a1);
        }
        return frame;
    }

    /// <summary>Steps the run at a fixed 1/60 s and saves pictures at fixed moments of each level.</summary>
    int Shots(string folder, int seed)
    {
        Directory.CreateDirectory(folder);
        const float dt = 1f / 60f;
        const int after = 240, maxFrames = 60 * 60 * 20;
        var names = new Dictionary<int, string> { [1] = "river", [2] = "forest", [3] = "cave", [4] = "village" };
        var due = new List<(int Frame, string Name)> { (420, "village-start") };
        var seen = new HashSet<int>();
        int taken = 0;
        for (int f = 0; f < maxFrames && seen.Count < 4 + 1; f++)
        {
            _world.Step(dt);
            var player = Player.self;
            if (player != null && player.m_playerState == PlayerState.normal && f > 600 && seen.Add(player.curLevel))
                due.Add((f + after, names.GetValueOrDefault(player.curLevel, $"level{player.curLevel}")));
            foreach (var d in due)
            {
                if (d.Frame != f) continue;
                Application.ScreenWidth = Raylib.GetScreenWidth();
                Application.ScreenHeight = Raylib.GetScreenHeight();
                Raylib.BeginDrawing();
                _renderer.Draw(_world, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
                _ui.Draw(_world);
                var file = Path.Combine(folder, $"{d.Name}-seed{seed}-f{f}.png");
                Screenshots.Save(file, announce: false);
                Raylib.EndDrawing();
                Console.WriteLine($"shot {file}: {_renderer.DrawnObjects} drawn, {_renderer.DrawCalls} calls, {_world.ObjectCount} objects");
                taken++;
            }
            if (seen.Count >= 4 && due.TrueForAll(d => d.Frame < f)) break;
        }
        Console.WriteLine($"shots: {taken} saved in {folder}");
        return 0;
    }
}
