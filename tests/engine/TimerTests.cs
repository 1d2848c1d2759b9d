/*
 * Covers the timer service with two sources: ManualTime, where the test moves the clock itself,
 * and ThreadTimerSource, which waits in real time. Clock and Timers.Source are static and so
 * shared between tests; installing a source redirects them, and Dispose puts them back after each
 * test. Tests on manual time can state exact due times, while those on real time wait on events
 * with a generous limit.
 */
using System.Runtime.CompilerServices;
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

public class TimerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test and disposes it afterwards, so this runs even when an
    /// assertion has failed.
    /// </summary>
    public void Dispose()
    {
        Clock.UseSystem();
        Timers.Source = null!;
    }

    [Fact]
    public void ManualTimeFiresDueTimersInOrderOnAnotherThreadAndSkipsStoppedOnes()
    {
        var time = new ManualTime(new DateTime(2024, 1, 1, 23, 59, 0)).Install();
        int testThread = Environment.CurrentManagedThreadId;
        var fired = new List<(string Name, bool OtherThread, DateTime At)>();
        // Callbacks run on another thread, hence the lock. The assertions read the list without
        // one, which relies on AdvanceSeconds returning only after the due callbacks have
        // finished.
        void Note(string name) { lock (fired) fired.Add((name, Environment.CurrentManagedThreadId != testThread, Clock.Now)); }

        Timers.Start(3000, () => Note("c"));
        Timers.Start(1000, () =>
        {
            Note("a");
            Timers.Start(500, () => Note("a+0.5")); // started from a callback, due inside the same advance
        });
        // Stop reports whether it cancelled a waiting timer, so a second call returns false.
        var stopped = Timers.Start(2000, () => Note("never"));
        Assert.True(stopped.Stop());
        Assert.False(stopped.Stop());

        // "a" is due at 1 s and starts its follow-up there, due at 1.5 s; both fall within this
        // advance to 2 s, while "c" at 3 s does not.
        time.AdvanceSeconds(2);
        Assert.Equal(new[] { "a", "a+0.5" }, fired.Select(f => f.Name));
        time.AdvanceSeconds(58);
        Assert.Equal(new[] { "a", "a+0.5", "c" }, fired.Select(f => f.Name));
        Assert.All(fired, f => Assert.True(f.OtherThread));
        Assert.Equal(new DateTime(2024, 1, 2, 0, 0, 0), Clock.Now);     // crossed midnight
        // One advance of 58 s covers this timer, yet its callback must see 23:59:03 and not the
        // midnight at which the advance ends.
        Assert.Equal(new DateTime(2024, 1, 1, 23, 59, 3), fired[2].At);  // the clock reads the due time inside a callback
        Assert.Equal(60.0, Clock.ElapsedSeconds, 3);
        Assert.Equal(0, time.PendingTimers);
    }

    /// <summary>
    /// Kept out of line so that no local or register in the calling test can still hold the
    /// returned handle when that test collects garbage.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void StartAndForget(ManualResetEventSlim done, List<int> threads)
    {
        // Nobody keeps the handle: fire-and-forget waits are how the ad module uses timers.
        Timers.Start(150, () => { lock (threads) threads.Add(Environment.CurrentManagedThreadId); done.Set(); });
    }

    [Fact]
    public void RealTimerFiresOnABackgroundThreadEvenWhenItsHandleIsDropped()
    {
        Timers.Source = new ThreadTimerSource();
        using var done = new ManualResetEventSlim();
        var threads = new List<int>();
        StartAndForget(done, threads);
        // Collects during the 150 ms wait: a timer reachable only through its dropped handle would
        // be gone before it fired. Repeating lets objects released by finalizers be collected as
        // well.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.True(done.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken), "a timer without a kept handle never fired");
        // Single also proves that the callback ran just once. The id is added before done is set,
        // so it is there once the wait ends.
        Assert.NotEqual(Environment.CurrentManagedThreadId, threads.Single());
    }

    [Fact]
    public void RealTimerStoppedBeforeItsTimeNeverFires()
    {
        var source = new ThreadTimerSource();
        using var late = new ManualResetEventSlim();
        using var marker = new ManualResetEventSlim();
        var t = source.Start(100, late.Set);
        Assert.True(t.Stop());
        // The marker is due 200 ms after the stopped timer would have been, so once it fires,
        // silence from the first is meaningful without a fixed sleep.
        source.Start(300, marker.Set);
        Assert.True(marker.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken));
        Assert.False(late.IsSet);
        Assert.False(t.HasFired);
        Assert.False(t.Stop());
    }

    [Theory]
    [InlineData(5_000_000_000L)]
    [InlineData(long.MaxValue)]
    public void AVeryLongDelayWaitsInsteadOfFailingOrFiringAtOnce(long delayMs)
    {
        var real = new ThreadTimerSource().Start(delayMs, () => { });
        Assert.True(real.Stop());

        var time = new ManualTime(new DateTime(2024, 1, 1)).Install();
        // Moves elapsed time off zero first, so that a plain sum of elapsed milliseconds and
        // long.MaxValue would overflow to a negative due time and fire at once.
        time.AdvanceSeconds(1);
        bool fired = false;
        Timers.Start(delayMs, () => fired = true);
        time.AdvanceSeconds(3600);
        Assert.False(fired);
        Assert.Equal(1, time.PendingTimers);
    }
}
