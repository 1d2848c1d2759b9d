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

/// <summary>The look of one scenery level: the road's surfaces, what lies in its gaps and what lines it.</summary>
public sealed class LevelStyle
{
    public required int Level;
    public required string Name;
    /// <summary>The running surface.</summary>
    public required Material Road;
    /// <summary>Kerbs, banks and side walls.</summary>
    public required Material Edge;
    /// <summary>Solid walls that end a junction: the colour of a wall you must turn at.</summary>
    public required Material Wall;
    /// <summary>The line along a junction wall's top: its edge against the sky.</summary>
    public Material WallCap = new(new Color(0.14f, 0.18f, 0.26f));
    /// <summary>What shows at the bottom of a gap: water, a ravine floor, lava.</summary>
    public required Material Pit;
    /// <summary>Bars to slide under: warning bands that read at a glance.</summary>
    public required Material Bar;
    /// <summary>Low obstacles to jump over.</summary>
    public required Material Hurdle;
    /// <summary>Blocks to steer around.</summary>
    public required Material Block;
    /// <summary>Units of road per repeat of its texture: fine setts in the village, broad ice on the river.</summary>
    public float RoadTile = 12f;
    /// <summary>How far below the road the pit surface lies.</summary>
    public float PitDepth = 3f;
    /// <summary>Whether the side walls are shown (cave rock, village fronts) or only felt (river banks draw their own).</summary>
    public bool ShowSideWalls = true;
    // Taller than anything a runner can stand on, so nobody steps over an edge from a trap or a jump.
    public float SideWallHeight = 6f;
    /// <summary>
    /// Scenery beside the road between two distances along the piece, on the sides in the mask
    /// (1 left, 2 right); the seed makes each piece differ.
    /// </summary>
    public required Action<Transform, float, float, int, int> Scenery;

    public const int Left = 1, Right = 2, BothSides = 3;

    static readonly float[] s_left = [-1f], s_right = [1f], s_both = [-1f, 1f], s_none = [];

    /// <summary>The side signs (-1 left, +1 right) of a side mask.</summary>
    public static float[] Sides(int mask) => mask switch { Left => s_left, Right => s_right, BothSides => s_both, _ => s_none };
}
