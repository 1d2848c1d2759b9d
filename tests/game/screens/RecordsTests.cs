/*
 * Checks the records screen and the run history behind it. Best and total figures live in the
 * saved values and reach the screen as labels, while single runs go through RunHistory.Record and
 * Load under one preference key and feed the chart. The tests cover the limit on kept runs, the
 * replacement of a revived run's entry and the reading of damaged stored text.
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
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
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.screens;

public class RecordsTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void TheRecordsScreenShowsTheSixRecordsAndTheLastThirtyRuns()
    {
        // With a single recorded run the best and total figures coincide, and fractions are cut,
        // not rounded: 1234.8 shows as 1234. The final label is the number of runs.
        f.Saved.RecordRun(40, 1234.8f, 1500.2f);
        // Records 33 runs numbered 0 to 32. Thirty are kept, so the oldest left is number 3, (103,
        // 3), and the newest number 32, (132, 32); Load returns them oldest first.
        for (int i = 0; i < 33; i++) RunHistory.Record(100 + i, i, replaceLast: false);
        f.Nav.ClickScore();
        f.Steps();
        var p = f.Nav.scorePanel!.GetComponent<ScorePanel>()!;
        Assert.Equal(new[] { "1500", "40", "1234", "40", "1234", "1" },
            new[] { p.maxScoreLabel, p.maxCoinLabel, p.maxDistanceLabel, p.totalCoinLabel, p.totalDistanceLabel, p.totalPlayTime }.Select(l => l!.Text));
        Assert.Equal(30, p.chart!.BarCount);
        var runs = RunHistory.Load();
        Assert.Equal((103, 3), (runs[0].Distance, runs[0].Crystals));
        Assert.Equal((132, 32), (runs[^1].Distance, runs[^1].Crystals));
    }

    [Fact]
    public void ARevivedRunReplacesItsEntryAndAFailScreenRecordsTheRun()
    {
        f.StartRun();
        f.Player.attribute.CurDistance = 300f;
        // The death itself writes an entry for distance 300. Replacing the last entry must then
        // leave one with 450; an append would leave two.
        f.Die();
        f.Nav.failPanel!.SetActive(false);
        RunHistory.Record(450f, 9, replaceLast: true);
        Assert.Equal(new[] { new RunRecord(450, 9) }, RunHistory.Load());
    }

    /// <summary>
    /// In the second row "12,3" and "7,8" are kept. "x,4" is not a number, the empty piece has no
    /// fields and "-5,2" has a negative distance, so these are dropped without spoiling the rest.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("12,3;x,4;;-5,2;7,8", 2)]
    [InlineData("not a history", 0)]
    public void ADamagedHistoryKeepsWhatStillReadsAndTheKeyIsNoSavedValuesKey(string stored, int readable)
    {
        Preferences.SetString(RunHistory.Key, stored);
        Assert.Equal(readable, RunHistory.Load().Count);
        // Recording on top of damaged text must keep the readable entries and add exactly one.
        RunHistory.Record(10f, 1, replaceLast: false);
        Assert.Equal(readable + 1, RunHistory.Load().Count);
        // The game's saved keys are scrambled into '0'..'o' only.
        Assert.All(new[] { PersistValues.CrystalKey, PersistValues.MaxScoreKey, "x_amount" }, k =>
            Assert.All(MD5Code.Encode(k), c => Assert.InRange(c, '0', 'o')));
        // The character '~' lies beyond 'o', outside the range checked above, so the unscrambled
        // history key cannot coincide with a scrambled one.
        Assert.Contains('~', RunHistory.Key);
    }
}
