/*
 * Checks the glyph atlas that GlyphRaster makes from a shipped font: its shape, the place of each
 * glyph and the clear space around it. The main test works in three passes over one owner map with
 * an entry per atlas pixel. The first pass claims the glyph boxes, the second looks for ink
 * outside them, and the third looks for foreign ink in the padding. The later passes rely on the
 * map being complete. The other test covers input from which no raster can be made.
 */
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

public class GlyphRasterTests
{
    /// <summary>
    /// Reads the font embedded in the assembly that holds UiFonts, so the tests need no font
    /// installed on the machine.
    /// </summary>
    static byte[] ShippedFont()
    {
        using var s = typeof(UiFonts).Assembly.GetManifestResourceStream("Frostline.Fonts.DejaVuSans-Bold.ttf")!;
        using var ms = new MemoryStream();
        s.CopyTo(ms);
        return ms.ToArray();
    }

    // Latin and Cyrillic: glyphs of every width, the atlas spills over many rows.
    static readonly int[] Codepoints = Enumerable.Range(0x20, 0x5F).Concat(Enumerable.Range(0xA0, 0xE0)).Concat(Enumerable.Range(0x400, 0x60)).ToArray();

    [Theory]
    [InlineData(18)]
    [InlineData(72)]
    [InlineData(144)]
    public void EveryGlyphHasItsOwnPlaceWithClearPaddingAround(int size)
    {
        using var raster = GlyphRaster.Make(ShippedFont(), size, Codepoints);
        Assert.NotNull(raster);
        int side = raster!.Side, height = raster.Height;
        // True for powers of two: 512 & 511 is 0, while 768 & 767 is 512.
        Assert.Equal(0, side & (side - 1));
        Assert.True(height <= side && height % 64 == 0, $"atlas {side}x{height}");
        int pad = GlyphRaster.Padding;
        // Holds 0 for a free pixel and i + 1 for glyph i, so that glyph 0 can be told from free
        // space.
        var owner = new int[side * height];
        for (int i = 0; i < raster.Count; i++)
        {
            var r = raster.Rec(i);
            // The box with its padding must lie inside the atlas. This also keeps the indexing in
            // the loops below within the owner map.
            Assert.True(r.X - pad >= 0 && r.Y - pad >= 0 && r.X + r.Width + pad <= side && r.Y + r.Height + pad <= height, $"glyph {i} at {r.X},{r.Y} leaves the {side}x{height} atlas");
            for (int y = (int)r.Y; y < r.Y + r.Height; y++)
                for (int x = (int)r.X; x < r.X + r.Width; x++)
                {
                    Assert.True(owner[y * side + x] == 0, $"glyphs {owner[y * side + x] - 1} and {i} overlap at {x},{y}");
                    owner[y * side + x] = i + 1;
                }
        }
        // Runs after all boxes are claimed; earlier, the ink of a glyph still to come would look
        // stray.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < side; x++)
                if (raster.Coverage(x, y) != 0) Assert.True(owner[y * side + x] != 0, $"ink outside every glyph at {x},{y}");
        // A glyph drawn with its padding must not pick up a neighbour's ink.
        for (int i = 0; i < raster.Count; i++)
        {
            var r = raster.Rec(i);
            for (int y = (int)r.Y - pad; y < r.Y + r.Height + pad; y++)
                for (int x = (int)r.X - pad; x < r.X + r.Width + pad; x++)
                {
                    // Free pixels and the glyph's own are fine. Another glyph's box may reach into
                    // this padding, as long as the pixel there has no ink.
                    int o = owner[y * side + x];
                    Assert.True(o == 0 || o == i + 1 || raster.Coverage(x, y) == 0, $"glyph {o - 1}'s ink lies in glyph {i}'s padding at {x},{y}");
                }
        }
    }

    [Fact]
    public void ADamagedFileGivesNoRaster()
    {
        var font = ShippedFont();
        // The first third of the file stands for a cut-off font; the result must be null, not an
        // exception.
        Assert.Null(GlyphRaster.Make(font[..(font.Length / 3)], 36, Codepoints));
        // A sound font with no characters asked for gives null too.
        Assert.Null(GlyphRaster.Make(font, 36, []));
    }
}
