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
/// Counts the managed bytes each call into game code allocates on the main thread, by the class
/// called and the kind of call; a call's own bytes leave out those of calls made inside it.
/// What the meter itself allocates (a new row) is taken out of every open call and counted apart.
/// </summary>
sealed class AllocationMeter : ICallMeter
{
    public const int Periods = 2;

    sealed class Tally
    {
        public readonly long[] Bytes = new long[Periods];
        public readonly long[] Calls = new long[Periods];
    }

    long[] _start = new long[64];
    long[] _inner = new long[64];
    int _depth;
    readonly Dictionary<(Type, string), Tally> _tallies = new();

    /// <summary>Which period calls are counted in; -1 counts nothing.</summary>
    public int Period { get; set; } = -1;

    /// <summary>Bytes the meter itself allocated; the caller takes them out of its frame totals.</summary>
    public long Overhead { get; private set; }

    /// <summary>Bytes allocated inside metered calls, per period.</summary>
    public long[] Metered { get; } = new long[Periods];

    public void Enter()
    {
        if (_depth == _start.Length)
        {
            Array.Resize(ref _start, _depth * 2);
            Array.Resize(ref _inner, _depth * 2);
        }
        _start[_depth] = GC.GetAllocatedBytesForCurrentThread();
        _inner[_depth] = 0;
        _depth++;
    }

    public void Leave(object who, string what)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (_depth == 0) return;
        _depth--;
        long total = now - _start[_depth];
        long own = total - _inner[_depth];
        if (_depth > 0) _inner[_depth - 1] += total;
        else if (Period >= 0) Metered[Period] += total;
        if (own == 0 || Period < 0) return;
        var key = (KeyType(who), what);
        if (!_tallies.TryGetValue(key, out var t)) _tallies[key] = t = new Tally();
        t.Bytes[Period] += own;
        t.Calls[Period]++;
        long spent = GC.GetAllocatedBytesForCurrentThread() - now;
        if (spent == 0) return;
        Overhead += spent;
        for (int i = 0; i < _depth; i++) _start[i] += spent;
    }

    static Type KeyType(object who) => who is Delegate d ? d.Target?.GetType() ?? d.Method.DeclaringType ?? typeof(Delegate) : who.GetType();

    /// <summary>
    /// The callers that allocated most in <paramref name="period"/>, per frame of it, with the
    /// calls that allocated and their mean size; <paramref name="alsoPeriod"/> (unless -1) is shown beside.
    /// </summary>
    public void Print(TextWriter output, int period, int frames, int alsoPeriod, int alsoFrames, int top)
    {
        var rows = _tallies
            .OrderByDescending(r => r.Value.Bytes[period]).ThenByDescending(r => alsoPeriod >= 0 ? r.Value.Bytes[alsoPeriod] : 0)
            .Take(top).ToList();
        if (rows.Count == 0) { output.WriteLine("  no call allocated"); return; }
        var names = rows.Select(r => $"{Describe(r.Key.Item1)} {r.Key.Item2}").ToList();
        int width = Math.Max(30, names.Max(n => n.Length));
        output.WriteLine($"  {"class and call".PadRight(width)}  {"B/frame",9}  {(alsoPeriod >= 0 ? "(earlier)" : ""),9}  {"calls",7}  {"B/call",8}");
        for (int i = 0; i < rows.Count; i++)
        {
            var t = rows[i].Value;
            double perFrame = (double)t.Bytes[period] / Math.Max(1, frames);
            string earlier = alsoPeriod >= 0 ? ((double)t.Bytes[alsoPeriod] / Math.Max(1, alsoFrames)).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) : "";
            double perCall = t.Calls[period] > 0 ? (double)t.Bytes[period] / t.Calls[period] : 0;
            output.WriteLine($"  {names[i].PadRight(width)}  {perFrame,9:0.00}  {earlier,9}  {t.Calls[period],7}  {perCall,8:0}");
        }
    }

    /// <summary>A class's name; a routine body (a compiler-made "&lt;Method&gt;d__N" type) is shown as its owner's class and the routine's name.</summary>
    internal static string Describe(Type t)
    {
        var name = t.Name;
        if (t.DeclaringType != null && name.StartsWith('<'))
        {
            int close = name.IndexOf('>');
            return $"{t.DeclaringType.Name}.{(close > 1 ? name[1..close] : name)}";
        }
        return name;
    }
}
