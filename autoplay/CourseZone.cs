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
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
namespace Frostline.Autoplay;

/// <summary>One thing ahead on the course, seen from the runner: how far ahead it starts and ends and where it lies across the road.</summary>
public struct CourseZone
{
    public enum Kind { Jump, Slide, Avoid, Edge, Turn }

    public Kind kind;
    /// <summary>Distance along the running direction to its near and far faces.</summary>
    public float near, far;
    /// <summary>Its extent across the road, relative to the runner (positive to the right).</summary>
    public float left, right;
    /// <summary>Identity of the volume, so each is acted on once.</summary>
    public int id;
    /// <summary>For a turn zone: the side of its open branch (-1 left, +1 right, 0 either).</summary>
    public int side;
}
