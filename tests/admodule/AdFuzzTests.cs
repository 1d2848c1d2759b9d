/*
 * Feeds thousands of generated texts to the ad module, as configurations and as native events, and
 * checks after each one that nothing is lost and that the error log grows as expected. Working
 * prepares a module with loaded units and a snapshot of its pools, AssertPoolsKept compares
 * against that snapshot, and StillWorks ends each run with a normal load and show. The log level
 * is process-wide state: it is raised when a test instance is built and put back by Dispose.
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

namespace Frostline.Tests.admodule;

/// <summary>
/// xUnit builds a new instance for each test case, so the field initializer and Dispose bracket
/// every case.
/// </summary>
public class AdFuzzTests(ITestOutputHelper output) : IDisposable
{
    // Thousands of expected error lines: observed through the log's event, kept off the console.
    readonly LogLevel _level = SilenceSinks();

    static LogLevel SilenceSinks()
    {
        // The old level has to be read before it is overwritten, because the returned value is
        // what Dispose restores.
        var old = Log.MinimumLevel;
        Log.MinimumLevel = (LogLevel)int.MaxValue;
        return old;
    }

    public void Dispose() => Log.MinimumLevel = _level;

    const int ConfigInputs = 4000;
    const int EventInputs = 4000;

    /// <summary>A module with a working video pool and interstitial pool, some units loaded.</summary>
    static (AdFixture F, Dictionary<AdType, AdDetail[]> Pools) Working(bool openLog)
    {
        // Limits of a million keep the many shows of an event run from being refused for the daily
        // count.
        var f = new AdFixture(openLog: openLog);
        f.Start(Config([Pool(1, Five(1, limit: 1_000_000)), Pool(0, Five(0, limit: 1_000_000))], [Rule(1, 100, 1_000_000)]));
        foreach (var id in new[] { "n1", "n2" }) f.Event("onLoadSuccess", id);
        // ToArray copies each unit list, so a later removal from the live list shows up against
        // the snapshot.
        var pools = PushDataManager.mAdMap.ToDictionary(kv => kv.Key, kv => kv.Value.ToArray());
        f.Errors.Clear();
        return (f, pools);
    }

    /// <summary>
    /// Only a loss fails: a pool may gain units or change their order.
    /// </summary>
    static void AssertPoolsKept(Dictionary<AdType, AdDetail[]> pools, string input)
    {
        foreach (var (type, units) in pools)
            foreach (var u in units)
                Assert.True(PushDataManager.mAdMap.TryGetValue(type, out var list) && list.Contains(u), $"lost {u.mAdUnitID} of {type} after: {input}");
    }

    [Theory]
    [InlineData(false, ConfigInputs)]
    [InlineData(true, ConfigInputs / 4)] // with the debug log on, its formatting paths see the same inputs
    public void MalformedConfigurationsNeverThrowNeverLosePoolsAndLogOneLineEach(bool openLog, int inputs)
    {
        var (f, pools) = Working(openLog);
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the fixture at the end of the test.
        using var _ = f;
        // Fixed seeds make a failing text repeatable. The two cases use different seeds and so
        // draw different sequences.
        var gen = new AdFuzzInputs(openLog ? 2 : 1);
        int rejected = 0;
        for (int i = 0; i < inputs; i++)
        {
            var text = gen.Config();
            int errorsBefore = f.Errors.Count;
            // The exception is caught so that the failure message can show the text that caused
            // it.
            var ex = Record.Exception(() => AdHelper.Instance.ParseConfigText(text));
            Assert.True(ex == null, $"threw {ex} for: {text}");
            int lines = f.Errors.Count - errorsBefore;
            Assert.True(lines <= 1, $"{lines} error lines for: {text}");
            // This holds in one direction only: text that is no JSON object must log a line, but a
            // text that parses may be rejected as well.
            if (Json.ParseObject(text) == null) Assert.Equal(1, lines);
            rejected += lines;
            AssertPoolsKept(pools, text);
            if (i % 50 == 0) f.Frames();
        }
        output.WriteLine($"{inputs} configuration inputs, {rejected} rejected with one error line each");
        // For 4000 inputs the count must lie between 400 and 3999. A generator that yielded nearly
        // all valid or only rejected texts would fail here.
        Assert.InRange(rejected, inputs / 10, inputs - 1); // a real mix: many rejected, most read further
        StillWorks(f);
    }

    [Fact]
    public void MalformedEventsNeverThrowNeverLosePoolsAndLogOneLineEach()
    {
        var (f, pools) = Working(openLog: false);
        using var _ = f;
        var gen = new AdFuzzInputs(3);
        var units = pools.SelectMany(kv => kv.Value.Select(u => (Pool: kv.Key, Unit: u))).ToList();
        int malformed = 0;
        for (int i = 0; i < EventInputs; i++)
        {
            var (pool, unit) = units[gen.Next(units.Count)];
            var valid = new Dictionary<string, object?> { ["revert"] = unit.toJson(pool), ["code"] = 0L, ["msg"] = "" };
            // One event in five goes through undamaged, so good and bad messages are interleaved.
            var text = gen.Next(5) == 0 ? Json.Serialize(valid) : gen.Event(valid);
            var name = gen.EventName();
            // Half of the play results follow a show and can find a waiting caller; the others
            // arrive unasked. The error count is taken after this call, so it covers the event
            // alone.
            if (name.StartsWith("onPlay") && gen.Next(2) == 0) LAdsAPI.ShowAd(pool == AdType.Video ? -1 : 1, _ => { });
            int errorsBefore = f.Errors.Count;
            f.Native.SendRaw(name, text);
            f.Frames();
            var lines = f.Errors.Skip(errorsBefore).ToList();
            Assert.True(lines.Count <= 1, $"{string.Join(" / ", lines)} for {name}: {text}");
            var obj = Json.ParseObject(text);
            // An empty text is expected to log nothing. Otherwise a line is due when the text is
            // no object or has no readable revert: {"code":0} parses, yet counts as bad.
            bool bad = text.Length > 0 && (obj == null || JsonExtension.optJson(obj, "revert") == null);
            Assert.Equal(bad ? 1 : 0, lines.Count);
            malformed += lines.Count;
            AssertPoolsKept(pools, text);
            // Jumps of 0 to 69 seconds let load time-outs, quarantines and retry waits run out in
            // the middle of the stream.
            if (i % 20 == 0) f.Pass(gen.Next(70));
        }
        output.WriteLine($"{EventInputs} event inputs, {malformed} malformed with one error line each");
        StillWorks(f);
    }

    static void StillWorks(AdFixture f)
    {
        // Two minutes outlast the 60 second load time-out, the 30 second quarantine and the
        // one-minute retry wait, so the video pool has had the chance to load again.
        f.Pass(120);
        // Takes the newest load request for the video pool, and Last throws if there was none. The
        // reply must name that unit's own channel and id to be matched.
        var unit = f.Native.Loads.Last(l => l.Pool == 1).Units[0];
        f.Native.Send("onLoadSuccess", Json.GetString(unit, "channel"), Json.GetString(unit, "unit"));
        f.Frames();
        bool? answer = null;
        Assert.Equal(AdStatus.PLAYING, LAdsAPI.ShowAd(-1, r => answer = r));
    }
}
