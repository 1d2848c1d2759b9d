/*
 * Checks the course planner, RoadManager, by generating streets one after another and reading the
 * piece tags and flags they carry. MakePlanner seeds the random generator and fills the planner's
 * tables with made-up names, Street asks for one street, and Tags and Families turn the result
 * into short strings to compare. Tests steer the planner by writing its public state between
 * calls: a large gap between m_step and m_curStep makes a level change due, and setting the two
 * equal holds it off. The planner remembers earlier streets, so the order and number of Street
 * calls are part of each scenario.
 */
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

public class RoadManagerTests
{
    static readonly string[] Turn4 = ["v_a", "v_b", "v_c"];

    /// <summary>
    /// In the tables for levels 1 to 3 a name gives its table by the first letter and its level by
    /// the digit, so "s2b" comes from second2; the assertions rely on this. The seed is set before
    /// the planner is created, which makes its draws repeatable. Level 4 and the tutorial take
    /// objects instead of strings, and their names appear as tags.
    /// </summary>
    static RoadManager MakePlanner(int seed = 1)
    {
        new World();
        Rng.SetSeed(seed);
        var go = new GameObject("planner");
        return go.AddComponent<RoadManager>(r =>
        {
            r.turn1 = ["j1a", "j1b"]; r.turn2 = ["j2a", "j2b"]; r.turn3 = ["j3a", "j3b"];
            r.first1 = ["f1a", "f1b"]; r.second1 = ["s1a", "s1b", "s1c"]; r.third1 = ["t1a", "t1b"];
            r.first2 = ["f2a", "f2b"]; r.second2 = ["s2a", "s2b"]; r.third2 = ["t2a", "t2b"];
            r.first3 = ["f3a", "f3b"]; r.second3 = ["s3a", "s3b"]; r.third3 = ["t3a", "t3b"];
            r.turn4 = Turn4.Select(n => new GameObject(n, active: false)).ToArray();
            r.tutorial = new[] { "tut_slide", "tut_jump", "tut_turn" }.Select(n => new GameObject(n, active: false)).ToArray();
            r.level1to2 = "leave1"; r.level2to3 = "leave2"; r.level3to2 = "leave3"; r.level4to = "leave4";
        });
    }

    /// <summary>
    /// Each call moves the planner on by one street, so even a call whose result is dropped changes
    /// what comes next.
    /// </summary>
    static List<NewRoadInfo> Street(RoadManager r)
    {
        var infos = new List<NewRoadInfo>();
        r.generateNextRoad(infos);
        return infos;
    }

    static string Tags(List<NewRoadInfo> infos) => string.Join(",", infos.Select(i => i.Tag));

    [Fact]
    public void CourseStartsWithTheThreeTutorialPiecesInLevelFour()
    {
        var r = MakePlanner();
        // These leftovers of an earlier course must be wiped by reset; without that, the step
        // total checked at the end would not come out.
        r.m_curLevel = 2; r.m_step = 500; r.levelChangeCount = 5; r.canPutTreasure = false;
        r.reset();
        var first = Street(r);
        var second = Street(r);
        Assert.Equal("tut_slide,tut_jump", Tags(first));
        Assert.Equal("tut_turn", second[0].Tag);
        Assert.Contains(second[1].Tag, Turn4);
        Assert.Equal(2, second.Count);
        // Four pieces were laid in level 4 at 30 steps each, which gives 120; the 500 set above is
        // gone.
        Assert.Equal(120f, r.m_step);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void FirstLevelChangeComesOnTheSixthStreetAndNeverToLevelFour(int seed)
    {
        var r = MakePlanner(seed);
        r.reset();
        // Five streets of two pieces at 30 steps make 300 steps, and the change comes with the
        // street after that.
        for (int i = 0; i < 5; i++)
        {
            Street(r);
            Assert.Equal(4, r.m_curLevel);
        }
        var connector = Street(r);
        Assert.NotEqual(4, r.m_curLevel);
        Assert.Equal(2, r.levelChangeCount);
        Assert.Equal(0, r.curStreet);
        // m_curLevel already holds the new level here, so a change to level 2 gives leave4,
        // scene_connect, scene_to2.
        Assert.Equal(["leave4", "scene_connect", "scene_to" + r.m_curLevel], connector.Take(3).Select(i => i.Tag));
        // The k = 0 pieces of the new level follow.
        string expected = r.m_curLevel == 3 ? "fs" : "fss";
        Assert.Equal(expected, Families(connector.Skip(3)));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void LeavingLevelTwoAlwaysUsesItsOwnConnector(int seed)
    {
        var r = MakePlanner(seed);
        r.reset();
        r.m_curLevel = 2;
        // A gap of 250 steps makes the change due in level 2. The planner then moves m_curStep up
        // to 400, the total before this street's own pieces are added, so the next level's
        // distance is measured from there.
        r.m_step = 400; r.m_curStep = 150;
        var street = Street(r);
        Assert.Equal("leave2", street[0].Tag);
        Assert.NotEqual(2, r.m_curLevel);
        Assert.Equal(400f, r.m_curStep);
    }

    [Fact]
    public void ConnectorPiecesCountNoStepsAndLeavingConnectorCountsAtTheNewLevel()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var r = MakePlanner(seed);
            r.reset();
            // The gap of 300 makes this street a level change.
            r.m_curLevel = 1; r.m_step = 1000; r.m_curStep = 700;
            r.canPutTreasure = false;
            var street = Street(r);
            // The level is read after the call, so this is the new level's rate. Going from 1 to
            // 2, for example, gives leave1, two scene pieces and f, s, s: six pieces, of which
            // four count, so m_step ends at 1040.
            int perPiece = r.m_curLevel == 4 ? 30 : 10;
            int counted = street.Count - 2; // scene_connect and scene_to pass no settings
            Assert.Equal(1000f + counted * perPiece, r.m_step);
            Assert.All(street.Where(i => i.Tag.StartsWith("scene_")), i => Assert.False(i.ShowSkill || i.ShowTreasure));
        }
    }

    /// <summary>
    /// Reduces each tag to its first letter, so j1a, f1b, s1a, s1c becomes "jfss" and the pattern
    /// can be compared whichever variant was drawn.
    /// </summary>
    static string Families(IEnumerable<NewRoadInfo> infos) => string.Concat(infos.Select(i => i.Tag[0]));

    /// <summary>
    /// The cases cover one round of patterns per level. Street 4 in levels 1 and 2, and street 5 in
    /// level 3, give the same straight pieces as the street of a level change, where the street
    /// count is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "jfss")]
    [InlineData(1, 1, "js")]
    [InlineData(1, 2, "jst")]
    [InlineData(1, 3, "jsst")]
    [InlineData(2, 4, "jfss")]
    [InlineData(2, 1, "jsfs")]
    [InlineData(2, 2, "jtss")]
    [InlineData(2, 3, "jfs")]
    [InlineData(3, 5, "jfs")]
    [InlineData(3, 1, "jstf")]
    [InlineData(3, 2, "jss")]
    [InlineData(3, 3, "jt")]
    [InlineData(3, 4, "js")]
    public void StraightPiecesFollowTheLevelAndStreetNumber(int level, int streetAfterCall, string families)
    {
        var r = MakePlanner();
        r.reset();
        // Equal values mean that no level change is due, so the street is a normal one of the
        // chosen level.
        r.m_step = 2000; r.m_curStep = 2000; r.m_curLevel = level;
        // The planner raises curStreet before it picks the pattern, so the value is set one lower.
        r.curStreet = streetAfterCall - 1;
        var street = Street(r);
        Assert.Equal(families, Families(street));
        Assert.Equal("j" + level, street[0].Tag[..2]);
        Assert.All(street.Skip(1), i => Assert.Equal(level.ToString(), i.Tag[1..2]));
    }

    [Fact]
    public void NoTableRepeatsItsLastDrawAndLevelFourPiecesAvoidBothLastDraws()
    {
        var r = MakePlanner(7);
        r.reset();
        r.m_step = 100000; r.m_curStep = 100000;
        string? prevJunction = null, prevPlain = null;
        for (int i = 0; i < 200; i++)
        {
            var s = Street(r);
            // Draws alternate between the two positions of a street, so the last two before s[0]
            // are the previous street's pair, and the last two before s[1] are the previous s[1]
            // and s[0]. On the first pass the previous tags are null and differ from any tag.
            Assert.NotEqual(prevJunction, s[0].Tag);
            Assert.NotEqual(prevPlain, s[0].Tag);
            Assert.NotEqual(s[0].Tag, s[1].Tag);
            Assert.NotEqual(prevPlain, s[1].Tag);
            prevJunction = s[0].Tag; prevPlain = s[1].Tag;
        }
        r.m_curLevel = 1;
        // Kept across streets, so a repeat is caught between the end of one street and the next as
        // well as inside "ss".
        string? prevSecond = null;
        for (int i = 0; i < 200; i++)
        {
            r.m_curStep = r.m_step; // stay in level 1
            foreach (var info in Street(r).Where(x => x.Tag.StartsWith("s1")))
            {
                Assert.NotEqual(prevSecond, info.Tag);
                prevSecond = info.Tag;
            }
        }
    }

    [Theory]
    [InlineData(1, 20)]
    [InlineData(4, 7)]
    public void PowerUpSlotsComeEveryTwentyPiecesOrEverySevenInLevelFour(int level, int spacing)
    {
        var r = MakePlanner();
        r.reset();
        r.canPutTreasure = false;
        r.m_step = 5000; r.m_curStep = 5000; r.m_curLevel = level;
        var slots = new List<int>();
        // Runs on across streets, because the spacing is counted in pieces and takes no notice of
        // where a street ends.
        int piece = 0;
        for (int s = 0; s < 60; s++)
        {
            r.m_curStep = r.m_step;
            foreach (var info in Street(r))
            {
                piece++;
                if (info.ShowSkill) slots.Add(piece);
                Assert.False(info.ShowTreasure);
            }
        }
        // Without this, an empty list would pass the spacing loop. In level 1 four streets hold 4
        // + 2 + 3 + 4 = 13 pieces, so 60 streets give 195 pieces and about nine slots; level 4
        // gives 120 pieces and about seventeen.
        Assert.True(slots.Count > 5);
        for (int i = 1; i < slots.Count; i++) Assert.Equal(spacing, slots[i] - slots[i - 1]);
    }

    [Fact]
    public void ACourseCarriesAtMostOneTreasureAndLaterSlotsArePowerUps()
    {
        int withTreasureOnFirstSlot = 0;
        for (int seed = 0; seed < 200; seed++)
        {
            var r = MakePlanner(seed);
            r.reset();
            int treasures = 0, slots = 0;
            bool first = true;
            for (int s = 0; s < 80; s++)
            {
                foreach (var info in Street(r))
                {
                    if (!info.ShowSkill && !info.ShowTreasure) continue;
                    Assert.False(info.ShowSkill && info.ShowTreasure);
                    slots++;
                    if (info.ShowTreasure) { treasures++; if (first) withTreasureOnFirstSlot++; }
                    first = false;
                }
            }
            Assert.True(treasures <= 1);
            // The flag doubles as the record of a placed treasure: it stays true until one is
            // laid, and then remains false for the rest of the course.
            Assert.Equal(treasures == 0, r.canPutTreasure);
            Assert.True(slots > 10);
        }
        // Each slot has an even chance to take the treasure while none is placed.
        Assert.InRange(withTreasureOnFirstSlot, 70, 130);
    }

    [Fact]
    public void TablesTooSmallForTheNoRepeatRuleRepeatInsteadOfHanging()
    {
        var r = MakePlanner();
        r.reset();
        r.turn1 = ["only"]; r.second1 = ["lonely"];
        // Avoiding the last two draws would rule out both of these names, so the planner has to
        // allow a repeat to finish the street at all.
        r.turn4 = [new GameObject("v_one", active: false), new GameObject("v_two", active: false)];
        r.m_step = 3000; r.m_curStep = 3000;
        var level4 = Street(r);
        Assert.Equal(2, level4.Count);
        // With curStreet at 0 the next street is number 1, whose level-1 pattern is a junction and
        // one piece of second1, so both one-name tables are used.
        r.m_curLevel = 1; r.curStreet = 0;
        r.m_curStep = r.m_step;
        var s = Street(r);
        Assert.Equal("only,lonely", Tags(s));
    }
}
