namespace Frostline.Bench;

/// <summary>A growing list of per-frame figures with the order statistics the benchmarks print.</summary>
sealed class Series
{
    readonly List<double> _values = new(1 << 14);
    double[] _sorted = [];
    bool _dirty;

    public int Count => _values.Count;
    public double Max { get; private set; }
    public double Sum { get; private set; }
    public double Mean => _values.Count > 0 ? Sum / _values.Count : 0;

    public void Add(double v)
    {
        _values.Add(v);
        Sum += v;
        if (_values.Count == 1 || v > Max) Max = v;
        _dirty = true;
    }

    /// <summary>The value below which the fraction <paramref name="q"/> of the figures lie (nearest rank).</summary>
    public double Quantile(double q)
    {
        if (_values.Count == 0) return 0;
        if (_dirty)
        {
            _sorted = _values.ToArray();
            Array.Sort(_sorted);
            _dirty = false;
        }
        int i = (int)Math.Ceiling(q * _sorted.Length) - 1;
        return _sorted[Math.Clamp(i, 0, _sorted.Length - 1)];
    }

    public double Median => Quantile(0.5);

    /// <summary>How many figures exceed <paramref name="limit"/>.</summary>
    public int CountAbove(double limit)
    {
        int n = 0;
        foreach (var v in _values) if (v > limit) n++;
        return n;
    }

    public void Clear()
    {
        _values.Clear();
        Sum = 0;
        Max = 0;
        _dirty = true;
    }
}
