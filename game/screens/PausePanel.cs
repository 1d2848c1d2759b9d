/*
 * Each time the panel is enabled it copies the player's figures into the labels once and stops
 * game time; after that, Update only watches for the back key and hands it to PanelManager.
 */
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game;

/// <summary>The pause screen: freezes the run and shows how it stands; the resume countdown unfreezes it.</summary>
public class PausePanel : Behaviour
{
    public Label? scoreLabel, distanceLabel, crystalLabel;

    protected override void OnEnable()
    {
        ZarvoSDK.ShowAdAndVideo(3, static (_, _, _, _) => { });
        var a = Player.self?.attribute;
        if (a != null)
        {
            if (crystalLabel != null) crystalLabel.Text = ScreenText.Number(a.CurCoin);
            if (distanceLabel != null) distanceLabel.Text = ScreenText.Number(a.CurDistance);
            if (scoreLabel != null) scoreLabel.Text = ScreenText.Number(a.CurScore);
        }
        // Outside the null check, so the game freezes even when there is no player to read.
        Time.TimeScale = 0f;
    }

    protected override void Update()
    {
        if (PanelManager.TakeBackKey(GameObject)) PanelManager.self.ResumeGame();
    }
}
