/*
 * Starts the ad module and takes the game's requests to show ads and its questions about them.
 * InitSDK comes first: it creates the dispatcher, subscribes to play results, creates the event
 * receiver and requests the configuration. Show calls go on to __InternalHelper, while banner
 * height, hiding and closing go to the platform. The entry queries combine the position rules in
 * PushDataManager with the units LoaderManager has ready. In the editor several calls answer yes
 * at once, without touching an ad network.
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

/// <summary>The ad module's public face: start-up, showing ads at positions, banner and float icon, and the entry queries.</summary>
public static class LAdsAPI
{
    public const string FirstEnterKey = "firstEnterGameTime";
    public const string EventObjectName = "__dynamic_event__";
    const string DateFormat = "yyyy-MM-dd";

    static bool s_started;

    /// <summary>The day of the first start; a missing or damaged value reads as now.</summary>
    public static DateTime FirstInitTime
    {
        get => TryReadFirstInitTime(out var d) ? d : Clock.Now;
        // Only the day is kept, so a value read back is midnight of that day.
        set => DataHelper.SetString(FirstEnterKey, value.ToString(DateFormat, CultureInfo.InvariantCulture));
    }

    static bool TryReadFirstInitTime(out DateTime date) =>
        DateTime.TryParseExact(DataHelper.GetString(FirstEnterKey, ""), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    public static void InitSDK()
    {
        if (s_started)
        {
            Log.Info("Ads Module already started");
            return;
        }
        // Set before the steps below, so a repeated call cannot subscribe OnPlayResult twice or
        // create a second event object.
        s_started = true;
        Log.Info("Init Ads Module");
        // A damaged value would make every day the first one; it is replaced like a missing one.
        if (!TryReadFirstInitTime(out _)) FirstInitTime = Clock.Now.Date;
        // Reading Instance creates the dispatcher and binds MainThreadGuard to the current world.
        // It must come before LoadADConfig, which checks the guard and whose timed retries run
        // through the dispatcher.
        _ = Handler.Instance;
        LoadEvents.PlayResultEvent += __InternalHelper.OnPlayResult;
        // In the editor there is no event object and no configuration request, which is why the
        // queries below answer for themselves there.
        if (Application.IsEditor) return;
        var go = new GameObject(EventObjectName) { KeepAcrossLoads = true };
        go.AddComponent<LoadEvents>();
        // The platform learns the name only once the object and its LoadEvents exist, and before
        // the configuration that starts loading is requested, so events have a receiver.
        PlatManager.CurrentPlat.setEventObjName(EventObjectName);
        AdHelper.Instance.LoadADConfig();
    }

    public static AdStatus ShowAd(int position, Action<bool>? callback)
    {
        if (Application.IsEditor)
        {
            // The callback runs before this method returns, so a caller must be ready for it by
            // the time it calls.
            callback?.Invoke(true);
            return AdStatus.READY;
        }
        // The sign of the position picks the pool: -3 asks for Video, 3 and 0 ask for AD.
        return __InternalHelper.showAd(position, position < 0 ? AdType.Video : AdType.AD, false, "", callback);
    }

    public static AdStatus ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool>? callback)
    {
        LogHelper.logI("ShowBanner: " + bottom + ", " + bgColor_argb);
        BannerController.request(position, bgColor_argb, bottom, callback);
        return __InternalHelper.showAd(position, AdType.Banner, bottom, bgColor_argb ?? "", callback);
    }

    public static int GetBannerHeight() => PlatManager.CurrentPlat.GetBannerHeight();

    public static void HideBanner()
    {
        BannerController.hide();
        PlatManager.CurrentPlat.HideBanner();
    }

    public static bool HasBannerShow() => PlatManager.CurrentPlat.IsBannerShown();

    public static AdStatus ShowFloatIcon(int position, string offsetX, string offsetY, Action<bool>? callback)
    {
        LogHelper.logI("ShowFloatIcon: " + offsetX + ", " + offsetY);
        // Null offsets are passed on as empty strings.
        return __InternalHelper.showFloatIcon(position, offsetX ?? "", offsetY ?? "", callback);
    }

    public static void CloseFloatIcon() => PlatManager.CurrentPlat.CloseFloatIcon();

    public static bool hasReadyAd(int position, AdType pool) => Application.IsEditor || getNextPlayAd(position, pool) != null;

    public static bool canPlayToday(int pos, AdType type) => Application.IsEditor || PushDataManager.checkCanPlayToday(pos, type);

    /// <summary>
    /// Gives the unit that could play now, or null. Only the AD pool is gated by position, and
    /// there a position without a rule gets nothing; the other pools go straight to LoaderManager.
    /// </summary>
    static AdDetail? getNextPlayAd(int position, AdType pool)
    {
        if (pool == AdType.AD)
        {
            var rule = PushDataManager.findConvertParam(position);
            if (rule == null)
            {
                LogHelper.logI("位置{0} 没有配置高级选项， 不播放插屏", position);
                return null;
            }
            int played = AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(position);
            if (played > rule.maxPlayTimeOneDay)
            {
                LogHelper.logI("位置{0} 今日播放次数已超过上限{1} / {2}， 不播放插屏", position, played, rule.maxPlayTimeOneDay);
                return null;
            }
        }
        return LoaderManager.getReadyAd(pool);
    }

    /// <summary>The positions on which the pool's entry may show, as a JSON list (positive numbers negated).</summary>
    public static string getDisplayPosInfo(AdType type)
    {
        var list = new List<object?>();
        foreach (var piece in PushDataManager.getPosStr(type).Split(','))
        {
            int v = ReadPiece(piece);
            // The text "3,-5" gives [-3,-5]. A piece that is not a number, such as all, is listed
            // as 0.
            list.Add(v > 0 ? -v : v);
        }
        return Json.Serialize(list);
    }

    /// <summary>
    /// Both must agree: the day's allowance for the position, then the pool's position text.
    /// </summary>
    public static bool checkCanShowEnter(AdType type, int pos) =>
        Application.IsEditor || (canPlayToday(pos, type) && checkCanShowAdEnter(type, pos));

    static bool checkCanShowAdEnter(AdType type, int pos)
    {
        var s = PushDataManager.getPosStr(type);
        // An empty text or all admits every position and none admits no position. The words are
        // tested before the split because ReadPiece would turn them into 0.
        if (s.Length == 0 || s == "all") return true;
        if (s == "none") return false;
        foreach (var piece in s.Split(','))
            if (ReadPiece(piece) == pos) return true;
        return false;
    }

    /// <summary>
    /// Spaces around a number and a leading sign are accepted, so " -3" reads as -3.
    /// </summary>
    static int ReadPiece(string piece) =>
        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>Tests only: forget every piece of the module's process-wide state.</summary>
    internal static void ResetForTests()
    {
        // With this cleared, the next InitSDK runs its steps again, which also makes a new
        // dispatcher and binds the guard that is reset below.
        s_started = false;
        LoaderManager.Reset();
        __InternalHelper.Reset();
        BannerController.Reset();
        PushDataManager.Reset();
        LoadEvents.Reset();
        AdHelper.Reset();
        Handler.Reset();
        PlatManager.Reset();
        LogHelper.Reset();
        MainThreadGuard.Reset();
    }
}
