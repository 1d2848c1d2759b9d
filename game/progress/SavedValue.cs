using System.Collections.Concurrent;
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
using Frostline.Game.objects;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.progress;

/// <summary>
/// Typed access to the game's saved values: every key and value goes through <see cref="MD5Code"/>,
/// every read asks the store for its current text. A stored text that is not what the key expects
/// reads as the key's default, with one warning per key and text, and stays in the store untouched
/// until the game writes that key again.
/// </summary>
/// <remarks>
/// Reads allocate nothing once a key has been read: scrambled keys are made once, and the last
/// stored text of each key is kept decoded beside it. The store's text is compared with that copy
/// on every read, so a write from anywhere (another class, the store directly, an undone batch,
/// erasing) is seen at the next read.
/// </remarks>
public static class SavedValue
{
    static readonly ConcurrentDictionary<(string, string), bool> s_warned = new();
    static readonly ConcurrentDictionary<string, DecodedText> s_decoded = new(StringComparer.Ordinal);

    public static int GetInt(string key, int defaultValue) => ReadInt(ScrambledKeys.Of(key), key, null, defaultValue);

    /// <summary>The value under the key <paramref name="id"/> + <paramref name="suffix"/> (an item's state).</summary>
    public static int GetInt(string id, string suffix, int defaultValue) => ReadInt(ScrambledKeys.Of(id, suffix), id, suffix, defaultValue);

    public static void SetInt(string key, int value) => Write(ScrambledKeys.Of(key), value.ToString(CultureInfo.InvariantCulture));

    public static void SetInt(string id, string suffix, int value) => Write(ScrambledKeys.Of(id, suffix), value.ToString(CultureInfo.InvariantCulture));

    public static float GetFloat(string key, float defaultValue)
    {
        var d = Lookup(ScrambledKeys.Of(key));
        if (d == null) return defaultValue;
        if (d.IsFloat) return d.Float;
        if (FirstWarning(d)) WarnOnce(key, d.Plain, "a number", Format(defaultValue));
        return defaultValue;
    }

    public static void SetFloat(string key, float value) => Write(ScrambledKeys.Of(key), Format(value));

    public static string GetString(string key, string defaultValue)
    {
        var d = Lookup(ScrambledKeys.Of(key));
        if (d == null) return defaultValue;
        if (d.Plain != null) return d.Plain;
        if (FirstWarning(d)) WarnOnce(key, null, "a text", defaultValue);
        return defaultValue;
    }

    public static void SetString(string key, string value) => Write(ScrambledKeys.Of(key), value ?? "");

    /// <summary>True when the key has been written (and not erased since).</summary>
    public static bool Has(string key) => Preferences.HasKey(ScrambledKeys.Of(key));

    /// <summary>Decimal text of a float: the shortest text that reads back as the same value.</summary>
    public static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    static int ReadInt(string scrambledKey, string key, string? suffix, int defaultValue)
    {
        var d = Lookup(scrambledKey);
        if (d == null) return defaultValue;
        if (d.IsInt) return d.Int;
        if (FirstWarning(d)) WarnOnce(suffix == null ? key : key + suffix, d.Plain, "a whole number", defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    /// <summary>
    /// The stored text under the scrambled key, decoded; null when the key is missing (it then reads
    /// as its default, what scrambling the default and decoding it again would give).
    /// </summary>
    static DecodedText? Lookup(string scrambledKey)
    {
        var stored = Preferences.Store.Get(scrambledKey);
        if (stored == null) return null;
        if (s_decoded.TryGetValue(scrambledKey, out var d) && string.Equals(d.Stored, stored, StringComparison.Ordinal)) return d;
        d = new DecodedText(stored);
        if (s_decoded.Count < ScrambledKeys.MaxKept || s_decoded.ContainsKey(scrambledKey)) s_decoded[scrambledKey] = d;
        return d;
    }

    static void Write(string scrambledKey, string text) => Preferences.SetString(scrambledKey, MD5Code.Encode(text));

    /// <summary>True the first time a reader finds this stored text unfit: the warning's texts are built only then.</summary>
    static bool FirstWarning(DecodedText d)
    {
        if (d.Warned) return false;
        d.Warned = true;
        return true;
    }

    internal static void WarnOnce(string key, string? text, string expected, string defaultText)
    {
        if (!s_warned.TryAdd((key, text ?? "\0"), true)) return;
        var shown = text == null ? "a text that does not decode" : $"'{text}'";
        Log.Warning($"Saved value '{key}' holds {shown}, not {expected}; reading it as {defaultText}.");
    }
}
