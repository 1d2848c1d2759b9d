/*
 * Reads fields of a parsed JSON object without throwing on a null object, a missing key or an
 * unexpected kind, so the configuration parse can pass on whatever the server sent. optInt builds
 * on optString; optJson and optArray answer null instead of taking a default.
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

namespace Frostline.AdModule;

/// <summary>Tolerant readers over a parsed JSON object: anything missing or of the wrong kind reads as the default.</summary>
public static class JsonExtension
{
    /// <summary>
    /// Works on the text form, so the number 3 and the string "3" both give 3, while 2.5 or a value
    /// beyond the int range gives def.
    /// </summary>
    public static int optInt(Dictionary<string, object?>? dict, string key, int def)
    {
        var text = optString(dict, key, "");
        if (text.Length == 0) return def;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : def;
    }

    /// <summary>
    /// A value that is not a string comes back as its JSON text, not as def. An empty string is
    /// returned as it is.
    /// </summary>
    public static string optString(Dictionary<string, object?>? dict, string key, string def)
    {
        if (dict == null || !dict.TryGetValue(key, out var v) || v == null) return def;
        return v as string ?? Json.Serialize(v);
    }

    public static Dictionary<string, object?>? optJson(Dictionary<string, object?>? dict, string key) =>
        dict != null && dict.TryGetValue(key, out var v) ? v as Dictionary<string, object?> : null;

    /// <summary>
    /// Null covers both a missing key and a value that is not an array, so callers need one test.
    /// </summary>
    public static List<object?>? optArray(Dictionary<string, object?>? dict, string key) =>
        dict != null && dict.TryGetValue(key, out var v) ? v as List<object?> : null;
}
