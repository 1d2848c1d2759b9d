/*
 * Checks which video plays are counted and which milestone events the counts set off. Two tests
 * call checkIsVideoLiker directly after InitSDK, while the last goes through ShowAd and native
 * play events. Results are read from two places: the counters saved in Preferences, and the
 * Firebase and Facebook log calls recorded by the scripted native side.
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

namespace Frostline.Tests.admodule;

public class VideoEventsTests
{
    /// <summary>
    /// Keeps the milestone lines and cuts each at the first '|', so only the event name is compared
    /// and other log events do not disturb the counts.
    /// </summary>
    static List<string> Milestones(AdFixture f) =>
        f.Native.Firebase.Where(l => l.StartsWith("VideoLike") || l.StartsWith("VideoFirstDay")).Select(l => l.Split('|')[0]).ToList();

    [Fact]
    public void FirstDayMilestonesAreSentOnceEvenAcrossARestart()
    {
        using var f = new AdFixture();
        LAdsAPI.InitSDK();
        var sentAfter = new List<string>();
        for (int play = 1; play <= 14; play++)
        {
            // By now 7 plays are saved, 3 of them Facebook's, and three milestones are out. Plays
            // 8 and 9 adding nothing shows that the restart does not send them again.
            if (play == 8)
            {
                LAdsAPI.ResetForTests(); // a restart on the same day keeps only what was saved
                LAdsAPI.InitSDK();
            }
            // The log only grows, so skipping this many names leaves just those the current play
            // added.
            int before = Milestones(f).Count;
            // Even plays are Facebook's, so its count is half the play number: 3 at play 6, 5 at
            // play 10 and 7 at play 14.
            VideoEvents.checkIsVideoLiker(play % 2 == 0 ? "Facebook" : "admob", AdType.Video);
            sentAfter.Add(play + ":" + string.Join(",", Milestones(f).Skip(before)));
        }
        // Nothing after the colon means no event. Play 10 is both the fifth Facebook play and the
        // tenth in all, so it sends two, the Facebook one first.
        Assert.Equal(new[]
        {
            "1:", "2:", "3:VideoLike", "4:", "5:", "6:VideoFirstDayFBCount_3", "7:VideoFirstDayCount_7",
            "8:", "9:", "10:VideoFirstDayFBCount_5,VideoFirstDayCount_10", "11:", "12:", "13:VideoFirstDayCount_13",
            "14:VideoFirstDayFBCount_7",
        }, sentAfter);
        // Both counters run on across the restart: 14 plays, 7 of them on Facebook.
        Assert.Equal((14, 7), (Preferences.GetInt(VideoEvents.VideoTimesKey), Preferences.GetInt(VideoEvents.FbVideoTimesKey)));
        // Facebook must get the same names in the same order, and no other name starting with
        // "Video".
        Assert.Equal(Milestones(f), f.Native.Facebook.Where(l => l.StartsWith("Video")).Select(l => l.Split('|')[0]));
    }

    [Theory]
    [InlineData("2024-05-10", 0, 1)]          // the day of the first start
    [InlineData("2024-05-09", 0, 1)]          // midnight of the next day is still inside
    [InlineData("2024-05-09", 1, 0)]
    [InlineData("2024-04-01", 0, 0)]
    [InlineData("damaged", 0, 1)]             // a damaged date is replaced by today's at start
    public void OnlyTheFirstDayIsCounted(string firstStart, int secondsAfterMidnight, int counted)
    {
        // The fixture's clock starts at the given second of 10 May, which lets the rows test both
        // sides of the limit: with a first start on 9 May, second 0 counts and second 1 does not.
        using var f = new AdFixture(start: new DateTime(2024, 5, 10, 0, 0, secondsAfterMidnight));
        // Has to be stored before InitSDK, which checks the date and replaces one it can't read.
        Preferences.SetString(LAdsAPI.FirstEnterKey, firstStart);
        LAdsAPI.InitSDK();
        VideoEvents.checkIsVideoLiker("admob", AdType.Video);
        Assert.Equal(counted, Preferences.GetInt(VideoEvents.VideoTimesKey));
        // The replacement comes from the fixture's clock, not from the machine's date.
        if (firstStart == "damaged") Assert.Equal("2024-05-10", Preferences.GetString(LAdsAPI.FirstEnterKey));
    }

    [Fact]
    public void OnlySuccessfulRewardedVideosCount()
    {
        using var f = new AdFixture();
        // Unit a1 in pool 0 has type 0 and v1 in pool 1 has type 1; both belong to Facebook, so
        // only the type and the outcome of the play can keep a counter at zero.
        f.Start(Config([Pool(0, [Unit("facebook", "a1", 0)]), Pool(1, [Unit("facebook", "v1", 1)])], [Rule(1, 100, 9)]));
        f.Event("onLoadSuccess", "a1", "facebook");
        f.Event("onLoadSuccess", "v1", "facebook");
        LAdsAPI.ShowAd(1, null);
        f.Event("onPlaySuccess", "a1", "facebook");
        LAdsAPI.ShowAd(-1, null);
        f.Event("onPlayFail", "v1", "facebook");
        // So far a1 has played to the end and v1 has failed, and neither may move a counter.
        Assert.Equal((0, 0), (Preferences.GetInt(VideoEvents.VideoTimesKey), Preferences.GetInt(VideoEvents.FbVideoTimesKey)));
        // v1 is reported loaded again after its failed play, so that it can be shown a second
        // time.
        f.Event("onLoadSuccess", "v1", "facebook");
        f.Pass(3);
        LAdsAPI.ShowAd(-1, null);
        f.Event("onPlaySuccess", "v1", "facebook");
        // One finished video raises both counters, since a Facebook play counts in the total too.
        Assert.Equal((1, 1), (Preferences.GetInt(VideoEvents.VideoTimesKey), Preferences.GetInt(VideoEvents.FbVideoTimesKey)));
    }
}
