/*
 * Checks when the ghost of the best run appears and that it keeps pace with that run. Each case
 * records a 20 second run on seed 8 into a temporary folder, then builds a second world with the
 * case's switch and seed and steps it until ten seconds are recorded. The ghost must be absent, or
 * stand see-through near the position the first run had at that moment. The folder is the only
 * link between the two worlds, as the preferences are replaced in between.
 */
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

/// <summary>The best run's ghost: shown on a run with the best run's seed when switched on, nowhere else.</summary>
public class RunGhostTests : IDisposable
{
    /// <summary>
    /// xUnit makes an instance for each row, so every row has its own folder and cannot find
    /// another's best run.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("frostline-ghost-").FullName;

    [Theory]
    [InlineData(true, 8, true)]
    [InlineData(true, 9, false)]
    [InlineData(false, 8, false)]
    public void TheGhostRacesOnTheBestRunsCourseWhenSwitchedOn(bool on, int seed, bool shown)
    {
        // Must be set before Record, so that the finished run is stored where ReplayStore.Best
        // looks for it.
        RunRecorder.DataFolder = _dir;
        var best = ReplayTests.Record(8, 20f, dying: false);
        Assert.NotNull(ReplayStore.Best(_dir));

        // A new store starts without the switch, so the rows with it off test a key that was never
        // set.
        Preferences.Store = new MemoryPreferenceStore();
        if (on) Preferences.SetInt(GhostSwitch.Key, 1);
        Rng.SetSeed(seed);
        var world = new World();
        GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = true });
        var ghost = world.FindObjectOfType<RunGhost>()!;
        var recorder = world.FindObjectOfType<RunRecorder>()!;
        // Replaces the 8 that Record left here, before the first step starts a run.
        RunRecorder.FixedSeed = seed;
        // No run yet counts as zero seconds, so the menus are stepped through; 1800 frames, 30
        // seconds, are the most it waits.
        for (int f = 0; f < 60 * 30 && (recorder.Current?.Seconds ?? 0) < 10; f++) world.Step(1f / 60f);
        var figure = ghost.Transform.Find("Ghost Figure");
        // The pattern is false both for a figure that was never made and for one that is hidden,
        // so either counts as not shown.
        Assert.Equal(shown, figure is { GameObject.ActiveInHierarchy: true });
        if (!shown) return;
        // Ten seconds into the run the ghost is where the best run's runner was ten seconds in.
        var pose = best.Track[(int)(recorder.Current!.Seconds / RunRecording.TrackStep)];
        Assert.True(Vector3.Distance(pose.Position, figure!.Position) < 2f, $"ghost at {figure.Position}, the best run at {pose.Position}");
        foreach (var r in figure.GameObject.GetComponentsInChildren<MeshRenderer>())
            Assert.True(r.Material.Color.A < 0.5f, "the ghost is see-through");
    }

    public void Dispose()
    {
        RunRecorder.DataFolder = null;
        RunRecorder.FixedSeed = null;
        Rng.Unseed();
        // A folder that cannot be deleted because of an IOException does not fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
