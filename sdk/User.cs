/*
 * Gives the facade one object for account, mail, ranking, sharing and remote-value calls, and
 * passes them to the IUser that ZarvoControl picks. Init has to come before the other calls,
 * because it finds or creates the receiver for native messages and hands it to the implementation.
 * The typed remote reads first check that the key has a value, and the notification methods do
 * nothing.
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

/// <summary>The account wrapper used by the facade; forwards to the chosen implementation.</summary>
public sealed class User
{
    /// <summary>The receiver "JavaCallback11" created by <see cref="Init"/>.</summary>
    public SDKCallbackInf? callback;

    /// <summary>
    /// Asked for on each use and not stored here, so a new User works with the same implementation
    /// and the state that implementation already holds.
    /// </summary>
    static IUser Impl => ZarvoControl.getUserImpl();

    public void Init()
    {
        // A second start-up reuses the receiver so native messages are not delivered twice.
        var go = World.Current.FindIncludingInactive(SDKCallbackInf.ObjectName);
        // Covers three cases: the object with its component is reused, an object without the
        // component gets one added, and a missing object is created with it.
        callback = go?.GetComponent<SDKCallbackInf>()
                   ?? (go ?? new GameObject(SDKCallbackInf.ObjectName)).AddComponent<SDKCallbackInf>();
        Impl.doInit(callback);
    }

    public string getNickName() => Impl.getNickName();
    public string getChannelId() => Impl.getChannelId();
    public void updateUserInfo(string nickname, string phone) => Impl.updateUserInfo(nickname, phone);
    public Action<bool, string>? updateNicknameCallback
    {
        // The callback lives on the implementation, so it survives when ZarvoSDK.tryInit replaces
        // this wrapper.
        get => Impl.mUpdateNicknameCallback;
        set => Impl.mUpdateNicknameCallback = value;
    }
    public string getUid() => Impl.getUid();
    public void getAdPage() => Impl.getAdPage();
    public void showMailDialog() => Impl.showMailDialog();
    public int getNeverReadMailNum() => Impl.getNeverReadMailNum();
    public void getMailList(Action<string>? callback) => Impl.getMailList(callback);
    public string getHelp() => Impl.getHelp();
    public string getAbout() => Impl.getAbout();
    public void jumpToFBPage(string url) => Impl.jumpToFBPage(url);
    public void sendGameRequest(string message, Action<int>? callback) => Impl.sendGameRequest(message, callback);
    public void shareFackbook(Action<bool>? callback, string imagePath) => Impl.shareFackbook(callback, imagePath);
    public void showActivityDialog() => Impl.showActivityDialog();
    public void jumpToGP() => Impl.jumpToGP();
    public void sendJoinGroupPageShow() => Impl.sendJoinGroupPageShow();
    public bool isInstallFB() => Impl.isInstallFB();
    public void exitGame() => Impl.exitGame();
    public void uploadRankScore(int score, Action<string>? callback) => Impl.uploadRankScore(score, callback);
    public void getRankData(Action<string>? callback) => Impl.getRankData(callback);

    /// <summary>
    /// A key counts as present only when the text read differs from the fallback passed in here.
    /// The typed getters below depend on this test.
    /// </summary>
    public bool hasRemoteParam(string key) => getRemoteStringParam(key, "") != "";
    /// <summary>
    /// The implementation may answer null; def then takes its place, so a caller that passes a
    /// non-null def gets a non-null text.
    /// </summary>
    public string getRemoteStringParam(string key, string def) => Impl.getRemoteStringParam(key, def) ?? def;
    /// <summary>
    /// Takes two reads when the key is present, one as text for the presence test and one typed.
    /// When it is absent, def is returned without a typed read.
    /// </summary>
    public bool getRemoteBooleanParam(string key, bool def) => hasRemoteParam(key) ? Impl.getRemoteBooleanParam(key, def) : def;
    public long getRemoteLongParam(string key, long def) => hasRemoteParam(key) ? Impl.getRemoteLongParam(key, def) : def;
    public double getRemoteDoubleParam(string key, double def) => hasRemoteParam(key) ? Impl.getRemoteDoubleParam(key, def) : def;

    public void sendFBEvent(string eventName) => Impl.sendFBEvent(eventName);
    public void sendFBEvent(string eventName, Dictionary<string, string> datas) => Impl.sendFBEvent(eventName, datas);
    public void sendFBEvent(string eventName, double value) => Impl.sendFBEvent(eventName, value);
    public string getCountry() => Impl.getCountry();
    public void showToast(string msg) => Impl.showToast(msg);
    public void showTestToast(string message) => Impl.showTestToast(message);
    public void showTipsDialog(string msg) => Impl.showTipsDialog(msg);
    public void requestPermission(string name) => Impl.requestPermission(name);
    public bool getActivityPage() => Impl.getActivityPage();

    /// <summary>Local notifications are not offered by this account service.</summary>
    public void sendPushAtTime(string title, string message, DateTime when, Action<int>? callback) { }
    /// <summary>
    /// Like sendPushAtTime, which returns without running its callback, both delPush forms ignore
    /// what they are given.
    /// </summary>
    public void delPush(int id) { }
    public void delPush(List<int> ids) { }
}
