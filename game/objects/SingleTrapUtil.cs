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

/// <summary>A placer that puts one trap on one spot drawn at random.</summary>
public abstract class SingleTrapUtil : OneTrapUtil
{
    public override void Init(string _tag)
    {
        if (len <= 0) return;
        int index = Rng.Range(0, len);
        var obj = Take(TakesTag(_tag));
        if (obj == null) return;
        trap = obj;
        var spot = positions[index];
        obj.Transform.Position = spot.Position;
        Prepare(obj);
        obj.Transform.Rotation = spot.Rotation;
        obj.SetActive(true);
    }

    /// <summary>Runs after the trap stands at its spot and before it takes the spot's rotation.</summary>
    protected virtual void Prepare(GameObject obj) { }
}
