using System.Numerics;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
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

namespace Frostline.Engine.Collision;

/// <summary>
/// Uniform hash grid over collider bounds. Colliders spanning very many cells (ground planes, long walls)
/// sit in a separate list that every query visits.
/// </summary>
internal sealed class SpatialGrid
{
    const int BigCellCount = 512;
    // Cell lists are recycled endlessly as the course moves on and are never re-sized: one made for a
    // busy cell keeps its room, one that grows keeps what it grew. (Re-sizing every recycled list for
    // the fullest cell seen so far re-made them all whenever a fuller cell turned up, late in a long
    // run: 1.5 MB in five minutes. 16 made fewer bytes in the soaks than 4, 8, 24 or 32.)
    const int CellCapacity = 16;

    readonly Dictionary<long, List<Collider>> _cells = new();
    readonly Stack<List<Collider>> _spare = new();
    readonly List<Collider> _big = new();
    readonly float _inv;
    int _stamp;
    Aabb _extent;
    bool _hasExtent;

    public float CellSize { get; }

    public SpatialGrid(float cellSize)
    {
        CellSize = cellSize > 0.01f ? cellSize : 4f;
        _inv = 1f / CellSize;
    }

    /// <summary>Everything ever inserted lies inside; rays are clipped to it.</summary>
    public Aabb Extent => _extent;
    public bool HasExtent => _hasExtent;

    /// <summary>Cells that hold a collider now, and cell lists kept for reuse.</summary>
    public int CellCount => _cells.Count;
    public int SpareCount => _spare.Count;

    /// <summary>Makes room, ahead of need, for <paramref name="cells"/> occupied cells in all, so filling them makes nothing.</summary>
    public void Reserve(int cells)
    {
        _cells.EnsureCapacity(cells);
        _spare.EnsureCapacity(cells);
        while (_cells.Count + _spare.Count < cells) _spare.Push(new List<Collider>(CellCapacity));
    }

    int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * _inv, -1_000_000f, 1_000_000f));

    static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);

    public void Insert(Collider c)
    {
        var b = c.CachedBounds;
        if (!_hasExtent) { _extent = b; _hasExtent = true; } else _extent = _extent.Union(b);
        int x0 = Cell(b.Min.X), y0 = Cell(b.Min.Y), z0 = Cell(b.Min.Z);
        int x1 = Cell(b.Max.X), y1 = Cell(b.Max.Y), z1 = Cell(b.Max.Z);
        c.G0X = x0; c.G0Y = y0; c.G0Z = z0; c.G1X = x1; c.G1Y = y1; c.G1Z = z1;
        c.InGrid = true;
        long count = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (count > BigCellCount) { c.InBigList = true; _big.Add(c); return; }
        c.InBigList = false;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                {
                    long k = Key(x, y, z);
                    if (!_cells.TryGetValue(k, out var list))
                    {
                        list = _spare.Count > 0 ? _spare.Pop() : new List<Collider>(CellCapacity);
                        _cells[k] = list;
                    }
                    list.Add(c);
                }
    }

    public void Remove(Collider c)
    {
        if (!c.InGrid) return;
        c.InGrid = false;
        if (c.InBigList) { _big.Remove(c); c.InBigList = false; return; }
        for (int x = c.G0X; x <= c.G1X; x++)
            for (int y = c.G0Y; y <= c.G1Y; y++)
                for (int z = c.G0Z; z <= c.G1Z; z++)
                {
                    long k = Key(x, y, z);
                    if (!_cells.TryGetValue(k, out var list)) continue;
                    list.Remove(c);
                    if (list.Count == 0) { _cells.Remove(k); _spare.Push(list); }
                }
    }

    /// <summary>Moves a collider whose bounds changed; cheap when it stays in the same cells.</summary>
    public void Update(Collider c)
    {
        var b = c.CachedBounds;
        if (c.InGrid && !c.InBigList &&
            Cell(b.Min.X) == c.G0X && Cell(b.Min.Y) == c.G0Y && Cell(b.Min.Z) == c.G0Z &&
            Cell(b.Max.X) == c.G1X && Cell(b.Max.Y) == c.G1Y && Cell(b.Max.Z) == c.G1Z)
        {
            _extent = _extent.Union(b);
            return;
        }
        Remove(c);
        Insert(c);
    }

    /// <summary>Adds every collider whose cached bounds overlap <paramref name="box"/>, each once.</summary>
    public void Query(in Aabb box, List<Collider> results)
    {
        int stamp = ++_stamp;
        for (int i = 0; i < _big.Count; i++)
        {
            var c = _big[i];
            if (c.Stamp == stamp) continue;
            c.Stamp = stamp;
            if (c.CachedBounds.Overlaps(box)) results.Add(c);
        }
        int x0 = Cell(box.Min.X), y0 = Cell(box.Min.Y), z0 = Cell(box.Min.Z);
        int x1 = Cell(box.Max.X), y1 = Cell(box.Max.Y), z1 = Cell(box.Max.Z);
        long count = (long)(x1 - x0 + 1) * (y1 - y0 + 1) * (z1 - z0 + 1);
        if (count > _cells.Count)
        {
            // A query larger than the populated grid: walk the cells that exist instead.
            foreach (var list in _cells.Values) Collect(list, box, stamp, results);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                for (int z = z0; z <= z1; z++)
                    if (_cells.TryGetValue(Key(x, y, z), out var list)) Collect(list, box, stamp, results);
    }

    static void Collect(List<Collider> list, in Aabb box, int stamp, List<Collider> results)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Stamp == stamp) continue;
            c.Stamp = stamp;
            if (c.CachedBounds.Overlaps(box)) results.Add(c);
        }
    }

    /// <summary>
    /// Colliders in the cells a ray passes, nearest cells first, handed to <paramref name="visit"/> in batches;
    /// the walk stops once the visitor's best distance lies behind the current cell.
    /// </summary>
    public void Traverse<TVisitor>(Vector3 origin, Vector3 dir, float maxDistance, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        int stamp = ++_stamp;
        for (int i = 0; i < _big.Count; i++) { _big[i].Stamp = stamp; visitor.Visit(_big[i]); }
        if (!_hasExtent || _cells.Count == 0) return;
        if (!_extent.IntersectRay(origin, dir, maxDistance, out float tStart, out float tEnd)) return;
        var p = origin + dir * tStart;
        int x = Cell(p.X), y = Cell(p.Y), z = Cell(p.Z);
        int sx = dir.X > 0 ? 1 : dir.X < 0 ? -1 : 0, sy = dir.Y > 0 ? 1 : dir.Y < 0 ? -1 : 0, sz = dir.Z > 0 ? 1 : dir.Z < 0 ? -1 : 0;
        float NextT(float pos, int cell, int s, float d) =>
            s == 0 ? float.PositiveInfinity : ((cell + (s > 0 ? 1 : 0)) * CellSize - pos) / d;
        float tMaxX = tStart + NextT(p.X, x, sx, dir.X), tMaxY = tStart + NextT(p.Y, y, sy, dir.Y), tMaxZ = tStart + NextT(p.Z, z, sz, dir.Z);
        float dX = sx == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dir.X);
        float dY = sy == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dir.Y);
        float dZ = sz == 0 ? float.PositiveInfinity : CellSize / MathF.Abs(dir.Z);
        float tCell = tStart;
        for (int guard = 0; guard < 100_000; guard++)
        {
            if (_cells.TryGetValue(Key(x, y, z), out var list))
                for (int i = 0; i < list.Count; i++)
                {
                    var c = list[i];
                    if (c.Stamp == stamp) continue;
                    c.Stamp = stamp;
                    visitor.Visit(c);
                }
            float tNext = MathF.Min(tMaxX, MathF.Min(tMaxY, tMaxZ));
            if (tNext > tEnd || visitor.Best < tCell) return;
            if (visitor.Best <= tNext) return;
            tCell = tNext;
            if (tMaxX <= tMaxY && tMaxX <= tMaxZ) { x += sx; tMaxX += dX; }
            else if (tMaxY <= tMaxZ) { y += sy; tMaxY += dY; }
            else { z += sz; tMaxZ += dZ; }
        }
    }
}
