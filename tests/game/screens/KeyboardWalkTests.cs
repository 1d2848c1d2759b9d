/*
 * Plays through the screens by pressing keys and checks after each step which panel is open and
 * which button has the focus. Press feeds a key through Input and steps the fixture, and Focused
 * reads the name of the focused object, so the tests depend on object names such as Start or
 * Resume. The walks cover the way into a run and out again, the fail screen with its videos, and
 * the store. Each step starts from the focus the previous one left, so moving or removing one
 * changes the meaning of those that follow.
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

/// <summary>The screens played with the keyboard alone: every step is a key, nothing is called directly.</summary>
public sealed class KeyboardWalkTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The key stays down for the given number of steps; three more after the release let the
    /// screen and its focus settle before the caller looks.
    /// </summary>
    void Press(Key key, int hold = 1)
    {
        Input.SetKeyHeld(key, true);
        f.Steps(hold);
        Input.SetKeyHeld(key, false);
        f.Steps(3);
    }

    /// <summary>
    /// Null when nothing has the focus.
    /// </summary>
    string? Focused => UiInput.Focused?.GameObject.Name;

    [Fact]
    public void StartChoosePlayPauseResumeLeaveAndQuitWithKeysOnly()
    {
        // With the intro skipped, Play leads straight into a run, which the check for the normal
        // state right after the second Enter depends on.
        f.Saved.SkipAnimation = 1;
        f.Steps(3);
        Assert.Equal("Start", Focused);
        Press(Key.Enter);
        Assert.True(f.Nav.choosePanel!.ActiveSelf);
        Assert.Equal("Play", Focused);

        Press(Key.Enter);
        Assert.Equal(PlayerState.normal, f.Player.m_playerState);
        // Arrows and Space belong to the run now: they steer and jump, they press nothing.
        Press(Key.Space);
        Press(Key.Up);
        Assert.False(f.Nav.pausePanel!.ActiveSelf);

        Press(Key.Escape);
        Assert.True(f.Nav.pausePanel.ActiveSelf);
        Assert.Equal("Resume", Focused);
        // Down and Up lead to Exit and back to Resume, so the Space that follows resumes the run;
        // without the Up it would press Exit.
        Press(Key.Down);
        Assert.Equal("Exit", Focused);
        Press(Key.Up);
        Press(Key.Space);
        Assert.True(f.Nav.playPanel!.ActiveSelf);
        f.Seconds(3.5f); // the countdown

        Press(Key.P);
        Assert.True(f.Nav.pausePanel.ActiveSelf);
        Press(Key.Down);
        Press(Key.Enter);
        Assert.True(f.Nav.confirmExitPanel!.ActiveSelf);
        // The dialog opens on the harmless answer, so a hasty Enter keeps the run. Right has to
        // move the focus before Enter leaves.
        Assert.Equal("Stay", Focused);
        Press(Key.Right);
        Press(Key.Enter);
        Assert.True(f.Nav.mainPanel!.ActiveSelf);
        // The run was left while paused, so this shows that the pause's time scale of 0 does not
        // carry over into the menu.
        Assert.Equal(1f, Time.TimeScale);

        Press(Key.Escape);
        Assert.True(f.Nav.gameExitPanel!.ActiveSelf);
        Assert.Equal("Stay", Focused);
        Press(Key.Escape);
        Assert.False(f.Nav.gameExitPanel.ActiveSelf);
        Assert.Equal("Start", Focused); // back where the focus was before the dialog
    }

    [Fact]
    public void TheFailScreenStartsOnReviveAndSkipsItWhenNoVideoReviveIsLeft()
    {
        f.StartRun();
        f.Die();
        f.Steps(3);
        Assert.Equal("Revive", Focused);

        Press(Key.Tab); // shows the ring
        // The first Tab only makes the ring visible, so it takes this second one to move the focus
        // away from Revive.
        Press(Key.Tab);
        Assert.NotEqual("Revive", Focused);
        f.Saved.ReviveTimes = 0;
        // Hiding and showing the panel opens it afresh, so the focus is chosen again with no
        // revives left.
        f.Nav.failPanel!.SetActive(false);
        f.Nav.failPanel.SetActive(true);
        f.Steps(3);
        Assert.NotEqual("Revive", Focused);
        // Skipping Revive must still leave some button focused, or the keyboard would have nothing
        // to press.
        Assert.NotNull(Focused);
    }

    [Fact]
    public void ReviveByVideoThenRestartAndBackToTheMenuWithKeysOnly()
    {
        f.StartRun();
        f.Die();
        f.Steps(3);
        Assert.Equal("Revive", Focused);
        Press(Key.Enter);
        Assert.NotNull(f.Stage.Current);
        f.AdSeconds(5.5);
        f.Stage.RequestClose(); // the window closes a watched video on Esc
        // Long enough for the three-second countdown that follows the closed video.
        f.Seconds(3.2f);
        Assert.Equal(PlayerState.normal, f.Player.m_playerState);

        f.Die();
        f.Steps(3);
        // Tabs until Restart is reached, without relying on its place in the order. The limit of 8
        // ends the loop if it is never reached, and the assertion below then fails.
        for (int i = 0; i < 8 && Focused != "Restart"; i++) Press(Key.Tab);
        Assert.Equal("Restart", Focused);
        Press(Key.Enter);
        // The choose panel is already open under the leaving video; its Play button is checked
        // once the video is closed.
        Assert.True(f.Nav.choosePanel!.ActiveSelf);
        f.AdSeconds(5.5); // the one leaving video of the process
        f.Stage.RequestClose();
        f.Steps(3);
        Assert.Equal("Play", Focused);
        Press(Key.Escape);
        Assert.True(f.Nav.mainPanel!.ActiveSelf);
        Assert.Equal("Start", Focused);
    }

    [Fact]
    public void TheStoreIsWalkedByKeysAndEachBackReturnsToTheButtonThatOpenedIt()
    {
        f.Steps(3);
        Press(Key.Tab); // shows the ring on Start
        for (int i = 0; i < 8 && Focused != "Store"; i++) Press(Key.Tab);
        Assert.Equal("Store", Focused);
        Press(Key.Enter);
        f.Seconds(0.4f);
        Assert.True(f.Nav.storePanel!.ActiveSelf);
        // Collects the names met on six stops; a set, because the focus may come round to the same
        // button again.
        var reached = new HashSet<string?>();
        for (int i = 0; i < 6; i++) { reached.Add(Focused); Press(Key.Tab); }
        // The shared back button of the store's frame and the hub's tiles, nothing of the menu behind.
        Assert.Contains("Back", reached);
        Assert.Contains("SKILLS", reached);
        Assert.DoesNotContain("Start", reached);

        // The loop above may have ended on any button, so this one goes on until SKILLS has the
        // focus.
        for (int i = 0; i < 6 && Focused != "SKILLS"; i++) Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(f.Nav.skillPanel!.ActiveSelf);
        Press(Key.Escape);
        Assert.True(f.Nav.storePanel.ActiveSelf);
        // Each level remembers its own opener: Esc from the skills returns to SKILLS, and Esc from
        // the store returns to Store.
        Assert.Equal("SKILLS", Focused);
        Press(Key.Escape);
        Assert.True(f.Nav.mainPanel!.ActiveSelf);
        Assert.Equal("Store", Focused);
    }
}
