/*
 * Checks how a run reacts when the window loses focus, using the full screens set up by
 * ScreensFixture. Each test calls Application.SetFocused, lets a few frames pass and reads which
 * panels are active. What differs is the moment focus goes: during a run, in the main menu, or
 * before the run begins.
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

public sealed class WindowFocusPauseTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets a freshly built
    /// course standing at the main menu.
    /// </summary>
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
        // Regaining focus must not resume by itself; the pause panel is still up two frames later.
        Assert.True(f.Nav.pausePanel.ActiveSelf);
    }

    [Fact]
    public void LosingTheWindowInTheMenusChangesNothing()
    {
        // StartRun is not called here, so the main menu is still showing when focus goes.
        Application.SetFocused(false);
        f.Steps(2);
        Assert.True(f.Nav.mainPanel!.ActiveSelf);
        Assert.False(f.Nav.pausePanel!.ActiveSelf);
    }

    [Fact]
    public void ARunThatBeginsWhileTheWindowIsAwayPausesAtOnce()
    {
        // Focus is lost before the run exists, so no focus change arrives during it; the pause has
        // to come from the window's state when the run starts.
        Application.SetFocused(false);
        f.StartRun();
        f.Steps(2);
        Assert.True(f.Nav.pausePanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
    }
}
