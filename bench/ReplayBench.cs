/*
 * Plays a recorded run headless and reports whether it ends as recorded. Run loads the file, hands
 * it to Play, and prints the reached and recorded end states side by side. Play prepares the
 * globals, builds and settles a world, and drives it from the recording. The exit code tells the
 * outcomes apart: 0 for a match, 1 for no file named, 2 for a refused recording and 3 for a
 * mismatch.
 */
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

/// <summary>A recorded run played back headless: the end state it reaches, or why it cannot be played.</summary>
sealed class ReplayBench : IBenchCommand
{
    public string Name => "replay";
    public string Description => "play a run recording headless and print its end state: FILE";

    public int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("replay: name a recording file (a run kept in the data folder's replays/, or one written with --record).");
            return 1;
        }
        Log.MinimumLevel = LogLevel.Error;
        RunRecording rec;
        // Only a refusal becomes a message and exit code 2; any other exception leaves Run.
        try { rec = RunRecording.Load(args[0]); }
        catch (ReplayRefusedException e)
        {
            Console.Error.WriteLine("replay: " + e.Message);
            return 2;
        }
        var (replay, _) = Play(rec);
        var end = replay.State;
        Console.WriteLine($"replay: {Path.GetFileName(args[0])}, game {rec.GameVersion}, seed {rec.Seed}, {rec.Frames.Count} frames ({rec.Seconds:0.0} s), played {replay.Frame}");
        Console.WriteLine($"end: {end}");
        Console.WriteLine($"recorded end: {rec.End}");
        // A null Mismatch is what counts as success; the two end states printed above are for the
        // reader and are not compared here.
        if (replay.Mismatch != null)
        {
            Console.WriteLine("MISMATCH: " + replay.Mismatch);
            return 3;
        }
        Console.WriteLine("matches the recording: every second's checksum and the end state");
        return 0;
    }

    /// <summary>Builds a world for the recording and plays it to the end (or to the first mismatch).</summary>
    internal static (RunReplay Replay, World World) Play(RunRecording rec)
    {
        // The order matters: the recording's preparation comes before the world exists, and the
        // built scene is settled before the replay begins on it.
        RunReplay.PrepareWorld(rec);
        var world = new World();
        // No autopilot is asked for, unlike in the mix benchmark, since the recording is what
        // drives the run.
        GameScene.Build(new SceneOptions());
        RunReplay.Settle(world);
        var replay = RunReplay.Begin(world, rec);
        replay.PlayToEnd();
        replay.Stop();
        // Puts the engine's clock back on system time before the caller gets the world, so later
        // work does not run on the replay's time.
        global::Frostline.Engine.Platform.Clock.UseSystem();
        return (replay, world);
    }
}
