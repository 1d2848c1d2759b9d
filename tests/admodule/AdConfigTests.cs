/*
 * Checks where the ad module takes its configuration from, how it parses the text and what it
 * leaves in the cache. A test creates an AdFixture, then scripts the server answer, the cached
 * preference and the built-in default, and only then starts the module; the fixture has to come
 * first because its constructor replaces the preference store and resets the module. Results are
 * read from PushDataManager, LAdsAPI, the preferences and the lines the fixture collected. The
 * module's state is static, so the tests rely on the fixture's reset and on SerialTests.IsSerial
 * matching this namespace, which keeps them from running side by side.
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
using Frostline.Tests.Logging;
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
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;
using static Frostline.Tests.admodule.AdConfigs;
using static Frostline.Tests.admodule.AdFixture;

namespace Frostline.Tests.admodule;

public class AdConfigTests
{
    /// <summary>
    /// The smallest usable configuration: pool 1, which the module files under AdType.Video, with
    /// the single unit v1. Tests also compare the cache with this exact text.
    /// </summary>
    static readonly string Good = Config([Pool(1, [Unit("net", "v1", 1)])]);

    /// <summary>
    /// With neither cache nor default to fall back on, the module asks at 0, 30 and 60 seconds and
    /// then gives up. The counts stay at 3 after 90 and 120 seconds, and the "empty" event is
    /// logged once, not once per request.
    /// </summary>
    [Fact]
    public void ThreeEmptyAnswersThirtySecondsApartThenTheEmptyEventOnce()
    {
        using var f = new AdFixture();
        // Five answers are queued though three are used, so the stop at three comes from the
        // module and not from an exhausted queue.
        for (int i = 0; i < 5; i++) f.Native.ConfigAnswers.Enqueue("");
        LAdsAPI.InitSDK();
        f.Settle();
        var requests = new List<int> { f.Native.CallsOf("getAdConfig").Count() };
        for (int i = 0; i < 4; i++)
        {
            f.Pass(30);
            requests.Add(f.Native.CallsOf("getAdConfig").Count());
        }
        Assert.Equal(new[] { 1, 2, 3, 3, 3 }, requests);
        Assert.Equal(new[] { "AdConfig|-1|0|empty|" }, f.Native.LTLogs);
        Assert.False(PushDataManager.HasData());
        // A receiver's name ends in the tick count at its creation, which differs between
        // requests. Cutting off as many characters as StartTime's ticks have digits leaves the
        // common prefix, so Distinct yields one name.
        Assert.Equal(new[] { "getADConfig_Result_Callback_" }, f.Native.CallsOf("getAdConfig")
            .Select(a => ((string)a[0]!)[..^StartTime.Ticks.ToString().Length]).Distinct());
    }

    /// <summary>
    /// The first three columns and cachedAfter are keys for the local function Text; unit is the
    /// unit expected to serve. The error count grows by one for each text that is present but
    /// rejected, so broken, broken, good gives 2, while an empty source adds none. In the third row
    /// the default serves but is not written to the cache.
    /// </summary>
    [Theory]
    [InlineData("good", "", "", "v1", "good", 0)]
    [InlineData("", "good", "", "v1", "good", 0)]
    [InlineData("", "", "good", "v1", "", 0)]
    [InlineData("broken", "good", "", "v1", "good", 1)]   // a damaged answer leaves the good cache alone
    [InlineData("off", "good", "", "v1", "good", 1)]      // a status other than 1 is not used, nor cached
    [InlineData("", "broken", "good", "v1", "broken", 1)] // a damaged cache gives way to the default, and is kept
    [InlineData("broken", "broken", "good", "v1", "broken", 2)]
    [InlineData("surrogate", "good", "", "v1", "good", 1)]  // not JSON: a lone surrogate
    [InlineData("huge", "good", "", "v1", "good", 1)]       // over 1 MiB: not read, not cached
    [InlineData("", "huge", "good", "v1", "", 1)]           // an oversized cache is dropped
    public void TheConfigurationComesFromTheServerThenTheCacheThenTheDefault(string server, string cache, string fallback, string? unit, string cachedAfter, int errorLines)
    {
        // Good[..^1] drops the closing brace so that one more member can be appended. The padding
        // alone is Json.MaxTextLength characters long, so the whole "huge" text exceeds the limit.
        // An empty key gives an empty text, which stands for no answer.
        string Text(string which) => which switch
        {
            "good" => Good,
            "broken" => Good[..(Good.Length / 2)],
            "off" => Config([Pool(1, [Unit("net", "v1", 1)])], status: 0),
            "surrogate" => Good[..^1] + ",\"note\":\"\\ud800\"}",
            "huge" => Good[..^1] + ",\"pad\":\"" + new string('x', Json.MaxTextLength) + "\"}",
            _ => "",
        };
        using var f = new AdFixture();
        // An empty key stores nothing, so the preference is absent rather than set to an empty
        // text.
        if (cache.Length > 0) Preferences.SetString(AdHelper.ConfigCacheKey, Text(cache));
        f.Native.DefaultConfig = Text(fallback);
        f.Start(Text(server));

        // Single also fails if the pool holds more than one unit, as it would if two sources had
        // been merged.
        Assert.Equal(unit, PushDataManager.HasData() ? PushDataManager.mAdMap[AdType.Video].Single().mAdUnitID : null);
        Assert.Equal(Text(cachedAfter), Preferences.GetString(AdHelper.ConfigCacheKey));
        // Start does not let the thirty seconds before a retry pass, so the cache or default must
        // already serve after the first empty answer.
        Assert.Single(f.Native.CallsOf("getAdConfig"));
        Assert.Equal(errorLines, f.Errors.Count);
        if (unit == null) Assert.Equal(AdStatus.NO_CONFIG, LAdsAPI.ShowAd(-1, null));
    }

    // Each a JSON text a server (or a hand) may send that names no pool with a unit that can be shown.
    public static TheoryData<string> WronglyTyped => new()
    {
        "{}",
        "[1,2]",
        "\"status\"",
        "{\"status\":\"one\",\"data\":[]}",
        "{\"status\":1}",
        "{\"status\":1,\"data\":{}}",
        "{\"status\":1,\"data\":[]}",
        "{\"status\":1,\"data\":[1,\"x\",null]}",
        "{\"status\":1,\"data\":[{\"pool_type\":\"video\",\"ad_detail\":[\"net|a|k|u|1|5|1\"]}]}",
        "{\"status\":1,\"data\":[{\"pool_type\":42,\"ad_detail\":[\"net|a|k|u|1|5|1\"]}]}",
        "{\"status\":1,\"data\":[{\"pool_type\":1,\"ad_detail\":\"net|a|k|u|1|5|1\"}]}",
        "{\"status\":1,\"data\":[{\"pool_type\":1,\"ad_detail\":[5,true,null,{}]}]}",
        "{\"status\":1,\"data\":[{\"pool_type\":1,\"ad_detail\":[\"net|a|k|u|1|0|1\",\"missing|a|k|u|1|5|1\",\"net|a|k|u|-1|5|1\"]}]}",
        // One good unit, but a type that is not a number ends the parse before any loading starts.
        "{\"status\":1,\"data\":[{\"pool_type\":1,\"ad_detail\":[\"net|a|k|good|1|5|1\",\"net|a|k|u|video|5|1\"]}]}",
    };

    /// <summary>
    /// Each text is tried in both places it can come from, with a new fixture for each so that
    /// nothing carries over from the first run to the second.
    /// </summary>
    [Theory]
    [MemberData(nameof(WronglyTyped))]
    public void AConfigurationWithoutAUsableUnitIsNeitherUsedNorCachedAndTheLastGoodOneServes(string wrong)
    {
        // From the server, with a good configuration cached: the cached one serves and stays.
        using (var f = new AdFixture())
        {
            // One of the texts names the network "missing"; its unit is unusable only because the
            // native side denies having that type.
            f.Native.HasAdType = (net, _) => net != "missing";
            Preferences.SetString(AdHelper.ConfigCacheKey, Good);
            f.Start(wrong);
            Assert.Equal("v1", PushDataManager.mAdMap[AdType.Video].Single().mAdUnitID);
            // The server's text must not overwrite the cache, or the next start without a server
            // answer would have nothing good to use.
            Assert.Equal(Good, Preferences.GetString(AdHelper.ConfigCacheKey));
            // The message says that the server's ad configuration is unusable. Only its start is
            // compared, since the rest depends on the text.
            Assert.Contains(f.Errors, e => e.StartsWith("服务器广告配置不可用", StringComparison.Ordinal));
        }
        // Cached by an earlier game, with no server answer: the built-in default serves.
        using (var f = new AdFixture())
        {
            f.Native.HasAdType = (net, _) => net != "missing";
            Preferences.SetString(AdHelper.ConfigCacheKey, wrong);
            f.Native.DefaultConfig = Good;
            // The empty answer makes the module turn to the cache, which holds the wrong text, and
            // from there to the default.
            f.Start("");
            Assert.Equal("v1", PushDataManager.mAdMap[AdType.Video].Single().mAdUnitID);
            // The same message as for the server, but naming the cached configuration.
            Assert.Contains(f.Errors, e => e.StartsWith("缓存的广告配置不可用", StringComparison.Ordinal));
            Assert.Equal(AdStatus.NO_READY, LAdsAPI.ShowAd(-1, null)); // a configuration, still loading
        }
    }

    /// <summary>
    /// A detail string needs seven fields split by "|", a network name that is not blank, a numeric
    /// type the native side implements, and plays left today. Each row breaks one of these:
    /// "net|a|k|u|1|5" has six fields, and "net|a|k|u|1|0|1" has a daily limit of 0.
    /// </summary>
    [Theory]
    [InlineData("", "广告详情为空: 0")]
    [InlineData("no separators", "广告详情格式不正确: no separators")]
    [InlineData("net|a|k|u|1|5", "广告详情格式不正确: net|a|k|u|1|5, 分割长度小于[7]")]
    [InlineData("  |a|k|u|1|5|1", "平台名称不能为空字符")]
    [InlineData("net|a|k|u| -1 |5|1", "指定广告类型不正确： -1")]
    [InlineData("missing|a|k|u|1|5|1", "没有实现的广告： [missing, Video]")]
    [InlineData("net|a|k|u|1|0|1", "广告平台[net] 广告类型[Video] 广告ID[a] 广告单元[u] 日上限[0] ECPM[1]    ==>已经没有播放的次数了, 不添加到缓存池")]
    public void ARejectedDetailStringIsSkippedWithItsMessage(string detail, string message)
    {
        // These messages are informational, and the module writes such lines only with openLog on.
        using var f = new AdFixture(openLog: true);
        f.Native.HasAdType = (net, _) => net != "missing";
        f.Start(Config([Pool(1, [detail, Unit("net", "ok", 1)])]));
        Assert.Contains(message, f.Lines);
        // The good unit after the rejected one is still taken, so a bad string costs only itself
        // and not its pool.
        Assert.Equal(new[] { "ok" }, PushDataManager.mAdMap[AdType.Video].Select(d => d.mAdUnitID));
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Pool 3 is ScreenVideo while its units are of type 1, Video, so the test also shows that the
    /// pool and the unit's own type are kept apart.
    /// </summary>
    [Fact]
    public void ADetailStringIsTrimmedAndFieldsAfterTheSeventhAreIgnored()
    {
        using var f = new AdFixture();
        f.Start(Config([Pool(3, ["  admob \t| app 1 | key | unit-9 | 1 | 4 | 2.5 | extra | more", "net|a|k|u2|1|5|much", "net|a|k|u3|1|lots|1", "net|a|k|u4|1|5|1e60"])]));
        var d = PushDataManager.mAdMap[AdType.ScreenVideo];
        Assert.Equal("广告平台[admob] 广告类型[Video] 广告ID[app 1] 广告单元[unit-9] 日上限[4] ECPM[2.5] ", d[0].ToString());
        Assert.Equal("key", d[0].mAdAppKey);
        Assert.Equal(new[] { "unit-9", "u2", "u4" }, d.Select(x => x.mAdUnitID)); // an unreadable limit is 0: never usable
        Assert.Equal((0f, 0f), (d[1].mAdUnitECPM, d[2].mAdUnitECPM));            // as is an eCPM beyond float
        // The outer type is the unit's (1), and revert repeats the unit's data together with its
        // pool (3). LoadEvents.parse reads channel, unit, unitType and pool from a member of that
        // name, so renaming one here would break the matching of events to units.
        Assert.Equal("""{"channel":"admob","type":1,"appId":"app 1","appKey":"key","unit":"unit-9","bottom":false,"bgColor":null,"revert":{"channel":"admob","ecpm":2.5,"limit":4,"unitType":1,"appId":"app 1","appKey":"key","unit":"unit-9","pool":3}}""",
            Json.Serialize(PlatManager.CurrentPlat.ToJson(AdType.ScreenVideo, d[0])));
    }

    /// <summary>
    /// A type that is not a number aborts the whole parse, unlike "-1" or an unknown network, which
    /// only skip their string. The bad string sits in the second of three pools, so the test can
    /// tell what was kept before it from what was never reached.
    /// </summary>
    [Fact]
    public void ANonNumericTypeEndsTheParseKeepsWhatWasBuiltAndStartsNoLoading()
    {
        using var f = new AdFixture();
        // As the built-in default, which is parsed as it is: from the server such a text is not used at all.
        f.Native.DefaultConfig = Config(
            [Pool(1, [Unit("net", "low", 1, ecpm: 1), Unit("net", "high", 1, ecpm: 9)]),
             Pool(0, [Unit("net", "a1", 0), "net|a|k|bad|video|5|1"]),
             Pool(2, [Unit("net", "b1", 2)])],
            [Rule(4, 50, 3)]);
        f.Start("");

        // The order is that of the text, though "high" has the larger eCPM: sorting comes after a
        // parse that finished.
        Assert.Equal(new[] { "low", "high" }, PushDataManager.mAdMap[AdType.Video].Select(d => d.mAdUnitID)); // not sorted
        // Unit a1 was valid and came before the bad string, yet its pool is absent, because a pool
        // enters the map only when its list has been read to the end.
        Assert.False(PushDataManager.mAdMap.ContainsKey(AdType.AD));
        Assert.False(PushDataManager.mAdMap.ContainsKey(AdType.Banner));
        // The rule survives although a pool failed, so the rules are read before the pools.
        Assert.NotNull(PushDataManager.findConvertParam(4));
        Assert.Empty(f.Native.Loads);
        Assert.StartsWith("解析广告配置报错: ", Assert.Single(f.Errors));
        Assert.StartsWith("AdConfig|-1|0|e2:", Assert.Single(f.Native.LTLogs));
        Assert.Equal(AdStatus.NO_READY, LAdsAPI.ShowAd(-1, null));
    }

    /// <summary>
    /// Elements with a negative or missing pool_type, or with no ad_detail, are skipped. Two
    /// elements for one pool are merged: their units are joined, but the later element's settings
    /// replace the earlier ones.
    /// </summary>
    [Fact]
    public void PoolsRulesAndPerPoolSettings()
    {
        using var f = new AdFixture();
        var cfg = Json.ParseObject(Config(
            [Pool(1, [Unit("net", "v1", 1, ecpm: 1)], retryTimes: 5, batchSize: 2, pos: "1"),
             new() { ["pool_type"] = -1, ["ad_detail"] = new List<object?> { Unit("net", "x", 1) } },
             new() { ["pool_type"] = 0 },
             new() { ["ad_detail"] = new List<object?>() },
             Pool(1, [Unit("net", "v2", 1, ecpm: 3)], pos: "2,3"),
             Pool(4, [])],
            [Rule("7", 10, 1), Rule(8, 20, 2), Rule("x", 30, 3), Rule(8.5, 1, 1), Rule(8, 40, 4), new() { ["rate"] = 5 }]))!;
        f.Native.ConfigAnswers.Enqueue(Json.Serialize(cfg));
        LAdsAPI.InitSDK();
        f.Settle();

        // v2 has eCPM 3 and v1 has 1, so the merged list is sorted with the highest first,
        // whichever element came first.
        Assert.Equal(new[] { "v2", "v1" }, PushDataManager.mAdMap[AdType.Video].Select(d => d.mAdUnitID));
        Assert.Equal("2,3", PushDataManager.getPosStr(AdType.Video));
        Assert.Equal(new[] { AdType.Video, AdType.NativeModel }, PushDataManager.mAdMap.Keys.Order());
        // The first element set 5 and 2; the second leaves both out, and the module's default of 3
        // is stored over them.
        Assert.Equal((3, 3), (Preferences.GetInt("retryTimes_1"), Preferences.GetInt("batchSize_1"))); // the later element's defaults win
        // The site "7" is read as a number, while "x", 8.5 and a rule with no site are dropped.
        // The second rule for 8 replaces the first, hence 40 and 4 below.
        Assert.Equal(new[] { 7, 8 }, PushDataManager.mConvertParams.Keys.Order());
        Assert.Equal("位置[8] 概率[40] 日限定次数[4] ", PushDataManager.findConvertParam(8)!.ToString());
        Assert.Equal(1, PushDataManager.findConvertParam(7)!.maxPlayTimeOneDay);
        Assert.False(LAdsAPI.canPlayToday(0, AdType.NativeModel));   // a pool that exists but is empty
        Assert.Equal(AdStatus.NO_READY, LAdsAPI.ShowAd(-1, null));
    }

    /// <summary>
    /// HasData looks at whether pools exist, not at whether they hold units. ShowAd therefore
    /// answers NO_READY instead of NO_CONFIG, and the rule for position 1, with rate 100 and limit
    /// 5, cannot make an empty pool playable.
    /// </summary>
    [Fact]
    public void AllPoolsEmptyStillCountsAsData()
    {
        using var f = new AdFixture();
        f.Native.DefaultConfig = Config([Pool(0, []), Pool(1, [])], [Rule(1, 100, 5)]);
        f.Start("");
        Assert.True(PushDataManager.HasData());
        foreach (var pos in new[] { -2, -1, 0, 1, 2 })
            Assert.False(LAdsAPI.canPlayToday(pos, pos < 0 ? AdType.Video : AdType.AD));
        Assert.Equal(AdStatus.NO_READY, LAdsAPI.ShowAd(1, null));
    }

    [Fact]
    public void UnitsSpentTodayAreLeftOutAndUsableAgainAfterMidnight()
    {
        using var f = new AdFixture();
        // The key joins the day, the ad type, the app id (app_net, as built by Unit) and the unit
        // id. With a limit of 2, "spent" has no plays left and "left" has one.
        Preferences.SetInt("2024-05-10_pushitem_Video_app_net_spent", 2);
        Preferences.SetInt("2024-05-10_pushitem_Video_app_net_left", 1);
        f.Start(Config([Pool(1, [Unit("net", "spent", 1, limit: 2), Unit("net", "left", 1, limit: 2)])]));
        var left = Assert.Single(PushDataManager.mAdMap[AdType.Video]);
        Assert.Equal("left", left.mAdUnitID);

        // This uses up the last play, bringing the count to 2 of 2, so the pool as a whole can no
        // longer play today.
        AdHelper.Instance.AddPushItemAlreadyPlayTimesToday(left);
        Assert.False(AdHelper.Instance.isPushItemHasPlayTimeToday(left));
        Assert.False(LAdsAPI.canPlayToday(-1, AdType.Video));
        // Moves from the morning of 10 May to exactly midnight. The count is looked up under the
        // new day's key, which has no entry yet, so the unit is usable again without a reset.
        f.Time.Advance(new DateTime(2024, 5, 11, 0, 0, 0) - f.Time.Now);
        Assert.Equal("2024-05-11", AdHelper.GetDayKey());
        Assert.True(AdHelper.Instance.isPushItemHasPlayTimeToday(left));
        Assert.True(LAdsAPI.canPlayToday(-1, AdType.Video));
        Assert.Equal(2, Preferences.GetInt("2024-05-10_pushitem_Video_app_net_left")); // yesterday's count is kept
    }
}
