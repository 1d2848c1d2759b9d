/*
 * Waits, once PanelManager or its own Show has activated the object, for one of two endings:
 * Confirm quits the application, while Cancel or a back key press polled in Update deactivates the
 * object.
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

/// <summary>The quit dialog: confirm ends the game; cancel or the back key closes it.</summary>
public class GameExit : Behaviour
{
    public void Show() => GameObject.SetActive(true);

    public void Cancel() => GameObject.SetActive(false);

    public void Confirm() => Application.Quit();

    protected override void Update()
    {
        // The press counts only if this object lies within the top-most active screen, so one
        // meant for a screen above is left alone.
        if (PanelManager.TakeBackKey(GameObject)) Cancel();
    }
}
