/*
 * Hands named recipes to a registry callback, each one a delegate that furnishes a road piece on
 * the root object it is given. The recipes all go through PieceShapes.Straight, which calls back
 * with a builder for placing crystals, item spots and scenery. Two pieces meet at a change of
 * level: the leaving piece has its gate 6 units before its end, and the entering piece carries the
 * LevelTrigger just inside its start. Nothing is built until a delegate is run.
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;

namespace Frostline.Content.Track;

/// <summary>
/// The pieces of a change of level: the street that leaves each level (ending at a gate), the
/// mountain pass between levels, and the piece that enters each level and switches its look.
/// </summary>
public static class ConnectorPieces
{
    public const string LeaveRiver = "leave_river", LeaveForest = "leave_forest", LeaveCave = "leave_cave", LeaveVillage = "leave_village";
    public const string Connect = "scene_connect";
    public static string EnterLevel(int level) => "scene_to" + level;

    /// <summary>
    /// These materials are static and shared by every gate that uses them, so a change to one shows
    /// on all of those gates.
    /// </summary>
    static readonly Material GateStone = new(new Color(0.78f, 0.8f, 0.86f), WinterTextures.Stone);
    static readonly Material GateWood = new(Color.White, WinterTextures.Wood);
    static readonly Material GateIce = new(new Color(0.72f, 0.9f, 1f), WinterTextures.Ice);
    static readonly Material GateRock = new(Color.White, TrackTextures.CaveRock);
    static readonly Material Banner = new(new Color(0.2f, 0.5f, 0.9f)) { Unlit = true };

    public static void Register(Action<string, Action<GameObject>> add)
    {
        add(LeaveRiver, r => Leaving(r, 1, 601, GateIce));
        add(LeaveForest, r => Leaving(r, 2, 611, GateWood));
        add(LeaveCave, r => Leaving(r, 3, 621, GateRock));
        add(LeaveVillage, r => Leaving(r, 4, 631, GateStone));
        // Level 0 is passed because the pass belongs to none of the four levels. The bridge takes
        // up 20 to 52 of the 72 units, leaving plain road at both ends.
        add(Connect, r => PieceShapes.Straight(r, 0, 641, 72f, b =>
        {
            b.Bridge(20f, 52f, 5f, GateWood, 0f);
            b.CoinPath(new(0, 0.8f, 8), new(0, 0.8f, 36), new(0, 0.8f, 66));
            b.Spot(new(0, 1, 36));
        }));
        for (int level = 1; level <= 4; level++)
        {
            // A for loop has one variable for all its turns, so a delegate run after the loop
            // would read 5. The copy keeps each piece's own level for its seed, trigger and gate.
            int lv = level;
            add(EnterLevel(lv), r => PieceShapes.Straight(r, lv, 651 + lv * 10, 64f, b =>
            {
                var t = new GameObject("level trigger", b.Markers);
                t.Transform.LocalPosition = new Vector3(0, 2f, 3f);
                // As wide as the road, so a runner cannot steer round it. It spans z 2.5 to 3.5
                // and is met before the gate at 6.
                t.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(PieceBuilder.HalfWidth * 2f, 4f, 1f); });
                t.AddComponent<LevelTrigger>(l => l.level = lv);
                Gate(b.Scenery, 6f, GateFor(lv));
                b.CoinPath(new(-2, 0.8f, 12), new(0, 0.8f, 36), new(2, 0.8f, 60));
                b.Spot(new(0, 1, 40));
            }));
        }
    }

    /// <summary>
    /// Keep this in step with the materials given to the leaving pieces in Register, so that a
    /// level is entered and left through the same kind of gate. Level 4 takes the default.
    /// </summary>
    static Material GateFor(int level) => level switch { 1 => GateIce, 2 => GateWood, 3 => GateRock, _ => GateStone };

    /// <summary>The last street of a level: a clear run to a gate, its exit at the start.</summary>
    static void Leaving(GameObject root, int level, int seed, Material gate) =>
        PieceShapes.Straight(root, level, seed, 72f, b =>
        {
            b.CoinPath(new(0, 0.8f, 8), new(0, 0.8f, 34), new(0, 0.8f, 60));
            b.Spot(new(-3, 1, 30)); b.Spot(new(3, 1, 48));
            Gate(b.Scenery, 66f, gate);
        }, street: true);

    /// <summary>An arch over the road with a banner: the mark of a new stretch of the journey.</summary>
    static void Gate(Transform parent, float z, Material mat)
    {
        // The pillars are 1.6 wide, so their inner faces stand 0.4 outside the road's edge.
        const float w = PieceBuilder.HalfWidth + 1.2f;
        foreach (var s in new[] { -1f, 1f })
            ModelBuilder.Part(parent, "gate pillar", PrimitiveShape.Box, new(s * w, 3.5f, z), new(1.6f, 7f, 1.6f), Vector3.Zero, mat);
        ModelBuilder.Part(parent, "gate lintel", PrimitiveShape.Box, new(0, 7.4f, z), new(w * 2f + 2.4f, 1.2f, 1.8f), Vector3.Zero, mat);
        // The lintel's front face is at z - 0.9 and the banner's back at z - 0.91, so the banner
        // hangs just clear of it, towards the oncoming runner.
        ModelBuilder.Part(parent, "gate banner", PrimitiveShape.Box, new(0, 6.2f, z - 0.95f), new(6f, 1.1f, 0.08f), Vector3.Zero, Banner);
        ModelBuilder.Part(parent, "gate snow", PrimitiveShape.Box, new(0, 8.1f, z), new(w * 2f + 2.6f, 0.25f, 2f), Vector3.Zero, new Material(Scenery.SnowWhite, WinterTextures.Snow));
    }
}
