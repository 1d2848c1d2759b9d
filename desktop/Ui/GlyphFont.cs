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
        if (FontFileCheck.Problem(data) != null) return null;
        var font = Raylib.LoadFontFromMemory(".ttf", data, size, codepoints, codepoints.Length);
        // A file the loader cannot read comes back as raylib's built-in font, which is not ours to keep or unload.
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Glyphs == null)
        {
            if (font.Texture.Id != 0) Raylib.UnloadFont(font);
            return null;
        }
        var tex = font.Texture;
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        font.Texture = tex;
        return new GlyphFont(font, size);
    }

    public void Dispose() => Raylib.UnloadFont(Font);
}
