/*
 * Stores a box as two corners and answers the overlap, containment and ray queries used by the
 * collision code. Nothing here reorders the corners, so the tests rely on each Min component being
 * no greater than its Max. The combining methods return new boxes and leave this one unchanged.
 */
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

/// <summary>An axis-aligned box in world space.</summary>
public struct Aabb
{
    public Vector3 Min;
    public Vector3 Max;

    public Aabb(Vector3 min, Vector3 max) { Min = min; Max = max; }

    public readonly Vector3 Center => (Min + Max) * 0.5f;
    public readonly Vector3 Size => Max - Min;

    /// <summary>
    /// Two boxes overlap only if their ranges meet on all three axes; the inclusive comparisons
    /// make touching faces count.
    /// </summary>
    public readonly bool Overlaps(in Aabb o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X &&
        Min.Y <= o.Max.Y && Max.Y >= o.Min.Y &&
        Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public readonly Aabb Expanded(float by) => new(Min - new Vector3(by), Max + new Vector3(by));

    public readonly Aabb Union(in Aabb o) => new(Vector3.Min(Min, o.Min), Vector3.Max(Max, o.Max));

    public readonly Aabb Translated(Vector3 d) => new(Min + d, Max + d);

    /// <summary>Slab test; the entry and exit distances along a ray, or false when it misses.</summary>
    public readonly bool IntersectRay(Vector3 origin, Vector3 dir, float maxDistance, out float tEnter, out float tExit)
    {
        // Starting at 0 ignores what lies behind the origin, so a ray starting inside the box
        // reports an entry of 0.
        tEnter = 0f; tExit = maxDistance;
        for (int a = 0; a < 3; a++)
        {
            float o = origin[a], d = dir[a], lo = Min[a], hi = Max[a];
            // A nearly parallel ray never crosses this axis's planes, so it misses unless its
            // origin already lies between them; this also avoids dividing by zero.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float inv = 1f / d;
            float t0 = (lo - o) * inv, t1 = (hi - o) * inv;
            // A negative direction meets the high plane first, so the pair is swapped to keep t0
            // as the entry.
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > tEnter) tEnter = t0;
            if (t1 < tExit) tExit = t1;
            if (tEnter > tExit) return false;
        }
        return true;
    }
}
