/*
 * Copies the ad module's present state into rows the inspector can draw without asking the module
 * again. Take reads the pools, the position rules and today's counters in one pass, and StateOf
 * reduces each unit to one word. The lists are built at once, so a snapshot keeps its values until
 * a new one is taken.
 */
using Frostline.AdModule;

namespace Frostline.Desktop;

/// <summary>The ad module's pools, units and position counters as the inspector shows them.</summary>
public sealed class AdPoolSnapshot
{
    /// <summary>The positions the game uses, with what stands there.</summary>
    public static readonly (int Number, string Place)[] GamePositions =
    [
        (1, "menu"), (2, "choose"), (3, "pause"), (4, "fail"), (5, "store"),
        (-1, "crystals"), (-2, "revive"), (-3, "leave fail"),
    ];

    public IReadOnlyList<PoolRow> Pools { get; private init; } = [];
    public IReadOnlyList<PositionRow> Positions { get; private init; } = [];
    public bool HasConfiguration { get; private init; }

    public static AdPoolSnapshot Take()
    {
        var loader = LoaderManager.mLoader;
        var pools = new List<PoolRow>();
        // Sorted by the enum's number, so the pools keep their places on screen from one snapshot
        // to the next.
        foreach (var (type, list) in PushDataManager.mAdMap.OrderBy(kv => (int)kv.Key))
        {
            var units = list.Select(d => new UnitRow(d.mAdPlat, d.mAdUnitID, d.mAdUnitECPM,
                AdHelper.Instance.GetPushItemAlreadyPlayTimesToday(d), d.mAdUnitLimit, StateOf(loader, type, d))).ToList();
            pools.Add(new PoolRow(type, PushDataManager.getPosStr(type), units));
        }
        // A position without a rule still gets a row; the panel tests the rule for null.
        var positions = GamePositions.Select(p => new PositionRow(p.Number, p.Place, PushDataManager.findConvertParam(p.Number),
            AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(p.Number))).ToList();
        return new AdPoolSnapshot { Pools = pools, Positions = positions, HasConfiguration = PushDataManager.HasData() };
    }

    /// <summary>ready, loading, quarantined, given up, spent or idle, in that order of precedence.</summary>
    static string StateOf(ILoader loader, AdType pool, AdDetail d)
    {
        if (loader.isInReadyList(pool, d)) return "ready";
        if (loader.isInLoadings(pool, d)) return "loading";
        if (loader.isInFailList(pool, d)) return "quarantined";
        // One network is allowed 2 failed loads; the others use their pool's stored setting, or 3
        // if there is none.
        int allowed = d.mAdPlat == Loader_ECPM.HuaweiNetwork ? 2 : DataHelper.GetInt("retryTimes_" + (int)pool, 3);
        if (loader.getLoadFailTimes(d) >= allowed) return "given up";
        // Banners skip the daily limit test, so they are never "spent".
        if (pool != AdType.Banner && !AdHelper.Instance.isPushItemHasPlayTimeToday(d)) return "spent";
        return "idle";
    }
}
