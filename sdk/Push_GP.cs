/*
 * Implements the promotion and ad interface by calling static methods of a native class. Requests
 * with a later result create a uniquely named receiver and pass its name along; the first result
 * reaches the caller and the receiver is retired. Ready queries use OnStringResult, while ads,
 * banners and native ads use the U3DAdResultCallback made by NewResultReceiver. Without the native
 * class, ready queries answer false, simple queries return a fixed default, and show requests
 * return without calling back.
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

namespace Frostline.Sdk;

/// <summary>The platform promotion object over com.games.gp.sdks.ad.AdSDKApi.</summary>
public sealed class Push_GP : IPush
{
    public const string ClassName = "com.games.gp.sdks.ad.AdSDKApi";
    /// <summary>
    /// Upper bound on the height reported to the game, whatever the native side measures.
    /// </summary>
    const int MaxBannerHeight = 150;

    NativeClass? _java;
    /// <summary>
    /// Looked up on first use and kept once found; a failed lookup is tried again at the next
    /// access.
    /// </summary>
    NativeClass? Java => _java ??= NativeBridge.FindClass(ClassName);

    public override void GetGamePromotionData(bool isOnlyOne, int positioin, Action<List<GameShowData>?>? callback)
    {
        if (Java is not { } java) return;
        // The native call returns the promotion list as text right away, so the callback runs
        // before this method returns.
        callback?.Invoke(Parse(java.CallStatic<string>("GetPushDataJson", isOnlyOne, positioin)));
    }

    /// <summary>
    /// The ad id is sent as text, in invariant culture so that the device's language cannot change
    /// how it is written.
    /// </summary>
    public override void SendGamePromotionLog(int position, int adId) => Java?.CallStatic("SendGamePromotionLog", position, adId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public override void CallPushEvent(GameShowData item, int position)
    {
        // The item's id is read below, so a null item ends the call here.
        if (item == null) return;
        Java?.CallStatic("CallPushEvent", item.id, position);
    }

    public override void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int>? callback)
    {
        if (Java is not { } java) return;
        // The result carries seconds as a float, while the game's callback takes an int, so the
        // value goes through SdkText.Truncate.
        var receiver = NewResultReceiver("AdCallback_", (ok, type, code, seconds) =>
            callback?.Invoke(ok, type, code, SdkText.Truncate(seconds)));
        java.CallStatic("ShowWithCallbackName", position, receiver.GameObject.Name);
    }

    public override void ShowBanner(int position, string bgColor_argb, bool bottom, Action<bool>? callback)
    {
        if (Java is not { } java) return;
        // Banner callers want just the success flag; type, code and seconds are discarded.
        var receiver = NewResultReceiver("BannerCallback_", (ok, _, _, _) => callback?.Invoke(ok));
        java.CallStatic("ShowBanner", position, bgColor_argb ?? "", bottom, receiver.GameObject.Name);
    }

    /// <summary>
    /// A native height of 200 is reported as 150 and one of 90 stays 90; without the native class
    /// the answer is 0.
    /// </summary>
    public override int GetBannerHeight() => Math.Min(Java?.CallStatic<int>("getBannerHeight") ?? 0, MaxBannerHeight);
    public override bool hasAdType(PushType type) => true;
    /// <summary>
    /// The native method answers whether the limit is reached, so its result is inverted. The type
    /// is sent as its enum number, which ties the values of PushType to the native side:
    /// renumbering them would change the question asked. Without the class the answer is false.
    /// </summary>
    public override bool canPlayToday(int pos, PushType type) => Java is { } java && !java.CallStatic<bool>("isLimit", pos, (int)type);

    public override void isVideoReady(Action<bool>? callback)
    {
        if (Java is not { } java) { callback?.Invoke(false); return; }
        // Compared as exact text: "1" means ready, and anything else, including an empty answer,
        // means not ready.
        var r = OnStringResult.Create(ReceiverNames.Next("isVideoReady__"), data => callback?.Invoke(data == "1"));
        // The receiver has to exist before the call because its name is an argument, so a failed
        // call leaves one behind that must be cleaned up.
        if (!java.TryCallStatic("isVideoReadyT", r.GameObject.Name)) NotReady(r, callback);
    }

    public override void isAdReady(int position, Action<bool>? callback)
    {
        if (Java is not { } java) { callback?.Invoke(false); return; }
        var r = OnStringResult.Create(ReceiverNames.Next("isAdReady___"), data => callback?.Invoke(data == "1"));
        if (!java.TryCallStatic("isAdReadyT", position, r.GameObject.Name)) NotReady(r, callback);
    }

    /// <summary>
    /// A ready query whose native call failed will never be answered: it is answered "not ready" now
    /// (a failure must not pass for a ready ad) and its receiver is removed.
    /// </summary>
    static void NotReady(OnStringResult receiver, Action<bool>? callback)
    {
        // Cleared first, so an answer that still arrives finds no callback and cannot contradict
        // the "not ready" given below. The caller is told last, when the receiver is already
        // retired, so an exception from its callback leaves nothing behind.
        receiver.callback = null;
        ReceiverNames.Retire(receiver.GameObject);
        callback?.Invoke(false);
    }

    public override void ShowNative(int x, int y, int height, string bgColor, int position, Action<bool>? callback)
    {
        if (Java is not { } java) return;
        var receiver = NewResultReceiver("NativeCallback_", (ok, _, _, _) => callback?.Invoke(ok));
        java.CallStatic("ShowNative", x, y, height, bgColor ?? "", position, receiver.GameObject.Name);
    }

    public override void HideNative() => Java?.CallStatic("HideNative", false);
    public override void HideBanner() => Java?.CallStatic("HideBanner");
    /// <summary>
    /// A missing class counts as no banner showing.
    /// </summary>
    public override bool HasBannerShow() => Java?.CallStatic<bool>("HasBannerShow") ?? false;
    public override bool canShowMoreGame() => Java?.CallStatic<bool>("canAppWallShow") ?? false;
    public override void startMoreGame() => Java?.CallStatic("showAppWall");
    public override bool checkCanVideoShow() => true;
    public override string getVideoPosInfo() => Java?.CallStatic<string>("getVideoPosInfo") ?? "";

    /// <summary>A one-result receiver: the first result is delivered, then its object is removed.</summary>
    static U3DAdResultCallback NewResultReceiver(string prefix, Action<bool, PushType, AdPlayResultCode, float> onResult)
    {
        // The object is created separately from its component so that the result handler can
        // capture it and retire it later.
        var go = new GameObject(ReceiverNames.Next(prefix));
        bool answered = false;
        return go.AddComponent<U3DAdResultCallback>(r => r.OnResultEvt = (ok, type, code, seconds) =>
        {
            // The flag is captured per receiver and set before delivery, so a second result, even
            // one raised while onResult is running, is dropped.
            if (answered) return;
            answered = true;
            // Retiring in finally takes the object out of message delivery even when the caller's
            // handler throws.
            try { onResult(ok, type, code, seconds); }
            finally { ReceiverNames.Retire(go); }
        });
    }
}
