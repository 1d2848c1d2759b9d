/*
 * Registers the second level's road pieces as named delegates, each furnishing a straight or a
 * crossing through the builder that PieceShapes passes in. Distances are measured along the piece
 * from its start, and x runs from left (negative) to right. In most recipes the crystal path shows
 * the way past the danger: it rises over a jump, dips under a bar and swings to the open side of a
 * boulder. The obstacle and its crystals are separate numbers, so moving one means moving the
 * other. The private methods at the end only add the forest look to obstacles the builder places.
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

/// <summary>Level 2, the pine forest: fallen logs and trunks, boulders, a broken bridge over a ravine and a hill.</summary>
public static class ForestPieces
{
    public const string ClearingA = "forest_clearing_a", ClearingB = "forest_clearing_b";
    public const string Log = "forest_log", Trunk = "forest_trunk";
    public const string Ravine = "forest_ravine", Boulders = "forest_boulders", Hill = "forest_hill";
    public const string Thicket = "forest_thicket", Trail = "forest_trail";
    const int L = 2;
    /// <summary>
    /// Shared by the ravine and the hill. The hill's far crest runs from 60 + Gap to 74, so this
    /// has to stay below 14. The crystal peaks over both gaps are fixed numbers and do not follow
    /// it.
    /// </summary>
    const float Gap = TrackTuning.GapLength;

    static readonly Material BarkMat = new(Color.White, WinterTextures.Bark);
    static readonly Material CutMat = new(new Color(0.85f, 0.7f, 0.5f), WinterTextures.Wood);
    static readonly Material PlankMat = new(Color.White, WinterTextures.Wood);
    static readonly Material StoneMat = new(new Color(0.8f, 0.82f, 0.88f), WinterTextures.Stone);
    static readonly Material SnowMat = new(Color.White, WinterTextures.Snow);

    public static void Register(Action<string, Action<GameObject>> add)
    {
        add(ClearingA, r => PieceShapes.Crossing(r, L, 201, 46f, b =>
        {
            b.CoinPath(new(2, 0.8f, 6), new(0, 0.8f, 24), new(-2, 0.8f, 42));
            b.Spot(new(-3, 1, 20));
            b.TrapSpot(new(0, 0, 30));
        }));
        add(ClearingB, r => PieceShapes.Crossing(r, L, 211, 62f, b =>
        {
            b.Hurdle(34f, look: LogAcross);
            b.CoinPath(new(0, 0.8f, 8), new(0, 2.8f, 34), new(0, 0.8f, 46), new(0, 0.8f, 58));
            b.Spot(new(3, 1, 48));
            b.TrapSpot(new(0, 0, 14));
        }));
        add(Log, r => PieceShapes.Straight(r, L, 221, 88f, b =>
        {
            // The crystals leave road height at 36, peak at 2.8 over the log at 44 and are down
            // again at 52, so the arc is even on both sides.
            b.Hurdle(44f, look: LogAcross);
            b.CoinPath(new(-1.5f, 0.8f, 10), new(-1.5f, 0.8f, 36), new(-1.5f, 2.8f, 44), new(-1.5f, 0.8f, 52), new(-1.5f, 0.8f, 82));
            b.Spot(new(2, 1, 20)); b.Spot(new(-2, 1, 70));
            b.TrapSpot(new(0, 0, 70));
        }));
        add(Trunk, r => PieceShapes.Straight(r, L, 231, 88f, b =>
        {
            b.LowBar(44f);
            // Takes the same distance as the bar above; the two must move together, or the trunk
            // no longer marks where to slide.
            TrunkOverBar(b.Dangers, 44f);
            b.CoinPath(new(1.5f, 0.8f, 10), new(1.5f, 0.5f, 44), new(1.5f, 0.8f, 82));
            b.Spot(new(-2, 1, 20)); b.Spot(new(2, 1, 70));
            b.TrapSpot(new(0, 0, 72));
        }));
        add(Ravine, r => PieceShapes.Straight(r, L, 241, 100f, b =>
        {
            // The pair is the hole's start and length. The crystals peak at 55.7, a little past
            // its near edge at 54.
            b.Bridge(30f, 80f, 4.5f, PlankMat, 0f, (54f, Gap));
            b.CoinPath(new(0, 0.8f, 8), new(0, 0.8f, 46), new(0, 2.6f, 55.7f), new(0, 0.8f, 66), new(0, 0.8f, 94));
            b.Spot(new(0, 1, 40)); b.Spot(new(2, 1, 90));
            b.TrapSpot(new(0, 0, 90));
        }));
        add(Boulders, r => PieceShapes.Straight(r, L, 251, 100f, b =>
        {
            // Covers x -6 to -0.5, so the way is open on the right, where the crystals pass at
            // 3.2. The next boulder mirrors it, leaving 32.5 units to change sides.
            b.Block(36f, 39.5f, -6f, -0.5f, 2.4f, look: Boulder);
            b.Block(72f, 75.5f, 0.5f, 6f, 2.4f, look: Boulder);
            b.CoinPath(new(0, 0.8f, 8), new(3.2f, 0.8f, 37), new(0, 0.8f, 55), new(-3.2f, 0.8f, 73), new(-3, 0.8f, 94));
            b.Spot(new(3, 1, 55)); b.Spot(new(-3, 1, 90));
            b.TrapSpot(new(0, 0, 55));
        }));
        add(Hill, r => PieceShapes.Straight(r, L, 261, 124f, b =>
        {
            const float h = 3.5f;
            // The same 30 to 94 that the ramps, floors and gap below fill without a break; change
            // the ends together, side walls included.
            b.Claim(30f, 94f);
            // A hill of earth and snow: solid down to the ground on both slopes and the crest.
            b.Ramp(30f, 50f, 0f, h, depth: h + 1f);
            // The depth is one more than the height, so the body reaches 1 unit below road level
            // and no daylight shows under the hill.
            b.Floor(50f, 60f, h, depth: h + 1f);
            b.Gap(60f, 60f + Gap, h);
            b.Floor(60f + Gap, 74f, h, depth: h + 1f);
            b.Ramp(74f, 94f, h, 0f, depth: h + 1f);
            b.SideWalls(30f, 94f, h * 0.5f);
            // Heights follow the ground: at 40, halfway up the ramp, it is h / 2 = 1.75, so the
            // crystals hang at 2.55. Over the gap they reach 6.1.
            b.CoinPath(new(2, 0.8f, 8), new(2, 0.8f + h * 0.5f, 40), new(2, h + 0.8f, 54), new(2, h + 2.6f, 61.7f), new(2, h + 0.8f, 70), new(2, 0.8f + h * 0.5f, 84), new(2, 0.8f, 118));
            b.Spot(new(-2, h + 1, 68)); b.Spot(new(-2, 1, 110));
            b.TrapSpot(new(0, 0, 108));
        }));
        add(Thicket, r => PieceShapes.Straight(r, L, 271, 164f, b =>
        {
            // Jump, slide and sidestep come 36 units apart, at 34, 70 and 106, which gives the
            // runner equal time to recover between them.
            b.Hurdle(34f, look: LogAcross);
            b.LowBar(70f, hurtArmor: true);
            TrunkOverBar(b.Dangers, 70f);
            b.Block(106f, 109.5f, -6f, -0.5f, 2.4f, look: Boulder);
            b.CoinPath(new(1, 0.8f, 8), new(1, 2.8f, 34), new(1, 0.5f, 70), new(3, 0.8f, 106), new(3, 0.8f, 126));
            b.Spot(new(-2, 1, 52)); b.Spot(new(2, 1, 88));
            b.TrapSpot(new(0, 0, 124));
            HazardModels.RoundStone(b.Dangers, new(0, 0, 142));
        }));
        // A guided sled trail over a hill: a gap in the boards at the crest, then a fast run down without jumping.
        add(Trail, r => PieceShapes.Straight(r, L, 281, 198f, b =>
        {
            // A boulder drops first, then the guided run.
            HazardModels.FallStone(b.Dangers, new(-3, 0, 34));
            // The last point lies 6 units short of the piece's end, and the first 36 past the
            // falling stone.
            Vector3[] path = [new(0, 0, 70), new(0, 0, 80), new(2.5f, 2f, 100), new(-2.5f, 4f, 120), new(0, 4.5f, 134), new(2.5f, 2f, 152), new(0, 0, 166), new(0, 0, 192)];
            // The gap position is a fraction of the path. Half of 70 to 192 is about 131, next to
            // the highest point at 134.
            b.GuidedStretch(path, RunnerTuning.NaviSpeed, RunnerTuning.NaviMaxShift, [(0.1f, 1f, true), (0.62f, 1.5f, false), (0.82f, 1f, true)], gapAt: 0.5f);
            // Made from the same points, so the crystals follow any change to the trail; Select
            // leaves the path itself as it was.
            b.CoinPath(path.Select(p => p + new Vector3(0, 0.8f, 0)).ToArray());
            b.Spot(new(2, 1, 16)); b.Spot(new(-2, 1, 194));
            b.TrapSpot(new(0, 0, 195));
        }));
    }

    /// <summary>A felled pine lying across the path, its cut ends showing.</summary>
    static void LogAcross(Transform parent, Vector3 c, Vector3 size)
    {
        // Only the height sets the thickness, which keeps the log round whatever depth the hurdle
        // has.
        float r = size.Y * 0.5f;
        // A cylinder is 2 units long at scale 1, so the Y scale is half the length. A hurdle 12
        // wide gives 6.6, a log reaching 0.6 past each side. The turn of 90 about Z lays it across
        // the road.
        ModelBuilder.Part(parent, "log", PrimitiveShape.Cylinder, c, new(r * 2f, size.X * 0.5f + 0.6f, r * 2f), new Vector3(0, 0, 90), BarkMat);
        foreach (var s in new[] { -1f, 1f })
            ModelBuilder.Part(parent, "log end", PrimitiveShape.Cylinder, c + new Vector3(s * (size.X * 0.5f + 0.62f), 0, 0), new(r * 1.9f, 0.03f, r * 1.9f), new Vector3(0, 0, 90), CutMat);
        ModelBuilder.Part(parent, "log snow", PrimitiveShape.Box, c + new Vector3(0, r * 0.95f, 0), new(size.X, 0.12f, r * 1.1f), Vector3.Zero, SnowMat);
    }

    /// <summary>A trunk fallen across on two stumps, high enough to slide under: it rides over the striped bar.</summary>
    static void TrunkOverBar(Transform parent, float z)
    {
        // With a radius of 0.4 the trunk's underside is 0.65 above the bar's bottom, so it never
        // narrows the space to slide through.
        float y = TrackTuning.BarBottom + 1.05f;
        ModelBuilder.Part(parent, "trunk", PrimitiveShape.Cylinder, new(0, y, z), new(0.8f, 8f, 0.8f), new Vector3(0, 0, 90), BarkMat);
        ModelBuilder.Part(parent, "trunk snow", PrimitiveShape.Box, new(0, y + 0.42f, z), new(14f, 0.12f, 0.5f), Vector3.Zero, SnowMat);
    }

    static void Boulder(Transform parent, Vector3 c, Vector3 size)
    {
        // Drawn larger than the block, since a sphere that just fitted the box would leave its
        // corners bare.
        ModelBuilder.Part(parent, "boulder", PrimitiveShape.Sphere, c + new Vector3(0, 0.1f, 0), size * new Vector3(1.05f, 1.1f, 1.3f), new Vector3(0, 20, 0), StoneMat);
        // For a block 2.4 high the cap tops out 1.428 above the centre and the stone 1.42, so the
        // snow just shows over the crown.
        ModelBuilder.Part(parent, "boulder snow", PrimitiveShape.Sphere, c + new Vector3(0, size.Y * 0.42f, 0), size * new Vector3(0.8f, 0.35f, 1f), Vector3.Zero, SnowMat);
    }
}
