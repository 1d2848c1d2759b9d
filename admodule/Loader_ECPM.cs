/*
 * Chooses which units to request next and which ready one to show. checkCanLoad is the one test
 * behind both getNextLoadItems and CheckCanLoadAd, so the two agree on what is loadable.
 * NeedCacheNext only counts ready and loading units and can be true while no unit may load;
 * LoaderManager covers that case with a timed retry. Nothing here changes the ready, loading or
 * fail lists, which LoaderManager updates through the loader's other methods.
 */
using System.Globalization;

namespace Frostline.AdModule;

/// <summary>Loads the best units first: walks each pool in eCPM order and takes whatever may be loaded now.</summary>
public sealed class Loader_ECPM : ILoader
{
    public const string HuaweiNetwork = "huaweiad";
    const int CacheTarget = 3;

    static string PoolKey(string prefix, AdType type) => prefix + ((int)type).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The limit is exclusive: with the default of 3, a unit with 0, 1 or 2 failures may still load
    /// and one with 3 may not. The stored value is read on each check, so a changed setting applies
    /// at once.
    /// </summary>
    int FailLimit(AdType type, AdDetail item) =>
        item.mAdPlat == HuaweiNetwork ? 2 : DataHelper.GetInt(PoolKey("retryTimes_", type), 3);

    /// <summary>
    /// A unit that is in flight, ready or in the fail list is refused, which keeps the same unit
    /// from being requested twice at once. Banners skip the daily play test.
    /// </summary>
    internal bool checkCanLoad(AdType type, AdDetail item)
    {
        if (type != AdType.Banner && !AdHelper.Instance.isPushItemHasPlayTimeToday(item)) return false;
        if (isInFailList(type, item) || isInLoadings(type, item) || isInReadyList(type, item)) return false;
        return getLoadFailTimes(item) < FailLimit(type, item);
    }

    /// <summary>
    /// Null means the pool is missing or empty, while an empty list means it has units but none may
    /// load now. startLoad treats both alike.
    /// </summary>
    public override List<AdDetail>? getNextLoadItems(AdType type)
    {
        var pool = PoolOf(type);
        if (pool == null || pool.Count == 0) return null;
        int batch = DataHelper.GetInt(PoolKey("batchSize_", type), 3);
        var result = new List<AdDetail>();
        foreach (var item in pool)
        {
            if (!checkCanLoad(type, item)) continue;
            result.Add(item);
            // The size is tested after the add, so even a batch size of 0 yields one unit. With
            // size 3 and units A, B, C, D where B is loading, the batch is A, C, D.
            if (result.Count >= batch) break;
        }
        if (result.Count > 0) LogHelper.logI(type.Name() + " 存在可请求广告 " + result[0].mAdUnitID);
        else LogHelper.logI(type.Name() + " 广告池暂时没有可以缓存的广告");
        return result;
    }

    /// <summary>
    /// Returns the head of the ready list without removing it; the unit leaves later, through
    /// RemoveReady.
    /// </summary>
    public override AdDetail? getNextReadyAd(AdType type) =>
        Readys.TryGetValue(type, out var l) && l.Count > 0 ? l[0] : null;

    public override bool NeedCacheNext(AdType type)
    {
        var pool = PoolOf(type);
        if (pool == null || pool.Count == 0) return false;
        int count = CountOf(Readys, type) + CountOf(Loadings, type);
        // Two ready plus one loading make 3, so no more are needed; one of each makes 2, so a load
        // may start. The batch is not cut to the gap, so with size 3 that second case can end at
        // 5.
        return type is AdType.OpenScreen or AdType.Banner ? count == 0 : count < CacheTarget;
    }

    public override bool CheckCanLoadAd(AdType type)
    {
        var pool = PoolOf(type);
        if (pool == null) return false;
        foreach (var item in pool)
            if (checkCanLoad(type, item)) return true;
        return false;
    }

    public override void printStatus(AdType type)
    {
        // Leaves early so that no status text is built while logging is off.
        if (!LogHelper.openLog) return;
        var name = type.Name();
        var lines = new List<string> { "", "", "", string.Format(">>>>>>>>>> 广告池 {0} 的当前状态开始 <<<<<<<<<<", name) };
        var pool = PoolOf(type);
        if (pool == null || pool.Count == 0)
        {
            lines.Add(string.Format("广告池 {0}没有广告配置数据", name));
        }
        else
        {
            foreach (var d in pool)
            {
                var ecpm = d.mAdUnitECPM.ToString(CultureInfo.InvariantCulture);
                if (isInReadyList(type, d)) lines.Add(string.Format("[{0}, {1}, {2}] 缓存成功", d.mAdPlat, d.mAdUnitID, ecpm));
                else if (isInLoadings(type, d)) lines.Add(string.Format("[{0}, {1}, {2}] 缓存中", d.mAdPlat, d.mAdUnitID, ecpm));
                else lines.Add(string.Format("[{0}, {1}, {2}] 失败: {3}, 失败列表? {4}", d.mAdPlat, d.mAdUnitID, ecpm, getLoadFailTimes(d), isInFailList(type, d)));
            }
            if (CountOf(Readys, type) == 0) lines.Add(string.Format("广告池{0}没有加载好的广告位", name));
            lines.Add(string.Format(">>>>>>>>>> 广告池 {0} 的当前状态结束 <<<<<<<<<<", name));
            lines.AddRange(["", "", ""]);
        }
        foreach (var l in lines) LogHelper.logI(l);
    }
}
