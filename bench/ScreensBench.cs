/*
 * Times real, uncapped frames of the menus, the run, the pause and the fail screen, and reports
 * each screen's cost relative to the run. Run drives PanelManager from screen to screen; Settle
 * lets a change play out untimed, and Measure collects frames through Frame, then times the bare
 * floor through FloorFrame. The results go to _screens or _runs, which Report reads at the end,
 * since a ratio needs the run's figures. Frame also keeps _dt, the last frame's length, which sets
 * how far the world moves in the next one.
 */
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
/// Every screen a player meets, each held for a few seconds of real frames (update, scene, interface,
/// present, as the game draws them), against the run's frame in the same process. A menu cannot show
/// while a run goes on, so each screen and each stretch of the run is followed by the same bare floor
/// (a fixed number of cubes): a screen's ratio to the run is its frame over the floor beside it, divided
/// by the run's frame over the floor beside the run. Load on the machine moves both alike.
/// </summary>
sealed class ScreensBench : IBenchCommand
{
    public string Name => "screens";
    public string Description => "each screen's frame against the run's: [seconds per screen, default 3] [seed, default 7] [--width W --height H] [--shots FOLDER: each screen from the kept copies and drawn afresh] (needs a display)";

    const float FloorSeconds = 1f;
    const int FloorCubes = 700;

    World _world = null!;
    SceneRenderer _renderer = null!;
    UiRenderer _ui = null!;
    BareFloor _floor = null!;
    double _dt = 1.0 / 60.0;
    float _seconds = 3f;
    /// <summary>
    /// Null unless --shots is given, and then no pictures are made.
    /// </summary>
    string? _shots;

    /// <summary>
    /// The times are in milliseconds, the counts are medians, and Kept and UiKept are shares from 0
    /// to 1 of the measured frames.
    /// </summary>
    sealed record Measured(string Name, double Frame, double P95, double Scene, double Interface, double Floor, int Drawn, int Widgets, double Kept, double UiKept)
    {
        public double Relative => Frame / Math.Max(1e-9, Floor);
    }

    /// <summary>
    /// The run's stretches are held apart because their median is what the screens are divided by.
    /// </summary>
    readonly List<Measured> _screens = new();
    readonly List<Measured> _runs = new();

    public int Run(string[] args)
    {
        var plain = new List<string>();
        int width = 1280, height = 720;
        // Options may stand anywhere; what is left is read by position. "5 --width 800 11" gives 5
        // seconds, seed 11 and a width of 800.
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--width" && i + 1 < args.Length && int.TryParse(args[i + 1], out var w)) { width = w; i++; }
            else if (args[i] == "--height" && i + 1 < args.Length && int.TryParse(args[i + 1], out var h)) { height = h; i++; }
            else if (args[i] == "--shots" && i + 1 < args.Length) _shots = args[++i];
            else plain.Add(args[i]);
        }
        // Zero, a negative number or unreadable text falls back to 3 seconds.
        _seconds = plain.Count > 0 && float.TryParse(plain[0], CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 3f;
        int seed = plain.Count > 1 && int.TryParse(plain[1], out var sd) ? sd : 7;
        if (!BenchWindow.HasDisplay("screens")) return 0;
        if (!BenchWindow.Open("screens", "Frostline screens benchmark", width, height, seed)) return 2;
        _renderer = new SceneRenderer();
        _ui = new UiRenderer();
        _renderer.Interface = _ui;
        _floor = new BareFloor(seed);
        try
        {
            _world = new World();
            Application.ScreenWidth = Raylib.GetScreenWidth();
            Application.ScreenHeight = Raylib.GetScreenHeight();
            GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = true });
            // Inactive objects are searched too, since the autopilot may not be switched on yet at
            // this point.
            var pilot = _world.FindObjectOfType<Autopilot>(includeInactive: true);
            if (pilot != null) pilot.seed = seed;
            var menus = _world.FindObjectOfType<MenuAutopilot>(includeInactive: true);
            // Keeps the menu autopilot from moving on by itself, so that the calls below decide
            // which screen is up.
            if (menus != null) menus.dwell = float.MaxValue;
            var persist = PersistValues.self;
            if (persist != null) persist.CryStal = 2400;

            // As a player who waits in the menu while the pool makes its reserve: that is not a screen's steady cost.
            _world.Step(1f / 60f);
            // Ends when the pool is full, when there is no pool, or after 60 s of frames.
            for (double t = 0; t < 60 && ObjectPool.self is { IsFull: false };) t += Frame(null);
            _floor.Populate(FloorCubes);
            // The floor's first frames are drawn untimed, so that its start-up cost stays out of
            // the figures.
            for (int i = 0; i < 30; i++) FloorFrame();
            Console.WriteLine($"screens: {_seconds:0.#} s a screen, each followed by {FloorSeconds:0.#} s of the bare floor ({FloorCubes} cubes); seed {seed}, {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, uncapped");

            var nav = PanelManager.self;
            Measure("main menu");
            // The pattern for the screens: open, let the change play out, then measure. The way
            // back is settled as well, so that no closing panel runs into the next measurement.
            nav.ClickStart(); Settle(40); Measure("choose");
            nav.ChooseBack(); Settle(20);
            nav.ClickStore(); Settle(40); Measure("store");
            nav.ShowUpgradesPanel(); Settle(30); Measure("upgrades");
            nav.BackToStore(); Settle(10);
            nav.ShowSkillsPanel(); Settle(30); Measure("skills");
            nav.BackToStore(); Settle(10);
            nav.ShowCharacterPanel(); Settle(40); Measure("character browser");
            nav.BackToStore(); nav.BackToMain(); Settle(40);
            nav.ShowChestPanel(); Settle(40); Measure("chest");
            nav.CloseChestPanel(); Settle(20);
            nav.ClickTreasure(); Settle(40); Measure("treasures");
            nav.ClickBack(); Settle(40);
            nav.ClickSetting(); Settle(40); Measure("options");
            nav.ClickBack(); Settle(40);
            nav.ClickScore(); Settle(40); Measure("records");
            nav.ClickBack(); Settle(40);

            nav.ClickStart(); Settle(20);
            nav.ClickPlay();
            // Twelve seconds are left out, so that the start of the run is not counted as its
            // steady cost.
            for (double t = 0; t < 12;) t += Frame(null);
            Measure("run", run: true);
            nav.ShowPause(); Settle(40); Measure("pause");
            nav.ResumeGame();
            for (double t = 0; t < 5;) t += Frame(null);
            // A second stretch, after the pause, so the run's figure does not rest on one part of
            // the track.
            Measure("run", run: true);
            // A real death: the autopilot stops turning and the runner meets the next corner.
            if (pilot != null) pilot.turns = false;
            // Waits at most 30 s for the fall; if the panel is still hidden then, the next line
            // opens it directly.
            for (double t = 0; t < 30 && nav.failPanel is { ActiveSelf: false };) t += Frame(null);
            if (nav.failPanel is { ActiveSelf: false }) nav.ShowFail();
            Settle(90);
            Measure("fail");

            Report();
            return 0;
        }
        finally
        {
            _floor.Dispose();
            _ui.Dispose();
            _renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    void Report()
    {
        var runRelative = new Series();
        var runFrame = new Series();
        foreach (var r in _runs) { runRelative.Add(r.Relative); runFrame.Add(r.Frame); }
        // The median over the stretches is the yardstick. With a run of 4 ms over a 2 ms floor it
        // is 2.0; a screen of 3 ms over the same floor has 1.5, and its ratio is 0.75.
        double run = runRelative.Median;
        Console.WriteLine($"run: frame median {runFrame.Median:0.00} ms, {run:0.000}x the floor (stretches: {string.Join(", ", _runs.Select(r => $"{r.Frame:0.00} ms / floor {r.Floor:0.00} ms"))})");
        int worst = 0;
        foreach (var m in _screens)
        {
            double ratio = m.Relative / run;
            // Only a ratio strictly above 1 counts as dearer. The count is printed and does not
            // change the exit code.
            if (ratio > 1.0) worst++;
            Console.WriteLine($"{m.Name,-18} frame median {m.Frame,6:0.00} ms p95 {m.P95,6:0.00} (scene {m.Scene:0.00}, interface {m.Interface:0.00}; {m.Drawn} drawn, {m.Widgets} widgets, scene kept {m.Kept:0%}, interface kept {m.UiKept:0%}), floor {m.Floor:0.00} ms: ratio {ratio:0.000}{(ratio > 1.0 ? "  (dearer than the run)" : "")}");
        }
        Console.WriteLine($"screens dearer than the run: {worst} of {_screens.Count}; goal 0");
    }

    /// <summary>
    /// Counted in drawn frames, not seconds, so how long it lasts depends on the machine.
    /// </summary>
    void Settle(int frames)
    {
        for (int i = 0; i < frames; i++) Frame(null);
    }

    sealed class Figures
    {
        /// <summary>
        /// Frame is filled from the frames without phase timing, Scene and Interface from those
        /// with it; the counts come from both.
        /// </summary>
        public readonly Series Frame = new(), Scene = new(), Interface = new(), Drawn = new(), Widgets = new();
        public int Kept, UiKept, Frames;
    }

    void Measure(string name, bool run = false)
    {
        var f = new Figures();
        // The time is the sum of the frame lengths, so a slow screen gives fewer samples, not a
        // longer measurement.
        for (double t = 0; t < _seconds;) t += Frame(f);
        // The floor is timed directly after the screen, so that both meet much the same load on
        // the machine.
        var floor = new Series();
        for (double t = 0; t < FloorSeconds;)
        {
            double s = FloorFrame();
            floor.Add(s * 1000.0);
            t += s;
        }
        // Pictures are taken after both timings, so that saving files does not disturb them. The
        // number is the count of stretches stored so far: "run-0", then "run-1".
        if (_shots != null) Pictures(name + (run ? "-" + _runs.Count : ""));
        // Math.Max(1, ...) guards the shares against a division by zero frames.
        var m = new Measured(name, f.Frame.Median, f.Frame.Quantile(0.95), f.Scene.Median, f.Interface.Median, floor.Median, (int)f.Drawn.Median, (int)f.Widgets.Median, f.Kept / (double)Math.Max(1, f.Frames), f.UiKept / (double)Math.Max(1, f.Frames));
        (run ? _runs : _screens).Add(m);
    }

    /// <summary>
    /// The same moment shown from the kept copies and drawn afresh, the world not stepped between: the two
    /// pictures (FOLDER/kept, FOLDER/drawn) show what keeping a still frame changes, for shotdiff.
    /// </summary>
    void Pictures(string name)
    {
        string file = name.Replace(' ', '-') + ".png";
        // Repeated draws of an unchanged world give the renderers the chance to build their kept
        // copies before the first picture.
        for (int i = 0; i < 15; i++) Draw(null);
        Draw(Path.Combine(_shots!, "kept", file));
        _renderer.ReuseStillFrames = false;
        _ui.KeepStillFrames = false;
        Draw(Path.Combine(_shots!, "drawn", file));
        // Both switches must be on again, or the screens measured after this would be drawn in
        // full and cost more.
        _renderer.ReuseStillFrames = true;
        _ui.KeepStillFrames = true;
    }

    /// <summary>
    /// Draws without stepping or timing. The file is saved before EndDrawing swaps the buffers.
    /// </summary>
    void Draw(string? file)
    {
        Raylib.BeginDrawing();
        _renderer.Draw(_world, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _ui.Draw(_world);
        if (file != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            Screenshots.Save(file, announce: false);
        }
        Raylib.EndDrawing();
    }

    // As in the game bench: the phases are timed on one frame in four (each waiting for OpenGL), and the
    // frame from the others, which wait once before presenting, as the floor's do.
    const int PhaseEvery = 4;
    /// <summary>
    /// Runs on through settling and from screen to screen; frames 4, 8, 12 and so on are the phased
    /// ones.
    /// </summary>
    int _frameNo;

    double FloorFrame()
    {
        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        _floor.Draw((float)_dt);
        // Raylib's batch has to be sent off before the wait, or Finish would return with geometry
        // still queued. Frame ends the same way before presenting, which keeps the two comparable.
        Rlgl.DrawRenderBatchActive();
        NativeGl.Finish();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(t0).TotalSeconds;
    }

    /// <summary>One frame of the game as the window draws it; returns its length in seconds.</summary>
    double Frame(Figures? into)
    {
        bool phases = ++_frameNo % PhaseEvery == 0;
        Application.ScreenWidth = Raylib.GetScreenWidth();
        Application.ScreenHeight = Raylib.GetScreenHeight();
        long t0 = Stopwatch.GetTimestamp();
        _world.Step((float)_dt);
        long t1 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        _renderer.Draw(_world, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // This extra wait makes the GPU's work on the scene fall before t2. It also lengthens the
        // frame, so phased frames are left out of the Frame series.
        if (phases)
        {
            Rlgl.DrawRenderBatchActive();
            NativeGl.Finish();
        }
        long t2 = Stopwatch.GetTimestamp();
        _ui.Draw(_world);
        Rlgl.DrawRenderBatchActive();
        NativeGl.Finish();
        long t3 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t4 = Stopwatch.GetTimestamp();
        double frame = Stopwatch.GetElapsedTime(t0, t4).TotalSeconds;
        // A stall moves the world by 0.1 s at most, while the true length is still returned: after
        // 0.4 s the next step is 0.1 s, but the caller's clock advances by 0.4.
        _dt = Math.Min(frame, 0.1);
        // Callers that only let time pass hand in null, and nothing is recorded.
        if (into == null) return frame;
        if (phases)
        {
            // The world's step and the present belong to neither phase, so the two do not add up
            // to the frame.
            into.Scene.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
            into.Interface.Add(Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds);
        }
        else into.Frame.Add(frame * 1000.0);
        into.Frames++;
        if (_renderer.ReusedLastFrame) into.Kept++;
        if (_ui.ReusedLastFrame) into.UiKept++;
        into.Drawn.Add(_renderer.DrawnObjects);
        into.Widgets.Add(_ui.DrawnWidgets);
        return frame;
    }
}
