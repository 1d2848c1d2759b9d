using Frostline.Engine;
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>Where a scene texture lives on the GPU: which array (one per texture size) and which layer of it.</summary>
public readonly record struct TextureSlot(int Array, int Layer);

/// <summary>
/// Textures of the <see cref="TextureLibrary"/> as layers of one array texture per size, uploaded on first
/// use and again only when a texture of the same name is replaced. A name with no texture draws
/// untextured and is logged once.
/// </summary>
public sealed unsafe class GpuTextures : IDisposable
{
    // Untextured surfaces take the white layer of this size's array, the size most small textures have, so
    // plain parts share calls with textured ones of the same shape.
    const int PlainSize = 128;

    sealed class Entry
    {
        public TextureSlot Slot;
        public int Frame = -1;
    }

    readonly List<TextureArray> _arrays = new();
    readonly Dictionary<string, Entry> _byName = new(StringComparer.Ordinal);
    readonly HashSet<string> _missingLogged = new(StringComparer.Ordinal);
    int _frame;

    public int ArrayCount => _arrays.Count;
    public uint ArrayId(int array) => _arrays[array].Id;

    /// <summary>Starts a frame: each name is looked up in the library again once per frame, so a replaced texture shows at once.</summary>
    public void BeginFrame() => _frame++;

    public TextureSlot Plain => new(ArrayFor(PlainSize, PlainSize), 0);

    public TextureSlot Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return Plain;
        if (_byName.TryGetValue(name, out var entry) && entry.Frame == _frame) return entry.Slot;
        var tex = TextureLibrary.Get(name);
        if (tex == null)
        {
            if (_missingLogged.Add(name)) Log.Warning($"Texture '{name}' is not registered; drawing the plain colour.");
            return Plain;
        }
        if (entry == null) _byName[name] = entry = new Entry();
        int array = ArrayFor(tex.Width, tex.Height);
        entry.Slot = new TextureSlot(array, _arrays[array].LayerOf(tex));
        entry.Frame = _frame;
        return entry.Slot;
    }

    /// <summary>Finishes this frame's uploads (mip levels); call after the last <see cref="Get"/> and before drawing.</summary>
    public void Commit()
    {
        foreach (var a in _arrays) a.Commit();
    }

    int ArrayFor(int width, int height)
    {
        for (int i = 0; i < _arrays.Count; i++)
            if (_arrays[i].Width == width && _arrays[i].Height == height) return i;
        // Every texture of this size known now goes in at once: one mip pass instead of one per texture met later.
        var known = new List<Texture>();
        foreach (var name in TextureLibrary.Names)
            if (TextureLibrary.Get(name) is { } t && t.Width == width && t.Height == height) known.Add(t);
        var array = new TextureArray(width, height, known.Count + 4);
        foreach (var t in known) array.LayerOf(t);
        _arrays.Add(array);
        return _arrays.Count - 1;
    }

    /// <summary>
    /// Uploads RGBA8 pixels as one 2D texture with mipmaps, filtered within the nearest mip level: on a
    /// software renderer that costs half of blending two levels, and the fog hides the seams between levels.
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
        foreach (var a in _arrays) a.Dispose();
        _arrays.Clear();
        _byName.Clear();
    }
}
