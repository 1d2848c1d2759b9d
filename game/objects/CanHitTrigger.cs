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

/// <summary>Arms or disarms wall-stall detection, and starts or ends a guided stretch along <see cref="spline"/>.</summary>
public class CanHitTrigger : Behaviour
{
    public bool canHit;
    public bool autoNavigation;
    public Spline? spline;
    float shift = 20f;

    /// <summary>The sideways play given to the guided stretch.</summary>
    public float Shift { get => shift; set => shift = value; }

    protected override void OnEnable()
    {
        // Ready before the character arrives: the piece has just been put in place.
        spline?.Prepare(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var p = CourseTrigger.PlayerFor(other);
        if (p == null) return;
        p.canHit = canHit;
        if (autoNavigation)
        {
            p.EnterNavi(true, spline, shift);
            if (smoothfollow.self != null) smoothfollow.self.targetShift = 0f;
        }
        else
        {
            p.autoNavigation = false;
        }
    }
}
