/*
 * Turns the text messages of the native ad side into typed static events. Each message method
 * hands its JSON text to one of three raise helpers, which parse it into an EventData and call the
 * listeners one by one. Show, close and play events also carry a position, which the message
 * itself does not bring: it is looked up from channel and unit in the map that __InternalHelper
 * fills when an ad is shown. The events are static, so listeners stay attached whatever happens to
 * an instance of this behaviour, until they unsubscribe or Reset runs.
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

namespace Frostline.AdModule;

/// <summary>Receives the native ad events by message and publishes them as the module's four events.</summary>
public sealed class LoadEvents : Behaviour
{
    public static event Action<bool, EventData>? LoadResultEvent;
    public static event Action<int, EventData>? ShowEvent;
    public static event Action<int, EventData>? CloseEvent;
    public static event Action<bool, int, EventData>? PlayResultEvent;

    public void onLoadSuccess(string data) => RaiseLoad(true, data);
    public void onLoadFail(string data) => RaiseLoad(false, data);
    public void onStartShow(string data) => RaisePosition(ShowEvent, "onStartShow", data);
    public void onClose(string data) => RaisePosition(CloseEvent, "onClose", data);
    public void onPlaySuccess(string data) => RaisePlay(true, data);
    public void onPlayFail(string data) => RaisePlay(false, data);

    /// <summary>Reads one event; a text that is not a JSON object yields a record that matches no unit.</summary>
    public static EventData parse(string? data)
    {
        var ev = new EventData { code = 0 };
        if (string.IsNullOrEmpty(data)) return ev;
        var obj = Json.ParseObject(data);
        if (obj == null)
        {
            LogHelper.logE("广告事件无法解析, 已忽略: {0}", Clip(data));
            return ev;
        }
        // The ad's identity sits in the nested revert object, while code and msg sit beside it, so
        // those two are still read when revert is missing.
        var revert = JsonExtension.optJson(obj, "revert");
        if (revert != null)
        {
            ev.channel = JsonExtension.optString(revert, "channel", "");
            ev.unit = JsonExtension.optString(revert, "unit", "");
            // A missing number becomes -1, not 0, so that absence is not read as the pool numbered
            // 0.
            ev.type = (AdType)JsonExtension.optInt(revert, "unitType", -1);
            ev.poolType = (AdType)JsonExtension.optInt(revert, "pool", -1);
        }
        else
        {
            LogHelper.logE("广告事件缺少revert对象: {0}", Clip(data));
        }
        ev.code = JsonExtension.optInt(obj, "code", 0);
        ev.message = JsonExtension.optString(obj, "msg", "");
        return ev;
    }

    /// <summary>
    /// Keeps log lines short: a text of 250 characters becomes its first 200 plus three dots.
    /// </summary>
    static string Clip(string s) => s.Length <= 200 ? s : s[..200] + "...";

    static int PositionOf(EventData ev) => __InternalHelper.GetPosition(ev.channel, ev.unit);

    static void RaiseLoad(bool success, string data)
    {
        // Parsing comes before the listener test, so a malformed message is logged even when
        // nobody listens.
        var ev = parse(data);
        var h = LoadResultEvent;
        if (h == null) return;
        // Listeners are called one at a time because a plain multicast call would stop at the
        // first exception.
        foreach (Action<bool, EventData> d in h.GetInvocationList())
            Guard(() => d(success, ev), success ? "onLoadSuccess" : "onLoadFail");
    }

    static void RaisePosition(Action<int, EventData>? h, string name, string data)
    {
        var ev = parse(data);
        if (h == null) return;
        // Looked up once, so every listener gets the same position even if one of them shows
        // another ad meanwhile.
        int pos = PositionOf(ev);
        foreach (Action<int, EventData> d in h.GetInvocationList())
            Guard(() => d(pos, ev), name);
    }

    static void RaisePlay(bool success, string data)
    {
        var ev = parse(data);
        var h = PlayResultEvent;
        if (h == null) return;
        int pos = PositionOf(ev);
        foreach (Action<bool, int, EventData> d in h.GetInvocationList())
            Guard(() => d(success, pos, ev), success ? "onPlaySuccess" : "onPlayFail");
    }

    // One failing listener (a caller's callback, say) must not keep the others from their event.
    static void Guard(Action a, string what)
    {
        try { a(); }
        catch (Exception e) { LogHelper.logE("广告事件{0}处理失败: {1}", what, e.Message); }
    }

    /// <summary>
    /// Drops the listeners of LoaderManager too; its own Reset must run as well, or its subscribed
    /// flag keeps startInit from attaching them again.
    /// </summary>
    internal static void Reset()
    {
        LoadResultEvent = null;
        ShowEvent = null;
        CloseEvent = null;
        PlayResultEvent = null;
    }
}
