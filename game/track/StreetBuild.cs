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
/// One build of the street builder as a reusable routine body: recycle the oldest street when two
/// stand, plan the next street, lay its junction and fill it over the frames after, then lay both sides;
/// for a new course, first recycle every street and build at the start point. The builder keeps a few
/// of these and their routine handles, so building a street makes nothing new.
/// </summary>
public sealed class StreetBuild : IEnumerator
{
    enum Step { Defer, RecycleAll, Wait, Plan, FillJunction, Lay, Recycle, Done }

    readonly MapManager _map;
    Step _step, _afterRecycle;
    Vector3 _location;
    Quaternion _rotation;
    NewRoadInfo? _junction;
    GameObject? _junctionObj;
    StreetUtil? _street;
    RoadUtil? _own;
    int _stage;
    GameObject? _recycling;
    StreetUtil? _recyclingSu;

    public StreetBuild(MapManager map) => _map = map;

    /// <summary>Handle of the routine running this build, kept to start the next build on.</summary>
    public Routine? Routine { get; set; }

    /// <summary>True until the build has finished or its routine was stopped.</summary>
    public bool Busy => Routine != null && !Routine.IsDone;

    /// <summary>Sets up a build of the street at (location, rotation), or of a new course from the start point.</summary>
    public StreetBuild Begin(Vector3 location, Quaternion rotation, bool newCourse)
    {
        _location = location;
        _rotation = rotation;
        // A street end is passed inside the runner's physics step; the build begins the frame after, so
        // that frame does not also give back the first piece of the oldest street (up to 0.7 ms).
        _step = newCourse ? Step.RecycleAll : Step.Defer;
        _junction = null;
        _junctionObj = null;
        _street = null;
        _own = null;
        _recycling = null;
        _recyclingSu = null;
        return this;
    }

    public object? Current => null;

    public void Reset() => throw new NotSupportedException();

    public bool MoveNext()
    {
        var map = _map;
        while (true)
        {
            switch (_step)
            {
                case Step.Defer:
                    _step = Step.Wait;
                    return true;
                case Step.RecycleAll:
                    if (map.curRoads.Count > 0) { BeginRecycle(Step.RecycleAll); continue; }
                    _location = map.startPoint != null ? map.startPoint.Position : Vector3.Zero;
                    _rotation = map.startPoint != null ? map.startPoint.Rotation : Quaternion.Identity;
                    _step = Step.Wait;
                    continue;
                case Step.Wait:
                    // Builds run one after another; they share the plan list and the scratch fields.
                    if (map.Building) return true;
                    map.Building = true;
                    if (map.curRoads.Count > 1) { BeginRecycle(Step.Plan); continue; }
                    _step = Step.Plan;
                    continue;
                case Step.Plan:
                    if (!Plan()) return Finish();
                    _stage = 0;
                    _step = Step.FillJunction;
                    if (_own == null) { _step = Step.Lay; continue; }
                    return true;
                case Step.FillJunction:
                    if (!_junctionObj!.ActiveInHierarchy) { _step = Step.Lay; continue; }
                    _own!.Fill(_junction!, _stage++);
                    if (_stage < RoadUtil.FillStages) return true;
                    _step = Step.Lay;
                    continue;
                case Step.Lay:
                    if (_street!.LayStep()) return true;
                    return Finish();
                case Step.Recycle:
                    if (_recyclingSu != null && _recyclingSu.RecycleStep()) return true;
                    map.EndRecycle(_recycling!);
                    _recycling = null;
                    _step = _afterRecycle;
                    continue;
                default:
                    return false;
            }
        }
    }

    void BeginRecycle(Step then)
    {
        _recycling = _map.curRoads[0];
        _recyclingSu = _recycling.GetComponent<StreetUtil>();
        _recyclingSu?.BeginRecycling();
        _afterRecycle = then;
        _step = Step.Recycle;
    }

    // The plan and the junction; false when there is no street to lay.
    bool Plan()
    {
        var map = _map;
        var planner = RoadManager.self;
        planner?.Recycle(map.roadInfos);
        map.roadInfos.Clear();
        if (planner == null)
        {
            Log.Error("No road planner in the scene; the course cannot be built.");
            return false;
        }
        planner.generateNextRoad(map.roadInfos);
        if (map.roadInfos.Count == 0) return false;
        _junction = map.roadInfos[0];
        map.roadInfos.RemoveAt(0);
        map._roadObj = RoadUtil.Take(_junction, _location, _rotation);
        map._roadSu = map._roadObj?.GetComponent<StreetUtil>();
        if (map._roadObj == null || map._roadSu == null)
        {
            if (map._roadObj != null)
            {
                Log.Error($"Street piece '{_junction.Tag}' has no StreetUtil; the course ends here.");
                ObjectPool.self?.addObject(map._roadObj);
            }
            planner.Recycle(map.roadInfos);
            return false;
        }
        map._ru = map._roadSu.myRoadUtil;
        // On record before it is filled, so a restart meanwhile recycles it.
        map.Placed(map._roadObj);
        _junctionObj = map._roadObj;
        _street = map._roadSu;
        _own = _junctionObj.GetComponent<RoadUtil>();
        _street.BeginLaying(map.roadInfos);
        return true;
    }

    bool Finish()
    {
        var planner = RoadManager.self;
        if (planner != null)
        {
            planner.Recycle(_map.roadInfos);
            if (_junction != null) planner.Recycle(_junction);
        }
        _map.roadInfos.Clear();
        _junction = null;
        _junctionObj = null;
        _street = null;
        _map.Building = false;
        _step = Step.Done;
        return false;
    }
}
