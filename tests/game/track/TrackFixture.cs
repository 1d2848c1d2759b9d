/*
 * Assembles a miniature course in code, so that street tests need no game content. The constructor
 * works in order of dependence: world and random seed, templates registered by name, the pool
 * holding them, the planner choosing among those names, and last the map with its start point.
 * Nothing is laid until StartInitRoads is called, and builds advance only as Frames steps the
 * world. Street, Exit and LivePieces then read the result back from the map and the world.
 */
using System.Numerics;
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
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;

namespace Frostline.Tests.game.track;

/// <summary>A small course: a pool of junction and plain pieces, a planner over them and the street builder.</summary>
sealed class TrackFixture
{
    public readonly World World;
    public readonly ObjectPool Pool;
    public readonly RoadManager Planner;
    public readonly MapManager Map;
    public readonly Transform StartPoint;

    /// <summary>
    /// Distance from start to end marker; the side exits leave halfway along, at 10.
    /// </summary>
    public const float JunctionLength = 20f;
    public const float PlainLength = 30f;

    /// <summary>Two-exit junction: side 1 turns left, side 2 right, both 10 ahead of the start.</summary>
    public static void BuildJunction(GameObject root, bool twoExits)
    {
        var ru = root.AddComponent<RoadUtil>(u =>
        {
            u.m_start = new GameObject("start", root.Transform).Transform;
            u.m_end = new GameObject("end", root.Transform).Transform;
        });
        ru.m_end!.LocalPosition = new Vector3(0, 0, JunctionLength);
        var s1 = new GameObject("side1", root.Transform).Transform;
        // Five to the left of the centre line; the yaw of -90 turns the side's forward from +Z to
        // -X.
        s1.LocalPosition = new Vector3(-5, 0, 10);
        s1.LocalRotation = MathUtil.Euler(0, -90, 0);
        Transform? s2 = null;
        if (twoExits)
        {
            s2 = new GameObject("side2", root.Transform).Transform;
            s2.LocalPosition = new Vector3(5, 0, 10);
            s2.LocalRotation = MathUtil.Euler(0, 90, 0);
        }
        // The number in the name ties each trigger to its side, and Exit looks the trigger up by
        // it.
        foreach (var (name, side) in new[] { ("end1", s1), ("end2", s2) })
        {
            // A single-exit junction has no second side, so it gets no second trigger and its
            // side2 stays null.
            if (side == null) continue;
            // Parented to the side, so it sits at the side's origin and turns with it; the box is
            // then 10 across the way out and 1 thick along it.
            var t = new GameObject(name, side) { Tag = "end" };
            t.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(10, 4, 1); });
            t.AddComponent<RoadTriggerUtil>();
        }
        root.AddComponent<StreetUtil>(su => { su.myRoadUtil = ru; su.side1 = s1; su.side2 = s2; });
        root.AddComponent<ObjectUtil>();
    }

    /// <summary>
    /// A straight piece without StreetUtil: it can extend a side but is no street of its own.
    /// </summary>
    public static void BuildPlain(GameObject root)
    {
        var ru = root.AddComponent<RoadUtil>(u =>
        {
            u.m_start = new GameObject("start", root.Transform).Transform;
            u.m_end = new GameObject("end", root.Transform).Transform;
        });
        ru.m_end!.LocalPosition = new Vector3(0, 0, PlainLength);
        root.AddComponent<ObjectUtil>();
    }

    /// <summary>
    /// The builder is registered under the same name as the template. The template itself is
    /// inactive, so LivePieces does not count it.
    /// </summary>
    static GameObject Template(string name, Action<GameObject> build)
    {
        PrefabLibrary.Register(name, build, startsActive: false);
        return new GameObject(name, active: false);
    }

    /// <param name="twoExits">whether the level-4 junctions have a second exit</param>
    public TrackFixture(bool twoExits = true, int seed = 3)
    {
        // Comes first because the objects below name no world, yet LivePieces has to find them in
        // this one.
        World = new World();
        // A fixed seed makes the planner's random choices repeat, so exact frame and piece counts
        // can be asserted.
        Rng.SetSeed(seed);
        // Two-exit names end in 2, as in "tj_a2", and single-exit ones in 1, so the two kinds are
        // never registered under one name.
        string suffix = twoExits ? "2" : "1";
        var junctions = new[] { "tj_a" + suffix, "tj_b" + suffix, "tj_c" + suffix }
            .Select(n => Template(n, r => BuildJunction(r, twoExits))).ToArray();
        var plains = new[] { "tp_a", "tp_b" }.Select(n => Template(n, BuildPlain)).ToArray();
        Pool = new GameObject("pool").AddComponent<ObjectPool>(p => p.templates = [.. junctions, .. plains]);
        Planner = new GameObject("planner").AddComponent<RoadManager>(r =>
        {
            r.turn4 = junctions;
            r.tutorial = junctions;
            // The levels 1 to 3 draw on the first two junctions; the third also serves as the
            // piece for all four level changes.
            string[] p = ["tp_a", "tp_b"], j = [junctions[0].Name, junctions[1].Name];
            r.turn1 = r.turn2 = r.turn3 = j;
            r.first1 = r.second1 = r.third1 = r.first2 = r.second2 = r.third2 = r.first3 = r.second3 = r.third3 = p;
            r.level1to2 = r.level2to3 = r.level3to2 = r.level4to = junctions[2].Name;
        });
        StartPoint = new GameObject("startPoint").Transform;
        // Away from the origin, so a street laid at the default position would be noticed.
        StartPoint.Position = new Vector3(0, 0, 100);
        var sp = StartPoint;
        Map = new GameObject("map").AddComponent<MapManager>(m => m.startPoint = sp);
    }

    /// <summary>
    /// Each step is a sixtieth of a second, so 30 frames are half a second of play.
    /// </summary>
    public void Frames(int n) => World.Run(n, 1 / 60f);

    public void BuildFirstStreet()
    {
        // Only the junction stands when this returns; the frames after it let both sides be laid
        // and filled.
        Map.StartInitRoads();
        Frames(30);
    }

    /// <summary>
    /// Index 0 is the oldest street still laid and the last index the newest; an index beyond the
    /// list throws.
    /// </summary>
    public StreetUtil Street(int i) => Map.curRoads[i].GetComponent<StreetUtil>()!;

    public static GameObject Exit(StreetUtil su, int index) => su.Transform.FindDeep("end" + index)!.GameObject;

    /// <summary>
    /// Pooled pieces have a parent and templates are inactive, so what remains are the pieces
    /// standing in the course.
    /// </summary>
    public int LivePieces => World.Objects.Count(o => o.Transform.Parent == null && o.ActiveSelf && o.GetComponent<RoadUtil>() != null);
}
