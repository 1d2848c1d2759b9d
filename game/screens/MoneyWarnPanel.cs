/*
 * Closes itself on request or on the back key, and can hand the player over to the crystal
 * purchase screen through PanelManager.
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
using Frostline.Game.track;

namespace Frostline.Game.screens;

/// <summary>The warning that the crystals do not suffice, with or without the way to the crystal screen.</summary>
public class MoneyWarnPanel : Behaviour
{
    public void Close() => GameObject.SetActive(false);

    public void GetCrystal()
    {
        // ShowBuyCoinPanel hides the store screens but not this warning, which ranks above the
        // crystal screen in PanelManager's back key order; left active, it would take the next
        // back press.
        GameObject.SetActive(false);
        PanelManager.self?.ShowBuyCoinPanel();
    }

    protected override void Update()
    {
        if (PanelManager.TakeBackKey(GameObject)) Close();
    }
}
