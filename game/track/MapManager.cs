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
/// Builds the course one street at a time where the player's branch ends, and recycles the street
/// before last, so that at most two streets with their sides exist.
/// </summary>
public class MapManager : Behaviour
{
    public static MapManager? self;

    public Transform? startPoint;
    public List<NewRoadInfo> roadInfos = new();
    public List<GameObject> curRoads = new();

    public GameObject? _roadObj;
    public StreetUtil? _roadSu;
    public RoadUtil? _ru;
    public string _name = "";
    public int _index;
    public StreetUtil? _su;
    public Vector3 _newLocation;
    public Quaternion _newRot = Quaternion.Identity;

    readonly List<StreetBuild> _builds = new();

    /// <summary>Streets placed since the course began and streets recycled, for the soak's figures.</summary>
    public int StreetsBuilt { get; private set; }
    public int StreetsRecycled { get; private set; }

    /// <summary>A build holds the plan list and the scratch fields; the others wait for it.</summary>
    public bool Building { get; internal set; }

    protected override void Awake()
    {
        self = this;
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    protected override void Start()
    {
        var pool = ObjectPool.self;
        var plan = RoadManager.self;
        if (pool == null || plan == null) return;
        pool.Reserve(PoolStock.MostAtOnce(plan));
        pool.ReserveFromCopies(copyOf =>
        {
            var content = PoolStock.ContentAtOnce(plan, copyOf);
            // The grid cells two streets with their content can cover, made room for now.
            GameObject.World.FindSystem<PhysicsWorld>()?.ReserveCells(PoolStock.CellsAtOnce(plan, copyOf, pool.CellsOf));
            return content;
        });
    }

    public void StartInitRoads()
    {
        RoadManager.self?.reset();
        RoadManager.self?.Recycle(roadInfos);
        roadInfos.Clear();
        // A restart in the middle of a build ends that build; its pieces are already on record and get recycled.
        StopAllCoroutines();
        Building = false;
        Run(Vector3.Zero, Quaternion.Identity, newCourse: true);
    }

    /// <summary>Starts a build on a build object and routine handle that are free, made only when none is.</summary>
    void Run(Vector3 location, Quaternion rotation, bool newCourse)
    {
        StreetBuild? build = null;
        foreach (var b in _builds)
            if (!b.Busy) { build = b; break; }
        if (build == null) _builds.Add(build = new StreetBuild(this));
        build.Routine = StartCoroutine(build.Begin(location, rotation, newCourse), build.Routine);
    }

    /// <summary>A new street's junction is placed: it is on record from now on.</summary>
    internal void Placed(GameObject junction)
    {
        curRoads.Add(junction);
        StreetsBuilt++;
    }

    /// <summary>The oldest street's sides are back in the pool: its junction follows.</summary>
    internal void EndRecycle(GameObject street)
    {
        curRoads.Remove(street);
        if (ObjectPool.self != null) ObjectPool.self.addObject(street); else street.SetActive(false);
        StreetsRecycled++;
    }

    /// <summary>The player passed the exit trigger of a street: build the next street at the end of that side.</summary>
    public void TriggerEnd(GameObject exitTrigger)
    {
        var col = exitTrigger.GetComponent<Collider>();
        if (col != null) col.Enabled = false;
        var startRoad = Player.self?.startRoad;
        if (startRoad != null && startRoad.ActiveSelf) startRoad.SetActive(false);

        _name = exitTrigger.Name;
        if (_name.Length <= 3 || !int.TryParse(_name.AsSpan(3), out _index))
        {
            Log.Warning($"Exit trigger '{_name}' carries no exit number; ignored.");
            return;
        }
        var root = exitTrigger.Transform;
        while (root.Parent != null) root = root.Parent;
        _su = root.GameObject.GetComponent<StreetUtil>();
        if (_su == null || _su.IsTriggered() || !_su.isStreet) return;
        _su.TriggerRoad(_index);
        _newLocation = _su.GetEndLocation();
        _newRot = _su.GetEndRotation();
        Run(_newLocation, _newRot, newCourse: false);
    }

    /// <summary>True while a street is being built or the course is being rebuilt.</summary>
    public bool IsBuilding
    {
        get
        {
            if (Building) return true;
            foreach (var b in _builds) if (b.Busy) return true;
            return false;
        }
    }
}
