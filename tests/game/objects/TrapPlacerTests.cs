/*
 * Checks the placers that take traps from the object pool and stand them on a track piece's spots.
 * Piece builds the shared setup: a pool with a template per tag, a piece moved away from the
 * origin, and one placer holding the turned spots. Tests call Init with a tag, find the active
 * traps through Placed and compare them with the spots; several then call Recycle twice to show
 * that nothing is given back again. Kinds that draw at random are run over many rounds so that the
 * possible outcomes turn up.
 */
using System.Numerics;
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
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.objects;

public class TrapPlacerTests : ObjectsFixture
{
    const float Near = 1e-3f;

    /// <summary>A piece carrying one placer over <paramref name="spots"/> spots, and a pool with a template per tag.</summary>
    (T placer, ObjectPool pool, Transform[] spots) Piece<T>(int spots, Action<T>? init = null, float yaw = 30f, params string[] tags) where T : TrapUtil, new()
    {
        var templates = tags.Select(t => Template(t, root =>
        {
            var volume = new GameObject("volume", root.Transform);
            volume.AddComponent<BoxCollider>(c => c.IsTrigger = true);
            // Only these two kinds get a trigger, as the tests read its isHigh flag.
            if (t is "trap 01") volume.AddComponent<Trap01Trigger>();
            if (t is "trap 08") volume.AddComponent<Trap08Trigger>();
        })).ToArray();
        var pool = Pool(templates);
        var piece = new GameObject("piece");
        // Off the origin and with turned spots, so a placer that used local positions or ignored
        // rotation would miss.
        piece.Transform.Position = new Vector3(40, 2, -7);
        var s = Spots(piece.Transform, spots, yaw);
        var placer = new GameObject("placer", piece.Transform).AddComponent<T>(p => { p.positions = s; init?.Invoke(p); });
        return (placer, pool, s);
    }

    static void AssertAt(GameObject trap, Vector3 position, Quaternion rotation)
    {
        Assert.True(trap.ActiveSelf);
        Assert.True(Vector3.Distance(position, trap.Transform.Position) < Near, $"{trap.Transform.Position} is not {position}");
        Assert.True(MathUtil.Angle(rotation, trap.Transform.Rotation) < 0.05f);
    }

    /// <summary>
    /// Picks active objects with the tag as name and no parent. Recycled traps are inactive, so
    /// they drop out, and the list is a snapshot taken at the call.
    /// </summary>
    static List<GameObject> Placed(string tag) =>
        World.Current.Objects.Where(o => o.Name == tag && o.ActiveSelf && o.Transform.Parent == null).ToList();

    /// <summary>
    /// Rows hold factories, not placers, because the data is static while the piece must be built
    /// by the running test instance.
    /// </summary>
    public static TheoryData<string, Func<TrapPlacerTests, (TrapUtil, ObjectPool, Transform[])>> OneSpotKinds => new()
    {
        { "trap 06", f => f.Piece<Trap06Util>(3, tags: "trap 06") },
        { "trap 12", f => f.Piece<Trap12Util>(3, tags: "trap 12") },
        { "trap 13", f => f.Piece<Trap13Util>(3, tags: "trap 13") },
        { "trap 10", f => f.Piece<Trap10Util>(3, tags: "trap 10") },
    };

    [Theory]
    [MemberData(nameof(OneSpotKinds))]
    public void OneSpotKindsPutOneTrapOnASpotDrawnAtRandomAndGiveItBackOnce(string tag, Func<TrapPlacerTests, (TrapUtil, ObjectPool, Transform[])> make)
    {
        var (placer, pool, spots) = make(this);
        var used = new HashSet<int>();
        // With three equally likely spots, the chance that 40 rounds miss one is about 3 *
        // (2/3)^40, under one in a million.
        for (int round = 0; round < 40; round++)
        {
            placer.Init(tag);
            var placed = Placed(tag);
            var trap = Assert.Single(placed);
            int index = Array.FindIndex(spots, s => Vector3.Distance(s.Position, trap.Transform.Position) < Near);
            Assert.True(index >= 0, "the trap stands on none of the spots");
            AssertAt(trap, spots[index].Position, spots[index].Rotation);
            used.Add(index);
            placer.Recycle();
            Assert.Empty(Placed(tag));
            // Stock is read after the first Recycle, so a change now would be a trap returned
            // twice.
            int stock = pool.StockOf(tag);
            placer.Recycle();
            Assert.Equal(stock, pool.StockOf(tag));
        }
        Assert.Equal(3, used.Count);
    }

    [Theory]
    [InlineData("trap 01")]
    [InlineData("trap 08")]
    public void HighOrLowByEvenChanceAndAReturnedTrapIsLowAgain(string tag)
    {
        var (placer, pool, spots) = tag == "trap 01" ? ToTuple(Piece<Trap01Util>(2, tags: tag)) : ToTuple(Piece<Trap08Util>(2, tags: tag));
        int high = 0;
        for (int round = 0; round < 200; round++)
        {
            placer.Init(tag);
            var trap = Assert.Single(Placed(tag));
            var trigger = trap.GetComponentInChildren<HighLowTrapTrigger>()!;
            // Matched in X and Z only, because a high trap stands 5 units above its spot.
            var spot = spots.Single(s => Vector2.Distance(new(s.Position.X, s.Position.Z), new(trap.Transform.Position.X, trap.Transform.Position.Z)) < Near);
            float lift = trap.Transform.Position.Y - spot.Position.Y;
            Assert.Equal(trigger.isHigh ? 5f : 0f, lift, 3);
            Assert.True(MathUtil.Angle(spot.Rotation, trap.Transform.Rotation) < 0.05f);
            if (trigger.isHigh) high++;
            placer.Recycle();
            // The flag is read on the trap already back in the pool, so it is cleared on return
            // and not at the next Init.
            Assert.False(trigger.isHigh);
        }
        // For 200 even draws the mean is 100 and the standard deviation about 7, so the bounds lie
        // over four deviations out and a fair draw hardly ever fails.
        Assert.InRange(high, 70, 130);
    }

    /// <summary>
    /// Upcasts the placer so that both branches of a conditional have one tuple type.
    /// </summary>
    static (TrapUtil, ObjectPool, Transform[]) ToTuple<T>((T p, ObjectPool pool, Transform[] s) t) where T : TrapUtil => (t.p, t.pool, t.s);

    /// <summary>
    /// Repeats Init until a high trap turns up, keeps hold of it and recycles it. Getting the same
    /// object back from the pool proves that the flag was reset and not merely unset on a fresh
    /// copy.
    /// </summary>
    [Fact]
    public void AHighTrapReusedFromThePoolIsLowUntilItsPlacerDecides()
    {
        var (placer, pool, _) = Piece<Trap01Util>(1, tags: "trap 01");
        GameObject? high = null;
        while (high == null)
        {
            placer.Init("trap 01");
            var t = Placed("trap 01")[0];
            if (t.GetComponentInChildren<Trap01Trigger>()!.isHigh) high = t;
            placer.Recycle();
        }
        var reused = pool.getObject("trap 01")!;
        Assert.Same(high, reused);
        reused.SetActive(true);
        Assert.False(reused.GetComponentInChildren<Trap01Trigger>()!.isHigh);
    }

    [Fact]
    public void KindNineIsAlwaysTakenByItsOwnTag()
    {
        // A trap 03 template is in the pool too, so a placer that followed the tag passed to Init
        // would succeed in placing the wrong kind and be caught.
        var (placer, _, _) = Piece<Trap09Util>(2, tags: ["trap 09", "trap 03"]);
        placer.Init("trap 03");
        Assert.Single(Placed("trap 09"));
        Assert.Empty(Placed("trap 03"));
    }

    [Fact]
    public void KindTenTakesThePlacersScale()
    {
        var (placer, _, _) = Piece<Trap10Util>(2, p => p.localScale = new Vector3(2, 1, 3), tags: "trap 10");
        placer.Init("trap 10");
        Assert.Equal(new Vector3(2, 1, 3), Assert.Single(Placed("trap 10")).Transform.LocalScale);
    }

    public static TheoryData<int, Func<TrapPlacerTests, TrapUtil>> EverySpotKinds => new()
    {
        { 2, f => f.Piece<Trap02Util>(4, tags: "trap 02").placer },
        { 4, f => f.Piece<Trap04Util>(4, tags: "trap 04").placer },
        { 5, f => f.Piece<Trap05Util>(4, tags: "trap 05").placer },
        { 7, f => f.Piece<Trap07Util>(4, tags: "trap 07").placer },
    };

    [Theory]
    [MemberData(nameof(EverySpotKinds))]
    public void EverySpotKindsFillEachSpotAndGiveAllBack(int kind, Func<TrapPlacerTests, TrapUtil> make)
    {
        var placer = make(this);
        string tag = $"trap {kind:D2}";
        placer.Init(tag);
        var placed = Placed(tag);
        Assert.Equal(4, placed.Count);
        for (int i = 0; i < 4; i++) AssertAt(placed.Single(t => Vector3.Distance(t.Transform.Position, placer.positions[i].Position) < Near), placer.positions[i].Position, placer.positions[i].Rotation);
        placer.Recycle();
        Assert.Empty(Placed(tag));
        Assert.Equal(4, ObjectPool.self!.StockOf(tag));
        placer.Recycle();
        Assert.Equal(4, ObjectPool.self!.StockOf(tag));
    }

    [Fact]
    public void KindElevenWithThreeSpotsAlternatesSidesStartingOnEither()
    {
        const float s = 2.5f;
        var (placer, _, spots) = Piece<Trap11Util>(3, p => p.shiftLength = s, tags: "trap 11");
        var patterns = new HashSet<string>();
        for (int round = 0; round < 30; round++)
        {
            placer.Init("trap 11");
            var signs = "";
            foreach (var spot in spots)
            {
                // A trap is shifted only along its spot's Right, so it belongs to the spot from
                // which it has no offset along Forward. Single would throw if two traps lay level
                // in that direction.
                var trap = Placed("trap 11").Single(t => MathF.Abs(Vector3.Dot(t.Transform.Position - spot.Position, spot.Forward)) < Near);
                float shift = Vector3.Dot(trap.Transform.Position - spot.Position, spot.Right);
                Assert.Equal(s, MathF.Abs(shift), 3);
                // Taking the sideways part away must leave nothing, so the trap is neither raised
                // nor moved forward or back.
                Assert.Equal(0f, (trap.Transform.Position - spot.Position - spot.Right * shift).Length(), 3);
                signs += shift > 0 ? '+' : '-';
            }
            patterns.Add(signs);
            placer.Recycle();
        }
        // Shifts of 2.5, -2.5, 2.5 give "+-+"; the other allowed pattern is its mirror, and 30
        // rounds must show both and no third.
        Assert.Equal(new HashSet<string> { "+-+", "-+-" }, patterns);
    }

    [Theory]
    [InlineData(14)]
    [InlineData(15)]
    public void ChanceKindsMayPlaceNoneAndThenRecycleGivesNothingBack(int kind)
    {
        string tag = $"trap {kind}";
        var placer = kind == 14 ? (TrapUtil)Piece<Trap14Util>(3, tags: tag).placer : Piece<Trap15Util>(3, tags: tag).placer;
        var counts = new HashSet<int>();
        for (int round = 0; round < 200; round++)
        {
            placer.Init(tag);
            int n = Placed(tag).Count;
            counts.Add(n);
            // Read after Init, so Recycle must raise it by exactly n, also when n is 0 and nothing
            // was placed.
            int stockBefore = ObjectPool.self!.StockOf(tag);
            placer.Recycle();
            Assert.Empty(Placed(tag));
            Assert.Equal(stockBefore + n, ObjectPool.self!.StockOf(tag));
        }
        Assert.Equal(new HashSet<int> { 0, 1, 2, 3 }, counts);
    }
}
