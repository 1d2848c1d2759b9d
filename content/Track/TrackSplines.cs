using System.Numerics;
using Frostline.Engine;

namespace Frostline.Content;

/// <summary>Paths through points on a piece: crystal trails and guided stretches.</summary>
public static class TrackSplines
{
    /// <summary>A child of <paramref name="parent"/> carrying a spline whose control points are its own children.</summary>
    public static Spline AddPath(Transform parent, string name, Vector3[] points)
    {
        var go = new GameObject(name, parent);
        foreach (var p in points)
            new GameObject("point", go.Transform).Transform.LocalPosition = p;
        return go.AddComponent<Spline>();
    }
}
