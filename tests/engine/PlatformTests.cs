/*
 * Checks the engine's process-wide helpers: seeded random draws, the opening of web addresses,
 * screen size, the editor flag, quit and focus events, the clock and named resources. Most of what
 * is tested sits behind static members, so one test's changes would still be there for the next.
 * The constructor therefore swaps the address opener for a list that records each address, and
 * Dispose puts back the opener, the random source and the system clock. Tests that subscribe to a
 * static event remove their handlers in a finally block, so a failed assertion leaves nothing
 * attached.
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.engine;

public sealed class PlatformTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the opener that was in
    /// place before the constructor replaces it.
    /// </summary>
    readonly Action<Uri> _opener = Application.UrlOpener;
    readonly List<Uri> _opened = new();

    public PlatformTests() => Application.UrlOpener = _opened.Add;

    /// <summary>
    /// Runs after each test, passed or failed. Without it a fixed seed, a fixed clock time or the
    /// recording opener would carry over into whatever runs next in the process.
    /// </summary>
    public void Dispose()
    {
        Application.UrlOpener = _opener;
        Rng.Unseed();
        Clock.UseSystem();
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(10, 11)]
    public void IntegerDrawsCoverTheHalfOpenRange(int min, int max)
    {
        // A fixed seed makes the result repeatable: 2000 draws over at most four values either hit
        // every one each time or miss the same one each time.
        Rng.SetSeed(7);
        var seen = Enumerable.Range(0, 2000).Select(_ => Rng.Range(min, max)).ToHashSet();
        // The upper bound is left out: for (-2, 2) the expected set is -2, -1, 0 and 1. Comparing
        // whole sets catches both a value that is never drawn and one outside the range.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-5f, -4.5f)]
    [InlineData(100f, 1e6f)]
    public void RealDrawsStayInsideTheClosedRange(float min, float max)
    {
        Rng.SetSeed(11);
        var draws = Enumerable.Range(0, 5000).Select(_ => Rng.Range(min, max)).ToArray();
        Assert.All(draws, d => Assert.InRange(d, min, max));
        // Staying in range is not enough, since a constant would pass. For -5 to -4.5 the draws
        // must span more than 0.45.
        Assert.True(draws.Max() - draws.Min() > (max - min) * 0.9f, "draws do not spread over the range");
    }

    /// <summary>
    /// Equal bounds and reversed bounds both give the minimum instead of throwing, so (4, 1) yields
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void AnEmptyIntegerRangeGivesItsMinimum(int min, int max) => Assert.Equal(min, Rng.Range(min, max));

    [Fact]
    public void TheSameSeedGivesTheSameRun()
    {
        List<float> Run(int seed)
        {
            Rng.SetSeed(seed);
            // Integer and real draws alternate, so the seed has to fix the sequence across both
            // kinds. The conditional turns the integers into floats, which lets one list hold them
            // all.
            return Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? Rng.Range(0, 1000) : Rng.Range(0f, 1f)).ToList();
        }
        Assert.Equal(Run(123), Run(123));
        Assert.NotEqual(Run(123), Run(124));
        // The last call above was Run(124), so that is the seed in force here. The assertions
        // depend on this order.
        Assert.Equal(124, Rng.Seed);
        Assert.Equal(2.5f, Rng.Range(2.5f, 2.5f));
    }

    [Theory]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("  https://frost.example/play?id=1&x=2  ", "https://frost.example/play?id=1&x=2")]
    [InlineData("HTTPS://Example.COM/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
    public void HttpAddressesAreHandedOnAsOneAddress(string address, string expected)
    {
        Assert.True(Application.OpenUrl(address));
        // Assert.Single also proves that the opener was called just once. The text after the space
        // stays inside the one address, as %20, and never becomes a separate argument.
        Assert.Equal(expected, Assert.Single(_opened).AbsoluteUri);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:a@example.com")]
    [InlineData("market://details?id=x")]
    [InlineData("--help http://example.com")]
    [InlineData("http:")]
    public void EverythingElseIsRefused(string? address)
    {
        Assert.False(Application.OpenUrl(address));
        // A refusal has to come before the opener is reached; a false result alone would not show
        // that.
        Assert.Empty(_opened);
    }

    [Fact]
    public void EachWorldHasItsOwnScreenSizeAndANewOneStartsFromTheDefault()
    {
        var first = new World();
        Application.ScreenWidth = 800;
        Application.ScreenHeight = 600;
        // Creating a world makes it the current one, so the static sizes now answer for it, while
        // the first world keeps the 800 it was given.
        _ = new World();
        Assert.Equal((ScreenSettings.DefaultWidth, ScreenSettings.DefaultHeight), (Application.ScreenWidth, Application.ScreenHeight));
        Assert.Equal(800, first.Screen.Width);
    }

    [Fact]
    public void AFailingOpenerIsReportedAsNotOpened()
    {
        // Replaces the recording opener with one that throws, as starting a process does when the
        // system has no program for the address. The caller must get false, not the exception.
        Application.UrlOpener = _ => throw new System.ComponentModel.Win32Exception("no opener");
        Assert.False(Application.OpenUrl("https://example.com"));
    }

    [Fact]
    public void TheEditorFlagIsChosenOnce()
    {
        Application.SetEditorMode(true);
        Application.SetEditorMode(false);
        // The first call wins in either direction: true then false stays true, and below, false
        // then true stays false.
        Assert.True(Application.IsEditor);
        // A new host's services choose afresh.
        EngineServices.Current = new EngineServices();
        Assert.False(Application.IsEditor);
        Application.SetEditorMode(false);
        Application.SetEditorMode(true);
        Assert.False(Application.IsEditor);
    }

    [Fact]
    public void QuittingIsAnnouncedOnce()
    {
        int heard = 0;
        void OnQuit() => heard++;
        Application.Quitting += OnQuit;
        try
        {
            Application.Quit();
            Application.Quit();
        }
        finally
        {
            // The event is static, so a handler left here would be called by a later test's quit.
            Application.Quitting -= OnQuit;
        }
        Assert.Equal(1, heard);
    }

    [Fact]
    public void TheClockCanBeSetAndGivenBack()
    {
        Clock.Set(new DateTime(2025, 12, 31, 23, 0, 0));
        // 2025 is not a leap year, so 31 December is day 365.
        Assert.Equal((365, 23), (Clock.DayOfYear, Clock.Now.Hour));
        Clock.UseSystem();
        // The two clocks are read one after the other, so they are compared with a few seconds of
        // slack.
        Assert.True(Math.Abs((Clock.Now - DateTime.Now).TotalSeconds) < 5);
    }

    [Fact]
    public void PackedTextsAreFoundByNameAndAMissingOneIsNull()
    {
        Resources.RegisterText("tests/greeting", () => "hello");
        Assert.Equal("hello", Resources.LoadText("tests/greeting"));
        Assert.Null(Resources.LoadText("tests/no such resource"));
        Assert.Null(Resources.LoadPrefab("tests/no such prefab"));
    }

    [Fact]
    public void WindowFocusChangesAreRaisedOnceEachAndAFailingHandlerDoesNotStopTheOthers()
    {
        var seen = new List<bool>();
        var logs = new List<string>();
        Action<bool> failing = _ => throw new InvalidOperationException("boom");
        Action<bool> record = seen.Add;
        // Other tests log errors of their own at the same time; only this handler's failures count.
        void OnLog(LogLevel level, string line) { if (level >= LogLevel.Error && line.Contains("boom")) lock (logs) logs.Add(line); }
        Log.LineWritten += OnLog;
        // Subscribed before the recorder, so the recorder hears a change only if the throw does
        // not end the round of handlers.
        Application.FocusChanged += failing;
        Application.FocusChanged += record;
        try
        {
            // The window already counts as focused, so this call and the repeated false raise
            // nothing: four calls make two changes, false and then true.
            Application.SetFocused(true);
            Application.SetFocused(false);
            Application.SetFocused(false);
            Application.SetFocused(true);
        }
        finally
        {
            Application.FocusChanged -= failing;
            Application.FocusChanged -= record;
            Log.LineWritten -= OnLog;
        }
        Assert.Equal(new[] { false, true }, seen);
        // One logged failure for each of the two changes, so the failing handler stays subscribed
        // after its first throw.
        Assert.Equal(2, logs.Count);
        Assert.True(Application.IsFocused);
    }
}
