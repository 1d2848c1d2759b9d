/*
 * Relays the running character's entry to the parent object as an "Active" message, keeping no
 * state, so each new entry sends it again.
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

/// <summary>Wakes the moving hazard it belongs to (its parent) every time the character comes by.</summary>
public class IdleTrigger : Behaviour
{
    public Transform? standPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CourseTrigger.PlayerFor(other) == null) return;
        // The receiver is matched by method name, as with FallStoneControl.Active or
        // MoveBoardControl.Active, so renaming such a method breaks the link without a compile
        // error. Without a parent nothing is sent.
        Transform.Parent?.GameObject.SendMessage("Active");
    }
}
