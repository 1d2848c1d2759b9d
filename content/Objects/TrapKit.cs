using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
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

namespace Frostline.Content.Objects;

/// <summary>
/// Fits a road piece with the trap placers its level allows, each over spots laid out around the
/// piece's free trap places, and names the trap tags the piece's content placement may draw.
/// </summary>
public static class TrapKit
{
    // Each level's kinds suit its setting (river ice, forest, cave, village); together they use all fifteen.
    static readonly int[][] LevelKinds =
    [
        [],
        [1, 2, 3, 4, 10, 11, 13, 14],
        [1, 2, 6, 7, 8, 9, 12, 15],
        [4, 5, 6, 8, 9, 11, 12, 14],
        [2, 3, 5, 7, 10, 11, 13, 15],
    ];

    // Spots of each kind around a free trap place, (across, along): full-width traps on the place itself,
    // obstacles to steer round set off to alternate sides, rows kept within 8 of the place. However they
    // fall, one straight line stays open through them, so a runner who reads them never has to gamble.
    static readonly Dictionary<int, (float x, float z)[]> Layouts = new()
    {
        [1] = [(0, 0)], [8] = [(0, 0)], [9] = [(0, 0)], [10] = [(0, 0)], [13] = [(0, 0)], [3] = [(0, 0)],
        [6] = [(-3.5f, 0), (3.5f, 0)],
        [12] = [(-2.5f, 0), (2.5f, 0)],
        [2] = [(0, -6), (0, 6)],
        [15] = [(0, -6), (0, 6)],
        [4] = [(-3.2f, -7), (3.2f, 7)],
        [5] = [(-4, -6), (1.5f, 6)],
        [7] = [(-3, -6), (3, 6)],
        [11] = [(0, -8), (0, 0), (0, 8)],
        [14] = [(-3, -8), (3, 0), (-3, 8)],
    };

    /// <summary>How far the snowball of kind 3 rolls to either side of the road's middle.</summary>
    public const float RollReach = 5f;

    public static int[] KindsFor(int level) => level >= 1 && level < LevelKinds.Length ? LevelKinds[level] : [];

    public static string[] TagsFor(int level) => KindsFor(level).Select(TrapModels.Tag).ToArray();

    /// <summary>
    /// Adds a placer for each kind the level allows, over spots around every child of
    /// <paramref name="trapPlaces"/>. Returns the tags to allow: none when the piece has no trap place.
    /// </summary>
    public static string[] Equip(GameObject piece, Transform trapPlaces, int level)
    {
        if (trapPlaces.ChildCount == 0) return [];
        var places = Enumerable.Range(0, trapPlaces.ChildCount).Select(trapPlaces.GetChild).ToArray();
        var kit = new GameObject("trap placers", piece.Transform);
        foreach (int kind in KindsFor(level))
        {
            var holder = new GameObject(TrapModels.Tag(kind) + " placer", kit.Transform);
            var spots = new List<Transform>();
            foreach (var place in places)
                foreach (var (x, z) in Layouts[kind])
                {
                    var s = new GameObject("spot", place).Transform;
                    s.LocalPosition = new Vector3(x, 0, z);
                    spots.Add(s);
                }
            AddPlacer(holder, kind, spots.ToArray(), places[0]);
        }
        return TagsFor(level);
    }

    static void AddPlacer(GameObject holder, int kind, Transform[] spots, Transform place)
    {
        switch (kind)
        {
            case 1: holder.AddComponent<Trap01Util>(p => p.positions = spots); break;
            case 2: holder.AddComponent<Trap02Util>(p => p.positions = spots); break;
            case 3:
                var path = new GameObject("roll path", place).AddComponent<Spline>();
                foreach (var x in new[] { -RollReach, 0f, RollReach })
                    new GameObject("point", path.Transform).Transform.LocalPosition = new Vector3(x, 0, 0);
                holder.AddComponent<Trap03Util>(p => { p.positions = spots; p.controller = path; });
                break;
            case 4: holder.AddComponent<Trap04Util>(p => p.positions = spots); break;
            case 5: holder.AddComponent<Trap05Util>(p => p.positions = spots); break;
            case 6: holder.AddComponent<Trap06Util>(p => p.positions = spots); break;
            case 7: holder.AddComponent<Trap07Util>(p => p.positions = spots); break;
            case 8: holder.AddComponent<Trap08Util>(p => p.positions = spots); break;
            case 9: holder.AddComponent<Trap09Util>(p => p.positions = spots); break;
            case 10: holder.AddComponent<Trap10Util>(p => { p.positions = spots; p.localScale = ObjectsTuning.FenceScale; }); break;
            case 11: holder.AddComponent<Trap11Util>(p => { p.positions = spots; p.shiftLength = ObjectsTuning.SlalomShift; }); break;
            case 12: holder.AddComponent<Trap12Util>(p => p.positions = spots); break;
            case 13: holder.AddComponent<Trap13Util>(p => p.positions = spots); break;
            case 14: holder.AddComponent<Trap14Util>(p => p.positions = spots); break;
            case 15: holder.AddComponent<Trap15Util>(p => p.positions = spots); break;
        }
    }
}
