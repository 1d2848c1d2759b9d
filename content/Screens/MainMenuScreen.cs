/*
 * Assembles the main menu as a tree of widgets and returns its root object, which MenuScreens
 * gives to the navigator as mainPanel. Buttons are wired by object and method name, because the
 * PanelManager component joins the navigator object only after the screen builders have run. For
 * the same reason, the buttons whose screens MenuScreens does not assign itself carry a PanelGate
 * with a function to ask later, and they are hidden if it yields null.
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

/// <summary>The main menu over the start street: title, crystal balance, start and the ways to the other screens.</summary>
public static class MainMenuScreen
{
    /// <summary>
    /// Runs while layout.Navigator is still null, so only layout.NavigatorObject can be used here;
    /// MenuScreens sets Navigator after the last builder has returned.
    /// </summary>
    public static GameObject Build(ScreenLayout layout)
    {
        var nav = layout.NavigatorObject;
        var main = Screen(layout.LeftPanels, "Main Menu", active: true);
        main.AddComponent<BetaPanel>();
        var t = main.Transform;

        // Title.
        var title = new GameObject("Title", t).AddComponent<Widget>(w => { w.Size = new Vector2(700f, 230f); });
        // Pin names the point of the parent to hold to, here the middle of the top edge.
        // LocalPosition is then an offset from it with y growing upwards, so -12 hangs the title
        // just below the edge.
        Pin(title, new Vector2(0.5f, 1f));
        title.Transform.LocalPosition = new Vector3(0f, -12f, 0f);
        var tt = title.Transform;
        Icon(tt, "Title Glow", Glow, new Vector2(0f, -78f), 380f).Color = new Color(0.75f, 0.9f, 1f, 0.35f);
        var name = Big(tt, "Name", "FROSTLINE", new Vector2(0f, 30f), 108f);
        name.EffectDistance = 6f;
        UiBuilder.Sprite(tt, "Icicles", ScreenSprites.Icicles, new Vector2(0f, -42f), new Vector2(540f, 56f));
        Icon(tt, "Flake Left", Snowflake, new Vector2(-330f, 40f), 54f);
        Icon(tt, "Flake Right", Snowflake, new Vector2(330f, 40f), 54f);
        // Over bright snow and house fronts a shadow alone is lost: a dark outline keeps the line readable on any scenery.
        Big(tt, "Tagline", "an endless run through the frozen land", new Vector2(0f, -90f), 28f);

        // Balance.
        var crystals = Counter(t, "Crystals", CrystalIcon, new Vector2(24f, -24f), 230f, new Vector2(0f, 1f));
        main.AddComponent<CrystalUpdate>(c => c.crystalLabel = crystals);

        // Left column: the screens that slide in.
        var left = new GameObject("Left Column", t).AddComponent<Widget>(w => w.Size = new Vector2(280f, 400f));
        Pin(left, new Vector2(0f, 0.5f));
        left.Transform.LocalPosition = new Vector3(32f, -30f, 0f);
        var l = left.Transform;
        // Shared by the buttons of both columns: 78 high at steps of 94 leaves 16 between
        // neighbours. The left column centres four of them (141, 47, -47, -141), the right one
        // three (94, 0, -94). The positions are fixed, so a button hidden by its gate leaves a
        // gap.
        var size = new Vector2(268f, 78f);
        Gate(Button(l, "Treasures", new Vector2(0f, 141f), size, "TREASURES", nav, nameof(PanelManager.ClickTreasure), ButtonBlue, GiftIcon), () => PanelManager.self.treasurePanel);
        // Needs no gate, since MenuScreens itself builds the records screen and sets it as
        // scorePanel.
        Button(l, "Records", new Vector2(0f, 47f), size, "RECORDS", nav, nameof(PanelManager.ClickScore), ButtonBlue, TrophyIcon);
        Gate(Button(l, "Store", new Vector2(0f, -47f), size, "STORE", nav, nameof(PanelManager.ClickStore), ButtonBlue, CrystalIcon), () => PanelManager.self.storePanel);
        Gate(Button(l, "Options", new Vector2(0f, -141f), size, "OPTIONS", nav, nameof(PanelManager.ClickSetting), ButtonBlue, SettingsIcon), () => PanelManager.self.settingPanel);

        // Right column.
        var right = new GameObject("Right Column", t).AddComponent<Widget>(w => w.Size = new Vector2(280f, 400f));
        Pin(right, new Vector2(1f, 0.5f));
        right.Transform.LocalPosition = new Vector3(-32f, -30f, 0f);
        var r = right.Transform;
        Gate(Button(r, "Chest", new Vector2(0f, 94f), size, "CHEST", nav, nameof(PanelManager.ShowChestPanel), ButtonOrange, ChestIcon), () => PanelManager.self.chestPanel);
        Button(r, "More Games", new Vector2(0f, 0f), size, "MORE GAMES", nav, nameof(PanelManager.MoreGame), ButtonBlue, GamepadIcon, 26f);
        Button(r, "Rate", new Vector2(0f, -94f), size, "RATE US", nav, nameof(PanelManager.Rate), ButtonBlue, StarIcon);

        // Start.
        var start = Button(t, "Start", new Vector2(0f, 92f), new Vector2(360f, 108f), "START", nav, nameof(PanelManager.ClickStart), ButtonGreen, PlayIcon, 48f);
        // The centre pivot makes 92 the distance from the bottom edge to the button's middle: at
        // 108 high, its lower side is 38 above the edge.
        Pin(start.GameObject.GetComponent<Widget>()!, new Vector2(0.5f, 0f)).Pivot = new Vector2(0.5f, 0.5f);
        FocusFirst(main, start);
        return main;
    }

    /// <summary>
    /// The function is stored here and called in PanelGate.Start, so PanelManager.self and its
    /// panel must be set by then. Calling it during Build would come too early, as the navigator
    /// object has no PanelManager yet.
    /// </summary>
    static void Gate(Button b, Func<GameObject?> screen) => b.GameObject.AddComponent<PanelGate>(g => g.screen = screen);
}
