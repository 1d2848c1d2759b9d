/*
 * Registers the level 3 cave pieces by name, each with a builder that fills a root object when
 * called. A builder goes through PieceShapes, which passes its callback a b on which hazards,
 * coins, spots and trap spots are placed. In these calls z runs along the track, x across it and y
 * up, measured in the piece's own space. The look methods below dress the blocks and the hurdle,
 * and the stalactite curtain also attaches a CameraClearance. Coin trails are typed by hand to
 * show the way past each hazard, so a moved hazard needs its trail moved too.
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

/// <summary>Level 3, the lava cave: channels of molten rock, curtains of stalactites, basalt columns and a bridge over lava.</summary>
public static class CavePieces
{
    public const string ForkA = "cave_fork_a", ForkB = "cave_fork_b";
    public const string LavaChannel = "cave_lava_channel", Stalactites = "cave_stalactites";
    public const string Columns = "cave_columns", Vents = "cave_vents";
    public const string Bridge = "cave_bridge", Rail = "cave_rail";
    const int L = 3;
    /// <summary>
    /// One length serves the cracks in LavaChannel and Vents, the hole in the bridge and the broken
    /// stretch of the rail. The coin arcs over them are fixed numbers and do not follow a change
    /// here.
    /// </summary>
    const float Gap = TrackTuning.LavaGapLength;

    /// <summary>
    /// These materials are shared by the parts built here, so changing one at run time reaches the
    /// parts that use it directly.
    /// </summary>
    static readonly Material BasaltMat = new(Color.White, TrackTextures.Basalt);
    static readonly Material RockMat = new(Color.White, TrackTextures.CaveRock);
    static readonly Material GlowMat = new(new Color(1f, 0.5f, 0.15f)) { Unlit = true };
    static readonly Material SeamMat = new(new Color(0.85f, 0.32f, 0.08f)) { Unlit = true };

    /// <summary>
    /// Only hands over names and delegates: a piece's geometry is made when its delegate is invoked
    /// with a root.
    /// </summary>
    public static void Register(Action<string, Action<GameObject>> add)
    {
        add(ForkA, r => PieceShapes.Crossing(r, L, 301, 60f, b =>
        {
            b.CoinPath(new(0, 0.8f, 8), new(0, 0.8f, 30), new(0, 0.8f, 56));
            b.Spot(new(-3, 1, 30));
            b.TrapSpot(new(0, 0, 24));
        }));
        add(ForkB, r => PieceShapes.Crossing(r, L, 311, 76f, b =>
        {
            // Fills x -6 to -1.2 from z 50 to 53.5, leaving the right side open; the coins at x
            // 2.5 lead through there.
            b.Block(50f, 53.5f, -6f, -1.2f, 4f, look: BasaltColumn);
            b.CoinPath(new(2.5f, 0.8f, 10), new(2.5f, 0.8f, 50), new(0, 0.8f, 72));
            b.Spot(new(3, 1, 62));
            b.TrapSpot(new(0, 0, 20));
        }));
        add(LavaChannel, r => PieceShapes.Straight(r, L, 321, 124f, b =>
        {
            b.Crack(55f, Gap);
            // The trail climbs to 2.4 at z 57.5, just past the crack's start at 55, to draw the
            // jump.
            b.CoinPath(new(0, 0.8f, 12), new(0, 0.8f, 46), new(0, 2.4f, 57.5f), new(0, 0.8f, 70), new(0, 0.8f, 104));
            b.Spot(new(2, 1, 26)); b.Spot(new(-2, 1, 90));
            b.TrapSpot(new(0, 0, 90));
        }));
        add(Stalactites, r => PieceShapes.Straight(r, L, 331, 124f, b =>
        {
            // The bar and the curtain take the same z and must move together; the coins dip to 0.5
            // there to suggest a slide.
            b.LowBar(55f);
            StalactiteCurtain(b.Dangers, 55f);
            b.CoinPath(new(-2, 0.8f, 12), new(-2, 0.5f, 55), new(-2, 0.8f, 104));
            b.Spot(new(2, 1, 26)); b.Spot(new(2, 1, 90));
            b.TrapSpot(new(0, 0, 88));
        }));
        add(Columns, r => PieceShapes.Straight(r, L, 341, 190f, b =>
        {
            // The two columns close opposite halves, so the trail swings from x 3.2 at z 53 to
            // -3.2 at z 105, with 48.5 units between them to change sides.
            b.Block(52f, 55.5f, -6f, -0.8f, 5f, look: BasaltColumn);
            b.Block(104f, 107.5f, 0.8f, 6f, 5f, look: BasaltColumn);
            // The trail leaves the stone door's half before the door: it ends in the lane that stays open.
            b.CoinPath(new(0, 0.8f, 10), new(3.2f, 0.8f, 53), new(0, 0.8f, 80), new(-3.2f, 0.8f, 105), new(3f, 0.8f, 150));
            b.Spot(new(3, 1, 80)); b.Spot(new(-3, 1, 140));
            b.TrapSpot(new(0, 0, 80));
            HazardModels.StoneDoor(b.Dangers, new(0, 0, 156));
        }));
        add(Vents, r => PieceShapes.Straight(r, L, 351, 186f, b =>
        {
            b.Hurdle(52f, look: RockRidge);
            b.Crack(104f, Gap);
            // After the crack the trail bends away from the spike bed's half.
            b.CoinPath(new(1.5f, 0.8f, 10), new(1.5f, 2.6f, 52), new(1.5f, 0.8f, 80), new(1.5f, 2.4f, 106.5f), new(-3f, 0.8f, 150));
            b.Spot(new(-2, 1, 78)); b.Spot(new(-2, 1, 140));
            b.TrapSpot(new(0, 0, 140));
            HazardModels.SpineTrap(b.Dangers, new(3, 0, 156));
        }));
        add(Bridge, r => PieceShapes.Straight(r, L, 361, 200f, b =>
        {
            b.RaisedDeck(50f, 14f, 60f, 2.5f, 4f, (pb, d0, d1) =>
            {
                // The callback lays the deck itself between d0 and d1: floor, hole, floor. The
                // hole must stay inside that span, so d0 has to be below 90 and d1 above 90 plus
                // Gap.
                pb.Floor(d0, 90f, 2.5f, -4f, 4f);
                pb.Gap(90f, 90f + Gap, 2.5f, -4f, 4f);
                pb.Floor(90f + Gap, d1, 2.5f, -4f, 4f);
            });
            // Coins over the deck sit at 3.3, its height of 2.5 plus the usual 0.8, and rise to
            // 4.9 over the hole.
            b.CoinPath(new(0, 0.8f, 10), new(0, 2.1f, 57), new(0, 3.3f, 80), new(0, 4.9f, 92.5f), new(0, 3.3f, 110), new(0, 2.1f, 131), new(3f, 0.8f, 164));
            b.Spot(new(0, 3.5f, 76)); b.Spot(new(2, 1, 156));
            b.TrapSpot(new(0, 0, 156));
            HazardModels.SpineDoor(b.Dangers, new(0, 0, 176));
        }));
        // A guided run along an old rail over the lava: a broken stretch to jump, then a steep fast descent.
        add(Rail, r => PieceShapes.Straight(r, L, 371, 254f, b =>
        {
            // The saws first, then the guided run.
            HazardModels.Saws(b.Dangers, new(0, 0, 52));
            Vector3[] path = [new(0, 0, 104), new(0, 0, 116), new(2.5f, 1.5f, 140), new(-2.5f, 2.5f, 164), new(0, 1f, 188), new(0, 0, 204), new(0, 0, 248)];
            b.GuidedStretch(path, RunnerTuning.NaviSpeed + 20f, RunnerTuning.NaviMaxShift, [(0.12f, 1f, true), (0.62f, 1.3f, false), (0.8f, 1f, true)], gapAt: 0.45f, gapLength: Gap);
            // Built from the same points lifted by 0.8, so the trail follows edits to the path.
            b.CoinPath(path.Select(p => p + new Vector3(0, 0.8f, 0)).ToArray());
            b.Spot(new(2, 1, 20)); b.Spot(new(-2, 1, 250));
            b.TrapSpot(new(0, 0, 251));
        }));
    }

    /// <summary>
    /// A basalt column standing in the road. Dark rock against dark walls would hide it, so glowing
    /// seams outline the face it turns to the runner and crack across it: its shape reads from afar.
    /// </summary>
    static void BasaltColumn(Transform parent, Vector3 c, Vector3 size)
    {
        // Texture scale follows size: a column 4.8 wide and 4 high passes 1.6 and 1.33.
        ModelBuilder.Part(parent, "column", PrimitiveShape.Box, c, size, Vector3.Zero, Scenery.Scaled(BasaltMat, size.X / 3f, size.Y / 3f));
        // Centre of the side towards lower z, moved out by 0.03, half the thickness of the 0.06
        // strips, so their backs lie flush on the column instead of inside it.
        var face = c + new Vector3(0, 0, -size.Z * 0.5f - 0.03f);
        float hx = size.X * 0.5f, hy = size.Y * 0.5f;
        ModelBuilder.Part(parent, "column glow", PrimitiveShape.Box, face + new Vector3(0, -hy + 0.15f, 0), new(size.X, 0.3f, 0.06f), Vector3.Zero, GlowMat);
        ModelBuilder.Part(parent, "column rim", PrimitiveShape.Box, face + new Vector3(0, hy - 0.1f, 0), new(size.X, 0.2f, 0.06f), Vector3.Zero, GlowMat);
        foreach (var s in new[] { -1f, 1f })
            ModelBuilder.Part(parent, "column edge", PrimitiveShape.Box, face + new Vector3(s * (hx - 0.08f), 0, 0), new(0.16f, size.Y, 0.06f), Vector3.Zero, GlowMat);
        // Two seams zig-zagging across the face.
        for (int i = 0; i < 2; i++)
        {
            // Offsets are from the face's centre: at height 5, hy is 2.5 and the seams start at
            // -0.875 and 1.125.
            float y = -hy * 0.35f + i * hy * 0.8f;
            ModelBuilder.Part(parent, "column seam", PrimitiveShape.Box, face + new Vector3(-hx * 0.3f, y, 0), new(hx * 1.1f, 0.07f, 0.05f), new Vector3(0, 0, 25f), SeamMat);
            ModelBuilder.Part(parent, "column seam", PrimitiveShape.Box, face + new Vector3(hx * 0.35f, y + 0.35f, 0), new(hx * 0.9f, 0.07f, 0.05f), new Vector3(0, 0, -30f), SeamMat);
        }
    }

    /// <summary>
    /// Passed as the look of the hurdle in Vents, taking centre and size like BasaltColumn. The
    /// glowing strip marks the top edge to be jumped.
    /// </summary>
    static void RockRidge(Transform parent, Vector3 c, Vector3 size)
    {
        ModelBuilder.Part(parent, "ridge", PrimitiveShape.Box, c, size, Vector3.Zero, Scenery.Scaled(RockMat, size.X / 3f, 1f));
        // The strip spans 0.01 below to 0.05 above the top, so no slit shows under it.
        ModelBuilder.Part(parent, "ridge glow", PrimitiveShape.Box, c + new Vector3(0, size.Y * 0.5f + 0.02f, 0), new(size.X * 0.95f, 0.06f, 0.3f), Vector3.Zero, GlowMat);
    }

    /// <summary>Stalactites hanging down to the striped bar: the gap under them is the only way through.</summary>
    static void StalactiteCurtain(Transform parent, float z)
    {
        // Kept so that CameraClearance can hide and show the cones one by one.
        var cones = new List<GameObject>();
        // Gives 11 cones, from -5.5 to 5.5. The limit is 5.6 because rounding in the repeated
        // addition could push the last x past 5.5 and drop that cone.
        for (float x = -5.5f; x <= 5.6f; x += 1.1f)
        {
            // The height is seeded by the cone's place, not by a running random sequence.
            float h = 3.2f + Scenery.Hash((int)(x * 10f) + (int)z) * 2f;
            float bottom = TrackTuning.BarBottom + 0.7f;
            // The centre lies half a height above bottom, so the lower ends line up whatever h is;
            // the half turn points the cones down.
            cones.Add(ModelBuilder.Part(parent, "stalactite", PrimitiveShape.Cone, new(x, bottom + h * 0.5f, z), new(0.7f, h, 0.7f), new Vector3(180, 0, 0), RockMat));
        }
        // The camera follows the sliding runner through the curtain at head height plus 2.9.
        parent.GameObject.AddComponent<CameraClearance>(c => c.parts = [.. cones]);
    }
}
