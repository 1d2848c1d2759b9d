using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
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

namespace Frostline.Desktop;

/// <summary>
/// Textures of the <see cref="TextureLibrary"/> uploaded on first use and again only when a texture
/// of the same name is replaced. A name with no texture draws untextured and is logged once.
/// </summary>
public sealed unsafe class GpuTextures : IDisposable
{
    readonly Dictionary<string, (Texture2D Gpu, int Version)> _uploaded = new(StringComparer.Ordinal);
    readonly HashSet<string> _missingLogged = new(StringComparer.Ordinal);
    readonly Texture2D _white;

    public GpuTextures()
    {
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public Texture2D White => _white;

    public Texture2D Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return _white;
        _uploaded.TryGetValue(name, out var have);
        var tex = TextureLibrary.Get(name);
        if (tex == null)
        {
            if (_missingLogged.Add(name)) Log.Warning($"Texture '{name}' is not registered; drawing the plain colour.");
            return _white;
        }
        if (have.Gpu.Id != 0 && have.Version == tex.Version) return have.Gpu;
        if (have.Gpu.Id != 0) Raylib.UnloadTexture(have.Gpu);
        var gpu = Upload(tex.Pixels, tex.Width, tex.Height, repeat: true);
        _uploaded[name] = (gpu, tex.Version);
        return gpu;
    }

    /// <summary>
    /// Uploads every texture registered so far, so the first frame that shows one (a new level, a character)
    /// neither stalls nor allocates for it.
    /// </summary>
    public void UploadAll()
    {
        foreach (var name in TextureLibrary.Names) Get(name);
    }

    /// <summary>
    /// Uploads RGBA8 pixels with mipmaps, filtered within the nearest mip level: on a software renderer
    /// that costs half of blending two levels, and the fog hides the seams between levels.
    /// </summary>
    public static Texture2D Upload(byte[] pixels, int width, int height, bool repeat)
    {
        Texture2D gpu;
        fixed (byte* p = pixels)
        {
            var img = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(img);
        }
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _uploaded.Values) Raylib.UnloadTexture(gpu);
        _uploaded.Clear();
    }
}
