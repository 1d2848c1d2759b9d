/*
 * Drives the desktop native services the way the SDK wrapper would, by finding a native class by
 * name and calling its static methods. Each test creates a StandInFixture with start: false, so
 * ZarvoSDK.Init does not run and only the calls made in the test reach the services. Answers come
 * back as messages, so a MessageRecorder must be listening on the target object before time is run
 * forward, after which the test reads what it got. The installed services are static state that
 * NativeStandIn.Install sets up again, and tests with data files write them into the fixture's
 * folder before installing again.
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
using Frostline.Native;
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
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.native;

public class StandInServiceTests
{
    /// <summary>
    /// Plays the game's side of the account start-up: it notes the name of each method the native
    /// service asks for, in order, and gives fixed answers. The level of 3 in the JSON is what the
    /// start-up test later looks for in the journal.
    /// </summary>
    sealed class GameProxy : NativeProxy
    {
        public readonly List<string> Asked = new();
        public GameProxy() : base("com.games.gp.sdks.account.SDKGetterInf") { }
        public override string? Invoke(string method, object?[] args)
        {
            Asked.Add(method);
            return method == "GetActivityNeedDataJson" ? """{"score":12,"dropCount":"","level":3}""" : "user";
        }
    }

    /// <summary>
    /// Needs a fixture to exist first, since its constructor installs the services; the
    /// null-forgiving mark means a class that is not found only shows up when the result is used.
    /// It looks the class up afresh on each call, so a test can call it again after a second
    /// Install.
    /// </summary>
    static NativeClass Class(string name) => NativeBridge.FindClass(name)!;

    /// <summary>
    /// Builds one ad unit as JSON text. The nested "revert" object is the part the service must
    /// hand back with its answer, so it repeats the unit's identity and adds values such as the
    /// pool, which let a caller match an answer to its request.
    /// </summary>
    static string UnitJson(string channel, string unit, int type, int pool) => Json.Serialize(new Dictionary<string, object?>
    {
        ["channel"] = channel, ["type"] = (long)type, ["appId"] = "a", ["appKey"] = "k", ["unit"] = unit, ["bottom"] = true, ["bgColor"] = null,
        ["revert"] = new Dictionary<string, object?>
        {
            ["channel"] = channel, ["ecpm"] = 2.5, ["limit"] = 3L, ["unitType"] = (long)type, ["appId"] = "a", ["appKey"] = "k", ["unit"] = unit, ["pool"] = (long)pool,
        },
    });

    /// <summary>
    /// The answer depends on both the network and the type: facebook serves type 1, while tundra
    /// refuses type 2. The name with spaces around it must still match glacier, and a pair that is
    /// not served gives false, not an error.
    /// </summary>
    [Theory]
    [InlineData("glacier", 8, true)]
    [InlineData(" glacier ", 1, true)]
    [InlineData("tundra", 2, false)]
    [InlineData("facebook", 1, true)]
    [InlineData("admob", 0, false)]
    public void NetworksAnswerForWhatTheyServe(string network, int type, bool expected)
    {
        using var f = new StandInFixture(start: false, networks: SimulatedNetwork.Defaults);
        Assert.Equal(expected, Class(AdApiV2Service.NativeClassName).CallStatic<bool>("hasAdType", network, type));
    }

    /// <summary>
    /// Runs one whole load round in a fixture of its own, so that two calls with the same seed
    /// start from equal conditions and can be compared.
    /// </summary>
    static List<(string Method, string Text)> LoadSixUnits(int seed)
    {
        using var f = new StandInFixture(start: false, networks: SimulatedNetwork.Defaults);
        // The fixture has already installed the services with seed 7; this second install puts the
        // caller's seed in force before anything is loaded.
        NativeStandIn.Install(f.Folder, seed);
        var events = MessageRecorder.On("__events__");
        var ads = Class(AdApiV2Service.NativeClassName);
        // The event object has to be named before LoadAd, because the load results are sent to it
        // by name.
        ads.CallStatic("setEventObjName", "__events__");
        // The index gives the units the ids u0 to u5, so the two glacier entries remain separate
        // units and six answers are expected.
        var units = new[] { "glacier", "aurora", "facebook", "tundra", "huaweiad", "glacier" }.Select((n, i) => UnitJson(n, "u" + i, 1, 1));
        ads.CallStatic("LoadAd", 1, "[" + string.Join(",", units) + "]");
        f.Sdk.Run(5);
        // Copied into a new list so that the result does not depend on the recorder once the
        // fixture is disposed.
        return events.Got.ToList();
    }

    [Fact]
    public void LoadsFinishByMessageWithTheEchoUnchangedAndRepeatWithTheSeed()
    {
        var first = LoadSixUnits(5);
        Assert.Equal(6, first.Count);
        // Either result is accepted, because the default networks are used here and not the ones
        // that always fill; the test is about how answers arrive, not which they are.
        Assert.All(first, e => Assert.Contains(e.Method, new[] { "onLoadSuccess", "onLoadFail" }));
        foreach (var (_, text) in first)
        {
            var revert = Json.GetObject(Json.ParseObject(text), "revert")!;
            var unit = Json.GetString(revert, "unit");
            // The expected echo is rebuilt from the channel and unit in the answer, then parsed
            // and serialized like the received one, so both sides have the same formatting and
            // only a changed, lost or added value makes them differ.
            Assert.Equal(Json.Serialize(Json.GetObject(Json.ParseObject(UnitJson(Json.GetString(revert, "channel"), unit, 1, 1)), "revert")), Json.Serialize(revert));
        }
        // Compares method names, texts and their order, so the seed must fix the order in which
        // loads finish as well as their results.
        Assert.Equal(first, LoadSixUnits(5));
    }

    /// <summary>
    /// The unit "never" was not passed to LoadAd, so the show must end in a single onPlayFail with
    /// code 5. The empty stage and the time scale of 1 show that a refused ad neither appears nor
    /// halts the game.
    /// </summary>
    [Fact]
    public void ShowingAUnitThatIsNotLoadedFailsWithoutShowing()
    {
        using var f = new StandInFixture(start: false);
        var events = MessageRecorder.On("__events__");
        var ads = Class(AdApiV2Service.NativeClassName);
        ads.CallStatic("setEventObjName", "__events__");
        ads.CallStatic("ShowAd", -2, UnitJson("glacier", "never", 1, 1));
        f.Sdk.Frames(2);
        var (method, text) = Assert.Single(events.Got);
        Assert.Equal(("onPlayFail", 5L), (method, Json.GetLong(Json.ParseObject(text), "code")));
        Assert.Null(f.Stage.Current);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AccountStartUpAsksTheGameAndSendsPackagesAndMailCount()
    {
        using var f = new StandInFixture(start: false);
        File.WriteAllText(Path.Combine(f.Folder, GpSdkService.PackageListFileName), """{"param":{"speed":"7"}}""");
        File.WriteAllText(Path.Combine(f.Folder, GpSdkService.MailsFileName), """[{"id":1,"title":"Welcome"},{"id":2,"title":"Gift"}]""");
        // Installed again after the files are written, so that the services under test start with
        // the package list and the two mails in place.
        NativeStandIn.Install(f.Folder, 1);
        var receiver = MessageRecorder.On("JavaCallback11");
        var proxy = new GameProxy();
        var account = Class(GpSdkService.NativeClassName);
        account.CallStatic("initAPI", new NativeObject("activity"), true, proxy, "JavaCallback11");
        f.Sdk.Run(0.5);

        Assert.Equal(new[] { "getUserData", "GetActivityNeedDataJson" }, proxy.Asked);
        // The package list must arrive first and as the exact text of the file; the mail count
        // follows as text, "2" for the two entries in the mail file.
        Assert.Equal(new[] { ("onGotPackListData", """{"param":{"speed":"7"}}"""), ("onMailCountChanged", "2") }, receiver.Got);
        Assert.Equal(2, account.CallStatic<int>("getNeverReadMailNum"));
        // The level can only come from the proxy's JSON, so this shows that the game's answer
        // reached the journal's init entry.
        Assert.Contains(f.JournalLines(), l => l.Contains("\"kind\":\"init\"") && l.Contains("\"level\":3"));

        account.CallStatic("showMailDialog");
        f.Sdk.Run(0.5);
        // Opening the mail dialog marks the mails as read: the last message brings the count from
        // 2 to 0, and the getter below must agree with it.
        Assert.Equal(("onMailCountChanged", "0"), receiver.Got[^1]);
        Assert.Contains("Welcome", NativeStandIn.Toasts.Dialog!.Text);
        Assert.Equal(0, account.CallStatic<int>("getNeverReadMailNum"));
    }

    /// <summary>
    /// Values are converted to the type asked for where they fit: the text "7" gives the long 7,
    /// true gives the text "true" and 12 gives 12.0. A missing key gives the caller's default, and
    /// so does 1.5 asked for as a long, which yields 9 and is not cut down to 1.
    /// </summary>
    [Theory]
    [InlineData("getRemoteStringParam", "speed", "d", "7")]
    [InlineData("getRemoteStringParam", "on", "d", "true")]
    [InlineData("getRemoteStringParam", "missing", "d", "d")]
    [InlineData("getRemoteBooleanParam", "on", false, true)]
    [InlineData("getRemoteBooleanParam", "speed", true, true)]
    [InlineData("getRemoteLongParam", "speed", 0L, 7L)]
    [InlineData("getRemoteLongParam", "d", 9L, 9L)]
    [InlineData("getRemoteDoubleParam", "d", 0.0, 1.5)]
    [InlineData("getRemoteDoubleParam", "n", 0.0, 12.0)]
    public void RemoteParametersComeFromTheDataFolder(string method, string key, object def, object expected)
    {
        using var f = new StandInFixture(start: false);
        File.WriteAllText(Path.Combine(f.Folder, GpSdkService.RemoteParamsFileName), """{"speed":"7","on":true,"n":12,"d":1.5}""");
        NativeStandIn.Install(f.Folder, 1);
        Assert.Equal(expected, Class(GpSdkService.NativeClassName).CallStatic<object?>(method, key, def));
    }

    [Fact]
    public void RankListIsKeptLocallyAndAnsweredOnTheLinkObject()
    {
        using var f = new StandInFixture(start: false);
        var link = MessageRecorder.On("SDKLinkUI");
        var account = Class(GpSdkService.NativeClassName);
        account.CallStatic("uploadRankScoreT", 500, "OnUploadRankScoreResultReceiver");
        account.CallStatic("uploadRankScoreT", 900, "OnUploadRankScoreResultReceiver");
        account.CallStatic("getRanksDataT", "OnGetRankDataResultReceiver");
        f.Sdk.Run(0.5);

        // Answers come in call order: Got[0] and Got[1] belong to the uploads, Got[2] to the list.
        // The later score of 900 beats 500, so its rank is 1 and it leads the list.
        Assert.Equal(1L, Json.GetLong(Json.ParseObject(link.Got[1].Text), "rank"));
        var ranks = Json.GetArray(Json.ParseObject(link.Got[2].Text), "data")!.Cast<Dictionary<string, object?>>().Select(e => Json.GetLong(e, "score"));
        Assert.Equal(new[] { 900L, 500L }, ranks);

        // A new install on the same folder stands for a restart; the same list text afterwards
        // shows that the scores were kept on disk and not just in memory.
        NativeStandIn.Install(f.Folder, 1);
        Class(GpSdkService.NativeClassName).CallStatic("getRanksDataT", "OnGetRankDataResultReceiver");
        f.Sdk.Run(0.5);
        Assert.Equal(link.Got[2].Text, link.Got[3].Text);
    }

    [Fact]
    public void ToastsLeaveAfterTheirTimeAndTheDialogStaysUntilDismissed()
    {
        using var f = new StandInFixture(start: false);
        var account = Class(GpSdkService.NativeClassName);
        account.CallStatic("showToastT", "hello");
        account.CallStatic("showDialog", "read me");
        Assert.Equal("hello", Assert.Single(NativeStandIn.Toasts.Active()).Text);
        // 70 steps of 0.05 s make 3.5 s, enough for the toast to run out, while the dialog must
        // outlast them.
        for (int frame = 0; frame < 70; frame++)
        {
            f.Sdk.Time.AdvanceSeconds(0.05); // drawn frame by frame: a toast's time runs while it is on screen
            NativeStandIn.Toasts.Active();
        }
        Assert.Empty(NativeStandIn.Toasts.Active());
        Assert.Equal("read me", NativeStandIn.Toasts.Dialog?.Text);
        NativeStandIn.Toasts.DismissDialog();
        Assert.Null(NativeStandIn.Toasts.Dialog);
    }

    [Fact]
    public void StructuredLogCollectsFieldsUntilSent()
    {
        using var f = new StandInFixture(start: false);
        var log = Class(LogApiService.NativeClassName);
        // Comes before initLogT, so no log is open: the value is dropped with a warning and must
        // be absent from the fields sent below.
        log.CallStatic("setDeathScore", 5);
        log.CallStatic("initLogT", 2);
        log.CallStatic("setConsumeHeroId", "1_20005");
        log.CallStatic("setConsumeItemId", 20005);
        log.CallStatic("sendLog", 2);
        // The text cannot be read as an item id, so the call is only warned about; the journal
        // entry already sent keeps 20005.
        log.CallStatic("setConsumeItemId", "not a number");

        var line = Json.ParseObject(f.JournalLines().Single(l => l.Contains("LogAPI")))!;
        Assert.Equal("consume", Json.GetString(line, "kind"));
        // Fields keep the order in which they were set and their own types: the hero id stays text
        // and the item id a number.
        Assert.Equal("""{"consumeHeroId":"1_20005","consumeItemId":20005}""", Json.Serialize(Json.GetObject(line, "fields")));
        Assert.Contains(f.Sdk.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("LogAPI.setDeathScore: no log is open"));
        Assert.Contains(f.Sdk.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("LogAPI.setConsumeItemId: malformed arguments"));
    }
}
