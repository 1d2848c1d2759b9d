using Frostline.Desktop.AdInspector;
using Frostline.Desktop;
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
using Raylib_cs;

namespace Frostline.Desktop.Ui;

/// <summary>The atlas's pictures as GPU textures, uploaded on first use and again when a picture is replaced.</summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    readonly Dictionary<string, (SpriteImage Image, Texture2D Texture, bool Uniform)> _cache = new(StringComparer.Ordinal);

    public int Count => _cache.Count;

    /// <summary>The textures uploaded so far.</summary>
    public IEnumerable<Texture2D> All
    {
        get { foreach (var (_, tex, _) in _cache.Values) yield return tex; }
    }

    /// <summary>Every RGBA pixel of the bytes is the same (and there is at least one).</summary>
    public static bool OneColour(byte[] p)
    {
        if (p.Length < 4) return false;
        var first = System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(p);
        for (int i = 4; i + 4 <= p.Length; i += 4)
            if (System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(p.AsSpan(i)) != first) return false;
        return true;
    }

    public Texture2D Get(SpriteImage image) => Get(image, out _);

    /// <summary>
    /// The picture's texture; <paramref name="uniform"/> tells that every pixel of it is the same (a dimming
    /// layer), so it can be drawn as a plain rectangle of its colour, which a software renderer fills far
    /// faster than a filtered texture.
    /// </summary>
    public Texture2D Get(SpriteImage image, out bool uniform)
    {
        if (_cache.TryGetValue(image.Name, out var entry))
        {
            uniform = entry.Uniform;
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
        uniform = OneColour(image.Pixels);
        _cache[image.Name] = (image, tex, uniform);
        return tex;
    }

    public void Dispose()
    {
        foreach (var (_, tex, _) in _cache.Values) Raylib.UnloadTexture(tex);
        _cache.Clear();
    }
}
