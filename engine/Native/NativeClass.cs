/*
 * Forwards static calls and field reads to one provider and turns its boxed answers into the type
 * the caller asked for. NativeBridge.FindClass creates the handle; calls are then announced
 * through RecordCall, run inside a try, and logged if the provider throws. Typed results go
 * through Coerce, which swallows conversion failures.
 */
using System.Globalization;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Native;

/// <summary>A handle to a native class. Calls that fail are logged and yield the type's default.</summary>
public sealed class NativeClass
{
    /// <summary>
    /// Kept for the handle's life, so unregistering the class later does not affect handles already
    /// given out.
    /// </summary>
    readonly INativeClassProvider _provider;

    internal NativeClass(INativeClassProvider provider) => _provider = provider;

    public string Name => _provider.ClassName;

    public void CallStatic(string method, params object?[] args) => Invoke(method, args);

    /// <summary>
    /// A failed call reaches Coerce as null, so the caller cannot tell it from a null answer;
    /// TryCallStatic reports the difference.
    /// </summary>
    public T CallStatic<T>(string method, params object?[] args) => Coerce<T>(Invoke(method, args));

    /// <summary>Calls a method whose failure the caller must answer itself; false when the native side failed (logged).</summary>
    public bool TryCallStatic(string method, params object?[] args)
    {
        // Recorded before the try, so listeners also see calls that then fail, and an exception
        // from a listener reaches the caller.
        NativeBridge.RecordCall(Name, method, args);
        try
        {
            // A bare null passed for the params array arrives as null; the provider gets an empty
            // array instead.
            _provider.CallStatic(method, args ?? []);
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Native call {Name}.{method} failed: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Field reads are not announced to CallMade listeners.
    /// </summary>
    public T GetStatic<T>(string field)
    {
        try { return Coerce<T>(_provider.GetStaticField(field)); }
        catch (Exception e)
        {
            Log.Error($"Native field {Name}.{field} failed: {e.Message}");
            return default!;
        }
    }

    object? Invoke(string method, object?[] args)
    {
        NativeBridge.RecordCall(Name, method, args);
        try { return _provider.CallStatic(method, args ?? []); }
        catch (Exception e)
        {
            Log.Error($"Native call {Name}.{method} failed: {e.Message}");
            return null;
        }
    }

    static T Coerce<T>(object? value)
    {
        if (value is T t) return t;
        // Strings come back empty rather than null.
        if (value == null) return typeof(T) == typeof(string) ? (T)(object)"" : default!;
        try
        {
            // Convert.ChangeType cannot target a nullable type, so int? is converted as int.
            var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
            if (target == typeof(string)) return (T)(object)Convert.ToString(value, CultureInfo.InvariantCulture)!;
            // Convert.ChangeType would throw on "1", so text is compared here: "1" and "TRUE" give
            // true, anything else false.
            if (target == typeof(bool) && value is string s) return (T)(object)(s == "1" || s.Equals("true", StringComparison.OrdinalIgnoreCase));
            // A long 5 asked for as int gives 5; one too large for int throws and ends as 0.
            return (T)Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
        }
        catch
        {
            // Unlike a failed call, a failed conversion is not logged.
            return typeof(T) == typeof(string) ? (T)(object)"" : default!;
        }
    }
}
