using System.Numerics;

namespace Frostline.Desktop;

/// <summary>The instance matrices (as the shader reads them, colour packed in) of one batch for the current camera.</summary>
public sealed class InstanceBatch
{
    public readonly BatchKey Key;
    public Matrix4x4[] Items = new Matrix4x4[16];
    float[] _depths = new float[16];
    public int Count;
    /// <summary>Where this batch's instances start in the pass's instance buffer.</summary>
    public int First;
    /// <summary>View depth of the nearest instance, for ordering batches.</summary>
    public float Nearest = float.MaxValue;

    public InstanceBatch(BatchKey key) => Key = key;

    public ReadOnlySpan<Matrix4x4> Instances => Items.AsSpan(0, Count);

    public void Add(in Matrix4x4 instance, float depth)
    {
        if (Count == Items.Length)
        {
            Array.Resize(ref Items, Items.Length * 2);
            Array.Resize(ref _depths, _depths.Length * 2);
        }
        _depths[Count] = depth;
        Items[Count++] = instance;
        if (depth < Nearest) Nearest = depth;
    }

    /// <summary>Near to far, so the depth test rejects hidden pixels before they are shaded.</summary>
    public void SortNearToFar() => Array.Sort(_depths, Items, 0, Count);

    public void Reset()
    {
        Count = 0;
        Nearest = float.MaxValue;
    }
}
