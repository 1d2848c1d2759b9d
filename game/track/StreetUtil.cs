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

/// <summary>On every junction piece: lays the planned pieces behind each exit and takes them back.</summary>
public class StreetUtil : Behaviour
{
    public RoadUtil? myRoadUtil;
    public Transform? side1;
    public Transform? side2;
    public RoadUtil? curRoadUtil;
    // Room for the longest side (a level change: two connectors and the new level's first pattern),
    // so no copy of a junction grows its lists when it first carries a long street.
    public List<GameObject> roads1 = new(8);
    public List<GameObject> roads2 = new(8);
    public List<GameObject>? curRoads;
    public bool isStreet;

    // Where laying or recycling stands, so the street builder can run either step by step without
    // a new routine per street.
    List<NewRoadInfo>? _infos;
    int _layPhase, _layIndex, _fillStage, _recyclePhase;
    Vector3 _p;
    Quaternion _q;
    GameObject? _laid;
    RoadUtil? _laidUtil;

    public IEnumerator createNextRoad(List<NewRoadInfo> infos)
    {
        BeginLaying(infos);
        while (LayStep()) yield return null;
    }

    /// <summary>Sets up <see cref="LayStep"/> to lay <paramref name="infos"/> behind each exit.</summary>
    public void BeginLaying(List<NewRoadInfo> infos)
    {
        _infos = infos;
        _layPhase = 0;
    }

    /// <summary>
    /// Does the next frame's share of laying: the street is marked, then each piece behind exit 1 and then
    /// exit 2 is laid and filled over the frames after it. True while a frame must pass before the next step.
    /// </summary>
    public bool LayStep()
    {
        while (true)
        {
            switch (_layPhase)
            {
                case 0:
                    isStreet = true;
                    _layPhase = 1;
                    return true;
                case 1:
                case 3:
                    // The start of a side: 1 for exit 1, 3 for exit 2.
                    var side = _layPhase == 1 ? side1 : side2;
                    if (side == null) { _layPhase += 2; continue; }
                    _p = side.Position;
                    _q = side.Rotation;
                    _layIndex = 0;
                    _layPhase++;
                    continue;
                case 2:
                case 4:
                    // Laying the pieces of a side; each is filled over the frames after it.
                    if (_laid != null)
                    {
                        // A piece given back meanwhile (a restart) is not filled in the pool.
                        if (_fillStage < RoadUtil.FillStages && _laidUtil != null && _laid.ActiveInHierarchy)
                        {
                            _laidUtil.Fill(_infos![_layIndex], _fillStage++);
                            return true;
                        }
                        _laid = null;
                        _layIndex++;
                    }
                    if (_infos == null || _layIndex >= _infos.Count) { _layPhase++; continue; }
                    var obj = RoadUtil.Take(_infos[_layIndex], _p, _q);
                    if (obj == null)
                    {
                        _layIndex++;
                        return true;
                    }
                    curRoadUtil = obj.GetComponent<RoadUtil>();
                    _p = curRoadUtil!.getNextPosition();
                    _q = curRoadUtil.getNextRotation();
                    (_layPhase == 2 ? roads1 : roads2).Add(obj);
                    _laid = obj;
                    _laidUtil = curRoadUtil;
                    _fillStage = 0;
                    return true;
                default:
                    _infos = null;
                    return false;
            }
        }
    }

    public IEnumerator recycleRoads()
    {
        BeginRecycling();
        while (RecycleStep()) yield return null;
    }

    /// <summary>Marks the street as no longer in use and sets up <see cref="RecycleStep"/>.</summary>
    public void BeginRecycling()
    {
        curRoads = null;
        isStreet = false;
        _laid = null;
        _recyclePhase = 0;
    }

    /// <summary>
    /// Gives the next piece back to the pool, exit 1's before exit 2's, one a frame, then waits one frame
    /// more. True while a frame must pass before the next step.
    /// </summary>
    public bool RecycleStep()
    {
        // Each piece leaves its list as it goes back, so an interrupted recycle never returns one twice.
        if (_recyclePhase == 0 && roads1.Count > 0) { Give(roads1); return true; }
        if (_recyclePhase <= 1 && roads2.Count > 0) { _recyclePhase = 1; Give(roads2); return true; }
        if (_recyclePhase <= 1) { _recyclePhase = 2; return true; }
        return false;
    }

    static void Give(List<GameObject> list)
    {
        var obj = list[0];
        list.RemoveAt(0);
        if (ObjectPool.self != null) ObjectPool.self.addObject(obj);
        else obj.SetActive(false);
    }

    /// <summary>Takes exit <paramref name="index"/>: 1 is the first side, any other number the second.</summary>
    public void TriggerRoad(int index)
    {
        curRoads = index == 1 ? roads1 : roads2;
        // A second exit without pieces would leave the course with no end to build at.
        if (curRoads.Count == 0 && roads1.Count > 0) curRoads = roads1;
    }

    public bool IsTriggered() => curRoads != null;

    public Vector3 GetEndLocation() => LastRoad()?.getNextPosition() ?? myRoadUtil?.getNextPosition() ?? Transform.Position;

    public Quaternion GetEndRotation() => LastRoad()?.getNextRotation() ?? myRoadUtil?.getNextRotation() ?? Transform.Rotation;

    RoadUtil? LastRoad() => curRoads != null && curRoads.Count > 0 ? curRoads[^1].GetComponent<RoadUtil>() : null;
}
