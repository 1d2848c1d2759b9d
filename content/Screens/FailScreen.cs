/*
 * Assembles the screen shown when a run ends: a modal with one card holding the run's figures, the
 * revive button with its count of videos, and the two ways out. The buttons target the screen
 * object itself, where FailPanel is added last, unlike the pause screen, whose buttons go to the
 * navigator. StatRows makes the three result labels, and FailPanel receives them with the revive
 * parts.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game;
using static Frostline.Content.UiStyle;

namespace Frostline.Content;

/// <summary>The fail screen: the run's results, the video revive, restart and the way to the menu.</summary>
public static class FailScreen
{
    public static GameObject Build(ScreenLayout layout)
    {
        var screen = Modal(layout.Root, "Fail Screen", ScreenLayers.Overlay, 0.35f);
        var card = Card(screen.Transform, "Card", new Vector2(0f, -20f), new Vector2(600f, 580f), "RUN OVER").Transform;
        var labels = StatRows.Build(card, 176f, 480f);

        var revive = Button(card, "Revive", new Vector2(0f, -28f), new Vector2(420f, 92f), "REVIVE", screen, nameof(FailPanel.Revive), ButtonOrange, VideoIcon, 38f);
        // Without video revives left the button is off, and the focus starts on the first button that works.
        FocusFirst(screen, revive);
        Text(card, "Revive What", "watch a short video and run on", new Vector2(0f, -94f), 20f, SoftInk);
        Text(card, "Videos Left Caption", "videos left this run:", new Vector2(14f, -124f), 20f, SoftInk, TextAlign.Right);
        // The caption ends at x 14 and this number starts at x 24, so a wider number grows to the
        // right without touching the caption.
        var left = Text(card, "Videos Left", "3", new Vector2(24f, -124f), 24f, DeepIce, TextAlign.Left);

        Button(card, "Restart", new Vector2(-132f, -212f), new Vector2(250f, 80f), "RESTART", screen, nameof(FailPanel.ClickRestart), ButtonGreen, RestartIcon, 30f);
        Button(card, "Menu", new Vector2(132f, -212f), new Vector2(250f, 80f), "MENU", screen, nameof(FailPanel.ReturnToMain), ButtonBlue, HomeIcon, 30f);

        screen.AddComponent<FailPanel>(p =>
        {
            p.scoreLabel = labels.Score;
            p.distanceLabel = labels.Distance;
            p.crystalLabel = labels.Crystals;
            // FailPanel gets the button's whole object, not the Button component, so it can act on
            // everything belonging to the button.
            p.ReviveButton = revive.GameObject;
            p.ReviveTimes = left;
        });
        return screen;
    }
}
