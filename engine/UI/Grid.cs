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
/// Places the active children in cells of a fixed size: the first at the local origin, then to the right
/// (or downward) until <see cref="MaxPerLine"/>, then the next line. With <see cref="Centered"/> the whole
/// block is centred on the origin instead. Lays out on start and on <see cref="Reposition"/>.
/// </summary>
public sealed class Grid : Behaviour
{
    public float CellWidth { get; set; } = 100f;
    public float CellHeight { get; set; } = 100f;
    /// <summary>Cells per row (or column); 0 puts every child on one line.</summary>
    public int MaxPerLine { get; set; }
    public GridArrangement Arrangement { get; set; }
    public bool Centered { get; set; }
    /// <summary>Inactive children keep no cell.</summary>
    public bool HideInactive { get; set; } = true;
    /// <summary>Order the children by name rather than by their order under the parent.</summary>
    public bool SortByName { get; set; }
    /// <summary>Set to lay out again at the end of this frame.</summary>
    public bool RepositionNow { get; set; }

    readonly List<Transform> _items = new();

    protected internal override void Start() => Reposition();

    protected internal override void LateUpdate()
    {
        if (!RepositionNow) return;
        RepositionNow = false;
        Reposition();
    }

    public void Reposition()
    {
        _items.Clear();
        foreach (var c in Transform.Children)
            if (!HideInactive || c.GameObject.ActiveSelf) _items.Add(c);
        if (SortByName) _items.Sort((a, b) => string.CompareOrdinal(a.GameObject.Name, b.GameObject.Name));
        int n = _items.Count;
        if (n == 0) return;
        int perLine = MaxPerLine > 0 ? MaxPerLine : n;
        int lines = (n + perLine - 1) / perLine;
        int cols = Arrangement == GridArrangement.Horizontal ? Math.Min(perLine, n) : lines;
        int rows = Arrangement == GridArrangement.Horizontal ? lines : Math.Min(perLine, n);
        var offset = Centered ? new Vector2(-(cols - 1) * CellWidth * 0.5f, (rows - 1) * CellHeight * 0.5f) : Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            int a = i % perLine, b = i / perLine;
            int col = Arrangement == GridArrangement.Horizontal ? a : b;
            int row = Arrangement == GridArrangement.Horizontal ? b : a;
            var t = _items[i];
            t.LocalPosition = new Vector3(offset.X + col * CellWidth, offset.Y - row * CellHeight, t.LocalPosition.Z);
        }
    }
}
