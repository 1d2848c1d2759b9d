using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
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

namespace Frostline.Content.Runner;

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
