/*
 * Passes the module's ad operations to a native class through static calls, with ads sent as JSON
 * text and enums as integers. The class is looked up on first use and kept once found. While it is
 * missing, commands do nothing and queries answer false, 0 or an empty string, so callers need no
 * test of their own.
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

/// <summary>The device platform: each operation is one static call on the native ad class.</summary>
public sealed class PlatGP : IPlat
{
    public const string NativeClassName = "com.games.gp.sdks.AdAPIV2";

    NativeClass? _class;

    // Looked up again while missing, so a native side that registers late is still reached.
    NativeClass? Class => _class ??= NativeBridge.FindClass(NativeClassName);

    /// <summary>
    /// Without the native class the answer is false, the same as for a platform that lacks this ad
    /// type.
    /// </summary>
    public override bool HasAdType(string platName, AdType type) =>
        Class?.CallStatic<bool>("hasAdType", platName ?? "", (int)type) ?? false;

    public override void ShowAd(int position, AdType type, AdDetail item) =>
        Class?.CallStatic("ShowAd", position, Json.Serialize(ToJson(type, item)));

    public override void GetAdConfig(Action<string> callback)
    {
        // With no native class no receiver is made and the callback is not called.
        var cls = Class;
        if (cls == null) return;
        // The native side is given the receiver's name and a method name instead of a delegate, so
        // the answer arrives as a message to that object.
        var receiver = ADStringCallback.newInstance("getADConfig", callback);
        cls.CallStatic("getAdConfig", receiver.Name, "OnResult");
    }

    public override string GetDefaultAdConfig() => Class?.CallStatic<string>("getDefaultAdConfig") ?? "";

    public override void LoadAd(AdType poolType, List<AdDetail> items)
    {
        // The whole batch crosses in one call as a JSON array in the order of the list; each
        // element is built with the pool's type, which is also sent as a number.
        var list = new List<object?>(items.Count);
        foreach (var item in items) list.Add(ToJson(poolType, item));
        Class?.CallStatic("LoadAd", (int)poolType, Json.Serialize(list));
    }

    public override int GetBannerHeight() => Class?.CallStatic<int>("getBannerHeight") ?? 0;
    public override bool IsBannerShown() => Class?.CallStatic<bool>("isBannerShown") ?? false;
    public override void HideBanner() => Class?.CallStatic("hideBanner");
    public override void CloseFloatIcon() => Class?.CallStatic("CloseFloatIcon");
    public override void setEventObjName(string name) => Class?.CallStatic("setEventObjName", name ?? "");

    /// <summary>
    /// Null strings are replaced by empty ones before they cross to the native side, here and in
    /// the log calls below.
    /// </summary>
    public override void SendLTLog(string plat, AdType type, int position, string message, string unit) =>
        Class?.CallStatic("sendLTLog", plat ?? "", (int)type, position, message ?? "", unit ?? "");

    public override void SendFirebaseLog(string category, string action) =>
        Class?.CallStatic("sendFirebaseLog", category ?? "", action ?? "");

    public override void SendFacebookLog(string eventName, string data) =>
        Class?.CallStatic("sendFacebookLog", eventName ?? "", data ?? "");

    /// <summary>
    /// LogHelper comes here while useSDKLog is set, so logging through LogHelper from this method
    /// would recurse without end.
    /// </summary>
    public override void log(string message) => Class?.CallStatic("log", message ?? "");
}
