/*
 * Takes a snapshot of the current run whenever it is enabled, then stops game time.
 * PanelManager.ShowPause activates it, and only while the player is in the normal state. The back
 * key leads to PanelManager.ResumeGame, which hides this screen and sends "Resume" to the play
 * panel; nothing here sets the time scale back.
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
using Frostline.Sdk;

namespace Frostline.Game.screens;

/// <summary>The pause screen: freezes the run and shows how it stands; the resume countdown unfreezes it.</summary>
public class PausePanel : Behaviour
{
    public Label? scoreLabel, distanceLabel, crystalLabel;

    protected override void OnEnable()
    {
        ZarvoSDK.ShowAdAndVideo(3, static (_, _, _, _) => { });
        var a = Player.self?.attribute;
        // Without a player the labels keep their text, but time is stopped all the same.
        if (a != null)
        {
            if (crystalLabel != null) crystalLabel.Text = ScreenText.Number(a.CurCoin);
            if (distanceLabel != null) distanceLabel.Text = ScreenText.Number(a.CurDistance);
            if (scoreLabel != null) scoreLabel.Text = ScreenText.Number(a.CurScore);
        }
        Time.TimeScale = 0f;
    }

    protected override void Update()
    {
        // TakeBackKey returns false while PanelManager.self is null, so self can be used here
        // without a check.
        if (PanelManager.TakeBackKey(GameObject)) PanelManager.self.ResumeGame();
    }
}
