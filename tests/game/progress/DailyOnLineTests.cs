/*
 * Checks the daily missions: three targets drawn per day, progress through them, and one reward
 * when they are finished. A DailyOnLine component takes up its saved day, targets and progress
 * when it starts, so the tests imitate a restart by destroying one, stepping the world, changing
 * the clock or the store, and starting another. Progress is a number that runs 0, 1, 3, 7, and
 * FirstPlayToday drops to 0 once the reward is taken.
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
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.progress;

public class DailyOnLineTests : ProgressFixture
{
    static DailyOnLine StartScene() => new GameObject("DailyOnLine").AddComponent<DailyOnLine>();

    static int[] Targets(DailyOnLine d) => new[] { d.DailyMissionIndex1, d.DailyMissionIndex2, d.DailyMissionIndex3 };

    [Fact]
    public void FirstStartDrawsThreeDifferentTargetsFromTwoToThirty()
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 200; seed++)
        {
            // Without an empty store the second round would find today's targets already saved and
            // keep them, and the new seed would have no effect.
            Preferences.DeleteAll();
            Rng.SetSeed(seed);
            var d = StartScene();
            Assert.Same(d, DailyOnLine.self);
            var t = Targets(d);
            Assert.Equal(3, t.Distinct().Count());
            Assert.All(t, n => Assert.InRange(n, 2, 30));
            Assert.Equal((0, 1), (d.DailyMissionComplete, d.FirstPlayToday));
            seen.UnionWith(t);
            d.GameObject.Destroy();
            world.Step(0.02f);
        }
        // 2 to 30 holds 29 values, so a full count shows that both ends of the range can be drawn.
        // The 200 seeds give 600 targets to find them in.
        Assert.Equal(29, seen.Count);
    }

    /// <summary>
    /// The first start falls on 14 March 2025, day 73 of the year. Only that day number is
    /// compared: 13 March is day 72 and resets, while 14 March 2026 is day 73 again and does not.
    /// </summary>
    public static TheoryData<DateTime, bool> SecondStarts => new()
    {
        { new DateTime(2025, 3, 14, 23, 59, 0), false },   // later the same day
        { new DateTime(2025, 3, 15, 0, 1, 0), true },      // just past midnight
        { new DateTime(2025, 3, 13, 12, 0, 0), true },     // the clock went back a day
        { new DateTime(2026, 3, 14, 8, 0, 0), false },     // same day of the year, a year on
        { new DateTime(2025, 12, 31, 8, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(SecondStarts))]
    public void ResetsOnlyOnAnotherDayOfTheYear(DateTime secondStart, bool resets)
    {
        var d = StartScene();
        var targets = Targets(d);
        // Moves both values away from their starting state, from (0, 1) to (1, 0), so that a reset
        // and a kept day give different results below.
        d.TickMission("40005");
        d.FirstPlayToday = 0;
        d.GameObject.Destroy();
        world.Step(0.02f);

        Clock.Set(secondStart);
        // A fresh seed makes the redrawn targets differ from the old ones; with a repeated random
        // sequence the NotEqual check could fail although the reset had worked.
        Rng.SetSeed(999);
        d = StartScene();
        if (resets)
        {
            Assert.Equal((0, 1), (d.DailyMissionComplete, d.FirstPlayToday));
            Assert.NotEqual(targets, Targets(d));
        }
        else
        {
            Assert.Equal((1, 0), (d.DailyMissionComplete, d.FirstPlayToday));
            Assert.Equal(targets, Targets(d));
        }
    }

    /// <summary>
    /// A counted tick turns the progress n into 2n + 1. The id 40001 is refused while 40002 and
    /// 40030 count, which matches the target range of 2 to 30, and after 7 further ids are refused
    /// as well.
    /// </summary>
    [Fact]
    public void TicksGoZeroOneThreeSevenAndStop()
    {
        var d = StartScene();
        var progress = new List<(bool, int)> { (false, d.DailyMissionComplete) };
        foreach (var id in new[] { "40010", "40001", "40002", "40030", "40011", "40012" })
            progress.Add((d.TickMission(id), d.DailyMissionComplete));
        Assert.Equal(new[] { (false, 0), (true, 1), (false, 1), (true, 3), (true, 7), (false, 7), (false, 7) }, progress);
    }

    /// <summary>
    /// The choice goes by size, not by single bits: below 1 gives the first target, below 3 the
    /// second, below 7 the third. So 2 gives the second target although its lowest bit is clear,
    /// and -3 still gives the first.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 2)]
    public void CurrentTargetIsTheFirstUnfinishedMission(int complete, int which)
    {
        var d = StartScene();
        d.DailyMissionComplete = complete;
        Assert.Equal(Targets(d)[which], d.CurrentTarget());
    }

    [Fact]
    public void OnceAllAreDoneAnyPieceMayBeTheTarget()
    {
        var d = StartScene();
        d.DailyMissionComplete = 7;
        // Each call draws anew, here from 1 to 30, so 1 can appear although it is never a daily
        // target. With even draws, 600 calls miss some value only about 4 times in 100 million.
        var drawn = Enumerable.Range(0, 600).Select(_ => d.CurrentTarget()).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 30).ToHashSet(), drawn);
    }

    [Fact]
    public void RewardIsTakenOnceAfterAllThreeAndLaterTicksStillCount()
    {
        var d = StartScene();
        d.TickMission("40002"); d.TickMission("40003");
        Assert.False(d.TakeDailyReward());
        d.TickMission("40004");
        Assert.True(d.ShowsMissionDialog);
        Assert.Equal((true, false), (d.TakeDailyReward(), d.TakeDailyReward()));
        Assert.False(d.ShowsMissionDialog);
        Assert.Equal(0, d.FirstPlayToday);

        // Progress is pushed back by hand to show that a third tick still counts. The reward stays
        // refused because FirstPlayToday is still 0.
        d.DailyMissionComplete = 3;
        Assert.True(d.TickMission("40009"));
        Assert.Equal(7, d.DailyMissionComplete);
        Assert.False(d.TakeDailyReward());
    }

    /// <summary>
    /// The rows cover equal targets, one below 2, one above 30 and one that is not a number.
    /// Today's date is stored with them, so no daily reset happens and the saved progress of 1 must
    /// survive; a reset would show 0.
    /// </summary>
    [Theory]
    [InlineData("0", "0", "0")]
    [InlineData("5", "5", "9")]
    [InlineData("1", "7", "9")]
    [InlineData("31", "7", "9")]
    [InlineData("x", "7", "9")]
    public void DamagedTargetsOnTheSameDayAreDrawnAgainKeepingProgress(string a, string b, string c)
    {
        StorePlain("daily_date", Clock.DayOfYear.ToString());
        StorePlain("first_play_today", "1");
        StorePlain("daily_mission_complete", "1");
        StorePlain("daily_mission_index1", a);
        StorePlain("daily_mission_index2", b);
        StorePlain("daily_mission_index3", c);
        var d = StartScene();
        var t = Targets(d);
        Assert.Equal(3, t.Distinct().Count());
        Assert.All(t, n => Assert.InRange(n, 2, 30));
        Assert.Equal((1, 1), (d.DailyMissionComplete, d.FirstPlayToday));
        Assert.Contains(warnings, w => w.Contains("Daily targets"));
    }
}
