using System.Numerics;
using Frostline.Autoplay;
using Frostline.Content;
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Content.Objects;

public class TrapDangersTests : IDisposable
{
    public TrapDangersTests()
    {
        _ = new World();
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(11);
        RealPrefabs.Register();
    }

    public void Dispose()
    {
        Rng.Unseed();
        GC.SuppressFinalize(this);
    }

    // How the autopilot must answer each kind; kinds 1 and 8 depend on how they were raised.
    [Theory]
    [InlineData(1, false, CourseZone.Kind.Jump)]
    [InlineData(1, true, CourseZone.Kind.Slide)]
    [InlineData(2, false, CourseZone.Kind.Slide)]
    [InlineData(3, false, CourseZone.Kind.Avoid)]
    [InlineData(4, false, CourseZone.Kind.Avoid)]
    [InlineData(5, false, CourseZone.Kind.Avoid)]
    [InlineData(6, false, CourseZone.Kind.Avoid)]
    [InlineData(7, false, CourseZone.Kind.Avoid)]
    [InlineData(8, false, CourseZone.Kind.Jump)]
    [InlineData(8, true, CourseZone.Kind.Slide)]
    [InlineData(9, false, CourseZone.Kind.Slide)]
    [InlineData(10, false, CourseZone.Kind.Jump)]
    [InlineData(11, false, CourseZone.Kind.Avoid)]
    [InlineData(12, false, CourseZone.Kind.Avoid)]
    [InlineData(13, false, CourseZone.Kind.Jump)]
    [InlineData(14, false, CourseZone.Kind.Avoid)]
    [InlineData(15, false, CourseZone.Kind.Slide)]
    public void EachTrapVolumeTellsTheAutopilotHowToPassIt(int kind, bool high, CourseZone.Kind answer)
    {
        var trap = PrefabLibrary.Get(TrapModels.Tag(kind))!.Instantiate();
        trap.GetComponentInChildren<HighLowTrapTrigger>(true)?.SetHigh(high);
        trap.SetActive(true);
        var volumes = TrapDangers.Volumes(trap);
        var (_, judge) = Assert.Single(volumes);
        Assert.Equal(answer, TrapDangers.KindOf(judge));
    }

    [Fact]
    public void ThePlacedTrapsOfAPieceAreFoundThroughItsPlacers()
    {
        var pool = new GameObject("pool").AddComponent<ObjectPool>(p => p.templates = TrackCatalog.Traps.Select(t => new GameObject(t, active: false)).ToArray());
        var piece = PrefabLibrary.Get(CavePieces.Columns)!.Instantiate();
        piece.SetActive(true);
        var util = piece.GetComponent<ObjectUtil>()!;
        var found = new List<GameObject>();
        foreach (var tag in util.activeTrapTags!)
        {
            var placer = util.GetTrap(ObjectUtil.TrapKind(tag))!;
            // A placer that places by chance may place none; it is drawn again.
            for (int tries = 0; tries < 20 && found.Count == 0; tries++)
            {
                placer.Recycle();
                placer.Init(tag);
                found.Clear();
                TrapDangers.Collect(util, found);
            }
            Assert.NotEmpty(found);
            Assert.All(found, t => Assert.Equal(tag, t.Name));
            for (int k = 1; k <= 15; k++) util.GetTrap(k)?.Recycle();
            found.Clear();
        }
        found.Clear();
        TrapDangers.Collect(util, found);
        Assert.Empty(found);
    }
}
