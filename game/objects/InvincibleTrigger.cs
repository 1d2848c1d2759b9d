/*
 * Turns the running character's touch into a fresh spell of invincibility, then plays a sound and
 * deactivates the pickup's own object.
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

/// <summary>The invincibility power-up: restarts the shield at its full length, chimes and vanishes.</summary>
public class InvincibleTrigger : Behaviour
{
    AudioSource? skillAudio;

    /// <summary>
    /// Looked up once per copy and kept; null when the scene has no such source, and the pickup
    /// then works silently.
    /// </summary>
    protected override void Awake() => skillAudio = PickupSounds.Find(PickupSounds.Skill);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        Player.self.activeInvincibleMode();
        skillAudio?.Play();
        // The sound plays from a source found elsewhere in the scene, not one created by this
        // pickup, so hiding the pickup comes last without taking that source along.
        GameObject.SetActive(false);
    }
}
