/*
 * Keeps the ad pools filled by asking the loader for a batch, sending it to the platform and
 * reacting to what comes back. startInit subscribes to the native events and starts one load per
 * pool; after that each load result, time-out or close may start the next load of its pool. Every
 * requested item gets a one-minute timer, which a result cancels and whose expiry counts as a
 * failed load. When a pool has nothing to load, a single delayed retry is armed for it. The maps
 * have no locks, so the code must run on the main thread.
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

/// <summary>Drives loading: batches, time-outs, quarantine, follow-up loads, and turns native events into counters and event logs.</summary>
public static class LoaderManager
{
    public const long LoadTimeoutMs = 60000;
    public const long RetryWaitMs = 60000;
    public const long QuarantineMs = 30000;

    static ILoader? _loader;
    static bool s_subscribed;
    /// <summary>
    /// Keyed by ad unit id, not by pool; a newer request for the same id replaces the entry.
    /// </summary>
    public static readonly Dictionary<string, MainThreadTimer> loadTimeoutTimers = new();
    // One pending "try again in a minute" per pool; more would only pile up redundant timers.
    static readonly Dictionary<AdType, MainThreadTimer> s_retryWaits = new();

    /// <summary>
    /// Created on first use, so the first access after Reset starts with a fresh loader.
    /// </summary>
    public static ILoader mLoader => _loader ??= new Loader_ECPM();

    static IPlat Plat => PlatManager.CurrentPlat;

    public static void notifyLog(string message) => LogHelper.logI(message);

    public static void startInit()
    {
        MainThreadGuard.Check("startInit");
        // startInit may run again to start loads, but a second subscription would make each result
        // count twice.
        if (!s_subscribed)
        {
            s_subscribed = true;
            LoadEvents.LoadResultEvent += OnLoadResult;
            LoadEvents.PlayResultEvent += OnPlayResult;
            LoadEvents.ShowEvent += OnShow;
            LoadEvents.CloseEvent += OnClose;
        }
        // Sorted by number so that the pools start in a fixed order, whatever order they are
        // declared in.
        foreach (var type in Enum.GetValues<AdType>().Where(t => t != AdType.Null).OrderBy(t => (int)t))
            startLoad(type);
    }

    public static void startLoad(AdType type)
    {
        // The check records and logs a violation but does not stop the load.
        MainThreadGuard.Check("startLoad");
        Log.Info("开始加载广告池: " + type.Name());
        var loader = mLoader;
        if (!loader.NeedCacheNext(type))
        {
            LogHelper.logI("当前不需要再缓存广告， 本次请求终止[" + type.Name() + "]");
            return;
        }
        var batch = loader.getNextLoadItems(type);
        if (batch == null || batch.Count == 0)
        {
            LogHelper.logI("当前没有可以缓存的广告版位， 本次请求终止[" + type.Name() + "]， 等1分钟之后进行重新尝试");
            RetryLater(type);
            return;
        }
        Plat.LoadAd(type, batch);
        foreach (var item in batch)
        {
            loader.AddLoading(type, item);
            var id = item.mAdUnitID;
            // Declared before it is assigned so that the callback can hand its own timer to
            // OnLoadTimeout, which needs it to recognise its entry.
            MainThreadTimer? timer = null;
            timer = GHandler.WaitForMillSeconds(LoadTimeoutMs, () => OnLoadTimeout(type, item, timer!));
            loadTimeoutTimers[id] = timer;
        }
    }

    static void RetryLater(AdType type)
    {
        if (s_retryWaits.ContainsKey(type)) return;
        s_retryWaits[type] = GHandler.WaitForMillSeconds(RetryWaitMs, () =>
        {
            // Removed before the load starts: if the pool is still empty, startLoad comes back to
            // RetryLater, which would refuse to arm a new timer while the old entry stood.
            s_retryWaits.Remove(type);
            startLoad(type);
        });
    }

    static void OnLoadTimeout(AdType type, AdDetail item, MainThreadTimer timer)
    {
        MainThreadGuard.Check("load timeout");
        LogHelper.logI("[{0}, {1}, {2}] 加载超时， 尝试下一家加载", item.mAdPlat, item.mAdUnitType.Name(), item.mAdUnitID);
        mLoader.loadResult(false, type, item);
        // Removes the entry only if it still belongs to this timer. If the same unit was requested
        // again, the map holds the newer timer, and dropping that would leave its load without a
        // way to cancel the time-out.
        if (loadTimeoutTimers.TryGetValue(item.mAdUnitID, out var stored) && ReferenceEquals(stored, timer))
            loadTimeoutTimers.Remove(item.mAdUnitID);
        startLoad(type);
    }

    public static AdDetail? getReadyAd(AdType type) => mLoader.getNextReadyAd(type);

    public static void removeReady(AdType type, AdDetail item) => mLoader.RemoveReady(type, item);

    /// <summary>
    /// Handles one native load result in a fixed order: report it, cancel the time-out, tell the
    /// loader, and last decide whether the pool needs another load.
    /// </summary>
    static void OnLoadResult(bool success, EventData ev)
    {
        MainThreadGuard.Check("LoadResultEvent");
        var pool = ev.poolType;
        var item = PushDataManager.findAdDetail(pool, ev.channel, ev.unit);
        if (item != null && success)
        {
            mLoader.addReady(pool, item);
            // The flag is stored through DataHelper, so the place of the first unit that filled
            // this pool is reported once, not on each load.
            var flag = pool.EventName() + "_FirstHit";
            if (DataHelper.GetInt(flag, 0) == 0)
            {
                Plat.SendFirebaseLog(flag, PushDataManager.findAdDetailIndex(pool, item).ToString(CultureInfo.InvariantCulture));
                DataHelper.SetInt(flag, 1);
            }
            // A loaded banner goes to its controller and sends no "loaded" log line.
            if (pool == AdType.Banner) BannerController.onBannerLoaded();
            else Plat.SendLTLog(ev.channel ?? "", pool, 0, "loaded", ev.unit ?? "");
        }
        else
        {
            // Also reached when a load succeeded but its unit is not in the push data. The result
            // text joins code and message, so code 3 with "no fill" is sent as "3_no fill".
            Plat.SendLTLog(ev.channel ?? "", pool, 0, ev.code.ToString(CultureInfo.InvariantCulture) + "_" + ev.message, ev.unit ?? "");
        }

        if (item != null && loadTimeoutTimers.TryGetValue(item.mAdUnitID, out var timer))
        {
            LogHelper.logI("[{0}, {1}, {2}], 加载结果{3} 取消加载超时等待", item.mAdPlat, item.mAdUnitType.Name(), item.mAdUnitID, success ? "True" : "False");
            // Stopping also cancels a time-out that has fired but still waits in the main thread's
            // queue, so this load cannot be counted as failed afterwards.
            timer.Stop();
            loadTimeoutTimers.Remove(item.mAdUnitID);
        }
        // The loader learns the outcome before it is asked below whether the pool needs more, so
        // its answer can take this result into account.
        mLoader.loadResult(success, pool, item);

        // The open-screen pool is not refilled here, nor in OnClose.
        if (pool == AdType.OpenScreen)
        {
            LogHelper.logI("开屏广告不尝试重新加载");
        }
        else if (mLoader.NeedCacheNext(pool))
        {
            if (mLoader.CheckCanLoadAd(pool)) startLoad(pool);
            else
            {
                LogHelper.logI("当前没有可以加载的广告， 等1分钟之后进行重新尝试");
                // For this one channel the load is tried at once; if no batch is found, startLoad
                // arms the one-minute retry itself. Other channels go straight to that wait.
                if (ev.channel == Loader_ECPM.HuaweiNetwork) startLoad(pool);
                else RetryLater(pool);
            }
        }
        else
        {
            LogHelper.logI("广告池{0}, 不需要加载广告", pool.Name());
        }
        mLoader.printStatus(pool);
    }

    static void OnPlayResult(bool success, int position, EventData ev)
    {
        MainThreadGuard.Check("PlayResultEvent");
        var pool = ev.poolType;
        var name = pool.EventName();
        var item = PushDataManager.findAdDetail(pool, ev.channel, ev.unit);
        var channel = ev.channel ?? "";
        if (item != null && success)
        {
            Plat.SendFirebaseLog(name + "PlaySuccess", channel);
            // The channel is sent twice, as the value of a common event and as part of an event
            // name, so plays can be counted in total and per channel.
            Plat.SendFirebaseLog(name + "PlaySuccess_" + channel, "");
            Plat.SendFacebookLog(name + "PlaySuccess", channel);
            Plat.SendLTLog(channel, pool, position, "1", ev.unit ?? "");
            VideoEvents.checkIsVideoLiker(channel, pool);
        }
        else
        {
            Plat.SendFirebaseLog(name + "PlayFail", channel);
            Plat.SendFirebaseLog(name + "PlayFail_" + channel, "");
            Plat.SendFacebookLog(name + "PlayFail", channel);
            Plat.SendLTLog(channel, pool, position, ev.code.ToString(CultureInfo.InvariantCulture) + "_" + ev.message, ev.unit ?? "");
        }
        if (item != null)
        {
            var helper = AdHelper.Instance;
            if (success)
            {
                // Only successful plays raise the two daily counters; the one per position is what
                // __InternalHelper compares with the position's daily limit.
                helper.AddAdPlayedTimesToDayAtPosition(position);
                helper.AddPushItemAlreadyPlayTimesToday(item);
            }
            // The item leaves the ready list after a failed play too, so it is not offered again
            // without a new load. A banner stays ready.
            if (pool != AdType.Banner) mLoader.RemoveReady(pool, item);
            LogHelper.logI("[{0}, {1}, {2}, {3}] 播放成功, 已播放次数为: {4} / {5}", pool.Name(), item.mAdPlat, item.mAdUnitID,
                item.mAdUnitECPM, helper.GetPushItemAlreadyPlayTimesToday(item), item.mAdUnitLimit);
        }
        mLoader.printStatus(pool);
    }

    static void OnShow(int position, EventData ev) =>
        Plat.SendLTLog(ev.channel ?? "", ev.poolType, position, ev.poolType.EventName(), ev.unit ?? "");

    /// <summary>
    /// Closing an ad is what refills its pool; a play result removes the item but starts no load.
    /// </summary>
    static void OnClose(int position, EventData ev)
    {
        if (ev.poolType == AdType.OpenScreen) return;
        if (mLoader.NeedCacheNext(ev.poolType)) startLoad(ev.poolType);
    }

    internal static void Reset()
    {
        // Timers are stopped before the maps are cleared, since afterwards nothing would be left
        // to stop them by and they would start loads on the new state.
        foreach (var t in loadTimeoutTimers.Values) t.Stop();
        foreach (var t in s_retryWaits.Values) t.Stop();
        loadTimeoutTimers.Clear();
        s_retryWaits.Clear();
        _loader = null;
        // The handlers are not detached here, so LoadEvents.Reset must run too, or the next
        // startInit attaches them twice.
        s_subscribed = false;
    }
}
