using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>A font rasterised at one pixel size for a set of characters, knowing which of them it really has.</summary>
public sealed unsafe class GlyphFont : IDisposable
{
    readonly Dictionary<int, int> _index = new();

    GlyphFont(Font font, int size)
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
    public int GlyphCount => _index.Count;

    public bool Has(int codepoint) => _index.ContainsKey(codepoint);

    /// <summary>Advance of the character as a fraction of the font size.</summary>
    public float AdvanceEm(int codepoint)
    {
        if (!_index.TryGetValue(codepoint, out var i)) return 0f;
        var g = Font.Glyphs[i];
        float adv = g.AdvanceX > 0 ? g.AdvanceX : Font.Recs[i].Width;
        return adv / Size;
    }

    /// <summary>Rasterises the characters; null when the file is damaged or cannot be read.</summary>
    public static GlyphFont? Load(byte[] data, int size, int[] codepoints)
    {
        if (FontFileCheck.Problem(data) != null || codepoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        int n = codepoints.Length;
        // Our own atlas: the loader's own guesses its size too small for a few large glyphs and then
        // drops the last ones, which draw as stray lines.
        int side = AtlasSide(glyphs, n, size);
        if (side == 0)
        {
            Raylib.UnloadFontData(glyphs, n);
            return null;
        }
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(n * sizeof(Rectangle)));
        var pixels = (byte*)Raylib.MemAlloc((uint)(side * side * 2));
        new Span<byte>(pixels, side * side * 2).Clear();
        int x = Padding, y = Padding;
        for (int i = 0; i < n; i++)
        {
            var img = glyphs[i].Image;
            if (x + img.Width + Padding > side) { x = Padding; y += size + 2 * Padding; }
            var src = (byte*)img.Data;
            for (int row = 0; row < img.Height && src != null; row++)
                for (int col = 0; col < img.Width; col++)
                {
                    int at = ((y + row) * side + x + col) * 2;
                    pixels[at] = 255;
                    pixels[at + 1] = src[row * img.Width + col];
                }
            recs[i] = new Rectangle(x, y, img.Width, img.Height);
            x += img.Width + 2 * Padding;
        }
        var atlas = new Image { Data = pixels, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var tex = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (tex.Id == 0)
        {
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(glyphs, n);
            return null;
        }
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        var font = new Font { BaseSize = size, GlyphCount = n, GlyphPadding = Padding, Texture = tex, Recs = recs, Glyphs = glyphs };
        return new GlyphFont(font, size);
    }

    const int Padding = 4;

    /// <summary>The side of the smallest square atlas (a power of two) that holds every glyph in rows; 0 when none up to 4096 does.</summary>
    static int AtlasSide(GlyphInfo* glyphs, int n, int size)
    {
        for (int side = 64; side <= 4096; side *= 2)
        {
            int x = Padding, y = Padding;
            bool fits = true;
            for (int i = 0; i < n && fits; i++)
            {
                int w = glyphs[i].Image.Width;
                if (w + 2 * Padding > side) { fits = false; break; }
                if (x + w + Padding > side) { x = Padding; y += size + 2 * Padding; }
                x += w + 2 * Padding;
                if (y + size + Padding > side) fits = false;
            }
            if (fits) return side;
        }
        return 0;
    }

    public void Dispose() => Raylib.UnloadFont(Font);
}
