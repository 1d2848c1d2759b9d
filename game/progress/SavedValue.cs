using System.Collections.Concurrent;
using System.Globalization;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Typed access to the game's saved values: every key and value goes through <see cref="MD5Code"/>,
/// every read goes to the store (nothing is kept here). A stored text that is not what the key
/// expects reads as the key's default, with one warning per key and text, and stays in the store
/// untouched until the game writes that key again.
/// </summary>
public static class SavedValue
{
    static readonly ConcurrentDictionary<(string, string), bool> s_warned = new();

    public static int GetInt(string key, int defaultValue)
    {
        var text = Read(key, defaultValue.ToString(CultureInfo.InvariantCulture));
        if (text != null && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        WarnOnce(key, text, "a whole number", defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public static void SetInt(string key, int value) => Write(key, value.ToString(CultureInfo.InvariantCulture));

    public static float GetFloat(string key, float defaultValue)
    {
        var text = Read(key, Format(defaultValue));
        if (text != null && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) return v;
        WarnOnce(key, text, "a number", Format(defaultValue));
        return defaultValue;
    }

    public static void SetFloat(string key, float value) => Write(key, Format(value));

    public static string GetString(string key, string defaultValue)
    {
        var text = Read(key, defaultValue);
        if (text != null) return text;
        WarnOnce(key, null, "a text", defaultValue);
        return defaultValue;
    }

    public static void SetString(string key, string value) => Write(key, value ?? "");

    /// <summary>True when the key has been written (and not erased since).</summary>
    public static bool Has(string key) => Preferences.HasKey(MD5Code.Encode(key));

    /// <summary>Decimal text of a float: the shortest text that reads back as the same value.</summary>
    public static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The decoded text under the key, the default when missing, null when it does not decode.</summary>
    static string? Read(string key, string defaultText)
    {
        var stored = Preferences.GetString(MD5Code.Encode(key), MD5Code.Encode(defaultText));
        return MD5Code.TryDecode(stored, out var plain) ? plain : null;
    }

    static void Write(string key, string text) => Preferences.SetString(MD5Code.Encode(key), MD5Code.Encode(text));

    internal static void WarnOnce(string key, string? text, string expected, string defaultText)
    {
        if (!s_warned.TryAdd((key, text ?? "\0"), true)) return;
        var shown = text == null ? "a text that does not decode" : $"'{text}'";
        Log.Warning($"Saved value '{key}' holds {shown}, not {expected}; reading it as {defaultText}.");
    }
}
