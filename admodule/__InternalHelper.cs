/*
 * Decides whether a request to show an ad is granted, and carries it out. Both public show methods
 * go through Decide, which tests the refusals in order, takes a ready ad, records callback and
 * position, and calls the platform. Each request is then reported by SendRequestEvents, which
 * thins out repeated log lines. When the play result arrives, OnPlayResult finds the stored
 * callback by the ad's key and calls it once. The maps are shared without locks, so all of this
 * belongs on the main thread.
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

/// <summary>The show decision, the request events with their throttle, and the routing of play results to callers.</summary>
public static class __InternalHelper
{
    /// <summary>
    /// How long a pool refuses further shows after one has been started.
    /// </summary>
    public const long PlayingMarkMs = 3000;

    /// <summary>
    /// Holds at most one waiting callback per ad unit; a later show of the same unit replaces it.
    /// </summary>
    public static readonly Dictionary<string, Action<bool>> callMap = new();
    public static readonly Dictionary<AdType, bool> playStatusMap = new();
    public static readonly Dictionary<AdType, long> playResultLogMap = new();
    public static readonly Dictionary<string, int> PosMap = new();
    public static string lastSendAction = "";

    static IPlat Plat => PlatManager.CurrentPlat;

    static string CallKey(AdDetail d) => d.mAdPlat + "_" + d.mAdUnitType.Name() + "_" + d.mAdUnitID;
    /// <summary>
    /// Built from channel and unit alone, because that is what GetPosition is given when a native
    /// event comes in.
    /// </summary>
    static string PosKey(string? network, string? unit) => network + "_" + unit;

    /// <summary>The position the latest show of this unit was made for; 0 when none.</summary>
    public static int GetPosition(string? network, string? unit) =>
        PosMap.TryGetValue(PosKey(network, unit), out var p) ? p : 0;

    /// <summary>
    /// Whole seconds, rounded down, so the throttle below compares coarse steps.
    /// </summary>
    static long NowSeconds => (long)Math.Floor(Clock.ElapsedSeconds);

    public static AdStatus showAd(int position, AdType pool, bool bottom, string bgColor, Action<bool>? callback) =>
        Decide(position, pool, callback, item =>
        {
            item.bottom = bottom;
            item.bgColor = bgColor;
        }, floatIcon: false);

    public static AdStatus showFloatIcon(int position, string offsetX, string offsetY, Action<bool>? callback) =>
        Decide(position, AdType.FloatIcon, callback, item =>
        {
            item.offsetX = offsetX;
            item.offsetY = offsetY;
        }, floatIcon: true);

    /// <summary>
    /// The first matching refusal wins. The dice are rolled only for the AD pool and only once a
    /// rule is known to exist; a ready ad is fetched last, so a refused request does not touch the
    /// loader.
    /// </summary>
    static AdStatus Decide(int position, AdType pool, Action<bool>? callback, Action<AdDetail> dress, bool floatIcon)
    {
        MainThreadGuard.Check("showAd");
        string action;
        AdStatus result;
        AdDetail? shown = null;
        var rule = PushDataManager.findConvertParam(position);
        int played = AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(position);

        if (!PushDataManager.HasData())
        {
            action = "no_data"; result = AdStatus.NO_CONFIG;
        }
        else if (playStatusMap.TryGetValue(pool, out var playing) && playing)
        {
            // The caller gets the same status as for a show that has just started; here the
            // callback is answered with false at once.
            action = "playing"; result = AdStatus.PLAYING;
        }
        else if (rule != null && played > rule.maxPlayTimeOneDay)
        {
            LogHelper.logI("位置{0} 今日播放次数已超过上限{1} / {2}， 不播放广告", position, played, rule.maxPlayTimeOneDay);
            action = "limit"; result = AdStatus.PALY_TIMES_LIMIT;
        }
        else if (pool == AdType.AD && rule == null)
        {
            LogHelper.logI("位置{0} 没有配置高级选项， 不播放插屏", position);
            action = "no_advance"; result = AdStatus.NO_ADVANCE;
        }
        else if (pool == AdType.AD && !RollPasses(position, played, rule!))
        {
            action = "no_rate"; result = AdStatus.RATE_SKIP;
        }
        else if ((shown = LoaderManager.getReadyAd(pool)) == null)
        {
            LogHelper.logI("no ready");
            action = "no_ready"; result = AdStatus.NO_READY;
        }
        else
        {
            // A show without a callback clears an older one for the same unit, which would
            // otherwise receive this play's result.
            if (callback != null) callMap[CallKey(shown)] = callback;
            else callMap.Remove(CallKey(shown));
            // Callback and position are stored before the platform is called, so a result finds
            // them however soon it comes.
            PosMap[PosKey(shown.mAdPlat, shown.mAdUnitID)] = position;
            // The options are written into the item before the platform call, because the item is
            // what the platform is handed.
            dress(shown);
            if (pool == AdType.Banner) BannerController.setCurrent(shown);
            Plat.ShowAd(position, pool, shown);
            // The mark is lifted by the timer and not by the play result, so the pool is closed
            // for the full three seconds even if the ad fails at once.
            playStatusMap[pool] = true;
            GHandler.WaitForMillSeconds(PlayingMarkMs, () =>
            {
                MainThreadGuard.Check("playing mark");
                playStatusMap[pool] = false;
            });
            action = "play"; result = AdStatus.PLAYING;
        }

        // A started show is left out, as its callback waits for the native result.
        if (action != "play") Answer(callback, false);

        // No ad was taken on a refusal, so the network is then sent as an empty string.
        SendRequestEvents(position, pool, action, shown?.mAdPlat ?? "", floatIcon);
        return result;
    }

    // Its own source: whether an ad shows depends on the networks and the clock, and must not move the run's random sequence.
    internal static Random s_roll = new();

    static bool RollPasses(int position, int played, AdCoverParam rule)
    {
        // The upper bound is exclusive, so r runs from 1 to 100. A rate of 30 passes for 1 to 30,
        // that is 30 percent; 0 refuses each time and 100 passes each time.
        int r = s_roll.Next(1, 101);
        if (rule.mPushRate < r)
        {
            LogHelper.logI("位置{0} 今日已播放{1} / {2}次， 概率控制不播放插屏{3} -> {4}", position, played, rule.maxPlayTimeOneDay, r, rule.mPushRate);
            return false;
        }
        LogHelper.logI("位置{0} 今日已播放{1} / {2}次， 概率通过{3} -> {4}, 播放插屏", position, played, rule.maxPlayTimeOneDay, r, rule.mPushRate);
        return true;
    }

    // A refusal is answered before the request returns; a throwing caller must not break the decision.
    static void Answer(Action<bool>? callback, bool ok)
    {
        if (callback == null) return;
        try { callback(ok); }
        catch (Exception e) { LogHelper.logE("广告回调执行失败: {0}", e.Message); }
    }

    static void SendRequestEvents(int position, AdType pool, string action, string network, bool floatIcon)
    {
        var name = pool.EventName();
        Plat.SendFacebookLog(name + "Request", action);
        Plat.SendFirebaseLog(name + "Request", action);
        long now = NowSeconds;
        // Float icons are reported on each request, with position 0, and leave lastSendAction as
        // it was.
        if (floatIcon)
        {
            Plat.SendLTLog(network, pool, 0, name + "Request", action);
            playResultLogMap[pool] = now;
            return;
        }
        bool send;
        // After a sent "playing" or "no_ready", a line goes out only if more than one second has
        // passed since the pool's last request: from second 10, a request in second 11 is dropped
        // and one in 12 is sent. The last action is shared by the pools, the time is kept per
        // pool. Halving long.MinValue keeps the subtraction from overflowing, so a pool without an
        // entry is sent.
        if (action is "no_data" or "no_advance") send = false;
        else if (lastSendAction is "playing" or "no_ready")
            send = now - (playResultLogMap.TryGetValue(pool, out var last) ? last : long.MinValue / 2) > 1;
        else send = true;
        // Noted even when nothing is sent, so a caller that asks every frame stays quiet until it
        // pauses.
        playResultLogMap[pool] = now;
        if (!send) return;
        lastSendAction = action;
        Plat.SendLTLog(network, pool, position, name + "Request", action);
    }

    /// <summary>Hands a native play result to the caller that asked for the show.</summary>
    internal static void OnPlayResult(bool success, int _, EventData ev)
    {
        MainThreadGuard.Check("show-callback router");
        LogHelper.logI("播放成功: " + ev.unit);
        var item = PushDataManager.findAdDetail(ev.poolType, ev.channel, ev.unit);
        // A unit that is not in the push data has no key, so no callback is called.
        if (item == null) return;
        var key = CallKey(item);
        if (!callMap.TryGetValue(key, out var cb)) return;
        // Removed before the call, so a callback that shows the same unit again can store a new
        // one without losing it.
        callMap.Remove(key);
        cb(success);
    }

    internal static void Reset()
    {
        callMap.Clear();
        playStatusMap.Clear();
        playResultLogMap.Clear();
        PosMap.Clear();
        lastSendAction = "";
    }
}
