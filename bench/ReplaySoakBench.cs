/*
 * Checks that recorded runs survive both the file format and the replay. For each seed, Run has
 * Record play a game, saves the recording, loads it back and passes the loaded copy to
 * ReplayBench.Play, then compares the end states. Record steps its world at a fixed 1/60 s and
 * receives the recording through the static RunRecorder.Finished event. The preference store, the
 * random seed and the recorder's fixed seed are static too, so Record sets them before it builds a
 * world, and the seeds run one after another.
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
/// Soak runs recorded and played back: for each seed the autopilot plays the game from the menus
/// (with a pause, and a video revive when it falls) until its first run ends or the time is up; the
/// recording is saved, loaded again and replayed headless in a fresh world; the end states must agree.
/// </summary>
sealed class ReplaySoakBench : IBenchCommand
{
    public string Name => "replays";
    public string Description => "record soak runs and replay them: [first seed, default 1] [last seed, default 50] [minutes per run at most, default 3] [--out FOLDER: keep the recordings] [--deaths: the autopilot misses the turns, falls and is revived by video] [--human: the player model plays]";

    public int Run(string[] args)
    {
        string? folder = null;
        int outAt = Array.IndexOf(args, "--out");
        // The option and its value are cut out so that the rest can be read by position: "5 9
        // --out runs" leaves 5 and 9.
        if (outAt >= 0 && outAt + 1 < args.Length) { folder = args[outAt + 1]; args = args.Where((_, i) => i != outAt && i != outAt + 1).ToArray(); }
        bool deaths = args.Contains("--deaths");
        bool human = args.Contains("--human");
        args = args.Where(a => a != "--deaths" && a != "--human").ToArray();
        // A number that does not parse falls back to its default instead of stopping the bench.
        int first = args.Length > 0 && int.TryParse(args[0], out var a) ? a : 1;
        int last = args.Length > 1 && int.TryParse(args[1], out var b) ? b : 50;
        float minutes = args.Length > 2 && float.TryParse(args[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var m) ? m : 3f;
        Log.MinimumLevel = LogLevel.Error;
        if (folder != null) Directory.CreateDirectory(folder);
        int failed = 0;
        long bytes = 0;
        double seconds = 0;
        var watch = Stopwatch.StartNew();
        for (int seed = first; seed <= last; seed++)
        {
            var rec = Record(seed, minutes, pauseAt: 20 * 60, dying: deaths, human);
            // Without --out the file goes to the temporary folder and is deleted once it has been
            // loaded.
            var file = Path.Combine(folder ?? Path.GetTempPath(), $"soak-{seed}.frec");
            rec.Save(file);
            bytes += new FileInfo(file).Length;
            seconds += rec.Seconds;
            var loaded = RunRecording.Load(file);
            if (folder == null) File.Delete(file);
            var (replay, _) = ReplayBench.Play(loaded);
            var end = replay.State;
            // The replay ran from the loaded copy but is held against the recording in memory, so
            // anything lost in saving shows up as well. The values must match exactly, without a
            // tolerance.
            bool same = replay.Mismatch == null && end.Score == rec.End.Score && end.Distance == rec.End.Distance && end.Crystals == rec.End.Crystals && end.Cause == rec.End.Cause;
            if (!same) failed++;
            int pauses = rec.Events.Count(e => e.Kind == RunEventKind.Pause), videos = rec.Events.Count(e => e.Kind == RunEventKind.ReviveVideo);
            Console.WriteLine($"seed {seed,3}: {rec.Seconds,6:0.0} s, {rec.Frames.Count,6} frames, {pauses} pause(s), {videos} video answer(s); run {rec.End}; replay {end} {(same ? "SAME" : "DIFFERENT" + (replay.Mismatch != null ? ": " + replay.Mismatch : ""))}");
        }
        // The floor of 1e-9 minutes avoids a division by zero. For example, 3072 bytes for 90 s of
        // runs are 3.0 KiB over 1.5 min, or 2.0 KiB per minute.
        Console.WriteLine($"replays: {last - first + 1 - failed} of {last - first + 1} equal their runs; {bytes / 1024.0:0.0} KiB for {seconds / 60:0.0} min of runs = {bytes / 1024.0 / Math.Max(seconds / 60, 1e-9):0.0} KiB per minute; {watch.Elapsed.TotalSeconds:0} s");
        // A single differing seed makes the exit code 3.
        return failed == 0 ? 0 : 3;
    }

    /// <summary>The autopilot plays from the menus until its first run is over (or the time is up); that run's recording.</summary>
    internal static RunRecording Record(int seed, float minutes, int pauseAt, bool dying, bool human)
    {
        // These are set before the world exists, so that building the scene already runs under
        // this seed and a new preference store.
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(seed);
        RunRecorder.FixedSeed = seed;
        var world = new World();
        GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = true });
        var pilot = world.FindObjectOfType<Autopilot>()!;
        if (dying) pilot.turns = false;
        pilot.human = human;
        var recorder = world.FindObjectOfType<RunRecorder>()!;
        RunRecording? done = null;
        bool revived = false;
        // Keeps the first finished run; a later one does not replace it.
        void Took(RunRecording r) => done ??= r;
        RunRecorder.Finished += Took;
        try
        {
            // Steps are counted from the menus but the run's length from its own start, so a
            // minute of steps is added: 3 minutes give 10800 + 3600 = 14400.
            int limit = (int)(minutes * 3600f) + 60 * 60;
            for (int f = 0; f < limit && done == null; f++)
            {
                world.Step(1f / 60f);
                var current = recorder.Current;
                // The first fall is answered by a watched revive video, as the ad's callback would answer it.
                var fail = PanelManager.self.failPanel;
                // The revived flag limits this to one answer, so a second fall is left to end the
                // run.
                if (dying && !revived && current != null && fail is { ActiveSelf: true } && Player.self.m_playerState == PlayerState.dead)
                {
                    fail.GetComponent<FailPanel>()!.AnswerReviveVideo(true);
                    revived = true;
                }
                if (current != null && current.Frames.Count == pauseAt && Player.self.m_playerState == PlayerState.normal) PanelManager.self.ShowPause();
                // Finishing the recorder raises Finished, which sets done and ends the loop.
                if (current != null && current.Seconds >= minutes * 60f) recorder.FinishNow();
            }
            // The steps ran out first: close whatever is being recorded. If that yields nothing,
            // the return below throws.
            if (done == null) recorder.FinishNow();
        }
        finally
        {
            // The event is static, so a handler left attached would go on receiving the recordings
            // of later seeds. The finally block removes it even when a step throws.
            RunRecorder.Finished -= Took;
            RunRecorder.FixedSeed = null;
        }
        return done ?? throw new InvalidOperationException($"seed {seed}: no run was recorded");
    }
}
