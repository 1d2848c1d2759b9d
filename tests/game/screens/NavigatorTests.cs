/*
 * Exercises PanelManager through a ScreensFixture and checks which screens show after a navigation
 * call, what starting a run takes and sets, and when a pause is accepted. xUnit creates a new
 * instance for each test case, so a case gets its own fixture in f and Dispose ends it. The Graph
 * table feeds one theory, which finds screens by field name through reflection; the remaining
 * tests call the manager directly. Tests that reach the store, chest or options screens call
 * PlugStore first, so that the manager has objects to switch. Slides need time, so frames are
 * stepped between an operation and the look at its result.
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
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.screens;

public class NavigatorTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Looks a screen up by the name of a public PanelManager field, which lets table rows name
    /// screens as plain text. The null-forgiving marks do nothing at run time: a misspelled name or
    /// an unfilled field ends in a null reference, not in a readable assertion message.
    /// </summary>
    GameObject Screen(string field) => (GameObject)typeof(PanelManager).GetField(field)!.GetValue(f.Nav)!;

    // Screens of the between-run issue, stood in by empty objects so their transitions can be checked.
    void PlugStore()
    {
        // The holder of the score screen is the right-hand side. New screens go under it,
        // inactive, so they become visible in the hierarchy just when both they and the holder are
        // on.
        var right = f.Nav.scorePanel!.Transform.Parent!;
        f.Nav.treasurePanel = new GameObject("treasure", right, false);
        f.Nav.storePanel = new GameObject("store", right, false);
        f.Nav.settingPanel = new GameObject("options", right, false);
        // The field name doubles as the object's name, so these strings must match PanelManager's
        // fields exactly.
        foreach (var name in new[] { "characterPanel", "skillPanel", "upgradesPanel", "buyCoinPanel" })
            typeof(PanelManager).GetField(name)!.SetValue(f.Nav, new GameObject(name, right, false));
        // The chest hangs beside the main menu, under the menu's parent, and so does not depend on
        // the right-hand holder being active.
        f.Nav.chestPanel = new GameObject("chest", f.Nav.mainPanel!.Transform.Parent, false);
        // The button calls a method on its target by name. It starts out pointing at the main
        // menu, as it should while no screen deeper than the store is open.
        f.Nav.backMessage = new GameObject("back", right).AddComponent<Button>(b =>
        {
            b.TargetObject = f.Nav.GameObject;
            b.FunctionName = f.Nav.toMainName;
        });
    }

    /// <summary>
    /// Both result columns are space-separated lists, and an empty one checks nothing. The row for
    /// ShowBuyCoinPanel from upgradesPanel turns upgradesPanel on, calls the method, then wants
    /// buyCoinPanel visible and upgradesPanel, storePanel and characterPanel not visible. Dialogs
    /// such as moneyWarnPanel list the screen beneath them as shown too, because they open over it
    /// without replacing it.
    /// </summary>
    public static TheoryData<string, string, string, string> Graph => new()
    {
        // from (shown before), operation, shown after, hidden after
        { "mainPanel", "ClickStart", "choosePanel", "mainPanel" },
        { "choosePanel", "ChooseBack", "mainPanel", "choosePanel" },
        { "mainPanel", "ClickScore", "scorePanel", "mainPanel" },
        { "mainPanel", "ClickTreasure", "treasurePanel", "mainPanel" },
        { "mainPanel", "ClickStore", "storePanel", "mainPanel" },
        { "mainPanel", "ClickSetting", "settingPanel", "mainPanel" },
        { "scorePanel", "ClickBack", "mainPanel", "scorePanel" },
        { "storePanel", "ShowCharacterPanel", "characterPanel", "storePanel" },
        { "storePanel", "ShowSkillsPanel", "skillPanel", "storePanel" },
        { "storePanel", "ShowUpgradesPanel", "upgradesPanel", "storePanel" },
        { "upgradesPanel", "BackToStore", "storePanel", "upgradesPanel" },
        { "upgradesPanel", "ShowBuyCoinPanel", "buyCoinPanel", "upgradesPanel storePanel characterPanel" },
        { "skillPanel", "ShowBuyCoinPanel", "buyCoinPanel", "skillPanel" },
        { "storePanel", "ShowMoneyWarnPanel", "moneyWarnPanel storePanel", "" },
        { "chestPanel", "ShowMoneyWarnPanelWithoutBuy", "moneyWarnWithoutBuyPanel chestPanel", "" },
        { "mainPanel", "ShowChestPanel", "chestPanel", "mainPanel" },
        { "chestPanel", "CloseChestPanel", "mainPanel", "chestPanel" },
        { "choosePanel", "ShowHelp", "helpPanel", "choosePanel" },
        { "helpPanel", "HideHelp", "choosePanel", "helpPanel" },
        { "choosePanel", "ClickPlay", "playPanel", "choosePanel" },
        { "pausePanel", "ShowConfirmExit", "confirmExitPanel pausePanel", "" },
        { "mainPanel", "ShowGameExit", "gameExitPanel mainPanel", "" },
        { "playPanel", "ShowFail", "failPanel", "playPanel" },
        { "pausePanel", "ShowFail", "failPanel", "pausePanel playPanel" },
    };

    [Theory]
    [MemberData(nameof(Graph))]
    public void EachOperationShowsAndHidesItsScreens(string from, string operation, string shown, string hidden)
    {
        PlugStore();
        f.Steps();
        // Switches every screen off first, so that one left on by the fixture cannot pass for the
        // operation's result. The field named "panel" is spared because it is the sliding
        // container, and fields still null are skipped by the conditional call.
        foreach (var field in typeof(PanelManager).GetFields().Where(x => x.FieldType == typeof(GameObject) && x.Name != "panel"))
            (field.GetValue(f.Nav) as GameObject)?.SetActive(false);
        // ActiveInHierarchy depends on the ancestors as well, so both holders must be on or a
        // correctly opened screen would still count as hidden.
        f.Nav.mainPanel!.Transform.Parent!.GameObject.SetActive(true);
        f.Nav.scorePanel!.Transform.Parent!.GameObject.SetActive(true);
        foreach (var s in from.Split(' ')) Screen(s).SetActive(true);
        // Without the skip the intro would stand between ClickPlay and the play screen, and half a
        // second would not be enough to see it.
        if (operation == "ClickPlay") f.Saved.SkipAnimation = 1;
        f.Do(operation);
        // Half a second outlasts the slide of a fifth of a second, at whose end the outgoing side
        // is switched off.
        f.Seconds(0.5f);
        // Dropping empty entries matters for the rows with "": a plain Split would yield one empty
        // name, and the field lookup would fail on it.
        foreach (var s in shown.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.True(Screen(s).ActiveInHierarchy, $"{operation}: {s} shown");
        foreach (var s in hidden.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.False(Screen(s).ActiveInHierarchy, $"{operation}: {s} hidden");
    }

    [Fact]
    public void TheWindowOpensOnTheMainMenuAndTheStoreBackButtonSwitchesItsTarget()
    {
        Assert.True(f.Nav.mainPanel!.ActiveInHierarchy);
        PlugStore();
        f.Nav.ClickStore();
        // Lets the slide to the store finish before going one level deeper.
        f.Seconds(0.4f);
        f.Nav.ShowUpgradesPanel();
        // Opening a screen below the store points the shared back button at the store. The first
        // click therefore returns there and resets the target, and the second leads to the main
        // menu.
        Assert.Equal(f.Nav.toStoreName, f.Nav.backMessage!.FunctionName);
        f.Nav.backMessage.Click();
        Assert.True(f.Nav.storePanel!.ActiveSelf);
        Assert.Equal(f.Nav.toMainName, f.Nav.backMessage.FunctionName);
        f.Nav.backMessage.Click();
        f.Seconds(0.4f);
        Assert.True(f.Nav.mainPanel.ActiveInHierarchy);
        Assert.False(f.Nav.storePanel.ActiveInHierarchy);
        // The two names are strings, so the compiler does not tie them to the methods they call.
        // Comparing them with nameof makes a renamed method show up here.
        Assert.Equal(nameof(PanelManager.BackToMain), f.Nav.toMainName);
        Assert.Equal(nameof(PanelManager.BackToStore), f.Nav.toStoreName);
    }

    [Fact]
    public void ASlideTakesAFifthOfASecondAndASlideRightClosesEveryRightHandScreen()
    {
        PlugStore();
        var slide = f.Nav.panel!.GetComponent<PanelInOut>()!;
        f.Nav.ClickScore();
        // The figures fit 60 frames a second: eleven frames are about 0.18 s, just short of the
        // slide's 0.2 s, and two more make about 0.22 s. The menu must still be visible at the
        // first point and gone at the second.
        f.Steps(11);
        Assert.True(f.Nav.mainPanel!.ActiveInHierarchy);
        // Here startTime reads as progress along the slide and not as seconds: 0.18 / 0.2 is about
        // 0.92, inside the accepted range.
        Assert.True(slide.startTime > 0.9f && slide.startTime <= 1.1f);
        f.Steps(2);
        Assert.False(f.Nav.mainPanel.ActiveInHierarchy);
        Assert.Equal(slide.left!.LocalPosition, slide.Transform.LocalPosition);

        // Two more screens are switched on by hand beside the score screen, to show that sliding
        // back closes the whole side and not just the screen that was opened.
        f.Nav.storePanel!.SetActive(true);
        f.Nav.settingPanel!.SetActive(true);
        f.Nav.ClickBack();
        f.Seconds(0.3f);
        Assert.Equal(slide.right!.LocalPosition, slide.Transform.LocalPosition);
        foreach (var s in new[] { f.Nav.treasurePanel, f.Nav.scorePanel, f.Nav.storePanel, f.Nav.settingPanel })
            Assert.False(s!.ActiveSelf);
        f.Nav.ClickScore();
        f.Seconds(0.3f);
        // The list covers all children of the holder, so the plugged back button must be off here
        // as well as the other screens.
        Assert.Equal(new[] { "Records Screen" },
            f.Nav.scorePanel!.Transform.Parent!.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    public void PlayTakesExactlyTheCheckedConsumablesAndAllowsThreeVideoRevives(bool revive, bool colour, bool dbl)
    {
        // Two of each are added so that a taken item leaves one and an untaken one leaves two. The
        // later counts rely on the fixture starting with none.
        foreach (var id in new[] { "20006", "20007", "20008" }) ConsumerItem.AddAmountById(id, 2);
        // Starting from zero proves that the three revives read below were set by ClickPlay.
        f.Saved.ReviveTimes = 0;
        f.Saved.SkipAnimation = 1;
        f.Nav.ClickStart();
        f.Steps();
        var choose = f.Nav.choosePanel!.GetComponent<ChoosePanel>()!;
        choose.reviveCollider!.GetComponent<CheckBox>()!.Value = revive;
        choose.colorCrystalCollider!.GetComponent<CheckBox>()!.Value = colour;
        choose.doubleCrystalCollider!.GetComponent<CheckBox>()!.Value = dbl;
        f.Nav.ClickPlay();
        Assert.Equal(3, f.Saved.ReviveTimes);
        // A ticked box costs exactly one item of its own kind: the row (true, false, true) must
        // leave (1, 2, 1). No frame is stepped after ClickPlay, so the items are taken within the
        // call itself.
        Assert.Equal((revive ? 1 : 2, colour ? 1 : 2, dbl ? 1 : 2),
            (ConsumerItem.GetAmountById("20006"), ConsumerItem.GetAmountById("20007"), ConsumerItem.GetAmountById("20008")));
        Assert.Equal(PlayerState.normal, f.Player.m_playerState);
        Assert.True(f.Nav.playPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayRunsTheIntroOrSkipsItAndTheRunBeginsWithTheChosenRunner(bool skip)
    {
        // The scene is built before play is pressed, since the test follows the depth of its start
        // camera from the click to the beginning of the run.
        var intro = global::Frostline.Content.Intro.IntroScene.Build(Camera.Main);
        f.Steps(2);
        f.Saved.SkipAnimation = skip ? 1 : 0;
        f.Saved.CharacterIndex = 9;
        f.Nav.ClickStart();
        f.Steps();
        f.Nav.ClickPlay();
        Assert.False(f.Nav.choosePanel!.ActiveSelf);
        // Checked straight after the click: with the skip the runner is already in the normal
        // state, without it the intro still holds the run back and its camera is at the shown
        // depth.
        Assert.Equal(skip, f.Player.m_playerState == PlayerState.normal);
        Assert.Equal(skip ? StartManager.HiddenDepth : StartManager.ShownDepth, intro.startCamera!.Depth);
        // The limit of 900 frames, 15 seconds at 60 a second, makes a stuck intro fail at the next
        // assertion instead of looping for ever. With the skip the body does not run at all.
        for (int i = 0; i < 60 * 15 && f.Player.m_playerState != PlayerState.normal; i++) f.Steps();
        Assert.Equal(PlayerState.normal, f.Player.m_playerState);
        Assert.True(f.Nav.playPanel!.ActiveSelf);
        Assert.Equal(StartManager.HiddenDepth, intro.startCamera.Depth);
        Assert.Equal(global::Frostline.Content.Runner.RunnerCharacters.ModelName(9), f.Player.curRoleTrans!.GameObject.Name);
    }

    [Theory]
    [InlineData(PlayerState.dead)]
    [InlineData(PlayerState.initing)]
    [InlineData(PlayerState.pause)]
    [InlineData(PlayerState.idle)]
    public void PauseIsIgnoredUnlessTheRunnerRuns(PlayerState state)
    {
        f.StartRun();
        // The state is forced onto a run that has really started, so nothing but the state can be
        // the reason for the refusal.
        f.Player.m_playerState = state;
        f.Nav.ShowPause();
        Assert.False(f.Nav.pausePanel!.ActiveSelf);
        Assert.True(f.Nav.playPanel!.ActiveSelf);
        // A refused pause must leave game time running too, not just the screens as they were.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void MoreGamesBeforeAnyPromotionDoesNothingAndDeleteKeyForgetsEverySavedValue()
    {
        // Nothing is asserted about this call; it passes by not throwing.
        f.Nav.MoreGame();
        PersistValues.Crystal = 500;
        f.Saved.MaxScore = 77;
        f.Nav.DeleteKey();
        Assert.Equal((0, 0), (PersistValues.Crystal, f.Saved.MaxScore));
        // Character 10001 must still read as unlocked once the saved values are gone.
        Assert.Equal(1, CharacterItem.GetUnlockedById("10001"));
    }
}
