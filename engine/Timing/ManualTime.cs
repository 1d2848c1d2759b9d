/*
 * Simulates time for code that uses the engine's clock and timers: started timers wait in a list,
 * and nothing moves until an advance call picks the earliest due one, steps the time to it and
 * runs its callback. Install routes the clock and Timers.Start to this object. One lock guards the
 * list and the millisecond count, while callbacks run outside it.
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
using Frostline.Engine.UI;

namespace Frostline.Engine.Timing;

/// <summary>
/// A clock and timer source that only move when a test says so. <see cref="Advance"/> moves the
/// local time and fires every due timer, in due order, on a separate thread (as real timers do),
/// waiting for each callback to finish.
/// </summary>
public sealed class ManualTime : ITimerSource
{
    readonly object _lock = new();
    readonly List<ManualTimer> _timers = new();
    long _nowMs;
    long _seq;

    public DateTime Now { get; private set; }
    public long ElapsedMs { get { lock (_lock) return _nowMs; } }
    public int PendingTimers { get { lock (_lock) return _timers.Count(t => t.State == 0); } }

    public ManualTime(DateTime start) => Now = start;

    /// <summary>Makes this the engine's clock and timer source.</summary>
    public ManualTime Install()
    {
        Clock.SetSource(() => Now);
        Clock.SetElapsedSource(() => ElapsedMs / 1000.0);
        Timers.Source = this;
        return this;
    }

    public IOneShotTimer Start(long delayMs, Action callback)
    {
        lock (_lock)
        {
            long delay = Math.Max(0, delayMs);
            // Saturates instead of overflowing. A zero or negative delay is due at the current
            // time, yet still waits for an advance to fire it.
            long due = delay > long.MaxValue - _nowMs ? long.MaxValue : _nowMs + delay;
            var t = new ManualTimer(due, _seq++, callback);
            _timers.Add(t);
            return t;
        }
    }

    /// <summary>
    /// Drops fractions, so 1.9 ms moves the time by 1; AdvanceSeconds rounds, so 0.0019 s moves it
    /// by 2.
    /// </summary>
    public void Advance(TimeSpan span) => AdvanceMs((long)span.TotalMilliseconds);
    public void AdvanceSeconds(double seconds) => AdvanceMs((long)Math.Round(seconds * 1000));

    public void AdvanceMs(long ms)
    {
        long target;
        lock (_lock)
        {
            long step = Math.Max(0, ms);
            target = step > long.MaxValue - _nowMs ? long.MaxValue : _nowMs + step;
        }
        while (true)
        {
            ManualTimer? next = null;
            lock (_lock)
            {
                // The list is searched afresh each round, so a timer started by a callback can
                // fire in the same advance: with a target of 100, one fired at 30 that starts a 50
                // ms timer sees it fire at 80.
                foreach (var t in _timers)
                    if (t.State == 0 && t.DueMs <= target && (next == null || t.DueMs < next.DueMs || (t.DueMs == next.DueMs && t.Seq < next.Seq)))
                        next = t;
                if (next == null) break;
                // Must come before _nowMs changes, since the step is the difference from the old
                // time.
                Now = Now.AddMilliseconds(next.DueMs - _nowMs);
                _nowMs = next.DueMs;
                _timers.Remove(next);
                next.State = 1;
            }
            var th = new Thread(() =>
            {
                try { next.Callback(); } catch (Exception e) { Log.Error($"Timer callback failed: {e}"); }
            })
            { IsBackground = true, Name = "manual-timer" };
            // Started and joined without the lock, because a callback that calls Start or reads
            // ElapsedMs takes it on the other thread and would deadlock.
            th.Start();
            th.Join();
        }
        lock (_lock)
        {
            Now = Now.AddMilliseconds(target - _nowMs);
            _nowMs = target;
        }
    }

    sealed class ManualTimer(long due, long seq, Action callback) : IOneShotTimer
    {
        public long DueMs { get; } = due;
        public long Seq { get; } = seq;
        public Action Callback { get; } = callback;
        public volatile int State; // 0 waiting, 1 fired, 2 stopped
        public bool HasFired => State == 1;
        public bool Stop()
        {
            if (State != 0) return false;
            State = 2;
            return true;
        }
    }
}
