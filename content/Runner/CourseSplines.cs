using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content;

/// <summary>Builds the course's paths from points.</summary>
public static class CourseSplines
{
    public static float Length(Vector3[] points)
    {
        float len = 0f;
        for (int i = 1; i < points.Length; i++) len += Vector3.Distance(points[i - 1], points[i]);
        return len;
    }

    /// <summary>A path through <paramref name="points"/> on <paramref name="holder"/>, taking <paramref name="duration"/> time units end to end.</summary>
    public static Spline Make(GameObject holder, Vector3[] points, float duration)
    {
        var spline = holder.AddComponent<Spline>(s => { s.Points.AddRange(points); s.Duration = duration; });
        return spline;
    }
}
