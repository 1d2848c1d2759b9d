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

namespace Frostline.Game.track;

/// <summary>
/// The most copies of each road piece the course can have out of the pool at once, read from the
/// planner's tables: two streets exist at a time, each lays its plan behind up to two exits, and a
/// piece appears in one street's plan at most as often as its tables can draw it.
/// Pre-filling these copies keeps the stock from creeping up for the whole first half hour of play.
/// </summary>
public static class PoolStock
{
    const int Streets = 2, Sides = 2;

    public static Dictionary<string, int> MostAtOnce(RoadManager plan)
    {
        var perStreet = new Dictionary<string, int>(StringComparer.Ordinal);
        void AtLeast(string? tag, int n)
        {
            if (string.IsNullOrEmpty(tag)) return;
            if (n > perStreet.GetValueOrDefault(tag)) perStreet[tag] = n;
        }
        // Junctions, level-4 pieces (the junction and the piece after it are always two different ones),
        // the tutorial pieces and the connectors of a level change appear once per street.
        foreach (var t in plan.turn1.Concat(plan.turn2).Concat(plan.turn3)) AtLeast(t, 1);
        foreach (var go in plan.turn4) AtLeast(go?.Name, 1);
        foreach (var go in plan.tutorial) AtLeast(go?.Name, 1);
        foreach (var t in new[] { plan.level1to2, plan.level2to3, plan.level3to2, plan.level4to, "scene_connect" }) AtLeast(t, 1);
        for (int level = 1; level <= 4; level++) AtLeast("scene_to" + level, 1);

        var families = new[]
        {
            (plan.first1, plan.second1, plan.third1),
            (plan.first2, plan.second2, plan.third2),
            (plan.first3, plan.second3, plan.third3),
        };
        for (int level = 0; level < RoadManager.StraightPatterns.Length && level < families.Length; level++)
        {
            var (f, s, t) = families[level];
            foreach (var pattern in RoadManager.StraightPatterns[level])
            {
                var counts = new Dictionary<string, int>(StringComparer.Ordinal);
                Count(counts, f, pattern.Count(c => c == 'f'));
                Count(counts, s, pattern.Count(c => c == 's'));
                Count(counts, t, pattern.Count(c => c == 't'));
                foreach (var (tag, n) in counts) AtLeast(tag, n);
            }
        }
        var most = perStreet.ToDictionary(kv => kv.Key, kv => kv.Value * Streets * Sides, StringComparer.Ordinal);
        // Every laid piece may carry a full trail of plain crystals.
        most[ObjectUtil.Crystal] = MostPiecesAtOnce() * ObjectUtil.DefaultCoinCount;
        return most;
    }

    /// <summary>
    /// Pieces two streets can hold at once: each a junction and, behind both exits, its plan. A village
    /// street lays one piece after its junction, the other levels their patterns; a level change lays its
    /// two connectors and then the new level's first pattern, and it is never next to another level change.
    /// </summary>
    public static int MostPiecesAtOnce()
    {
        int longest = 1, longestFirst = 0;
        foreach (var level in RoadManager.StraightPatterns)
        {
            foreach (var pattern in level) longest = Math.Max(longest, pattern.Length);
            if (level.Length > 0) longestFirst = Math.Max(longestFirst, level[0].Length);
        }
        int normal = 1 + Sides * longest, change = 1 + Sides * (2 + longestFirst);
        return normal + Math.Max(normal, change);
    }

    /// <summary>
    /// The most trap objects and power-ups of each pool tag two streets can hold at once.
    /// <paramref name="pieceOf"/> gives a made copy of a piece by its tag, to read what it can carry.
    /// </summary>
    public static Dictionary<string, int> ContentAtOnce(RoadManager plan, Func<string, GameObject?> pieceOf)
    {
        var onPiece = new Dictionary<string, Dictionary<string, int>>(StringComparer.Ordinal);
        var trapTags = new SortedSet<string>(StringComparer.Ordinal);
        var most = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var piece in PieceTags(plan))
        {
            if (onPiece.ContainsKey(piece)) continue;
            var copy = pieceOf(piece);
            var traps = copy != null ? TrapsOn(copy) : new Dictionary<string, int>();
            onPiece[piece] = traps;
            trapTags.UnionWith(traps.Keys);
            // A street costs the planner less than its power-up interval, so at most one of its records asks
            // for a power-up, laid behind both exits.
            var util = copy?.GetComponentInChildren<ObjectUtil>(true);
            if (util?.skill == null || util.skill.Transform.ChildCount == 0) continue;
            foreach (var tag in util.skillTags) most[tag] = Streets * Sides;
            // A course has one record with the treasure piece, laid behind both exits; which piece it is
            // follows the day's missions, so any of them. The first is the plain crystal, reserved apart.
            for (int n = 2; n <= TreasureItem.Count; n++) most[ObjectUtil.TreasureTag(n)] = Sides;
        }
        foreach (var trap in trapTags)
        {
            int n = MostOnTwoStreets(plan, piece => piece != null && onPiece.TryGetValue(piece, out var t) ? t.GetValueOrDefault(trap) : 0);
            if (n > 0) most[trap] = n;
        }
        return most;
    }

    /// <summary>
    /// The most trap objects of each pool tag one piece can carry: it gets one trap of one of its allowed
    /// tags, as many objects as that kind's placer can put down.
    /// </summary>
    public static Dictionary<string, int> TrapsOn(GameObject piece)
    {
        var most = new Dictionary<string, int>(StringComparer.Ordinal);
        var util = piece.GetComponentInChildren<ObjectUtil>(true);
        if (util?.activeTrapTags == null || util.activeTrapTags.Length == 0) return most;
        // The placer the content placement will call: of several of one kind, the last found.
        var byKind = new Dictionary<int, ITrapPlacer>();
        foreach (var placer in util.GetComponentsInChildren<ITrapPlacer>(true)) byKind[placer.Kind] = placer;
        foreach (var tag in util.activeTrapTags)
        {
            if (!byKind.TryGetValue(ObjectUtil.TrapKind(tag), out var placer)) continue;
            string takes = placer.TakesTag(tag);
            most[takes] = Math.Max(most.GetValueOrDefault(takes), placer.MostPlaced);
        }
        return most;
    }

    /// <summary>
    /// The most physics grid cells two streets with their content can cover at once: each piece as many as a
    /// copy of it covered (<paramref name="cellsOf"/>), with a full crystal trail, its costliest trap and a
    /// power-up or treasure piece. A tenth more, as a piece laid at a turn straddles more cells.
    /// </summary>
    public static int CellsAtOnce(RoadManager plan, Func<string, GameObject?> pieceOf, Func<string, int> cellsOf)
    {
        int carried = ObjectUtil.DefaultCoinCount * cellsOf(ObjectUtil.Crystal);
        int extra = Math.Max(Math.Max(cellsOf("magnet"), cellsOf("invincible")), 8);
        var byPiece = new Dictionary<string, int>(StringComparer.Ordinal);
        int Weight(string? tag)
        {
            if (tag == null) return 0;
            if (byPiece.TryGetValue(tag, out int w)) return w;
            int trap = 0;
            var copy = pieceOf(tag);
            if (copy != null)
                foreach (var (trapTag, n) in TrapsOn(copy)) trap = Math.Max(trap, n * cellsOf(trapTag));
            return byPiece[tag] = cellsOf(tag) + carried + trap + extra;
        }
        long cells = MostOnTwoStreets(plan, Weight);
        return (int)Math.Min(int.MaxValue / 2, cells * 11 / 10);
    }

    /// <summary>The most a weight over pieces can add up to on two streets at once, each street laid behind both exits.</summary>
    static int MostOnTwoStreets(RoadManager plan, Func<string?, int> weight)
    {
        int Best(IEnumerable<string?> tags) => tags.Select(weight).DefaultIfEmpty(0).Max();
        // k draws from one table, never the same entry twice running: the two heaviest entries by turns.
        int Draws(string[] table, int k)
        {
            if (k == 0 || table.Length == 0) return 0;
            var w = table.Select(weight).OrderByDescending(x => x).ToArray();
            return w.Length == 1 ? k * w[0] : (k + 1) / 2 * w[0] + k / 2 * w[1];
        }
        var families = new[]
        {
            (plan.first1, plan.second1, plan.third1),
            (plan.first2, plan.second2, plan.third2),
            (plan.first3, plan.second3, plan.third3),
        };
        int Pattern(int level, string pattern)
        {
            if (level < 1 || level > 3) return 0;
            var (f, s, t) = families[level - 1];
            return Draws(f, pattern.Count(c => c == 'f')) + Draws(s, pattern.Count(c => c == 's')) + Draws(t, pattern.Count(c => c == 't'));
        }
        string[][] junctions = [plan.turn1, plan.turn2, plan.turn3];

        // The first pieces of a course may be tutorial pieces instead of village ones.
        int village = Best(plan.turn4.Concat(plan.tutorial).Select(go => go?.Name));
        int normal = village + Sides * village;
        for (int level = 1; level <= 3 && level <= RoadManager.StraightPatterns.Length; level++)
            foreach (var pattern in RoadManager.StraightPatterns[level - 1])
                normal = Math.Max(normal, Best(junctions[level - 1]) + Sides * Pattern(level, pattern));

        int change = 0;
        string[] leaving = [plan.level1to2, plan.level2to3, plan.level3to2, plan.level4to];
        for (int from = 1; from <= 4; from++)
            for (int to = 1; to <= 4; to++)
            {
                if (to == from) continue;
                int first = to <= RoadManager.StraightPatterns.Length && RoadManager.StraightPatterns[to - 1].Length > 0
                    ? Pattern(to, RoadManager.StraightPatterns[to - 1][0]) : 0;
                change = Math.Max(change, weight(leaving[from - 1]) + Sides * (weight("scene_connect") + weight("scene_to" + to) + first));
            }
        return normal + Math.Max(normal, change);
    }

    /// <summary>Every piece tag the plan can lay.</summary>
    static IEnumerable<string> PieceTags(RoadManager plan)
    {
        IEnumerable<string?> all = plan.turn1.Concat(plan.turn2).Concat(plan.turn3)
            .Concat(plan.first1).Concat(plan.second1).Concat(plan.third1)
            .Concat(plan.first2).Concat(plan.second2).Concat(plan.third2)
            .Concat(plan.first3).Concat(plan.second3).Concat(plan.third3)
            .Concat(plan.turn4.Select(go => go?.Name)).Concat(plan.tutorial.Select(go => go?.Name))
            .Concat([plan.level1to2, plan.level2to3, plan.level3to2, plan.level4to, "scene_connect"])
            .Concat(Enumerable.Range(1, 4).Select(l => "scene_to" + l));
        foreach (var tag in all)
            if (!string.IsNullOrEmpty(tag)) yield return tag;
    }

    /// <summary>k draws from one table: the same piece never comes twice running unless it is alone in its table.</summary>
    static void Count(Dictionary<string, int> counts, string[] table, int draws)
    {
        if (draws == 0 || table.Length == 0) return;
        int most = table.Length == 1 ? draws : (draws + 1) / 2;
        foreach (var tag in table.Distinct(StringComparer.Ordinal))
            counts[tag] = counts.GetValueOrDefault(tag) + most;
    }
}
