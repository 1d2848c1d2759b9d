/*
 * Checks how a mission hands out its rewards and how it is marked complete. Writing progress pays
 * the reward lines when the value comes to equal the target, while completion is a separate flag
 * stored by mission id.
 */
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Game.Progress;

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
    /// The target is 3. Writing 3, 4, 3 arrives there twice, so 2 x 100 crystals and 2 x 2 of item
    /// 20006 are paid, and the completed flag stays 0.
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
        Assert.Null(m[2]);
        Assert.Null(new MissionItem()[0]);
        // Completing twice must leave the flag at 1, not count up.
        MissionItem.SetCompleteById("m1");
        MissionItem.SetCompleteById("m1");
        Assert.Equal(1, m.Completed);
        new MissionItem { id = "m2" }.MissionComplete();
    }
}
