/*
 * Asks before abandoning a run. Cancel, also reached by the back key, hides just this dialog and
 * leaves the screen beneath as it was; Confirm restarts the player and then switches the screens
 * over to the main menu.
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

/// <summary>The leave-run dialog over the pause screen: confirm returns to the main menu, cancel stays.</summary>
public class DialogExit : Behaviour
{
    public void Cancel() => GameObject.SetActive(false);

    public void Confirm()
    {
        GameObject.SetActive(false);
        Player.self?.Restart();
        var nav = PanelManager.self;
        // The restart has already happened by now; without a panel manager only the screen change
        // is skipped.
        if (nav == null) return;
        // The fail and pause screens are both switched off, so neither stays over the menu
        // whichever was showing.
        nav.failPanel?.SetActive(false);
        nav.pausePanel?.SetActive(false);
        nav.mainPanel?.SetActive(true);
    }

    protected override void Update()
    {
        if (PanelManager.TakeBackKey(GameObject)) Cancel();
    }
}
