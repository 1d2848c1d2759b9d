/*
 * Answers account calls when Application.IsEditor is set, so the game can run without the native
 * class. Reads return constants or the caller's default, and actions do nothing. Methods with a
 * callback invoke it before they return, while User_GP normally waits for a native message, so
 * code that depends on a late answer behaves differently here.
 */
namespace Frostline.Sdk;

/// <summary>The account service in the editor: fixed answers, no native calls.</summary>
public sealed class User_Editor : IUser
{
    /// <summary>
    /// Leaves inf.callback untouched, whereas User_GP.doInit links it to ZarvoSDK.mInf.
    /// </summary>
    public override void doInit(SDKCallbackInf inf) { }
    public override string getNickName() => "pc";
    public override string getChannelId() => "9999999";

    public override void updateUserInfo(string nickname, string phone)
    {
        var request = new Dictionary<string, string> { ["nickname"] = nickname ?? "" };
        // The phone key is sent only when there is text, and TestHelper masks its value in the
        // log.
        if (!string.IsNullOrEmpty(phone)) request["phone"] = phone;
        // TestHelper answers "" at once, so the result callback runs inside this call.
        TestHelper.request("updateUser", request, updateUserInfoResultCallback);
    }

    public override string getUid() => "123456789";
    public override void getAdPage() { }
    public override void showMailDialog() { }
    public override int getNeverReadMailNum() => 1;
    public override void getMailList(Action<string>? callback) => callback?.Invoke("");
    public override string getHelp() => "help_pc";
    public override string getAbout() => "about_pc";
    public override void jumpToFBPage(string url) { }
    public override void sendGameRequest(string message, Action<int>? callback) => callback?.Invoke(1);
    public override void shareFackbook(Action<bool>? callback, string imagePath) => callback?.Invoke(true);
    public override void showActivityDialog() { }
    public override void jumpToGP() { }
    public override void sendJoinGroupPageShow() { }
    public override bool isInstallFB() => true;
    public override void exitGame() { }
    public override void uploadRankScore(int score, Action<string>? callback) => callback?.Invoke("");
    public override void getRankData(Action<string>? callback) => callback?.Invoke("");
    /// <summary>
    /// Handing back def makes User.hasRemoteParam see "" and report the key as absent, so
    /// ZarvoSDK's GetServerParam methods go on to serverDynamicData.
    /// </summary>
    public override string getRemoteStringParam(string key, string def) => def;
    public override bool getRemoteBooleanParam(string key, bool def) => def;
    public override long getRemoteLongParam(string key, long def) => def;
    public override double getRemoteDoubleParam(string key, double def) => def;
    public override void sendFBEvent(string eventName) { }
    public override void sendFBEvent(string eventName, Dictionary<string, string> datas) { }
    public override void sendFBEvent(string eventName, double value) { }
    public override string getCountry() => "CN";
    public override void showToast(string msg) { }
    public override void showTestToast(string message) { }
    public override void showTipsDialog(string msg) { }
    public override void requestPermission(string name) { }
    public override bool getActivityPage() => false;
}
