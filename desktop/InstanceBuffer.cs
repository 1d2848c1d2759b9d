using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>
/// The instances of one camera pass in one vertex buffer that lives as long as the renderer: the pass
/// writes every batch's instances into it with one upload and each batch draws its own range, where
/// raylib's instanced draw makes, fills and deletes a buffer for every call.
/// </summary>
public sealed unsafe class InstanceBuffer : IDisposable
{
    public const int Stride = InstanceData.Size;
    const int MinCapacity = 1024;

    // Room for the busiest village frame from the start, so the run never grows it (1,200 objects drawn at most seen).
    InstanceData[] _staging = new InstanceData[4 * MinCapacity];
    uint _vbo;
    int _gpuCapacity;

    public int Count { get; private set; }
    public uint Id => _vbo;

    public void Clear() => Count = 0;

    /// <summary>What was appended since the last <see cref="Clear"/>.</summary>
    public ReadOnlySpan<InstanceData> Staged => _staging.AsSpan(0, Count);

    /// <summary>Appends a batch's instances; returns the index of the first one.</summary>
    public int Append(ReadOnlySpan<InstanceData> items)
    {
        int first = Count;
        if (first + items.Length > _staging.Length)
            Array.Resize(ref _staging, Math.Max(_staging.Length * 2, first + items.Length));
        items.CopyTo(_staging.AsSpan(first));
        Count += items.Length;
        return first;
    }

    public void Append(in InstanceData item)
    {
        if (Count == _staging.Length) Array.Resize(ref _staging, _staging.Length * 2);
        _staging[Count++] = item;
    }

    /// <summary>Sends what was appended to the GPU, growing the buffer (doubling) only when it is too small.</summary>
    public void Upload()
    {
        if (Count == 0) return;
        if (Count > _gpuCapacity || _vbo == 0)
        {
            if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
            _gpuCapacity = Math.Max(MinCapacity, Math.Max(_gpuCapacity * 2, Count));
            _vbo = Rlgl.LoadVertexBuffer(null, _gpuCapacity * Stride, true);
        }
        fixed (InstanceData* p = _staging) Rlgl.UpdateVertexBuffer(_vbo, p, Count * Stride, 0);
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
        _gpuCapacity = 0;
    }
}
