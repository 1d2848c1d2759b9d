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

/// <summary>Places one trap of kind 3 that travels along a path and back, end to end in five seconds.</summary>
public class Trap03Util : OneTrapUtil
{
    public Spline? controller;
    internal float speed = 0.2f;

    public override int Kind => 3;

    public override void Init(string _tag)
    {
        var obj = Take(_tag);
        if (obj == null) return;
        trap = obj;
        controller?.Prepare(true);
        // On the path at once, so the trap never shows where the pool keeps it.
        Follow();
        if (controller != null) obj.Transform.Rotation = controller.GetRotation(Fraction());
        obj.SetActive(true);
    }

    float Fraction() => TrackMath.PingPong(Time.GameTime * speed, 1f);

    void Follow()
    {
        if (trap != null && controller != null) trap.Transform.Position = controller.GetPosition(Fraction());
    }

    protected override void Update() => Follow();
}
