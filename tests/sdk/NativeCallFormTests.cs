/*
 * Pins down the exact native call that each listed SDK operation makes on a device. The theory
 * data names an operation and its expected call as text; the test prepares a device fixture,
 * starts the SDK, clears what starting recorded, and runs the matching action from Ops. The one
 * call left is written out through Form, which shows the type of each argument as well as its
 * value. A change to a method name, an argument's type or the argument order therefore shows up as
 * a text difference.
 */
using System.Globalization;
using System.Text.RegularExpressions;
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
using Frostline.Sdk;
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.sdk;

/// <summary>
/// The calls the device implementations make: native method names and arguments in order, with
/// their kinds (texts quoted), as the publisher's native side expects them.
/// </summary>
public class NativeCallFormTests
{
    /// <summary>
    /// Matches a run of twelve or more digits at the end of a text, right after an underscore, so
    /// that names with a changing number can be compared. "AdCallback_" followed by such a run
    /// becomes "AdCallback_#". The underscore is only looked at, not consumed, so it stays, and
    /// short numbers such as "5550123" are left as they are.
    /// </summary>
    static readonly Regex Ticks = new(@"(?<=_)\d{12,}$");

    /// <summary>
    /// The keys must match the operation names in the theory data: a name without an entry throws
    /// on lookup, and an entry without a data row is never run. Overloads need keys of their own,
    /// such as "sendFBEvent map", because repeating a key in this form of initializer silently
    /// replaces the earlier action. The actions are only stored here and run later, inside the
    /// test, after the fixture and the SDK are in place.
    /// </summary>
    static readonly Dictionary<string, Action> Ops = new()
    {
        ["getNickName"] = () => User().getNickName(),
        ["getUid"] = () => User().getUid(),
        ["getAdPage"] = () => User().getAdPage(),
        ["showMailDialog"] = () => User().showMailDialog(),
        ["getNeverReadMailNum"] = () => User().getNeverReadMailNum(),
        ["updateUserInfo"] = () => User().updateUserInfo("nick", "5550123"),
        ["getMailList"] = () => User().getMailList(_ => { }),
        ["getHelp"] = () => User().getHelp(),
        ["getAbout"] = () => User().getAbout(),
        ["jumpToFBPage"] = () => User().jumpToFBPage("https://page"),
        ["sendGameRequest"] = () => User().sendGameRequest("come", _ => { }),
        ["shareFackbook"] = () => User().shareFackbook(_ => { }, "img.png"),
        ["showActivityDialog"] = () => User().showActivityDialog(),
        ["jumpToGP"] = () => User().jumpToGP(),
        ["sendJoinGroupPageShow"] = () => User().sendJoinGroupPageShow(),
        ["isInstallFB"] = () => User().isInstallFB(),
        ["exitGame"] = () => User().exitGame(),
        ["uploadRankScore"] = () => User().uploadRankScore(77, _ => { }),
        ["getRankData"] = () => User().getRankData(_ => { }),
        ["getRemoteStringParam"] = () => User().getRemoteStringParam("k", "d"),
        ["getRemoteBooleanParam"] = () => User().getRemoteBooleanParam("k", true),
        ["getRemoteLongParam"] = () => User().getRemoteLongParam("k", 5),
        ["getRemoteDoubleParam"] = () => User().getRemoteDoubleParam("k", 0.5),
        ["sendFBEvent"] = () => User().sendFBEvent("ev"),
        ["sendFBEvent map"] = () => User().sendFBEvent("ev", new Dictionary<string, string> { ["a"] = "1" }),
        ["sendFBEvent value"] = () => User().sendFBEvent("ev", 2.5),
        ["getCountry"] = () => User().getCountry(),
        ["showToast"] = () => User().showToast("hi"),
        ["showTestToast"] = () => User().showTestToast("t"),
        ["showTipsDialog"] = () => User().showTipsDialog("tip"),
        ["requestPermission"] = () => User().requestPermission("storage"),
        ["getActivityPage"] = () => User().getActivityPage(),

        ["GetGamePromotionData"] = () => Push().GetGamePromotionData(true, 101, _ => { }),
        ["SendGamePromotionLog"] = () => Push().SendGamePromotionLog(3, 7),
        ["CallPushEvent"] = () => Push().CallPushEvent(new GameShowData { id = 9 }, 2),
        ["ShowAdAndVideo"] = () => Push().ShowAdAndVideo(-2, (_, _, _, _) => { }),
        ["ShowBanner"] = () => Push().ShowBanner(1, "ff00ff00", false, _ => { }),
        ["GetBannerHeight"] = () => Push().GetBannerHeight(),
        ["canPlayToday"] = () => Push().canPlayToday(2, PushType.Video),
        ["isVideoReady"] = () => Push().isVideoReady(_ => { }),
        ["isAdReady"] = () => Push().isAdReady(4, _ => { }),
        ["ShowNative"] = () => Push().ShowNative(1, 2, 3, "c", 5, _ => { }),
        ["HideNative"] = () => Push().HideNative(),
        ["HideBanner"] = () => Push().HideBanner(),
        ["HasBannerShow"] = () => Push().HasBannerShow(),
        ["canShowMoreGame"] = () => Push().canShowMoreGame(),
        ["startMoreGame"] = () => Push().startMoreGame(),
        ["getVideoPosInfo"] = () => Push().getVideoPosInfo(),

        ["PlayGame Init"] = () => PlayGameAPI.Init(null, _ => { }),
        ["loginPlayGame"] = () => PlayGameAPI.SignAPI.loginPlayGame(_ => { }),
        ["logoutPlayGame"] = () => PlayGameAPI.SignAPI.logoutPlayGame((_, _) => { }),
        ["startQuickGame"] = () => PlayGameAPI.RealGameAPI.startQuickGame(1, 3, null),
        ["startInvite"] = () => PlayGameAPI.RealGameAPI.startInvite(2, 4, null),
        ["startSeeInvites"] = () => PlayGameAPI.RealGameAPI.startSeeInvites(null),
        ["startAcceptInvites"] = () => PlayGameAPI.RealGameAPI.startAcceptInvites("p1", null),
        ["startLeaveRoom"] = () => PlayGameAPI.RealGameAPI.startLeaveRoom(),
        ["sendMessageToPlayer"] = () => PlayGameAPI.RealGameAPI.sendMessageToPlayer("p1", "m"),
        ["sendMessageToRoom"] = () => PlayGameAPI.RealGameAPI.sendMessageToRoom("m"),
    };

    /// <summary>
    /// Asks for the implementation at the time of the call. Keeping it in a static field could
    /// fetch it before the test has set up device mode, and would carry one test's instance over to
    /// the next.
    /// </summary>
    static IUser User() => ZarvoControl.getUserImpl();
    /// <summary>
    /// Fetched on each use for the same reason as the user implementation.
    /// </summary>
    static IPush Push() => ZarvoControl.getPushImpl();

    /// <summary>
    /// Writes an argument with its kind, so that values which print alike stay apart: 5 as a long
    /// gives "5:Int64" and as an int "5:Int32". Text is quoted but inner quotes are not escaped, so
    /// JSON appears as it was sent. Bool needs its own arm because it is not IFormattable. An enum
    /// is, and would show its name and enum type, so the expected "1:Int32" for PushType.Video
    /// requires a conversion to int before the call. The invariant culture keeps the dot in 0.5.
    /// </summary>
    static string Form(object? a) => a switch
    {
        null => "null",
        string s => "\"" + Ticks.Replace(s, "#") + "\"",
        bool b => b ? "true" : "false",
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture) + ":" + x.GetType().Name,
        NativeObject o => "activity",
        _ => a.GetType().Name,
    };

    /// <summary>
    /// Several rows hold a change between the C# call and the native one. updateUserInfo passes its
    /// second argument first, SendGamePromotionLog turns its second number into text, and
    /// HideNative adds a false that the caller never gave. sendFBEvent without a map sends an empty
    /// text, with a map sends JSON, and with a number goes to another native method. Operations
    /// given a null callback, such as startQuickGame, still pass a receiver name.
    /// </summary>
    [Theory]
    [InlineData("getNickName", "GPSDK.getNickName()")]
    [InlineData("getUid", "GPSDK.getUid()")]
    [InlineData("getAdPage", "GPSDK.getAdPage()")]
    [InlineData("showMailDialog", "GPSDK.showMailDialog()")]
    [InlineData("getNeverReadMailNum", "GPSDK.getNeverReadMailNum()")]
    [InlineData("updateUserInfo", "GPSDK.updateUserInfo(\"5550123\",\"nick\",\"OnResult\")")]
    [InlineData("getMailList", "GPSDK.getAllMailListT(\"getMailList_Callback_\")")]
    [InlineData("getHelp", "GPSDK.gethelpstr()")]
    [InlineData("getAbout", "GPSDK.getaboutstr()")]
    [InlineData("jumpToFBPage", "GPSDK.jumpToFBPage(\"https://page\")")]
    [InlineData("sendGameRequest", "GPSDK.sendGameRequest(\"App_Request_Facebook_Callback_\",\"come\")")]
    [InlineData("shareFackbook", "GPSDK.shareFBWithCallback(\"Share_Facebook_Callback_\",false,\"img.png\")")]
    [InlineData("showActivityDialog", "GPSDK.showActivityDialog()")]
    [InlineData("jumpToGP", "GPSDK.jumpToGP()")]
    [InlineData("sendJoinGroupPageShow", "GPSDK.sendJoinGroupPageShow()")]
    [InlineData("isInstallFB", "GPSDK.isInstallFB()")]
    [InlineData("exitGame", "GPSDK.exitGame()")]
    [InlineData("uploadRankScore", "GPSDK.uploadRankScoreT(77:Int32,\"OnUploadRankScoreResultReceiver\")")]
    [InlineData("getRankData", "GPSDK.getRanksDataT(\"OnGetRankDataResultReceiver\")")]
    [InlineData("getRemoteStringParam", "GPSDK.getRemoteStringParam(\"k\",\"d\")")]
    [InlineData("getRemoteBooleanParam", "GPSDK.getRemoteBooleanParam(\"k\",true)")]
    [InlineData("getRemoteLongParam", "GPSDK.getRemoteLongParam(\"k\",5:Int64)")]
    [InlineData("getRemoteDoubleParam", "GPSDK.getRemoteDoubleParam(\"k\",0.5:Double)")]
    [InlineData("sendFBEvent", "GPSDK.sendFBEvent(\"ev\",\"\")")]
    [InlineData("sendFBEvent map", "GPSDK.sendFBEvent(\"ev\",\"{\"a\":\"1\"}\")")]
    [InlineData("sendFBEvent value", "GPSDK.sendFBValueEvent(\"ev\",2.5:Double)")]
    [InlineData("getCountry", "GPSDK.getCountryCode()")]
    [InlineData("showToast", "GPSDK.showToastT(\"hi\")")]
    [InlineData("showTestToast", "GPSDK.showTestToast(\"t\")")]
    [InlineData("showTipsDialog", "GPSDK.showDialog(\"tip\")")]
    [InlineData("requestPermission", "GPSDK.requestPermission(\"storage\")")]
    [InlineData("getActivityPage", "GPSDK.getActivityPage()")]
    [InlineData("GetGamePromotionData", "AdSDKApi.GetPushDataJson(true,101:Int32)")]
    [InlineData("SendGamePromotionLog", "AdSDKApi.SendGamePromotionLog(3:Int32,\"7\")")]
    [InlineData("CallPushEvent", "AdSDKApi.CallPushEvent(9:Int32,2:Int32)")]
    [InlineData("ShowAdAndVideo", "AdSDKApi.ShowWithCallbackName(-2:Int32,\"AdCallback_#\")")]
    [InlineData("ShowBanner", "AdSDKApi.ShowBanner(1:Int32,\"ff00ff00\",false,\"BannerCallback_#\")")]
    [InlineData("GetBannerHeight", "AdSDKApi.getBannerHeight()")]
    [InlineData("canPlayToday", "AdSDKApi.isLimit(2:Int32,1:Int32)")]
    [InlineData("isVideoReady", "AdSDKApi.isVideoReadyT(\"isVideoReady__#\")")]
    [InlineData("isAdReady", "AdSDKApi.isAdReadyT(4:Int32,\"isAdReady___#\")")]
    [InlineData("ShowNative", "AdSDKApi.ShowNative(1:Int32,2:Int32,3:Int32,\"c\",5:Int32,\"NativeCallback_#\")")]
    [InlineData("HideNative", "AdSDKApi.HideNative(false)")]
    [InlineData("HideBanner", "AdSDKApi.HideBanner()")]
    [InlineData("HasBannerShow", "AdSDKApi.HasBannerShow()")]
    [InlineData("canShowMoreGame", "AdSDKApi.canAppWallShow()")]
    [InlineData("startMoreGame", "AdSDKApi.showAppWall()")]
    [InlineData("getVideoPosInfo", "AdSDKApi.getVideoPosInfo()")]
    [InlineData("PlayGame Init", "PlayGameAPI.doInit(activity,\"GoogleGame_SignSlient_Result_#\",\"GoogleGame_Init_Result_#\")")]
    [InlineData("loginPlayGame", "PlayGameAPI.doPlayGamesSignManual(\"GoogleGame_Sign_Result_#\")")]
    [InlineData("logoutPlayGame", "PlayGameAPI.doPlayGamesLogout(\"GoogleGame_Signout_Result_#\")")]
    [InlineData("startQuickGame", "PlayGameAPI.doQuickGame(1:Int32,3:Int32,\"GoogleGame_Quickgame_Result_#\")")]
    [InlineData("startInvite", "PlayGameAPI.doInvite(2:Int32,4:Int32,\"GoogleGame_Invite_Result_#\")")]
    [InlineData("startSeeInvites", "PlayGameAPI.doSeeInvites(\"GoogleGame_SeeInvite_Result_#\")")]
    [InlineData("startAcceptInvites", "PlayGameAPI.doAcceptInvites(\"p1\",\"GoogleGame_AcceptInvite_Result_#\")")]
    [InlineData("startLeaveRoom", "PlayGameAPI.doLeaveRoom()")]
    [InlineData("sendMessageToPlayer", "PlayGameAPI.sendMessageToPlayer(\"p1\",\"m\")")]
    [InlineData("sendMessageToRoom", "PlayGameAPI.sendMessageToRoom(\"m\")")]
    public void DeviceCallsUseTheNativeNamesAndArgumentOrder(string op, string expected)
    {
        // Each data row gets its own fixture in device mode, disposed at the end of the test. The
        // host activity is named next to the three SDK classes because PlayGame Init expects an
        // activity as its first argument.
        using var f = new SdkFixture(editor: false, "com.frostline.engine.HostActivity", User_GP.ClassName, Push_GP.ClassName, PlayGameAPI.ClassName);
        ZarvoSDK.Init(f.Game);
        // Starting the SDK may record native calls of its own. They have to be removed after Init
        // and before the operation, or the check for a single call below would count them too.
        f.Calls.Clear();
        // Runs synchronously, so the native call must be recorded by the time this returns; no
        // frame is advanced before the check.
        Ops[op]();
        // Calls on the host activity are ignored, as fetching the activity is only preparation.
        // Among the rest there must be exactly one: none, or a second one, fails here before the
        // text is compared.
        var call = Assert.Single(f.Calls, c => c.Class != "com.frostline.engine.HostActivity");
        // Only the part of the class name after the last dot is used, which gives prefixes such as
        // "GPSDK". For a name without a dot, LastIndexOf returns -1, the slice starts at 0 and the
        // whole name is kept. Arguments are joined in the order they were passed, so swapping two
        // of them changes the text.
        Assert.Equal(expected, call.Class[(call.Class.LastIndexOf('.') + 1)..] + "." + call.Method + "(" + string.Join(",", call.Args.Select(Form)) + ")");
    }
}
