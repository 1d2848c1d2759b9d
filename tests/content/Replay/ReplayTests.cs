/*
 * Checks that a recorded run, stepped again from its seed, frame times, inputs and events, gives
 * the same checksums and the same end. Record steps a world under the autopilot until
 * RunRecorder.Finished hands over a recording, and PlayFresh builds a new world from such a
 * recording and plays it through. The tests compare two recordings, a recording with its playback,
 * a playback with halved frame times, and one watched inside a world that has already been played
 * in. The helpers work on process-wide state (preference store, random seed, recorder seed,
 * clock), so the order of their set-up calls matters.
 */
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
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content.Replay;

/// <summary>
/// Runs recorded from the menus as the autopilot plays them, with a pause in the middle and, when the
/// runner falls, a revive by video; played back headless in a fresh world, and in the game's own world.
/// </summary>
public class ReplayTests : IDisposable
{
    /// <summary>
    /// The frame time used when a test gives none; sixty such frames make one second of the run.
    /// </summary>
    const float Dt = 1f / 60f;

    /// <summary>The autopilot plays from the menus; the first run's recording (cut at <paramref name="seconds"/>).</summary>
    internal static RunRecording Record(int seed, float seconds, bool dying, int pauseAt = 600, Func<int, float>? frameTime = null, World? world = null, bool human = false)
    {
        // Without a world, the run starts from an empty preference store and a seeded generator,
        // both set before the scene is built from them. A caller that passes a world has done this
        // itself and keeps its preferences from run to run.
        if (world == null)
        {
            Preferences.Store = new MemoryPreferenceStore();
            Rng.SetSeed(seed);
            world = new World();
            GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = true });
        }
        // Set for a passed world too, so that a second run in the same world gets its own seed.
        RunRecorder.FixedSeed = seed;
        var pilot = world.FindObjectOfType<Autopilot>()!;
        // With turns off the autopilot misses a turn, which is how a dying run comes to its fall.
        pilot.turns = !dying;
        pilot.human = human;
        var recorder = world.FindObjectOfType<RunRecorder>()!;
        RunRecording? done = null;
        bool revived = false;
        // Only the first finished recording is kept; the loop ends once there is one.
        void Took(RunRecording r) => done ??= r;
        // The event is static, so the handler is taken off in the finally block even when a step
        // throws.
        RunRecorder.Finished += Took;
        try
        {
            // The bound keeps a run that never finishes from looping for ever: 60 seconds allow
            // 3600 + 3600 = 7200 frames, the second half being room for the menus and the pause.
            for (int f = 0; f < (int)(seconds * 60f) + 3600 && done == null; f++)
            {
                world.Step(frameTime?.Invoke(f) ?? Dt);
                // Null while no run is being recorded, as in the menus, so each use below checks
                // it first.
                var current = recorder.Current;
                // The first fall is answered by a watched revive video, as the ad's callback would answer it.
                var fail = PanelManager.self.failPanel;
                // The revived flag lets this happen once; a later fall gets no answer here.
                if (dying && !revived && current != null && fail is { ActiveSelf: true } && Player.self.m_playerState == PlayerState.dead)
                {
                    fail.GetComponent<FailPanel>()!.AnswerReviveVideo(true);
                    revived = true;
                }
                // By default the pause comes when exactly 600 frames are recorded, ten seconds at
                // 1/60, and only while the runner is in its normal state.
                if (current != null && current.Frames.Count == pauseAt && Player.self.m_playerState == PlayerState.normal) PanelManager.self.ShowPause();
                // A run that outlasts the limit is cut here and arrives through the same Finished
                // event as one that ends by itself.
                if (current != null && current.Seconds >= seconds) recorder.FinishNow();
            }
        }
        finally { RunRecorder.Finished -= Took; }
        return done ?? throw new InvalidOperationException("no run was recorded");
    }

    /// <summary>
    /// The order is fixed: the recording prepares the process before the world is made, the scene
    /// is built and settled, and only then does playback begin. The returned replay is already
    /// stopped, but its Mismatch, Frame and State can still be read.
    /// </summary>
    internal static RunReplay PlayFresh(RunRecording rec)
    {
        RunReplay.PrepareWorld(rec);
        var world = new World();
        GameScene.Build(new SceneOptions());
        RunReplay.Settle(world);
        var replay = RunReplay.Begin(world, rec);
        replay.PlayToEnd();
        replay.Stop();
        // Leaves the process-wide clock on system time, whatever the playback did to it.
        global::Frostline.Engine.Platform.Clock.UseSystem();
        return replay;
    }

    [Fact]
    public void TheSameSeededRunWithTheSameFrameTimesHasTheSameChecksumEverySecond()
    {
        // Uneven frame times, as a window gives them.
        static float Jitter(int f) => (f % 7) switch { 0 => 0.021f, 3 => 0.012f, _ => 1f / 60f };
        // Seven frames of Jitter add up to 0.021 + 0.012 + 5/60, about 0.116 s, so the average
        // stays close to 1/60 and the frame bound in Record still fits.
        var a = Record(9, 60f, dying: false, frameTime: Jitter);
        var b = Record(9, 60f, dying: false, frameTime: Jitter);
        // Two empty lists would also be equal, so the count is checked first; 59 allows for a last
        // second without its checksum.
        Assert.True(a.Checks.Count >= 59, $"{a.Checks.Count} checks");
        Assert.Equal(a.Checks, b.Checks);
        Assert.Equal(a.Frames, b.Frames);
        Assert.Equal(a.End, b.End);
    }

    [Theory]
    [InlineData(3, false, false)]
    [InlineData(11, false, false)]
    [InlineData(4, true, false)]
    [InlineData(12, true, false)]
    [InlineData(5, false, true)]
    [InlineData(13, false, true)]
    [InlineData(6, true, true)]
    public void ARecordedRunPlaysBackToTheSameEndWithEverySecondsChecksumEqual(int seed, bool dying, bool playerModel)
    {
        var rec = Record(seed, dying ? 120f : 150f, dying, human: playerModel);
        // Without these two events the playback could pass and say nothing about pausing.
        Assert.Contains(rec.Events, e => e.Kind == RunEventKind.Pause);
        Assert.Contains(rec.Events, e => e.Kind == RunEventKind.Resume);
        if (dying)
        {
            // The autopilot misses the turn: it falls, is revived by the video, and falls again.
            Assert.Contains(rec.Events, e => e.Kind == RunEventKind.ReviveVideo && e.Ok);
            Assert.True(rec.End.Died, rec.End.ToString());
        }
        // Going through bytes makes the playback depend on what is really written, not on the
        // object in memory.
        var loaded = RunRecording.FromBytes(rec.ToBytes());
        var replay = PlayFresh(loaded);
        Assert.Null(replay.Mismatch);
        // The replay must have used up every recorded frame, not merely have met no mismatch
        // before stopping.
        Assert.Equal(rec.Frames.Count, replay.Frame);
        Assert.Equal(rec.End, replay.State);
        // Keeps a run that hardly left the start from counting as proof.
        Assert.True(rec.End.Distance > 100, rec.End.ToString());
    }

    [Fact]
    public void AReplayWithItsFrameTimesSplitInTwoIsStillExact()
    {
        var rec = Record(5, 60f, dying: false);
        var split = new RunRecording
        {
            Seed = rec.Seed, Character = rec.Character, Revivable = rec.Revivable, ColorCrystal = rec.ColorCrystal, Multiplier = rec.Multiplier,
            StartTicks = rec.StartTicks, Clock = rec.Clock, Prefs = rec.Prefs, End = rec.End,
        };
        // Each frame drawn as two of half the time (a window at twice the rate), with the same input.
        var firstOf = new int[rec.Frames.Count + 1];
        // Each old frame adds two new ones, so firstOf[i] is 2 * i, the first half of old frame i.
        for (int i = 0; i < rec.Frames.Count; i++)
        {
            var f = rec.Frames[i];
            firstOf[i] = split.Frames.Count;
            split.Frames.Add(f with { Dt = f.Dt * 0.5f });
            split.Frames.Add(f with { Dt = f.Dt * 0.5f });
        }
        // The extra entry serves an event or check stamped with the frame count itself, one past
        // the last frame.
        firstOf[rec.Frames.Count] = split.Frames.Count;
        // An event moves to the second half of its frame and a check to the first: for old frame
        // 10 that is 21 and 20. A negative event frame points at no frame and stays as it is.
        split.Events.AddRange(rec.Events.Select(e => e with { Frame = e.Frame < 0 ? e.Frame : firstOf[e.Frame] + 1 }));
        split.Checks.AddRange(rec.Checks.Select(c => c with { Frame = firstOf[c.Frame] }));
        var replay = PlayFresh(split);
        // The run moves only in the physics steps, whose length is fixed: with the input unchanged they
        // fall on the same moments of game time, so every second's checksum still agrees.
        Assert.Null(replay.Mismatch);
        Assert.Equal(rec.End, replay.State);
    }

    [Fact]
    public void WatchedInTheGamesOwnWorldTheRunIsExactAndCountsNothing()
    {
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(21);
        var world = new World();
        GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = true });
        // Two runs played first: the replay finds the world as a player leaves it.
        Record(21, 60f, dying: true, world: world);
        var rec = Record(22, 60f, dying: true, world: world);
        // A run without crystals would leave nothing that could be wrongly counted, and the check
        // on the preferences below would prove little.
        Assert.True(rec.End.Died && rec.End.Crystals > 0, rec.End.ToString());
        var store = Preferences.Store;
        // A copy of every key and value, to compare with the store once the replay is closed.
        var saved = store.Keys.ToDictionary(k => k, k => store.Get(k));
        // The process id keeps test processes running side by side from sharing the file.
        var file = Path.Combine(Path.GetTempPath(), $"frostline-watch-{Environment.ProcessId}.frec");
        rec.Save(file);
        try
        {
            Assert.True(ReplaySession.OpenInGame(world, file));
            var session = ReplaySession.Active!;
            session.SetSpeed(4);
            // The bound turns a replay that never ends into a failed comparison below instead of a
            // hang.
            for (int i = 0; i < 20_000 && !session.Replay.Done; i++) session.Advance();
            Assert.True(session.Replay.Mismatch == null, session.Replay.Mismatch + " at frame " + session.Replay.Frame + " of " + rec.Frames.Count);
            Assert.Equal(rec.End, session.Replay.State);
            // The replay reached the fail screen: a played run would have counted its crystals and distance by now.
            Assert.True(PanelManager.self.failPanel!.ActiveSelf);
            session.Close();
        }
        finally { File.Delete(file); }
        // After Close the store must be the very same object as before, and still hold the same
        // keys and values.
        Assert.Same(store, Preferences.Store);
        Assert.Equal(saved, store.Keys.ToDictionary(k => k, k => store.Get(k)));
        Assert.True(PanelManager.self.scorePanel!.ActiveInHierarchy, "back on the records screen");
        Assert.True(Input.Enabled);
    }

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so seeds, clock and
    /// input set by one test do not reach the next.
    /// </summary>
    public void Dispose()
    {
        RunRecorder.FixedSeed = null;
        global::Frostline.Engine.Platform.Clock.UseSystem();
        Input.Reset();
        Rng.Unseed();
    }
}
