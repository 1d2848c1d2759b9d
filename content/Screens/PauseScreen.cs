using System.Numerics;
using Frostline.Engine;
using Frostline.Game;
using static Frostline.Content.UiStyle;

namespace Frostline.Content;

/// <summary>The pause screen: how the run stands, resume, and leaving the run.</summary>
public static class PauseScreen
{
    public static GameObject Build(ScreenLayout layout)
    {
        var nav = layout.NavigatorObject;
        var screen = Modal(layout.Root, "Pause Screen", ScreenLayers.Overlay, 0.45f);
        var card = Card(screen.Transform, "Card", new Vector2(0f, -20f), new Vector2(540f, 500f), "PAUSED").Transform;
        var labels = StatRows.Build(card, 140f);
        var resume = Button(card, "Resume", new Vector2(0f, -94f), new Vector2(400f, 88f), "RESUME", nav, nameof(PanelManager.ResumeGame), ButtonGreen, PlayIcon, 36f);
        Button(card, "Exit", new Vector2(0f, -190f), new Vector2(400f, 70f), "LEAVE RUN", nav, nameof(PanelManager.ShowConfirmExit), ButtonSlate, HomeIcon, 28f);
        FocusFirst(screen, resume);
        screen.AddComponent<PausePanel>(p =>
        {
            p.scoreLabel = labels.Score;
            p.distanceLabel = labels.Distance;
            p.crystalLabel = labels.Crystals;
        });
        return screen;
    }
}
