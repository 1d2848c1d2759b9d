namespace Frostline.Game;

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

    /// <summary>Pieces two streets can hold at once: each a junction and, behind both exits, its longest plan.</summary>
    public static int MostPiecesAtOnce()
    {
        // A village street lays one piece after its junction, a level change two, the other levels their patterns.
        int longest = 2;
        foreach (var level in RoadManager.StraightPatterns)
            foreach (var pattern in level) longest = Math.Max(longest, pattern.Length);
        return Streets * (1 + Sides * longest);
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
