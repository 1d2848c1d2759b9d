/*
 * Checks MD5Code, which despite its name is a reversible text encoding and not a hash. Encode
 * takes the UTF-8 bytes in groups of six bits, as Base64 does, adds a fixed offset to each group
 * and writes no padding; Decode reverses this. The tests compare it with known texts, with lengths
 * worked out by hand, and with the library's Base64 over random text.
 */
using System.Text;
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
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
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.progress;

public class MD5CodeTests
{
    /// <summary>
    /// The offset can be read off the rows: in "Man" the group 19 becomes 'C', which is character
    /// 67, so 48 is added. The output therefore runs from '0' (0 + 48) to 'o' (63 + 48).
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("A", "@@")]      // 010000|01(0000)
    [InlineData("Ma", "CF4")]
    [InlineData("Man", "CF5^")]  // Base64 TWFu = 19, 22, 5, 46
    public void EncodesKnownTexts(string plain, string scrambled)
    {
        Assert.Equal(scrambled, MD5Code.Encode(plain));
        Assert.Equal(plain, MD5Code.Decode(scrambled));
    }

    /// <summary>
    /// The count goes by bytes, not characters: n bytes need 4n / 3 characters, rounded up. The
    /// nine bytes of "max_score" give 12, and the two bytes of "é" give 3.
    /// </summary>
    [Theory]
    [InlineData("a", 2)]
    [InlineData("ab", 3)]
    [InlineData("abc", 4)]
    [InlineData("é", 3)]           // two bytes
    [InlineData("€", 4)]           // three bytes
    [InlineData("max_score", 12)]
    public void LengthIsFourThirdsOfTheBytesRoundedUp(string plain, int length) =>
        Assert.Equal(length, MD5Code.Encode(plain).Length);

    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("0.5")]
    [InlineData("https://example.org/a?b=c&d=e")]
    [InlineData("héllo wörld")]
    [InlineData("雪の道")]
    [InlineData("🎿❄️ ski")]
    [InlineData("tab\tnew\nline\0nul")]
    public void RoundTripsAnyText(string plain) => Assert.Equal(plain, MD5Code.Decode(MD5Code.Encode(plain)));

    [Fact]
    public void MatchesBase64GroupingOverRandomTextAndUsesOnlyPrintableCharacters()
    {
        // The position of a Base64 character in this string is its six-bit value, which turns the
        // library's output into the expected text once the '=' padding is removed.
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
        var random = new Random(7);
        var seen = new HashSet<char>();
        for (int i = 0; i < 300; i++)
        {
            var sb = new StringBuilder();
            int len = random.Next(0, 12);
            for (int k = 0; k < len; k++)
            {
                int cp;
                // Surrogate code points are skipped because ConvertFromUtf32 throws on them.
                do cp = random.Next(1, 0x1FFFF); while (cp is >= 0xD800 and <= 0xDFFF);
                sb.Append(char.ConvertFromUtf32(cp));
            }
            var text = sb.ToString();
            var expected = new string(Convert.ToBase64String(Encoding.UTF8.GetBytes(text)).TrimEnd('=')
                .Select(c => (char)(alphabet.IndexOf(c) + MD5Code.Offset)).ToArray());
            var scrambled = MD5Code.Encode(text);
            Assert.Equal(expected, scrambled);
            Assert.Equal(text, MD5Code.Decode(scrambled));
            seen.UnionWith(scrambled);
        }
        // All 64 possible groups must have turned up, so the range check that follows covers the
        // whole output alphabet.
        Assert.Equal(64, seen.Count);
        Assert.All(seen, c => Assert.InRange(c, '!', '~'));
    }

    [Theory]
    [InlineData("CF5 ")]   // below the alphabet
    [InlineData("CF5~")]   // above it
    [InlineData("o0")]     // the byte 0xFC, never part of UTF-8
    public void RefusesTextItCouldNotHaveWritten(string damaged)
    {
        // A space and '~' lie outside '0' to 'o'. "o0" uses valid characters, 63 and 0, but they
        // join to the byte 0xFC, so the bytes must be checked as UTF-8 too. Decode does not throw
        // on such text.
        Assert.False(MD5Code.TryDecode(damaged, out _));
        Assert.Equal("", MD5Code.Decode(damaged));
    }
}
