using System.Collections;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>On every junction piece: lays the planned pieces behind each exit and takes them back.</summary>
public class StreetUtil : Behaviour
{
    public RoadUtil? myRoadUtil;
    public Transform? side1;
    public Transform? side2;
    public RoadUtil? curRoadUtil;
    public List<GameObject> roads1 = new();
    public List<GameObject> roads2 = new();
    public List<GameObject>? curRoads;
    public bool isStreet;

    public IEnumerator createNextRoad(List<NewRoadInfo> infos)
    {
        isStreet = true;
        yield return null;
        if (side1 != null)
        {
            var e = LaySide(infos, side1, roads1);
            while (e.MoveNext()) yield return e.Current;
        }
        if (side2 != null)
        {
            var e = LaySide(infos, side2, roads2);
            while (e.MoveNext()) yield return e.Current;
        }
    }

    IEnumerator LaySide(List<NewRoadInfo> infos, Transform side, List<GameObject> into)
    {
        Vector3 p = side.Position;
        Quaternion q = side.Rotation;
        for (int i = 0; i < infos.Count; i++)
        {
            var obj = RoadUtil.Take(infos[i], p, q);
            if (obj != null)
            {
                curRoadUtil = obj.GetComponent<RoadUtil>();
                p = curRoadUtil!.getNextPosition();
                q = curRoadUtil.getNextRotation();
                into.Add(obj);
            }
            yield return null;
            var u = curRoadUtil;
            for (int stage = 0; obj != null && u != null && stage < RoadUtil.FillStages; stage++)
            {
                // A piece given back meanwhile (a restart) is not filled in the pool.
                if (!obj.ActiveInHierarchy) break;
                u.Fill(infos[i], stage);
                yield return null;
            }
        }
    }

    public IEnumerator recycleRoads()
    {
        curRoads = null;
        isStreet = false;
        // Each piece leaves its list as it goes back, so an interrupted recycle never returns one twice.
        while (roads1.Count > 0)
        {
            Give(roads1);
            yield return null;
        }
        while (roads2.Count > 0)
        {
            Give(roads2);
            yield return null;
        }
        yield return null;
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
