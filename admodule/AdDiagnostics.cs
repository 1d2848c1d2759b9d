namespace Frostline.AdModule;

/// <summary>
/// A read-only view of the module for tools (the desktop's ad inspector): the pools with their units and
/// what each is doing, and today's counters per position. Taken on the main thread; nothing here changes state.
/// </summary>
public static class AdDiagnostics
{
    /// <summary>Whether an ad configuration is loaded.</summary>
    public static bool HasConfiguration => PushDataManager.HasData();

    /// <summary>Every pool in the order of its kind, each with its units in eCPM order.</summary>
    public static IReadOnlyList<AdPoolView> Pools()
    {
        var loader = LoaderManager.mLoader;
        var pools = new List<AdPoolView>();
        foreach (var (type, list) in PushDataManager.mAdMap.OrderBy(kv => (int)kv.Key))
        {
            var units = list.Select(d => new AdUnitView(d.mAdPlat, d.mAdUnitID, d.mAdUnitECPM,
                AdHelper.Instance.GetPushItemAlreadyPlayTimesToday(d), d.mAdUnitLimit, StateOf(loader, type, d))).ToList();
            pools.Add(new AdPoolView(type, PushDataManager.getPosStr(type), units));
        }
        return pools;
    }

    /// <summary>The rule of a position and how many ads it showed today.</summary>
    public static AdPositionView Position(int number) =>
        new(number, PushDataManager.findConvertParam(number), AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(number));

    /// <summary>ready, loading, quarantined, given up, spent or idle, in that order of precedence.</summary>
    static string StateOf(ILoader loader, AdType pool, AdDetail d)
    {
        if (loader.isInReadyList(pool, d)) return "ready";
        if (loader.isInLoadings(pool, d)) return "loading";
        if (loader.isInFailList(pool, d)) return "quarantined";
        int allowed = d.mAdPlat == Loader_ECPM.HuaweiNetwork ? 2 : DataHelper.GetInt("retryTimes_" + (int)pool, 3);
        if (loader.getLoadFailTimes(d) >= allowed) return "given up";
        if (pool != AdType.Banner && !AdHelper.Instance.isPushItemHasPlayTimeToday(d)) return "spent";
        return "idle";
    }
}
