/*
 * Builds the small windows that lie over other screens. Each confirmation or warning is a Modal on
 * the dialog layer with a card, and its buttons call methods by name on the dialog itself, so the
 * matching component (DialogExit, GameExit or MoneyWarnPanel) must be added to that same object.
 * The tip differs: it is a plain panel on its own layer, with a label and no buttons.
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

/// <summary>The small dialogs: leaving a run, quitting the game, the two crystal warnings, and the tip.</summary>
public static class Dialogs
{
    /// <summary>
    /// The two 240 wide buttons sit at -140 and 140, which leaves 40 between them. Both target d,
    /// where DialogExit supplies Cancel and Confirm.
    /// </summary>
    public static GameObject LeaveRun(ScreenLayout layout)
    {
        var d = Modal(layout.Root, "Confirm Exit Dialog", ScreenLayers.Dialog);
        var card = Card(d.Transform, "Card", Vector2.Zero, new Vector2(600f, 320f), "LEAVE THE RUN?").Transform;
        // Wrapping at 500 keeps the long message inside the 600 wide card, with 50 free on either
        // side.
        Text(card, "Message", "The crystals and the score of this run will not be kept.", new Vector2(0f, 40f), 24f, Ink).WrapWidth = 500f;
        // Staying is the safe answer, so the keys start there.
        FocusFirst(d, Button(card, "Stay", new Vector2(-140f, -84f), new Vector2(240f, 80f), "STAY", d, nameof(DialogExit.Cancel), ButtonGreen, PlayIcon));
        Button(card, "Leave", new Vector2(140f, -84f), new Vector2(240f, 80f), "LEAVE", d, nameof(DialogExit.Confirm), ButtonOrange, HomeIcon);
        d.AddComponent<DialogExit>();
        return d;
    }

    /// <summary>
    /// Same layout as LeaveRun, but its buttons call GameExit. Focus again starts on Stay, so a
    /// hasty Enter doesn't quit the game.
    /// </summary>
    public static GameObject Quit(ScreenLayout layout)
    {
        var d = Modal(layout.Root, "Game Exit Dialog", ScreenLayers.Dialog);
        var card = Card(d.Transform, "Card", Vector2.Zero, new Vector2(600f, 320f), "QUIT FROSTLINE?").Transform;
        Text(card, "Message", "Your crystals and records are saved.", new Vector2(0f, 40f), 24f, Ink);
        FocusFirst(d, Button(card, "Stay", new Vector2(-140f, -84f), new Vector2(240f, 80f), "STAY", d, nameof(GameExit.Cancel), ButtonGreen, PlayIcon));
        Button(card, "Quit", new Vector2(140f, -84f), new Vector2(240f, 80f), "QUIT", d, nameof(GameExit.Confirm), ButtonOrange, CloseIcon);
        d.AddComponent<GameExit>();
        return d;
    }

    /// <summary>Not enough crystals: with the way to the crystal screen, or with a close button only.</summary>
    public static GameObject MoneyWarn(ScreenLayout layout, bool withBuy)
    {
        // The variants get different object names so that they can be told apart when both exist,
        // though they share the MoneyWarnPanel component.
        var d = Modal(layout.Root, withBuy ? "Money Warning" : "Money Warning Without Buy", ScreenLayers.Dialog);
        var card = Card(d.Transform, "Card", Vector2.Zero, new Vector2(600f, 330f), "NOT ENOUGH CRYSTALS").Transform;
        Icon(card, "Crystal", CrystalIcon, new Vector2(0f, 70f), 64f);
        Text(card, "Message", withBuy ? "Collect more on the road, or get some for free." : "Collect more on the road and come back.",
            new Vector2(0f, 12f), 24f, Ink);
        // Focus goes to the closing button in both variants, so a stray key press doesn't lead off
        // to the crystal screen. Without the purchase button, the closing one moves to the middle
        // and reads OK.
        if (withBuy)
        {
            Button(card, "Get Crystals", new Vector2(-140f, -84f), new Vector2(260f, 80f), "GET CRYSTALS", d, nameof(MoneyWarnPanel.GetCrystal), ButtonOrange, CrystalIcon, 24f);
            FocusFirst(d, Button(card, "Close", new Vector2(140f, -84f), new Vector2(240f, 80f), "CLOSE", d, nameof(MoneyWarnPanel.Close), ButtonSlate, CloseIcon));
        }
        else FocusFirst(d, Button(card, "Close", new Vector2(0f, -84f), new Vector2(240f, 80f), "OK", d, nameof(MoneyWarnPanel.Close), ButtonGreen));
        d.AddComponent<MoneyWarnPanel>();
        return d;
    }

    /// <summary>The self-closing tip: a dark pill at the foot of the window, below the cards it speaks about, that takes no clicks.</summary>
    public static GameObject Tip(ScreenLayout layout)
    {
        var tip = new GameObject("Common Tip", layout.Root, false);
        // Stretching the panel over the whole window makes the pill's offset count from the
        // window's centre; the tip layer is separate from the dialogs' layer.
        tip.AddComponent<Panel>(p => { p.Stretch = Stretch.Both; p.Layer = ScreenLayers.Tip; });
        var pill = DarkCard(tip.Transform, "Pill", new Vector2(0f, -322f), new Vector2(440f, 64f));
        // Empty until a tip is given; the pill has a fixed width of 440, so tips have to be short.
        var label = Bright(pill.Transform, "Text", "", new Vector2(0f, 1f), 28f);
        tip.AddComponent<CommonTipPanel>(c => c.TipLabel = label);
        // TranslatedTip sits on the label's own object and works on the same label that
        // CommonTipPanel holds, so both must be given this one.
        label.GameObject.AddComponent<TranslatedTip>(t => t.label = label);
        return tip;
    }
}
