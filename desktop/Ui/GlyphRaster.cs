using Frostline.Desktop.AdInspector;
using Frostline.Desktop;
using Raylib_cs;

namespace Frostline.Desktop.Ui;

/// <summary>
/// A font's characters rasterised at one pixel size and packed into an atlas picture, in memory only:
/// made on any thread, then turned into a <see cref="GlyphFont"/> on the window's thread.
/// </summary>
public sealed unsafe class GlyphRaster : IDisposable
{
    public const int Padding = 4;

    GlyphInfo* _glyphs;
    Rectangle* _recs;
    byte* _pixels;

    GlyphRaster(GlyphInfo* glyphs, Rectangle* recs, byte* pixels, int count, int size, int side, int height)
    {
        _glyphs = glyphs;
        _recs = recs;
        _pixels = pixels;
        Count = count;
        Size = size;
        Side = side;
        Height = height;
    }

    public int Count { get; }
    public int Size { get; }
    /// <summary>Width of the atlas, a power of two.</summary>
    public int Side { get; }
    /// <summary>Height of the atlas: its rows of glyphs, rounded up to 64, never more than <see cref="Side"/>.</summary>
    public int Height { get; }

    /// <summary>Where glyph <paramref name="i"/> lies in the atlas, padding excluded.</summary>
    public Rectangle Rec(int i) => (uint)i < (uint)Count && _recs != null ? _recs[i] : default;

    /// <summary>Coverage of an atlas pixel, 0 to 255.</summary>
    public byte Coverage(int x, int y) => _pixels == null ? (byte)0 : _pixels[(y * Side + x) * 2 + 1];

    /// <summary>Rasterises the characters; null when the file is damaged or cannot be read.</summary>
    public static GlyphRaster? Make(byte[] data, int size, int[] codepoints)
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
        // Only as tall as its rows: the big sizes fill little more than half of a square.
        int height = Math.Min(side, (UsedHeight(glyphs, n, size, side) + 63) / 64 * 64);
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(n * sizeof(Rectangle)));
        var pixels = (byte*)Raylib.MemAlloc((uint)(side * height * 2));
        new Span<byte>(pixels, side * height * 2).Clear();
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
        return new GlyphRaster(glyphs, recs, pixels, n, size, side, height);
    }

    /// <summary>
    /// Uploads the atlas and hands the glyphs and their places to a font; null (and nothing kept) when the
    /// texture cannot be made. This raster is empty afterwards either way. Needs the window's graphics context.
    /// </summary>
    public GlyphFont? Upload()
    {
        if (_glyphs == null) return null;
        var atlas = new Image { Data = _pixels, Width = Side, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var tex = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        _pixels = null;
        if (tex.Id == 0)
        {
            Dispose();
            return null;
        }
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        var font = new Font { BaseSize = Size, GlyphCount = Count, GlyphPadding = Padding, Texture = tex, Recs = _recs, Glyphs = _glyphs };
        _glyphs = null;
        _recs = null;
        return new GlyphFont(font, Size);
    }

    /// <summary>How far down the rows reach in an atlas <paramref name="side"/> wide, padding included.</summary>
    static int UsedHeight(GlyphInfo* glyphs, int n, int size, int side)
    {
        int x = Padding, y = Padding, bottom = 0;
        for (int i = 0; i < n; i++)
        {
            int w = glyphs[i].Image.Width;
            if (x + w + Padding > side) { x = Padding; y += size + 2 * Padding; }
            x += w + 2 * Padding;
            bottom = Math.Max(bottom, y + Math.Max(size, glyphs[i].Image.Height) + Padding);
        }
        return bottom;
    }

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

    public void Dispose()
    {
        if (_pixels != null) { Raylib.MemFree(_pixels); _pixels = null; }
        if (_recs != null) { Raylib.MemFree(_recs); _recs = null; }
        if (_glyphs != null) { Raylib.UnloadFontData(_glyphs, Count); _glyphs = null; }
    }
}
