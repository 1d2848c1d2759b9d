/*
 * Checks how the autopilot's TrapDangers reads traps: which volumes it finds and which answer,
 * jump, slide or avoid, it draws from each. One test builds every trap kind directly from its
 * prefab and classifies its single volume. The other goes through a real cave piece, whose placers
 * take traps from a pool, and checks that Collect reports just what is currently placed. Both
 * depend on the constructor, which creates the world, seeds the random source and registers the
 * prefabs before anything is instantiated.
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
using Frostline.Tests.content.Replay;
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

namespace Frostline.Tests.content.Objects;

public class TrapDangersTests : IDisposable
{
    public TrapDangersTests()
    {
        // The world is created first and no reference is kept; the tests make their objects
        // without passing a world along.
        _ = new World();
        Preferences.Store = new MemoryPreferenceStore();
        // Placers draw by chance, so the seed keeps the number of tries the same from run to run.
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
        // The trap is not active yet, so the search must include inactive objects. Kinds without
        // this trigger give null and skip the call, which is why their rows just pass false. The
        // height is set before activation so that the trap starts in its final form.
        trap.GetComponentInChildren<HighLowTrapTrigger>(true)?.SetHigh(high);
        trap.SetActive(true);
        var volumes = TrapDangers.Volumes(trap);
        // Exactly one volume is required; a trap with two could give the autopilot two answers for
        // one obstacle.
        var (_, judge) = Assert.Single(volumes);
        Assert.Equal(answer, TrapDangers.KindOf(judge));
    }

    [Fact]
    public void ThePlacedTrapsOfAPieceAreFoundThroughItsPlacers()
    {
        // The pool offers one inactive template for each tag in the catalogue, so whichever kinds
        // the piece allows can be supplied. It is set up before the piece whose placers need it.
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
                // An earlier attempt is taken back before the placer draws again, so attempts do
                // not pile up.
                placer.Recycle();
                placer.Init(tag);
                found.Clear();
                TrapDangers.Collect(util, found);
            }
            // Reaching this with an empty list means that twenty draws placed nothing, or that
            // Collect missed what was placed.
            Assert.NotEmpty(found);
            Assert.All(found, t => Assert.Equal(tag, t.Name));
            // Every placer is emptied, not just the one used, because Collect looks over the whole
            // piece and a leftover trap would break the name check for the next tag. Kinds the
            // piece has no placer for give null and are skipped.
            for (int k = 1; k <= 15; k++) util.GetTrap(k)?.Recycle();
            // The retry loop runs only while the list is empty, so without this the next tag would
            // never be placed.
            found.Clear();
        }
        found.Clear();
        // With all placers emptied, a result here would mean that Collect reports traps that are
        // no longer on the track.
        TrapDangers.Collect(util, found);
        Assert.Empty(found);
    }
}
