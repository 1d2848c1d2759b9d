using System.Globalization;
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
/// Fills a road piece with its content when it is laid (a crystal trail, a power-up or the treasure
/// piece, at most one trap) and gives all of it back to the pool when the piece is recycled.
/// </summary>
public class ObjectUtil : Behaviour
{
    public GameObject? coin;
    public GameObject? other;
    public GameObject? skill;
    public Transform[] item_pos = [];
    public Spline[] coinControllers = [];
    public int controllerCount;
    public GameObject?[] coins = [];
    /// <summary>
    /// Sizes coins in Awake and bounds the loop in ShowCoins, so raising it after Awake would run
    /// past the array. PoolStock reserves crystals by DefaultCoinCount, not by this field.
    /// </summary>
    public int coinCount = DefaultCoinCount;
    public const int DefaultCoinCount = 15;
    public bool shiftCoin;
    public int shiftWidth = 15;
    public GameObject? skillObj, treasureObj;
    public ITrapPlacer? trap01, trap02, trap03, trap04, trap05, trap06, trap07, trap08,
        trap09, trap10, trap11, trap12, trap13, trap14, trap15;
    /// <summary>
    /// Null or empty means the piece gets no trap. PoolStock.TrapsOn reads the same list to work
    /// out how many trap objects to reserve.
    /// </summary>
    public string[]? activeTrapTags;
    public string[] skillTags = ["magnet", "invincible"];

    protected override void Awake()
    {
        // Without a coin object the count stays 0 and ShowCoins returns at once.
        controllerCount = coin != null ? coin.Transform.ChildCount : 0;
        coinControllers = new Spline[controllerCount];
        for (int i = 0; i < controllerCount; i++) coinControllers[i] = coin!.Transform.GetChild(i).GameObject.GetComponent<Spline>()!;
        coins = new GameObject?[coinCount];
        if (skill != null && skill.Transform.ChildCount > 0)
        {
            item_pos = new Transform[skill.Transform.ChildCount];
            for (int i = 0; i < item_pos.Length; i++) item_pos[i] = skill.Transform.GetChild(i);
        }
        foreach (var placer in GetComponentsInChildren<ITrapPlacer>(true)) SetTrap(placer.Kind, placer);
    }

    protected override void OnEnable()
    {
        other?.SetActive(true);
    }

    protected override void OnDisable()
    {
        var pool = ObjectPool.self;
        for (int i = 0; i < coins.Length; i++)
        {
            if (coins[i] == null) continue;
            Give(pool, coins[i]!);
            // Cleared because the pool does not check for duplicates: returning one object twice
            // would file it twice and hand it to two pieces.
            coins[i] = null;
        }
        if (skillObj != null) { Give(pool, skillObj); skillObj = null; }
        if (treasureObj != null) { Give(pool, treasureObj); treasureObj = null; }
        // The drawn kind is not recorded, so every placer present is told to recycle.
        for (int k = 1; k <= 15; k++) GetTrap(k)?.Recycle();
    }

    /// <summary>
    /// The pool clears its static reference when destroyed; the object is then only switched off.
    /// </summary>
    static void Give(ObjectPool? pool, GameObject obj)
    {
        if (pool != null) pool.addObject(obj); else obj.SetActive(false);
    }

    /// <summary>Places a trail of crystals along one of the piece's paths, by chance; <paramref name="show"/> is not consulted.</summary>
    public void ShowCoins(bool show)
    {
        if (controllerCount <= 0) return;
        int a = Rng.Range(0, 100);
        int changes = RoadManager.self?.levelChangeCount ?? 1;
        // The chance of a trail grows with level changes: at 1, draws 0 to 48 lay nothing (49 in
        // 100); from 26 on the limit is negative and a trail is always tried.
        if (a <= 50 - 2 * changes) return;
        var path = coinControllers[Rng.Range(0, controllerCount)];
        if (path == null) return;
        path.Prepare(true);
        bool bonus = Player.self?.attribute?.ColorCrystal ?? false;
        float step = RoadManager.self?.m_step ?? 0f;
        int offset = 0;
        for (int i = 0; i < coinCount; i++)
        {
            // Progress shrinks the draw towards the rare end: the factor is 1 at step 0, 0.5 at
            // 1000 and stays at 0.3 from 1400. "item 04" needs a result below 1, so its share
            // rises from about 1% to 3.3%.
            string tag = bonus ? CrystalTag(Rng.Range(0f, 100f) * Math.Clamp(1f - 0.0005f * step, 0.3f, 1f)) : Crystal;
            var c = ObjectPool.self?.getObject(tag);
            coins[i] = c;
            if (c == null) continue;
            // Runs from 0 to 14/15 for 15 crystals, so none sits at the path's very end; without
            // the cast, integer division would put them all at 0.
            float f = (float)i / coinCount;
            c.Transform.Rotation = path.GetRotation(f);
            c.Transform.Position = path.GetPosition(f);
            if (shiftCoin)
            {
                // One sideways shift of -1, 0 or 1 widths holds for ten crystals: in a trail of
                // 15, the first ten share one and the last five another.
                if (i % 10 == 0) offset = Rng.Range(-1, 2);
                c.Transform.Position += c.Transform.Right * offset * shiftWidth;
            }
            c.SetActive(true);
        }
    }

    public const string Crystal = "item 01";

    // A treasure piece is named on every course: each name is made once.
    static readonly string?[] s_treasureTags = new string?[100];

    /// <summary>The pool tag of treasure piece <paramref name="n"/>: "item " and the number in two digits.</summary>
    public static string TreasureTag(int n)
    {
        // Numbers outside the cache are formatted on each call, so 100 gives "item 100" instead of
        // an index error.
        if (n < 0 || n >= s_treasureTags.Length) return string.Format(CultureInfo.InvariantCulture, "item {0:D2}", n);
        return s_treasureTags[n] ??= string.Format(CultureInfo.InvariantCulture, "item {0:D2}", n);
    }

    /// <summary>The crystal for a draw already scaled by the course's progress: the lower, the rarer.</summary>
    public static string CrystalTag(float r) => r < 1f ? "item 04" : r < 3f ? "item 03" : r < 6f ? "item 02" : Crystal;

    public void ShowSkill(bool show)
    {
        if (!show || skillTags.Length == 0 || item_pos.Length == 0) return;
        string tag = skillTags[Rng.Range(0, skillTags.Length)];
        var spot = item_pos[Rng.Range(0, item_pos.Length)];
        skillObj = PlaceAt(tag, spot);
    }

    public void ShowTreasure(bool show)
    {
        if (!show) return;
        Log.Info("show Treasure");
        int n = Rng.Range(1, TreasureItem.Count + 1);
        var daily = DailyOnLine.self;
        if (daily != null)
        {
            // Missions completed choose the piece: 0 takes the first index, 1 or 2 the second, 3
            // to 6 the third; above 6 the random number stands.
            int c = daily.DailyMissionComplete;
            if (c <= 0) n = daily.DailyMissionIndex1;
            else if (c <= 2) n = daily.DailyMissionIndex2;
            else if (c <= 6) n = daily.DailyMissionIndex3;
        }
        if (item_pos.Length == 0) return;
        string tag = TreasureTag(n);
        treasureObj = PlaceAt(tag, item_pos[Rng.Range(0, item_pos.Length)]);
    }

    public void ShowTrap()
    {
        if (activeTrapTags == null || activeTrapTags.Length == 0) return;
        int a = Rng.Range(0, 100);
        int changes = RoadManager.self?.levelChangeCount ?? 1;
        if (a < 30 - changes) return;
        string tag = activeTrapTags[Rng.Range(0, activeTrapTags.Length)];
        int k = TrapKind(tag);
        if (k >= 1 && k <= 15) GetTrap(k)?.Init(tag);
        KeepTrailOffTraps();
    }

    /// <summary>
    /// How far before a placed trap, in its lane, the trail is taken up (scene: the distance a runner
    /// covers at the level's top speed while it sees the trap and steers away). The trail was laid before
    /// the trap was drawn, so it knows nothing of it: a runner who follows the crystals must never be led
    /// into a trap, nor handed over to it too late to dodge.
    /// </summary>
    public float trailClearance = 15f;

    // The monster walks at the runner once awake: its reach is given this much more room across.
    const float MonsterStep = 1.2f;
    const float CrystalReach = 0.6f;

    static readonly List<GameObject> s_placed = new(16);
    static readonly Dictionary<GameObject, Collider[]> s_trapVolumes = new();

    /// <summary>Gives back every crystal of the trail that lies in a placed trap's danger or in its lane just before it.</summary>
    void KeepTrailOffTraps()
    {
        s_placed.Clear();
        for (int k = 1; k <= 15; k++) if (GetTrap(k) is TrapUtil placer) placer.CollectPlaced(s_placed);
        if (s_placed.Count == 0) return;
        var pool = ObjectPool.self;
        // Lanes run along the piece (a trap on a path faces along its path, not the road).
        var fwd = Transform.Forward with { Y = 0f };
        fwd = fwd.LengthSquared() > 1e-6f ? Vector3.Normalize(fwd) : Vector3.UnitZ;
        var right = new Vector3(fwd.Z, 0f, -fwd.X);
        foreach (var trap in s_placed)
        {
            if (!s_trapVolumes.TryGetValue(trap, out var volumes)) s_trapVolumes[trap] = volumes = DangerVolumes(trap);
            var path = GetTrap(3) is Trap03Util t3 && t3.trap == trap ? t3.controller : null;
            bool rolls = path != null;
            foreach (var col in volumes)
            {
                var b = col.Bounds;
                if (rolls)
                {
                    // A trap rolling along a path covers all of it.
                    var start = trap.Transform.Position;
                    for (int i = 0; i <= 8; i++) { var moved = b.Translated(path!.GetPosition(i / 8f) - start); b = b.Union(moved); }
                }
                float grow = col.GetComponent<Trap12Trigger>() != null ? MonsterStep : 0f;
                for (int i = 0; i < coins.Length; i++)
                {
                    var c = coins[i];
                    if (c == null || !c.ActiveSelf || !InTheWay(c.Transform.Position, b, trap.Transform.Position, fwd, right, grow)) continue;
                    Give(pool, c);
                    coins[i] = null;
                }
            }
        }
    }

    bool InTheWay(Vector3 p, Aabb b, Vector3 origin, Vector3 fwd, Vector3 right, float grow)
    {
        if (b.Min.Y > p.Y + 1f || b.Max.Y < p.Y - 1.5f) return false;
        var c = b.Center - origin;
        var h = b.Size * 0.5f;
        float along = Vector3.Dot(c, fwd), ext = MathF.Abs(fwd.X) * h.X + MathF.Abs(fwd.Z) * h.Z;
        float across = Vector3.Dot(c, right), lat = MathF.Abs(right.X) * h.X + MathF.Abs(right.Z) * h.Z + grow + CrystalReach;
        var d = p - origin;
        float a = Vector3.Dot(d, fwd), x = Vector3.Dot(d, right);
        return x > across - lat && x < across + lat && a > along - ext - trailClearance && a < along + ext + CrystalReach;
    }

    /// <summary>The trigger volumes of a trap object that hurt, kill or must be jumped or slid.</summary>
    static Collider[] DangerVolumes(GameObject trap)
    {
        var list = new List<Collider>();
        foreach (var col in trap.GetComponentsInChildren<Collider>(true))
        {
            if (!col.IsTrigger) continue;
            var go = col.GameObject;
            if (go.GetComponent<TrapTrigger>() != null || go.GetComponent<DeadTrigger>() != null || go.GetComponent<HurtTrigger>() != null
                || go.GetComponent<JumpTrigger>() != null || go.GetComponent<SlideTrigger>() != null || go.GetComponent<FallTrigger>() != null)
                list.Add(col);
        }
        return list.ToArray();
    }

    /// <summary>The kind named by the last two characters of a trap tag, or 0 when they are no number.</summary>
    public static int TrapKind(string tag)
    {
        if (tag.Length < 2) return 0;
        // NumberStyles.None accepts digits only, so a tag ending in "07" gives 7, while "-7" or "
        // 7" gives 0, which ShowTrap ignores.
        return int.TryParse(tag.AsSpan(tag.Length - 2), NumberStyles.None, null, out int k) ? k : 0;
    }

    /// <summary>
    /// Returns null when there is no pool or no such tag, leaving the caller nothing to recycle.
    /// The object is moved before it is activated, so it wakes at its spot and not where the pool
    /// parked it.
    /// </summary>
    GameObject? PlaceAt(string tag, Transform spot)
    {
        var obj = ObjectPool.self?.getObject(tag);
        if (obj == null) return null;
        obj.Transform.Rotation = spot.Rotation;
        obj.Transform.Position = spot.Position;
        obj.SetActive(true);
        return obj;
    }

    public ITrapPlacer? GetTrap(int kind) => kind switch
    {
        1 => trap01,
        2 => trap02,
        3 => trap03,
        4 => trap04,
        5 => trap05,
        6 => trap06,
        7 => trap07,
        8 => trap08,
        9 => trap09,
        10 => trap10,
        11 => trap11,
        12 => trap12,
        13 => trap13,
        14 => trap14,
        15 => trap15,
        _ => null,
    };

    /// <summary>
    /// A later placer of the same kind replaces an earlier one, and PoolStock.TrapsOn counts on
    /// that; kinds outside 1 to 15 are dropped.
    /// </summary>
    void SetTrap(int kind, ITrapPlacer placer)
    {
        switch (kind)
        {
            case 1: trap01 = placer; break;
            case 2: trap02 = placer; break;
            case 3: trap03 = placer; break;
            case 4: trap04 = placer; break;
            case 5: trap05 = placer; break;
            case 6: trap06 = placer; break;
            case 7: trap07 = placer; break;
            case 8: trap08 = placer; break;
            case 9: trap09 = placer; break;
            case 10: trap10 = placer; break;
            case 11: trap11 = placer; break;
            case 12: trap12 = placer; break;
            case 13: trap13 = placer; break;
            case 14: trap14 = placer; break;
            case 15: trap15 = placer; break;
        }
    }
}
