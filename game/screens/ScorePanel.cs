/*
 * Copies the saved records into the labels and hands the loaded run history to the chart each time
 * the panel is enabled. Nothing is refreshed while it stays open, so a record that changes
 * meanwhile appears at the next enable. Each frame only polls the back key.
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

/// <summary>The records screen: the six saved records, and the last runs in a small chart.</summary>
public class ScorePanel : Behaviour
{
    public Label? maxScoreLabel, maxCoinLabel, maxDistanceLabel, totalCoinLabel, totalDistanceLabel, totalPlayTime;
    /// <summary>Draws the last runs; none in a layout without the chart.</summary>
    public RunChart? chart;

    protected override void OnEnable()
    {
        var s = PersistValues.self;
        // Without the saved values the method ends here: labels keep their earlier text and the
        // chart is not drawn either.
        if (s == null) return;
        Write(maxScoreLabel, s.MaxScore);
        Write(maxCoinLabel, s.MaxCoin);
        Write(maxDistanceLabel, s.MaxDistance);
        Write(totalCoinLabel, s.TotalCoin);
        Write(totalDistanceLabel, s.TotalDistance);
        Write(totalPlayTime, s.PlayTime);
        chart?.Show(RunHistory.Load());
    }

    protected override void Update()
    {
        // Leaving goes through the panel manager, and only in a frame where TakeBackKey grants
        // this panel's object the key.
        if (PanelManager.TakeBackKey(GameObject)) PanelManager.self.ClickBack();
    }

    static void Write(Label? label, int value)
    {
        // A layout may leave out any of the labels; the others are still written.
        if (label != null) label.Text = ScreenText.Number(value);
    }
}
