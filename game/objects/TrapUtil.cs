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
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.objects;

/// <summary>
/// The placer of one trap kind on a road piece: owns the piece's candidate spots, takes traps of
/// its kind from the pool, puts them on the spots and gives them back when the piece is recycled.
/// </summary>
public abstract class TrapUtil : Behaviour, ITrapPlacer
{
    /// <summary>Candidate spots on the road piece; each gives a position and a rotation.</summary>
    public Transform[] positions = [];
    internal int len;

    public abstract int Kind { get; }

    protected override void Awake()
    {
        len = positions.Length;
    }

    public abstract void Init(string _tag);

    public abstract void Recycle();

    /// <summary>One trap per spot at most; read from the spots, so it holds before the placer first wakes.</summary>
    public virtual int MostPlaced => positions.Length;

    public virtual string TakesTag(string tag) => tag;

    /// <summary>Adds the traps this placer has on the road now to <paramref name="into"/>.</summary>
    public abstract void CollectPlaced(List<GameObject> into);

    /// <summary>A trap object of the tag from the pool (inactive), or null without a pool or a template.</summary>
    protected static GameObject? Take(string tag) => ObjectPool.self?.getObject(tag);

    protected static void Give(GameObject obj)
    {
        var pool = ObjectPool.self;
        if (pool != null) pool.addObject(obj);
        else obj.SetActive(false);
    }

    /// <summary>Puts a trap on a spot with the spot's position and rotation and switches it on.</summary>
    protected static void PlaceAt(GameObject trap, Transform spot)
    {
        trap.Transform.Position = spot.Position;
        trap.Transform.Rotation = spot.Rotation;
        trap.SetActive(true);
    }
}
