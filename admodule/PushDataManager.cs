/*
 * Holds the ad configuration: the units of each pool, the show rule of each position and a
 * position string per pool. Fill it with addAdPoolDatas and addConvertItem, then call sort,
 * because the loader's preference for the best units rests on that order. Lookups return the
 * shared AdDetail objects themselves, so a change made through one of them is seen wherever the
 * unit is used.
 */
using System.Text;

namespace Frostline.AdModule;

/// <summary>The pools of network units (each ordered by eCPM, highest first) and the position rules.</summary>
public static class PushDataManager
{
    public static readonly Dictionary<int, AdCoverParam> mConvertParams = new();
    public static readonly Dictionary<AdType, List<AdDetail>> mAdMap = new();
    public static readonly Dictionary<AdType, string> mPosControl = new();

    public static void addConvertItem(AdCoverParam? item)
    {
        if (item == null) return;
        MainThreadGuard.Check("addConvertItem");
        // A later rule for the same position replaces the earlier one.
        mConvertParams[item.position] = item;
    }

    public static AdCoverParam? findConvertParam(int position) =>
        mConvertParams.TryGetValue(position, out var p) ? p : null;

    /// <summary>
    /// A second call for the same pool appends its units but replaces the position string. Appended
    /// units sit at the end whatever their eCPM, so sort has to follow. The caller's list itself is
    /// not kept.
    /// </summary>
    public static void addAdPoolDatas(AdType type, List<AdDetail> list, string pos)
    {
        MainThreadGuard.Check("addAdPoolDatas");
        if (mAdMap.TryGetValue(type, out var existing)) existing.AddRange(list);
        else mAdMap[type] = new List<AdDetail>(list);
        mPosControl[type] = pos ?? "";
    }

    public static string getPosStr(AdType type) =>
        mPosControl.TryGetValue(type, out var s) && s != null ? s.Trim() : "";

    public static void sort()
    {
        MainThreadGuard.Check("sort");
        foreach (var type in mAdMap.Keys.ToList())
        {
            // Stable, so units of equal eCPM keep the configuration's order.
            var sorted = mAdMap[type].OrderByDescending(d => d.mAdUnitECPM).ToList();
            // The list is refilled in place, so code that already holds it sees the new order. The
            // sorted copy was completed by ToList, so clearing the source loses nothing.
            mAdMap[type].Clear();
            mAdMap[type].AddRange(sorted);
            if (!LogHelper.openLog) continue;
            var sb = new StringBuilder("广告池[" + type.Name() + "]的排序为： ");
            foreach (var d in sorted) sb.Append('\n').Append('\t').Append(d);
            LogHelper.logI(sb.ToString());
        }
    }

    /// <summary>
    /// Both fields must match exactly, including case; the first match in pool order wins.
    /// </summary>
    public static AdDetail? findAdDetail(AdType pool, string? network, string? unit)
    {
        if (!mAdMap.TryGetValue(pool, out var list)) return null;
        foreach (var d in list)
            if (d.mAdPlat == network && d.mAdUnitID == unit) return d;
        return null;
    }

    /// <summary>
    /// Compares by reference, so an equal-looking unit that is a different object gives -1, as do
    /// null and an unknown pool.
    /// </summary>
    public static int findAdDetailIndex(AdType pool, AdDetail? detail)
    {
        if (detail == null || !mAdMap.TryGetValue(pool, out var list)) return -1;
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], detail)) return i;
        return -1;
    }

    /// <summary>
    /// Only the AD pool needs a rule for the position; with a limit of 5, four plays pass and five
    /// are refused. After that, one unit with plays left today is enough.
    /// </summary>
    public static bool checkCanPlayToday(int position, AdType pool)
    {
        if (!mAdMap.TryGetValue(pool, out var list) || list.Count == 0) return false;
        if (pool == AdType.AD)
        {
            var rule = findConvertParam(position);
            if (rule == null) return false;
            if (AdHelper.Instance.GetAdPlayedTimesToDayAtPosition(position) >= rule.maxPlayTimeOneDay) return false;
        }
        foreach (var d in list)
            if (AdHelper.Instance.isPushItemHasPlayTimeToday(d)) return true;
        return false;
    }

    /// <summary>
    /// True once a pool has been added, even if its list is empty.
    /// </summary>
    public static bool HasData() => mAdMap.Count > 0;

    /// <summary>New lists holding the same units.</summary>
    public static Dictionary<AdType, List<AdDetail>> copyAds()
    {
        var copy = new Dictionary<AdType, List<AdDetail>>();
        foreach (var kv in mAdMap) copy[kv.Key] = new List<AdDetail>(kv.Value);
        return copy;
    }

    internal static void Reset()
    {
        mConvertParams.Clear();
        mAdMap.Clear();
        mPosControl.Clear();
    }
}
