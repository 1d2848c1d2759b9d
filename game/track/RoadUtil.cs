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

/// <summary>On every road piece: where it joins the previous piece, where the next one begins, and its content.</summary>
public class RoadUtil : Behaviour
{
    public Transform? m_start;
    public Transform? m_end;
    public ObjectUtil? objUtil;

    protected override void Awake()
    {
        objUtil = GetComponentInChildren<ObjectUtil>(true);
    }

    /// <summary>The position the piece must take so that its start marker lies at <paramref name="v"/>.</summary>
    public Vector3 translateToParentPosition(Vector3 v)
    {
        if (m_start == null) return v;
        return v - m_start.Position + Transform.Position;
    }

    public Vector3 getNextPosition() => m_end != null ? m_end.Position : Transform.Position;

    public Quaternion getNextRotation() => m_end != null ? m_end.Rotation : Transform.Rotation;

    public void ShowCoin(bool show) => objUtil?.ShowCoins(show);

    public void ShowSkill(bool show) => objUtil?.ShowSkill(show);

    public void ShowTreasure(bool show) => objUtil?.ShowTreasure(show);

    public void ShowTrap() => objUtil?.ShowTrap();

    /// <summary>How many frames' worth of filling a piece gets after it is laid: crystals; power-up and treasure; trap.</summary>
    public const int FillStages = 3;

    /// <summary>
    /// One stage of filling a laid piece, in the order crystals, power-up and treasure, trap. A big piece
    /// laid and filled in one frame took several milliseconds; spread this way no frame does much.
    /// </summary>
    public void Fill(NewRoadInfo r, int stage)
    {
        switch (stage)
        {
            case 0: ShowCoin(r.ShowCoin); break;
            case 1: ShowSkill(r.ShowSkill); ShowTreasure(r.ShowTreasure); break;
            default: ShowTrap(); break;
        }
    }

    /// <summary>
    /// Takes the record's piece from the pool, puts its start at (p, q), activates it and fills it.
    /// A tag the pool cannot produce is skipped with an error line instead of breaking the course.
    /// </summary>
    public static GameObject? Place(NewRoadInfo r, Vector3 p, Quaternion q)
    {
        var obj = Take(r, p, q);
        var u = obj?.GetComponent<RoadUtil>();
        if (u != null)
            for (int stage = 0; stage < FillStages; stage++) u.Fill(r, stage);
        return obj;
    }

    /// <summary>The record's piece from the pool, with its start at (p, q), active and still empty; null if there is none.</summary>
    public static GameObject? Take(NewRoadInfo r, Vector3 p, Quaternion q)
    {
        var pool = ObjectPool.self;
        var obj = pool?.getObject(r.Tag);
        if (obj == null)
        {
            Log.Error($"Road piece '{r.Tag}' is not in the pool; skipped.");
            return null;
        }
        var u = obj.GetComponent<RoadUtil>();
        if (u == null)
        {
            Log.Error($"Road piece '{r.Tag}' has no RoadUtil; skipped.");
            pool!.addObject(obj);
            return null;
        }
        obj.Transform.Rotation = q;
        obj.Transform.Position = u.translateToParentPosition(p);
        obj.SetActive(true);
        return obj;
    }
}
