/*
 * Checks what happens when the game asks for an ad: which requests are refused and how, which unit
 * is shown, and what the later play, close and load events do. Tests call LAdsAPI, answer for the
 * native side with events, and compare returned statuses, callback answers, recorded native shows,
 * log lines and stored play counts. In these tests negative positions ask for a video and positive
 * ones given to ShowAd for an interstitial. Since PLAYING is returned both for a started show and
 * for one blocked by a recent show, tests also look at the native calls or the callback.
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

public class AdShowTests
{
    /// <summary>
    /// Part of the stored counter keys. Keys written by hand are found only while the fixture's
    /// clock stands on this day.
    /// </summary>
    const string Today = "2024-05-10";

    /// <summary>An interstitial pool and a video pool, two units each, all loaded; rules for positions 1 (rate 100, limit 2) and 2 (rate 0).</summary>
    static AdFixture Ready(bool openLog = false)
    {
        var f = new AdFixture(openLog: openLog);
        f.Start(Config(
            [Pool(0, [Unit("net", "a1", 0, ecpm: 2), Unit("net", "a2", 0, ecpm: 1)]),
             Pool(1, [Unit("net", "v1", 1, ecpm: 2), Unit("facebook", "v2", 1, ecpm: 1)])],
            [Rule(1, 100, 2), Rule(2, 0, 5)]));
        // The network goes along with the id because a unit is matched by both; v2 sent under
        // another channel would stay unloaded.
        foreach (var (net, id) in new[] { ("net", "a1"), ("net", "a2"), ("net", "v1"), ("facebook", "v2") })
            f.Event("onLoadSuccess", id, net);
        return f;
    }

    /// <summary>
    /// Writes the stored counter directly, sparing the test real plays. PlayedAt(1, 3) puts
    /// position 1 above its limit of 2.
    /// </summary>
    static void PlayedAt(int position, int times) => Preferences.SetInt($"position_{position}_{Today}", times);

    /// <summary>
    /// Each case breaks one condition of an otherwise working module. The callback must receive a
    /// single false before ShowAd returns, no native show may follow, and the play count must not
    /// move.
    /// </summary>
    [Theory]
    [InlineData("no config", 1, AdStatus.NO_CONFIG, "no_data")]
    [InlineData("playing", 1, AdStatus.PLAYING, "playing")]
    [InlineData("limit", 1, AdStatus.PALY_TIMES_LIMIT, "limit")]
    [InlineData("no rule", 7, AdStatus.NO_ADVANCE, "no_advance")]
    [InlineData("rate", 2, AdStatus.RATE_SKIP, "no_rate")]
    [InlineData("no ready", -1, AdStatus.NO_READY, "no_ready")]
    public void EveryRefusalAnswersFalseBeforeItReturns(string situation, int position, AdStatus status, string action)
    {
        using var f = situation == "no config" ? new AdFixture() : Ready();
        if (situation == "no config") f.Start(Config([Pool(1, Five(1))], status: 0));
        // The first call starts a real show, so the one under test meets a busy pool. Both return
        // PLAYING; the false answer and the unchanged number of shows mark the refusal.
        if (situation == "playing") LAdsAPI.ShowAd(1, null);
        if (situation == "limit") PlayedAt(1, 3);
        if (situation == "no ready") foreach (var id in new[] { "v1", "v2" }) Loader.RemoveReady(AdType.Video, Unit(AdType.Video, id));
        // Counted after the set-up, since the playing case has already made one show.
        int shows = f.Native.Shows.Count;

        var answers = new List<bool>();
        Assert.Equal(status, LAdsAPI.ShowAd(position, answers.Add));

        Assert.Equal(new[] { false }, answers);
        Assert.Equal(shows, f.Native.Shows.Count);
        var name = position < 0 ? "Video" : "ScreenAd";
        // Only the last entry is compared because the set-up may have logged a request of its own.
        Assert.Equal(name + "Request|" + action, f.Native.Facebook[^1]);
        Assert.Equal(name + "Request|" + action, f.Native.Firebase[^1]);
        // Both sides are booleans: for no_data and no_advance the native log line must be missing,
        // for the other refusals present. The network field is empty as no unit was chosen, as in
        // |1|-1|VideoRequest|no_ready.
        Assert.Equal(action is "no_data" or "no_advance", !f.Native.LTLogs.Contains($"|{(position < 0 ? 1 : 0)}|{position}|{name}Request|{action}"));
        // Takes off the 3 plays that the limit case stored itself, leaving 0 if the refusal
        // counted nothing.
        Assert.Equal(0, AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(position) - (situation == "limit" ? 3 : 0));
    }

    /// <summary>
    /// The block belongs to the pool, not to the module: a second interstitial within three seconds
    /// is held back while a video goes through. Without a play result the unit stays ready and no
    /// play is counted, so the same pool can show again when the three seconds are over.
    /// </summary>
    [Fact]
    public void AShowBlocksTheSamePoolForThreeSecondsAndLeavesTheUnitReadyUntilItsResult()
    {
        using var f = Ready();
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowAd(1, null));
        var shown = f.Native.Shows[0];
        Assert.Equal(1, shown.Position);
        Assert.Equal("a1", Json.GetString(shown.Unit, "unit"));        // best eCPM first
        // The revert object is what the native side sends back in its events, so it must carry
        // channel, id and pool for the unit to be found again.
        Assert.Equal("""{"channel":"net","ecpm":2,"limit":10,"unitType":0,"appId":"app_net","appKey":"key_net","unit":"a1","pool":0}""",
            Json.Serialize(Json.GetObject(shown.Unit, "revert")));
        Assert.True(Loader.isInReadyList(AdType.AD, Unit(AdType.AD, "a1")));

        f.Pass(2.9);
        // The status alone does not reveal the block; the single recorded show on the next line
        // does.
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowAd(1, null));
        Assert.Single(f.Native.Shows);
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowAd(-1, null));     // another pool is not blocked
        Assert.Equal(2, f.Native.Shows.Count);
        Assert.Equal(0, AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(1));

        // Reaches exactly 3 seconds. The total of three shows is two interstitials and the one
        // video.
        f.Pass(0.1);
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowAd(1, null));
        Assert.Equal(3, f.Native.Shows.Count);
    }

    /// <summary>
    /// With a limit of 2 the checks differ at the edge: after two plays ShowAd and hasReadyAd still
    /// agree to one more, while canPlayToday already says no. After three plays all of them refuse.
    /// </summary>
    [Theory]
    [InlineData(1, AdStatus.PLAYING, true)]
    [InlineData(2, AdStatus.PLAYING, false)]
    [InlineData(3, AdStatus.PALY_TIMES_LIMIT, false)]
    public void TheShowRefusesAboveTheLimitWhileCanPlayTodayStopsAtIt(int played, AdStatus status, bool canPlay)
    {
        using var f = Ready();
        PlayedAt(1, played);
        Assert.Equal(canPlay, LAdsAPI.canPlayToday(1, AdType.AD));
        Assert.Equal(played <= 2, LAdsAPI.hasReadyAd(1, AdType.AD));
        Assert.Equal(status, LAdsAPI.ShowAd(1, null));
    }

    /// <summary>
    /// A draw from 1 to 100 passes if it is not above the rate, so rate 100 lets every draw through
    /// and rate 0 none. For rate 40 the outcomes are compared one by one with draws predicted from
    /// an equal seed.
    /// </summary>
    [Fact]
    public void TheRateRollPassesWhenTheRateIsAtLeastTheDraw()
    {
        using var f = Ready();
        PushDataManager.addConvertItem(new AdCoverParam { position = 3, mPushRate = 40, maxPlayTimeOneDay = 1000 });
        var seeded = new Random(77);
        var draws = Enumerable.Range(0, 40).Select(_ => seeded.Next(1, 101)).ToList();
        // The roll is a shared static generator. Two Random objects with the same seed give the
        // same numbers, which makes the list above a forecast.
        __InternalHelper.s_roll = new Random(77);
        foreach (var (pos, rate) in new[] { (1, 100), (2, 0), (3, 40) })
        {
            var outcomes = new List<AdStatus>();
            for (int i = 0; i < (pos == 3 ? 40 : 20); i++)
            {
                outcomes.Add(LAdsAPI.ShowAd(pos, null));
                // Waits out the three-second block, because a blocked call also returns PLAYING
                // and would look like a passed roll. With no play results sent, the daily counts
                // stay at 0 and the limit of 2 is not reached.
                f.Pass(3);
            }
            if (pos == 1) Assert.All(outcomes, s => Assert.Equal(AdStatus.PLAYING, s));
            if (pos == 2) Assert.All(outcomes, s => Assert.Equal(AdStatus.RATE_SKIP, s));
            if (pos == 3)
            {
                // A draw of 40 still passes and 41 is skipped. The two checks below make sure that
                // the seed produces both outcomes.
                Assert.Equal(draws.Select(r => r <= rate ? AdStatus.PLAYING : AdStatus.RATE_SKIP), outcomes);
                Assert.Contains(AdStatus.PLAYING, outcomes);
                Assert.Contains(AdStatus.RATE_SKIP, outcomes);
            }
            // Starts the sequence again before position 3, since the earlier shows may have used
            // up draws and the forecast begins with the first.
            if (pos == 2) __InternalHelper.s_roll = new Random(77);
        }
    }

    /// <summary>
    /// A missing rule does not stop a video, although it refuses the interstitial at position 7
    /// with NO_ADVANCE.
    /// </summary>
    [Fact]
    public void AVideoAtAPositionWithNoRuleShowsTheBestReadyVideo()
    {
        using var f = Ready();
        Assert.Null(PushDataManager.findConvertParam(-2));
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowAd(-2, null));
        Assert.Equal((-2, "v1"), (f.Native.Shows[0].Position, Json.GetString(f.Native.Shows[0].Unit, "unit")));
    }

    /// <summary>
    /// The same result is sent twice. The callback is dropped after its first use, so the caller
    /// hears once, but a success is counted both times, giving 2; a failure leaves the counts at 0.
    /// After either result the unit is no longer ready.
    /// </summary>
    [Theory]
    [InlineData("onPlaySuccess", true, 1, "PlaySuccess", "1")]
    [InlineData("onPlayFail", false, 0, "PlayFail", "4_closed early")]
    public void APlayResultAnswersTheCallerFirstThenCountsOnlyASuccess(string eventName, bool ok, int counted, string word, string ltMessage)
    {
        using var f = Ready();
        // Starts at -1 so that the 0 checked later proves the callback ran, and ran before the
        // play was counted.
        int positionCountSeenByCaller = -1;
        var answers = new List<bool>();
        LAdsAPI.ShowAd(-2, r => { answers.Add(r); positionCountSeenByCaller = AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(-2); });
        f.Event(eventName, "v1", code: ok ? 0 : 4, msg: ok ? "" : "closed early");
        f.Event(eventName, "v1", code: ok ? 0 : 4, msg: ok ? "" : "closed early"); // a repeated result finds no caller

        Assert.Equal(new[] { ok }, answers);
        Assert.Equal(0, positionCountSeenByCaller);
        var v1 = Unit(AdType.Video, "v1");
        Assert.Equal(counted * 2, AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(-2));
        Assert.Equal(counted * 2, AdHelper.Instance.GetPushItemAlreadyPlayTimesToday(v1));
        // The unit's own counter sits under a key made of day, pool name, app id and unit id,
        // apart from the counter of the position.
        Assert.Equal(counted * 2, Preferences.GetInt($"{Today}_pushitem_Video_app_net_v1"));
        Assert.False(Loader.isInReadyList(AdType.Video, v1));
        Assert.Contains("Video" + word + "|net", f.Native.Firebase);
        Assert.Contains("Video" + word + "_net|", f.Native.Firebase);
        Assert.Contains("Video" + word + "|net", f.Native.Facebook);
        Assert.Contains($"net|1|-2|{ltMessage}|v1", f.Native.LTLogs);
    }

    /// <summary>
    /// Covers both places where the caller's code runs: inside a refusal and on a play result. In
    /// each the exception ends as one logged error, and the success is still counted and the unit
    /// still leaves the ready list.
    /// </summary>
    [Fact]
    public void AThrowingCallerCallbackBreaksNeitherTheRefusalNorThePlayCount()
    {
        using var f = Ready();
        Assert.Equal(AdStatus.NO_ADVANCE, LAdsAPI.ShowAd(7, _ => throw new InvalidOperationException("caller bug")));
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowAd(-1, _ => throw new InvalidOperationException("caller bug")));
        f.Event("onPlaySuccess", "v1");
        Assert.Equal(1, AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(-1));
        Assert.False(Loader.isInReadyList(AdType.Video, Unit(AdType.Video, "v1")));
        Assert.Equal(2, f.Errors.Count(e => e.Contains("caller bug")));
    }

    [Fact]
    public void ShowAndCloseEventsCarryTheShownPositionAndACloseRefillsTheCache()
    {
        using var f = Ready();
        // The position is remembered with the show, so v1's later events are logged with -3, while
        // v2, which was not requested here, gets 0.
        LAdsAPI.ShowAd(-3, null);
        f.Event("onStartShow", "v1");
        f.Event("onStartShow", "v2", "facebook"); // never shown through the module
        Assert.Contains("net|1|-3|Video|v1", f.Native.LTLogs);
        Assert.Contains("facebook|1|0|Video|v2", f.Native.LTLogs);

        f.Event("onPlaySuccess", "v1");
        // Taken after the play result, so the entry read at this index is the first load caused by
        // the close. v2 is still ready, which leaves v1 as the only unit to request.
        int loads = f.Native.Loads.Count;
        f.Event("onClose", "v1");
        Assert.Equal(new[] { "v1" }, f.Native.LoadedIds[loads]); // one ready left, so one more is wanted
    }

    /// <summary>
    /// A refused banner request is kept with its position, colour, bottom flag and callback, and
    /// each new banner load replays it. The eCPMs make b2 the best unit, so its arrival replaces
    /// b1.
    /// </summary>
    [Fact]
    public void AStandingBannerRequestIsShownAgainOnEveryNewBannerLoadUntilHidden()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(2, [Unit("net", "b1", 2, ecpm: 1), Unit("net", "b2", 2, ecpm: 3), Unit("net", "b3", 2, ecpm: 2)])]));
        var answers = new List<bool>();
        Assert.Equal(AdStatus.NO_READY, LAdsAPI.ShowBanner(9, "#FF102030", true, answers.Add));
        Assert.Equal(new[] { false }, answers);

        f.Event("onLoadSuccess", "b1");
        var first = f.Native.Shows.Single();
        Assert.Equal((9, "b1", true, "#FF102030"),
            (first.Position, Json.GetString(first.Unit, "unit"), Json.GetBool(first.Unit, "bottom"), Json.GetString(first.Unit, "bgColor")));
        Assert.Same(Unit(AdType.Banner, "b1"), BannerController.mCurrentBannerItem);

        // Lets the block from the b1 show run out; within three seconds the b2 show would be held
        // back.
        f.Pass(3);
        f.Event("onLoadSuccess", "b2");
        Assert.Equal("b2", Json.GetString(f.Native.Shows[^1].Unit, "unit"));
        Assert.Contains("net_Banner_b2", __InternalHelper.callMap.Keys);
        f.Event("onPlaySuccess", "b2");
        // The false came from the first refusal and the true from the show that succeeded much
        // later, both through the same callback.
        Assert.Equal(new[] { false, true }, answers);
        Assert.True(Loader.isInReadyList(AdType.Banner, Unit(AdType.Banner, "b2"))); // a banner stays ready

        // Hiding withdraws the kept request, so the load of b3 adds no third show.
        LAdsAPI.HideBanner();
        Assert.Single(f.Native.CallsOf("hideBanner"));
        f.Pass(3);
        f.Event("onLoadSuccess", "b3");
        Assert.Equal(2, f.Native.Shows.Count);
    }

    /// <summary>
    /// The calls fall at 0, 0.5, 1.5, 2.5, 4.5 and 4.5 seconds. Lines go out at 0 and at the first
    /// call at 4.5; the one at 2.5 is still held back, and so is the repeat at 4.5.
    /// </summary>
    [Fact]
    public void TheNativeRequestLogIsThrottledAfterPlayingOrNoReady()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, [Unit("net", "v1", 1)])]));
        int Sent() => f.Native.LTLogs.Count(l => l.Contains("VideoRequest"));
        var expected = new List<int>();
        var got = new List<int>();
        foreach (var (wait, sends) in new[] { (0.0, 1), (0.5, 0), (1.0, 0), (1.0, 0), (2.0, 1), (0.0, 0) })
        {
            f.Time.AdvanceSeconds(wait);
            // Comparing the log before and after gives the lines added by this one call, which
            // must be 1 or 0 as the table says.
            int before = Sent();
            LAdsAPI.ShowAd(-1, null); // no ready video: "no_ready"
            got.Add(Sent() - before);
            expected.Add(sends);
        }
        Assert.Equal(expected, got);
        Assert.Equal(6, f.Native.Facebook.Count(l => l == "VideoRequest|no_ready")); // analytics are never throttled
    }

    /// <summary>
    /// The second call meets the three-second block, so its line has no network and says playing,
    /// but it is not held back by the throttle. Position 0 is logged although 5 is passed. The
    /// offsets end up on the unit itself.
    /// </summary>
    [Fact]
    public void TheFloatIconRequestIsLoggedEveryTimeAtPositionZero()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(8, [Unit("net", "f1", 8)])]));
        f.Event("onLoadSuccess", "f1");
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowFloatIcon(5, "12", "34", null));
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowFloatIcon(5, "12", "34", null));
        Assert.Equal(new[] { "net|8|0|unkownRequest|play", "|8|0|unkownRequest|playing" },
            f.Native.LTLogs.Where(l => l.Contains("Request")));
        var f1 = Unit(AdType.FloatIcon, "f1");
        Assert.Equal(("12", "34"), (f1.offsetX, f1.offsetY));
        LAdsAPI.CloseFloatIcon();
        Assert.Single(f.Native.CallsOf("CloseFloatIcon"));
    }

    /// <summary>
    /// Entries are split at commas, trimmed and turned negative whatever their sign, so 1 and -3
    /// give -1 and -3. An entry that is no number, such as x or all, becomes 0.
    /// </summary>
    [Theory]
    [InlineData("1,2,x", "[-1,-2,0]")]
    [InlineData("", "[0]")]
    [InlineData(" -3, 4 ", "[-3,-4]")]
    [InlineData("all", "[0]")]
    public void DisplayedPositions(string posControl, string json)
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, [Unit("net", "v1", 1)], pos: posControl)]));
        Assert.Equal(json, LAdsAPI.getDisplayPosInfo(AdType.Video));
    }

    /// <summary>
    /// The position must be in the pool's list unless the list is open to all, and spaces around
    /// all are ignored. In "-1,x" the x reads as 0, which is why position 0 is let in. A limit of 0
    /// on both units closes the entry even when the position is allowed.
    /// </summary>
    [Theory]
    [InlineData("", -1, 10, true)]
    [InlineData(" all ", -1, 10, true)]
    [InlineData("none", -1, 10, false)]
    [InlineData("-1,-2", -2, 10, true)]
    [InlineData("-1,-2", -3, 10, false)]
    [InlineData("-1,x", 0, 10, true)]
    [InlineData("all", -1, 0, false)] // nothing left to play today
    public void TheEntryCheck(string posControl, int pos, int limit, bool expected)
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, [Unit("net", "v1", 1, limit: limit), Unit("net", "v2", 1, limit: limit)], pos: posControl)]));
        Assert.Equal(expected, LAdsAPI.checkCanShowEnter(AdType.Video, pos));
    }

    /// <summary>
    /// InitSDK is called directly, without a configuration. ShowAd answers true at once with READY,
    /// whereas a banner still reports NO_CONFIG, and the empty platform means that no native call
    /// is recorded.
    /// </summary>
    [Fact]
    public void InTheEditorEveryAnswerIsFixedAndNothingReachesTheNativeSide()
    {
        using var f = new AdFixture(editor: true);
        LAdsAPI.InitSDK();
        f.Settle();
        var answers = new List<bool>();
        Assert.Equal(AdStatus.READY, LAdsAPI.ShowAd(-2, answers.Add));
        Assert.Equal(new[] { true }, answers);
        Assert.True(LAdsAPI.hasReadyAd(1, AdType.AD) && LAdsAPI.canPlayToday(1, AdType.AD) && LAdsAPI.checkCanShowEnter(AdType.Video, -1));
        Assert.Equal(0, LAdsAPI.GetBannerHeight());
        Assert.Equal(AdStatus.NO_CONFIG, LAdsAPI.ShowBanner(1, "", true, null));
        Assert.Null(GameObject.Find(LAdsAPI.EventObjectName));
        Assert.IsType<PlatEmpty>(PlatManager.CurrentPlat);
        Assert.Empty(f.Native.Calls);
    }

    /// <summary>
    /// A second InitSDK must not request the configuration again or create another event object.
    /// The full play afterwards checks the effect: events handled twice would count the play twice.
    /// </summary>
    [Fact]
    public void StartingTwiceStartsOnce()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(1, [Unit("net", "v1", 1)])]));
        LAdsAPI.InitSDK();
        f.Settle();
        Assert.Single(f.Native.CallsOf("getAdConfig"));
        Assert.Single(f.World.Objects, o => o.Name == LAdsAPI.EventObjectName);
        var answers = new List<bool>();
        f.Event("onLoadSuccess", "v1");
        LAdsAPI.ShowAd(-1, answers.Add);
        f.Event("onPlaySuccess", "v1");
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(1, AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(-1));
    }
}
