using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Game.Screens;

/// <summary>Esc is the back key on every screen of a run; one press acts on the top-most screen only.</summary>
public class BackKeyTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    void PressBack()
    {
        Input.SetKeyHeld(Key.Escape, true);
        f.Steps();
        Input.SetKeyHeld(Key.Escape, false);
        f.Steps();
    }

    GameObject S(string field) => (GameObject)typeof(PanelManager).GetField(field)!.GetValue(f.Nav)!;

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
            if (step == "run") f.StartRun();
            else if (step == "die") f.Die();
            else f.Do(step);
            f.Seconds(0.4f);
        }
        Assert.Equal(S(before), f.Nav.TopScreen());
        PressBack();
        f.Seconds(0.4f);
        // Leaving the fail screen the first time plays its video; it is closed as a player would.
        if (f.Stage.Current != null) { f.AdSeconds(5.5); f.Stage.RequestClose(); f.Steps(); }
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
        Application.SetFocused(false);
        Application.SetFocused(true);
        Assert.False(f.Nav.pausePanel!.ActiveSelf);
        f.StartRun();
        Application.SetFocused(false);
        Assert.True(f.Nav.pausePanel.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Application.SetFocused(true);
        Assert.True(f.Nav.pausePanel.ActiveSelf);
    }
}
