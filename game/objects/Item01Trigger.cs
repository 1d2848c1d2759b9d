/*
 * Handles one crystal's two ways of disappearing: the player's touch, which first pays out and
 * sounds a note, and the player's death, which Update polls for and which pays nothing.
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

/// <summary>A crystal: adds <see cref="amount"/> to the run's crystals and vanishes; all crystals vanish when the run ends.</summary>
public class Item01Trigger : Behaviour
{
    public int amount = 1;
    AudioSource? coinSound;

    protected override void Awake() => coinSound = PickupSounds.Find(PickupSounds.Crystal);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        var attribute = Player.self.attribute;
        attribute.CurCoin = attribute.CurCoin + amount;
        if (coinSound != null)
        {
            // NextPitch advances a run of notes shared by all crystals, so call it once per pickup
            // and before Play. A second crystal within 0.4 seconds moves from step 0 to step 1,
            // which in the major walk is 2 semitones, a pitch of about 1.12.
            coinSound.Pitch = PickupChime.NextPitch();
            coinSound.Play();
        }
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Player.self != null && Player.self.m_playerState == PlayerState.dead) GameObject.SetActive(false);
    }
}
