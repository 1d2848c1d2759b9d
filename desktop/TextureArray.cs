using Frostline.Engine;

namespace Frostline.Desktop;

/// <summary>
/// The scene textures of one size as the layers of one array texture, so objects of one shape draw in a
/// single call whatever their textures. Layer 0 is plain white, for untextured surfaces.
/// </summary>
public sealed class TextureArray : IDisposable
{
    public readonly int Width, Height;
    readonly List<(Texture? Source, int Version)> _layers = new();
    readonly Dictionary<string, int> _layerOf = new(StringComparer.Ordinal);
    int _capacity;
    bool _mipmapsStale;

    public uint Id { get; private set; }
    public int Layers => _layers.Count;

    public TextureArray(int width, int height, int capacity)
    {
        Width = width;
        Height = height;
        _capacity = Math.Max(4, capacity);
        Id = NativeGl.CreateArray(width, height, _capacity);
        _layers.Add((null, 0));
        Upload(0);
    }

    /// <summary>The layer holding this texture, uploading it (again, if it was replaced) when needed.</summary>
    public int LayerOf(Texture tex)
    {
        if (_layerOf.TryGetValue(tex.Name, out int layer))
        {
            if (_layers[layer].Version != tex.Version)
            {
                _layers[layer] = (tex, tex.Version);
                Upload(layer);
            }
            return layer;
        }
        if (_layers.Count == _capacity) Grow();
        layer = _layers.Count;
        _layers.Add((tex, tex.Version));
        _layerOf[tex.Name] = layer;
        Upload(layer);
        return layer;
    }

    /// <summary>Brings the mip levels up to date after uploads; call before drawing with the array.</summary>
    public void Commit()
    {
        if (!_mipmapsStale) return;
        NativeGl.GenerateArrayMipmaps(Id);
        _mipmapsStale = false;
    }

    // A GL array cannot get more layers in place: make a bigger one and upload every layer again.
    void Grow()
    {
        NativeGl.DeleteTexture(Id);
        _capacity *= 2;
        Id = NativeGl.CreateArray(Width, Height, _capacity);
        for (int i = 0; i < _layers.Count; i++) Upload(i);
    }

    void Upload(int layer)
    {
        var src = _layers[layer].Source;
        NativeGl.UploadLayer(Id, layer, Width, Height, src?.Pixels ?? White(Width, Height));
        _mipmapsStale = true;
    }

    static byte[] White(int width, int height)
    {
        var px = new byte[width * height * 4];
        Array.Fill(px, (byte)255);
        return px;
    }

    public void Dispose()
    {
        NativeGl.DeleteTexture(Id);
        Id = 0;
    }
}
