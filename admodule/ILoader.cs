/*
 * Tracks the state of ad units per pool for a concrete loader, which supplies the choice of what
 * to load or show next. AddLoading marks a unit as loading, and loadResult takes it out again and
 * either clears its failures or puts it in quarantine for a while. Ready units are entered
 * separately through addReady and leave through RemoveReady. Units are compared by identity, and
 * the methods that change the lists check for the main thread because the lists have no lock.
 */
namespace Frostline.AdModule;

/// <summary>The loader's per-pool view of every unit: which are ready, loading or in quarantine, and how often each failed.</summary>
public abstract class ILoader
{
    Dictionary<AdType, List<AdDetail>> _items = new();

    /// <summary>The loader's copy of the pools, refilled from the pools whenever it holds none.</summary>
    public Dictionary<AdType, List<AdDetail>> Items
    {
        get
        {
            if (_items.Count == 0) _items = PushDataManager.copyAds();
            return _items;
        }
    }

    public readonly Dictionary<AdType, List<AdDetail>> Readys = new();
    public readonly Dictionary<AdType, List<AdDetail>> Loadings = new();
    public readonly Dictionary<AdType, List<AdDetail>> Fails = new();
    public readonly Dictionary<string, int> LoadFailTimesMap = new();

    public abstract List<AdDetail>? getNextLoadItems(AdType type);
    public abstract AdDetail? getNextReadyAd(AdType type);
    public abstract bool NeedCacheNext(AdType type);
    public abstract bool CheckCanLoadAd(AdType type);
    public abstract void printStatus(AdType type);

    protected List<AdDetail>? PoolOf(AdType type) => Items.TryGetValue(type, out var l) ? l : null;

    /// <summary>
    /// Stores the new list in the map, so what a caller adds to the result is kept. The isIn...
    /// queries use TryGetValue and create nothing.
    /// </summary>
    protected static List<AdDetail> ListOf(Dictionary<AdType, List<AdDetail>> map, AdType type)
    {
        if (!map.TryGetValue(type, out var l)) map[type] = l = new List<AdDetail>();
        return l;
    }

    /// <summary>
    /// Counts belong to platform and unit id, not to the object or pool, so the same unit
    /// configured in two pools shares one failure count.
    /// </summary>
    static string FailKey(AdDetail d) => d.mAdPlat + "_" + d.mAdUnitID;

    public void addReady(AdType type, AdDetail? item)
    {
        if (item == null) return;
        MainThreadGuard.Check("addReady");
        // The daily limit may have been reached while the unit was loading, so it is checked again
        // here.
        if (!AdHelper.Instance.isPushItemHasPlayTimeToday(item)) return;
        var list = ListOf(Readys, type);
        if (!list.Contains(item)) list.Add(item);
        // Highest eCPM comes first. The sort is stable, so adding 1.5, 3 and another 1.5 gives 3
        // and then the two 1.5 units in order of arrival. The same list object is refilled, so
        // references to it stay valid.
        var sorted = list.OrderByDescending(d => d.mAdUnitECPM).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>Takes the unit out of the ready list; true when units remain ready.</summary>
    public bool RemoveReady(AdType type, AdDetail? item)
    {
        MainThreadGuard.Check("RemoveReady");
        var list = ListOf(Readys, type);
        if (item != null) list.Remove(item);
        return list.Count > 0;
    }

    public void AddLoading(AdType type, AdDetail item)
    {
        MainThreadGuard.Check("AddLoading");
        var list = ListOf(Loadings, type);
        if (!list.Contains(item)) list.Add(item);
    }

    public void loadResult(bool result, AdType type, AdDetail? item)
    {
        if (item == null) return;
        MainThreadGuard.Check("loadResult");
        ListOf(Loadings, type).Remove(item);
        var key = FailKey(item);
        if (result)
        {
            LoadFailTimesMap.Remove(key);
            LogHelper.logI("{0}, 加载成功[{1}, {2}]， 清除失败次数", key, type.Name(), item.mAdUnitType.Name());
            // RemoveAll is needed because each failure adds an entry without checking for an
            // earlier one.
            ListOf(Fails, type).RemoveAll(d => ReferenceEquals(d, item));
            return;
        }
        // The count grows with each failure and is cleared only by a success; the end of
        // quarantine leaves it alone.
        int count = getLoadFailTimes(item) + 1;
        LoadFailTimesMap[key] = count;
        LogHelper.logI("{0}, 加载失败[{1}, {2}]， 当前失败次数为: {3}", key, type.Name(), item.mAdUnitType.Name(), count);
        ListOf(Fails, type).Add(item);
        // Each failure starts its own timer, and each timer removes at most one entry. A
        // successful load may have cleared the list meanwhile, hence the Contains check.
        GHandler.WaitForMillSeconds(LoaderManager.QuarantineMs, () =>
        {
            var fails = ListOf(Fails, type);
            if (!fails.Contains(item)) return;
            MainThreadGuard.Check("quarantine end");
            LogHelper.logI("[{0}, {1}]失败30s, 被移除失败列表", item.mAdUnitType.Name(), item.mAdUnitID);
            fails.Remove(item);
        });
    }

    public bool isInLoadings(AdType type, AdDetail item) => Loadings.TryGetValue(type, out var l) && l.Contains(item);
    public bool isInFailList(AdType type, AdDetail item) => Fails.TryGetValue(type, out var l) && l.Contains(item);
    public bool isInReadyList(AdType type, AdDetail item) => Readys.TryGetValue(type, out var l) && l.Contains(item);
    public int getLoadFailTimes(AdDetail item) => LoadFailTimesMap.TryGetValue(FailKey(item), out var n) ? n : 0;

    protected int CountOf(Dictionary<AdType, List<AdDetail>> map, AdType type) => map.TryGetValue(type, out var l) ? l.Count : 0;
}
