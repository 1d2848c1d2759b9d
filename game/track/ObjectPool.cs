using System.Collections;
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

namespace Frostline.Game.track;

/// <summary>
/// Keeps every course object that is not on the road, filed by its name (the tag), first in first out.
/// Objects are made only while pre-filling and when a tag runs dry; none is ever destroyed.
/// </summary>
public class ObjectPool : Behaviour
{
    public static ObjectPool? self;

    public GameObject[] templates = [];
    public GameObject? coinTemplate;
    /// <summary>How many crystals the pre-fill makes.</summary>
    public int coinPrefill = 100;

    public Dictionary<string, List<GameObject>> dics = new(StringComparer.Ordinal);
    public Vector3 initLocation;
    public List<GameObject>? tmpList;
    public Transform? trans;

    readonly Dictionary<string, int> _made = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> _reserve = new(StringComparer.Ordinal);
    readonly Dictionary<string, GameObject> _first = new(StringComparer.Ordinal);
    Func<Func<string, GameObject?>, IReadOnlyDictionary<string, int>>? _boundFromCopies;
    bool _templatesMade;
    Routine? _filling;

    protected override void Awake()
    {
        self = this;
        dics = new Dictionary<string, List<GameObject>>(StringComparer.Ordinal);
        initLocation = Vector3.One * 1000f;
        trans = Transform;
    }

    // Routines can only start once the behaviour runs, which is after Awake.
    protected override void Start()
    {
        _filling = StartCoroutine(initObjects());
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    IEnumerator initObjects()
    {
        for (int i = 0; i < templates.Length; i++)
        {
            var copy = MakeCopy(templates[i]);
            yield return null;
            if (copy != null) Stock(copy);
        }
        _templatesMade = true;
        if (_boundFromCopies != null) Reserve(_boundFromCopies(FirstCopyOf));
        for (int i = 0; coinTemplate != null && i < coinPrefill; i++)
        {
            var copy = MakeCopy(coinTemplate);
            yield return null;
            if (copy != null) Stock(copy);
        }
        var e = TopUp();
        while (e.MoveNext()) yield return e.Current;
    }

    // As many of each tag as were reserved: one copy a frame during a run, as many as fit in
    // MenuBudgetMs a frame while the player is in the menus, so the pool is usually full before the
    // first run. A tag asked for before is served by the fallback copy as usual, which counts towards
    // its reserve. Each copy is filed the frame after it is made, as in the pre-fill.
    IEnumerator TopUp()
    {
        for (int i = 0; i < templates.Length; i++)
        {
            var template = templates[i];
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            while (_made.GetValueOrDefault(template.Name) < _reserve.GetValueOrDefault(template.Name))
            {
                _batch.Clear();
                do
                {
                    var copy = MakeCopy(template);
                    if (copy == null) break;
                    _batch.Add(copy);
                }
                while (InMenus && _made.GetValueOrDefault(template.Name) < _reserve.GetValueOrDefault(template.Name)
                    && System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < MenuBudgetMs);
                if (_batch.Count == 0) break;
                yield return null;
                // Filing wakes each copy: it counts towards this frame's budget too.
                start = System.Diagnostics.Stopwatch.GetTimestamp();
                foreach (var copy in _batch) Stock(copy);
                _batch.Clear();
            }
        }
        // Waited for apart, so a reserve asked for meanwhile still finds the top-up done and starts another.
        if (s_collected == 0 && !_collectWaiting) { _collectWaiting = true; StartCoroutine(CollectWhenIdle()); }
    }

    bool _collectWaiting;

    IEnumerator CollectWhenIdle()
    {
        // Start-up leaves tens of megabytes of garbage and young objects among the pool's copies; collected
        // now, while nobody runs (the menus, a death, the pause), they do not make a collection of 25-55 ms
        // in some frame of a run long after. Waits for such a moment rather than stall a run.
        // Once per process: the pool of a later scene starts from a clean heap already.
        while (Player.self != null && Player.self.m_playerState == PlayerState.normal) yield return null;
        if (Interlocked.Exchange(ref s_collected, 1) != 0) yield break;
        // In the background where the runtime can: the menu frame pays 30 ms at most, a blocking one 45-83.
        System.GC.Collect(2, System.GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>Milliseconds a frame the top-up may spend making copies while the player is in the menus.</summary>
    public const double MenuBudgetMs = 2.0;

    readonly List<GameObject> _batch = new();

    /// <summary>The player is there and not running: the menus, the fail screen, the pause.</summary>
    static bool InMenus => Player.self is { } p && p.m_playerState != PlayerState.normal;

    /// <summary>True once every reserved copy is made.</summary>
    public bool IsFull
    {
        get
        {
            foreach (var (tag, n) in _reserve)
                if (_made.GetValueOrDefault(tag) < n && Array.Exists(templates, t => t.Name == tag)) return false;
            return _templatesMade;
        }
    }

    static int s_collected;

    /// <summary>
    /// Asks the pre-fill to make, in time, as many copies of each tag as can be out at once, so the stock
    /// stops growing early instead of creeping up whenever a rare combination first needs one more.
    /// </summary>
    public void Reserve(IReadOnlyDictionary<string, int> copiesByTag)
    {
        foreach (var (tag, n) in copiesByTag)
            if (n > _reserve.GetValueOrDefault(tag)) _reserve[tag] = n;
        // Reserved after the pre-fill ended: top up again.
        if (_filling != null && _filling.IsDone && IsActiveAndEnabled) _filling = StartCoroutine(TopUp());
    }

    /// <summary>
    /// Reserves what can only be read from made copies (what a piece can carry), once every template has
    /// its first copy; at once when they are already made.
    /// </summary>
    public void ReserveFromCopies(Func<Func<string, GameObject?>, IReadOnlyDictionary<string, int>> bound)
    {
        if (_templatesMade) Reserve(bound(FirstCopyOf));
        else _boundFromCopies = bound;
    }

    /// <summary>The first copy made of a tag (idle or out on the course), to read what such an object holds; null before one is made.</summary>
    public GameObject? FirstCopyOf(string tag) => _first.GetValueOrDefault(tag);

    /// <summary>Copies made of one tag so far, by the pre-fill and on demand.</summary>
    public int MadeOf(string tag) => _made.GetValueOrDefault(tag);

    /// <summary>Copies made so far, by tag.</summary>
    public IReadOnlyDictionary<string, int> Made => _made;

    GameObject? MakeCopy(GameObject template)
    {
        var copy = PrefabLibrary.Instantiate(template);
        if (copy == null) return null;
        copy.Name = template.Name;
        _made[template.Name] = _made.GetValueOrDefault(template.Name) + 1;
        _first.TryAdd(template.Name, copy);
        copy.Transform.Position = initLocation;
        copy.Transform.Rotation = Quaternion.Identity;
        return copy;
    }

    /// <summary>
    /// Files a copy made ahead of need, after switching it on and off once where it is parked: what its
    /// behaviours do when they first wake (building parts, sizing their lists, the first compile of
    /// their code) then happens here, one copy a frame, instead of in the frame that first lays it.
    /// </summary>
    void Stock(GameObject copy)
    {
        var physics = GameObject.World.FindSystem<PhysicsWorld>();
        int before = physics?.GridCellCount ?? 0;
        copy.SetActive(true);
        // Parked alone, the copy's colliders cover cells of their own: how much of the grid such a copy takes.
        if (physics != null) _cellsOf[copy.Name] = Math.Max(_cellsOf.GetValueOrDefault(copy.Name), physics.GridCellCount - before);
        addObject(copy);
    }

    readonly Dictionary<string, int> _cellsOf = new(StringComparer.Ordinal);

    /// <summary>Physics grid cells a copy of the tag covered when it was woken in the pre-fill; 0 when not known.</summary>
    public int CellsOf(string tag) => _cellsOf.GetValueOrDefault(tag);

    /// <summary>An idle object of the tag (inactive, no parent), a fresh copy of its template, or null.</summary>
    public GameObject? getObject(string tag)
    {
        if (dics.TryGetValue(tag, out tmpList) && tmpList.Count > 0)
        {
            var obj = tmpList[0];
            tmpList.RemoveAt(0);
            obj.Transform.SetParent(null, true);
            return obj;
        }
        for (int i = 0; i < templates.Length; i++)
        {
            if (templates[i].Name != tag) continue;
            var copy = MakeCopy(templates[i]);
            copy?.SetActive(false);
            return copy;
        }
        return null;
    }

    /// <summary>Takes an object back, filed under its own name; it becomes inactive and is parked.</summary>
    public void addObject(GameObject obj)
    {
        obj.SetActive(false);
        obj.Transform.Position = initLocation;
        obj.Transform.SetParent(trans, true);
        if (!dics.TryGetValue(obj.Name, out tmpList))
        {
            tmpList = new List<GameObject>();
            dics[obj.Name] = tmpList;
        }
        tmpList.Add(obj);
    }

    /// <summary>Idle objects of one tag.</summary>
    public int StockOf(string tag) => dics.TryGetValue(tag, out var l) ? l.Count : 0;
}
