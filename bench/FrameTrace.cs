using System.Diagnostics;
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

namespace Frostline.Bench;

/// <summary>
/// Times every call the world makes into game code and keeps, for the current frame, the three
/// costliest outermost calls and the costliest call made inside another (an activation's Awake, a
/// trigger contact), so that a frame found slow afterwards can name what made it slow. Records
/// references only; names are built when a slow frame is described.
/// </summary>
sealed class FrameTrace : ICallMeter
{
    const int Kept = 3;
    readonly object?[] _who = new object?[Kept + 1];
    readonly string?[] _what = new string?[Kept + 1];
    readonly long[] _ticks = new long[Kept + 1];
    long[] _start = new long[64];
    int _depth;

    public void BeginFrame()
    {
        Array.Clear(_who);
        Array.Clear(_what);
        Array.Clear(_ticks);
    }

    public void Enter()
    {
        if (_depth == _start.Length) Array.Resize(ref _start, _depth * 2);
        _start[_depth++] = Stopwatch.GetTimestamp();
    }

    public void Leave(object who, string what)
    {
        if (_depth == 0) return;
        long ticks = Stopwatch.GetTimestamp() - _start[--_depth];
        if (_depth > 0)
        {
            // The one slot after the outermost ones keeps the costliest nested call.
            if (ticks > _ticks[Kept]) { _who[Kept] = who; _what[Kept] = what; _ticks[Kept] = ticks; }
            return;
        }
        if (ticks <= _ticks[Kept - 1]) return;
        int i = Kept - 1;
        while (i > 0 && _ticks[i - 1] < ticks)
        {
            _who[i] = _who[i - 1]; _what[i] = _what[i - 1]; _ticks[i] = _ticks[i - 1];
            i--;
        }
        _who[i] = who; _what[i] = what; _ticks[i] = ticks;
    }

    /// <summary>The kept calls of this frame, costliest first, "name 0.00" in ms, then the costliest nested call.</summary>
    public string Describe()
    {
        var parts = new List<string>();
        for (int i = 0; i < Kept && _who[i] != null; i++) parts.Add($"{Name(_who[i]!, _what[i]!)} {Ms(_ticks[i]):0.00}");
        string s = string.Join(", ", parts);
        if (_who[Kept] != null) s += $"; inside: {Name(_who[Kept]!, _what[Kept]!)} {Ms(_ticks[Kept]):0.00}";
        return s;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static string Name(object who, string what) => who switch
    {
        Behaviour b => $"{b.GetType().Name}.{what} '{b.GameObject.Name}'",
        Delegate d => $"{what} {d.Method.DeclaringType?.Name}.{d.Method.Name}",
        _ => $"{AllocationMeter.Describe(who.GetType())} {what}",
    };
}
