using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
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

namespace Frostline.Content.Replay;

/// <summary>
/// Plays a recording back in a world built like the game's: the run starts from the recorded saved
/// values, seed and clock, and each step hands the world the recorded frame time and input. The game's
/// own input (keys, swipes, the autopilot) is kept out meanwhile. Stops at the first checksum that
/// differs from the recording, naming the second.
/// </summary>
public sealed class RunReplay
{
    readonly World _world;
    readonly object _holder = new();
    int _events;
    bool _stepping;
    int _checks;
    bool _held;

    public RunRecording Recording { get; }
    /// <summary>The next recorded frame to play.</summary>
    public int Frame { get; private set; }
    /// <summary>Why the replay stopped early: the first second whose checksum differs; null while it agrees.</summary>
    public string? Mismatch { get; private set; }
    public bool Done => Mismatch != null || Frame >= Recording.Frames.Count;
    /// <summary>Seconds of the run played so far.</summary>
    public double Seconds { get; private set; }
    /// <summary>The last frame in which the runner fell, or -1: where "skip to the fall" goes.</summary>
    public int LastDeathFrame { get; }

    RunReplay(World world, RunRecording recording)
    {
        _world = world;
        Recording = recording;
        LastDeathFrame = recording.End.Died ? Math.Max(0, recording.Frames.Count - 1) : -1;
    }

    /// <summary>
    /// Sets up the saved values and the clock source for a world about to be built for this replay;
    /// call before building the scene (the scene reads saved values as it is built).
    /// </summary>
    public static void PrepareWorld(RunRecording recording)
    {
        var store = recording.MakeStore();
        // The ads shown between screens hold the world for as long as they like; a replay holds it where the recording says.
        store.Set(AdsSwitch.Key, "0");
        Preferences.Store = store;
        var start = new DateTime(recording.StartTicks, DateTimeKind.Local);
        // The day decides the day's treasure and missions: the replay runs on the recorded day.
        global::Frostline.Engine.Platform.Clock.SetSource(() => start + TimeSpan.FromSeconds(Time.RealtimeSinceStartup - recording.Clock.Realtime));
        Rng.SetSeed(recording.Seed);
    }

    /// <summary>
    /// Runs a freshly built world's first frames, as the menus do before any run: until the first
    /// course is laid (a run that cut into it would find that build's leftovers on the road).
    /// </summary>
    public static void Settle(World world)
    {
        world.Step(0f);
        world.Step(1f / 60f);
        WaitForCourse(world);
    }

    /// <summary>Lets a course build under way finish first (the menus' course after a run, laid over a few frames).</summary>
    public static void WaitForCourse(World world)
    {
        for (int i = 0; i < 600 && MapManager.self is { Building: true }; i++) world.Step(1f / 60f);
    }

    /// <summary>Starts the recorded run in <paramref name="world"/>, where the game's scene is built and its first frames have run.</summary>
    public static RunReplay Begin(World world, RunRecording recording)
    {
        var replay = new RunReplay(world, recording);
        var recorder = world.FindObjectOfType<RunRecorder>();
        recorder ??= new GameObject("Run Recorder").AddComponent<RunRecorder>();
        recorder.Driving = replay;
        // What the recording holds came from these: the keys and swipes, the autopilot.
        if (world.FindObjectOfType<Scoll>() is { } swipes) swipes.Enabled = false;
        if (world.FindObjectOfType<IRunDriver>() is { } driver)
            foreach (var d in driver is Behaviour b ? b.GameObject.GetComponents<IRunDriver>() : [driver]) d.Enabled = false;
        // The recorded pauses are the only ones: not the viewer's keys, nor the window's focus.
        if (world.FindObjectOfType<RunKeys>(includeInactive: true) is { } keys) keys.Enabled = false;

        var nav = PanelManager.self;
        if (nav != null && !nav.IsDestroyed && nav.GameObject.World == world)
            for (int i = 0; i < 32 && nav.TopScreen() is { } top && top != nav.playPanel; i++) top.SetActive(false);
        var player = Player.self;
        var attribute = player.attribute;
        attribute.ResetAttribute();
        attribute.Revivable = recording.Revivable;
        attribute.ColorCrystal = recording.ColorCrystal;
        attribute.Multiplier = recording.Multiplier;
        world.RestoreClock(recording.Clock);
        var intro = StartManager.self;
        if (intro != null && !intro.IsDestroyed && intro.GameObject.World == world) intro.DirectStart();
        else
        {
            player.SetModel(recording.Character);
            smoothfollow.self?.StartRun();
            nav?.ShowRunningPanel();
        }
        replay.ApplyEvents(-1);
        // Checked where the recording took its checksums: as each frame starts, once the run's course is laid.
        world.FrameStarting += replay.OnFrameStarting;
        return replay;
    }

    /// <summary>Plays one recorded frame; false when the run is over or left the recording.</summary>
    public bool Step()
    {
        if (Done) return false;
        var f = Recording.Frames[Frame];
        if (f.Held != _held)
        {
            if (f.Held) Time.Hold(_holder); else Time.Release(_holder);
            _held = f.Held;
        }
        Input.Acceleration = new Vector3(f.Tilt, 0f, 0f);
        Input.HorizontalOverride = f.Horizontal;
        Player.self.m_gestureId = f.Gesture;
        _stepping = true;
        try { _world.Step(f.Dt); }
        finally { _stepping = false; }
        if (Mismatch != null) return false;
        ApplyEvents(Frame);
        Seconds += f.Dt;
        Frame++;
        if (Frame == Recording.Frames.Count && Check(Frame)) CheckEnd();
        return Mismatch == null;
    }

    /// <summary>Plays every frame left (headless checks).</summary>
    public void PlayToEnd()
    {
        while (Step()) { }
    }

    /// <summary>The run's counters now.</summary>
    public RunEndState State => RunChecksum.EndOf(Player.self);

    /// <summary>Gives the input back to the game.</summary>
    public void Stop()
    {
        _world.FrameStarting -= OnFrameStarting;
        if (_held) Time.Release(_holder);
        _held = false;
        Input.HorizontalOverride = null;
        Input.Acceleration = Vector3.Zero;
        var recorder = _world.FindObjectOfType<RunRecorder>();
        if (recorder != null && recorder.Driving == this) recorder.Driving = null;
        if (_world.FindObjectOfType<RunKeys>(includeInactive: true) is { } keys) keys.Enabled = true;
    }

    void OnFrameStarting()
    {
        if (_stepping) Check(Frame);
    }

    bool Check(int frame)
    {
        var checks = Recording.Checks;
        while (_checks < checks.Count && checks[_checks].Frame <= frame)
        {
            var c = checks[_checks++];
            if (c.Frame < frame) continue;
            uint now = RunChecksum.Of(Player.self);
            if (now != c.Sum)
            {
                Mismatch = $"The replay no longer matches the recording at second {c.Second} of the run; the recording cannot be played exactly here.";
                Log.Warning(Mismatch);
                return false;
            }
        }
        return true;
    }

    void CheckEnd()
    {
        var end = State;
        if (end.Sum == Recording.End.Sum && end.Score == Recording.End.Score && end.Distance == Recording.End.Distance && end.Crystals == Recording.End.Crystals) return;
        Mismatch = $"The replay ended differently from the recording (recorded {Recording.End}; replayed {end}).";
        Log.Warning(Mismatch);
    }

    void ApplyEvents(int frame)
    {
        var events = Recording.Events;
        while (_events < events.Count && events[_events].Frame <= frame)
        {
            var e = events[_events++];
            var nav = PanelManager.self;
            switch (e.Kind)
            {
                case RunEventKind.Pause: nav?.ShowPause(); break;
                case RunEventKind.Resume: nav?.ResumeGame(); break;
                case RunEventKind.ReviveVideo:
                    nav?.failPanel?.GetComponent<FailPanel>()?.AnswerReviveVideo(e.Ok);
                    break;
            }
        }
    }
}
