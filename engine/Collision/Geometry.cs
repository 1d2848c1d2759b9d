/*
 * Answers contact, overlap, containment and ray questions for two kinds of shape: a capsule, read
 * as the segment P0-P1 with a radius, and a box, read as a centre, three axes and half extents.
 * CapsulePenetration, Overlap and Raycast pick a helper by Kind. Capsule helpers mostly find the
 * closest points to the segment and compare the distance with the radius, while tests of a
 * capsule, point or ray against a box work in the box's local space. Nothing is stored between
 * calls, but shapes are read as given, so callers must sync them with their transforms first.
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

/// <summary>Closest points, penetration, overlap and ray tests between the primitive shapes.</summary>
internal static class Geometry
{
    /// <summary>
    /// Projects p onto the line as a share t of the way from a to b, then clamps t to stay between
    /// the ends. With a = (0,0,0), b = (4,0,0) and p = (6,1,0), t is 24 / 16 = 1.5, clamped to 1,
    /// which gives b.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment shrunk to a point has no direction to project on, and its near-zero squared
        // length must not become a divisor.
        if (len2 < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2.</summary>
    public static void SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1; var d2 = q2 - p2; var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) { c1 = p1; c2 = p2; return; }
        // The first segment is a point, so only t is left to find: p1 projected onto the second
        // segment.
        if (a <= 1e-12f) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Takes the closest point of the two infinite lines, clamped to the first segment.
                // Parallel lines have no single closest pair and make denom vanish, so s = 0 is
                // chosen and t follows from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // A t outside the second segment is pinned to that end, and s is worked out again
                // because the old one belonged to the unpinned t. For p1 = (0,0,0), q1 = (2,0,0),
                // p2 = (5,1,0), q2 = (5,3,0), t is -0.5 and becomes 0, then s is 10 / 4 clamped to
                // 1, giving (2,0,0) and (5,1,0).
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// A point already inside comes back unchanged, which is why a segment that enters the box ends
    /// up at a distance near zero. Half extents must not be negative: Math.Clamp throws when its
    /// minimum exceeds its maximum.
    /// </summary>
    static Vector3 ClampToBox(Vector3 p, Vector3 h) =>
        new(Math.Clamp(p.X, -h.X, h.X), Math.Clamp(p.Y, -h.Y, h.Y), Math.Clamp(p.Z, -h.Z, h.Z));

    /// <summary>
    /// Closest point pair between a segment (box-local) and the box; alternating projection between two
    /// convex sets converges fast enough here.
    /// </summary>
    static void SegmentBoxLocal(Vector3 s0, Vector3 s1, Vector3 h, out Vector3 onSeg, out Vector3 onBox)
    {
        onBox = ClampToBox((s0 + s1) * 0.5f, h);
        onSeg = ClosestOnSegment(s0, s1, onBox);
        for (int i = 0; i < 12; i++)
        {
            var nb = ClampToBox(onSeg, h);
            var ns = ClosestOnSegment(s0, s1, nb);
            // Stops once the box point moves less than about 1e-6 in a round; otherwise the pair
            // after twelve rounds is used as it stands.
            bool done = (nb - onBox).LengthSquared() < 1e-12f;
            onBox = nb; onSeg = ns;
            if (done) break;
        }
    }

    /// <summary>
    /// How far and along which normal (pointing away from <paramref name="other"/>) the capsule must move
    /// to stop overlapping it. False when they do not overlap.
    /// </summary>
    public static bool CapsulePenetration(in WorldShape capsule, in WorldShape other, out Vector3 normal, out float depth, out Vector3 point)
    {
        // The first shape is read as a capsule without checking its Kind, and an other that is not
        // a capsule is taken to be a box.
        if (other.Kind == ShapeKind.Capsule) return CapsuleCapsule(capsule, other, out normal, out depth, out point);
        return CapsuleBox(capsule, other, out normal, out depth, out point);
    }

    static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        SegmentSegment(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        var d = ca - cb;
        float dist2 = d.LengthSquared(), rs = a.Radius + b.Radius;
        // Exact touching is not penetration here, whereas Overlap compares with <= and counts it.
        if (dist2 >= rs * rs) { normal = default; depth = 0; point = default; return false; }
        float dist = MathF.Sqrt(dist2);
        if (dist > 1e-6f) normal = d / dist;
        else
        {
            // Axes that cross give no direction to separate along, so the line between the centres
            // serves, or straight up when the centres coincide too.
            var c = a.Center - b.Center;
            normal = c.LengthSquared() > 1e-12f ? Vector3.Normalize(c) : Vector3.UnitY;
        }
        // With radii of 0.5 each and axes 0.8 apart, depth is 0.2. The contact point lies on the
        // surface of b.
        depth = rs - dist;
        point = cb + normal * b.Radius;
        return true;
    }

    static bool CapsuleBox(in WorldShape cap, in WorldShape box, out Vector3 normal, out float depth, out Vector3 point)
    {
        var s0 = box.ToLocal(cap.P0); var s1 = box.ToLocal(cap.P1);
        var h = box.HalfExtents;
        SegmentBoxLocal(s0, s1, h, out var onSeg, out var onBox);
        var d = onSeg - onBox;
        float dist2 = d.LengthSquared(), r = cap.Radius;
        // A clear gap gives the normal directly. With radius 0 the next test rejects all such
        // cases, so a zero-radius shape is reported only when it is in or on the box.
        if (dist2 > 1e-10f)
        {
            if (dist2 >= r * r) { normal = default; depth = 0; point = default; return false; }
            float dist = MathF.Sqrt(dist2);
            normal = box.LocalDirToWorld(d / dist);
            depth = r - dist;
            point = box.FromLocal(onBox);
            return true;
        }
        // The segment reaches inside the box: push the whole capsule out through the cheapest face.
        float best = float.PositiveInfinity; int axis = 1; float sign = 1f;
        for (int k = 0; k < 3; k++)
        {
            float lo = MathF.Min(s0[k], s1[k]), hi = MathF.Max(s0[k], s1[k]);
            // The move along the positive axis that leaves the segment's lowest end r beyond that
            // face; down is the same for the negative face. With h = 1, r = 0.5, lo = 0.2 and hi =
            // 0.6, up is 1.3 and down 2.1, so this axis offers 1.3 toward the positive side.
            float up = h[k] + r - lo;
            float down = hi + h[k] + r;
            if (up < best) { best = up; axis = k; sign = 1f; }
            if (down < best) { best = down; axis = k; sign = -1f; }
        }
        var ln = Vector3.Zero; ln[axis] = sign;
        normal = box.LocalDirToWorld(ln);
        depth = best;
        var lp = onSeg; lp[axis] = sign * h[axis];
        point = box.FromLocal(lp);
        return true;
    }

    /// <summary>Whether two shapes share any volume (touching counts).</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Capsule)
        {
            if (b.Kind == ShapeKind.Capsule)
            {
                SegmentSegment(a.P0, a.P1, b.P0, b.P1, out var c1, out var c2);
                float rs = a.Radius + b.Radius;
                return (c1 - c2).LengthSquared() <= rs * rs;
            }
            return CapsuleTouchesBox(a, b);
        }
        if (b.Kind == ShapeKind.Capsule) return CapsuleTouchesBox(b, a);
        return BoxBox(a, b);
    }

    static bool CapsuleTouchesBox(in WorldShape cap, in WorldShape box)
    {
        SegmentBoxLocal(box.ToLocal(cap.P0), box.ToLocal(cap.P1), box.HalfExtents, out var s, out var b);
        // The small slack keeps a touch from being lost to rounding in the iteration, even when
        // the radius is 0.
        return (s - b).LengthSquared() <= cap.Radius * cap.Radius + 1e-9f;
    }

    /// <summary>
    /// Separating axis test: convex boxes are apart only if their projections are disjoint on one
    /// of the six face normals or nine edge cross products, so a single gap settles it.
    /// </summary>
    static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        var t = b.Center - a.Center;
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = a.AxisX; axes[1] = a.AxisY; axes[2] = a.AxisZ;
        axes[3] = b.AxisX; axes[4] = b.AxisY; axes[5] = b.AxisZ;
        int n = 6;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var c = Vector3.Cross(a.Axis(i), b.Axis(j));
                // Parallel edges give a cross product near zero, which cannot separate anything
                // and adds nothing to the face normals.
                if (c.LengthSquared() > 1e-8f) axes[n++] = c;
            }
        for (int i = 0; i < n; i++)
        {
            var ax = axes[i];
            float ra = a.HalfExtents.X * MathF.Abs(Vector3.Dot(a.AxisX, ax)) + a.HalfExtents.Y * MathF.Abs(Vector3.Dot(a.AxisY, ax)) + a.HalfExtents.Z * MathF.Abs(Vector3.Dot(a.AxisZ, ax));
            float rb = b.HalfExtents.X * MathF.Abs(Vector3.Dot(b.AxisX, ax)) + b.HalfExtents.Y * MathF.Abs(Vector3.Dot(b.AxisY, ax)) + b.HalfExtents.Z * MathF.Abs(Vector3.Dot(b.AxisZ, ax));
            // The cross products need no normalizing, since both sides scale with the length of
            // ax. Two aligned boxes of half extent 1 with centres 2.5 apart along X give 2.5 > 2,
            // so they are apart.
            if (MathF.Abs(Vector3.Dot(t, ax)) > ra + rb + 1e-6f) return false;
        }
        return true;
    }

    /// <summary>Whether a point lies inside (or on) the shape.</summary>
    public static bool Contains(in WorldShape s, Vector3 p)
    {
        if (s.Kind == ShapeKind.Capsule)
            return (ClosestOnSegment(s.P0, s.P1, p) - p).LengthSquared() <= s.Radius * s.Radius;
        var l = s.ToLocal(p);
        var h = s.HalfExtents;
        return MathF.Abs(l.X) <= h.X && MathF.Abs(l.Y) <= h.Y && MathF.Abs(l.Z) <= h.Z;
    }

    /// <summary>First hit of a ray (unit direction) entering the shape; a ray starting inside does not hit it.</summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        if (Contains(s, origin)) return false;
        if (s.Kind == ShapeKind.Box) return RayBox(s, origin, dir, maxDistance, out distance, out normal);
        return RayCapsule(s, origin, dir, maxDistance, out distance, out normal);
    }

    static bool RayBox(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = s.ToLocal(origin);
        // Dot products with the box axes only rotate the direction, so for unit axes and a unit
        // dir the t values below are world distances.
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        var h = s.HalfExtents;
        // Starting tExit at maxDistance makes a box entered later than that fail the tEnter >
        // tExit test.
        float tEnter = float.NegativeInfinity, tExit = maxDistance; int enterAxis = -1; float enterSign = 0f;
        distance = 0; normal = default;
        for (int a = 0; a < 3; a++)
        {
            if (MathF.Abs(d[a]) < 1e-12f)
            {
                // A ray parallel to this pair of faces never crosses them, so it misses unless it
                // already runs between them.
                if (o[a] < -h[a] || o[a] > h[a]) return false;
                continue;
            }
            float inv = 1f / d[a];
            float t0 = (-h[a] - o[a]) * inv, t1 = (h[a] - o[a]) * inv;
            float sign = -1f;
            if (t0 > t1) { (t0, t1) = (t1, t0); sign = 1f; }
            // The ray is inside only after entering all three slabs, so the latest entry gives
            // both distance and face. From (-3,0,0) along +X to a box of half extent 1, t0 is 2,
            // t1 is 4 and the normal is -X.
            if (t0 > tEnter) { tEnter = t0; enterAxis = a; enterSign = sign; }
            if (t1 < tExit) tExit = t1;
            if (tEnter > tExit) return false;
        }
        if (enterAxis < 0 || tEnter < 0f) return false;
        var ln = Vector3.Zero; ln[enterAxis] = enterSign;
        distance = tEnter;
        normal = s.LocalDirToWorld(ln);
        return true;
    }

    static bool RaySphere(Vector3 c, float r, Vector3 o, Vector3 d, out float t)
    {
        var m = o - c;
        float b = Vector3.Dot(m, d), cc = m.LengthSquared() - r * r;
        t = 0;
        // Starting outside the sphere and heading away from its centre cannot hit.
        if (cc > 0f && b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    static bool RayCapsule(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        float best = float.PositiveInfinity;
        if (RaySphere(s.P0, s.Radius, origin, dir, out var t0)) best = t0;
        if (RaySphere(s.P1, s.Radius, origin, dir, out var t1) && t1 < best) best = t1;
        var axis = s.P1 - s.P0;
        float len = axis.Length();
        if (len > 1e-6f)
        {
            var u = axis / len;
            var m = origin - s.P0;
            // Dropping the parts along the axis turns the side of the capsule into a circle test
            // in the plane across it.
            var dp = dir - u * Vector3.Dot(dir, u);
            var mp = m - u * Vector3.Dot(m, u);
            float a = dp.LengthSquared(), b = Vector3.Dot(mp, dp), c = mp.LengthSquared() - s.Radius * s.Radius;
            if (a > 1e-12f)
            {
                float disc = b * b - a * c;
                if (disc >= 0f)
                {
                    float t = (-b - MathF.Sqrt(disc)) / a;
                    if (t >= 0f)
                    {
                        float along = Vector3.Dot(m + dir * t, u);
                        // The quadratic describes an endless cylinder, so hits beyond either end
                        // are dropped; the end spheres cover those places.
                        if (along >= 0f && along <= len && t < best) best = t;
                    }
                }
            }
        }
        distance = best; normal = default;
        if (!(best <= maxDistance)) return false;
        var p = origin + dir * best;
        var n = p - ClosestOnSegment(s.P0, s.P1, p);
        // The normal points from the axis to the hit. A hit on the axis itself, possible with a
        // tiny radius, falls back to facing the ray.
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -dir;
        return true;
    }
}
