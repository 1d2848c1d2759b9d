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
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Splines;

/// <summary>
/// A smooth path (Catmull-Rom) through control points: the transforms in <see cref="ControlPoints"/>, or
/// the object's children in order when that list is empty. Positions and rotations are asked for by
/// fraction of the arc length (0..1), by distance along it, or by time: time runs at <see cref="Speed"/>
/// units of distance per second unless <see cref="PointTimes"/> gives the time at each control point.
/// The path follows its control points when they move.
/// </summary>
public sealed class Spline : Component
{
    const int SamplesPerSegment = 24;

    Vector3[] _points = Array.Empty<Vector3>();
    Quaternion[] _rotations = Array.Empty<Quaternion>();
    int[] _versions = Array.Empty<int>();
    float[] _table = Array.Empty<float>();
    float[] _knotDistance = Array.Empty<float>();
    readonly List<Transform> _sources = new();
    bool _prepared;
    bool _withRotations;
    float _speed = 1f;
    bool _warnedEmpty;
    bool _closed;

    /// <summary>Control points in order; when empty, the object's children are used.</summary>
    public List<Transform> ControlPoints { get; } = new();

    /// <summary>Optional time of each control point (non-decreasing), for paths that slow down and speed up.</summary>
    public List<float>? PointTimes { get; set; }

    /// <summary>The path runs from the last point back to the first.</summary>
    public bool Closed
    {
        get => _closed;
        set { _closed = value; _prepared = false; }
    }

    /// <summary>Distance per time unit when no <see cref="PointTimes"/> are given.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) { Log.Warning($"Spline speed {value} is invalid; keeping {_speed}."); return; }
            _speed = value;
        }
    }

    public bool IsPrepared => _prepared;
    public bool HasRotations => _withRotations;

    public int PointCount { get { Ensure(); return _points.Length; } }

    /// <summary>Arc length in world units.</summary>
    public float Length { get { Ensure(); return _table.Length > 0 ? _table[^1] : 0f; } }

    /// <summary>Time to run the whole path.</summary>
    public float Duration
    {
        get
        {
            Ensure();
            if (UsesPointTimes()) return PointTimes![^1] - PointTimes![0];
            return Length / _speed;
        }
    }

    /// <summary>
    /// Reads the control points and measures the path. With <paramref name="withRotations"/>, rotations along
    /// the path blend between the control points' rotations; otherwise they look along the path.
    /// </summary>
    public void Prepare(bool withRotations = false)
    {
        _withRotations = withRotations;
        Build();
    }

    void Ensure()
    {
        if (!_prepared || Stale()) Build();
    }

    void GatherSources()
    {
        _sources.Clear();
        if (ControlPoints.Count > 0)
        {
            foreach (var t in ControlPoints) if (t != null && !t.GameObject.IsDestroyed) _sources.Add(t);
        }
        else if (!IsDestroyed)
        {
            for (int i = 0; i < Transform.ChildCount; i++) _sources.Add(Transform.GetChild(i));
        }
    }

    bool Stale()
    {
        int expected = ControlPoints.Count > 0 ? ControlPoints.Count : Transform.ChildCount;
        if (ControlPoints.Count > 0)
        {
            if (expected != _versions.Length) return true;
            for (int i = 0; i < expected; i++)
            {
                var t = ControlPoints[i];
                if (t == null || t.Version != _versions[i] || t != _sources[i]) return true;
            }
            return false;
        }
        if (expected != _versions.Length) return true;
        for (int i = 0; i < expected; i++)
        {
            var t = Transform.GetChild(i);
            if (t != _sources[i] || t.Version != _versions[i]) return true;
        }
        return false;
    }

    void Build()
    {
        GatherSources();
        int n = _sources.Count;
        if (_points.Length != n)
        {
            _points = new Vector3[n];
            _rotations = new Quaternion[n];
            _versions = new int[n];
        }
        for (int i = 0; i < n; i++)
        {
            _points[i] = _sources[i].Position;
            _rotations[i] = _sources[i].Rotation;
            _versions[i] = _sources[i].Version;
        }
        // Keep hemispheres consistent so blended rotations take the short way.
        for (int i = 1; i < n; i++)
            if (Quaternion.Dot(_rotations[i - 1], _rotations[i]) < 0f) _rotations[i] = -_rotations[i];
        if (n == 0 && !_warnedEmpty)
        {
            _warnedEmpty = true;
            Log.Warning($"Spline on '{Name}' has no control points; it stays at its object.");
        }
        int segs = Segments;
        int size = segs * SamplesPerSegment + 1;
        if (_table.Length != size) _table = new float[size];
        if (_knotDistance.Length != segs + 1) _knotDistance = new float[segs + 1];
        float total = 0f;
        var prev = segs > 0 ? Evaluate(0, 0f) : Vector3.Zero;
        _table[0] = 0f;
        for (int s = 0; s < segs; s++)
        {
            _knotDistance[s] = total;
            for (int k = 1; k <= SamplesPerSegment; k++)
            {
                var p = Evaluate(s, k / (float)SamplesPerSegment);
                total += Vector3.Distance(prev, p);
                prev = p;
                _table[s * SamplesPerSegment + k] = total;
            }
        }
        _knotDistance[segs] = total;
        _prepared = true;
    }

    int Segments => _points.Length < 2 ? 0 : _closed ? _points.Length : _points.Length - 1;

    Vector3 Point(int i)
    {
        int n = _points.Length;
        if (_closed) return _points[((i % n) + n) % n];
        if (i < 0) return 2f * _points[0] - _points[1];
        if (i >= n) return 2f * _points[n - 1] - _points[n - 2];
        return _points[i];
    }

    Vector3 Evaluate(int seg, float u)
    {
        Vector3 p0 = Point(seg - 1), p1 = Point(seg), p2 = Point(seg + 1), p3 = Point(seg + 2);
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    Vector3 Derivative(int seg, float u)
    {
        Vector3 p0 = Point(seg - 1), p1 = Point(seg), p2 = Point(seg + 1), p3 = Point(seg + 2);
        return 0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * u + 3f * (3f * p1 - p0 - 3f * p2 + p3) * u * u);
    }

    /// <summary>Segment and its parameter at a distance along the path (clamped or wrapped).</summary>
    void Locate(float distance, out int seg, out float u)
    {
        float len = _table[^1];
        if (!float.IsFinite(distance)) distance = 0f;
        if (_closed && len > 0f) { distance %= len; if (distance < 0f) distance += len; }
        else distance = Math.Clamp(distance, 0f, len);
        int lo = 0, hi = _table.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_table[mid] <= distance) lo = mid; else hi = mid;
        }
        float span = _table[hi] - _table[lo];
        float f = span > 1e-9f ? (distance - _table[lo]) / span : 0f;
        float k = lo + f;
        seg = Math.Min((int)(k / SamplesPerSegment), Segments - 1);
        u = Math.Clamp(k / SamplesPerSegment - seg, 0f, 1f);
    }

    public Vector3 GetPositionAtDistance(float distance)
    {
        Ensure();
        if (_points.Length == 0) return Transform.Position;
        if (_points.Length == 1) return _points[0];
        Locate(distance, out int seg, out float u);
        return Evaluate(seg, u);
    }

    public Quaternion GetRotationAtDistance(float distance)
    {
        Ensure();
        if (_points.Length == 0) return Transform.Rotation;
        if (_points.Length == 1) return _rotations[0];
        Locate(distance, out int seg, out float u);
        if (_withRotations)
            return Quaternion.Normalize(Quaternion.Slerp(_rotations[seg], _rotations[(seg + 1) % _points.Length], u));
        return MathUtil.LookRotation(Derivative(seg, u), Vector3.UnitY);
    }

    /// <summary>Unit direction of travel at a distance.</summary>
    public Vector3 GetTangentAtDistance(float distance)
    {
        Ensure();
        if (_points.Length < 2) return Vector3.Transform(Vector3.UnitZ, Transform.Rotation);
        Locate(distance, out int seg, out float u);
        var d = Derivative(seg, u);
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Normalize(Point(seg + 1) - Point(seg) + new Vector3(0, 0, 1e-6f));
    }

    float FractionToDistance(float fraction)
    {
        if (!float.IsFinite(fraction)) fraction = 0f;
        if (_closed) { fraction %= 1f; if (fraction < 0f) fraction += 1f; }
        else fraction = Math.Clamp(fraction, 0f, 1f);
        return fraction * Length;
    }

    /// <summary>Point at a fraction (0..1) of the arc length.</summary>
    public Vector3 GetPosition(float fraction) => GetPositionAtDistance(FractionToDistance(fraction));

    public Quaternion GetRotation(float fraction) => GetRotationAtDistance(FractionToDistance(fraction));

    public Vector3 GetTangent(float fraction) => GetTangentAtDistance(FractionToDistance(fraction));

    bool UsesPointTimes()
    {
        var times = PointTimes;
        int need = _points.Length + (_closed ? 1 : 0);
        if (times == null || times.Count == 0) return false;
        if (times.Count != need)
        {
            Log.Warning($"Spline on '{Name}' has {times.Count} point times for {need} points; timing by speed instead.");
            PointTimes = null;
            return false;
        }
        for (int i = 0; i < times.Count; i++)
            if (!float.IsFinite(times[i]) || i > 0 && times[i] < times[i - 1])
            {
                Log.Warning($"Spline on '{Name}' has point times that do not rise; timing by speed instead.");
                PointTimes = null;
                return false;
            }
        return true;
    }

    float TimeToDistance(float time)
    {
        Ensure();
        if (!float.IsFinite(time)) time = 0f;
        if (!UsesPointTimes()) return time * _speed;
        var times = PointTimes!;
        float t0 = times[0], t1 = times[^1];
        if (_closed && t1 > t0) { time = (time - t0) % (t1 - t0); if (time < 0f) time += t1 - t0; time += t0; }
        else time = Math.Clamp(time, t0, t1);
        int i = 0;
        while (i < times.Count - 2 && time > times[i + 1]) i++;
        float span = times[i + 1] - times[i];
        float f = span > 1e-9f ? (time - times[i]) / span : 1f;
        return _knotDistance[i] + (_knotDistance[i + 1] - _knotDistance[i]) * f;
    }

    /// <summary>Point at a time along the path, in the path's own time units.</summary>
    public Vector3 GetPositionAtTime(float time) => GetPositionAtDistance(TimeToDistance(time));

    public Quaternion GetRotationAtTime(float time) => GetRotationAtDistance(TimeToDistance(time));
}
