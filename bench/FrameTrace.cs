using System.Collections;
using System.Diagnostics;
using Frostline.Engine;

namespace Frostline.Bench;

/// <summary>
/// Keeps the few most expensive calls of the current frame (behaviour, routine or system) so that a
/// frame found slow afterwards can name what made it slow. Records references only; names are built
/// when a slow frame is described.
/// </summary>
sealed class FrameTrace : IUpdateProbe
{
    const int Kept = 3;
    readonly object?[] _sources = new object?[Kept];
    readonly string?[] _phases = new string?[Kept];
    readonly long[] _ticks = new long[Kept];

    public void BeginFrame()
    {
        Array.Clear(_sources);
        Array.Clear(_phases);
        Array.Clear(_ticks);
    }

    public void Measured(object source, string phase, long ticks)
    {
        if (ticks <= _ticks[Kept - 1]) return;
        int i = Kept - 1;
        while (i > 0 && _ticks[i - 1] < ticks)
        {
            _sources[i] = _sources[i - 1]; _phases[i] = _phases[i - 1]; _ticks[i] = _ticks[i - 1];
            i--;
        }
        _sources[i] = source; _phases[i] = phase; _ticks[i] = ticks;
    }

    /// <summary>The kept calls of this frame, most expensive first, as "name 0.00 ms" joined by commas.</summary>
    public string Describe()
    {
        var parts = new List<string>();
        for (int i = 0; i < Kept && _sources[i] != null; i++)
            parts.Add($"{Name(_sources[i]!, _phases[i]!)} {_ticks[i] * 1000.0 / Stopwatch.Frequency:0.00}");
        return string.Join(", ", parts);
    }

    static string Name(object source, string phase) => source switch
    {
        Behaviour b => $"{b.GetType().Name}.{phase} '{b.GameObject.Name}'",
        Routine r => $"{r.Owner.GetType().Name} routine {Body(r.LastBody)}",
        Delegate d => $"posted {d.Method.Name}",
        _ => $"{source.GetType().Name}.{phase}",
    };

    // Compiler-made iterator types are named "<Method>d__N".
    static string Body(IEnumerator? body)
    {
        if (body == null) return "?";
        string n = body.GetType().Name;
        int a = n.IndexOf('<'), b = n.IndexOf('>');
        return a >= 0 && b > a ? n[(a + 1)..b] : n;
    }
}
