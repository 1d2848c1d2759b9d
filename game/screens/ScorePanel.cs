using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The records screen: the six saved records, and the last runs in a small chart.</summary>
public class ScorePanel : Behaviour
{
    public Label? maxScoreLabel, maxCoinLabel, maxDistanceLabel, totalCoinLabel, totalDistanceLabel, totalPlayTime;
    /// <summary>Draws the last runs; none in a layout without the chart.</summary>
    public RunChart? chart;

    protected override void OnEnable()
    {
        var s = PersistValues.self;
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
        if (PanelManager.TakeBackKey(GameObject)) PanelManager.self.ClickBack();
    }

    static void Write(Label? label, int value)
    {
        if (label != null) label.Text = ScreenText.Number(value);
    }
}
