/*
 * Builds the vertex and index arrays for the unit shapes and hands them out through a lazy cache
 * keyed by shape and detail level. Get picks the cache slot and, on a miss, calls Build, which
 * drives a Builder that appends vertices and triangles to shared lists. The private constructor
 * then copies those lists to arrays and settles the winding, so the Builder's methods need not
 * agree on triangle order, only supply outward normals.
 */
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
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Rendering;

/// <summary>
/// Triangle meshes of the unit primitives (sizes in <see cref="PrimitiveShape"/>), built once and shared.
/// Triangles wind counter-clockwise as seen from outside with +X to the right and +Y up, which is
/// what the host's mirrored view expects.
/// </summary>
public sealed class PrimitiveMesh
{
    /// <summary>Levels of detail: 0 for near objects, 1 (fewer segments) for small, far ones.</summary>
    public const int LevelCount = 2;
    /// <summary>
    /// Indexed by level: 16 segments around and 10 rings for level 0, 8 and 6 for level 1. It needs
    /// LevelCount entries, since Get clamps to that range.
    /// </summary>
    static readonly (int Segments, int Rings)[] Detail = [(16, 10), (8, 6)];
    /// <summary>
    /// One slot per shape and level. The 6 is the number of PrimitiveShape members and is repeated
    /// in Get, so a new shape means changing both and adding a case to Build.
    /// </summary>
    static readonly PrimitiveMesh?[] s_cache = new PrimitiveMesh?[6 * LevelCount];

    /// <summary>
    /// Positions, Normals and Uvs run in parallel, one entry per vertex. The arrays belong to the
    /// cached mesh, so writing to one would alter the shape for every user.
    /// </summary>
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public ushort[] Indices { get; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// Expects idx in whole triples. Indices are narrowed to 16 bits, which suits these small
    /// meshes: the near sphere has 11 rings of 17 vertices, 187 in all.
    /// </summary>
    PrimitiveMesh(List<Vector3> p, List<Vector3> n, List<Vector2> uv, List<int> idx)
    {
        Positions = p.ToArray(); Normals = n.ToArray(); Uvs = uv.ToArray();
        Indices = new ushort[idx.Count];
        for (int i = 0; i < idx.Count; i += 3)
        {
            int a = idx[i], b = idx[i + 1], c = idx[i + 2];
            // Wind every triangle the same way relative to its outward normal.
            var cross = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            // The summed vertex normals stand for the outward direction. Swapping two corners when
            // the cross product agrees with them leaves stored triangles with a cross product
            // pointing inward, the order the host expects.
            if (Vector3.Dot(cross, n[a] + n[b] + n[c]) > 0f) (b, c) = (c, b);
            Indices[i] = (ushort)a; Indices[i + 1] = (ushort)b; Indices[i + 2] = (ushort)c;
        }
    }

    public static PrimitiveMesh Get(PrimitiveShape shape, int level = 0)
    {
        int i = (int)shape;
        // The unsigned cast catches negative values as well as large ones, and an unknown shape
        // becomes a box.
        if ((uint)i >= 6) i = 0;
        level = Math.Clamp(level, 0, LevelCount - 1);
        // Levels of one shape sit side by side: Cone (4) at level 1 uses slot 4 * 2 + 1 = 9.
        return s_cache[i * LevelCount + level] ??= Build((PrimitiveShape)i, Detail[level].Segments, Detail[level].Rings);
    }

    static PrimitiveMesh Build(PrimitiveShape shape, int segments, int rings)
    {
        var b = new Builder(segments);
        int Rings = rings;
        switch (shape)
        {
            case PrimitiveShape.Box: b.Box(); break;
            // The angle runs from the bottom pole to the top: t = 0 gives radius 0 at y = -0.5, t
            // = 0.5 gives radius 0.5 at y = 0.
            case PrimitiveShape.Sphere: b.Lathe(Rings, t => { float a = MathF.PI * t; return (MathF.Sin(a) * 0.5f, -MathF.Cos(a) * 0.5f); }); break;
            case PrimitiveShape.Cylinder: b.Tube(0.5f, 0.5f, -1f, 1f); b.Cap(-1f, 0.5f, false); b.Cap(1f, 0.5f, true); break;
            case PrimitiveShape.Capsule: b.Capsule(Rings); break;
            case PrimitiveShape.Cone: b.Tube(0.5f, 0f, -0.5f, 0.5f); b.Cap(-0.5f, 0.5f, false); break;
            case PrimitiveShape.Plane: b.Quad(new Vector3(0, 0, 0), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY); break;
        }
        return new PrimitiveMesh(b.P, b.N, b.Uv, b.I);
    }

    sealed class Builder(int segments)
    {
        readonly int Segments = segments;
        public readonly List<Vector3> P = new(), N = new();
        public readonly List<Vector2> Uv = new();
        public readonly List<int> I = new();

        int Vertex(Vector3 p, Vector3 n, Vector2 uv) { P.Add(p); N.Add(n); Uv.Add(uv); return P.Count - 1; }

        /// <summary>
        /// u and v are full edge vectors, halved here around the centre. The four corners are new
        /// vertices, so adjoining box faces keep separate flat normals.
        /// </summary>
        public void Quad(Vector3 centre, Vector3 u, Vector3 v, Vector3 normal)
        {
            int a = Vertex(centre - u * 0.5f - v * 0.5f, normal, new Vector2(0, 1));
            int b = Vertex(centre + u * 0.5f - v * 0.5f, normal, new Vector2(1, 1));
            int c = Vertex(centre + u * 0.5f + v * 0.5f, normal, new Vector2(1, 0));
            int d = Vertex(centre - u * 0.5f + v * 0.5f, normal, new Vector2(0, 0));
            I.AddRange([a, b, c, a, c, d]);
        }

        public void Box()
        {
            Quad(new(0, 0, -0.5f), Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ);
            Quad(new(0, 0, 0.5f), -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
            Quad(new(0.5f, 0, 0), Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
            Quad(new(-0.5f, 0, 0), -Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX);
            Quad(new(0, 0.5f, 0), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
            Quad(new(0, -0.5f, 0), Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY);
        }

        /// <summary>A surface of revolution about Y from a profile (radius, y) over t in [0, 1].</summary>
        public void Lathe(int rings, Func<float, (float r, float y)> profile, Vector3 centreForNormals = default)
        {
            // Remembers where this surface begins, because a capsule appends several pieces to the
            // same lists.
            int start = P.Count;
            for (int ring = 0; ring <= rings; ring++)
            {
                float t = ring / (float)rings;
                var (r, y) = profile(t);
                // Runs one step past the last segment: the seam vertex is stored twice so its
                // texture coordinate can be 0 on one side and 1 on the other.
                for (int s = 0; s <= Segments; s++)
                {
                    float a = MathF.Tau * s / Segments;
                    var pos = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
                    var n = pos - centreForNormals;
                    // A point on the normal centre has no direction to normalise, so it takes
                    // straight up or down by the sign of y.
                    n = n.LengthSquared() > 1e-10f ? Vector3.Normalize(n) : (y > 0 ? Vector3.UnitY : -Vector3.UnitY);
                    Vertex(pos, n, new Vector2(s / (float)Segments, 1f - t));
                }
            }
            Grid(start, rings);
        }

        void Grid(int start, int rings)
        {
            int row = Segments + 1;
            for (int ring = 0; ring < rings; ring++)
                for (int s = 0; s < Segments; s++)
                {
                    // Corners of one cell, a and b on this ring, c and d on the next. With 8
                    // segments a row is 9, so start 0, ring 1, s 2 gives 11, 12, 20, 21.
                    int a = start + ring * row + s, b = a + 1, c = a + row, d = c + 1;
                    // Skip the degenerate triangles at poles and apexes.
                    if (P[a] != P[b]) I.AddRange([a, b, d]);
                    if (P[c] != P[d]) I.AddRange([a, d, c]);
                }
        }

        /// <summary>The side of a cylinder or cone from radius r0 at y0 to r1 at y1.</summary>
        public void Tube(float r0, float r1, float y0, float y1)
        {
            int start = P.Count;
            // Tilts the normal to stay perpendicular to the side: 0 for a cylinder, 0.5 for the
            // unit cone. y1 must differ from y0.
            float slope = (r0 - r1) / (y1 - y0);
            for (int ring = 0; ring <= 1; ring++)
            {
                float r = ring == 0 ? r0 : r1, y = ring == 0 ? y0 : y1;
                for (int s = 0; s <= Segments; s++)
                {
                    float a = MathF.Tau * s / Segments;
                    var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                    var n = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
                    Vertex(dir * r + new Vector3(0f, y, 0f), n, new Vector2(s / (float)Segments, 1f - ring));
                }
            }
            int row = Segments + 1;
            for (int s = 0; s < Segments; s++)
            {
                int a = start + s, b = a + 1, c = a + row, d = c + 1;
                I.AddRange([a, b, d]);
                // With a zero top radius c and d coincide at the apex, so this half of the cell
                // would have no area.
                if (r1 > 0f) I.AddRange([a, d, c]);
            }
        }

        public void Cap(float y, float r, bool up)
        {
            // The rim gets its own vertices with a vertical normal, which keeps a hard shading
            // edge against the tube.
            var n = up ? Vector3.UnitY : -Vector3.UnitY;
            int centre = Vertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
            int first = P.Count;
            for (int s = 0; s <= Segments; s++)
            {
                float a = MathF.Tau * s / Segments;
                Vertex(new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), n, new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
            }
            for (int s = 0; s < Segments; s++) I.AddRange([centre, first + s, first + s + 1]);
        }

        public void Capsule(int rings)
        {
            // Each hemisphere takes half the rings, 5 near and 3 far, and at least 2.
            int half = Math.Max(2, rings / 2);
            // Lower hemisphere centred at y = -0.5, upper at +0.5, joined by the straight side.
            Lathe(half, t => { float a = MathF.PI * 0.5f * t; return (MathF.Sin(a) * 0.5f, -0.5f - MathF.Cos(a) * 0.5f); }, new Vector3(0, -0.5f, 0));
            // The hemispheres' normals are horizontal where they meet this side, matching its own,
            // so shading stays smooth. Each of the three pieces spans the texture's full height.
            Tube(0.5f, 0.5f, -0.5f, 0.5f);
            Lathe(half, t => { float a = MathF.PI * 0.5f * (1f + t); return (MathF.Sin(a) * 0.5f, 0.5f - MathF.Cos(a) * 0.5f); }, new Vector3(0, 0.5f, 0));
        }
    }
}
