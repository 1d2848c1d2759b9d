using System.Numerics;
using Frostline.Content;
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Content.Replay;

/// <summary>The best run's ghost: shown on a run with the best run's seed when switched on, nowhere else.</summary>
public class RunGhostTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("frostline-ghost-").FullName;

    [Theory]
    [InlineData(true, 8, true)]
    [InlineData(true, 9, false)]
    [InlineData(false, 8, false)]
    public void TheGhostRacesOnTheBestRunsCourseWhenSwitchedOn(bool on, int seed, bool shown)
    {
        RunRecorder.DataFolder = _dir;
        var best = ReplayTests.Record(8, 20f, dying: false);
        Assert.NotNull(ReplayStore.Best(_dir));

        Preferences.Store = new MemoryPreferenceStore();
        if (on) Preferences.SetInt(GhostSwitch.Key, 1);
        Rng.SetSeed(seed);
        var world = new World();
        GameScene.Build(new SceneOptions { Autoplay = true });
        var ghost = world.FindObjectOfType<RunGhost>()!;
        var recorder = world.FindObjectOfType<RunRecorder>()!;
        RunRecorder.FixedSeed = seed;
        for (int f = 0; f < 60 * 30 && (recorder.Current?.Seconds ?? 0) < 10; f++) world.Step(1f / 60f);
        var figure = ghost.Transform.Find("Ghost Figure");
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
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
