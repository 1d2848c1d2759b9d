/*
 * Wraps each request in a System.Threading.Timer, whose callback runs on a thread-pool thread.
 * Firing and stopping compete for one state field: whichever moves it from 0 first wins and
 * disposes the timer, so the callback runs at most once, and not at all once Stop has returned
 * true.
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

/// <summary>Real timers on the thread pool.</summary>
public sealed class ThreadTimerSource : ITimerSource
{
    // The longest wait a system timer takes (about 49 days); longer ones wait that long.
    const long MaxDelayMs = 0xFFFFFFFE;

    public IOneShotTimer Start(long delayMs, Action callback) => new PoolTimer(Math.Clamp(delayMs, 0, MaxDelayMs), callback);

    sealed class PoolTimer : IOneShotTimer
    {
        readonly System.Threading.Timer _timer;
        readonly Action _callback;
        int _state; // 0 waiting, 1 fired, 2 stopped

        public PoolTimer(long delayMs, Action callback)
        {
            _callback = callback;
            // Created idle and armed only after the assignment; with a delay of 0, Fire could
            // otherwise run while _timer is still null and fail on Dispose.
            _timer = new System.Threading.Timer(_ => Fire(), null, Timeout.Infinite, Timeout.Infinite);
            _timer.Change(delayMs, Timeout.Infinite);
        }

        void Fire()
        {
            if (Interlocked.CompareExchange(ref _state, 1, 0) != 0) return;
            _timer.Dispose();
            try { _callback(); }
            catch (Exception e) { Log.Error($"Timer callback failed: {e}"); }
        }

        /// <summary>
        /// Turns true just before the callback runs, so it does not mean the callback has finished.
        /// </summary>
        public bool HasFired => Volatile.Read(ref _state) == 1;

        public bool Stop()
        {
            if (Interlocked.CompareExchange(ref _state, 2, 0) != 0) return false;
            _timer.Dispose();
            return true;
        }
    }
}
