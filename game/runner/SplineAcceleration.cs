/*
 * Copies its two settings onto the shared player when the player's collider enters the trigger.
 * Leaving the trigger undoes nothing here, so the values last until something else writes them.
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

/// <summary>Along a navigation path: changes the rate of progress and whether jumping is allowed.</summary>
public class SplineAcceleration : Behaviour
{
    public float acceleration = 1f;
    public bool canJump = true;

    protected override void OnTriggerEnter(Collider other)
    {
        // Any other collider leaves the player's settings as they were.
        if (!RunnerContact.IsPlayer(other)) return;
        var player = Player.self;
        // Replaces the player's value rather than multiplying it: entering a trigger with 2 and
        // then one with 3 leaves 3, not 6.
        player.naviAcceleration = acceleration;
        player.naviCanJump = canJump;
    }
}
