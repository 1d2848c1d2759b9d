/*
 * Checks a mission's progress, rewards and completion flag. Writing CurProgress hands out the
 * reward lines when the value arrives at the mission's target, while completion is a separate flag
 * kept by mission id, which progress does not set. Rewards are observed where they land: in the
 * crystal balance and in the consumable counts.
 */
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

public class MissionItemTests : ProgressFixture
{
    static MissionItem Mission()
    {
        var m = new MissionItem { id = "m1", progress = 3 };
        m.AddReward(new RewardItem { id = "00000", amount = 100 });
        m.AddReward(new RewardItem { id = "20006", amount = 2 });
        return m;
    }

    /// <summary>
    /// A grant needs the new value to equal the target of 3 and the value before it to differ. So
    /// 3, 4, 3 pays twice, giving 200 crystals and 4 of item 20006, while 2, 5, 9 steps over the
    /// target and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 1)]
    [InlineData(new[] { 3, 3, 3 }, 1)]        // writing the reached target again gives nothing more
    [InlineData(new[] { 3, 4, 3 }, 2)]        // leaving and reaching it again does
    [InlineData(new[] { 2, 5, 9 }, 0)]        // past the target without equalling it
    public void RewardsAreGivenEachTimeTheTargetIsReached(int[] writes, int grants)
    {
        var m = Mission();
        foreach (var w in writes) m.CurProgress = w;
        Assert.Equal((writes[^1], 100 * grants, 2 * grants, 0),
            (m.CurProgress, PersistValues.Crystal, ConsumerItem.GetAmountById("20006"), m.Completed));
    }

    [Fact]
    public void CompletionIsItsOwnFlagAndRewardLinesAreIndexed()
    {
        var m = Mission();
        Assert.Equal("20006", m[1]!.id);
        // An index past the last reward line gives null instead of throwing, and so does a mission
        // with no rewards.
        Assert.Null(m[2]);
        Assert.Null(new MissionItem()[0]);
        // Set by id alone, yet visible through m, and a second call leaves the flag at 1.
        MissionItem.SetCompleteById("m1");
        MissionItem.SetCompleteById("m1");
        Assert.Equal(1, m.Completed);
        new MissionItem { id = "m2" }.MissionComplete();
    }
}
