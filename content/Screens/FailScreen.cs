/*
 * Builds the overlay shown when a run ends: result rows on top, the video revive in the middle,
 * restart and menu below. All buttons call FailPanel on the screen itself, not the navigator. That
 * component is added last and receives the labels and the revive button, through which it can show
 * the results and the videos left.
 */
using System.Numerics;
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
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
using Frostline.Game.track;
using Frostline.Game;
using static Frostline.Content.Screens.UiStyle;

namespace Frostline.Content.Screens;

/// <summary>The fail screen: the run's results, the video revive, restart and the way to the menu.</summary>
public static class FailScreen
{
    public static GameObject Build(ScreenLayout layout)
    {
        var screen = Modal(layout.Root, "Fail Screen", ScreenLayers.Overlay, 0.35f);
        var card = Card(screen.Transform, "Card", new Vector2(0f, -20f), new Vector2(600f, 580f), "RUN OVER").Transform;
        // Returns the score, distance and crystal labels together; they are passed on to FailPanel
        // below.
        var labels = StatRows.Build(card, 176f, 480f);

        var revive = Button(card, "Revive", new Vector2(0f, -28f), new Vector2(420f, 92f), "REVIVE", screen, nameof(FailPanel.Revive), ButtonOrange, VideoIcon, 38f);
        // Without video revives left the button is off, and the focus starts on the first button that works.
        FocusFirst(screen, revive);
        Text(card, "Revive What", "watch a short video and run on", new Vector2(0f, -94f), 20f, SoftInk);
        Text(card, "Videos Left Caption", "videos left this run:", new Vector2(14f, -124f), 20f, SoftInk, TextAlign.Right);
        // The caption is right-aligned and ends at 14, while the number is left-aligned from 24.
        // The gap stays 10 however long the caption or the number gets.
        var left = Text(card, "Videos Left", "3", new Vector2(24f, -124f), 24f, DeepIce, TextAlign.Left);

        // Two 250 wide buttons at -132 and 132 leave 14 between them and stay within the 600 wide
        // card.
        Button(card, "Restart", new Vector2(-132f, -212f), new Vector2(250f, 80f), "RESTART", screen, nameof(FailPanel.ClickRestart), ButtonGreen, RestartIcon, 30f);
        Button(card, "Menu", new Vector2(132f, -212f), new Vector2(250f, 80f), "MENU", screen, nameof(FailPanel.ReturnToMain), ButtonBlue, HomeIcon, 30f);

        screen.AddComponent<FailPanel>(p =>
        {
            p.scoreLabel = labels.Score;
            p.distanceLabel = labels.Distance;
            p.crystalLabel = labels.Crystals;
            // The panel gets the button's whole object, not only its text, since the button has to
            // be switched off as well.
            p.ReviveButton = revive.GameObject;
            p.ReviveTimes = left;
        });
        return screen;
    }
}
