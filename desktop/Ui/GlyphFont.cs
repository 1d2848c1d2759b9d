using Frostline.Desktop.AdInspector;
using Frostline.Desktop;
using Raylib_cs;

namespace Frostline.Desktop.Ui;

/// <summary>A font rasterised at one pixel size for a set of characters, knowing which of them it really has.</summary>
public sealed unsafe class GlyphFont : IDisposable
{
    readonly Dictionary<int, int> _index = new();

    internal GlyphFont(Font font, int size)
    {
        Font = font;
        Size = size;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            // A character the file lacks comes back with neither a picture nor an advance.
            if (g.AdvanceX > 0 || g.Image.Width > 0) _index.TryAdd(g.Value, i);
        }
    }

    public Font Font { get; }
    public int Size { get; }
    /// <summary>How much larger than the size asked for this font is drawn, so its em matches the main font's.</summary>
    public float DrawScale { get; set; } = 1f;
    /// <summary>How far down its glyphs are drawn, in ems of the size asked for, so its baseline sits on the main font's.</summary>
    public float BaselineShift { get; set; }
    public int GlyphCount => _index.Count;

    public bool Has(int codepoint) => _index.ContainsKey(codepoint);

    /// <summary>Advance of the character as a fraction of the font size.</summary>
    public float AdvanceEm(int codepoint)
    {
        if (!_index.TryGetValue(codepoint, out var i)) return 0f;
        var g = Font.Glyphs[i];
        float adv = g.AdvanceX > 0 ? g.AdvanceX : Font.Recs[i].Width;
        return adv / Size * DrawScale;
    }

    /// <summary>Rasterises the characters and uploads them; null when the file is damaged or cannot be read.</summary>
    public static GlyphFont? Load(byte[] data, int size, int[] codepoints)
    {
        using var raster = GlyphRaster.Make(data, size, codepoints);
        return raster?.Upload();
    }

    public void Dispose() => Raylib.UnloadFont(Font);
}
