/*
 * Kills the running character on entry unless a jump or the boost is under way at that moment.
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

/// <summary>An obstacle only a jump (or the boost) clears; invincibility does not help.</summary>
public class JumpTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        var p = CourseTrigger.PlayerFor(other);
        // Invincibility is deliberately absent from these exemptions, unlike in DeadTrigger. The
        // null test must stay first, since the others read the player.
        if (p == null || CourseTrigger.IsDead(p) || p.accelerationLastTime > 0f || p.doingJump) return;
        // Calls Dead directly instead of going through HurtOrKill, so armour is not spent and does
        // not save the character.
        p.Dead(true, this);
    }
}
