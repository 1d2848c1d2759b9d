/*
 * Registers the level 1 track pieces as pairs of a string id and a callback that builds the piece
 * under a given root object. Each callback picks a shape from PieceShapes, a seed and a length,
 * and supplies a lambda that places obstacles, coins, spots and traps. PieceShapes runs that
 * lambda before it lays the road, so features are in the builder by then. Positions run along z
 * from the piece's start, with negative x to the left and y up. The two private model methods are
 * passed to blocks as their look.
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

/// <summary>Level 1, the frozen river: cracks of black water, jammed floes, fishing rigs and a bridge of ice.</summary>
public static class RiverPieces
{
    /// <summary>
    /// These strings are the keys handed to the add callback, so code that asks for a piece must
    /// use the same text.
    /// </summary>
    public const string ForkA = "river_fork_a", ForkB = "river_fork_b";
    public const string OpenIce = "river_open_ice", Floes = "river_floes";
    public const string Cracks = "river_cracks", IceBridge = "river_ice_bridge", Huts = "river_huts";
    public const string Rapids = "river_rapids", Chute = "river_chute";
    const int L = 1;
    const float Gap = TrackTuning.GapLength;

    /// <summary>
    /// Static, so the pieces share one instance of each material; changing one at run time would
    /// alter all the models that use it.
    /// </summary>
    static readonly Material FloeMat = new(new Color(0.92f, 0.97f, 1f), TrackTextures.Floe);
    static readonly Material HutMat = new(Color.White, WinterTextures.Wood);
    static readonly Material RoofMat = new(new Color(0.95f, 0.97f, 1f), WinterTextures.Snow);

    /// <summary>
    /// Nothing is built here: add receives the callbacks, and a piece comes into being when its
    /// callback is invoked with a root. The straights leave street at its default of false, so they
    /// start with a revive point instead of an exit.
    /// </summary>
    public static void Register(Action<string, Action<GameObject>> add)
    {
        add(ForkA, r => PieceShapes.Crossing(r, L, 101, 44f, b =>
        {
            b.CoinPath(new(0, 0.8f, 6), new(0, 0.8f, 22), new(0, 0.8f, 40));
            b.Spot(new(-3, 1, 18)); b.Spot(new(3, 1, 26));
            b.TrapSpot(new(0, 0, 24));
        }));
        add(ForkB, r => PieceShapes.Crossing(r, L, 111, 58f, b =>
        {
            b.Block(34f, 37.5f, -6f, -0.8f, 1.8f, look: FloeJam);
            // The block covers x -6 to -0.8, so the coins have crossed to x 3 by z 30, before it
            // begins at z 34. Move one and the other must follow.
            b.CoinPath(new(-3, 0.8f, 6), new(3, 0.8f, 30), new(3, 0.8f, 52));
            b.Spot(new(3, 1, 44));
            b.TrapSpot(new(0, 0, 16));
        }));
        add(OpenIce, r => PieceShapes.Straight(r, L, 121, 84f, b =>
        {
            b.Crack(42f, Gap);
            // Coins mark the jump: they peak at y 2.6, 1.7 past the crack's z (42 + 1.7 = 43.7).
            // The other cracks with coins over them use the same offset.
            b.CoinPath(new(-2, 0.8f, 10), new(-2, 0.8f, 36), new(-2, 2.6f, 43.7f), new(-2, 0.8f, 52), new(-2, 0.8f, 78));
            b.Spot(new(2, 1, 20)); b.Spot(new(-2, 1, 66));
            b.TrapSpot(new(0, 0, 66));
        }));
        add(Floes, r => PieceShapes.Straight(r, L, 131, 96f, b =>
        {
            b.Block(34f, 37.5f, -6f, -0.8f, 1.8f, look: FloeJam);
            b.Block(70f, 73.5f, 0.8f, 6f, 1.8f, look: FloeJam);
            // Swings to the open side of each block in turn: right at z 34, back to the middle at
            // 52, left at 70.
            b.CoinPath(new(0, 0.8f, 8), new(3.2f, 0.8f, 34), new(0, 0.8f, 52), new(-3.2f, 0.8f, 70), new(-3, 0.8f, 90));
            b.Spot(new(3, 1, 52)); b.Spot(new(-3, 1, 86));
            b.TrapSpot(new(0, 0, 52));
        }));
        add(Cracks, r => PieceShapes.Straight(r, L, 141, 100f, b =>
        {
            b.Crack(36f, Gap);
            b.Crack(74f, Gap);
            b.CoinPath(new(1.5f, 0.8f, 8), new(1.5f, 2.6f, 37.7f), new(1.5f, 0.8f, 50), new(1.5f, 2.6f, 75.7f), new(1.5f, 0.8f, 94));
            b.Spot(new(-2, 1, 56)); b.Spot(new(2, 1, 92));
            b.TrapSpot(new(0, 0, 56));
        }));
        add(IceBridge, r => PieceShapes.Straight(r, L, 151, 112f, b =>
        {
            b.RaisedDeck(32f, 12f, 36f, 2.2f, 4f);
            // Coin heights follow the deck at 0.8 above its surface: 2.2 + 0.8 = 3 on top, and
            // half the rise, 1.1 + 0.8, at z 38 and 86. Those are the middles of the 12-long
            // slopes, 32 + 6 and 32 + 12 + 36 + 6.
            b.CoinPath(new(0, 0.8f, 10), new(0, 0.8f + 1.1f, 38), new(0, 3f, 60), new(0, 0.8f + 1.1f, 86), new(0, 0.8f, 106));
            b.Spot(new(0, 3.2f, 62)); b.Spot(new(3, 1, 100));
            b.TrapSpot(new(0, 0, 102));
        }));
        add(Huts, r => PieceShapes.Straight(r, L, 161, 100f, b =>
        {
            b.LowBar(38f);
            b.Block(76f, 80f, 1f, 6f, 2.4f, look: FishingHut);
            // Coins dip to y 0.5 at the bar, then move left to x -3, clear of the hut that starts
            // at x 1.
            b.CoinPath(new(0, 0.8f, 8), new(0, 0.5f, 38), new(-3, 0.8f, 60), new(-3, 0.8f, 94));
            b.Spot(new(3, 1, 58)); b.Spot(new(-3, 1, 94));
            b.TrapSpot(new(0, 0, 58));
        }));
        add(Rapids, r => PieceShapes.Straight(r, L, 171, 164f, b =>
        {
            b.Crack(34f, Gap);
            b.LowBar(70f, hurtArmor: true);
            b.Crack(106f, Gap);
            b.CoinPath(new(-1.5f, 0.8f, 8), new(-1.5f, 2.6f, 35.7f), new(-1.5f, 0.5f, 70), new(-1.5f, 2.6f, 107.7f), new(-1.5f, 0.8f, 126));
            b.Spot(new(2.5f, 1, 52)); b.Spot(new(-2.5f, 1, 88));
            b.TrapSpot(new(0, 0, 124));
            HazardModels.MoveBoard(b.Dangers, new(0, 0, 142));
        }));
        // A guided run over a hump of ice: fast and with no jumping on the way down, then a crack to jump.
        add(Chute, r => PieceShapes.Straight(r, L, 181, 188f, b =>
        {
            // The hammer first, then the guided run.
            HazardModels.Stub(b.Dangers, new(0, 0, 34));
            // One array serves both the guide and the coins. Select yields new points raised by
            // 0.8, leaving the guide's own points as they are, so a change to the bends moves both
            // together.
            Vector3[] path = [new(0, 0, 70), new(0, 0, 80), new(2.5f, 1.5f, 100), new(-2.5f, 2.5f, 122), new(0, 1f, 142), new(0, 0, 156), new(0, 0, 180)];
            b.GuidedStretch(path, RunnerTuning.NaviSpeed, RunnerTuning.NaviMaxShift, [(0.3f, 1.5f, false), (0.6f, 1f, true)], gapAt: 0.76f);
            b.CoinPath(path.Select(p => p + new Vector3(0, 0.8f, 0)).ToArray());
            b.Spot(new(2, 1, 16)); b.Spot(new(-2, 1, 184));
            b.TrapSpot(new(0, 0, 184));
        }));
    }

    /// <summary>Floes pushed up on one another: a white, jagged block.</summary>
    static void FloeJam(Transform parent, Vector3 c, Vector3 size)
    {
        ModelBuilder.Part(parent, "floe jam", PrimitiveShape.Box, c, size, new Vector3(0, 0, 0), FloeMat);
        // Slab offsets scale with the block but thickness is fixed. At height 1.8 this slab's
        // centre lies 0.63 above c and the next one's 0.99, just over the box's top at 0.9; the
        // opposite tilts make the outline jagged.
        ModelBuilder.Part(parent, "floe slab", PrimitiveShape.Box, c + new Vector3(size.X * 0.1f, size.Y * 0.35f, 0), new(size.X * 0.8f, 0.5f, size.Z * 0.9f), new Vector3(8, 5, 12), FloeMat);
        ModelBuilder.Part(parent, "floe slab", PrimitiveShape.Box, c + new Vector3(-size.X * 0.2f, size.Y * 0.55f, size.Z * 0.1f), new(size.X * 0.5f, 0.45f, size.Z * 0.7f), new Vector3(-10, -8, -14), FloeMat);
    }


    /// <summary>A fishing hut standing on the ice: wooden walls, a snowy roof.</summary>
    static void FishingHut(Transform parent, Vector3 c, Vector3 size)
    {
        ModelBuilder.Part(parent, "hut", PrimitiveShape.Box, c, size, Vector3.Zero, HutMat);
        // Half the wall height plus half the roof's 0.4 thickness rests the roof exactly on the
        // walls; the extra 0.6 gives a 0.3 overhang on each side.
        ModelBuilder.Part(parent, "hut roof", PrimitiveShape.Box, c + new Vector3(0, size.Y * 0.5f + 0.2f, 0), new(size.X + 0.6f, 0.4f, size.Z + 0.6f), Vector3.Zero, RoofMat);
        // The door sits on the face towards lower z, which the runner approaches; the extra 0.05
        // is half its depth, so its back touches the wall. For a height of 2.4 it is 1.44 tall and
        // starts 0.12 above the hut's base.
        ModelBuilder.Part(parent, "hut door", PrimitiveShape.Box, c + new Vector3(-size.X * 0.2f, -size.Y * 0.15f, -size.Z * 0.5f - 0.05f), new(1f, size.Y * 0.6f, 0.1f), Vector3.Zero,
            new Material(new Color(0.3f, 0.2f, 0.12f)));
    }
}
