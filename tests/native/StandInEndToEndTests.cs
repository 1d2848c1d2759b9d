/*
 * Drives the ad calls from the game's side down to the simulated ad stage and back to the answer
 * the game receives. StandInFixture starts the services, Show asks for an ad at a numbered site,
 * Stage holds what is on screen and Answers collects the replies as text. Time is simulated:
 * nothing loads, plays or closes until Sdk.Run or Settle moves it on, so the durations in these
 * tests set the state each assertion sees.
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
using Frostline.Native;
using Frostline.Sdk;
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
using Frostline.Tests.game.track;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.native;

public class StandInEndToEndTests
{
    [Fact]
    public void WatchedRewardedVideoAnswersOkOnceWhenClosedAndHoldsTheGameMeanwhile()
    {
        using var f = new StandInFixture();
        f.Show(-2);
        Assert.Empty(f.Answers);
        var ad = f.Stage.Current;
        Assert.Equal(AdShowKind.RewardedVideo, ad?.Kind);
        // The game is stopped through IsHeld while TimeScale stays at 1, so the ad never has to
        // save and restore the game's own scale.
        Assert.Equal((true, true, 1f, false), (Time.IsHeld, AudioListener.IsPaused, Time.TimeScale, Input.Enabled));

        // After 4 seconds the video does not yet count as watched; after 5.5 it does.
        f.Sdk.Run(4);
        Assert.False(ad!.Watched);
        f.Sdk.Run(1.5);
        Assert.True(ad.Watched);
        // The reward is paid as the game comes back, not while the video still covers it.
        Assert.Empty(f.Answers);

        Assert.True(f.Stage.RequestClose());
        // Far longer than the answer needs, so that a second answer would have time to show up.
        f.Sdk.Run(10);
        Assert.Equal(new[] { "True Video 成功 0" }, f.Answers);
        Assert.Null(f.Stage.Current);
        Assert.Equal((false, false, 1f, true), (Time.IsHeld, AudioListener.IsPaused, Time.TimeScale, Input.Enabled));
    }

    [Fact]
    public void VideoAskedForBeforeAnyHasLoadedIsRefusedAtOnce()
    {
        using var f = new StandInFixture(start: false);
        ZarvoSDK.Init(f.Sdk.Game);
        // One short step: the ad units exist by now but none has finished loading, which is the
        // gap this test needs.
        f.Sdk.Run(0.3, step: 0.3);
        Assert.NotEmpty(f.Ads.Units);
        f.Show(-1);
        Assert.Equal(new[] { "False Video 未知 0" }, f.Answers);
        // Starts as null so that a callback that is not run at once fails the assertion, instead
        // of passing for "not ready".
        bool? ready = null;
        ZarvoSDK.checkIsVideoReady(r => ready = r);
        Assert.False(ready);
        f.Sdk.Run(5);
        ZarvoSDK.checkIsVideoReady(r => ready = r);
        Assert.True(ready);
    }

    [Fact]
    public void RewardedVideoClosedEarlyAnswersNotOkOnce()
    {
        using var f = new StandInFixture();
        f.Show(-1);
        // Two seconds is short of the watched mark, yet the video may be closed; only the answer
        // differs.
        f.Sdk.Run(2);
        Assert.True(f.Stage.RequestClose());
        f.Sdk.Run(10);
        Assert.Equal(new[] { "False Video 未知 0" }, f.Answers);
    }

    [Fact]
    public void InterstitialRulesActAndTheCardClosesOnlyAfterTwoSeconds()
    {
        // Site 5 is listed with rate 0 and is refused, site 3 with rate 100 is shown, and site 1
        // is not listed at all and is refused too.
        const string config = """
            {"status":1,"coverParam":[{"site":5,"rate":0,"limit":9},{"site":3,"rate":100,"limit":9}],
             "data":[{"pool_type":0,"ad_detail":["glacier|a|-|inter-1|0|10|5.0"]}]}
            """;
        using var f = new StandInFixture(config);
        f.Show(5);
        Assert.Equal(new[] { "False AD 未知 0" }, f.Answers);
        Assert.Null(f.Stage.Current);
        f.Show(1);
        Assert.Equal("False AD 未知 0", f.Answers[^1]);

        f.Answers.Clear();
        f.Show(3);
        Assert.Equal(AdShowKind.Interstitial, f.Stage.Current?.Kind);
        // At 1.5 seconds the close is refused and the card stays; at 2.25 it is accepted.
        f.Sdk.Run(1.5);
        Assert.False(f.Stage.RequestClose());
        f.Sdk.Run(0.75);
        Assert.True(f.Stage.RequestClose());
        f.Sdk.Run(1);
        Assert.Equal(new[] { "True AD 成功 0" }, f.Answers);
    }

    /// <summary>
    /// The pairs cover a scale left alone and one changed under the ad, in both directions. With 1
    /// then 0 the result must be 0: putting back the earlier 1 would undo what the game set.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void TheAdHoldsTheWorldAndLeavesTheGamesTimeScaleAsTheGameSetsIt(float before, float setUnderTheAd)
    {
        using var f = new StandInFixture();
        Time.TimeScale = before;
        f.Show(-3);
        // Lets the ad take hold before the time is sampled; otherwise the frames that open it
        // could move the clock being compared.
        f.Sdk.Settle();
        float gameTime = Time.FrameTime;
        Time.TimeScale = setUnderTheAd;
        f.Sdk.Run(1);
        // Tells most when the scale is 1, since only the hold can then stop the clock.
        Assert.Equal(gameTime, Time.FrameTime);
        Assert.True(Time.IsHeld);
        f.Stage.RequestClose();
        // Checked without running a frame: closing releases the hold at once.
        Assert.False(Time.IsHeld);
        Assert.Equal(setUnderTheAd, Time.TimeScale);
    }

    [Fact]
    public void SecondFullWindowAdIsRefusedWhileOneShows()
    {
        using var f = new StandInFixture();
        f.Show(-2);
        // By the last check 4 seconds have passed, so the first video is still playing and
        // unwatched when the second request is turned down.
        f.Sdk.Run(3.5);
        f.Show(3);
        f.Sdk.Run(0.5);
        Assert.Equal(AdShowKind.RewardedVideo, f.Stage.Current?.Kind);
        Assert.Contains("False AD 未知 0", f.Answers);
    }

    [Fact]
    public void BannerAndFloatIconShowAndHide()
    {
        using var f = new StandInFixture();
        bool? banner = null;
        ZarvoSDK.ShowBanner(2, "FF112233", false, ok => banner = ok);
        f.Sdk.Settle();
        Assert.True(banner);
        Assert.True(ZarvoSDK.HasBannerShow());
        Assert.Equal((false, "FF112233"), (f.Stage.Banner!.Bottom, f.Stage.Banner.BgColorArgb));
        Assert.Equal(AdApiV2Service.BannerHeight, ZarvoSDK.GetBannerHeight());
        ZarvoSDK.HideBanner();
        // Hiding takes effect at once, while showing needed Settle before its callback had
        // answered.
        Assert.False(ZarvoSDK.HasBannerShow());

        string? icon = null;
        ZarvoSDK.ShowFloatIcon(1, 10, 20, (ok, type, code, _) => icon = $"{ok} {type} {code}");
        f.Sdk.Settle();
        Assert.Equal("True AD 成功", icon);
        Assert.NotNull(f.Stage.FloatIcon);
        ZarvoSDK.closeFloatIcon();
        Assert.Null(f.Stage.FloatIcon);
        Assert.Null(f.Stage.Current);
    }

    [Fact]
    public void TheGamesLogsAndEventsFillTheJournalFile()
    {
        using var f = new StandInFixture();
        // The expected fields show the conversions: 56.2 becomes 56 and 99.9 becomes 99, so
        // fractions are cut off and not rounded, and false becomes 0.
        ZarvoSDK.SendGameOverLog(false, 1, 56.2f, 99.9f, 40, 7);
        GameEvents.sendGameStart(3);
        f.Show(5);

        var lines = f.JournalLines().Select(l => Json.ParseObject(l)!).ToList();
        // The last entry is taken because the service may have written others before the game-over
        // log.
        var play = lines.Last(l => Json.GetString(l, "service") == "LogAPI");
        Assert.Equal("play", Json.GetString(play, "kind"));
        // Compared as serialized text, so the order of the fields counts as well as their values.
        Assert.Equal("""{"deathScore":99,"deathDistance":56,"deathRoadName":4,"deathRevieveCount":1,"deathCoinCollection":7,"deathGameTime":40,"deathResult":0}""",
            Json.Serialize(Json.GetObject(play, "fields")));
        Assert.Contains(lines, l => Json.GetString(l, "kind") == "stream" && Json.GetString(l, "param") == "lv_3");
        Assert.Contains(lines, l => Json.GetString(l, "kind") == "social" && Json.GetString(l, "event") == "zLevelStart_3");
        Assert.Contains(lines, l => Json.GetString(l, "kind") == "lt" && Json.GetString(l, "message") == "ScreenAdRequest");
        Assert.Contains(lines, l => Json.GetString(l, "kind") == "onLoadSuccess");
        // Searches the raw lines, not the parsed fields, so the key is caught at any depth.
        Assert.DoesNotContain(f.JournalLines(), l => l.Contains("appKey"));
    }

    [Fact]
    public void BrokenServerConfigFileFallsBackToTheBuiltInConfiguration()
    {
        // The JSON stops inside the data array, so nothing in it can be used, not even the status
        // that came before.
        using var f = new StandInFixture("{\"status\":1, \"data\": [");
        Assert.Contains(f.Sdk.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(AdApiV2Service.ServerConfigFileName));
        // This unit id does not occur in the text above, so it shows that the built-in
        // configuration is in use and has loaded.
        Assert.Contains(f.Ads.Units, u => u.UnitId == "glacier-rewarded-high" && u.State == SimUnitState.Loaded);
        f.Show(-2);
        Assert.NotNull(f.Stage.Current);
    }
}
