/*
 * Checks how the ad module requests units from the native side and moves them between the loading,
 * ready and failed lists. Each test starts a fixture with a small configuration, plays the native
 * side by sending events, moves a simulated clock, and then reads the recorded load calls and the
 * Loader lists. Three times recur: a load times out after 60 seconds, a failed unit is kept back
 * for 30, and a pool with nothing to load tries again after a minute. Pass moves the clock and
 * runs the resulting work, while AdvanceSeconds moves the clock alone.
 */
using Frostline.AdModule;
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
using Frostline.Tests.Logging;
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
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;
using static Frostline.Tests.admodule.AdConfigs;
using static Frostline.Tests.admodule.AdFixture;

namespace Frostline.Tests.admodule;

public class AdLoaderTests
{
    /// <summary>
    /// The rule under test is ready plus loading against a target of three. Two successes and one
    /// pending load make three, so nothing is requested; when n2 fails the sum drops to two and a
    /// new batch goes out, holding only n4 and n5 because the others are ready or kept back.
    /// </summary>
    [Fact]
    public void BatchesOfThreeFromAPoolOfFiveAndTheFourthOnlyWhenTheCacheFallsBelowThree()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, Five(1))]));
        Assert.Equal(new[] { "n1", "n2", "n3" }, Assert.Single(f.Native.LoadedIds));
        Assert.Equal(1, f.Native.Loads[0].Pool);

        // n3 answers before n1, so the order n1, n3 checked below cannot come from arrival order.
        f.Event("onLoadSuccess", "n3");
        f.Event("onLoadSuccess", "n1");
        Assert.Single(f.Native.Loads);                          // 2 ready + 1 loading: enough
        Assert.Equal(new[] { "Video_FirstHit|2" }, f.Native.Firebase); // the pool's first hit, once, under the flag's name, with the unit's place
        Assert.Equal(1, Preferences.GetInt("Video_FirstHit"));
        Assert.Equal(new[] { "n1", "n3" }, Ids(Loader.Readys, AdType.Video)); // best first

        f.Event("onLoadFail", "n2", code: 3, msg: "no fill");
        Assert.Equal(new[] { "n4", "n5" }, f.Native.LoadedIds[1]); // n2 is in quarantine
        Assert.Contains("net|1|0|3_no fill|n2", f.Native.LTLogs);
        Assert.Contains("net|1|0|loaded|n1", f.Native.LTLogs);
    }

    [Theory]
    [InlineData(2, 1)] // Banner: one unit while it is ready
    [InlineData(6, 1)] // OpenScreen: one, and never a follow-up load
    [InlineData(1, 3)] // Video: until three are cached
    public void CacheTargetsPerPool(int pool, int loadCalls)
    {
        // With a batch size of 1 each load call asks for one unit, so the number of calls equals
        // the number of units wanted.
        using var f = new AdFixture();
        f.Start(Config([Pool(pool, Five(pool), batchSize: 1)]));
        // The bound is read again on each pass because a success may trigger the next load. For
        // Video the calls grow from 1 to 3 and then stop; for the other two the loop ends after
        // one pass.
        for (int i = 1; i <= 5 && i <= f.Native.Loads.Count; i++)
            f.Event("onLoadSuccess", f.Native.LoadedIds[i - 1][0]);
        // A close also makes the module look at its cache, and with the target met it must not add
        // a call.
        f.Event("onClose", "n1");
        Assert.Equal(loadCalls, f.Native.Loads.Count);
    }

    [Fact]
    public void OpenScreenFailureIsNotFollowedByAnotherLoad()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(6, Five(6), batchSize: 1)]));
        f.Event("onLoadFail", "n1");
        // Longer than both the quarantine and the one-minute retry, so a follow-up load would have
        // shown by now.
        f.Pass(120);
        Assert.Single(f.Native.Loads);
    }

    /// <summary>
    /// The clock is stopped just before and exactly at 60 seconds to pin the limit down. A time-out
    /// counts as one failure, and a success that comes later takes the unit out of the failed list
    /// and resets that count to 0.
    /// </summary>
    [Fact]
    public void TimeOutQuarantinesAndMovesOnAndALateSuccessStillMakesTheUnitReady()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, Five(1))]));
        f.Pass(59.9);
        Assert.Empty(Ids(Loader.Fails, AdType.Video));

        f.Pass(0.1); // three time-outs, one per frame
        Assert.Equal(new[] { "n1", "n2", "n3" }, Ids(Loader.Fails, AdType.Video));
        Assert.Equal(new[] { "n4", "n5" }, f.Native.LoadedIds[1]);
        Assert.All(new[] { "n1", "n2", "n3" }, id => Assert.Equal(1, Loader.getLoadFailTimes(Unit(AdType.Video, id))));
        Assert.DoesNotContain("n1", LoaderManager.loadTimeoutTimers.Keys);

        f.Event("onLoadSuccess", "n1");
        var n1 = Unit(AdType.Video, "n1");
        Assert.True(Loader.isInReadyList(AdType.Video, n1));
        Assert.False(Loader.isInFailList(AdType.Video, n1));
        Assert.Equal(0, Loader.getLoadFailTimes(n1));

        // n4 and n5 have been loading for only 30 seconds here, short of their own time-out, so
        // the failed list is empty.
        f.Pass(30); // quarantine ends for the other two; n1 stays ready
        Assert.Empty(Ids(Loader.Fails, AdType.Video));
        Assert.Equal(new[] { "n1" }, Ids(Loader.Readys, AdType.Video));
    }

    [Fact]
    public void ASuccessArrivingInTheFrameItsTimeOutFiresWins()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, Five(1), batchSize: 1)]));
        // Pass would run the queued time-out at once. Moving only the clock leaves it waiting, so
        // that both it and the message are pending when Settle runs.
        f.Time.AdvanceSeconds(60);          // the time-out fired on the timer thread and is queued
        f.Native.Send("onLoadSuccess", "net", "n1");
        f.Settle();                         // the message runs before the queued time-out
        var n1 = Unit(AdType.Video, "n1");
        Assert.True(Loader.isInReadyList(AdType.Video, n1));
        Assert.False(Loader.isInFailList(AdType.Video, n1));
        Assert.Equal(0, Loader.getLoadFailTimes(n1));
    }

    /// <summary>
    /// Two separate waits are told apart: at 30 seconds the unit leaves the failed list, but the
    /// next load comes only at 60, when the pool's retry is due.
    /// </summary>
    [Fact]
    public void QuarantineEndsAfterThirtySeconds()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, [Unit("net", "u", 1)])]));
        f.Event("onLoadFail", "u");
        var u = Unit(AdType.Video, "u");
        f.Pass(29.9);
        Assert.True(Loader.isInFailList(AdType.Video, u));
        f.Pass(0.1);
        Assert.False(Loader.isInFailList(AdType.Video, u));
        Assert.Single(f.Native.Loads);
        f.Pass(30); // the minute's wait ends: the unit is tried again
        Assert.Equal(2, f.Native.Loads.Count);
    }

    /// <summary>
    /// Without a configured value the limit is 3, and a configured 5 is honoured for net, but
    /// huaweiad stops at 2 even though 5 is configured.
    /// </summary>
    [Theory]
    [InlineData("net", null, 3)]
    [InlineData("net", 5, 5)]
    [InlineData("huaweiad", 5, 2)]
    public void AUnitIsGivenUpAfterItsFailureLimit(string network, int? retryTimes, int attempts)
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, [Unit(network, "u", 1)], retryTimes: retryTimes)]));
        for (int i = 0; i < 10; i++)
        {
            // Fails the unit only if round i brought a new load. For huaweiad, rounds 0 and 1 do;
            // from round 2 on the count stays at 2 and the remaining rounds just let time pass.
            if (f.Native.Loads.Count > i) f.Event("onLoadFail", "u", network);
            f.Pass(60);
        }
        Assert.Equal(attempts, f.Native.Loads.Count);
        Assert.Equal(attempts, Loader.getLoadFailTimes(Unit(AdType.Video, "u")));
    }

    [Fact]
    public void APoolWithNothingToLoadKeepsOneRetryAMinute()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, [Unit("net", "u", 1)])]));
        f.Event("onLoadFail", "u");
        // Many triggers while nothing can be loaded must not pile up waits.
        for (int i = 0; i < 5; i++) f.Event("onClose", "u");
        // Measured after the first five closes, when the retry wait already exists. Five more must
        // leave the number of timers unchanged, and the single wait then yields exactly one more
        // load.
        int before = f.Time.PendingTimers;
        for (int i = 0; i < 5; i++) f.Event("onClose", "u");
        Assert.Equal(before, f.Time.PendingTimers);
        f.Pass(60);
        Assert.Equal(2, f.Native.Loads.Count);
    }

    [Theory]
    [InlineData("onLoadSuccess")]
    [InlineData("onLoadFail")]
    [InlineData("onPlaySuccess")]
    [InlineData("onPlayFail")]
    [InlineData("onStartShow")]
    [InlineData("onClose")]
    public void EventsForUnknownUnitsChangeNothing(string eventName)
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, Five(1))]));
        f.Event("onLoadSuccess", "n1");
        // Captures the three lists and the names of the stored preferences, sorted so that storage
        // order does not matter.
        string Snapshot() => string.Join(";", Ids(Loader.Readys, AdType.Video)) + "/" + string.Join(";", Ids(Loader.Loadings, AdType.Video))
            + "/" + string.Join(";", Ids(Loader.Fails, AdType.Video)) + "/" + string.Join(";", Preferences.Store.Keys.Order());
        var before = Snapshot();

        // Each message is wrong in just one part: the channel, the unit id, or the pool. All three
        // parts must therefore match before an event may touch a unit.
        foreach (var revert in new[]
        {
            """{"channel":"other","unit":"n1","unitType":1,"pool":1}""",
            """{"channel":"net","unit":"zz","unitType":1,"pool":1}""",
            """{"channel":"net","unit":"n1","unitType":1,"pool":0}""",
        })
            f.Native.SendRaw(eventName, "{\"revert\":" + revert + ",\"code\":9,\"msg\":\"m\"}");
        f.Settle();

        Assert.Equal(before, Snapshot());
        Assert.Single(f.Native.Loads);
        // Load events are still logged for an unknown unit, from the fields of the message itself:
        // channel, unit type, position 0, code and text, id. With code 9 even a success event is
        // written as 9_m.
        if (eventName is "onLoadSuccess" or "onLoadFail") Assert.Contains("other|1|0|9_m|n1", f.Native.LTLogs);
    }
}
