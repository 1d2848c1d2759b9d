/*
 * Supplies the look of each stretch of track as a LevelStyle: materials, pit depth, wall settings
 * and a Scenery callback. Get builds a style on first request and keeps it in a static field, so
 * later requests share one instance. PieceBuilder reads the materials while it builds a road
 * piece, then calls the callback with a parent transform, a z range, a seed and the sides to
 * dress. Each callback derives its random-looking choices from that seed through H, and mirrors
 * its x positions by multiplying them with the side's sign.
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

/// <summary>The four scenery levels: 1 frozen river, 2 pine forest, 3 lava cave, 4 snowy village.</summary>
public static class LevelStyles
{
    /// <summary>
    /// Each stays null until Get first asks for it. Get's last arm is a catch-all, so s_village
    /// serves level 4 and also any number outside 0 to 3.
    /// </summary>
    static LevelStyle? s_river, s_forest, s_cave, s_village, s_pass;

    /// <summary>The style of a level; 0 is the mountain pass between levels.</summary>
    public static LevelStyle Get(int level) => level switch
    {
        0 => s_pass ??= Pass(),
        1 => s_river ??= River(),
        2 => s_forest ??= Forest(),
        3 => s_cave ??= Cave(),
        _ => s_village ??= Village(),
    };

    /// <summary>
    /// One instance serves as the Bar of all five styles, so changing it changes the bars of every
    /// level. The styles are built on request, after the static fields have been set, so Bar never
    /// picks up a null here.
    /// </summary>
    static readonly Material Hazard = new(Color.White, TrackTextures.Hazard) { Unlit = true };
    static readonly Material Snow = new(Color.White, WinterTextures.Snow);

    /// <summary>
    /// Callers pass seed++ so that each draw uses a new number. The callbacks advance their own
    /// copy of the seed, and adding or removing a draw shifts every later choice in the same call.
    /// </summary>
    static float H(int seed) => Scenery.Hash(seed);

    /// <summary>Frozen river: clear ice between snow banks, open black water at the edges and in every crack.</summary>
    static LevelStyle River() => new()
    {
        Level = 1,
        Name = "river",
        RoadTile = 8f,
        Road = new Material(Color.White, TrackTextures.RiverIce),
        Edge = new Material(new Color(0.9f, 0.95f, 1f), WinterTextures.Snow),
        // Deep blue ice: pale ice vanished into the pale sky and fog.
        Wall = new Material(new Color(0.36f, 0.52f, 0.7f), WinterTextures.Ice),
        Pit = new Material(Color.White, TrackTextures.Water),
        Bar = Hazard,
        Hurdle = new Material(new Color(0.8f, 0.93f, 1f), WinterTextures.Ice),
        Block = new Material(new Color(0.85f, 0.95f, 1f), TrackTextures.Floe),
        PitDepth = 2.5f,
        ShowSideWalls = false,
        Scenery = (t, z0, z1, seed, sides) =>
        {
            var water = new Material(Color.White, TrackTextures.Water);
            // The seed runs on from one side to the next instead of restarting, so the two banks
            // are not mirror images.
            foreach (var s in LevelStyle.Sides(sides))
            {
                // A channel of open water between the ice and the bank.
                Scenery.Ground(t, s < 0 ? -8.5f : 6f, s < 0 ? -6f : 8.5f, z0, z1, -0.7f, water);
                Scenery.SnowBank(t, s * 11.5f, z0, z1, 2.2f, 6f);
                Scenery.SnowBank(t, s * 20f, z0, z1, 5f, 11f);
                // The step is drawn after the body has run, so its value depends on how many seeds
                // the body used. A range of 6 or less gets no props, because z starts 4 in and
                // must stay 2 short of the end.
                for (float z = z0 + 4f; z < z1 - 2f; z += 9f + H(seed++) * 8f)
                {
                    float r = H(seed++);
                    // The same r picks the kind and then places and sizes it, so each kind uses
                    // only its own part of the range. With r = 0.3 a rock stands 10.4 out with
                    // size 1.85; pines need r of at least 0.75 and so start at 21.5 out.
                    if (r < 0.45f) Scenery.Rock(t, new Vector3(s * (9.5f + r * 3f), 1.6f, z), 1.4f + r * 1.5f, seed++);
                    else if (r < 0.75f) Scenery.IceShard(t, new Vector3(s * (9f + r * 2f), 1.4f, z), 1.6f + r * 2f, seed++);
                    else Scenery.Pine(t, new Vector3(s * (17f + r * 6f), 4.2f, z), 6f + r * 4f, r * 90f);
                }
                // One floe per side, near the middle of the channel, which runs from 6 to 8.5, and
                // slightly above the water's -0.7.
                Scenery.Floe(t, new Vector3(s * 7.2f, -0.55f, z0 + (z1 - z0) * H(seed++)), 0.9f, seed++);
            }
        },
    };

    /// <summary>Pine forest: a trodden snow path between close dark pines.</summary>
    static LevelStyle Forest() => new()
    {
        Level = 2,
        Name = "forest",
        RoadTile = 8f,
        Road = new Material(Color.White, TrackTextures.ForestPath),
        Edge = new Material(Color.White, WinterTextures.Wood),
        Wall = new Material(Color.White, WinterTextures.Bark),
        Pit = new Material(new Color(0.25f, 0.22f, 0.2f), TrackTextures.Moss),
        Bar = Hazard,
        Hurdle = new Material(Color.White, WinterTextures.Bark),
        Block = new Material(new Color(0.8f, 0.82f, 0.88f), WinterTextures.Stone),
        PitDepth = 4f,
        ShowSideWalls = false,
        Scenery = (t, z0, z1, seed, sides) =>
        {
            foreach (var s in LevelStyle.Sides(sides))
            {
                // The x limits are written out for each side because multiplying by s would swap
                // the smaller and the larger one.
                Scenery.Ground(t, s < 0 ? -40f : 6f, s < 0 ? -6f : 40f, z0, z1, -0.05f, Snow);
                // A low berm of fresh snow edges the trodden path.
                Scenery.SnowBank(t, s * 6.6f, z0, z1, 0.75f, 1.2f);
                for (float z = z0 + 2f; z < z1; z += 4.5f + H(seed++) * 3f)
                {
                    float r = H(seed++);
                    Scenery.Pine(t, new Vector3(s * (8.5f + r * 3f), 0, z), 7f + r * 5f, r * 120f);
                    // This draw is spent whether or not the pine is planted. The back pine reuses
                    // r, so it grows and moves outward together with the front one.
                    if (H(seed++) > 0.4f) Scenery.Pine(t, new Vector3(s * (14f + r * 9f), 0, z + 2f), 9f + r * 6f, r * 60f);
                    if (H(seed++) > 0.8f) Scenery.Rock(t, new Vector3(s * (7.4f + r), 0, z + 1.5f), 1.1f, seed++);
                }
            }
        },
    };

    /// <summary>Lava cave: dark rock walls, glowing seams and molten pools below the path.</summary>
    static LevelStyle Cave() => new()
    {
        Level = 3,
        Name = "cave",
        RoadTile = 6f,
        Road = new Material(Color.White, TrackTextures.Basalt),
        Edge = new Material(Color.White, TrackTextures.CaveRock),
        Wall = new Material(Color.White, TrackTextures.CaveRock),
        // Against the cave's dark a glowing seam, not a dark line, marks the wall's top.
        WallCap = new Material(new Color(1f, 0.55f, 0.2f)) { Unlit = true },
        Pit = new Material(Color.White, TrackTextures.Lava) { Unlit = true },
        Bar = Hazard,
        Hurdle = new Material(new Color(1f, 0.6f, 0.4f), TrackTextures.Basalt),
        Block = new Material(Color.White, TrackTextures.CaveRock),
        PitDepth = 2f,
        ShowSideWalls = false,
        SideWallHeight = 6f,
        Scenery = (t, z0, z1, seed, sides) =>
        {
            foreach (var s in LevelStyle.Sides(sides))
            {
                Scenery.CaveWall(t, s * 8f, z0, z1, 13f);
                // Centred on the range and as long as it: from 0 to 30 the pool sits at 15 with
                // length 30.
                Scenery.LavaPool(t, new Vector3(s * 6.3f, -0.9f, (z0 + z1) * 0.5f), new Vector3(0.8f, 0.4f, z1 - z0));
                for (float z = z0 + 3f; z < z1; z += 7f + H(seed++) * 6f)
                {
                    float r = H(seed++);
                    // Low r gives a floor spike, high r a gem on the wall; r = 0.75 puts the gem
                    // at height 5 with size 1.65.
                    if (r < 0.5f) Scenery.Stalagmite(t, new Vector3(s * (6.4f - r), -0.5f, z), 2f + r * 3f, false, seed++);
                    else Scenery.Gem(t, new Vector3(s * 6.6f, 2f + r * 4f, z), 0.9f + r, seed++);
                    Scenery.Stalagmite(t, new Vector3(s * (4f + r * 2f), 12f, z + 2f), 2f + r * 3f, true, seed++);
                }
            }
            // Junction strips and closed corner sides ask for one side only and get walls without
            // a roof. Anything meant for every call must come before this return.
            if (sides != LevelStyle.BothSides) return;
            // The vault of the cave.
            Scenery.CaveWall(t, 0, z0, z1, 1f);
            // The roof is a cave wall reshaped into a slab. It is found as the last child, so
            // nothing may be added to t between the CaveWall call and this line.
            var roof = t.GetChild(t.ChildCount - 1);
            roof.LocalPosition = new Vector3(0, 12.5f, (z0 + z1) * 0.5f);
            roof.LocalScale = new Vector3(19f, 1.2f, z1 - z0);
            for (float z = z0 + 6f; z < z1; z += 18f) Scenery.Ember(t, new Vector3(0, 12f, z), 1.4f);
        },
    };

    /// <summary>The mountain pass between two levels: snow, rock and a plank bridge over a gorge.</summary>
    static LevelStyle Pass() => new()
    {
        Level = 0,
        Name = "pass",
        Road = new Material(new Color(0.92f, 0.95f, 1f), WinterTextures.Road),
        Edge = new Material(Color.White, WinterTextures.Wood),
        Wall = new Material(new Color(0.8f, 0.82f, 0.88f), WinterTextures.Stone),
        Pit = new Material(new Color(0.55f, 0.6f, 0.7f), WinterTextures.Stone),
        Bar = Hazard,
        Hurdle = new Material(Color.White, WinterTextures.Wood),
        Block = new Material(new Color(0.8f, 0.82f, 0.88f), WinterTextures.Stone),
        PitDepth = 8f,
        ShowSideWalls = false,
        Scenery = (t, z0, z1, seed, sides) =>
        {
            foreach (var s in LevelStyle.Sides(sides))
            {
                for (float z = z0; z < z1; z += 8f)
                {
                    float r = H(seed++);
                    Scenery.Rock(t, new Vector3(s * (14f + r * 8f), -1f, z), 3.5f + r * 3f, seed++);
                    // Pines accompany only the larger, farther rocks, since both use r. With r =
                    // 0.75 the rock is 20 out with size 5.75 and the pine 22 out.
                    if (r > 0.5f) Scenery.Pine(t, new Vector3(s * (16f + r * 8f), 0f, z + 3f), 8f + r * 4f, r * 50f);
                }
            }
        },
    };

    /// <summary>Snowy village: a cobbled lane between lit timber houses, lamps and fences.</summary>
    static LevelStyle Village() => new()
    {
        Level = 4,
        Name = "village",
        RoadTile = 4f,
        Road = new Material(Color.White, TrackTextures.Cobble),
        Edge = new Material(Color.White, WinterTextures.Wood),
        Wall = new Material(Color.White, WinterTextures.Brick),
        Pit = new Material(new Color(0.4f, 0.45f, 0.55f), WinterTextures.Stone),
        Bar = Hazard,
        Hurdle = new Material(Color.White, WinterTextures.Wood),
        Block = new Material(new Color(0.85f, 0.5f, 0.45f), WinterTextures.Wood),
        PitDepth = 3f,
        ShowSideWalls = false,
        Scenery = (t, z0, z1, seed, sides) =>
        {
            foreach (var s in LevelStyle.Sides(sides))
            {
                Scenery.Ground(t, s < 0 ? -40f : 6f, s < 0 ? -6f : 40f, z0, z1, 0.12f, Snow);
                Scenery.Fence(t, s * 7.2f, z0 + 1f, z1 - 1f);
                float z = z0 + 3f;
                // A while loop, because the step depends on the width drawn inside. The narrowest
                // house is 6 wide, so none could fit past this bound.
                while (z < z1 - 6f)
                {
                    float r = H(seed++);
                    float width = 6f + r * 4f;
                    // A house that would stick out past the range ends the row; a narrower one is
                    // not tried.
                    if (z + width > z1) break;
                    Scenery.House(t, new Vector3(s * (12f + r * 2f), 0.1f, z + width * 0.5f), width, 6f + r * 2f, 4f + r * 2.5f, s < 0, seed++);
                    // With z = 3, r = 0.5 and a next draw of 0.5, the house is 8 wide and centred
                    // at 7, and the next starts at 14.5.
                    z += width + 2f + H(seed++) * 3f;
                }
                for (float lz = z0 + 6f; lz < z1; lz += 20f) Scenery.Lamp(t, new Vector3(s * 6.8f, 0.1f, lz));
                // The position draw happens only when the first draw passes, so a snowman on one
                // side also shifts the seeds of a side dressed after it.
                if (H(seed++) > 0.5f) Scenery.Snowman(t, new Vector3(s * 8.6f, 0.1f, z0 + (z1 - z0) * H(seed++)), s * -70f);
            }
        },
    };
}
