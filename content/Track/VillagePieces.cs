/*
 * Builds the village's two straights and two corners and hands them to the track by name. Register
 * passes the add callback one build action per piece; when run on a GameObject, the action calls
 * PieceShapes for the ground shape, then fills it with obstacles, coins and spots through the
 * builder. Sleds and GarlandOverBar dress an obstacle whose builder call is separate, and
 * TutorialPieces reuses both, so a change to either also shows in the tutorial.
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

/// <summary>Level 4, the snowy village where every course starts: sleds, garlands across the lane and corners.</summary>
public static class VillagePieces
{
    public const string Market = "village_market", Lane = "village_lane";
    public const string CornerLeft = "village_corner_left", CornerRight = "village_corner_right";
    const int L = 4;

    static readonly Material SledWood = new(new Color(0.75f, 0.25f, 0.18f), WinterTextures.Wood);
    static readonly Material Runner = new(new Color(0.75f, 0.78f, 0.82f));
    static readonly Material Garland = new(new Color(0.1f, 0.45f, 0.25f), TrackTextures.Needles);
    /// <summary>
    /// Unlit and fog-free, so the lights keep their full colour at a distance where the garland
    /// around them fades.
    /// </summary>
    static readonly Material Bulb = new(new Color(1f, 0.85f, 0.3f)) { Unlit = true, IgnoreFog = true };
    static readonly Material BulbRed = new(new Color(1f, 0.25f, 0.2f)) { Unlit = true, IgnoreFog = true };

    public static void Register(Action<string, Action<GameObject>> add)
    {
        // Level-4 pieces serve both as a street's own piece and as the piece after it.
        add(Market, r => PieceShapes.Straight(r, L, 401, 104f, b =>
        {
            b.Hurdle(44f, look: Sleds);
            // The path peaks at 2.8 at z 44, right over the hurdle, so the coins trace the jump.
            // Move the hurdle and this point has to move with it.
            b.CoinPath(new(-2, 0.8f, 10), new(-2, 0.8f, 36), new(-2, 2.8f, 44), new(-2, 0.8f, 52), new(-2, 0.8f, 84));
            b.Spot(new(2, 1, 22)); b.Spot(new(-2, 1, 72));
            b.TrapSpot(new(0, 0, 72));
        }, street: true));
        add(Lane, r => PieceShapes.Straight(r, L, 411, 104f, b =>
        {
            b.LowBar(44f);
            // Takes the same z as the low bar above, since the garland is placed on its own and
            // does not follow the bar. The coin path dips to 0.5 there to lead a slide.
            GarlandOverBar(b.Dangers, 44f);
            b.CoinPath(new(2, 0.8f, 10), new(2, 0.5f, 44), new(2, 0.8f, 84));
            b.Spot(new(-2, 1, 22)); b.Spot(new(2, 1, 72));
            b.TrapSpot(new(0, 0, 74));
        }, street: true));
        add(CornerLeft, r => PieceShapes.Corner(r, L, 421, 42f, -1, b =>
        {
            b.CoinPath(new(0, 0.8f, 6), new(0, 0.8f, 24), new(0, 0.8f, 40));
            b.Spot(new(3, 1, 20));
            b.TrapSpot(new(0, 0, 26));
        }, street: true));
        // Mirrors the left corner: the turn sign flips from -1 to 1 and the spot moves from x 3 to
        // -3.
        add(CornerRight, r => PieceShapes.Corner(r, L, 431, 42f, 1, b =>
        {
            b.CoinPath(new(0, 0.8f, 6), new(0, 0.8f, 24), new(0, 0.8f, 40));
            b.Spot(new(-3, 1, 20));
            b.TrapSpot(new(0, 0, 26));
        }, street: true));
    }

    /// <summary>Sleds parked across the lane, red with steel runners.</summary>
    public static void Sleds(Transform parent, Vector3 c, Vector3 size)
    {
        // One sled per 3 units of width, starting 1.5 in from the left edge. A width of 12 gives
        // centres at -4.5, -1.5, 1.5 and 4.5, with 0.4 between the 2.6 wide seats; a width of 1.5
        // or less draws none. Only size.X is read.
        for (float x = -size.X * 0.5f + 1.5f; x < size.X * 0.5f; x += 3f)
        {
            var at = c + new Vector3(x, 0, 0);
            ModelBuilder.Part(parent, "sled", PrimitiveShape.Box, at + new Vector3(0, 0.1f, 0), new(2.6f, 0.25f, 0.9f), new Vector3(0, 0, 0), SledWood);
            ModelBuilder.Part(parent, "sled back", PrimitiveShape.Box, at + new Vector3(0, 0.4f, 0.35f), new(2.6f, 0.5f, 0.12f), Vector3.Zero, SledWood);
            foreach (var s in new[] { -0.35f, 0.35f })
                ModelBuilder.Part(parent, "sled runner", PrimitiveShape.Box, at + new Vector3(0, -0.3f, s), new(2.8f, 0.1f, 0.08f), Vector3.Zero, Runner);
        }
    }

    /// <summary>A pine garland strung across the lane with coloured lights, riding on the striped bar.</summary>
    public static void GarlandOverBar(Transform parent, float z)
    {
        float y = TrackTuning.BarBottom + 0.95f;
        // The 90 degree roll about Z lays the cylinder's long Y axis across the lane.
        ModelBuilder.Part(parent, "garland", PrimitiveShape.Cylinder, new(0, y, z), new(0.55f, 7.2f, 0.55f), new Vector3(0, 0, 90), Garland);
        // Eleven lights 1.2 apart run from x -6 to 6, hung a little below the garland's centre
        // line and toward the approaching runner. Even ones are yellow, so both ends match.
        for (int i = 0; i < 11; i++)
            ModelBuilder.Part(parent, "light", PrimitiveShape.Sphere, new(-6f + i * 1.2f, y - 0.28f, z - 0.2f), new(0.2f, 0.2f, 0.2f), Vector3.Zero, i % 2 == 0 ? Bulb : BulbRed);
    }
}
