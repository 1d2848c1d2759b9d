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

namespace Frostline.Sdk;

/// <summary>Reads of native texts: values as their text, and strict number reads.</summary>
internal static class SdkText
{
    /// <summary>A JSON value as text: strings as they are, objects and lists as JSON, null as "".</summary>
    public static string Of(object? value) => value switch
    {
        null => "",
        string s => s,
        long l => l.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        _ => Json.Serialize(value),
    };

    public static string Get(IDictionary<string, object?>? obj, string key, string def = "") =>
        obj != null && obj.TryGetValue(key, out var v) && v != null ? Of(v) : def;

    /// <summary>An int written with digits and an optional sign only.</summary>
    public static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static bool TryFloat(string? text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        value = 0f;
        return false;
    }

    public static int IntOr(string? text, int def) => TryInt(text, out var v) ? v : def;

    public static string Inv(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A float cut toward zero, with NaN as 0 and the ends of the int range as bounds.</summary>
    public static int Truncate(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }
}
