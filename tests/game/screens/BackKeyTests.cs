/*
 * Checks that Esc steps back by one screen from each place listed in Backs, and that P and a lost
 * window focus pause a run. A table row is a path of steps, the screen expected on top, and the
 * screen expected after one press. The theory walks the path through the fixture, compares
 * PanelManager.TopScreen with the panel field named in the row, presses Esc and compares again.
 * Key and focus state are static, so each key set as held is also released.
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

/// <summary>Esc is the back key on every screen of a run; one press acts on the top-most screen only.</summary>
public class BackKeyTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    void PressBack()
    {
        // The key is held over one call of Steps and released over another, so the game sees a
        // full press and a later one counts as new.
        Input.SetKeyHeld(Key.Escape, true);
        f.Steps();
        Input.SetKeyHeld(Key.Escape, false);
        f.Steps();
    }

    /// <summary>
    /// Finds a panel by the name of its public field, so the table can stay plain strings. Renaming
    /// a field in PanelManager breaks the rows at run time and not at compile time.
    /// </summary>
    GameObject S(string field) => (GameObject)typeof(PanelManager).GetField(field)!.GetValue(f.Nav)!;

    /// <summary>
    /// Steps are separated by spaces and taken from left to right: "run ShowPause ShowConfirmExit"
    /// starts a run, opens the pause and then the exit question. An empty path stays on the screen
    /// the fixture opens with.
    /// </summary>
    public static TheoryData<string, string, string> Backs => new()
    {
        // how to get there, the screen then on top, the screen on top after Esc
        { "", "mainPanel", "gameExitPanel" },
        { "ShowGameExit", "gameExitPanel", "mainPanel" },
        { "ClickStart", "choosePanel", "mainPanel" },
        { "ClickStart ShowHelp", "helpPanel", "choosePanel" },
        { "ClickScore", "scorePanel", "mainPanel" },
        { "run", "playPanel", "pausePanel" },
        { "run ShowPause", "pausePanel", "playPanel" },
        { "run ShowPause ShowConfirmExit", "confirmExitPanel", "pausePanel" },
        { "ShowMoneyWarnPanel", "moneyWarnPanel", "mainPanel" },
        { "ShowMoneyWarnPanelWithoutBuy", "moneyWarnWithoutBuyPanel", "mainPanel" },
        { "run die", "failPanel", "mainPanel" },
        { "ShowChestPanel", "chestPanel", "mainPanel" },
        { "ClickTreasure", "treasurePanel", "mainPanel" },
        { "ClickSetting", "settingPanel", "mainPanel" },
        { "ClickStore", "storePanel", "mainPanel" },
        { "ClickStore ShowUpgradesPanel", "upgradesPanel", "storePanel" },
    };

    [Theory]
    [MemberData(nameof(Backs))]
    public void EscGoesBackFromTheTopScreenOnly(string path, string before, string after)
    {
        foreach (var step in path.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The words run and die are fixture actions; any other word is handed to f.Do by name.
            if (step == "run") f.StartRun();
            else if (step == "die") f.Die();
            else f.Do(step);
            f.Seconds(0.4f);
        }
        // Confirms that the path arrived where the row says, since otherwise the result after Esc
        // would prove nothing.
        Assert.Equal(S(before), f.Nav.TopScreen());
        PressBack();
        f.Seconds(0.4f);
        // Leaving the fail screen the first time plays its video; it is closed as a player would.
        if (f.Stage.Current != null) { f.AdSeconds(5.5); f.Stage.RequestClose(); f.Steps(); }
        // One screen back and no further: from the upgrades panel the store must be on top, not
        // the main menu behind it.
        Assert.Equal(S(after), f.Nav.TopScreen());
    }

    [Fact]
    public void PAlsoPausesARun()
    {
        f.StartRun();
        Input.SetKeyHeld(Key.P, true);
        f.Steps();
        Input.SetKeyHeld(Key.P, false);
        Assert.True(f.Nav.pausePanel!.ActiveSelf);
    }

    [Fact]
    public void LosingTheWindowsFocusPausesARunButNotTheMenus()
    {
        // No frame is stepped between the focus calls and the assertions in this test, so the
        // pause has to happen within SetFocused itself.
        Application.SetFocused(false);
        Application.SetFocused(true);
        Assert.False(f.Nav.pausePanel!.ActiveSelf);
        f.StartRun();
        Application.SetFocused(false);
        Assert.True(f.Nav.pausePanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Application.SetFocused(true);
        // Getting the focus back leaves the pause open; the player has to resume.
        Assert.True(f.Nav.pausePanel.ActiveSelf);
    }
}
