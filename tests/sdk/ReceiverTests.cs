/*
 * Delivers text messages to the SDK's receiver components and checks what reaches the game, the
 * waiting callbacks and the log. Tests that touch the engine build an SdkFixture first, because it
 * resets the static SDK state and supplies the recorders they assert on. Editor-mode tests attach
 * a receiver themselves and call it directly or through SendMessage on its object, while several
 * device-mode tests run ZarvoSDK.Init and look up the link object it leaves in the world. Answers
 * sent through NativeBridge are addressed by object name and need Frames to run before the
 * assertions. A null expectation stands for a message that must produce no result.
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

public class ReceiverTests
{
    /// <summary>
    /// The callback is set in the configuring lambda, so every receiver made here reports to the
    /// fixture's own game recorder.
    /// </summary>
    static SDKCallbackInf Receiver(SdkFixture f) =>
        new GameObject(SDKCallbackInf.ObjectName).AddComponent<SDKCallbackInf>(r => r.callback = f.Game);

    /// <summary>
    /// Flattens a list to "type:idxcount" entries joined by spaces, so one string compares order
    /// and content. A null list gives "null" and an empty list gives "", which keeps the two apart.
    /// </summary>
    static string Items(List<GRewardItem>? items) =>
        items == null ? "null" : string.Join(" ", items.Select(i => $"{i.type}:{i.itemId}x{i.count}"));

    /// <summary>
    /// Entries read as type_id_count. For type 3 the id picks the reward: -1, 0 and 1 each give
    /// their own kind and 8 gives a plain item. An unreadable id becomes 0 ("1_x_3" gives 0x3) and
    /// a fourth part is ignored, but a two-part or non-text entry rejects the whole list. Status
    /// may be the number 1 or the text "1". An expected "" means the game is called with an empty
    /// list, null that it is not called.
    /// </summary>
    public static TheoryData<string, string?> RewardLists => new()
    {
        { """{"status":1,"data":["3_-1_0","2_5_1"]}""", "开启全关卡:-1x0 升级物品:5x1" },
        { """{"status":"1","data":["3_1_7","3_0_0","3_8_2","1_20001_50","9_1_1"]}""", "解锁到指定关卡:1x7 解锁后面关卡:0x0 添加物品:8x2 添加物品:20001x50 类型未知:1x1" },
        { """{"status":1,"data":["1_x_3","1_2_3_4"]}""", "添加物品:0x3 添加物品:2x3" },
        { """{"status":1,"data":[]}""", "" },
        { """{"status":0,"data":["1_2_3"]}""", null },
        { """{"status":"0","data":["1_2_3"]}""", null },
        { """{"data":["1_2_3"]}""", null },
        { """{"status":1,"data":"1_2_3"}""", null },
        { """{"status":1,"data":["1_2_3","1_2"]}""", null },
        { """{"status":1,"data":[123]}""", null },
        { "[1,2]", null },
        { "not json", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(RewardLists))]
    public void RewardListReachesTheGameOnlyWhenWellFormed(string message, string? expected)
    {
        using var f = new SdkFixture(editor: true);
        var inf = Receiver(f);
        inf.giveUserReward(message);
        if (expected == null)
        {
            // A rejected message must not arrive as a call with a null list either, so the check
            // is on the calls and not on the items.
            Assert.Empty(f.Game.Calls);
            return;
        }
        // The game receives the raw message unchanged beside the parsed list.
        Assert.Equal(new[] { "OnGotServerData " + message }, f.Game.Calls);
        Assert.Equal(expected, Items(f.Game.ServerItems.Single()));
    }

    [Fact]
    public void RewardListThatIsNotAnObjectWritesTheParseLine()
    {
        // Logged compares whole lines, so the expected text ending in "= " also proves that
        // nothing follows it.
        using var f = new SdkFixture(editor: true);
        Receiver(f).giveUserReward("{oops");
        Assert.True(f.Logged(LogLevel.Error, "解析出来的数据 = "));
    }

    /// <summary>
    /// The argument is exactly two integers, id and count, joined by an underscore. Negative
    /// numbers pass, while a leading space, a missing part or a third part leaves the game
    /// uncalled.
    /// </summary>
    [Theory]
    [InlineData("20001_3", "消耗物品:20001x3")]
    [InlineData("-5_-2", "消耗物品:-5x-2")]
    [InlineData("20001", null)]
    [InlineData("a_3", null)]
    [InlineData("1_2_3", null)]
    [InlineData(" 1_2", null)]
    [InlineData("", null)]
    public void ReductionIsOneConsumedItem(string message, string? expected)
    {
        using var f = new SdkFixture(editor: true);
        Receiver(f).reduceUserItems(message);
        // No recorded call maps to null, whereas a call carrying a null list would show as "null"
        // and fail the comparison.
        Assert.Equal(expected, f.Game.ServerItems.Count == 0 ? null : Items(f.Game.ServerItems.Single()));
    }

    /// <summary>
    /// Integer arguments are read strictly: a leading space, a fraction or a value beyond the int
    /// range (99999999999) drops the message. The commonMethod case is well formed yet still
    /// expects no call to the game.
    /// </summary>
    [Theory]
    [InlineData("onMailCountChanged", "7", "OnMailCountChanged 7")]
    [InlineData("onMailCountChanged", "x", null)]
    [InlineData("onMailCountChanged", " 7", null)]
    [InlineData("onMailCountChanged", "99999999999", null)]
    [InlineData("UseUIMode", "-2", "UseUIMode -2")]
    [InlineData("UseUIMode", "2.5", null)]
    [InlineData("jumpPage", "store", "JumpPage store")]
    [InlineData("commonMethod", """{"method":"m","param":"p"}""", null)]
    public void SimpleMessagesCallTheGameForReadableArguments(string message, string argument, string? expected)
    {
        using var f = new SdkFixture(editor: true);
        var go = Receiver(f).GameObject;
        // Sending by name also covers the method names themselves, since native code can address a
        // receiver only by those strings.
        go.SendMessage(message, argument);
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, f.Game.Calls);
    }

    [Fact]
    public void MessagesAreTracedWithTheirNames()
    {
        using var f = new SdkFixture(editor: true);
        var inf = Receiver(f);
        inf.jumpPage("shop");
        // The param is an object here, and the trace must show it as its JSON text.
        inf.commonMethod("""{"method":"open","param":{"a":1}}""");
        Assert.True(f.Logged(LogLevel.Info, "SDKCallbackInf jumpPage : shop"));
        Assert.True(f.Logged(LogLevel.Info, """SDKCallbackInf commonMethod:open,{"a":1}"""));
    }

    [Fact]
    public void PackageListFillsServerValuesAndRaisesTheEvent()
    {
        using var f = new SdkFixture(editor: true);
        var inf = Receiver(f);
        var raised = new List<string>();
        ZarvoSDK.OnGotPackageListDataEvent += raised.Add;
        // Mixes the value kinds the getters must cope with: a flag as text and as a number, a
        // number as text, a fraction, a nested object, an empty key, and "abc", which is neither
        // flag nor number.
        const string list = """{"param":{"b1":"1","b0":0,"i":"42","f":2.5,"s":"text","obj":{"x":[1]},"":"dropped","bad":"abc"}}""";
        inf.onGotPackListData(list);

        Assert.Equal(list, ZarvoSDK.serverControlData);
        // A nested object is stored as its JSON text, and the entry with the empty key is left
        // out.
        Assert.Equal("""{"x":[1]}""", ZarvoSDK.serverDynamicData["obj"]);
        Assert.False(ZarvoSDK.serverDynamicData.ContainsKey(""));
        Assert.True(ZarvoSDK.GetServerParamB("b1", false));
        Assert.False(ZarvoSDK.GetServerParamB("b0", true));
        // An unreadable flag returns the caller's default, so the default is true here to tell
        // that apart from a plain false.
        Assert.True(ZarvoSDK.GetServerParamB("bad", true));
        Assert.Equal(42, ZarvoSDK.GetServerParamI("i", 0));
        Assert.Equal(-1, ZarvoSDK.GetServerParamI("bad", -1));
        Assert.Equal(2.5f, ZarvoSDK.GetServerParamF("f", 0f));
        Assert.Equal("text", ZarvoSDK.GetServerParamS("s", ""));
        Assert.Equal("def", ZarvoSDK.GetServerParamS("missing", "def"));
        // Each value is also traced, at Error level although nothing failed; the text "42" appears
        // without quotes.
        Assert.True(f.Logged(LogLevel.Error, "i=> 42"));

        // A broken message keeps the values; an empty one is still announced.
        inf.onGotPackListData("{broken");
        // Neither message disturbs the parsed values, and both raise the event, giving three in
        // all. The raw text differs: the broken message replaces serverControlData, but the empty
        // one does not, so "{broken" remains.
        inf.onGotPackListData("");
        Assert.Equal(42, ZarvoSDK.GetServerParamI("i", 0));
        Assert.Equal(new[] { list, "{broken", "" }, raised);
        Assert.Equal("{broken", ZarvoSDK.serverControlData);
    }

    [Fact]
    public void LinkReceiverForwardsRewardsAndAsksForTheMailCount()
    {
        using var f = new SdkFixture(editor: false, User_GP.ClassName);
        // Only the mail count query gets a value; other native calls on this class return null.
        f.Native(User_GP.ClassName).Answer = (m, _) => m == "getNeverReadMailNum" ? 3 : null;
        ZarvoSDK.Init(f.Game);
        // The lookup must follow Init, which is what puts the link object into the world.
        var link = World.Current.FindObjectOfType<SDKLinkUI>()!;
        Assert.Same(ZarvoSDK.user!.callback, link.inf);

        link.AddItem("""{"status":1,"data":["1_7_2"]}""");
        link.reduceUserItems("7_1");
        // The argument carries no count. The 3 comes from the scripted native answer and reaches
        // the game without a frame being stepped.
        link.getNeverReadMailNum("");
        Assert.Equal(new[] { "OnGotServerData {\"status\":1,\"data\":[\"1_7_2\"]}", "OnGotServerData 7_1", "OnMailCountChanged 3" }, f.Game.Calls);
    }

    [Fact]
    public void LinkReceiverNamesItsObject()
    {
        using var f = new SdkFixture(editor: true);
        // Adding the component renames its object from "elsewhere". Native messages find their
        // target by object name, so a link under another name would not be reached.
        Assert.Equal(SDKLinkUI.ObjectName, new GameObject("elsewhere").AddComponent<SDKLinkUI>().GameObject.Name);
    }

    [Fact]
    public void StorageRefusalBeforeAnyListenerIsReplayedToTheCheck()
    {
        using var f = new SdkFixture(editor: false, User_GP.ClassName);
        ZarvoSDK.Init(f.Game);
        var link = World.Current.FindObjectOfType<SDKLinkUI>()!;
        // The refusal arrives before any check has been made, so all it can leave behind is the
        // flag and the log line.
        link.RefuseStoragePermission("denied");
        Assert.True(ZarvoSDK.isAlreadyRefuseStoragePermission);
        Assert.True(f.Logged(LogLevel.Error, "RefuseStoragePermission>>>>denied"));

        // No second refusal is sent, so the dialog can only come from the remembered one. Single
        // also fails if it is shown twice.
        ZarvoSDK.checkObbStoragePermission("no_such_resource", "need storage");
        var dialog = f.Calls.Single(c => c.Method == "showDialog");
        Assert.Equal("need storage", dialog.Args[0]);
    }

    [Fact]
    public void SecondRankUploadTakesOverTheFirstAnswer()
    {
        using var f = new SdkFixture(editor: false, User_GP.ClassName);
        ZarvoSDK.Init(f.Game);
        var got = new List<string>();
        ZarvoSDK.uploadRankScore(10, s => got.Add("first " + s));
        // Both uploads answer to the same method on the same link object, so the later callback
        // replaces the earlier one and "first" must not appear.
        ZarvoSDK.uploadRankScore(20, s => got.Add("second " + s));
        NativeBridge.SendMessage(SDKLinkUI.ObjectName, "OnUploadRankScoreResultReceiver", "rank1");
        f.Frames(1);
        Assert.Equal(new[] { "second rank1" }, got);
        // The native call gets the score and then the name of the method to answer to, which must
        // match the name used in the message above.
        Assert.Equal(new object?[] { 20, "OnUploadRankScoreResultReceiver" }, f.Calls.Last(c => c.Method == "uploadRankScoreT").Args);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StringResultRemovesOnlyItselfFromTheLinkObject(bool onLink)
    {
        using var f = new SdkFixture(editor: true);
        // The result component either shares the link object or sits alone on its own object, and
        // this decides how much it may remove.
        var host = onLink ? new GameObject("x").AddComponent<SDKLinkUI>().GameObject : new GameObject("getMailList_Callback_");
        string? got = null;
        host.AddComponent<OnStringResult>(r => r.callback = s => got = s);
        host.SendMessage("OnResult", "answer");
        f.Frames(1);
        Assert.Equal("answer", got);
        Assert.Null(host.GetComponent<OnStringResult>());
        // On the link object only the component goes, because the link must stay reachable for
        // later messages. On its own object the whole object is destroyed.
        Assert.Equal(onLink, !host.IsDestroyed);
    }

    /// <summary>
    /// Requests still waiting when their answers arrive in one frame: each request gets its own
    /// answer once, a repeated or unasked-for answer reaches nobody.
    /// </summary>
    [Theory]
    [InlineData("mail", "a 1|b 2")]
    [InlineData("share", "a True|b False")]
    [InlineData("nickname", "True |False {\"status\":0}")]
    [InlineData("videoReady", "True")]
    [InlineData("adShow", "True Video 成功 0")]
    public void EachWaitingRequestTakesOneAnswerWhenAnswersArriveTogether(string kind, string expected)
    {
        using var f = new SdkFixture(editor: false, User_GP.ClassName, Push_GP.ClassName);
        ZarvoSDK.Init(f.Game);
        var got = new List<string>();
        var user = ZarvoSDK.user!;
        // Ad receivers are found through the journal: the last argument of the latest native call
        // is the object name to answer to. Call it right after the request, before another native
        // call is recorded.
        string LastReceiver() => (string)f.Calls[^1].Args.Last()!;
        switch (kind)
        {
            // Two requests wait under one object name and are answered in request order: "1" goes
            // to a, "2" to b, and "3" finds nobody.
            case "mail":
                user.getMailList(s => got.Add("a " + s));
                user.getMailList(s => got.Add("b " + s));
                Send("getMailList_Callback_", "OnResult", "1", "2", "3");
                break;
            case "share":
                ZarvoSDK.ShareFacebook(ok => got.Add("a " + ok));
                ZarvoSDK.ShareFacebook(ok => got.Add("b " + ok));
                Send("Share_Facebook_Callback_", "OnResult", "1", "0", "1");
                break;
            // One callback serves both requests. The empty answer counts as success and gives
            // "True ", the status 0 answer gives False, and "late" is dropped because both
            // requests are already answered.
            case "nickname":
                user.updateNicknameCallback = (ok, d) => got.Add(ok + " " + d);
                user.updateUserInfo("a", "");
                user.updateUserInfo("b", "");
                Send(SDKLinkUI.ObjectName, "OnResult", "", """{"status":0}""", "late");
                break;
            case "videoReady":
                ZarvoControl.getPushImpl().isVideoReady(ok => got.Add(ok.ToString()));
                Send(LastReceiver(), "OnResult", "1", "0");
                break;
            // One receiver gets both a success and a failure. The first result stands, so the
            // failure must add no second entry.
            case "adShow":
                ZarvoControl.getPushImpl().ShowAdAndVideo(-1, (ok, type, code, n) => got.Add($"{ok} {type} {code} {n}"));
                var receiver = LastReceiver();
                Send(receiver, "OnSuccess", "1");
                Send(receiver, "OnFail", "1");
                break;
        }
        f.Frames(2);
        Assert.Equal(expected.Split('|'), got);
        // Receivers must be gone once their requests are answered; a leftover could take an answer
        // meant for a later request.
        Assert.Null(World.Current.FindObjectOfType<OnStringResult>(true));
        Assert.Null(World.Current.FindObjectOfType<OnShareResult>(true));
        Assert.Null(World.Current.FindObjectOfType<U3DAdResultCallback>(true));

        static void Send(string objectName, string method, params string[] answers)
        {
            // No frame is stepped between the sends, so the answers are all outstanding when the
            // world runs next.
            foreach (var a in answers) NativeBridge.SendMessage(objectName, method, a);
        }
    }

    [Theory]
    [InlineData("isVideoReadyT")]
    [InlineData("isAdReadyT")]
    public void AReadyQueryWhoseNativeCallFailsAnswersNotReadyAtOnceAndLeavesNoReceiver(string method)
    {
        using var f = new SdkFixture(editor: false, Push_GP.ClassName);
        // Only the method under test throws, so other native calls made along the way still return
        // null.
        f.Native(Push_GP.ClassName).Answer = (m, _) => m == method ? throw new InvalidOperationException("no such method on this device") : null;
        var got = new List<bool>();
        if (method == "isVideoReadyT") ZarvoControl.getPushImpl().isVideoReady(got.Add);
        else ZarvoControl.getPushImpl().isAdReady(3, got.Add);
        // Checked before any frame runs, so the false must come from the failed call itself. The
        // same check after two frames proves that no second answer follows.
        Assert.Equal(new[] { false }, got);
        f.Frames(2);
        Assert.Null(World.Current.FindObjectOfType<OnStringResult>(true));
        Assert.Equal(new[] { false }, got);
    }

    /// <summary>
    /// Any text other than "1" counts as not shared, including the empty one.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    public void ShareResultIsTrueOnlyForOne(string answer, bool expected)
    {
        using var f = new SdkFixture(editor: true);
        bool? got = null;
        var r = OnShareResult.Create("Share_Facebook_Callback_", ok => got = ok);
        r.OnResult(answer);
        f.Frames(1);
        Assert.Equal(expected, got);
        // The receiver removes its object after the answer, whether that was a success or not.
        Assert.True(r.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The argument starts with the ad type: 0 is AD, 1 is Video, 3 is ZarvoWall, and 2 or a word
    /// gives no result. OnCD needs exactly one more number, so "1_12.5" yields Video with 12.5,
    /// while "1", "1_x" and "1_2_3" are dropped.
    /// </summary>
    [Theory]
    [InlineData("OnSuccess", "1", "True Video 成功 0")]
    [InlineData("OnFail", "0", "False AD 未知 0")]
    [InlineData("OnSkip", "1", "False Video 跳过 0")]
    [InlineData("OnNoData", "3", "False ZarvoWall 无数据 0")]
    [InlineData("OnPlaying", "0", "False AD 其他广告播放中 0")]
    [InlineData("OnLimit", "1", "False Video 上限 0")]
    [InlineData("OnCD", "1_12.5", "False Video CD 12.5")]
    [InlineData("OnZarvoWallReward", "3_4", "True ZarvoWall 成功 4")]
    [InlineData("OnSuccess", "2", null)]
    [InlineData("OnSuccess", "video", null)]
    [InlineData("OnCD", "1", null)]
    [InlineData("OnCD", "1_x", null)]
    [InlineData("OnCD", "1_2_3", null)]
    public void AdResultMessagesMapToResults(string message, string argument, string? expected)
    {
        using var f = new SdkFixture(editor: true);
        var results = new List<string>();
        var go = new GameObject("AdCallback_1");
        // The invariant culture keeps 12.5 printed with a point on machines whose locale uses a
        // comma.
        go.AddComponent<U3DAdResultCallback>(r => r.OnResultEvt = (ok, type, code, s) => results.Add($"{ok} {type} {code} {s.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
        go.SendMessage(message, argument);
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, results);
        Assert.Equal("[U3DAdResultCallback]", go.GetComponent<U3DAdResultCallback>()!.toString());
    }

    /// <summary>
    /// An empty answer is a success and broken JSON a failure, as is an object without a status.
    /// Valid JSON that is not an object ("[1]", "5") does not call back at all, so got stays null.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("""{"status":1}""", true)]
    [InlineData("""{"status":"1"}""", true)]
    [InlineData("""{"status":0}""", false)]
    [InlineData("""{"msg":"x"}""", false)]
    [InlineData("{nope", false)]
    [InlineData("[1]", null)]
    [InlineData("5", null)]
    public void NicknameAnswerIsReadFromItsStatus(string data, bool? expected)
    {
        using var f = new SdkFixture(editor: true);
        var user = new User_Editor();
        bool? got = null;
        // The raw answer must be handed on unchanged; this inner assertion runs only in the cases
        // that call back.
        user.mUpdateNicknameCallback = (ok, d) => { got = ok; Assert.Equal(data, d); };
        user.updateUserInfoResultCallback(data);
        Assert.Equal(expected, got);
    }

    [Fact]
    public void MessageParsesStatusDataAndTheRest()
    {
        // Status is read from text as well as numbers, and data keeps its JSON form. Other fields
        // come back as text through tryGet, which does not offer status and returns the fallback
        // for it.
        var m = SDKMessage.Parse("""{"status":"2","data":{"a":1},"name":"x","n":5}""");
        Assert.Equal(2, m.status);
        Assert.Equal("""{"a":1}""", m.data);
        Assert.Equal("x", m.tryGet("name", "-"));
        Assert.Equal("5", m.tryGet("n", "-"));
        Assert.Equal("-", m.tryGet("status", "-"));
        // Unusable input gives an empty message with status 0, not null or an exception, so
        // callers can read the result without a check.
        foreach (var bad in new[] { "", "[]", "{", "\"s\"" })
        {
            var e = SDKMessage.Parse(bad);
            Assert.Equal((0, "", 0), (e.status, e.data, e.values.Count));
        }
    }
}
