/*
 * Activates a configured list of effect objects from the trigger callback, without checking what
 * entered and without ever switching them off again here.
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
using Frostline.Game.runner;
using Frostline.Game.screens;

namespace Frostline.Game.track;

/// <summary>Switches on a piece's decorative effects when something enters its trigger.</summary>
public class RenderUtil : Behaviour
{
    /// <summary>
    /// Slots may be null and are skipped; with the default empty array the trigger does nothing.
    /// </summary>
    public GameObject?[] fxObjs = [];

    protected override void OnTriggerEnter(Collider other)
    {
        // A repeated entry just sets the same objects active again, so no flag records that the
        // trigger has fired.
        foreach (var fx in fxObjs) fx?.SetActive(true);
    }
}
