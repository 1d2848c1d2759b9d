using System.Collections;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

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

    bool _building;
    Routine? _init;

    /// <summary>Streets placed since the course began and streets recycled, for the soak's figures.</summary>
    public int StreetsBuilt { get; private set; }
    public int StreetsRecycled { get; private set; }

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
        pool.ReserveFromCopies(copyOf => PoolStock.ContentAtOnce(plan, copyOf));
    }

    public void StartInitRoads()
    {
        RoadManager.self?.reset();
        roadInfos.Clear();
        // A restart in the middle of a build ends that build; its pieces are already on record and get recycled.
        StopAllCoroutines();
        _building = false;
        _init = StartCoroutine(initRoads());
    }

    IEnumerator initRoads()
    {
        while (curRoads.Count > 0)
        {
            var e = RecycleOldest();
            while (e.MoveNext()) yield return e.Current;
        }
        var p = startPoint != null ? startPoint.Position : Vector3.Zero;
        var q = startPoint != null ? startPoint.Rotation : Quaternion.Identity;
        var c = createRoad(p, q);
        while (c.MoveNext()) yield return c.Current;
    }

    IEnumerator RecycleOldest()
    {
        var street = curRoads[0];
        var su = street.GetComponent<StreetUtil>();
        if (su != null)
        {
            var e = su.recycleRoads();
            while (e.MoveNext()) yield return e.Current;
        }
        curRoads.Remove(street);
        if (ObjectPool.self != null) ObjectPool.self.addObject(street); else street.SetActive(false);
        StreetsRecycled++;
    }

    IEnumerator createRoad(Vector3 location, Quaternion rotation)
    {
        // Builds run one after another; they share the plan list and the scratch fields.
        while (_building) yield return null;
        _building = true;
        if (curRoads.Count > 1)
        {
            var e = RecycleOldest();
            while (e.MoveNext()) yield return e.Current;
        }
        roadInfos.Clear();
        if (RoadManager.self == null)
        {
            Log.Error("No road planner in the scene; the course cannot be built.");
            _building = false;
            yield break;
        }
        RoadManager.self.generateNextRoad(roadInfos);
        if (roadInfos.Count == 0)
        {
            _building = false;
            yield break;
        }
        var junction = roadInfos[0];
        roadInfos.RemoveAt(0);
        _roadObj = RoadUtil.Take(junction, location, rotation);
        _roadSu = _roadObj?.GetComponent<StreetUtil>();
        if (_roadObj == null || _roadSu == null)
        {
            if (_roadObj != null)
            {
                Log.Error($"Street piece '{junction.Tag}' has no StreetUtil; the course ends here.");
                ObjectPool.self?.addObject(_roadObj);
            }
            roadInfos.Clear();
            _building = false;
            yield break;
        }
        _ru = _roadSu.myRoadUtil;
        curRoads.Add(_roadObj);
        StreetsBuilt++;
        // On record before it is filled, so a restart meanwhile recycles it.
        var own = _roadObj.GetComponent<RoadUtil>();
        for (int stage = 0; own != null && stage < RoadUtil.FillStages; stage++)
        {
            yield return null;
            if (!_roadObj.ActiveInHierarchy) break;
            own.Fill(junction, stage);
        }
        var lay = _roadSu.createNextRoad(roadInfos);
        while (lay.MoveNext()) yield return lay.Current;
        roadInfos.Clear();
        _building = false;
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
        StartCoroutine(createRoad(_newLocation, _newRot));
    }

    /// <summary>True while a street is being built or the course is being rebuilt.</summary>
    public bool IsBuilding => _building || (_init != null && !_init.IsDone);
}
