using System.Globalization;
using System.Text.Json;
using System.Text;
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
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Serialization;

/// <summary>
/// JSON text to plain values and back: objects become <c>Dictionary&lt;string, object?&gt;</c>,
/// arrays <c>List&lt;object?&gt;</c>, whole numbers <c>long</c>, other numbers <c>double</c>,
/// plus strings, booleans and null.
/// </summary>
public static class Json
{
    /// <summary>Nesting deeper than this is not data this game reads or writes.</summary>
    public const int MaxDepth = 64;

    /// <summary>Texts longer than this (in characters) are refused unread: nothing the game exchanges comes near it.</summary>
    public const int MaxTextLength = 1 << 20;

    static readonly JsonDocumentOptions s_options = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow, MaxDepth = MaxDepth };

    /// <summary>
    /// Parses a text; throws <see cref="JsonException"/> for anything that is not JSON, also for
    /// broken escapes such as a lone surrogate, nesting deeper than <see cref="MaxDepth"/> and texts
    /// longer than <see cref="MaxTextLength"/>.
    /// </summary>
    public static object? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > MaxTextLength)
            throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"The text is {text.Length:N0} characters long; more than {MaxTextLength:N0} is not read."));
        try
        {
            using var doc = JsonDocument.Parse(text, s_options);
            return Convert(doc.RootElement);
        }
        catch (JsonException) { throw; }
        // The reader checks the grammar; what it finds only when a value is taken out (an escape that
        // is no character, a number no double holds) surfaces as other exceptions.
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException or OverflowException)
        {
            throw new JsonException("Not JSON: " + e.Message, e);
        }
    }

    /// <summary>Parses without throwing; false for null, empty or anything that is not JSON.</summary>
    public static bool TryParse(string? text, out object? value)
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try { value = Parse(text); return true; }
        catch (JsonException) { value = null; return false; }
    }

    /// <summary>Why a text is not JSON, or null when it is (for one clear warning line).</summary>
    public static string? Problem(string? text)
    {
        if (text == null) return "there is no text";
        if (string.IsNullOrWhiteSpace(text)) return "the text is empty";
        try { Parse(text); return null; }
        catch (JsonException e) { return e.Message; }
    }

    /// <summary>The text as an object, or null when it is not a JSON object.</summary>
    public static Dictionary<string, object?>? ParseObject(string? text) =>
        TryParse(text, out var v) ? v as Dictionary<string, object?> : null;

    public static List<object?>? ParseArray(string? text) =>
        TryParse(text, out var v) ? v as List<object?> : null;

    static object? Convert(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var d = new Dictionary<string, object?>(StringComparer.Ordinal);
                foreach (var p in e.EnumerateObject()) d[p.Name] = Convert(p.Value);
                return d;
            case JsonValueKind.Array:
                var l = new List<object?>();
                foreach (var x in e.EnumerateArray()) l.Add(Convert(x));
                return l;
            case JsonValueKind.String: return e.GetString();
            case JsonValueKind.Number:
                if (e.TryGetInt64(out var i)) return i;
                return e.GetDouble();
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            default: return null;
        }
    }

    /// <summary>Nesting deeper than this is taken for data that contains itself.</summary>
    public const int MaxSerializeDepth = 64;

    /// <summary>The value as JSON text; throws <see cref="JsonException"/> for data nested deeper than <see cref="MaxSerializeDepth"/> (a cycle).</summary>
    public static string Serialize(object? value)
    {
        var sb = new StringBuilder();
        Write(sb, value, 0);
        return sb.ToString();
    }

    static void Write(StringBuilder sb, object? v, int depth)
    {
        if (depth > MaxSerializeDepth && v is System.Collections.IEnumerable and not string)
            throw new JsonException($"Cannot write JSON nested deeper than {MaxSerializeDepth} levels; the data probably contains itself.");
        switch (v)
        {
            case null: sb.Append("null"); break;
            case string s: WriteString(sb, s); break;
            case bool b: sb.Append(b ? "true" : "false"); break;
            case float f: sb.Append(float.IsFinite(f) ? f.ToString("R", CultureInfo.InvariantCulture) : "null"); break;
            case double dd: sb.Append(double.IsFinite(dd) ? dd.ToString("R", CultureInfo.InvariantCulture) : "null"); break;
            case decimal m: sb.Append(m.ToString(CultureInfo.InvariantCulture)); break;
            case Enum en: sb.Append(System.Convert.ToInt64(en, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)); break;
            case IFormattable n when v is int or long or short or byte or uint or ulong or ushort or sbyte:
                sb.Append(n.ToString(null, CultureInfo.InvariantCulture)); break;
            case System.Collections.IDictionary dict:
                sb.Append('{');
                bool first = true;
                foreach (System.Collections.DictionaryEntry kv in dict)
                {
                    if (!first) sb.Append(',');
                    first = false;
                    WriteString(sb, System.Convert.ToString(kv.Key, CultureInfo.InvariantCulture) ?? "");
                    sb.Append(':');
                    Write(sb, kv.Value, depth + 1);
                }
                sb.Append('}');
                break;
            case System.Collections.IEnumerable list:
                sb.Append('[');
                bool firstItem = true;
                foreach (var item in list)
                {
                    if (!firstItem) sb.Append(',');
                    firstItem = false;
                    Write(sb, item, depth + 1);
                }
                sb.Append(']');
                break;
            default: WriteString(sb, v.ToString() ?? ""); break;
        }
    }

    static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    if (c < 0x20) sb.Append("\\u").Append(((int)c).ToString("x4"));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    // ---- tolerant reads over a parsed object ----

    public static string GetString(IDictionary<string, object?>? obj, string key, string def = "") =>
        obj != null && obj.TryGetValue(key, out var v) && v != null ? v as string ?? Serialize(v) : def;

    public static long GetLong(IDictionary<string, object?>? obj, string key, long def = 0)
    {
        if (obj == null || !obj.TryGetValue(key, out var v) || v == null) return def;
        return v switch
        {
            long l => l,
            double d when double.IsFinite(d) && d >= long.MinValue && d <= long.MaxValue => (long)d,
            string s when long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) => p,
            bool b => b ? 1 : 0,
            _ => def,
        };
    }

    public static int GetInt(IDictionary<string, object?>? obj, string key, int def = 0)
    {
        long l = GetLong(obj, key, long.MinValue);
        return l == long.MinValue || l < int.MinValue || l > int.MaxValue ? def : (int)l;
    }

    public static double GetDouble(IDictionary<string, object?>? obj, string key, double def = 0)
    {
        if (obj == null || !obj.TryGetValue(key, out var v) || v == null) return def;
        return v switch
        {
            long l => l,
            double d when double.IsFinite(d) => d,
            string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && double.IsFinite(p) => p,
            _ => def,
        };
    }

    public static bool GetBool(IDictionary<string, object?>? obj, string key, bool def = false)
    {
        if (obj == null || !obj.TryGetValue(key, out var v) || v == null) return def;
        return v switch
        {
            bool b => b,
            long l => l != 0,
            string s => s == "1" || s.Equals("true", StringComparison.OrdinalIgnoreCase),
            _ => def,
        };
    }

    public static Dictionary<string, object?>? GetObject(IDictionary<string, object?>? obj, string key) =>
        obj != null && obj.TryGetValue(key, out var v) ? v as Dictionary<string, object?> : null;

    public static List<object?>? GetArray(IDictionary<string, object?>? obj, string key) =>
        obj != null && obj.TryGetValue(key, out var v) ? v as List<object?> : null;
}
