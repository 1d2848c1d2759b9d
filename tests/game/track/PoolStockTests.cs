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
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.track;

/// <summary>The pool is topped up, ahead of need, to the most copies of each piece the course can have out at once.</summary>
public class PoolStockTests
{
    [Fact]
    public void BoundCountsStreetsSidesAndHowOftenATableCanDrawAPiece()
    {
        new World();
        var plan = new GameObject("planner").AddComponent<RoadManager>(r =>
        {
            r.turn1 = ["j1", "j1b"];
            r.first1 = ["f1", "f1b"]; r.second1 = ["s1", "s1b"]; r.third1 = ["solo"];
            r.level1to2 = "leave1";
        });
        var most = PoolStock.MostAtOnce(plan);
        // Two streets, two sides each.
        Assert.Equal(4, most["j1"]);
        Assert.Equal(4, most["leave1"]);
        // "fss" draws the second table twice, never the same piece twice running: once per street.
        Assert.Equal(4, most["s1"]);
        // A table of one piece repeats it: "sst" has one 't', no level-1 pattern two.
        Assert.Equal(4, most["solo"]);
        Assert.False(most.ContainsKey("f2"));
        // A street of a junction and three pieces behind each of two exits, next to a level change of a
        // junction, two connectors and the new level's first pattern (three) behind each exit; a full trail on each.
        Assert.Equal(7 + 11, PoolStock.MostPiecesAtOnce());
        Assert.Equal(18 * ObjectUtil.DefaultCoinCount, most[ObjectUtil.Crystal]);
    }

    [Fact]
    public void BoundReadFromCopiesIsReservedOnceEveryTemplateHasItsFirstCopy()
    {
        var world = new World();
        PrefabLibrary.Register("stock piece", root => new GameObject("trap spot", root.Transform), startsActive: false);
        PrefabLibrary.Register("stock trap", root => new GameObject("spike", root.Transform), startsActive: false);
        var piece = new GameObject("stock piece", active: false);
        var trap = new GameObject("stock trap", active: false);
        var pool = new GameObject("pool").AddComponent<ObjectPool>(p => { p.templates = [piece, trap]; p.coinPrefill = 0; });
        GameObject? read = null;
        pool.ReserveFromCopies(copyOf =>
        {
            read = copyOf("stock piece");
            return new Dictionary<string, int> { ["stock trap"] = 3 };
        });
        // A run going on: the pool's collection waits for a pause, and must not hold up a later reserve.
        var runner = new GameObject("runner").AddComponent<Player>();
        runner.m_playerState = PlayerState.normal;
        Player.self = runner;
        world.Run(1);
        Assert.Null(read);
        world.Run(20);
        Assert.Equal("stock piece", read?.Name);
        Assert.Equal(3, pool.MadeOf("stock trap"));
        // Asked for once the pool is full: it tops up again.
        pool.ReserveFromCopies(_ => new Dictionary<string, int> { ["stock piece"] = 2 });
        world.Run(5);
        Assert.Equal(2, pool.MadeOf("stock piece"));
        Assert.Equal(2, pool.StockOf("stock piece"));
        Player.self = null!;
    }

    /// <summary>A piece that allows <paramref name="tags"/>, with a placer of each given kind over <paramref name="spots"/> spots.</summary>
    static GameObject Piece(string name, string[] tags, params (int kind, int spots)[] placers)
    {
        var root = new GameObject(name, active: false);
        root.AddComponent<ObjectUtil>(u => u.activeTrapTags = tags);
        foreach (var (kind, spots) in placers)
        {
            var holder = new GameObject("placer", root.Transform);
            var at = Enumerable.Range(0, spots).Select(_ => new GameObject("spot", holder.Transform).Transform).ToArray();
            TrapUtil placer = kind switch
            {
                1 => holder.AddComponent<Trap01Util>(),
                2 => holder.AddComponent<Trap02Util>(),
                3 => holder.AddComponent<Trap03Util>(),
                9 => holder.AddComponent<Trap09Util>(),
                11 => holder.AddComponent<Trap11Util>(),
                _ => holder.AddComponent<Trap14Util>(),
            };
            placer.positions = at;
        }
        return root;
    }

    public static TheoryData<string[], (int, int)[], string> PieceCases => new()
    {
        // One random spot or a path: one object, however many spots.
        { ["trap 01"], [(1, 4)], "trap 01=1" },
        { ["trap 03"], [(3, 1)], "trap 03=1" },
        // Every spot, alternating sides, each spot by chance: one per spot.
        { ["trap 02"], [(2, 3)], "trap 02=3" },
        { ["trap 11"], [(11, 3)], "trap 11=3" },
        { ["trap 14"], [(14, 5)], "trap 14=5" },
        // Kind 9 takes its own tag whatever it is given.
        { ["odd 09"], [(9, 2)], "trap 09=1" },
        // A tag with no placer of its kind places nothing, nor does a placer whose tag is not allowed.
        { ["trap 02", "trap 07"], [(2, 2), (14, 6)], "trap 02=2" },
        { [], [(2, 2)], "" },
    };

    [Theory]
    [MemberData(nameof(PieceCases))]
    public void APieceCarriesAtMostWhatItsPlacersPutDown(string[] tags, (int, int)[] placers, string expected)
    {
        new World();
        var most = PoolStock.TrapsOn(Piece("piece", tags, placers));
        Assert.Equal(expected, string.Join(" ", most.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key}={kv.Value}")));
    }

    [Fact]
    public void ContentBoundTakesTheHeaviestStreetsTwoStreetsCanBe()
    {
        new World();
        // Level 1: "fss" draws 's' twice, never the same piece twice running, so at most once each.
        var pieces = new[]
        {
            Piece("j1", ["trap 02"], (2, 1)),
            Piece("s_heavy", ["trap 02"], (2, 4)),
            Piece("s_light", ["trap 02", "trap 14"], (2, 2), (14, 3)),
            Piece("f1", ["trap 14"], (14, 1)),
            Piece("leave4", ["trap 14"], (14, 2)),
            Piece("v", ["trap 01"], (1, 1)),
        }.ToDictionary(p => p.Name);
        var plan = new GameObject("planner").AddComponent<RoadManager>(r =>
        {
            r.turn1 = ["j1"];
            r.first1 = ["f1"]; r.second1 = ["s_heavy", "s_light"];
            r.level4to = "leave4";
            r.turn4 = [pieces["v"]];
        });
        // The village piece has a spot for a power-up or the treasure: one record of a street asks for one, behind both exits.
        var spots = new GameObject("skill", pieces["v"].Transform);
        new GameObject("spot", spots.Transform);
        pieces["v"].GetComponent<ObjectUtil>()!.skill = spots;
        var most = PoolStock.ContentAtOnce(plan, tag => pieces.GetValueOrDefault(tag));
        // trap 02: a level-1 street "sst": junction 1 + both exits × (4 + 2) = 13, the most a level-1 street holds,
        // next to the village's level change into level 1 ("fss" first): 0 + 2 × (0 + 4 + 2) = 12 → the two normal streets, 26.
        Assert.Equal(26, most["trap 02"]);
        // trap 14: "fss": 2 × (1 + 3) = 8 per level-1 street; leaving the village into level 1: 2 + 2 × (1 + 3) = 10 → 8 + 10.
        Assert.Equal(18, most["trap 14"]);
        // trap 01: village streets only, junction and the piece behind both exits: 3 each, two streets.
        Assert.Equal(6, most["trap 01"]);
        Assert.Equal(4, most["magnet"]);
        Assert.Equal(4, most["invincible"]);
        // One treasure piece a course, whichever the day asks for, behind both exits.
        Assert.Equal(2, most["item 07"]);
        Assert.Equal(2, most["item 30"]);
        Assert.False(most.ContainsKey("item 01"));
        Assert.Equal(5 + TreasureItem.Count - 1, most.Count);
    }

    [Fact]
    public void ReservedCopiesAreMadeOnePerFrameAfterThePrefillAndCountFallbackCopies()
    {
        var world = new World();
        PrefabLibrary.Register("stock road", root => new GameObject("part", root.Transform), startsActive: false);
        PrefabLibrary.Register("stock other", root => new GameObject("part", root.Transform), startsActive: false);
        var road = new GameObject("stock road", active: false);
        var other = new GameObject("stock other", active: false);
        var pool = new GameObject("pool").AddComponent<ObjectPool>(p => { p.templates = [road, other]; p.coinPrefill = 0; });
        pool.Reserve(new Dictionary<string, int> { ["stock road"] = 3, ["stock other"] = 1 });
        var taken = pool.getObject("stock road");   // before the pre-fill: a fallback copy, counted
        Assert.NotNull(taken);
        world.Run(2);
        Assert.Equal(2, pool.MadeOf("stock road"));
        world.Run(10);
        Assert.Equal(3, pool.MadeOf("stock road"));
        Assert.Equal(1, pool.MadeOf("stock other"));
        Assert.Equal(2, pool.StockOf("stock road"));
        int objects = world.ObjectCount;
        world.Run(30);
        Assert.Equal(objects, world.ObjectCount);
    }
}
