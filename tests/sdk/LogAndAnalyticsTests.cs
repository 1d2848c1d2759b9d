/*
 * Checks what the SDK's log and analytics calls send to the native side in device mode. A test
 * builds a fixture with Device, calls ZarvoSDK.Init with the fixture's game, triggers log or event
 * methods, and then compares the recorded native calls, which Sent turns into short texts for one
 * class. Init has to come before the sends. Most comparisons take the whole list for a class, so
 * an extra, missing or reordered call fails the test.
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

public class LogAndAnalyticsTests
{
    /// <summary>
    /// The editor flag is off, and the three native classes whose calls the tests read are named to
    /// the fixture.
    /// </summary>
    static SdkFixture Device() => new(editor: false, User_GP.ClassName, Log_GP.ClassName, Analy_GP.ClassName);

    /// <summary>
    /// Keeps the recorded order and joins arguments without quotes or type, so the text "1" and the
    /// number 1 look alike here. An empty or null argument leaves nothing between the commas.
    /// </summary>
    static string[] Sent(SdkFixture f, string cls) =>
        f.Calls.Where(c => c.Class == cls).Select(c => c.Method + "(" + string.Join(",", c.Args) + ")").ToArray();

    [Theory]
    [InlineData(99.9f, 56.2f, 99, 56)]
    [InlineData(-0.5f, -1.9f, 0, -1)]
    [InlineData(float.NaN, 3e12f, 0, int.MaxValue)]
    public void GameOverLogSendsItsFieldsInOrderWithFloatsCut(float score, float distance, int sentScore, int sentDistance)
    {
        // Floats are cut toward zero, not rounded: 99.9 gives 99 and -1.9 gives -1. NaN becomes 0,
        // and 3e12, too large for an int, becomes int.MaxValue.
        using var f = Device();
        ZarvoSDK.Init(f.Game);
        // Distance is passed before score, the reverse of the order in the test data and in the
        // expected calls. The expected road name 4 is not among these arguments.
        ZarvoSDK.SendGameOverLog(true, 2, distance, score, 30, 12);
        Assert.Equal(new[]
        {
            "initLogT(1)", $"setDeathScore({sentScore})", $"setDeathDistance({sentDistance})", "setDeathRoadName(4)",
            "setDeathRevieveCount(2)", "setDeathCoinCollection(12)", "setDeathGameTime(30)", "setDeathResult(1)", "sendLog(1)",
        }, Sent(f, Log_GP.ClassName));
    }

    [Fact]
    public void StartLogAsksForTheLevelAndSendsEvenAtLevelZero()
    {
        using var f = Device();
        // Level 0 must come through as setDeathRoadName(0) and must not hold back the closing
        // sendLog(1).
        f.Game.Level = 0;
        ZarvoSDK.Init(f.Game);
        ZarvoSDK.SendStartGameLog();
        Assert.Equal(new[]
        {
            "initLogT(1)", "setDeathScore(-1)", "setDeathDistance(-1)", "setDeathRoadName(0)", "setDeathRevieveCount(-1)",
            "setDeathCoinCollection(0)", "setDeathGameTime(0)", "setDeathResult(-100)", "sendLog(1)",
        }, Sent(f, Log_GP.ClassName));
    }

    [Theory]
    [InlineData(true, "1_20005")]
    [InlineData(false, "4_20005")]
    public void ConsumeLogCarriesTheHeroIdAndTheHighestLevel(bool isBuy, string heroId)
    {
        using var f = Device();
        ZarvoSDK.Init(f.Game);
        // The id 20005 is expected twice: alone as the item id, and in the hero id behind a prefix
        // that depends on isBuy, 1 for true and 4 for false. The maximum level 9 is not passed
        // here.
        ZarvoSDK.SendConsumeLog(isBuy, 300, 0, 20005, 3);
        Assert.Equal(new[]
        {
            "initLogT(2)", $"setConsumeHeroId({heroId})", "setConsumeCardNum(0)", "setConsumeItemId(20005)",
            "setConsumeDiamondNum(300)", "setConsumePath(3)", "setConsumeMaxLevel(9)", "sendLog(2)",
        }, Sent(f, Log_GP.ClassName));
    }

    [Fact]
    public void PageLogAndTheDistanceThatConsumeLogsNeverCarry()
    {
        using var f = Device();
        ZarvoSDK.Init(f.Game);
        ZarvoSDK.SendPageLog(false, "menu", "store", "m");
        // This call must leave no trace in the list below, while SetDeathItems, made after
        // sendLog, must still show up.
        ZarvoSDK.log!.SetConsumeDistance(50);
        ZarvoSDK.log!.SetDeathItems("a");
        Assert.Equal(new[] { "initLogT(8)", "setPageType(2)", "setPageFrom(menu)", "setPageTo(store)", "setPageRemark(m)", "sendLog(8)", "setDeathItems(a)" },
            Sent(f, Log_GP.ClassName));
    }

    [Fact]
    public void OneTimeEventIsSentOnceAcrossRestarts()
    {
        using var f = Device();
        ZarvoSDK.Init(f.Game);
        GameEvents.sendEnterMainPage();
        GameEvents.sendEnterMainPage();
        // A restart: the SDK's state is new, the saved tag stays.
        ZarvoControl.ResetForTests();
        // Both static states are reset to imitate a new process. Preferences are left alone,
        // because the saved tag is what must stop the third call from sending again.
        ZarvoSDK.ResetForTests();
        ZarvoSDK.Init(f.Game);
        GameEvents.sendEnterMainPage();

        Assert.Equal(new[] { "sendStreamEvent(FirstLoginScreen,,0)" }, Sent(f, Analy_GP.ClassName));
        Assert.Equal(1, Preferences.GetInt("tag_FirstLoginScreen"));
        // Entries that start with initAPI are dropped, so the list holds only what the event
        // itself sent.
        Assert.Equal(new[] { "sendFBEvent(FirstLoginScreen,)", "showTestToast(进入选人界面日志发送)" },
            Sent(f, User_GP.ClassName).Where(s => !s.StartsWith("initAPI")));
    }

    [Theory]
    [InlineData(99, true)]
    [InlineData(100, false)]
    [InlineData(250, false)]
    public void LevelStartHasASocialEventBelowLevelOneHundred(int level, bool social)
    {
        using var f = Device();
        ZarvoSDK.Init(f.Game);
        GameEvents.sendGameStart(level);
        Assert.Equal(new[] { $"sendStreamEvent(zLevelStart,lv_{level},0)" }, Sent(f, Analy_GP.ClassName));
        // The limit excludes 100: level 99 has the social event, level 100 does not. The stream
        // event and the toast are expected at either level.
        Assert.Equal(social, Sent(f, User_GP.ClassName).Contains($"sendFBEvent(zLevelStart_{level},)"));
        Assert.Contains($"showTestToast(开始关卡({level})日志发送)", Sent(f, User_GP.ClassName));
    }

    [Theory]
    [InlineData(true, "zLevelSuccess")]
    [InlineData(false, "zLevelFail")]
    public void LevelResultSendsItsEvents(bool success, string name)
    {
        using var f = Device();
        ZarvoSDK.Init(f.Game);
        GameEvents.sendGameResult(5, success);
        // The list is compared in order, so on success the achievement event has to come after the
        // toast and before the named event. Stream events belong to another class and are compared
        // separately, which leaves the order between the two classes unchecked.
        var account = Sent(f, User_GP.ClassName).Where(s => !s.StartsWith("initAPI")).ToList();
        var expected = new List<string> { $"showTestToast(关卡结束(5, {success})日志发送)" };
        if (success) expected.Add("""sendFBEvent(fb_mobile_level_achieved,{"fb_level":"5"})""");
        expected.Add($"sendFBEvent({name}_5,)");
        Assert.Equal(expected, account);
        Assert.Equal(new[] { $"sendStreamEvent({name},lv_5,0)" }, Sent(f, Analy_GP.ClassName));
    }

    [Fact]
    public void CurrencyAndLevelEventsCarryJson()
    {
        using var f = Device();
        ZarvoSDK.Init(f.Game);
        GameEvents.sendLevelUp("snowman", 3);
        GameEvents.sendSpendVirtualCurrency("revive", "crystal", 2.5);
        GameEvents.sendEarnVirtualCurrency("crystal", 10);
        // The JSON is compared as text, so key order, unquoted numbers and the forms 2.5 and 10
        // are part of what is checked.
        Assert.Equal(new[]
        {
            """sendStreamEventJson(level_up,{"character":"snowman","level":3},0)""",
            """sendStreamEventJson(spend_virtual_currency,{"item_name":"revive","value":2.5,"virtual_currency_name":"crystal"},0)""",
            """sendStreamEventJson(earn_virtual_currency,{"value":10,"virtual_currency_name":"crystal"},0)""",
        }, Sent(f, Analy_GP.ClassName));
        Assert.Contains("showTestToast(消耗虚拟货币事件(revive, crystal, 2.5)日志发送)", Sent(f, User_GP.ClassName));
    }
}
