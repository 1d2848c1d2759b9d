/*
 * Checks what a track piece puts on itself when asked: traps, power-ups, treasures and crystal
 * trails, and how it gives them back. Scene makes a fresh world, store, hand-stocked ObjectPool
 * and RoadManager, and has to run before MakePiece, which builds a small piece around an
 * ObjectUtil. The tests call its Show methods and then read the pool, the placed objects or the
 * recording placers. Where a random draw decides, they seed Rng and repeat the same draw on a
 * System.Random with that seed, so the expected result is known for each seed. That only works
 * while the deciding draw is the first one the method takes.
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.track;

public class ContentPlacementTests : IDisposable
{
    /// <summary>
    /// Player.self is static and some tests here create a player, so it is cleared to keep a later
    /// test from finding one out of a discarded world.
    /// </summary>
    public void Dispose() => Player.self = null!;

    /// <summary>
    /// Stands in for a real trap: it keeps the tags it was started with and counts its recycles, so
    /// tests can tell which kind was chosen and how often.
    /// </summary>
    sealed class RecordingPlacer : Behaviour, ITrapPlacer
    {
        public int kind;
        public readonly List<string> inits = new();
        public int recycles;
        public int Kind => kind;
        public void Init(string _tag) => inits.Add(_tag);
        public void Recycle() => recycles++;
    }

    sealed class Piece
    {
        public required GameObject Root;
        public required ObjectUtil Util;
        public required RecordingPlacer[] Placers;
        public required Transform[] Spots;
    }

    /// <summary>
    /// The names the pool can hand out. Only eight of the item numbers from 1 to 30 are stocked, so
    /// a treasure draw can also hit a name the pool lacks.
    /// </summary>
    static readonly string[] Stocked = ["magnet", "invincible", "item 01", "item 02", "item 03", "item 04", "item 07", "item 12", "item 19", "item 23"];

    /// <summary>A pool stocked by hand (no templates, so nothing shared is registered), and a planner.</summary>
    static (ObjectPool pool, RoadManager planner) Scene()
    {
        new World();
        Preferences.Store = new MemoryPreferenceStore();
        var pool = new GameObject("pool").AddComponent<ObjectPool>();
        // Sixteen of each name is one more than the fifteen crystals of a trail, so even a trail
        // of a single kind cannot empty its stock.
        foreach (var n in Stocked)
            for (int i = 0; i < 16; i++) pool.addObject(new GameObject(n));
        var planner = new GameObject("planner").AddComponent<RoadManager>();
        return (pool, planner);
    }

    /// <summary>
    /// Builds a piece with the given trap tags, power-up spots and crystal paths. A null trapTags
    /// is passed on as null, and with paths at 0 the coin object has no children, so trail tests
    /// must ask for at least one.
    /// </summary>
    static Piece MakePiece(string[]? trapTags = null, int spots = 3, int paths = 0)
    {
        // The root stays inactive until its children and references are in place, and is switched
        // on just before the piece is returned.
        var root = new GameObject("piece", active: false);
        var coin = new GameObject("coin", root.Transform);
        for (int i = 0; i < paths; i++)
        {
            var path = new GameObject("path" + i, coin.Transform);
            // Three points at z 0, 20 and 40, at height 1. Each path lies 2 units further along X
            // than the one before, so a crystal's X tells which path it is on.
            for (int k = 0; k < 3; k++) new GameObject("p", path.Transform).Transform.LocalPosition = new Vector3(i * 2f, 1f, k * 20f);
            path.AddComponent<Spline>();
        }
        var skill = new GameObject("skill", root.Transform);
        for (int i = 0; i < spots; i++)
            new GameObject("spot" + i, skill.Transform).Transform.LocalPosition = new Vector3(i * 4 - 4, 1, 10);
        // One placer for each kind from 1 to 15, so kind k is found at index k - 1.
        var placers = Enumerable.Range(1, 15).Select(k =>
            new GameObject("trap" + k, root.Transform).AddComponent<RecordingPlacer>(p => p.kind = k)).ToArray();
        var util = root.AddComponent<ObjectUtil>(u => { u.skill = skill; u.activeTrapTags = trapTags; u.coin = coin; });
        root.SetActive(true);
        return new Piece { Root = root, Util = util, Placers = placers, Spots = skill.Transform.Children.ToArray() };
    }

    /// <summary>
    /// The prefix does not matter, as "saw 07" shows. A kind of 0 means no trap: the number is
    /// outside 1 to 15, the last two characters are not digits, or the tag is too short.
    /// </summary>
    [Theory]
    [InlineData("trap 09", 9)]
    [InlineData("trap 01", 1)]
    [InlineData("trap 15", 15)]
    [InlineData("saw 07", 7)]
    [InlineData("trap 16", 0)]
    [InlineData("trap 00", 0)]
    [InlineData("trap 1a", 0)]
    [InlineData("trap -1", 0)]
    [InlineData("9", 0)]
    [InlineData("", 0)]
    public void TrapTagsNameTheirKindInTheLastTwoCharacters(string tag, int kind)
    {
        Scene();
        var piece = MakePiece([tag]);
        // Placing a trap depends on a draw, so one call may do nothing; twenty calls give a valid
        // tag ample chance to appear.
        for (int i = 0; i < 20; i++) piece.Util.ShowTrap();
        for (int k = 1; k <= 15; k++)
        {
            var inits = piece.Placers[k - 1].inits;
            // With kind 0 this branch is never taken, so all fifteen placers must have stayed
            // untouched.
            if (k == kind) Assert.All(inits, t => Assert.Equal(tag, t));
            else Assert.Empty(inits);
        }
        if (kind != 0) Assert.NotEmpty(piece.Placers[kind - 1].inits);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(12)]
    public void ATrapIsPlacedWhenTheDrawReachesThirtyLessTheLevelChanges(int levelChanges)
    {
        var (_, planner) = Scene();
        planner.levelChangeCount = levelChanges;
        var piece = MakePiece(["trap 03", "trap 05"]);
        for (int seed = 0; seed < 150; seed++)
        {
            Rng.SetSeed(seed);
            // Repeats the draw that ShowTrap is about to make. Another draw taken from Rng ahead
            // of it would put the two out of step.
            var twin = new Random(seed);
            int a = twin.Next(0, 100);
            // Indexes 2 and 4 are the placers of kinds 3 and 5, the two tags on this piece. Their
            // sum is used because either may be picked.
            int before = piece.Placers[2].inits.Count + piece.Placers[4].inits.Count;
            piece.Util.ShowTrap();
            int placed = piece.Placers[2].inits.Count + piece.Placers[4].inits.Count - before;
            // With 4 level changes the threshold is 26, so a draw of 25 places nothing and 26
            // places exactly one trap.
            Assert.Equal(a >= 30 - levelChanges ? 1 : 0, placed);
        }
    }

    [Fact]
    public void APieceWithoutTrapTagsGetsNoTrap()
    {
        Scene();
        // Null and empty tag lists are both valid and both mean no trap.
        foreach (var tags in new[] { null, Array.Empty<string>() })
        {
            var piece = MakePiece(tags);
            for (int i = 0; i < 30; i++) piece.Util.ShowTrap();
            Assert.All(piece.Placers, p => Assert.Empty(p.inits));
        }
    }

    [Fact]
    public void APowerUpGoesOnOneOfTheSpotsOnlyWhenAskedFor()
    {
        var (pool, _) = Scene();
        var piece = MakePiece();
        piece.Util.ShowSkill(false);
        Assert.Null(piece.Util.skillObj);
        var seen = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            piece.Util.ShowSkill(true);
            var obj = piece.Util.skillObj!;
            Assert.True(obj.ActiveSelf);
            Assert.Contains(piece.Spots, s => Vector3.Distance(s.Position, obj.Transform.Position) < 1e-4f);
            seen.Add(obj.Name);
            // Returned each round, because forty rounds would otherwise outrun the 32 power-ups in
            // stock.
            pool.addObject(obj);
        }
        Assert.Equal(["invincible", "magnet"], seen.Order());
    }

    /// <summary>
    /// The cases sit at the edges of the ranges: 0 or below gives the first mission's piece, 1 to 2
    /// the second's and 3 to 6 the third's.
    /// </summary>
    [Theory]
    [InlineData(0, "item 07")]
    [InlineData(-3, "item 07")]
    [InlineData(1, "item 12")]
    [InlineData(2, "item 12")]
    [InlineData(3, "item 19")]
    [InlineData(6, "item 19")]
    public void TheTreasureIsTheCurrentDailyMissionsPiece(int complete, string tag)
    {
        Scene();
        var daily = new GameObject("daily").AddComponent<DailyOnLine>();
        daily.DailyMissionIndex1 = 7; daily.DailyMissionIndex2 = 12; daily.DailyMissionIndex3 = 19;
        daily.DailyMissionComplete = complete;
        var piece = MakePiece();
        var lines = new List<string>();
        Action<LogLevel, string> listen = (_, l) => lines.Add(l);
        Log.LineWritten += listen;
        // The log event is static, so the listener is removed even when ShowTreasure throws.
        try { piece.Util.ShowTreasure(true); }
        finally { Log.LineWritten -= listen; }
        Assert.Equal(tag, piece.Util.treasureObj!.Name);
        Assert.Contains("show Treasure", lines);
    }

    [Fact]
    public void WithAllMissionsDoneAnyPieceFromOneToThirtyMayBeOffered()
    {
        Scene();
        var daily = new GameObject("daily").AddComponent<DailyOnLine>();
        // The case above stops at 6; from 7 on, the mission pieces no longer decide and a number
        // is drawn instead.
        daily.DailyMissionComplete = 7;
        var piece = MakePiece();
        for (int seed = 0; seed < 60; seed++)
        {
            Rng.SetSeed(seed);
            // The upper bound of Next is exclusive, so this gives 1 to 30. A draw of 5 makes "item
            // 05", which is not stocked, and nothing is placed.
            int n = new Random(seed).Next(1, 31);
            piece.Util.ShowTreasure(true);
            var placed = piece.Util.treasureObj;
            string tag = $"item {n:D2}";
            if (Stocked.Contains(tag)) Assert.Equal(tag, placed!.Name);
            else Assert.Null(placed);
            // The treasure goes back and the field is cleared, so that the next seed's null check
            // cannot see this round's object.
            if (placed != null) { ObjectPool.self!.addObject(placed); piece.Util.treasureObj = null; }
        }
    }

    [Fact]
    public void RecyclingThePieceGivesAllItsContentBackAndClearsItsTraps()
    {
        var (pool, _) = Scene();
        var piece = MakePiece(["trap 02"]);
        piece.Util.ShowSkill(true);
        var skill = piece.Util.skillObj!;
        // Returning the root to the pool is what sets off the recycling of the content; the test
        // does not call the ObjectUtil for it.
        pool.addObject(piece.Root);
        Assert.Null(piece.Util.skillObj);
        Assert.False(skill.ActiveSelf);
        Assert.Same(pool.Transform, skill.Transform.Parent);
        // Each placer is recycled exactly once, including those that were never started.
        Assert.All(piece.Placers, p => Assert.Equal(1, p.recycles));
        Assert.Equal(16, pool.StockOf(skill.Name));
        // A returned object is put at the end of its name's list.
        Assert.Same(skill, pool.dics[skill.Name][^1]);
    }

    static Player MakePlayer(bool colorCrystal)
    {
        var go = new GameObject("player");
        go.AddComponent<CharacterController>();
        var p = go.AddComponent<Player>();
        p.attribute.ColorCrystal = colorCrystal;
        return p;
    }

    /// <summary>
    /// The limit is exclusive here, unlike the trap's: with 3 level changes it is 44, so a draw of
    /// 44 places nothing and 45 places a trail. With 30 it is -10, which each draw from 0 to 99
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(30)]
    public void ATrailIsPlacedWhenTheDrawPassesFiftyLessTwiceTheLevelChanges(int levelChanges)
    {
        var (pool, planner) = Scene();
        planner.levelChangeCount = levelChanges;
        MakePlayer(false);
        var piece = MakePiece(paths: 2);
        for (int seed = 0; seed < 120; seed++)
        {
            Rng.SetSeed(seed);
            int a = new Random(seed).Next(0, 100);
            piece.Util.ShowCoins(false);
            // coins keeps its fixed slots, which are null when no trail was placed, so they are
            // filtered before counting.
            var placed = piece.Util.coins.Where(c => c != null).ToList();
            Assert.Equal(a > 50 - 2 * levelChanges ? 15 : 0, placed.Count);
            if (placed.Count == 0) continue;
            // One path, evenly along it from its start, every crystal the plain one.
            Assert.Single(placed.Select(c => MathF.Round(c!.Transform.Position.X)).Distinct());
            // The first crystal must sit on its path's first point, at height 1 and z 0; its own X
            // is used because either path may be drawn.
            Assert.True(Vector3.Distance(new Vector3(placed[0]!.Transform.Position.X, 1, 0), placed[0]!.Transform.Position) < 1e-3f);
            Assert.All(placed, c => Assert.Equal("item 01", c!.Name));
            Assert.All(placed, c => Assert.True(c!.ActiveSelf));
            foreach (var c in placed) pool.addObject(c!);
            // Cleared by hand, since a later seed that places nothing would otherwise be counted
            // with this round's crystals.
            Array.Clear(piece.Util.coins);
        }
    }

    /// <summary>
    /// The bands are below 1, 1 to 3, 3 to 6, and the rest, each lower edge belonging to the band
    /// above it. Spread evenly over 0 to 100 they give 1, 2, 3 and 94 percent, the shares expected
    /// at step 0 in the next test.
    /// </summary>
    [Theory]
    [InlineData(0.99f, "item 04")]
    [InlineData(1f, "item 03")]
    [InlineData(2.99f, "item 03")]
    [InlineData(3f, "item 02")]
    [InlineData(5.99f, "item 02")]
    [InlineData(6f, "item 01")]
    [InlineData(0f, "item 04")]
    [InlineData(100f, "item 01")]
    public void ColouredCrystalsAreTheRareLowDraws(float r, string tag)
    {
        Assert.Equal(tag, ObjectUtil.CrystalTag(r));
    }

    /// <summary>
    /// At step 1400 the shares match the same bands over a range of 30: 24/30 = 0.80, 3/30 = 0.10,
    /// 2/30 ≈ 0.067 and 1/30 ≈ 0.033. Step 5000 expects the same figures, so growth has stopped by
    /// then.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.94f, 0.03f, 0.02f, 0.01f)]
    [InlineData(1400f, 0.80f, 0.10f, 0.067f, 0.033f)]
    [InlineData(5000f, 0.80f, 0.10f, 0.067f, 0.033f)]
    public void WithTheBonusColouredCrystalsGrowCommonerAsTheCourseGoesOn(float step, float p1, float p2, float p3, float p4)
    {
        var (pool, planner) = Scene();
        planner.levelChangeCount = 30; // a trail on every piece
        planner.m_step = step;
        MakePlayer(true);
        var piece = MakePiece(paths: 1);
        // A fixed seed makes the counts the same on each run, so the tolerances below cannot fail
        // now and then.
        Rng.SetSeed(5);
        var counts = new Dictionary<string, int>();
        const int trails = 400;
        for (int t = 0; t < trails; t++)
        {
            piece.Util.ShowCoins(true);
            foreach (var c in piece.Util.coins)
            {
                counts[c!.Name] = counts.GetValueOrDefault(c.Name) + 1;
                pool.addObject(c);
            }
            Array.Clear(piece.Util.coins);
        }
        // 400 trails of 15 make 6000 crystals; at 1 percent that is about 60 of "item 04".
        float n = trails * 15f;
        Assert.InRange(counts.GetValueOrDefault("item 01") / n, p1 - 0.02f, p1 + 0.02f);
        Assert.InRange(counts.GetValueOrDefault("item 02") / n, p2 - 0.015f, p2 + 0.015f);
        Assert.InRange(counts.GetValueOrDefault("item 03") / n, p3 - 0.012f, p3 + 0.012f);
        Assert.InRange(counts.GetValueOrDefault("item 04") / n, p4 - 0.01f, p4 + 0.01f);
    }

    [Fact]
    public void RecyclingReturnsAllFifteenCrystalsCollectedOrNot()
    {
        var (pool, planner) = Scene();
        planner.levelChangeCount = 30;
        MakePlayer(false);
        var piece = MakePiece(paths: 1);
        piece.Util.ShowCoins(true);
        // ToList copies the references, because recycling empties the slots of the coins array
        // itself.
        var crystals = piece.Util.coins.ToList();
        foreach (var c in crystals.Take(6)) c!.SetActive(false); // collected
        pool.addObject(piece.Root);
        Assert.All(piece.Util.coins, c => Assert.Null(c));
        // The trail took 15 of the 16 plain crystals, so a full stock shows that the six collected
        // ones came back too.
        Assert.Equal(16, pool.StockOf("item 01"));
        Assert.All(crystals, c => Assert.Same(pool.Transform, c!.Transform.Parent));
    }
}
