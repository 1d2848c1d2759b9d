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

namespace Frostline.AdModule;

/// <summary>
/// A one-shot timer whose callback runs on the main thread. Stopping it also cancels a callback
/// that has fired on the timer thread but not yet run, so a stop on the main thread always wins.
/// </summary>
public sealed class MainThreadTimer : IOneShotTimer
{
    readonly Action _callback;
    IOneShotTimer? _inner;
    int _state; // 0 waiting, 1 ran, 2 stopped

    internal MainThreadTimer(long delayMs, Action callback)
    {
        _callback = callback;
        _inner = Timers.Start(delayMs, () => Handler.ExecuteOnMainThread(Run));
    }

    void Run()
    {
        if (Interlocked.CompareExchange(ref _state, 1, 0) != 0) return;
        _callback();
    }

    public bool HasFired => Volatile.Read(ref _state) == 1;

    public bool Stop()
    {
        if (Interlocked.CompareExchange(ref _state, 2, 0) != 0) return false;
        _inner?.Stop();
        _inner = null;
        return true;
    }
}
