/*
 * Turns a JSON object text from the native side into a status number, a data text and a dictionary
 * of the remaining keys as texts. Parse fills a fresh instance in one pass over the parsed object,
 * and tryGet reads the remaining keys with a fallback. Text that yields no object gives an
 * instance with its starting values, so callers of Parse need no null check.
 */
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

/// <summary>The common JSON answer of the native side: a status, a data text and any other keys.</summary>
public sealed class SDKMessage
{
    public int status;
    public string data = "";
    public Dictionary<string, string> values = new(StringComparer.Ordinal);

    public static SDKMessage Parse(string? message)
    {
        var result = new SDKMessage();
        var obj = Json.ParseObject(message);
        if (obj == null) return result;
        foreach (var (key, value) in obj)
        {
            if (key == "status") result.status = ReadInt(value);
            else if (key == "data") result.data = SdkText.Of(value);
            else result.values[key] = SdkText.Of(value);
        }
        return result;
    }

    /// <summary>
    /// Only a long within int range or a text of digits with an optional sign counts: " 200 " is
    /// trimmed and gives 200, while a double such as 1.5 gives 0.
    /// </summary>
    static int ReadInt(object? value) => value switch
    {
        long l when l >= int.MinValue && l <= int.MaxValue => (int)l,
        string s => SdkText.IntOr(s.Trim(), 0),
        _ => 0,
    };

    public string tryGet(string key, string def) => values.TryGetValue(key, out var v) ? v : def;

    public override string ToString() => $"SDKMessage[status={status}, data={data}, values={values.Count}]";
}
