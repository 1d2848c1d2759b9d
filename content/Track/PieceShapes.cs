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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Track;

/// <summary>
/// The three shapes every piece is one of: a straight run, a crossing with two exits (left and
/// right), and a corner with one exit. Each puts its revive points, turn zone, exits and walls.
/// </summary>
public static class PieceShapes
{
    const float W = TrackTuning.RoadHalfWidth;
    // How far each branch of a crossing or corner reaches past the crossing before the next piece.
    public const float Branch = 16f;

    /// <summary>A straight piece. As a street it has one exit, near its start, and continues at its end.</summary>
    public static PieceBuilder Straight(GameObject root, int level, int seed, float length, Action<PieceBuilder> features,
        bool street = false, float endRise = 0f)
    {
        var b = new PieceBuilder(root, LevelStyles.Get(level), seed);
        if (street) b.Exit(1, new Vector3(0, 0, 1f), 0f);
        else b.Revive(new Vector3(0, 0, 1f));
        b.ArmWallHits(2f);
        b.TrapLimit = length - 10f;
        features(b);
        length = b.MakeTrapRoom(length);
        b.TrapLimit = length - 10f;
        b.LayRoad(length);
        b.Dress(0f, length);
        var end = new Vector3(0, endRise, length);
        var ru = b.Finish(end);
        if (street) b.MakeStreet(ru, (end, 0f), null);
        return b;
    }

    /// <summary>
    /// A crossing: the approach runs <paramref name="approach"/> to the crossing, a wall closes its far
    /// side, and branches lead left (exit 1) and right (exit 2).
    /// </summary>
    public static PieceBuilder Crossing(GameObject root, int level, int seed, float approach, Action<PieceBuilder> features)
    {
        var b = new PieceBuilder(root, LevelStyles.Get(level), seed);
        b.Revive(new Vector3(0, 0, 1f));
        b.ArmWallHits(2f);
        b.TrapLimit = approach - TrackTuning.TurnReachBack;
        features(b);
        float mid = approach + W;
        b.Claim(approach, approach + 2f * W);
        b.LayRoad(approach);
        b.SafetyNet(approach, approach + 2f * W);
        // The crossing itself and both branches.
        b.Floor(approach, approach + 2f * W, 0f, -W - Branch, W + Branch);
        var turn = b.TurnBox("turn_both", new Vector3(0, 0, mid + TrackTuning.TurnPointPastMiddle), TrackTuning.TurnReachBack + TrackTuning.TurnPointPastMiddle + W);
        b.EndWall(approach + 2f * W);
        b.Chevrons(approach + 2f * W, turn, -1, 1);
        // Outer walls of both branches, the walls' ends beside the approach.
        foreach (var s in new[] { -1f, 1f })
        {
            b.SideWallsAcross(s, approach, approach + 2f * W);
            b.Exit(s < 0 ? 1 : 2, new Vector3(s * (W + 3f), 0, mid), s * 90f);
        }
        b.DressJunction(approach, mid, LevelStyle.BothSides);
        var ru = b.Finish(new Vector3(-(W + Branch), 0, mid), -90f);
        b.MakeStreet(ru, (new Vector3(-(W + Branch), 0, mid), -90f), (new Vector3(W + Branch, 0, mid), 90f));
        return b;
    }

    /// <summary>A corner: like a crossing with one branch, to the left (<paramref name="dir"/> -1) or right (+1).</summary>
    public static PieceBuilder Corner(GameObject root, int level, int seed, float approach, int dir, Action<PieceBuilder> features, bool street)
    {
        var b = new PieceBuilder(root, LevelStyles.Get(level), seed);
        b.Revive(new Vector3(0, 0, 1f));
        b.ArmWallHits(2f);
        b.TrapLimit = approach - TrackTuning.TurnReachBack;
        features(b);
        float mid = approach + W;
        b.Claim(approach, approach + 2f * W);
        b.LayRoad(approach);
        b.SafetyNet(approach, approach + 2f * W);
        float x0 = dir < 0 ? -W - Branch : -W, x1 = dir < 0 ? W : W + Branch;
        b.Floor(approach, approach + 2f * W, 0f, x0, x1);
        var turn = b.TurnBox(dir < 0 ? "turn_left" : "turn_right", new Vector3(0, 0, mid + TrackTuning.TurnPointPastMiddle), TrackTuning.TurnReachBack + TrackTuning.TurnPointPastMiddle + W);
        b.EndWall(approach + 2f * W);
        b.Chevrons(approach + 2f * W, turn, dir);
        b.SideWallsAcross(dir, approach, approach + 2f * W);
        b.SideBlockWall(-dir * (W + 0.75f), approach - 0.5f, approach + 2f * W + 1.5f);
        var endPos = new Vector3(dir * (W + Branch), 0, mid);
        if (street) b.Exit(1, new Vector3(dir * (W + 3f), 0, mid), dir * 90f);
        else b.Revive(new Vector3(dir * (W + 3f), 0, mid), dir * 90f);
        b.DressJunction(approach, mid, dir < 0 ? LevelStyle.Left : LevelStyle.Right);
        var ru = b.Finish(endPos, dir * 90f);
        if (street) b.MakeStreet(ru, (endPos, dir * 90f), null);
        return b;
    }
}
