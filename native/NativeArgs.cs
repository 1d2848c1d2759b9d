/*
 * Wraps the loosely typed arguments of one native call so that handlers can read them by position.
 * Each typed read returns false and a neutral value when the argument is missing or of the wrong
 * type; the handler then returns Reject, which logs what came and what was expected. Indexes are
 * expected to be zero or more, as only the upper end is checked.
 */
using System.Globalization;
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

namespace Frostline.Native;

/// <summary>
/// Reads the boxed arguments of one native call. A missing or mistyped argument makes the read
/// fail, and the service answers with its neutral value after one warning line.
/// </summary>
public readonly struct NativeArgs(string service, string method, object?[]? args)
{
    /// <summary>
    /// A null array counts as no arguments. A default(NativeArgs) skips this initializer and has no
    /// array, so build it through the constructor.
    /// </summary>
    readonly object?[] _args = args ?? [];

    public int Count => _args.Length;
    /// <summary>The method called, for handlers that serve several.</summary>
    public string Method => method;

    public bool Int(int index, out int value)
    {
        value = 0;
        if (index >= _args.Length) return false;
        switch (_args[index])
        {
            case int i: value = i; return true;
            // A long is taken only if it fits: 3000000000 is refused instead of wrapping to a
            // negative number.
            case long l when l >= int.MinValue && l <= int.MaxValue: value = (int)l; return true;
            case short s: value = s; return true;
            default: return false;
        }
    }

    /// <summary>
    /// Only boxed int and long are taken; a floating-point number is refused, not cut off.
    /// </summary>
    public bool Long(int index, out long value)
    {
        value = 0;
        if (index >= _args.Length) return false;
        switch (_args[index])
        {
            case int i: value = i; return true;
            case long l: value = l; return true;
            default: return false;
        }
    }

    public bool Double(int index, out double value)
    {
        value = 0;
        if (index >= _args.Length) return false;
        switch (_args[index])
        {
            // NaN and infinities are refused, so handlers get only finite values. Whole numbers
            // are taken too, with rounding possible beyond 2^53.
            case double d when double.IsFinite(d): value = d; return true;
            case float f when float.IsFinite(f): value = f; return true;
            case int i: value = i; return true;
            case long l: value = l; return true;
            default: return false;
        }
    }

    public bool Bool(int index, out bool value)
    {
        value = false;
        // Only a real bool counts; the numbers 0 and 1 are refused.
        if (index >= _args.Length || _args[index] is not bool b) return false;
        value = b;
        return true;
    }

    /// <summary>A string argument; null is read as the empty text.</summary>
    public bool Str(int index, out string value)
    {
        value = "";
        // A missing argument fails, unlike a null one, which succeeds with the empty text.
        if (index >= _args.Length) return false;
        switch (_args[index])
        {
            case null: return true;
            case string s: value = s; return true;
            default: return false;
        }
    }

    /// <summary>
    /// Gives null both for a missing argument and for one that is null; use Count to tell them
    /// apart.
    /// </summary>
    public object? Raw(int index) => index < _args.Length ? _args[index] : null;

    /// <summary>Logs the refusal of a malformed call; always false, so callers can return it.</summary>
    public bool Reject(string expected)
    {
        var types = string.Join(", ", _args.Select(a => a?.GetType().Name ?? "null"));
        Log.Warning($"{service}.{method}: malformed arguments ({types}); expected ({expected}). Ignored.");
        return false;
    }

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" on every system. A bool is not IFormattable and
    /// ends in the last case as "True" or "False".
    /// </summary>
    public static string Text(object? value) => value switch
    {
        null => "",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
