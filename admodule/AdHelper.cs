/*
 * Finds an ad configuration, turns it into pools and counts plays per day. LoadADConfig asks the
 * platform, and OnConfigAnswer takes the first usable text from the server answer, the cache and
 * the built-in default, in that order. ParseConfigText lets an object with status 1 through to
 * ParseADConfig, which hands position rules and pools to PushDataManager and then starts
 * LoaderManager. The play counters live in the preference store under keys that contain the day;
 * the parse reads them to leave out units already spent today.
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

/// <summary>Fetches and parses the ad configuration, and keeps the per-day play counters.</summary>
public sealed class AdHelper
{
    /// <summary>
    /// Holds the last server answer that passed Unusable, as raw text.
    /// </summary>
    public const string ConfigCacheKey = "ad_config_cache_pre";
    public const long ConfigRetryMs = 30000;

    static AdHelper? s_instance;
    public static AdHelper Instance => s_instance ??= new AdHelper();

    /// <summary>
    /// Counts requests, the first one included, and is raised before the platform is asked. This
    /// class never lowers it; only a new instance starts again at 0.
    /// </summary>
    public int mAdReloadTimes;

    static IPlat Plat => PlatManager.CurrentPlat;

    public void LoadADConfig()
    {
        MainThreadGuard.Check("LoadADConfig");
        // The values 0, 1 and 2 pass, so three requests go out and a fourth call ends the chain of
        // timed retries here.
        if (mAdReloadTimes > 2)
        {
            LogHelper.logI("广告配置重复请求3次， 不再重复请求");
            Plat.SendLTLog("AdConfig", AdType.Null, 0, "empty", "");
            return;
        }
        mAdReloadTimes++;
        LogHelper.logI("开始加载广告配置");
        Plat.GetAdConfig(OnConfigAnswer);
    }

    /// <summary>
    /// A null answer counts as an empty one. An exception is logged and reported with the prefix
    /// e1, and no retry is scheduled then; ParseADConfig catches its own exceptions and reports
    /// them as e2.
    /// </summary>
    internal void OnConfigAnswer(string? text)
    {
        try
        {
            text ??= "";
            LogHelper.logI("从服务器获取到广告配置数据: " + text);
            if (text.Length > 0 && Unusable(text) is string why)
            {
                // A damaged or wrongly typed answer must not replace a good cached configuration; it counts as no answer.
                LogHelper.logE("服务器广告配置不可用({0}), 已忽略: {1}", why, Clip(text));
                text = "";
            }
            // Empty means either that the server sent nothing or that its answer was rejected
            // above; both fall back to the cache.
            if (text.Length == 0)
            {
                text = DataHelper.GetString(ConfigCacheKey, "");
                LogHelper.logI("缓存中读取到配置:" + text);
                // The length is tested before Unusable, so an oversized text is dropped without
                // being parsed.
                if (text.Length > Json.MaxTextLength)
                {
                    // Far larger than any configuration: it would be loaded again at every start for nothing.
                    LogHelper.logE("缓存的广告配置过大, 已删除: {0}", text.Length.ToString(CultureInfo.InvariantCulture));
                    Preferences.DeleteKey(ConfigCacheKey);
                    text = "";
                }
                else if (text.Length > 0 && Unusable(text) is string cacheWhy)
                {
                    // A damaged cache would leave the whole session without ads although a default is at hand;
                    // it is passed over (and kept until a good answer replaces it).
                    LogHelper.logE("缓存的广告配置不可用({0}), 已忽略: {1}", cacheWhy, Clip(text));
                    text = "";
                }
            }
            else
            {
                // Only a server text that passed Unusable gets here; neither the cached text nor
                // the default is written back.
                DataHelper.SetString(ConfigCacheKey, text);
            }
            if (text.Length == 0)
            {
                // The default does not go through Unusable; ParseConfigText still demands an
                // object with status 1.
                text = Plat.GetDefaultAdConfig() ?? "";
                LogHelper.logI("本地默认配置:" + text);
            }
            if (text.Length == 0)
            {
                LogHelper.logI("没有获取到广告控制参数， 间隔30秒重新请求");
                // The retry runs through LoadADConfig and so counts towards its limit. With no
                // text from any source, requests go out at the start and after roughly 30 and 60
                // seconds, and the call at 90 gives up. The timer queues its work for the main
                // thread, which LoadADConfig checks for.
                GHandler.WaitForMillSeconds(ConfigRetryMs, LoadADConfig);
                return;
            }
            ParseConfigText(text);
        }
        catch (Exception e)
        {
            LogHelper.logE("加载广告配置报错: {0}", e.Message);
            Plat.SendLTLog("AdConfig", AdType.Null, 0, "e1:" + e.Message, "");
        }
    }

    /// <summary>Parses a configuration text and, when it is an object with status 1, builds the pools from it.</summary>
    internal void ParseConfigText(string text)
    {
        var obj = Json.ParseObject(text);
        if (obj == null)
        {
            LogHelper.logE("广告配置不是JSON对象, 已忽略: {0}", Clip(text));
            return;
        }
        // A missing or unreadable status reads as 0 and is refused like any other value than 1.
        if (JsonExtension.optInt(obj, "status", 0) != 1)
        {
            LogHelper.logI("广告配置status不为1, 已忽略");
            return;
        }
        ParseADConfig(obj);
    }

    /// <summary>
    /// Why a configuration text would leave the module without ads, or null when it names at least one
    /// pool with a unit that can be loaded and shown. Checked before a text is used or cached: the server
    /// may send anything, and a cached text that cannot be used would switch ads off at every start.
    /// </summary>
    internal static string? Unusable(string text)
    {
        var obj = Json.ParseObject(text);
        if (obj == null) return "不是JSON对象";
        if (JsonExtension.optInt(obj, "status", 0) != 1) return "status不为1";
        var data = JsonExtension.optArray(obj, "data");
        if (data == null || data.Count == 0) return "没有广告池";
        // The loop does not stop at the first good unit, because a later type that is not a number
        // must still reject the whole text.
        bool usable = false;
        foreach (var el in data)
        {
            var poolJson = el as Dictionary<string, object?>;
            int pool = JsonExtension.optInt(poolJson, "pool_type", -1);
            // Null is itself a defined enum value, so IsDefined alone would let -1 through; -1
            // also stands for a missing pool_type.
            if (pool == -1 || !Enum.IsDefined((AdType)pool)) continue;
            var details = JsonExtension.optArray(poolJson, "ad_detail");
            if (details == null) continue;
            foreach (var raw in details)
            {
                var detail = raw switch { null => "", string t => t, _ => Json.Serialize(raw) };
                var f = detail.Split('|');
                // Short rows and rows without a platform are skipped before their type is read, as
                // ParseDetail does, so a bad type in such a row does not reject the text.
                if (f.Length < 7 || f[0].Trim().Length == 0) continue;
                // The parse ends at a type that is not a number, dropping every pool after it.
                if (!int.TryParse(f[4].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)) return "广告类型不是数字: " + Clip(detail);
                if (type == -1 || !Enum.IsDefined((AdType)type)) continue;
                // ParseDetail reads an unreadable limit as 0, and a limit of 0 or less leaves no
                // plays, so such a unit would be refused there too. Today's counters are not
                // consulted here: a unit spent for today still makes the text usable.
                if (!int.TryParse(f[5].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var limit) || limit <= 0) continue;
                // Once one unit is usable the platform is not asked again; the remaining rows are
                // only checked for their type.
                if (usable || Plat.HasAdType(f[0].Trim(), (AdType)type)) usable = true;
            }
        }
        return usable ? null : "没有可用的广告单元";
    }

    /// <summary>
    /// Keeps log lines short: a text of 250 characters becomes its first 200 and three dots.
    /// </summary>
    static string Clip(string s) => s.Length <= 200 ? s : s[..200] + "...";

    public void ParseADConfig(Dictionary<string, object?>? json)
    {
        MainThreadGuard.Check("ParseADConfig");
        try
        {
            var cover = JsonExtension.optArray(json, "coverParam");
            if (cover != null)
                foreach (var el in cover)
                    PushDataManager.addConvertItem(AdCoverParam.Parse(el as Dictionary<string, object?>));

            // Without pools the method leaves before sort and startInit, but the position rules
            // added above stay in place.
            var data = JsonExtension.optArray(json, "data");
            if (data == null || data.Count == 0) return;

            foreach (var el in data)
            {
                var poolJson = el as Dictionary<string, object?>;
                var poolType = (AdType)JsonExtension.optInt(poolJson, "pool_type", -1);
                if (poolType == AdType.Null)
                {
                    LogHelper.logI("广告类型下发错误[" + -1 + "]");
                    continue;
                }
                var details = JsonExtension.optArray(poolJson, "ad_detail");
                if (details == null)
                {
                    LogHelper.logI("广告详情下发为空");
                    continue;
                }
                var key = ((int)poolType).ToString(CultureInfo.InvariantCulture);
                // Stored per pool number, so Video uses retryTimes_1 and batchSize_1.
                // AdDiagnostics reads retryTimes_ back under the same key, so the two spellings
                // must stay alike.
                DataHelper.SetInt("retryTimes_" + key, JsonExtension.optInt(poolJson, "retryTimes", 3));
                DataHelper.SetInt("batchSize_" + key, JsonExtension.optInt(poolJson, "batchSize", 3));

                var list = new List<AdDetail>();
                for (int i = 0; i < details.Count; i++)
                {
                    var detail = ParseDetail(details[i], i);
                    if (detail != null) list.Add(detail);
                }
                // A pool whose rows were all rejected is still handed over, with an empty list and
                // its position text.
                PushDataManager.addAdPoolDatas(poolType, list, JsonExtension.optString(poolJson, "pos_control", ""));
            }
            // Sorting waits until every pool is in and comes before startInit, so loading starts
            // from sorted pools.
            PushDataManager.sort();
            LoaderManager.startInit();
        }
        catch (Exception e)
        {
            LogHelper.logE("解析广告配置报错: {0}", e.Message);
            Plat.SendLTLog("AdConfig", AdType.Null, 0, "e2:" + e.Message, "");
        }
    }

    /// <summary>One detail string; null when rejected. A type field that is not a number throws and ends the parse.</summary>
    AdDetail? ParseDetail(object? raw, int index)
    {
        var text = raw switch { null => "", string s => s, _ => Json.Serialize(raw) };
        LogHelper.logI("解析: " + text);
        if (text.Length == 0)
        {
            LogHelper.logI("广告详情为空: " + index.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        if (!text.Contains('|'))
        {
            LogHelper.logI("广告详情格式不正确: " + text);
            return null;
        }
        var f = text.Split('|');
        if (f.Length < 7)
        {
            LogHelper.logI("广告详情格式不正确: " + text + ", 分割长度小于[7]");
            return null;
        }
        // Trimming comes before any field is used, so stray spaces cannot change the platform name
        // or the ids that make up the counter key.
        for (int k = 0; k < f.Length; k++) f[k] = f[k].Trim();
        var plat = f[0];
        if (plat.Length == 0)
        {
            LogHelper.logI("平台名称不能为空字符");
            return null;
        }
        // When this throws, the catch in ParseADConfig takes over, and sort and startInit are not
        // reached.
        var type = (AdType)int.Parse(f[4], NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (type == AdType.Null)
        {
            LogHelper.logI("指定广告类型不正确： " + f[4]);
            return null;
        }
        if (!Plat.HasAdType(plat, type))
        {
            LogHelper.logI("没有实现的广告： [" + plat + ", " + type.Name() + "]");
            return null;
        }
        // For example, net|a|k|u|1|5|2.5 gives a Video unit u of app a with a limit of 5 and an
        // eCPM of 2.5. An eCPM that is unreadable, infinite or not a number becomes 0, which keeps
        // such values out of the eCPM order.
        var d = new AdDetail
        {
            mAdPlat = plat,
            mAdAppID = f[1],
            mAdAppKey = f[2],
            mAdUnitID = f[3],
            mAdUnitType = type,
            mAdUnitLimit = int.TryParse(f[5], NumberStyles.Integer, CultureInfo.InvariantCulture, out var lim) ? lim : 0,
            mAdUnitECPM = float.TryParse(f[6], NumberStyles.Float, CultureInfo.InvariantCulture, out var e) && float.IsFinite(e) ? e : 0f,
        };
        // Needs the finished unit, since the counter key is built from its type, app id and unit
        // id. A limit read as 0 is also refused here.
        if (!isPushItemHasPlayTimeToday(d))
        {
            LogHelper.logI(d + "   ==>已经没有播放的次数了, 不添加到缓存池");
            return null;
        }
        return d;
    }

    // ---- per-day counters ----

    public static string GetDayKey() => Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// The day in the key starts a new count at midnight without any clearing. Platform and pool
    /// are not part of it, so entries with the same type, app id and unit id share one count, even
    /// across pools.
    /// </summary>
    public static string GetUniqueKey(AdDetail detail) =>
        GetDayKey() + "_pushitem_" + detail.mAdUnitType.Name() + "_" + detail.mAdAppID + "_" + detail.mAdUnitID;

    static string PositionKey(int position) => "position_" + position.ToString(CultureInfo.InvariantCulture) + "_" + GetDayKey();

    /// <summary>
    /// With a limit of 5, counts 0 to 4 still allow a play and 5 does not.
    /// </summary>
    public bool isPushItemHasPlayTimeToday(AdDetail detail) => GetPushItemAlreadyPlayTimesToday(detail) < detail.mAdUnitLimit;

    public int GetPushItemAlreadyPlayTimesToday(AdDetail detail) => DataHelper.GetInt(GetUniqueKey(detail), 0);

    /// <summary>
    /// Reads, adds one and writes back as separate steps, which is why it is held to the main
    /// thread: two interleaved calls could lose a play.
    /// </summary>
    public void AddPushItemAlreadyPlayTimesToday(AdDetail detail)
    {
        MainThreadGuard.Check("AddPushItemAlreadyPlayTimesToday");
        var key = GetUniqueKey(detail);
        DataHelper.SetInt(key, SaturatingIncrement(DataHelper.GetInt(key, 0)));
    }

    public int GetAdPlayedTimesToDayAtPosition(int position) => DataHelper.GetInt(PositionKey(position), 0);

    public void AddAdPlayedTimesToDayAtPosition(int position)
    {
        MainThreadGuard.Check("AddAdPlayedTimesToDayAtPosition");
        var key = PositionKey(position);
        DataHelper.SetInt(key, SaturatingIncrement(DataHelper.GetInt(key, 0)));
    }

    /// <summary>
    /// Stops at the largest int, since wrapping to a negative count would make a spent unit look
    /// playable again.
    /// </summary>
    static int SaturatingIncrement(int v) => v == int.MaxValue ? v : v + 1;

    /// <summary>
    /// The next use of Instance builds a new helper with its request count at 0; the stored
    /// counters and the cached configuration remain.
    /// </summary>
    internal static void Reset() => s_instance = null;
}
