/*
 * Produces repeatable bad input for tests of code that reads messages. Next returns a text and
 * NextValue a boxed value of varying type; both draw on one Random built from the seed, so the
 * same seed and the same sequence of calls give the same inputs. Json builds valid JSON by calling
 * itself, Separated builds lists of short pieces, and Truncate and Mutate damage what Json made.
 * Adding, removing or reordering a draw changes the inputs that follow it.
 */
using System.Text;
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests;

namespace Frostline.Tests.sdk;

/// <summary>
/// Seeded malformed native arguments: broken and truncated JSON, values of the wrong kind, huge
/// and odd numbers, texts with separators in the wrong places, control characters and other scripts.
/// </summary>
public sealed class FuzzInputs(int seed)
{
    readonly Random _r = new(seed);

    static readonly string[] Keys = ["status", "data", "param", "id", "title", "screen", "method", "code", "msg", "revert", "channel", "unit", "pool", ""];
    /// <summary>
    /// Edge cases written by hand, among them numbers one past either end of int, digits outside
    /// ASCII, a lone surrogate, and 100 nested brackets, which exceed the default depth limit of 64
    /// in System.Text.Json.
    /// </summary>
    static readonly string[] Odd =
    [
        "", " ", "0", "-0", "1", "-1", "00", "+1", "1.0", "1e3", "0x10", "2147483647", "2147483648", "-2147483649", "99999999999999999999",
        "NaN", "Infinity", "١٢", "１", "_", "__", "1_", "_1", "1__2", "1_2_", "a_b_c", "1_2_3", "1_2_3_4", "-1_-2_-3", " 1_2", "1_2 ",
        "null", "true", "[]", "{}", "[{}]", "{\"status\":}", "{\"status\":1,\"data\":[", "\"text\"", "\u0000", "\uD800", "😀_1_2",
        "{\"status\":1,\"data\":[null]}", "{\"status\":null,\"data\":[\"1_2_3\"]}", "{\"param\":[]}", "{\"param\":{\"k\":null}}",
        new string('9', 400), new string('[', 100), new string('{', 70),
    ];

    public string Next()
    {
        // Case 2 hands out the JSON undamaged, so readers also meet text that parses but has the
        // wrong shape.
        return _r.Next(6) switch
        {
            0 => Odd[_r.Next(Odd.Length)],
            1 => Truncate(Json(3)),
            2 => Json(3),
            3 => Separated(),
            4 => Noise(),
            _ => Mutate(Json(2)),
        };
    }

    public object? NextValue()
    {
        // The arms have no common type, so each is boxed on its own and an int stays an int. Draws
        // 7 and 8 both reach the last arm, which makes it twice as likely as another.
        return _r.Next(9) switch
        {
            0 => null,
            1 => _r.Next(),
            2 => (long)_r.NextInt64(long.MinValue, long.MaxValue),
            3 => _r.Next(2) == 0,
            4 => (float)(_r.NextDouble() * 1e6 - 5e5),
            5 => _r.Next(3) == 0 ? double.NaN : _r.NextDouble(),
            6 => new object?[] { Next(), _r.Next() },
            _ => Next(),
        };
    }

    string Json(int depth)
    {
        // At depth 0 the draw ends at 3, which leaves scalars and stops the recursion, so Json(3)
        // nests at most three containers.
        int kind = depth <= 0 ? _r.Next(4) : _r.Next(6);
        switch (kind)
        {
            case 0: return _r.Next(-1000, 100000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            case 1: return "\"" + Separated().Replace("\\", "").Replace("\"", "") + "\"";
            case 2: return _r.Next(3) switch { 0 => "true", 1 => "false", _ => "null" };
            case 3: return (_r.NextDouble() * 1e20 * (_r.Next(2) == 0 ? 1 : -1)).ToString("R", System.Globalization.CultureInfo.InvariantCulture);
            case 4:
            {
                var sb = new StringBuilder("[");
                int n = _r.Next(5);
                for (int i = 0; i < n; i++) { if (i > 0) sb.Append(','); sb.Append(Json(depth - 1)); }
                return sb.Append(']').ToString();
            }
            default:
            {
                var sb = new StringBuilder("{");
                int n = _r.Next(5);
                for (int i = 0; i < n; i++)
                {
                    if (i > 0) sb.Append(',');
                    // Keys are drawn with replacement, so an object can hold the same key twice,
                    // or an empty one.
                    sb.Append('"').Append(Keys[_r.Next(Keys.Length)]).Append("\":").Append(Json(depth - 1));
                }
                return sb.Append('}').ToString();
            }
        }
    }

    string Separated()
    {
        // Zero parts give an empty string, and a single part has no separator.
        int parts = _r.Next(0, 5);
        var pieces = new string[parts];
        // The range of three billion either way exceeds int, so some pieces fit only a long.
        for (int i = 0; i < parts; i++)
            pieces[i] = _r.Next(5) switch
            {
                0 => "",
                1 => "x",
                2 => _r.NextInt64(-3_000_000_000L, 3_000_000_000L).ToString(System.Globalization.CultureInfo.InvariantCulture),
                _ => _r.Next(-5, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture),
            };
        return string.Join(_r.Next(4) == 0 ? "-" : "_", pieces);
    }

    string Noise()
    {
        int n = _r.Next(0, 60);
        var sb = new StringBuilder();
        // The bound is drawn again for each character; even the higher one stays below the
        // surrogates.
        for (int i = 0; i < n; i++) sb.Append((char)_r.Next(_r.Next(3) == 0 ? 0x3000 : 0x80));
        return sb.ToString();
    }

    /// <summary>
    /// The cut falls below the length, so at least one character goes: 1234 may become 12, which
    /// still parses.
    /// </summary>
    string Truncate(string s) => s.Length == 0 ? s : s[.._r.Next(s.Length)];

    string Mutate(string s)
    {
        if (s.Length == 0) return "\"";
        var chars = s.ToCharArray();
        int edits = _r.Next(1, 4);
        const string swaps = "{}[]\",:_0-9a\\";
        // A position can be hit twice, or get the character it already had, so the text may come
        // out unchanged.
        for (int i = 0; i < edits; i++) chars[_r.Next(chars.Length)] = swaps[_r.Next(swaps.Length)];
        return new string(chars);
    }
}
