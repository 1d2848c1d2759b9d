/*
 * Defines the account service that a platform implements: user data, mail, rank, remote
 * parameters, social calls and messages. Some queries return their answer directly, while others,
 * such as the mail list and rank data, hand it to an optional callback. The only logic here judges
 * the native reply to a profile update and reports it through mUpdateNicknameCallback, which must
 * be set before that reply arrives.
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

/// <summary>The account service: start-up, account data, remote parameters, rank, mail, social, toasts.</summary>
public abstract class IUser
{
    /// <summary>Answer to a nickname change: (ok, native answer).</summary>
    public Action<bool, string>? mUpdateNicknameCallback;

    public abstract void doInit(SDKCallbackInf inf);
    public abstract string getNickName();
    public abstract string getChannelId();
    public abstract void updateUserInfo(string nickname, string phone);
    public abstract string getUid();
    public abstract void getAdPage();
    public abstract void showMailDialog();
    public abstract int getNeverReadMailNum();
    public abstract void getMailList(Action<string>? callback);
    public abstract string getHelp();
    public abstract string getAbout();
    public abstract void jumpToFBPage(string url);
    public abstract void sendGameRequest(string message, Action<int>? callback);
    public abstract void shareFackbook(Action<bool>? callback, string imagePath);
    public abstract void showActivityDialog();
    public abstract void jumpToGP();
    public abstract void sendJoinGroupPageShow();
    public abstract bool isInstallFB();
    public abstract void exitGame();
    public abstract void uploadRankScore(int score, Action<string>? callback);
    public abstract void getRankData(Action<string>? callback);
    public abstract string getRemoteStringParam(string key, string def);
    public abstract bool getRemoteBooleanParam(string key, bool def);
    public abstract long getRemoteLongParam(string key, long def);
    public abstract double getRemoteDoubleParam(string key, double def);
    public abstract void sendFBEvent(string eventName);
    public abstract void sendFBEvent(string eventName, Dictionary<string, string> datas);
    public abstract void sendFBEvent(string eventName, double value);
    public abstract string getCountry();
    public abstract void showToast(string msg);
    public abstract void showTestToast(string message);
    public abstract void showTipsDialog(string msg);
    public abstract void requestPermission(string name);
    public abstract bool getActivityPage();

    /// <summary>The native answer to <see cref="updateUserInfo"/>.</summary>
    public void updateUserInfoResultCallback(string data)
    {
        // The local copy makes the null check and the later call use the same delegate, even if
        // the field changes in between. The field is not cleared, so a further reply reaches the
        // same callback again.
        var cb = mUpdateNicknameCallback;
        // Without a callback the reply is dropped before any parsing.
        if (cb == null) return;
        data ??= "";
        // An empty reply counts as success, and a null one was turned into an empty one just
        // above. This must come before the JSON check, which decides failure for text that does
        // not parse.
        if (data.Length == 0) { cb(true, data); return; }
        if (!Json.TryParse(data, out var parsed)) { cb(false, data); return; }
        // For a JSON object, success needs a status that reads as 1: {"status":1} reports true and
        // {"status":0} reports false. The callback gets the full reply text either way, so it can
        // look up details itself.
        if (parsed is Dictionary<string, object?> obj)
            cb(SdkText.TryInt(SdkText.Get(obj, "status"), out var status) && status == 1, data);
    }
}
