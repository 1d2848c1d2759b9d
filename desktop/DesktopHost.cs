using System.Diagnostics;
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
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>The desktop window: runs the world once per rendered frame and draws it, its widgets and the overlay.</summary>
public sealed class DesktopHost
{
    readonly HostOptions _options;
    readonly RaylibInput _input = new();
    readonly DebugOverlay _overlay = new();
    readonly AdOverlay _ads = new();
    readonly UiRenderer _ui = new();
    QuitSignals? _signals;
    DisplayApplier? _display;
    StateTrace? _trace;

    /// <summary>Set to 0, the autopilot misses every turn, so runs end within seconds (crash tests of saving).</summary>
    public const string AutopilotTurnsVariable = "FROSTLINE_AUTOPILOT_TURNS";
    bool _hadFocus;

    string? _screenshot;
    string _dataFolder = "";

    public DesktopHost(HostOptions options) => _options = options;

    /// <summary>Runs until the window closes, the game quits or the frame count is reached; returns the exit code.</summary>
    public int Run()
    {
        using var signals = new QuitSignals();
        _signals = signals;
        // The registries, backends and settings of this game: its world is made on them below.
        var services = new EngineServices();
        EngineServices.Current = services;
        using var trace = StateTrace.FromEnvironment();
        _trace = trace;
        Application.SetEditorMode(_options.Editor);
        if (_options.Seed is int seed) Rng.SetSeed(seed);

        var folder = DataFolder.Resolve(_options.DataDir);
        if (DataFolder.Problem(folder) is string notAFolder)
        {
            Log.Error(notAFolder);
            return ExitCodes.BadCommandLine;
        }
        using var folderLock = DataFolderLock.TryAcquire(folder, out var lockRefused);
        if (folderLock == null) return lockRefused != null ? LockRefused(lockRefused) : AlreadyRunning(folder);
        // The window library crashes the process without a display; say why and leave instead.
        if (DisplayProbe.Problem() is string noDisplay)
        {
            Log.Error(noDisplay);
            return ExitCodes.NoWindow;
        }

        RunRecording? replay = null;
        if (_options.Replay != null)
        {
            try { replay = RunRecording.Load(_options.Replay); }
            catch (ReplayRefusedException e)
            {
                Log.Error(e.Message);
                return ExitCodes.BadCommandLine;
            }
        }

        var store = DataFolder.Open(folder);
        // A replay runs on the saved values its recording started from; the player's own are never written.
        if (replay == null)
        {
            RunRecorder.DataFolder = folder;
            RunRecorder.FixedSeed = _options.Seed;
            RunRecorder.RecordTo = _options.Record != null ? Path.GetFullPath(_options.Record) : null;
        }
        // Paths from the command line are taken before the working folder changes.
        _screenshot = _options.Screenshot != null ? Path.GetFullPath(_options.Screenshot) : null;
        Screenshots.RedirectRaylibCaptures();
        _dataFolder = folder;
        _ads.Install(_options, folder);

        Raylib.SetTraceLogLevel(Environment.GetEnvironmentVariable("FROSTLINE_RAYLIB_LOG") == "1" ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | (_options.Msaa ? ConfigFlags.Msaa4xHint : 0);
        if (!_options.Bench) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, "Frostline");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Could not open a window: is a display (X11 or Wayland) with OpenGL 3.3 available?");
            store.Dispose();
            Screenshots.RemoveCaptureFolder();
            return ExitCodes.NoWindow;
        }
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        _input.Attach();
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(HostCommandLine.MinWidth, HostCommandLine.MinHeight);
        // The loop keeps its own pace (see WaitForNextFrame), reading the devices while it waits.
        Raylib.SetTargetFPS(0);

        int exit = 0;
        var audio = new RaylibAudioBackend(_options.Mute);
        AudioOutput.Backend = audio;
        var renderer = new SceneRenderer { ReuseStillFrames = !_options.Msaa, Interface = _ui };
        try
        {
            var world = new World(services);
            world.Bindings.Load();
            world.Display.Load();
            if (_options.Fullscreen) world.Display.Fullscreen = true;
            _display = new DisplayApplier(world.Display, _options.Bench);
            _display.PlaceWindow(_options.SizeGiven);
            Application.ScreenWidth = Raylib.GetScreenWidth();
            Application.ScreenHeight = Raylib.GetScreenHeight();
            if (replay != null)
            {
                RunReplay.PrepareWorld(replay);
                SceneCatalog.Load(SceneCatalog.DefaultScene, new SceneOptions());
                RunReplay.Settle(world);
                _watchOnly = ReplaySession.Open(world, replay);
            }
            else SceneCatalog.Load(_options.Bench ? "bench" : _options.Scene ?? SceneCatalog.DefaultScene, new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = _options.Autoplay, HumanAutoplay = _options.AutoplayHuman });
            if (Environment.GetEnvironmentVariable(AutopilotTurnsVariable) == "0" && world.FindObjectOfType<Autopilot>() is { } pilot)
                pilot.turns = false;
            exit = Loop(world, renderer);
            // Closed during a run: what was played is kept (and written where --record asked).
            world.FindObjectOfType<RunRecorder>()?.FinishNow();
        }
        finally
        {
            ReplaySession.Active?.Close();
            if (replay != null) store.Dispose();
            renderer.Dispose();
            AudioOutput.Backend = new SilentAudioBackend();
            audio.Dispose();
            _ads.Dispose();
            _ui.Dispose();
            _input.Detach();
            Raylib.CloseWindow();
            Preferences.Store.Dispose();
            Screenshots.RemoveCaptureFolder();
        }
        return exit;
    }

    int Loop(World world, SceneRenderer renderer)
    {
        int frames = 0;
        int limit = _options.Frames ?? (_options.Bench ? 600 : int.MaxValue);
        const int benchWarmUp = 60;
        var benchTimes = new List<double>();
        var clock = Stopwatch.StartNew();
        double last = 0;
        int exit = 0;
        bool checkedLast = false;
        double nextFrame = 0;

        while (!Application.QuitRequested)
        {
            // The window's close button and a quit signal end the game like the quit dialog's Confirm.
            if (_input.CloseRequested || _signals?.Received == true)
            {
                Application.Quit();
                break;
            }
            double now = clock.Elapsed.TotalSeconds;
            float dt = frames == 0 ? 0f : (float)(now - last);
            last = now;
            if (_options.Bench && frames > benchWarmUp) benchTimes.Add(dt);
            _overlay.Record(dt);

            Application.ScreenWidth = Raylib.GetScreenWidth();
            Application.ScreenHeight = Raylib.GetScreenHeight();
            ReportFocus();
            _input.Poll();
            _display?.Update(_input, now);
            if (_input.Pressed(KeyboardKey.F3)) _overlay.Visible = !_overlay.Visible;
            _ads.HandleInput(_input);
            if (ReplaySession.TakeRequest() is { } watch) ReplaySession.OpenInGame(world, watch);
            if (ReplaySession.Active is { } session)
            {
                ReplayKeys(session);
                session.Advance();
                if (session.Closed && session == _watchOnly) Application.Quit();
            }
            else
            {
                if (_watchOnly != null) Application.Quit();
                world.Step(dt);
            }
            RetryRefusedSaves(now);
            // A long frame is split by reads of the devices too (what they find counts next frame).
            if (!_options.Bench) _input.Pump();

            Raylib.BeginDrawing();
            DrawLayers(world, renderer);
            if (!_options.Bench) _input.Pump();
            frames++;

            bool lastFrame = frames >= limit;
            // raylib itself captures F12 in EndDrawing, but misses a tap shorter than a frame.
            bool captured = Raylib.IsKeyPressed(KeyboardKey.F12);
            if (!captured && _input.Pressed(KeyboardKey.F12)) Screenshots.Save(Screenshots.NextIn(_dataFolder));
            if (lastFrame) { exit = SaveLastFrame(); checkedLast = true; }
            Raylib.EndDrawing();
            _input.AfterFramePoll();
            _trace?.Write(world, _ads, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Application.IsFocused, Application.QuitRequested);
            if (captured) Screenshots.CollectRaylibCaptures(_dataFolder);
            if (lastFrame) break;
            if (!_options.Bench) WaitForNextFrame(clock, ref nextFrame);
        }

        // Closed by the user or the game: draw the final state once more so it can be saved and checked.
        if (!checkedLast && (_screenshot != null || _options.FailIfBlank))
        {
            Raylib.BeginDrawing();
            DrawLayers(world, renderer);
            exit = SaveLastFrame();
            Raylib.EndDrawing();
        }

        if (_options.Bench && benchTimes.Count > 0)
        {
            double mean = benchTimes.Average();
            benchTimes.Sort();
            double median = benchTimes[benchTimes.Count / 2];
            Console.WriteLine($"rendered frame: {mean * 1000.0:0.00} ms mean, {median * 1000.0:0.00} ms median ({1.0 / mean:0} fps) over {benchTimes.Count} frames at " +
                              $"{Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, {renderer.DrawnObjects} primitives drawn, fog {(RenderSettings.Fog ? "on" : "off")}");
        }
        return exit;
    }

    ReplaySession? _watchOnly;

    /// <summary>The replay's controls, read from the devices directly: the game itself sees no input while a replay plays.</summary>
    void ReplayKeys(ReplaySession session)
    {
        if (_input.Pressed(KeyboardKey.Escape) || _input.PadPressed(Raylib_cs.GamepadButton.RightFaceRight) || _input.PadPressed(Raylib_cs.GamepadButton.MiddleLeft)) { session.Close(); return; }
        if (_input.Pressed(KeyboardKey.Space) || _input.Pressed(KeyboardKey.P) || _input.Clicked
            || _input.PadPressed(Raylib_cs.GamepadButton.RightFaceDown) || _input.PadPressed(Raylib_cs.GamepadButton.MiddleRight)) session.TogglePause();
        if (_input.Pressed(KeyboardKey.One) || _input.Pressed(KeyboardKey.Kp1)) session.SetSpeed(1);
        if (_input.Pressed(KeyboardKey.Two) || _input.Pressed(KeyboardKey.Kp2) || _input.PadPressed(Raylib_cs.GamepadButton.RightFaceLeft)) session.SetSpeed(session.Speed == 2 ? 1 : 2);
        if (_input.Pressed(KeyboardKey.Four) || _input.Pressed(KeyboardKey.Kp4) || _input.PadPressed(Raylib_cs.GamepadButton.RightFaceUp)) session.SetSpeed(session.Speed == 4 ? 1 : 4);
        if (_input.Pressed(KeyboardKey.End) || _input.PadPressed(Raylib_cs.GamepadButton.RightTrigger1)) session.SkipToFall();
    }

    /// <summary>A second game on the same data folder says so on the console and in a small window, then leaves.</summary>
    int AlreadyRunning(string folder)
    {
        var message = $"Frostline is already running with the data folder '{folder}'. Close that game first, or start this one with another --data-dir.";
        Log.Error(message);
        if (DisplayProbe.Problem() == null)
            MessageWindow.Show("Frostline is already running", message, seconds: 10, frameLimit: _options.Frames);
        return ExitCodes.DataFolderInUse;
    }

    /// <summary>A lock that cannot be taken in a folder that can be written: two games could share it, so none starts.</summary>
    int LockRefused(string message)
    {
        Log.Error(message);
        if (DisplayProbe.Problem() == null)
            MessageWindow.Show("Frostline cannot lock its data folder", message, seconds: 10, frameLimit: _options.Frames);
        return ExitCodes.DataFolderInUse;
    }

    /// <summary>
    /// Holds the frame rate at the player's cap while reading the devices about every millisecond, so each event is
    /// taken in close to its moment (and where the window's events cannot be hooked, a click shorter
    /// than a frame is still seen: raylib then only sees buttons when it polls).
    /// </summary>
    void WaitForNextFrame(Stopwatch clock, ref double nextFrame)
    {
        double frame = _display?.FrameSeconds ?? 1.0 / 60.0;
        if (frame <= 0) { _input.Pump(); return; }
        double now = clock.Elapsed.TotalSeconds;
        // Behind by more than a frame (a slow frame, a paused debugger): start counting afresh.
        nextFrame = now - nextFrame > frame ? now + frame : nextFrame + frame;
        while (true)
        {
            _input.Pump();
            double left = nextFrame - clock.Elapsed.TotalSeconds;
            if (left <= 0) break;
            if (left > 0.0015) Thread.Sleep(1);
            else Thread.SpinWait(200);
        }
    }

    double _nextSaveRetry;

    /// <summary>Values the disk refused (full, failing) are written again every few seconds until it takes them.</summary>
    void RetryRefusedSaves(double now)
    {
        if (now < _nextSaveRetry) return;
        _nextSaveRetry = now + 3.0;
        if (Preferences.Store.HasUnsavedChanges) Preferences.Flush();
    }

    void DrawLayers(World world, SceneRenderer renderer)
    {
        renderer.Draw(world, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _ui.Draw(world);
        _ads.Draw();
        _overlay.Draw(world, renderer, world.FindSystem<PhysicsWorld>()?.LiveColliderCount ?? 0);
    }

    /// <summary>Saves the frame being drawn where --screenshot asked and checks it; returns the exit code.</summary>
    int SaveLastFrame()
    {
        if (_screenshot == null && !_options.FailIfBlank) return 0;
        var file = _screenshot ?? Screenshots.PrivateTempFile("frostline-check.png");
        var blank = Screenshots.Save(file, announce: _screenshot != null);
        if (_screenshot == null) try { File.Delete(file); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        if (!_options.FailIfBlank || blank == false) return 0;
        Log.Error(blank == true ? "The last frame is one flat colour: nothing was drawn." : "The last frame could not be checked.");
        return ExitCodes.BlankFrame;
    }

    // A window that never had the keyboard (a display without a window manager) has not lost it.
    void ReportFocus()
    {
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (focused) _hadFocus = true;
        Application.SetFocused(focused || !_hadFocus || ReplaySession.Active != null);
    }
}
