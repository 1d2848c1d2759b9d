using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Game.Screens;

public sealed class WindowFocusPauseTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose()
    {
        f.Dispose();
    }

    [Fact]
    public void LosingTheWindowDuringARunPausesItAndComingBackLeavesItPaused()
    {
        f.StartRun();
        Application.SetFocused(false);
        f.Steps(2);
        Assert.True(f.Nav.pausePanel!.ActiveSelf);
        Assert.False(f.Nav.playPanel!.ActiveSelf);
        Application.SetFocused(true);
        f.Steps(2);
        Assert.True(f.Nav.pausePanel.ActiveSelf);
    }

    [Fact]
    public void LosingTheWindowInTheMenusChangesNothing()
    {
        Application.SetFocused(false);
        f.Steps(2);
        Assert.True(f.Nav.mainPanel!.ActiveSelf);
        Assert.False(f.Nav.pausePanel!.ActiveSelf);
    }

    [Fact]
    public void ARunThatBeginsWhileTheWindowIsAwayPausesAtOnce()
    {
        Application.SetFocused(false);
        f.StartRun();
        f.Steps(2);
        Assert.True(f.Nav.pausePanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }
}
