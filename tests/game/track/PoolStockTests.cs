using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Game.Track;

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
        // Two streets of a junction and three pieces behind each of two exits, a full trail on each.
        Assert.Equal(14, PoolStock.MostPiecesAtOnce());
        Assert.Equal(14 * ObjectUtil.DefaultCoinCount, most[ObjectUtil.Crystal]);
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
