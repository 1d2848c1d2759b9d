/*
 * Lays out a modal card with the run's figures and two buttons, and returns the modal, which
 * MenuScreens sets as pausePanel. StatRows makes the labels, and PausePanel, a component on the
 * same screen, receives them. Both buttons call PanelManager methods by name on the navigator
 * object.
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

/// <summary>The pause screen: how the run stands, resume, and leaving the run.</summary>
public static class PauseScreen
{
    public static GameObject Build(ScreenLayout layout)
    {
        var nav = layout.NavigatorObject;
        // Overlay is 2, above plain screens at 0 and below dialogs at 4, so the question about
        // leaving the run can appear over this card.
        var screen = Modal(layout.Root, "Pause Screen", ScreenLayers.Overlay, 0.45f);
        var card = Card(screen.Transform, "Card", new Vector2(0f, -20f), new Vector2(540f, 500f), "PAUSED").Transform;
        var labels = StatRows.Build(card, 140f);
        // Resume covers -50 to -138 and Exit -155 to -225, which leaves 25 above the card's lower
        // side at -250; a third button would need a taller card.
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
