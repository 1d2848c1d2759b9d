/*
 * Each enable restarts a countdown, and until it runs out every frame adds the player's current
 * deathForce to the body.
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.screens;
using Frostline.Game.track;

namespace Frostline.Game.runner;

/// <summary>Pushes a fresh ragdoll with the player's death force for a short moment.</summary>
public class RagdollController : Behaviour
{
    public const float PushTime = 0.3f;

    public Rigidbody? rig;
    public float forceTime;

    protected override void OnEnable()
    {
        // A body assigned beforehand is kept; with none found, the countdown still runs but
        // nothing is pushed.
        rig ??= GetComponent<Rigidbody>();
        forceTime = PushTime;
    }

    protected override void Update()
    {
        // Tested before the subtraction, so the frame that crosses zero still pushes: 0.01 left
        // less a 0.02 frame gives -0.01, and the next frame returns here.
        if (forceTime < 0f) return;
        forceTime -= Time.DeltaTime;
        var player = Player.self;
        if (rig != null && player != null) rig.AddForce(player.deathForce);
    }
}
