/*
 * Checks the Json helper in both directions: writing plain dictionaries, lists and scalars, and
 * reading text back into them. Parse throws a JsonException on bad text, while TryParse,
 * ParseObject and ParseArray report it by false or null, and Problem describes it. The typed
 * getters read one key from a parsed object and fall back to the caller's default when the value
 * does not fit. Limits on depth and length are taken from Json's own constants, so the tests move
 * with them.
 */
using System.Text.Json;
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.engine;

public class JsonTests
{
    [Fact]
    public void NestedDataRoundTrips()
    {
        // Whole numbers are written as long because the parser returns long, and a boxed int 42
        // does not equal a boxed long 42.
        var data = new Dictionary<string, object?>
        {
            ["name"] = "снег \"❄\"\n\t\\ 雪\u0001",
            ["count"] = 42L,
            ["big"] = long.MaxValue,
            ["ratio"] = 0.125,
            ["on"] = true,
            ["off"] = false,
            ["none"] = null,
            ["list"] = new List<object?> { 1L, "two", new List<object?>(), new Dictionary<string, object?>() },
            ["inner"] = new Dictionary<string, object?> { ["deep"] = new List<object?> { -3.5e-7 } },
        };
        var text = Json.Serialize(data);
        Assert.Equal(data, Json.ParseObject(text), new JsonValueComparer());
        // The comparer ignores key order, so comparing the text as well shows that order and
        // number format survive a round trip.
        Assert.Equal(text, Json.Serialize(Json.Parse(text)));
    }

    /// <summary>
    /// JSON has no NaN, so it is written as null. An enum is written as its number, which is 5 for
    /// Friday.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "null")]
    [InlineData(1.5f, "1.5")]
    [InlineData(7, "7")]
    [InlineData(DayOfWeek.Friday, "5")]
    [InlineData("a\"b", "\"a\\\"b\"")]
    public void ScalarsAreWrittenAsJson(object value, string expected) => Assert.Equal(expected, Json.Serialize(value));

    [Fact]
    public void DataThatContainsItselfFailsWithAClearError()
    {
        var loop = new Dictionary<string, object?>();
        // The dictionary holds a list that holds the dictionary again, so the loop goes through
        // both kinds of container.
        loop["self"] = new List<object?> { loop };
        var e = Assert.Throws<JsonException>(() => Json.Serialize(loop));
        Assert.Contains("contains itself", e.Message);

        object? deepButFinite = 1L;
        // Builds MaxSerializeDepth lists around one number. Data nested exactly this deep must
        // still be written and not be taken for a loop.
        for (int i = 0; i < Json.MaxSerializeDepth; i++) deepButFinite = new List<object?> { deepButFinite };
        Assert.StartsWith("[[[", Json.Serialize(deepButFinite));
    }

    /// <summary>
    /// Covers missing and blank text as well as near misses: a trailing comma, a comment and text
    /// after the closing brace are refused, though some parsers allow them.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"a\":1,}")]
    [InlineData("// note\n{}")]
    [InlineData("not json")]
    [InlineData("{\"a\":1} trailing")]
    public void MalformedTextIsRefusedWithoutThrowing(string? text)
    {
        Assert.False(Json.TryParse(text, out var v));
        Assert.Null(v);
        Assert.Null(Json.ParseObject(text));
        Assert.Null(Json.ParseArray(text));
    }

    /// <summary>
    /// Pairs of a label and a text to be refused. The oversized one is well formed: n ones, n - 1
    /// commas and two brackets make 2n + 1 characters, and with n = MaxTextLength / 2 + 1 that is
    /// just above the limit.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "lone high surrogate", "\"\\ud800\"" },
        { "lone low surrogate in an object", "{\"nick\":\"a\\udc00b\"}" },
        { "lone surrogate in a key", "{\"\\ud83d\":1}" },
        { "surrogates in the wrong order", "[\"\\udc00\\ud800\"]" },
        { "10,000-deep arrays", new string('[', 10_000) + new string(']', 10_000) },
        { "10,000-deep objects", string.Concat(Enumerable.Repeat("{\"a\":", 10_000)) + "1" + new string('}', 10_000) },
        { "one level too deep", new string('[', Json.MaxDepth + 1) + new string(']', Json.MaxDepth + 1) },
        { "NaN", "{\"ecpm\":NaN}" },
        { "Infinity", "[Infinity]" },
        { "bad escape", "\"\\x41\"" },
        { "raw control character", "\"a\u0001b\"" },
        { "oversized", "[" + string.Join(",", Enumerable.Repeat("1", Json.MaxTextLength / 2 + 1)) + "]" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void HostileTextIsNotJsonAndNeverThrowsAnythingElse(string what, string text)
    {
        // The label is passed as the assertion message, so a failure names the case without
        // printing a huge text.
        Assert.False(Json.TryParse(text, out var v), what);
        Assert.Null(v);
        Assert.Null(Json.ParseObject(text));
        Assert.Null(Json.ParseArray(text));
        Assert.NotNull(Json.Problem(text));
        // ThrowsAny also accepts types derived from JsonException, which System.Text.Json may
        // throw while reading.
        Assert.ThrowsAny<JsonException>(() => Json.Parse(text));
    }

    /// <summary>
    /// These are valid JSON numbers beyond the range of long. The text must parse without a
    /// problem, and the fallback comes from the getters.
    /// </summary>
    [Theory]
    [InlineData("1e400")]
    [InlineData("-1e400")]
    [InlineData("123456789012345678901234567890")]
    public void NumbersNoLongHoldsReadAsTheirDefault(string number)
    {
        var o = Json.ParseObject("{\"n\":" + number + "}");
        Assert.NotNull(o);
        Assert.Equal((-1, -1L), (Json.GetInt(o, "n", -1), Json.GetLong(o, "n", -1)));
        Assert.Null(Json.Problem("[" + number + "]"));
    }

    [Fact]
    public void NestingUpToTheLimitAndPairedSurrogatesAreFine()
    {
        // Exactly MaxDepth arrays are accepted, while the hostile case with one more is refused,
        // which pins the limit from both sides.
        var deep = new string('[', Json.MaxDepth) + new string(']', Json.MaxDepth);
        Assert.True(Json.TryParse(deep, out _));
        // The two halves d83c and dfbf join into the single code point U+1F3BF; either one alone
        // would be refused.
        Assert.Equal("🎿", Json.Parse("\"\\ud83c\\udfbf\""));
    }

    [Fact]
    public void AnArrayIsNotAnObject()
    {
        // Valid text of the wrong kind gives null, the same answer as for malformed text.
        Assert.Null(Json.ParseObject("[1]"));
        Assert.Equal(new List<object?> { 1L }, Json.ParseArray("[1]"));
    }

    /// <summary>
    /// One value for each way a field can differ from the type asked for: numbers as text, truth as
    /// a number or text, null, containers, and numbers too large for int or double.
    /// </summary>
    const string Odd = """
        { "int": 5, "real": 2.75, "huge": 1e400, "intText": "17", "realText": "0.5", "bad": "x1",
          "yes": true, "one": 1, "zero": 0, "trueText": "TRUE", "null": null, "obj": {"k": 1}, "arr": [1, 2],
          "overInt": 3000000000 }
        """;

    /// <summary>
    /// The defaults are -1, false and "def", so these mark a refused read. The real 2.75 is cut to
    /// 2 for int and long, but the text "0.5" is not. The value 3000000000 is too large for int,
    /// yet fits long. True reads as 1 for whole numbers but not for double. GetString gives other
    /// kinds as JSON text, so 1e400 becomes "null", while a real null or a missing key gives the
    /// default.
    /// </summary>
    [Theory]
    [InlineData("int", 5, 5L, 5.0, true, "5")]
    [InlineData("real", 2, 2L, 2.75, false, "2.75")]
    [InlineData("huge", -1, -1L, -1.0, false, "null")]
    [InlineData("intText", 17, 17L, 17.0, false, "17")]
    [InlineData("realText", -1, -1L, 0.5, false, "0.5")]
    [InlineData("bad", -1, -1L, -1.0, false, "x1")]
    [InlineData("yes", 1, 1L, -1.0, true, "true")]
    [InlineData("one", 1, 1L, 1.0, true, "1")]
    [InlineData("zero", 0, 0L, 0.0, false, "0")]
    [InlineData("trueText", -1, -1L, -1.0, true, "TRUE")]
    [InlineData("null", -1, -1L, -1.0, false, "def")]
    [InlineData("missing", -1, -1L, -1.0, false, "def")]
    [InlineData("obj", -1, -1L, -1.0, false, "{\"k\":1}")]
    [InlineData("overInt", -1, 3000000000L, 3e9, true, "3000000000")]
    public void TolerantReadsTakeWhatMakesSenseAndDefaultTheRest(string key, int asInt, long asLong, double asDouble, bool asBool, string asString)
    {
        var o = Json.ParseObject(Odd)!;
        Assert.Equal(asInt, Json.GetInt(o, key, -1));
        Assert.Equal(asLong, Json.GetLong(o, key, -1));
        Assert.Equal(asDouble, Json.GetDouble(o, key, -1));
        Assert.Equal(asBool, Json.GetBool(o, key, false));
        Assert.Equal(asString, Json.GetString(o, key, "def"));
    }

    [Fact]
    public void NestedReadsAndAMissingObjectGiveDefaults()
    {
        var o = Json.ParseObject(Odd)!;
        Assert.Equal(1, Json.GetInt(Json.GetObject(o, "obj"), "k"));
        Assert.Equal(2, Json.GetArray(o, "arr")!.Count);
        // Asking for the wrong kind of container gives null and does not throw.
        Assert.Null(Json.GetObject(o, "arr"));
        Assert.Null(Json.GetArray(o, "obj"));
        // The getters accept a null object, so reads can be chained through a missing level
        // without a check in between.
        Assert.Equal(("d", 9, (object?)null), (Json.GetString(null, "k", "d"), Json.GetInt(null, "k", 9), (object?)Json.GetObject(null, "k")));
    }

    /// <summary>
    /// Compares parsed data by content, since Dictionary and List themselves compare by reference.
    /// </summary>
    sealed class JsonValueComparer : IEqualityComparer<object?>
    {
        /// <summary>
        /// Dictionaries match whatever their key order, lists item by item. Counts are compared
        /// first, because Zip stops at the shorter list and would miss extra items. The new
        /// modifier is needed as the name hides the static object.Equals, which is called by its
        /// full name for scalars.
        /// </summary>
        public new bool Equals(object? a, object? b) => (a, b) switch
        {
            (Dictionary<string, object?> x, Dictionary<string, object?> y) => x.Count == y.Count && x.All(kv => y.TryGetValue(kv.Key, out var v) && Equals(kv.Value, v)),
            (List<object?> x, List<object?> y) => x.Count == y.Count && x.Zip(y).All(p => Equals(p.First, p.Second)),
            _ => object.Equals(a, b),
        };
        /// <summary>
        /// A constant keeps the rule that equal values have equal hashes, without walking nested
        /// data.
        /// </summary>
        public int GetHashCode(object? o) => 0;
    }
}
