using System.Numerics;
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Game.Track;

public class ContentPlacementTests
{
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

    static (ObjectPool pool, RoadManager planner) Scene()
    {
        new World();
        Preferences.Store = new MemoryPreferenceStore();
        var names = new[] { "magnet", "invincible", "item 01", "item 02", "item 03", "item 04", "item 07", "item 12", "item 19", "item 23" };
        var templates = names.Select(n =>
        {
            PrefabLibrary.Register(n, _ => { }, startsActive: false);
            return new GameObject(n, active: false);
        }).ToArray();
        var pool = new GameObject("pool").AddComponent<ObjectPool>(p => p.templates = templates);
        var planner = new GameObject("planner").AddComponent<RoadManager>();
        return (pool, planner);
    }

    static Piece MakePiece(string[]? trapTags = null, int spots = 3)
    {
        var root = new GameObject("piece", active: false);
        var skill = new GameObject("skill", root.Transform);
        for (int i = 0; i < spots; i++)
            new GameObject("spot" + i, skill.Transform).Transform.LocalPosition = new Vector3(i * 4 - 4, 1, 10);
        var placers = Enumerable.Range(1, 15).Select(k =>
            new GameObject("trap" + k, root.Transform).AddComponent<RecordingPlacer>(p => p.kind = k)).ToArray();
        var util = root.AddComponent<ObjectUtil>(u => { u.skill = skill; u.activeTrapTags = trapTags; });
        root.SetActive(true);
        return new Piece { Root = root, Util = util, Placers = placers, Spots = skill.Transform.Children.ToArray() };
    }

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
        for (int i = 0; i < 20; i++) piece.Util.ShowTrap();
        for (int k = 1; k <= 15; k++)
        {
            var inits = piece.Placers[k - 1].inits;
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
            var twin = new Random(seed);
            int a = twin.Next(0, 100);
            int before = piece.Placers[2].inits.Count + piece.Placers[4].inits.Count;
            piece.Util.ShowTrap();
            int placed = piece.Placers[2].inits.Count + piece.Placers[4].inits.Count - before;
            Assert.Equal(a >= 30 - levelChanges ? 1 : 0, placed);
        }
    }

    [Fact]
    public void APieceWithoutTrapTagsGetsNoTrap()
    {
        Scene();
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
            pool.addObject(obj);
        }
        Assert.Equal(["invincible", "magnet"], seen.Order());
    }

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
        daily.DailyMissionComplete = 7;
        var piece = MakePiece();
        for (int seed = 0; seed < 60; seed++)
        {
            Rng.SetSeed(seed);
            int n = new Random(seed).Next(1, 31);
            piece.Util.ShowTreasure(true);
            var placed = piece.Util.treasureObj;
            string tag = $"item {n:D2}";
            if (ObjectPool.self!.templates.Any(t => t.Name == tag)) Assert.Equal(tag, placed!.Name);
            else Assert.Null(placed);
            if (placed != null) { ObjectPool.self.addObject(placed); piece.Util.treasureObj = null; }
        }
    }

    [Fact]
    public void RecyclingThePieceGivesAllItsContentBackAndClearsItsTraps()
    {
        var (pool, _) = Scene();
        var piece = MakePiece(["trap 02"]);
        piece.Util.ShowSkill(true);
        var skill = piece.Util.skillObj!;
        pool.addObject(piece.Root);
        Assert.Null(piece.Util.skillObj);
        Assert.False(skill.ActiveSelf);
        Assert.Same(pool.Transform, skill.Transform.Parent);
        Assert.All(piece.Placers, p => Assert.Equal(1, p.recycles));
        Assert.Same(skill, pool.getObject(skill.Name));
    }
}
