using System.Diagnostics;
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
/// The interface alone: the game stepped at a fixed 60 steps a second to fixed moments (the main menu, the
/// choose screen, the run's display, the pause screen, the countdown after it, the fail screen), and at each the same frame's interface drawn again
/// and again over the scene, the interface timed on its own (CPU side, and with the GPU finished). Prints
/// per screen the widgets, texture switches, first draw, median and p95, and the bytes allocated per draw;
/// also the same frame with the labels hidden and with the sprites hidden, to show which kind costs, and
/// with --each every widget drawn alone.
/// With --shots FOLDER it saves each moment's frame, so two builds can be compared with shotdiff.
/// </summary>
sealed class HudBench : IBenchCommand
{
    public string Name => "hud";
    public string Description => "the interface drawn again and again over fixed frames of the main menu, the choose screen, the run, the pause screen, the countdown and the fail screen: [draws per screen, default 300] [seed, default 7] [--each] [--shots FOLDER] (needs a display)";

    const int Width = 1280, Height = 720;

    World _world = null!;
    SceneRenderer _renderer = null!;
    UiRenderer _ui = null!;
    bool _each;

    public int Run(string[] args)
    {
        var plain = new List<string>();
        string? shots = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--shots" && i + 1 < args.Length) shots = args[++i];
            else if (args[i] == "--each") _each = true;
            else plain.Add(args[i]);
        }
        int draws = plain.Count > 0 && int.TryParse(plain[0], out var d) && d > 0 ? d : 300;
        int seed = plain.Count > 1 && int.TryParse(plain[1], out var sd) ? sd : 7;
        if (!BenchWindow.HasDisplay("hud")) return 0;
        if (shots != null) Directory.CreateDirectory(shots);

        if (!BenchWindow.Open("hud", "Frostline interface benchmark", Width, Height, seed)) return 2;
        _renderer = new SceneRenderer();
        // The interface's own drawing is what is timed here, not a kept copy of a still one.
        _ui = new UiRenderer { KeepStillFrames = false };
        _renderer.Interface = _ui;
        try
        {
            _world = new World();
            Application.ScreenWidth = Raylib.GetScreenWidth();
            Application.ScreenHeight = Raylib.GetScreenHeight();
            long l0 = Stopwatch.GetTimestamp();
            _ui.Initialize();
            Console.WriteLine($"hud: interface loaded in {Stopwatch.GetElapsedTime(l0).TotalMilliseconds:0} ms; {draws} draws per screen, seed {seed}, {Width}x{Height}");
            GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = true });
            var pilot = _world.FindObjectOfType<Autopilot>(includeInactive: true);
            if (pilot != null) pilot.seed = seed;

            // The menus stay up as long as they are measured.
            var menus = _world.FindObjectOfType<MenuAutopilot>(includeInactive: true);
            if (menus != null) menus.dwell = float.MaxValue;
            Steps(60);
            Measure("main menu", draws, shots, seed);
            var nav = PanelManager.self;
            nav.ClickStart();
            Steps(60);
            Measure("choose", draws, shots, seed);
            nav.ClickPlay();
            Steps(900);
            Measure("run", draws, shots, seed);
            Counting(draws);
            nav.ShowPause();
            Steps(60);
            Measure("pause", draws, shots, seed);
            nav.ResumeGame();
            Steps(30);
            Measure("countdown", draws, shots, seed);
            Steps(240);
            nav.ShowFail();
            Steps(90);
            Measure("fail", draws, shots, seed);
            return 0;
        }
        finally
        {
            _ui.Dispose();
            _renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    void Steps(int n)
    {
        for (int i = 0; i < n; i++) _world.Step(1f / 60f);
    }

    void Measure(string what, int draws, string? shots, int seed)
    {
        var system = _world.FindSystem<UiSystem>()!;
        if (shots != null)
        {
            Raylib.BeginDrawing();
            _renderer.Draw(_world, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            _ui.Draw(_world);
            Screenshots.Save(Path.Combine(shots, $"{what.Replace(' ', '-')}-seed{seed}.png"), announce: false);
            Raylib.EndDrawing();
        }
        var all = Time(draws, out double first, out long bytes);
        int widgets = _ui.DrawnWidgets, switches = _ui.TextureSwitches;
        Console.WriteLine($"{what}: {widgets} widgets, {switches} texture switches; first draw {first:0.00} ms; " +
                          $"CPU median {all.Cpu.Median:0.000} p95 {all.Cpu.Quantile(0.95):0.000} ms; with GPU median {all.Total.Median:0.000} p95 {all.Total.Quantile(0.95):0.000} max {all.Total.Max:0.000} ms; " +
                          $"{bytes / (double)draws:0.#} B/draw");
        foreach (var (kind, hide) in new (string, Func<Widget, bool>)[] { ("labels", w => w is Label), ("sprites", w => w is Sprite), ("widgets", w => true) })
        {
            var hidden = system.DrawList.Where(hide).ToList();
            foreach (var w in hidden) w.Enabled = false;
            system.LayoutNow();
            var part = Time(draws, out _, out _);
            foreach (var w in hidden) w.Enabled = true;
            system.LayoutNow();
            Console.WriteLine($"  without its {hidden.Count} {kind}: CPU median {part.Cpu.Median:0.000} ms, with GPU median {part.Total.Median:0.000} ms");
        }
        if (!_each) return;
        var list = system.DrawList.ToList();
        foreach (var only in list)
        {
            foreach (var w in list) if (w != only) w.Enabled = false;
            system.LayoutNow();
            var part = Time(Math.Min(draws, 60), out _, out _);
            foreach (var w in list) w.Enabled = true;
            system.LayoutNow();
            string info = only switch
            {
                Label l => $"label '{l.Text}' {l.EffectiveFontSize:0} {l.Effect}",
                Sprite sp => $"sprite {sp.SpriteName} {sp.Type} {sp.Image?.PixelWidth}x{sp.Image?.PixelHeight} at {sp.Rect.Width:0}x{sp.Rect.Height:0}",
                _ => only.GetType().Name,
            };
            Console.WriteLine($"    {only.GameObject.Name}: {info}: {part.Total.Median:0.000} ms");
        }
    }

    /// <summary>The run's display while the score counts up, as it does every few frames in a run: a fixed frame alone hides what a change costs.</summary>
    void Counting(int draws)
    {
        var score = RunningPanel.self?.scoreLabel;
        if (score == null) return;
        var system = _world.FindSystem<UiSystem>()!;
        var total = new Series();
        for (int i = 0; i < draws; i++)
        {
            if (i % 5 == 0)
            {
                score.SetNumber(1000 + i);
                system.LayoutNow();
            }
            total.Add(Time(1, out _, out _, skipFirst: false).Total.Median);
        }
        Console.WriteLine($"run, the score counting every 5th draw: with GPU median {total.Median:0.000} p95 {total.Quantile(0.95):0.000} max {total.Max:0.000} ms");
    }

    (Series Cpu, Series Total) Time(int draws, out double first, out long bytes, bool skipFirst = true)
    {
        var cpu = new Series();
        var total = new Series();
        first = 0;
        bytes = 0;
        for (int i = skipFirst ? 0 : 1; i <= draws; i++)
        {
            Raylib.BeginDrawing();
            _renderer.Draw(_world, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Rlgl.DrawRenderBatchActive();
            NativeGl.Finish();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            _ui.Draw(_world);
            long t1 = Stopwatch.GetTimestamp();
            long a1 = GC.GetAllocatedBytesForCurrentThread();
            Rlgl.DrawRenderBatchActive();
            NativeGl.Finish();
            long t2 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            double ms = Stopwatch.GetElapsedTime(t0, t2).TotalMilliseconds;
            // The first draw of a screen shows its one-off costs; the rest is its steady cost.
            if (i == 0) { first = ms; continue; }
            cpu.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
            total.Add(ms);
            bytes += a1 - a0;
        }
        return (cpu, total);
    }
}
