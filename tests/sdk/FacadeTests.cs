/*
 * Checks the static ZarvoSDK facade from the game's side, in editor mode and in device mode. A
 * test creates an SdkFixture first, calls ZarvoSDK.Init, uses the facade, and then reads the
 * native calls the fixture recorded, the log lines, or the game objects that were created. In
 * device mode the class names given to the fixture decide which native classes can be found; in
 * editor mode the facade must answer without them. The last test needs no fixture, as it only
 * parses promotion data.
 */
using Frostline.AdModule;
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

public class FacadeTests
{
    /// <summary>
    /// Native classes the fixture provides and whose calls it records. Leaving this list out makes
    /// a device on which none of them is found, which is how the test of neutral account answers
    /// works.
    /// </summary>
    static readonly string[] DeviceClasses =
    [
        "com.frostline.engine.HostActivity", User_GP.ClassName, Log_GP.ClassName, Analy_GP.ClassName,
        PlatGP.NativeClassName, Push_GP.ClassName,
    ];

    /// <summary>
    /// The first Init decides the callback: null gives the default one, and the later Init with a
    /// real game does not replace it. The log line still appears twice, since it is written on each
    /// call, even one that registers nothing.
    /// </summary>
    [Fact]
    public void InitRegistersTheDefaultCallbackOnceAndStampsTheFirstDay()
    {
        using var f = new SdkFixture(editor: true);
        ZarvoSDK.Init(null);
        Assert.IsType<DefaultSDKCallback>(ZarvoSDK.mInf);
        ZarvoSDK.Init(f.Game);
        Assert.IsType<DefaultSDKCallback>(ZarvoSDK.mInf);
        Assert.Equal(2, f.Lines.Count(l => l == (LogLevel.Error, "Init ZarvoSDK")));
        // The day is stored as year, month and day without leading zeros, so anything that writes
        // or compares this key must use the same form.
        Assert.Equal("2024_5_10", Preferences.GetString("first_open_day_"));
        Assert.True(ZarvoSDK.isFirstOpenDay());
        // The stored day stays as it was while the clock moves on by one day, so the two no longer
        // match.
        f.Time.Advance(TimeSpan.FromDays(1));
        Assert.False(ZarvoSDK.isFirstOpenDay());
    }

    /// <summary>
    /// A player who already has a first day must keep it, or each start would look like the first.
    /// It also shows that a callback given to the very first Init is the one registered.
    /// </summary>
    [Fact]
    public void InitKeepsAFirstDayAlreadyStored()
    {
        using var f = new SdkFixture(editor: true);
        Preferences.SetString("first_open_day_", "2023_1_2");
        ZarvoSDK.Init(f.Game);
        Assert.Equal("2023_1_2", Preferences.GetString("first_open_day_"));
        Assert.Same(f.Game, ZarvoSDK.mInf);
    }

    [Fact]
    public void DeviceStartUpStartsTheAccountFirstThenTheAdModule()
    {
        using var f = new SdkFixture(editor: false, DeviceClasses);
        ZarvoSDK.Init(f.Game);

        var order = f.Calls.Select(c => c.Class + "." + c.Method).ToList();
        // The account service must be the very first native call; the ad module's getAdConfig only
        // has to come at some point after it.
        Assert.Equal(User_GP.ClassName + ".initAPI", order[0]);
        Assert.Contains(PlatGP.NativeClassName + ".getAdConfig", order);

        var init = f.Calls[0].Args;
        // The activity handle is passed to initAPI and must be released once start-up is over, so
        // native code cannot count on that object later.
        Assert.True(((NativeObject)init[0]!).Released);
        Assert.Equal(true, init[1]);
        // The native side asks the game for data through this proxy, by method name. The test
        // makes the same calls itself, and both the JSON and the plain answer must carry the same
        // user data, "ud".
        Assert.Equal("""{"score":321,"dropCount":"ud","level":9}""", ((NativeProxy)init[2]!).Invoke("GetActivityNeedDataJson", []));
        Assert.Equal("ud", ((NativeProxy)init[2]!).Invoke("getUserData", []));
        Assert.Equal(SDKCallbackInf.ObjectName, init[3]);

        // Native messages are addressed by object name, so the name passed to initAPI and the name
        // of the object that holds the game's callback have to be the same.
        Assert.Same(f.Game, GameObject.Find(SDKCallbackInf.ObjectName)!.GetComponent<SDKCallbackInf>()!.callback);
        Assert.NotNull(GameObject.Find(SDKLinkUI.ObjectName)?.GetComponent<SDKLinkUI>());
        Assert.True(f.Logged(LogLevel.Error, "width=1280"));
        Assert.True(f.Logged(LogLevel.Error, "isHorizontal=True"));
        Assert.True(f.Logged(LogLevel.Info, "SDKGetterInf Init"));
    }

    /// <summary>
    /// The native classes are available here on purpose: an empty call list then proves that the
    /// editor mode holds the calls back, and not that there was nothing to call. The callback
    /// object is still created, but the link object is not.
    /// </summary>
    [Fact]
    public void EditorReachesNoNativeServiceAndCreatesNoLinkObject()
    {
        using var f = new SdkFixture(editor: true, DeviceClasses);
        ZarvoSDK.Init(f.Game);
        ZarvoSDK.SendStartGameLog();
        ZarvoSDK.SendGameOverLog(true, 1, 2, 3, 4, 5);
        ZarvoSDK.SendConsumeLog(true, 1, 2, 3, 4);
        ZarvoSDK.SendPageLog(true, "a", "b", "c");
        ZarvoSDK.SendGPLog("c", "a", "l");
        ZarvoSDK.SendStreamEvent("e", "p", true);
        ZarvoSDK.SendStreamEventJson("e", "{}", false);
        GameEvents.sendGameStart(3);
        GameEvents.sendEnterMainPage();
        ZarvoSDK.showToast("hi");
        ZarvoSDK.uploadRankScore(5, _ => { });
        ZarvoSDK.ShowAdAndVideo(-2, (_, _, _, _) => { });
        // Lets frames pass before the check, so that a native call put off to a later frame would
        // be caught too.
        f.Frames();
        Assert.Empty(f.Calls);
        Assert.Null(GameObject.Find(SDKLinkUI.ObjectName));
        Assert.NotNull(GameObject.Find(SDKCallbackInf.ObjectName));
    }

    /// <summary>
    /// In the editor a request succeeds at once; on this device, where no ad has been loaded, it
    /// fails with the unknown code. Position -2 is reported as Video and the other positions here
    /// as AD, whatever the result.
    /// </summary>
    [Theory]
    [InlineData(true, 3, "True AD 成功 0")]
    [InlineData(true, -2, "True Video 成功 0")]
    [InlineData(false, -2, "False Video 未知 0")]
    [InlineData(false, 4, "False AD 未知 0")]
    [InlineData(false, 0, "False AD 未知 0")]
    public void AdRequestsAreAnsweredBeforeTheyReturnWhenTheModuleDecidesAtOnce(bool editor, int position, string expected)
    {
        using var f = new SdkFixture(editor, DeviceClasses);
        ZarvoSDK.Init(f.Game);
        var answers = new List<string>();
        ZarvoSDK.ShowAdAndVideo(position, (ok, type, code, n) => answers.Add($"{ok} {type} {code} {n}"));
        // No frame is run between the request and this check, so the answer must come inside the
        // call, and exactly once.
        Assert.Equal(new[] { expected }, answers);
        Assert.Equal(1, f.Lines.Count(l => l == (LogLevel.Error, "ShowAdAndVideo >>> " + position)));
    }

    /// <summary>
    /// The callback gets null, not an empty list, and gets it before the call returns, so callers
    /// must handle null. The native push class is not asked for its data at all.
    /// </summary>
    [Fact]
    public void PromotionRequestIsAnsweredAtOnceWithNoList()
    {
        using var f = new SdkFixture(editor: false, DeviceClasses);
        ZarvoSDK.Init(f.Game);
        int answers = 0;
        ZarvoSDK.GetGamePromotionData(false, 101, list => { answers++; Assert.Null(list); });
        Assert.Equal(1, answers);
        Assert.True(f.Logged(LogLevel.Error, "GetGamePromotionData"));
        Assert.DoesNotContain(f.Calls, c => c.Method == "GetPushDataJson");
    }

    [Fact]
    public void RemoteValueWinsOverThePackageList()
    {
        using var f = new SdkFixture(editor: false, DeviceClasses);
        // Plays a remote configuration that knows only "speed". For other keys the string getter
        // hands back the default it was given, which is how a missing key looks; every remaining
        // call, initAPI included, gets null.
        f.Native(User_GP.ClassName).Answer = (m, a) => (m, a[0]) switch
        {
            ("getRemoteStringParam", "speed") => "7",
            ("getRemoteLongParam", "speed") => 7L,
            ("getRemoteStringParam", _) => a[1],
            _ => null,
        };
        ZarvoSDK.Init(f.Game);
        ZarvoSDK.OnPackageList("""{"param":{"speed":"42","lives":"3"}}""");
        Assert.True(ZarvoSDK.hasRemoteConfig("speed"));
        // Both sources have "speed", 7 remotely and 42 in the package list, and the remote one
        // wins. "lives" exists only in the package list, so its text "3" is used and turned into a
        // number.
        Assert.Equal(7, ZarvoSDK.GetServerParamI("speed", 0));
        Assert.Equal(3, ZarvoSDK.GetServerParamI("lives", 0));
        // A key that is missing remotely must be ruled out before the typed getter is reached, so
        // getRemoteLongParam is not called for it.
        Assert.DoesNotContain(f.Calls, c => c.Method == "getRemoteLongParam" && (string)c.Args[0]! == "lives");
    }

    /// <summary>
    /// The same flag has two forms: the log shows True or False, while the native class receives 1
    /// or 0. The final comparison also fixes the order of the calls and allows no other call to the
    /// analytics class.
    /// </summary>
    [Fact]
    public void StreamEventsAreTracedAndSentWithTheNewUserFlagAsANumber()
    {
        using var f = new SdkFixture(editor: false, DeviceClasses);
        ZarvoSDK.Init(f.Game);
        ZarvoSDK.SendStreamEvent("zLevelStart", "lv_3", true);
        ZarvoSDK.SendStreamEventJson("level_up", """{"level":2}""", false);
        ZarvoSDK.SendGPLog("cat", "act", "lab");
        Assert.True(f.Logged(LogLevel.Error, "SendStreamEvent:zLevelStart, lv_3, True"));
        Assert.True(f.Logged(LogLevel.Error, """SendStreamEventJson:level_up, {"level":2}, False"""));
        var sent = f.Calls.Where(c => c.Class == Analy_GP.ClassName).Select(c => c.Method + "(" + string.Join(",", c.Args) + ")");
        Assert.Equal(new[] { "sendStreamEvent(zLevelStart,lv_3,1)", """sendStreamEventJson(level_up,{"level":2},0)""", "Send(cat,act,lab)" }, sent);
    }

    [Fact]
    public void SocialShortcutsAndRequestsUseTheirNativeForms()
    {
        using var f = new SdkFixture(editor: false, DeviceClasses);
        ZarvoSDK.Init(f.Game);
        ZarvoSDK.sendCompleLevelEvent(5);
        ZarvoSDK.sendCompletedTutorialEvent();
        // Starts as null so that an answer of -1 can be told apart from no answer at all.
        int? requests = null;
        ZarvoSDK.sendGameRequest("join me", n => requests = n);
        ZarvoSDK.ShareFacebookDynmic(_ => { });

        var account = f.Calls.Where(c => c.Class == User_GP.ClassName).ToList();
        // The level travels as text inside the JSON, "5" and not 5, while the tutorial event has
        // no parameters and sends an empty string.
        Assert.Equal(new object?[] { "fb_mobile_level_achieved", """{"fb_level":"5"}""" }, account.First(c => c.Method == "sendFBEvent").Args);
        Assert.Equal(new object?[] { "fb_mobile_tutorial_completion", "" }, account.Last(c => c.Method == "sendFBEvent").Args);
        var share = account.Single(c => c.Method == "shareFBWithCallback").Args;
        Assert.Equal(new object?[] { "Share_Facebook_Callback_", false, "dynmic" }, share);

        var request = account.Single(c => c.Method == "sendGameRequest").Args;
        Assert.Equal("App_Request_Facebook_Callback_", request[0]);
        // Answers as the native side would, by a message to the callback object. "many" is not a
        // number, so the game receives -1, and the object must be gone after its one answer,
        // leaving the name free for the next request.
        NativeBridge.SendMessage("App_Request_Facebook_Callback_", "OnResult", "many");
        f.Frames(2);
        Assert.Equal(-1, requests);
        Assert.Null(GameObject.Find("App_Request_Facebook_Callback_"));
    }

    /// <summary>
    /// With no native class to ask, each getter must return a harmless value and not throw: empty
    /// text, 0 or false, and for remote values the default the caller passed, "def" and 5.
    /// </summary>
    [Fact]
    public void AccountAnswersWithoutANativeClassAreNeutral()
    {
        using var f = new SdkFixture(editor: false);
        ZarvoSDK.Init(f.Game);
        var user = ZarvoSDK.user!;
        string? mail = null;
        user.getMailList(s => mail = s);
        Assert.Equal(("9999999", "", "", 0, false, "def", 5L), (user.getChannelId(), user.getNickName(), user.getCountry(),
            user.getNeverReadMailNum(), user.isInstallFB(), user.getRemoteStringParam("k", "def"), user.getRemoteLongParam("k", 5)));
        // mail began as null, so the empty string shows that the callback was called even though
        // there is no mail service.
        Assert.Equal("", mail);
    }

    [Fact]
    public void EditorAccountAnswersAreFixed()
    {
        using var f = new SdkFixture(editor: true);
        ZarvoSDK.Init(f.Game);
        var user = ZarvoSDK.user!;
        Assert.Equal(("CN", "pc", "123456789", 1, true, "help_pc", "about_pc"),
            (user.getCountry(), user.getNickName(), user.getUid(), user.getNeverReadMailNum(), user.isInstallFB(), user.getHelp(), user.getAbout()));
        // The editor has no remote values, so each typed getter returns the default it was given.
        Assert.Equal(("d", true, 9L, 1.5), (ZarvoSDK.getRemoteStringParam("k", "d"), ZarvoSDK.getRemoteBooleanParam("k", true),
            ZarvoSDK.getRemoteLongParam("k", 9), ZarvoSDK.getRemoteDoubleParam("k", 1.5)));
        bool? nick = null;
        user.updateNicknameCallback = (ok, _) => nick = ok;
        user.updateUserInfo("snow", "");
        // No frame has run since the update, so the nickname callback must fire before
        // updateUserInfo returns.
        Assert.True(nick);
        // An empty phone number is left out of the JSON, while one that is given appears in the
        // log only as "***". The last check makes sure that the number itself is in none of the
        // log lines.
        Assert.True(f.Logged(LogLevel.Info, """TestHelper updateUser: {"nickname":"snow"}"""));
        user.updateUserInfo("ice", "5550123");
        Assert.True(f.Logged(LogLevel.Info, """TestHelper updateUser: {"nickname":"ice","phone":"***"}"""));
        Assert.DoesNotContain(f.Lines, l => l.Text.Contains("5550123"));
    }

    /// <summary>
    /// An id may be a number or numeric text. Of the five entries, "3" and 4 are kept, while "abc",
    /// the entry without an id and the bare 7 are skipped without spoiling the rest of the list.
    /// </summary>
    [Fact]
    public void PromotionListSkipsEntriesWithoutANumericId()
    {
        var list = IPush.Parse("""[{"id":"3","title":"Snow","download_link":"u","screen":"1","url_scheme":"p"},{"id":"abc"},{"title":"no id"},7,{"id":4}]""");
        Assert.Equal(new[] { 3, 4 }, list!.Select(e => e.id));
        var first = list![0];
        // Shows where the fields come from: screen "1" means horizontal, and url_scheme fills the
        // package name. A missing icon becomes an empty string, and a missing screen, as in the
        // second entry, means not horizontal.
        Assert.Equal(("Snow", "u", true, "p", ""), (first.title, first.downloadUrl, first.isHorizontal, first.packageName, first.icon));
        Assert.False(list[1].isHorizontal);
        Assert.NotNull(first.clickEvt);
        Assert.Null(GameShowData.Parse("""{"id":"abc"}"""));
        // Text that is empty or holds a single object gives null and not an empty list, so callers
        // can tell "no list" from a list whose entries were skipped.
        Assert.Null(IPush.Parse(""));
        Assert.Null(IPush.Parse("""{"id":1}"""));
    }
}
