using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content;

/// <summary>Builds the course's paths from points.</summary>
public static class CourseSplines
{
    /// <summary>
    /// A smooth path through <paramref name="points"/> (control points become children of
    /// <paramref name="holder"/>) whose time runs at <paramref name="speed"/> units of distance per time unit.
    /// </summary>
    public static Spline Make(GameObject holder, Vector3[] points, float speed, bool closed = false)
    {
        for (int i = 0; i < points.Length; i++)
        {
            var p = new GameObject($"point {i}", holder.Transform);
            p.Transform.Position = points[i];
        }
        var spline = holder.AddComponent<Spline>(s => { s.Speed = speed; s.Closed = closed; });
        spline.Prepare(false);
        return spline;
    }
}
