/*
 * Places the camera at a fixed world offset from its target and closes part of the gap to that
 * point each frame. Start jumps straight there, and LateUpdate does the easing. With no target,
 * both leave the camera alone.
 */
using System.Numerics;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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

namespace Frostline.Content.Demo;

/// <summary>Keeps the camera behind and above its target with damped motion.</summary>
public sealed class DemoFollowCamera : Behaviour
{
    public Transform? target;
    public float distance = 9f;
    public float height = 4.5f;
    public float damping = 4f;

    protected override void Start()
    {
        if (target != null) Transform.Position = Wanted();
    }

    /// <summary>
    /// Runs after the Update calls, so it follows where the target ended up this frame.
    /// </summary>
    protected override void LateUpdate()
    {
        if (target == null) return;
        // Unscaled time keeps the camera easing when game time is slowed. At 60 frames a second
        // the share is 4 / 60, about 0.07.
        float k = MathUtil.Clamp01(Time.UnscaledDeltaTime * damping);
        Transform.Position = Vector3.Lerp(Transform.Position, Wanted(), k);
        // Aims 1.2 above the target's origin, after the move so that the angle fits the new
        // position.
        Transform.LookAt(target.Position + new Vector3(0f, 1.2f, 0f));
    }

    // Behind along the world's -Z so left and right on screen stay left and right for the player.
    Vector3 Wanted() => target!.Position + new Vector3(0f, height, -distance);
}
