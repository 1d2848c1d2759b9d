/*
 * Builds the broken texts that the fuzz tests feed to the ad module's configuration reader and
 * event handler. Config and Event hand a valid map to Mutate, which cuts its JSON short, swaps it
 * for unrelated text, or lets Damage spoil a parsed copy before serializing it again. ValidConfig
 * supplies the starting configuration, while event maps come from the caller. One generator serves
 * every draw, so a seed repeats a run only if the calls come in the same order, and a draw added
 * or moved changes the texts after it.
 */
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
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
using Frostline.Tests.Logging;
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
using Frostline.Tests.sdk;
using Frostline.Tests;

namespace Frostline.Tests.admodule;

/// <summary>Malformed configuration and event texts made from valid ones by a seeded random source.</summary>
public sealed class AdFuzzInputs(int seed)
{
    readonly Random _r = new(seed);

    /// <summary>
    /// Wrong types, numbers at or past the edge of long and double, and empty containers. Strings
    /// such as "1e400" probe readers that convert text to numbers.
    /// </summary>
    static readonly object?[] OddValues =
    [
        null, "", " ", "abc", "-1", "1e400", "99999999999999999999", "NaN", "0x10", "1.5", "|||||||", "{}", "[",
        -1L, 0L, 1L, long.MaxValue, long.MinValue, 1e300, -1e300, 0.5, true, false,
        new List<object?>(), new List<object?> { null, 1L, "x" }, new Dictionary<string, object?>(),
        new Dictionary<string, object?> { ["unknown"] = "key" },
    ];

    /// <summary>
    /// Damage draws from these without regard to nesting level, so a key such as ecpm or batchSize
    /// can also turn up in a map where it does not belong.
    /// </summary>
    static readonly string[] ConfigKeys = ["status", "coverParam", "data", "pool_type", "ad_detail", "retryTimes", "batchSize", "pos_control", "site", "rate", "limit"];
    static readonly string[] EventKeys = ["revert", "code", "msg", "channel", "unit", "unitType", "pool", "ecpm", "appId"];

    /// <summary>
    /// The list must not be empty: Next(0) returns 0 and the index would then throw.
    /// </summary>
    T Pick<T>(IReadOnlyList<T> xs) => xs[_r.Next(xs.Count)];
    // A fresh copy each time: a shared list or map put in two places could become a cycle.
    object? OddValue() => _r.Next(40) == 0 ? new string('9', _r.Next(1, 60000)) : Json.Parse(Json.Serialize(Pick(OddValues)));

    /// <summary>A valid configuration with a few pools, rules and detail strings.</summary>
    public Dictionary<string, object?> ValidConfig()
    {
        var pools = new List<object?>();
        // The bound is drawn anew on each pass. The first pass always runs, the second needs a
        // draw of 2 or 3, the third a 3, which gives one, two or three pools with chances 3/9, 4/9
        // and 2/9.
        for (int p = 0; p < _r.Next(1, 4); p++)
        {
            var details = new List<object?>();
            // Also redrawn on each pass: one time in five the first draw is 0 and the pool has no
            // units, and there can be at most four.
            for (int i = 0; i < _r.Next(0, 5); i++)
                details.Add(AdConfigs.Unit(Pick(new[] { "net", "admob", "huaweiad", "facebook" }), "fz" + _r.Next(1000), _r.Next(-1, 9), _r.Next(0, 20), _r.NextDouble() * 10));
            pools.Add(AdConfigs.Pool(_r.Next(-1, 9), details.Cast<string>(), _r.Next(0, 6), _r.Next(0, 5), Pick(new[] { "", "all", "none", "1,2", "x" })));
        }
        // ToList fixes the rules here. Left lazy, the sequence would draw new random values each
        // time it was enumerated.
        var rules = Enumerable.Range(0, _r.Next(0, 4)).Select(_ => (object?)AdConfigs.Rule(_r.Next(-3, 6), _r.Next(0, 101), _r.Next(0, 5))).ToList();
        return new Dictionary<string, object?> { ["status"] = 1L, ["coverParam"] = rules, ["data"] = pools };
    }

    public string Config() => Mutate(ValidConfig(), ConfigKeys, DetailMutation);

    /// <summary>
    /// Events carry no packed detail strings, so no text mutator is passed and strings inside lists
    /// get only the general damage.
    /// </summary>
    public string Event(Dictionary<string, object?> validEvent) => Mutate(validEvent, EventKeys, null);

    string Mutate(Dictionary<string, object?> valid, string[] keys, Func<string, string>? mutateText)
    {
        // One text in ten is truncated, one in ten is unrelated to the valid map, and eight in ten
        // keep the JSON syntax.
        switch (_r.Next(10))
        {
            case 0: // truncated
                var full = Json.Serialize(valid);
                // The upper bound is exclusive, so at least the last character is lost, and a draw
                // of 0 leaves an empty text.
                return full[.._r.Next(full.Length)];
            case 1: // not JSON at all, or deeply nested
                return _r.Next(3) switch
                {
                    0 => RandomText(),
                    1 => new string('[', _r.Next(60, 200)) + new string(']', _r.Next(0, 200)),
                    _ => Json.Serialize(Pick(OddValues)),
                };
            default: // structure kept, values broken
                // The round trip through text gives a separate copy, so the caller's map stays as
                // it was.
                var copy = (Dictionary<string, object?>)Json.Parse(Json.Serialize(valid))!;
                for (int i = 0, n = _r.Next(1, 5); i < n; i++) Damage(copy, keys, mutateText, 0);
                return Json.Serialize(copy);
        }
    }

    /// <summary>
    /// Walks down one random path and spoils something on it. A node that is neither a map nor a
    /// filled list is left alone, so a round of damage may change nothing and the text can come out
    /// still valid.
    /// </summary>
    void Damage(object? node, string[] keys, Func<string, string>? mutateText, int depth)
    {
        if (node is Dictionary<string, object?> d)
        {
            // Three times in four an existing key is hit; otherwise, or when the map is empty, a
            // known key that may be absent here.
            var k = d.Count > 0 && _r.Next(4) > 0 ? Pick(d.Keys.ToList()) : Pick(keys);
            switch (_r.Next(5))
            {
                case 0: d[k] = OddValue(); break;
                case 1: d.Remove(k); break;
                case 2: d["unknown_" + _r.Next(100)] = OddValue(); break;
                // Two draws in five go deeper. A missing child or depth 6 gets an odd value
                // instead, which bounds the recursion.
                default:
                    if (d.TryGetValue(k, out var child) && depth < 6) Damage(child, keys, mutateText, depth + 1);
                    else d[k] = OddValue();
                    break;
            }
        }
        else if (node is List<object?> l && l.Count > 0)
        {
            int i = _r.Next(l.Count);
            if (l[i] is string s && mutateText != null && _r.Next(2) == 0) l[i] = mutateText(s);
            else if (_r.Next(3) == 0) l[i] = OddValue();
            else if (depth < 6) Damage(l[i], keys, mutateText, depth + 1);
        }
    }

    string DetailMutation(string detail)
    {
        var f = detail.Split('|').ToList();
        switch (_r.Next(6))
        {
            case 0: f.RemoveAt(_r.Next(f.Count)); break;
            // The index stays below the count, so the empty field lands before an existing one and
            // shifts those after it by one place.
            case 1: f.Insert(_r.Next(f.Count), ""); break;
            case 2: f[_r.Next(f.Count)] = ""; break;
            // Half of the draws end here and replace a field with text that is hard to read as a
            // number.
            default:
                f[_r.Next(f.Count)] = Pick(new[] { "x", "1e99", "99999999999", "-2147483649", " ", "NaN", "∞", "１", "1.5", "-0" });
                break;
        }
        return string.Join("|", f);
    }

    string RandomText()
    {
        var sb = new StringBuilder();
        // Mostly characters with a meaning in JSON, so that the parser often gets past the first
        // one before it fails.
        const string alphabet = "{}[]\":,|0123456789.-eE abcnulltrue\\\u0000\u00ff\u4e2d";
        for (int i = 0, n = _r.Next(0, 80); i < n; i++) sb.Append(alphabet[_r.Next(alphabet.Length)]);
        return sb.ToString();
    }

    public string EventName() => Pick(new[] { "onLoadSuccess", "onLoadFail", "onStartShow", "onClose", "onPlaySuccess", "onPlayFail" });
    /// <summary>
    /// Lets a test take its own choices from the same sequence, so one seed fixes both the texts
    /// and what is done with them.
    /// </summary>
    public int Next(int max) => _r.Next(max);
}
