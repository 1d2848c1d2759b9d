/*
 * Turns an array of points into a spline by creating one child object per point under a new path
 * object.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.UiTest;
using Frostline.Content;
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
using Frostline.Engine.UI;
using Frostline.Engine;

namespace Frostline.Content.Track;

/// <summary>Paths through points on a piece: crystal trails and guided stretches.</summary>
public static class TrackSplines
{
    /// <summary>A child of <paramref name="parent"/> carrying a spline whose control points are its own children.</summary>
    public static Spline AddPath(Transform parent, string name, Vector3[] points)
    {
        var go = new GameObject(name, parent);
        // Array order becomes child order, and so the order along the path. Positions are local to
        // the path object, so the trail moves with its piece. An empty array gives a spline
        // without points.
        foreach (var p in points)
            new GameObject("point", go.Transform).Transform.LocalPosition = p;
        // Added last, when the points are already in place, so the component never starts out on a
        // path without its children.
        return go.AddComponent<Spline>();
    }
}
