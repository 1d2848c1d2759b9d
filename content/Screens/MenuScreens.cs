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

namespace Frostline.Content.Screens;

/// <summary>
/// Builds the screens of a run and their navigator: the main menu in its sliding container, the
/// records screen, the choose and help screens, the running display, pause, fail, the dialogs and
/// the tip. The between-run screens plug into the same layout and navigator afterwards.
/// </summary>
public static class MenuScreens
{
    /// <summary>The store page where the game is rated.</summary>
    public const string RateLink = "https://store.frostline.game/rate";

    public static ScreenLayout Build()
    {
        UiStyle.Register();
        var uiRoot = UiBuilder.Root("Screens");
        // The whole 1280x720 layout stays on screen in a narrower window too; a wider one only adds room at the sides.
        uiRoot.ScaleMode = UiScaleMode.FitInside;
        var root = uiRoot.Transform;
        var navObj = new GameObject("PanelManager");

        // The sliding container: the main menu on the left, the screens reached from it on the right.
        var container = new GameObject("Panel", root);
        var leftEnd = new GameObject("Left End", root).Transform;
        var rightEnd = new GameObject("Right End", root).Transform;
        var backBook = new GameObject("Back Book Panel", container.Transform, false);
        backBook.AddComponent<Sprite>(s =>
        {
            s.SpriteName = ScreenSprites.Dim;
            s.Type = SpriteType.Sliced;
            s.Stretch = Stretch.Both;
            s.Color = new Color(1f, 1f, 1f, 0.45f);
            s.Depth = -5;
        });
        var leftPanels = UiStyle.Screen(container.Transform, "Left Panels", active: true);
        var rightPanels = UiStyle.Screen(container.Transform, "Right Panels");
        var slide = container.AddComponent<PanelInOut>(p =>
        {
            p.left = leftEnd;
            p.right = rightEnd;
            p.leftPanels = leftPanels;
            p.rightPanels = rightPanels;
            p.backBookPanel = backBook;
            p.startTime = 2f;
        });
        container.AddComponent<SlideSpan>(s => { s.root = uiRoot; s.slide = slide; s.rightSide = [rightPanels.Transform, backBook.Transform]; });

        var layout = new ScreenLayout { Root = root, NavigatorObject = navObj, LeftPanels = leftPanels.Transform, RightPanels = rightPanels.Transform };

        var main = MainMenuScreen.Build(layout);
        var records = RecordsScreen.Build(layout);
        var choose = ChooseScreen.Build(layout);
        var help = ChooseScreen.BuildHelp(layout);
        var play = HudScreen.Build(layout);
        var pause = PauseScreen.Build(layout);
        var fail = FailScreen.Build(layout);
        var confirmExit = Dialogs.LeaveRun(layout);
        var gameExit = Dialogs.Quit(layout);
        var warn = Dialogs.MoneyWarn(layout, withBuy: true);
        var warnNoBuy = Dialogs.MoneyWarn(layout, withBuy: false);
        var tip = Dialogs.Tip(layout);

        layout.Navigator = navObj.AddComponent<PanelManager>(m =>
        {
            m.panel = container;
            m.mainPanel = main;
            m.scorePanel = records;
            m.choosePanel = choose;
            m.helpPanel = help;
            m.playPanel = play;
            m.pausePanel = pause;
            m.failPanel = fail;
            m.confirmExitPanel = confirmExit;
            m.gameExitPanel = gameExit;
            m.moneyWarnPanel = warn;
            m.moneyWarnWithoutBuyPanel = warnNoBuy;
            m.CommonTip = tip;
            m.rateLink = RateLink;
        });
        return layout;
    }
}
