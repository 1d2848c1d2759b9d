/*
 * Hands one level number to the follow camera and then to the player when the player's collider
 * enters, skipping whichever of the two does not exist.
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

/// <summary>Switches the scenery level of the camera and the character when the character passes.</summary>
public class CameraTrigger : Behaviour
{
    /// <summary>
    /// Must be a level that both camera and player know; it is 0 when nothing sets it.
    /// </summary>
    public int toLevel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!RunnerContact.IsPlayer(other)) return;
        smoothfollow.self?.SetCurAttribute(toLevel);
        var player = Player.self;
        // Set directly here, while LevelTrigger only calls the camera, so the player's level
        // changes even without a follow camera.
        if (player != null) player.curLevel = toLevel;
    }
}
