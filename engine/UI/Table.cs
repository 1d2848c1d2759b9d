using System.Numerics;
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

namespace Frostline.Engine.UI;

/// <summary>
/// Lays the active children out in rows of <see cref="Columns"/>, each column as wide as its widest child and each
/// row as tall as its tallest, with <see cref="Padding"/> around every cell. The table grows right and down from
/// the local origin, or is centred on it with <see cref="Centered"/>. A child without a widget counts as empty.
/// </summary>
public sealed class Table : Behaviour
{
    /// <summary>Children per row; 0 puts every child in one row.</summary>
    public int Columns { get; set; }
    /// <summary>Space on each side of a cell: X left and right, Y top and bottom.</summary>
    public Vector2 Padding { get; set; }
    public bool Centered { get; set; }
    public bool HideInactive { get; set; } = true;
    public bool RepositionNow { get; set; }

    /// <summary>Width and height of the whole table after the last <see cref="Reposition"/>.</summary>
    public Vector2 Bounds { get; private set; }

    readonly List<Transform> _items = new();
    readonly List<float> _widths = new();
    readonly List<float> _heights = new();

    protected internal override void Start() => Reposition();

    protected internal override void LateUpdate()
    {
        if (!RepositionNow) return;
        RepositionNow = false;
        Reposition();
    }

    static Vector2 SizeOf(Transform t)
    {
        var w = t.GameObject.GetComponent<Widget>();
        if (w == null) return Vector2.Zero;
        var s = w.LayoutSize;
        return new Vector2(MathF.Abs(s.X * t.LocalScale.X), MathF.Abs(s.Y * t.LocalScale.Y));
    }

    public void Reposition()
    {
        _items.Clear();
        foreach (var c in Transform.Children)
            if (!HideInactive || c.GameObject.ActiveSelf) _items.Add(c);
        int n = _items.Count;
        Bounds = Vector2.Zero;
        if (n == 0) return;
        int cols = Columns > 0 ? Math.Min(Columns, n) : n;
        int rows = (n + cols - 1) / cols;
        _widths.Clear(); _heights.Clear();
        for (int c = 0; c < cols; c++) _widths.Add(0f);
        for (int r = 0; r < rows; r++) _heights.Add(0f);
        for (int i = 0; i < n; i++)
        {
            var s = SizeOf(_items[i]);
            _widths[i % cols] = MathF.Max(_widths[i % cols], s.X);
            _heights[i / cols] = MathF.Max(_heights[i / cols], s.Y);
        }
        float totalW = 0f, totalH = 0f;
        foreach (var w in _widths) totalW += w + 2f * Padding.X;
        foreach (var h in _heights) totalH += h + 2f * Padding.Y;
        Bounds = new Vector2(totalW, totalH);
        var origin = Centered ? new Vector2(-totalW * 0.5f, totalH * 0.5f) : Vector2.Zero;

        float y = origin.Y;
        for (int r = 0; r < rows; r++)
        {
            float x = origin.X;
            float cellH = _heights[r] + 2f * Padding.Y;
            for (int c = 0; c < cols; c++)
            {
                int i = r * cols + c;
                float cellW = _widths[c] + 2f * Padding.X;
                if (i < n)
                {
                    var t = _items[i];
                    var size = SizeOf(t);
                    var pivot = t.GameObject.GetComponent<Widget>()?.Pivot ?? new Vector2(0.5f, 0.5f);
                    // Centre the child in its cell whatever its pivot.
                    var center = new Vector2(x + cellW * 0.5f, y - cellH * 0.5f);
                    var pos = center + (pivot - new Vector2(0.5f, 0.5f)) * size;
                    t.LocalPosition = new Vector3(pos.X, pos.Y, t.LocalPosition.Z);
                }
                x += cellW;
            }
            y -= cellH;
        }
    }
}
