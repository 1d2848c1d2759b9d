/*
 * Carries account, mail, ranking, sharing and remote-value calls to static methods of one native
 * class. doInit looks the class up and must run first; while mJava is null, calls do nothing or
 * return a fallback. Answers that come later are addressed by name: mail, game requests and shares
 * pass the name of a receiver object made for the call, while nickname and ranking answers go to
 * methods on the shared SDKLinkUI object. Str and Call hold the null handling for the simple
 * forwards.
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

/// <summary>The account service over the native class com.games.gp.sdks.account.GPSDK.</summary>
public sealed class User_GP : IUser
{
    public const string ClassName = "com.games.gp.sdks.account.GPSDK";

    NativeClass? mJava;
    OnStringResult? _nicknameReceiver;
    /// <summary>
    /// Counts the updateUserInfo requests still waiting for an answer; the shared receiver is
    /// removed when it falls back to zero.
    /// </summary>
    int _nicknamePending;

    /// <summary>
    /// Relies on ZarvoSDK.Init having set mInf before the wrappers start. The callback is put on
    /// the receiver before initAPI runs, so a message sent during native start-up already finds it.
    /// </summary>
    public override void doInit(SDKCallbackInf inf)
    {
        mJava = NativeBridge.FindClass(ClassName);
        var activity = HostActivity.Acquire();
        inf.callback = ZarvoSDK.mInf;
        int w = Application.ScreenWidth, h = Application.ScreenHeight;
        Log.Error("width=" + w);
        Log.Error("height=" + h);
        // Landscape means height below width: 1920 by 1080 gives true, and a square screen gives
        // false.
        Log.Error("isHorizontal=" + (h < w));
        // The activity handle is released even when initAPI throws. The exception then travels up
        // to ZarvoSDK.tryInit, which logs it.
        try
        {
            mJava?.CallStatic("initAPI", activity, h < w, new SDKGetterInf(ZarvoSDK.mInf), inf.GameObject.Name);
        }
        finally { activity?.Dispose(); }
    }

    /// <summary>
    /// A missing class and a null native answer both become an empty text, so callers cannot tell
    /// the two apart.
    /// </summary>
    string Str(string method, params object?[] args) => mJava?.CallStatic<string>(method, args) ?? "";
    void Call(string method, params object?[] args) => mJava?.CallStatic(method, args);

    public override string getNickName() => Str("getNickName");
    /// <summary>
    /// Without the native class a fixed id is returned instead of the empty text that Str would
    /// give.
    /// </summary>
    public override string getChannelId() => mJava == null ? "9999999" : Str("getChannelId");

    /// <summary>
    /// Sends both values in one native call and returns before the answer is known; the answer
    /// comes back through OnNicknameAnswer. Without the native class nothing is sent and no result
    /// is reported.
    /// </summary>
    public override void updateUserInfo(string nickname, string phone)
    {
        if (mJava == null) return;
        var link = SDKLinkUI.Instance();
        // Every receiver on the link object hears every answer sent to it, so requests in flight
        // share one receiver that leaves once each of them is answered.
        if (_nicknameReceiver == null || _nicknameReceiver.IsDestroyed || _nicknameReceiver.GameObject != link.GameObject)
        {
            // A new receiver starts its count at zero, because answers meant for a destroyed
            // receiver or an earlier link object will not reach it.
            _nicknamePending = 0;
            // autoDestroy is off because the first answer must not remove a receiver that other
            // requests still need; OnNicknameAnswer removes it by count.
            _nicknameReceiver = link.GameObject.AddComponent<OnStringResult>(r => { r.autoDestroy = false; r.callback = OnNicknameAnswer; });
        }
        // Raised before the native call, so an answer that arrives during the call is counted and
        // not dropped by the zero check.
        _nicknamePending++;
        // The native method takes the phone first and the nickname second, the reverse of this
        // method's parameters.
        Call("updateUserInfo", phone ?? "", nickname ?? "", "OnResult");
    }

    /// <summary>
    /// With two requests in flight the count goes from 2 to 1 on the first answer and the receiver
    /// stays; the second brings it to 0 and the receiver goes. Both answers are passed on.
    /// </summary>
    void OnNicknameAnswer(string data)
    {
        if (_nicknamePending == 0) return;
        if (--_nicknamePending == 0)
        {
            // Cleared before Destroy, so a message that still reaches the component does not come
            // back here.
            _nicknameReceiver!.callback = null;
            Behaviour.Destroy(_nicknameReceiver);
            _nicknameReceiver = null;
        }
        // Runs after the bookkeeping, so a handler that calls updateUserInfo again finds a settled
        // state and, after the last answer, gets a new receiver.
        updateUserInfoResultCallback(data);
    }

    public override string getUid() => Str("getUid");
    public override void getAdPage() => Call("getAdPage");
    public override void showMailDialog() => Call("showMailDialog");
    public override int getNeverReadMailNum() => mJava?.CallStatic<int>("getNeverReadMailNum") ?? 0;

    public override void getMailList(Action<string>? callback)
    {
        // Mail is answered at once with an empty text when the class is missing; the request,
        // share and ranking methods return without running their callback.
        if (mJava == null) { callback?.Invoke(""); return; }
        var r = OnStringResult.Create("getMailList_Callback_", data => callback?.Invoke(data));
        Call("getAllMailListT", r.GameObject.Name);
    }

    public override string getHelp() => Str("gethelpstr");
    public override string getAbout() => Str("getaboutstr");
    public override void jumpToFBPage(string url) => Call("jumpToFBPage", url ?? "");

    public override void sendGameRequest(string message, Action<int>? callback)
    {
        if (mJava == null) return;
        // An answer that is not a plain int reaches the caller as -1: "3" gives 3 and "ok" gives
        // -1.
        var r = OnStringResult.Create("App_Request_Facebook_Callback_",
            data => callback?.Invoke(SdkText.TryInt(data, out var n) ? n : -1));
        Call("sendGameRequest", r.GameObject.Name, message ?? "");
    }

    public override void shareFackbook(Action<bool>? callback, string imagePath)
    {
        if (mJava == null) return;
        var r = OnShareResult.Create("Share_Facebook_Callback_", callback);
        Call("shareFBWithCallback", r.GameObject.Name, false, imagePath ?? "");
    }

    public override void showActivityDialog() => Call("showActivityDialog");
    public override void jumpToGP() => Call("jumpToGP");
    public override void sendJoinGroupPageShow() => Call("sendJoinGroupPageShow");
    public override bool isInstallFB() => mJava?.CallStatic<bool>("isInstallFB") ?? false;
    public override void exitGame() => Call("exitGame");

    public override void uploadRankScore(int score, Action<string>? callback)
    {
        if (mJava == null) return;
        // The link object has one slot for this callback, so a new upload replaces the one before.
        // It is set before the native call so that a quick answer finds it; getRankData follows
        // the same order.
        SDKLinkUI.Instance().uploadRankScoreCallback = callback;
        Call("uploadRankScoreT", score, "OnUploadRankScoreResultReceiver");
    }

    public override void getRankData(Action<string>? callback)
    {
        if (mJava == null) return;
        SDKLinkUI.Instance().rankDataCallback = callback;
        Call("getRanksDataT", "OnGetRankDataResultReceiver");
    }

    public override string getRemoteStringParam(string key, string def) =>
        mJava == null ? def : mJava.CallStatic<string?>("getRemoteStringParam", key, def) ?? def;
    /// <summary>
    /// Asking for a nullable type keeps a null answer apart from a real false: null becomes def,
    /// while false is returned as it is. The long and double reads treat 0 the same way.
    /// </summary>
    public override bool getRemoteBooleanParam(string key, bool def) =>
        mJava == null ? def : mJava.CallStatic<bool?>("getRemoteBooleanParam", key, def) ?? def;
    public override long getRemoteLongParam(string key, long def) =>
        mJava == null ? def : mJava.CallStatic<long?>("getRemoteLongParam", key, def) ?? def;
    public override double getRemoteDoubleParam(string key, double def) =>
        mJava == null ? def : mJava.CallStatic<double?>("getRemoteDoubleParam", key, def) ?? def;

    /// <summary>
    /// The plain and the dictionary form share one native method; the plain form fills the second
    /// argument with an empty text, and a null dictionary is sent as an empty JSON object. The
    /// number form calls a different native method.
    /// </summary>
    public override void sendFBEvent(string eventName) => Call("sendFBEvent", eventName ?? "", "");
    public override void sendFBEvent(string eventName, Dictionary<string, string> datas) =>
        Call("sendFBEvent", eventName ?? "", Json.Serialize(datas ?? new Dictionary<string, string>()));
    public override void sendFBEvent(string eventName, double value) => Call("sendFBValueEvent", eventName ?? "", value);
    public override string getCountry() => Str("getCountryCode");
    public override void showToast(string msg) => Call("showToastT", msg ?? "");
    public override void showTestToast(string message) => Call("showTestToast", message ?? "");
    public override void showTipsDialog(string msg) => Call("showDialog", msg ?? "");
    public override void requestPermission(string name) => Call("requestPermission", name ?? "");
    public override bool getActivityPage() => mJava?.CallStatic<bool>("getActivityPage") ?? false;
}
