/*
 * Counts successful video plays in stored counters and sends an event when a count reaches a
 * milestone. LoaderManager calls checkIsVideoLiker after each successful play; other pools and
 * later plays are turned away at once. Each event has its own stored flag, so it goes out once
 * although all thresholds are tested on each play.
 */
using System.Globalization;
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

namespace Frostline.AdModule;

/// <summary>First-day milestones of rewarded-video watching, so the publisher can tell video-liking players apart.</summary>
public static class VideoEvents
{
    public const string VideoTimesKey = "video_success_times__";
    public const string FbVideoTimesKey = "fb_video_success_times__";
    public const string VideoLikeSentKey = "__VideoLike__Send__";

    /// <summary>
    /// The first day is the 24 hours after the first start, not a calendar day: starting at 20:00,
    /// a play at 19:00 the next day still counts.
    /// </summary>
    public static bool isFirstDay => (Clock.Now - LAdsAPI.FirstInitTime).TotalSeconds <= 86400;

    public static void checkIsVideoLiker(string? channel, AdType type)
    {
        try
        {
            if (type != AdType.Video || !isFirstDay) return;
            MainThreadGuard.Check("checkIsVideoLiker");
            var plat = PlatManager.CurrentPlat;
            // Such a play raises both counters, its own here and the general one below.
            if ((channel ?? "").ToLowerInvariant() == "facebook")
            {
                int fb = DataHelper.GetInt(FbVideoTimesKey, 0) + 1;
                DataHelper.SetInt(FbVideoTimesKey, fb);
                sendFBVideoFirstEvent(fb, 3);
                sendFBVideoFirstEvent(fb, 5);
                sendFBVideoFirstEvent(fb, 7);
            }
            int times = DataHelper.GetInt(VideoTimesKey, 0) + 1;
            DataHelper.SetInt(VideoTimesKey, times);
            // True from the third play on; the stored flag keeps the fourth and later ones from
            // sending it again.
            if (times > 2 && DataHelper.GetInt(VideoLikeSentKey, 0) != 1)
            {
                DataHelper.SetInt(VideoLikeSentKey, 1);
                plat.SendFirebaseLog("VideoLike", "");
                plat.SendFacebookLog("VideoLike", "");
            }
            sendVideoFirstEvent(times, 7);
            sendVideoFirstEvent(times, 10);
            sendVideoFirstEvent(times, 13);
        }
        catch (Exception e)
        {
            // Errors end here, so failing statistics do not stop the play-result handling that
            // called this.
            LogHelper.logE("视频统计失败: {0}", e.Message);
        }
    }

    public static void sendVideoFirstEvent(int times, int threshold) => SendMilestone("VideoFirstDayCount_", times, threshold);

    public static void sendFBVideoFirstEvent(int times, int threshold) => SendMilestone("VideoFirstDayFBCount_", times, threshold);

    static void SendMilestone(string prefix, int times, int threshold)
    {
        var name = prefix + threshold.ToString(CultureInfo.InvariantCulture);
        // Testing "at least" and not "equal" lets a missed milestone catch up: with 8 plays and no
        // flag for 7, the event for 7 is still sent.
        if (times < threshold || DataHelper.GetInt(name, 0) == 1) return;
        // Stored before sending, so a send that throws is not repeated on the next play.
        DataHelper.SetInt(name, 1);
        PlatManager.CurrentPlat.SendFirebaseLog(name, "");
        PlatManager.CurrentPlat.SendFacebookLog(name, "");
    }
}
