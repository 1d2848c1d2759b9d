using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;

namespace Frostline.Desktop;

/// <summary>The instances of one batch for the current camera.</summary>
public sealed class InstanceBatch
{
    public readonly BatchKey Key;
    public InstanceData[] Items = new InstanceData[16];
    float[] _depths = new float[16];
    public int Count;
    /// <summary>Where this batch's instances start in the pass's instance buffer.</summary>
    public int First;
    /// <summary>View depth of the nearest instance, for ordering batches.</summary>
    public float Nearest = float.MaxValue;

    public InstanceBatch(BatchKey key) => Key = key;

    public ReadOnlySpan<InstanceData> Instances => Items.AsSpan(0, Count);

    public void Add(in InstanceData instance, float depth)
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
