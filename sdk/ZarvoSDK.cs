/*
 * Static facade through which the game starts the SDK and reaches its ads, logging, analytics and
 * account wrappers. Init stores the game's callback and then runs tryInit, which renews the four
 * wrappers and starts them in order. Most later calls simply forward to a wrapper, with a neutral
 * result if that wrapper is null. Native messages come back through OnPackageList and
 * OnStoragePermissionRefused, which update the shared static state and raise events. The
 * GetServerParam methods read remote values first and the package-list values second.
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

namespace Frostline.Sdk;

/// <summary>
/// The one entry point of the publisher SDK: start-up, ads and promotion, logs and analytics,
/// account services, and the game's callback through which native messages reach the game.
/// </summary>
public static class ZarvoSDK
{
    const string FirstOpenDayKey = "first_open_day_";

    /// <summary>
    /// Null means Init has not run yet; once set, it blocks further Init calls. User_GP.doInit
    /// hands it to the native side.
    /// </summary>
    public static SDKCallback? mInf;
    public static Push? push;
    public static Analystics? analys;
    public static User? user;
    public static __LogSender? log;
    /// <summary>
    /// The latest non-empty package-list message, kept as raw text even when its "param" object is
    /// missing.
    /// </summary>
    public static string serverControlData = "";
    /// <summary>
    /// Texts from the "param" object, used by the GetServerParam methods when no remote value
    /// exists. OnPackageList replaces the whole dictionary and does not edit it.
    /// </summary>
    public static Dictionary<string, string> serverDynamicData = new(StringComparer.Ordinal);
    /// <summary>
    /// Remembers a refusal that arrived while nobody listened, so that checkObbStoragePermission
    /// can act on it later.
    /// </summary>
    public static bool isAlreadyRefuseStoragePermission;

    public static event Action<string>? OnGotPackageListDataEvent;
    public static event Action? OnRefuseStoragePermissionEvent;

    /// <summary>
    /// The wrappers exist from the first use of this class, so a call made before Init meets an
    /// object and not null, though its implementation has not been started.
    /// </summary>
    static ZarvoSDK() => CreateWrappers();

    static void CreateWrappers()
    {
        user = new User();
        analys = new Analystics();
        log = new __LogSender();
        push = new Push();
    }

    public static UPlatType SDKPlat => ZarvoControl.mPlat;

    // ---- start-up ----

    public static void Init(SDKCallback? callback)
    {
        Log.Error("Init ZarvoSDK");
        // The first call wins: a later call changes neither the callback nor the wrappers. To run
        // the start-up steps again, call tryInit.
        if (mInf != null) return;
        // Must be set before tryInit, because starting the user wrapper reads it. The default
        // object stands in for null, which also keeps the guard above working.
        mInf = callback ?? new DefaultSDKCallback();
        // Written only when no day is stored, so later launches keep the first day and
        // isFirstOpenDay turns false once the date changes.
        if (!Preferences.HasKey(FirstOpenDayKey) || Preferences.GetString(FirstOpenDayKey).Length == 0)
            Preferences.SetString(FirstOpenDayKey, DayText(Clock.Now));
        tryInit();
    }

    /// <summary>
    /// Runs user, analytics, log and push in that order. If one throws, the later ones and the link
    /// object are skipped and a warning is logged, so the game itself does not see the exception.
    /// Each run creates new wrappers, so references the game took from the old fields no longer
    /// match.
    /// </summary>
    public static void tryInit()
    {
        try
        {
            CreateWrappers();
            user!.Init();
            analys!.Init();
            log!.Init();
            push!.Init();
            // Inactive objects are searched too, so a second run does not add another link object.
            // The editor gets none here.
            if (!Application.IsEditor && World.Current.FindObjectOfType<SDKLinkUI>(true) == null)
                new GameObject(SDKLinkUI.ObjectName).AddComponent<SDKLinkUI>();
        }
        catch (Exception e)
        {
            Log.Warning("Init ZarvoSDK Fail:" + e.Message);
        }
    }

    /// <summary>
    /// Parts carry no leading zeros, so month 3 and day 5 end the text as "_3_5". The stored first
    /// day is compared as text, so a change of format would stop existing values from matching.
    /// </summary>
    static string DayText(DateTime d) => d.Year + "_" + d.Month + "_" + d.Day;

    /// <summary>
    /// Stays false until Init has stored a day, since a missing entry cannot equal a day text.
    /// </summary>
    public static bool isFirstOpenDay() => Preferences.GetString(FirstOpenDayKey, "") == DayText(Clock.Now);

    // ---- ads ----

    public static void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int>? callback) =>
        push?.ShowAdAndVideo(position, callback);

    /// <summary>
    /// The push wrapper takes the offsets as texts; the invariant culture keeps the digits and the
    /// minus sign the same on every device language.
    /// </summary>
    public static void ShowFloatIcon(int position, int offsetX, int offsetY, Action<bool, PushType, AdPlayResultCode, int>? callback) =>
        push?.ShowFloatIcon(position, offsetX.ToString(CultureInfo.InvariantCulture), offsetY.ToString(CultureInfo.InvariantCulture), callback);

    public static void closeFloatIcon() => push?.closeFloatIcon();

    /// <summary>
    /// The shorter overloads end in the four-argument one: no colour is given, and the banner goes
    /// to the bottom unless the caller chooses.
    /// </summary>
    public static void ShowBanner(int position, Action<bool>? callback) => ShowBanner(position, "", true, callback);
    public static void ShowBanner(int position, bool bottom, Action<bool>? callback) => ShowBanner(position, "", bottom, callback);
    public static void ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool>? callback) =>
        push?.ShowBanner(position, bgColor_argb ?? "", bottom, callback);

    public static int GetBannerHeight()
    {
        Log.Info("GetBannerHeight");
        return push?.GetBannerHeight() ?? 0;
    }

    public static void HideBanner() => push?.HideBanner();
    public static bool HasBannerShow() => push?.HasBannerShow() ?? false;
    public static bool hasAdType(PushType type) => true;
    public static bool canPlayToday(int pos, PushType type) => push?.canPlayToday(pos, type) ?? false;
    public static void checkIsVideoReady(Action<bool>? callback) => push?.isVideoReady(callback);
    public static void checkIsScreenAdReady(int position, Action<bool>? callback) => push?.isAdReady(position, callback);

    /// <summary>The positions where the video entry may show; entries that are not ints are dropped.</summary>
    public static List<int> getVideoDisplayPosInfo()
    {
        // The result is never null: an answer that is not a JSON array gives an empty list. Order
        // and duplicates are kept, so [4, "7", 2.5, "x", 4] gives 4, 7, 4.
        var result = new List<int>();
        var list = Json.ParseArray(push?.getVideoPosInfo());
        if (list == null) return result;
        foreach (var v in list)
        {
            // The range check comes before the cast, which would otherwise wrap a large long into
            // an unrelated position.
            if (v is long l && l >= int.MinValue && l <= int.MaxValue) result.Add((int)l);
            else if (v is string s && SdkText.TryInt(s, out var i)) result.Add(i);
        }
        return result;
    }

    public static bool checkCanDisplayVideoEnter(int position) => push?.checkCanDisplayVideoEnter(position) ?? false;

    /// <summary>
    /// The callback gets false before the method returns, so a caller waiting for the outcome can
    /// go on. The same holds for the centred form.
    /// </summary>
    public static void ShowNative(int x, int y, int height, string bgColor, int position, Action<bool>? callback) => callback?.Invoke(false);
    public static void ShowNativeHorizontalCenter(int y, int height, string bgColor, int position, Action<bool>? callback) => callback?.Invoke(false);
    public static void ShowNative2(int position) { }
    public static void HideNative() { }
    public static void startMoreGame() { }
    public static bool canShowMoreGame() => false;

    // ---- promotion ----

    public static void GetGamePromotionData(bool isOnlyForOne, int position, Action<List<GameShowData>?>? callback)
    {
        Log.Error("GetGamePromotionData");
        // The answer is null, not an empty list, and comes before this method returns, so
        // callbacks must accept null.
        callback?.Invoke(null);
    }

    public static void SendGamePromotionLog(int position, int adId) { }
    public static void CallPushEvent(GameShowData item, int position) { }

    // ---- logs and analytics ----

    public static void SendStartGameLog() => log?.SendStartGameLog();

    public static void SendGameOverLog(bool isWin, int revieveCount, float distance, float score, int gameTimeSeconds, int coinCollection) =>
        log?.SendGameOverLog(isWin, revieveCount, distance, score, gameTimeSeconds, coinCollection);

    public static void SendConsumeLog(bool isBuyItem, int costCount, int coinOrDiamondId, int itemIdFor, int consumePath) =>
        log?.SendConsumeLog(isBuyItem, costCount, coinOrDiamondId, itemIdFor, consumePath);

    public static void SendPageLog(bool isPage, string from, string to, string mark) => log?.SendPageLog(isPage, from, to, mark);

    public static void SendGPLog(string category, string action, string label) => analys?.SendLog(category, action, label);

    public static void SendStreamEvent(string eventName, string param, bool newUserEvent)
    {
        Log.Error("SendStreamEvent:" + eventName + ", " + param + ", " + newUserEvent);
        analys?.SendStreamEvent(eventName, param, newUserEvent);
    }

    public static void SendStreamEventJson(string eventName, string json, bool newUserEvent)
    {
        Log.Error("SendStreamEventJson:" + eventName + ", " + json + ", " + newUserEvent);
        analys?.SendStreamEventJson(eventName, json, newUserEvent);
    }

    // ---- account and services ----

    public static string getRemoteStringParam(string key, string def) => user?.getRemoteStringParam(key, def) ?? def;
    /// <summary>
    /// def is used here only when the wrapper is null; a key without a value is already turned into
    /// def inside User. The long and double reads work alike.
    /// </summary>
    public static bool getRemoteBooleanParam(string key, bool def) => user?.getRemoteBooleanParam(key, def) ?? def;
    public static long getRemoteLongParam(string key, long def) => user?.getRemoteLongParam(key, def) ?? def;
    public static double getRemoteDoubleParam(string key, double def) => user?.getRemoteDoubleParam(key, def) ?? def;
    public static bool hasRemoteConfig(string key) => user?.hasRemoteParam(key) ?? false;

    public static void showComplaintDialog() => user?.showActivityDialog();
    public static void jumpToGP() => user?.jumpToGP();
    public static void ExitGame() => user?.exitGame();
    public static void uploadRankScore(int score, Action<string>? callback) => user?.uploadRankScore(score, callback);
    public static void getRankData(Action<string>? callback) => user?.getRankData(callback);
    public static void ShareFacebook(Action<bool>? callback, string imagePath = "") => user?.shareFackbook(callback, imagePath ?? "");
    /// <summary>
    /// The literal travels in the place of an image path and reaches the native share call
    /// unchanged.
    /// </summary>
    public static void ShareFacebookDynmic(Action<bool>? callback) => user?.shareFackbook(callback, "dynmic");
    public static void jumpToFBPage(string url) => user?.jumpToFBPage(url);
    public static void sendGameRequest(string message, Action<int>? callback) => user?.sendGameRequest(message, callback);
    public static void sendJoinGroupPageShowLog() => user?.sendJoinGroupPageShow();
    public static bool isInstallFB() => user?.isInstallFB() ?? false;
    public static void sendFBEvent(string eventName) => user?.sendFBEvent(eventName);
    public static void sendFBEvent(string eventName, Dictionary<string, string> datas) => user?.sendFBEvent(eventName, datas);
    public static void sendFBEvent(string eventName, double value) => user?.sendFBEvent(eventName, value);

    /// <summary>
    /// Level 5 is sent as the pair "fb_level" and "5", which User_GP turns into JSON for the native
    /// call.
    /// </summary>
    public static void sendCompleLevelEvent(int level) =>
        sendFBEvent("fb_mobile_level_achieved", new Dictionary<string, string> { ["fb_level"] = level.ToString(CultureInfo.InvariantCulture) });

    public static void sendCompletedTutorialEvent() => sendFBEvent("fb_mobile_tutorial_completion");

    public static string getCountryCode() => user?.getCountry() ?? "";

    public static void showToast(string message)
    {
        Log.Error("ShowToast: " + message);
        user?.showToast(message);
    }

    public static void showTestToast(string message) => user?.showTestToast(message);
    public static void requestPermission(string name) => user?.requestPermission(name);
    public static bool getActivityPage() => user?.getActivityPage() ?? false;

    /// <summary>
    /// The delay becomes a fixed moment counted from Clock.Now, then takes the same path as
    /// sendPushAtTime. That path ends in User, where the callback is not run.
    /// </summary>
    public static void sendPushDelay(string title, string message, int delaySeconds, Action<int>? callback) =>
        sendPushAtTime(title, message, Clock.Now.AddSeconds(delaySeconds), callback);

    public static void sendPushAtTime(string title, string message, DateTime when, Action<int>? callback) =>
        user?.sendPushAtTime(title, message, when, callback);

    public static void delPush(int id) => user?.delPush(id);
    public static void delPush(List<int> ids) => user?.delPush(ids);

    /// <summary>
    /// Registers a listener that reacts when storage permission is refused. Each call adds its own
    /// listener with its own testRes and tips, and these stay until ResetForTests, so call it once
    /// for each resource.
    /// </summary>
    public static void checkObbStoragePermission(string testRes, string tips = "Unable to run without storage permission")
    {
        // In the editor a wrong testRes is reported at once; on a device it would make every
        // refusal look like missing data.
        if (Application.IsEditor && !ResourceLoads(testRes))
            Log.Error("资源加载失败， 请确认checkObbStoragePermission接口传的testRes资源存在[" + testRes + "]");
        OnRefuseStoragePermissionEvent += () =>
        {
            Log.Info("OnRefuseStoragePermissionEvent...");
            // A refusal alone shows nothing. The dialog appears only when the test resource cannot
            // be loaded, which means the game really lacks its data.
            if (!ResourceLoads(testRes)) user?.showTipsDialog(tips);
        };
        // Delivers a refusal that came before any listener existed. It must follow the
        // subscription above, or the new listener would miss it.
        if (isAlreadyRefuseStoragePermission) OnRefuseStoragePermissionEvent?.Invoke();
    }

    /// <summary>
    /// A name passes when it loads either as a text or as a prefab; a null or empty name fails
    /// without a lookup.
    /// </summary>
    static bool ResourceLoads(string name) =>
        !string.IsNullOrEmpty(name) && (Resources.LoadText(name) != null || Resources.LoadPrefab(name) != null);

    // ---- server values ----

    public static bool GetServerParamB(string key, bool def)
    {
        // A remote value wins over the package list. Package-list texts are read as ints, so "1"
        // gives true, "0" and "-1" give false, and "true" does not read and gives def.
        if (hasRemoteConfig(key)) return getRemoteBooleanParam(key, def);
        return serverDynamicData.TryGetValue(key, out var s) && SdkText.TryInt(s, out var v) ? v > 0 : def;
    }

    public static int GetServerParamI(string key, int def)
    {
        if (hasRemoteConfig(key))
        {
            long l = getRemoteLongParam(key, def);
            // A remote value outside the int range gives def and is not wrapped: 3000000000 does
            // not fit, so the caller gets its own default.
            return l >= int.MinValue && l <= int.MaxValue ? (int)l : def;
        }
        return serverDynamicData.TryGetValue(key, out var s) && SdkText.TryInt(s, out var v) ? v : def;
    }

    public static float GetServerParamF(string key, float def)
    {
        if (hasRemoteConfig(key))
        {
            double d = getRemoteDoubleParam(key, def);
            // NaN and infinity are refused before the cast. Package-list texts get the same check
            // through SdkText.TryFloat.
            return double.IsFinite(d) ? (float)d : def;
        }
        return serverDynamicData.TryGetValue(key, out var s) && SdkText.TryFloat(s, out var v) ? v : def;
    }

    public static string GetServerParamS(string key, string def)
    {
        if (hasRemoteConfig(key)) return getRemoteStringParam(key, def);
        // The stored text is returned as it is, with no trimming or parsing, and def is used only
        // when the key is absent.
        return serverDynamicData.TryGetValue(key, out var s) ? s : def;
    }

    // ---- native messages routed here ----

    /// <summary>A package-list message: kept as text, its "param" values kept by key.</summary>
    internal static void OnPackageList(string message)
    {
        // An empty message leaves the stored values alone but still raises the event below.
        if (message.Length > 0)
        {
            serverControlData = message;
            if (Json.GetObject(Json.ParseObject(message), "param") is { } param)
            {
                // Filled aside and assigned in one step, so code that walks the old dictionary is
                // not disturbed, and keys missing from the new message disappear.
                var values = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (var (key, value) in param)
                {
                    // Null values are left out so that the GetServerParam methods fall back to
                    // def; SdkText.Of would have stored them as an empty text.
                    if (string.IsNullOrEmpty(key) || value == null) continue;
                    var text = SdkText.Of(value);
                    values[key] = text;
                    Log.Error(key + "=> " + text);
                }
                serverDynamicData = values;
            }
            else Log.Warning("onGotPackListData: no \"param\" object; server values kept as they were");
        }
        // Raised after the values are stored, so a listener that calls a GetServerParam method
        // already sees the new ones. Listeners get the raw message, even when it had no "param"
        // object.
        if (OnGotPackageListDataEvent != null)
        {
            Log.Info("call event");
            OnGotPackageListDataEvent.Invoke(message);
        }
    }

    internal static void OnStoragePermissionRefused()
    {
        // With a listener present the refusal is handled now and the flag stays as it was; without
        // one it is kept for a later checkObbStoragePermission.
        if (OnRefuseStoragePermissionEvent != null) OnRefuseStoragePermissionEvent.Invoke();
        else isAlreadyRefuseStoragePermission = true;
    }

    /// <summary>Tests only: forget the callback, the server values and the listeners.</summary>
    internal static void ResetForTests()
    {
        // Clearing this lets Init run again. The new wrappers still reach the implementations
        // cached in ZarvoControl, which has its own reset, and the stored first day is not
        // touched.
        mInf = null;
        serverControlData = "";
        serverDynamicData = new Dictionary<string, string>(StringComparer.Ordinal);
        isAlreadyRefuseStoragePermission = false;
        OnGotPackageListDataEvent = null;
        OnRefuseStoragePermissionEvent = null;
        CreateWrappers();
    }
}
