/*
 * Checks the two guards in front of the font loader: FontFileCheck.Problem, which gives null for a
 * usable font, and TrueTypeCollection, which takes a single font out of a collection. The inputs
 * are made from the font embedded in the game's assembly, so no system font is needed.
 * AsCollection wraps that font, Extract must undo it, and Tables reads both results so that they
 * can be compared table by table. The damaged inputs are altered copies of the same bytes.
 */
using System.Buffers.Binary;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
using Frostline.Desktop;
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
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.desktop;

public class UiFontFileTests
{
    /// <summary>
    /// The stream is null if no resource has this exact name, so renaming the embedded font makes
    /// the tests that use it fail here.
    /// </summary>
    static byte[] ShippedFont()
    {
        using var s = typeof(UiFonts).Assembly.GetManifestResourceStream("Frostline.Fonts.DejaVuSans-Bold.ttf")!;
        using var ms = new MemoryStream();
        s.CopyTo(ms);
        return ms.ToArray();
    }

    /// <summary>
    /// Reads the table directory that starts at the given position: the count at byte 4, then from
    /// byte 12 one 16-byte record per table, with the tag first, the offset at 8 and the length at
    /// 12. Offsets count from the start of the array, not from the directory.
    /// </summary>
    static Dictionary<string, byte[]> Tables(byte[] font, int at = 0)
    {
        var d = new Dictionary<string, byte[]>();
        int n = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at + 4));
        for (int i = 0; i < n; i++)
        {
            int rec = at + 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(font, rec, 4);
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 8));
            int len = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 12));
            d[tag] = font.AsSpan(off, len).ToArray();
        }
        return d;
    }

    /// <summary>A collection holding the font once: a 16-byte header in front, every table offset moved by 16.</summary>
    static byte[] AsCollection(byte[] font)
    {
        // The header is four 4-byte fields: the tag, the version, the number of fonts and the
        // position of the first font's directory, which is 16, right behind the header.
        var ttc = new byte[16 + font.Length];
        "ttcf"u8.CopyTo(ttc);
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(12), 16);
        font.CopyTo(ttc, 16);
        int n = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < n; i++)
        {
            // Skips the collection header, the font's own 12-byte header and the records before
            // this one, then 8 bytes to the offset field. For the first table that is byte 36.
            var off = ttc.AsSpan(16 + 12 + 16 * i + 8);
            BinaryPrimitives.WriteUInt32BigEndian(off, BinaryPrimitives.ReadUInt32BigEndian(off) + 16);
        }
        return ttc;
    }

    [Fact]
    public void AFontTakenOutOfACollectionHasTheSameTables()
    {
        var font = ShippedFont();
        Assert.Null(FontFileCheck.Problem(font));
        var ttc = AsCollection(font);
        Assert.True(TrueTypeCollection.IsCollection(ttc));
        Assert.NotNull(FontFileCheck.Problem(ttc)); // a collection itself is not a font the loader reads

        var single = TrueTypeCollection.Extract(ttc);
        Assert.NotNull(single);
        Assert.Null(FontFileCheck.Problem(single));
        var expected = Tables(font);
        var actual = Tables(single!);
        // Contents are compared by tag and not the files byte for byte, so Extract is free to lay
        // the tables out in another order or place.
        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        foreach (var (tag, bytes) in expected) Assert.Equal(bytes, actual[tag]);
    }

    public static IEnumerable<object[]> DamagedFonts()
    {
        var font = ShippedFont();
        yield return new object[] { "truncated", font[..(font.Length / 2)] };
        // A fixed formula in place of random bytes, so a failure can be repeated.
        yield return new object[] { "noise", Enumerable.Range(0, 4000).Select(i => (byte)(i * 37 % 251)).ToArray() };
        yield return new object[] { "empty", Array.Empty<byte>() };
        var many = (byte[])font.Clone();
        BinaryPrimitives.WriteUInt16BigEndian(many.AsSpan(4), 60000); // more tables than the file holds
        yield return new object[] { "directory", many };
        // Only the tag in the directory changes; the table's bytes stay in place. The font is then
        // whole except that its character map cannot be found.
        var renamed = (byte[])font.Clone();
        int n = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < n; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == "cmap") "xmap"u8.CopyTo(renamed.AsSpan(12 + 16 * i));
        yield return new object[] { "no cmap", renamed };
    }

    [Theory]
    [MemberData(nameof(DamagedFonts))]
    public void DamagedFontFilesAreRefusedBeforeLoading(string what, byte[] data)
    {
        // The name of the case serves as the failure message, as the byte array would not tell
        // which one it was.
        Assert.False(FontFileCheck.Problem(data) == null, what);
    }

    [Fact]
    public void ADamagedCollectionGivesNoFont()
    {
        var ttc = AsCollection(ShippedFont());
        Assert.Null(TrueTypeCollection.Extract(ttc, index: 3));      // no such font in it
        // The first 4000 bytes keep the collection header and the font's directory, so the damage
        // shows only when the tables' offsets and lengths are checked against the file's size.
        var cut = ttc[..4000];                                       // its tables lie past the end
        Assert.Null(TrueTypeCollection.Extract(cut));
    }
}
