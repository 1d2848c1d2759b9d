using Frostline.Engine;
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>The atlas's pictures as GPU textures, uploaded on first use and again when a picture is replaced.</summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    readonly Dictionary<string, (SpriteImage Image, Texture2D Texture)> _cache = new(StringComparer.Ordinal);

    public int Count => _cache.Count;

    /// <summary>The textures uploaded so far.</summary>
    public IEnumerable<Texture2D> All
    {
        get { foreach (var (_, tex) in _cache.Values) yield return tex; }
    }

    public Texture2D Get(SpriteImage image)
    {
        if (_cache.TryGetValue(image.Name, out var entry))
        {
            if (ReferenceEquals(entry.Image, image)) return entry.Texture;
            Raylib.UnloadTexture(entry.Texture);
        }
        Texture2D tex;
        fixed (byte* p = image.Pixels)
        {
            var img = new Image
            {
                Data = p,
                Width = image.PixelWidth,
                Height = image.PixelHeight,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(img);
        }
        if (tex.Id == 0) Log.Warning($"Sprite '{image.Name}' could not be uploaded.");
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        _cache[image.Name] = (image, tex);
        return tex;
    }

    public void Dispose()
    {
        foreach (var (_, tex) in _cache.Values) Raylib.UnloadTexture(tex);
        _cache.Clear();
    }
}
