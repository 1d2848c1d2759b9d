/*
 * Holds a stake upright until Active is called, then drives its tilt from an angle that grows with
 * frame time. Enabling puts it back upright and asleep, so each showing needs a new Active call.
 * Update folds the growing angle into a swing through TrackMath.PingPong.
 */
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

/// <summary>A stake that, once woken, tips over about its local x axis to -180 degrees and back, again and again.</summary>
public class StubControl : Behaviour, IStubController
{
    /// <summary>
    /// Degrees per second: 180 degrees take 1.8 seconds, a full swing there and back 3.6.
    /// </summary>
    public const float TipSpeed = 100f;

    internal bool actived;
    /// <summary>
    /// Degrees travelled since waking, not seconds.
    /// </summary>
    internal float startTime;
    Transform tr = null!;

    protected override void Awake() => tr = Transform;

    protected override void OnEnable()
    {
        actived = false;
        tr.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    public void Active()
    {
        actived = true;
        // A repeated call restarts the swing from upright.
        startTime = 0f;
    }

    protected override void Update()
    {
        if (!actived) return;
        startTime += TipSpeed * Time.DeltaTime;
        // At 270 degrees travelled, PingPong folds over a period of 360 to 90, so the stake stands
        // at -90 on its way back.
        tr.LocalRotation = MathUtil.Euler(-TrackMath.PingPong(startTime, 180f), 0f, 0f);
    }
}
