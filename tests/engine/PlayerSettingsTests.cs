/*
 * Each test gets a folder of its own with a SQLite store in it, installed as the static
 * Preferences.Store that the settings and bindings read and write. Restart closes that store,
 * opens it again from the file and loads a new world from it, so whatever a test sees afterwards
 * has been through the disk. Tests change a value through one world and check it in the next, or
 * write raw text under a saved key to imitate damage. Dispose puts a memory store back before the
 * folder is deleted.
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
using Frostline.Store;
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Frostline.Tests.engine;

/// <summary>The display settings and key bindings a player chooses: saved at once, read back after a restart, damage read as defaults.</summary>
public sealed class PlayerSettingsTests : IDisposable
{
    /// <summary>
    /// The random part keeps test instances apart, so one never reads another's saved values.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "frostline-settings-" + Guid.NewGuid().ToString("N"));

    public PlayerSettingsTests()
    {
        Directory.CreateDirectory(_folder);
        Preferences.Store = SqlitePreferenceStore.InFolder(_folder);
    }

    /// <summary>
    /// The order matters: pooled connections can hold the database file open after the store is
    /// closed, and an open file can stop the folder from being deleted. A folder that still cannot
    /// be deleted does not fail the test.
    /// </summary>
    public void Dispose()
    {
        Preferences.Store.Dispose();
        Preferences.Store = new MemoryPreferenceStore();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    // A restart: the store closed and opened again from its file, a fresh world reading it.
    World Restart()
    {
        // The store is closed and the pools emptied before reopening, so nothing the old
        // connection held can stand in for what is in the file.
        Preferences.Store.Dispose();
        SqliteConnection.ClearAllPools();
        Preferences.Store = SqlitePreferenceStore.InFolder(_folder);
        var world = new World();
        // A new world does not count as loaded by itself; both sets of values are read here, after
        // the new store is in place.
        world.Display.Load();
        world.Bindings.Load();
        return world;
    }

    [Fact]
    public void EveryDisplaySettingIsSavedAtOnceAnnouncedAndBackAfterARestart()
    {
        var world = Restart();
        var d = world.Display;
        // The folder is new, so these first reads show the defaults that the changes below have to
        // differ from.
        Assert.False(d.Fullscreen);
        Assert.Equal(60, d.FrameCap);
        Assert.True(d.VSync);
        Assert.Equal(GraphicsQuality.High, d.Quality);
        Assert.Null(d.Window);
        int changes = 0;
        d.Changed += () => changes++;

        d.Fullscreen = true;
        // The next cap is worked out from the current one, so two rounds are needed to go from 60
        // past 120 to 0, which means unlimited.
        d.FrameCap = d.NextFrameCap();
        d.FrameCap = d.NextFrameCap();
        d.VSync = false;
        d.Quality = GraphicsQuality.Low;
        d.ReducedMotion = true;
        d.RememberWindow(new WindowPlacement(-1800, 40, 1000, 600));
        d.FrameCap = 45; // not offered: refused
        // Full screen, two frame caps, vertical sync, quality and reduced motion make six.
        // Remembering the window's place and the refused cap of 45 announce nothing.
        Assert.Equal(6, changes);

        var again = Restart().Display;
        Assert.True(again.Fullscreen);
        Assert.Equal(0, again.FrameCap); // 60 -> 120 -> unlimited
        Assert.False(again.VSync);
        Assert.Equal(GraphicsQuality.Low, again.Quality);
        Assert.True(again.ReducedMotion);
        Assert.Equal(new WindowPlacement(-1800, 40, 1000, 600), again.Window);
        // These shares are not saved themselves but follow from the settings, so they show that
        // the loaded low quality and reduced motion take effect.
        Assert.True(again.SnowShare < 0.5f && again.ParticleShare < 1f && again.ShadowDetail == 0);
    }

    [Theory]
    [InlineData(DisplaySettings.FrameCapKey, "75")]
    [InlineData(DisplaySettings.FrameCapKey, "sixty")]
    [InlineData(DisplaySettings.QualityKey, "9")]
    [InlineData(DisplaySettings.FullscreenKey, "yes")]
    [InlineData(DisplaySettings.VSyncKey, "2")]
    [InlineData(DisplaySettings.WindowKey, "10,20,abc,600")]
    [InlineData(DisplaySettings.WindowKey, "10,20,100,80")]      // smaller than a usable window
    [InlineData(DisplaySettings.WindowKey, "10,20,99999,600")]
    [InlineData(DisplaySettings.WindowKey, "1,2,3")]
    public void ADamagedSavedSettingReadsAsItsDefaultAndTheOthersAreKept(string key, string value)
    {
        var d = Restart().Display;
        // A sound value saved next to the damaged one; it has to survive, which shows that damage
        // in one key does not reset the rest.
        d.ReducedMotion = true;
        // Writes the text straight to the store, past the checks that the settings' own setters
        // make, as a damaged file would hold it.
        Preferences.SetString(key, value);
        var again = Restart().Display;
        Assert.True(again.ReducedMotion);
        // Every default is checked whichever key was damaged, so the same assertions serve all the
        // rows.
        Assert.False(again.Fullscreen);
        Assert.True(again.VSync);
        Assert.Equal(60, again.FrameCap);
        Assert.Equal(GraphicsQuality.High, again.Quality);
        Assert.Null(again.Window);
    }

    [Fact]
    public void ARebindIsKeptAcrossARestartAndResetGivesBackEveryDefault()
    {
        var b = Restart().Bindings;
        Assert.Equal(BindResult.Bound, b.TryBind(InputAction.Jump, Key.J, out _));
        // This key has a digit in its name and must still come back, although a saved text that is
        // only a number is refused.
        Assert.Equal(BindResult.Bound, b.TryBind(InputAction.Pause, Key.Alpha0, out _));
        var again = Restart().Bindings;
        Assert.Equal(Key.J, again.KeyOf(InputAction.Jump));
        Assert.Equal(Key.Alpha0, again.KeyOf(InputAction.Pause));
        again.ResetToDefaults();
        Assert.True(again.IsDefault);
        // The reset is saved without a further call: a second restart finds the defaults, not the
        // J and Alpha0 stored before.
        Assert.True(Restart().Bindings.IsDefault);
    }

    [Theory]
    [InlineData(InputAction.Jump, Key.S, BindResult.Clash, InputAction.Slide)]      // another action's key
    [InlineData(InputAction.Slide, Key.Space, BindResult.Clash, InputAction.Jump)]  // another action's fixed key
    [InlineData(InputAction.TurnLeft, Key.Left, BindResult.Clash, InputAction.SteerLeft)]
    [InlineData(InputAction.Jump, Key.Escape, BindResult.Reserved, null)]           // the back key
    [InlineData(InputAction.Pause, Key.F11, BindResult.Reserved, null)]             // the window's full-screen key
    [InlineData(InputAction.Jump, Key.Enter, BindResult.Reserved, null)]
    public void AKeyAnotherActionHasOrTheMenusNeedIsRefusedAndNothingChanges(InputAction action, Key key, BindResult expected, InputAction? clash)
    {
        var b = Restart().Bindings;
        Assert.Equal(expected, b.TryBind(action, key, out var with));
        // On a clash the out value names the action that holds the key, so S for Jump gives Slide.
        // A reserved key belongs to no action and gives null.
        Assert.Equal(clash, with);
        Assert.True(b.IsDefault);
        // The restart shows that the refused key did not reach the store either.
        Assert.True(Restart().Bindings.IsDefault);
    }

    [Theory]
    [InlineData("Jump", "NotAKey")]
    [InlineData("Jump", "7")]          // a number parses as an enum value: not a saved key name
    [InlineData("Jump", "Escape")]
    [InlineData("Jump", "S")]          // two actions on one key: both go back to their defaults
    public void ADamagedSavedBindingReadsAsTheDefault(string action, string saved)
    {
        var b = Restart().Bindings;
        // A valid binding beside the damaged one, to show that the others are kept.
        b.TryBind(InputAction.TurnRight, Key.L, out _);
        Preferences.SetString(KeyBindings.KeyPrefix + action, saved);
        var again = Restart().Bindings;
        // With "S" saved for Jump, Jump and Slide would share a key; both fall back, giving W and
        // S again. In the other rows only Jump's text is bad, and the result is the same.
        Assert.Equal(Key.W, again.KeyOf(InputAction.Jump));
        Assert.Equal(Key.S, again.KeyOf(InputAction.Slide));
        Assert.Equal(Key.L, again.KeyOf(InputAction.TurnRight));
    }

    [Fact]
    public void ABoundKeyDrivesItsActionAndTheOldOneNoLonger()
    {
        var world = Restart();
        world.Bindings.TryBind(InputAction.Jump, Key.J, out _);
        world.Bindings.TryBind(InputAction.SteerRight, Key.L, out _);
        // Holds the key for one step, reads the action within it, then releases and steps again.
        // Without that second step the next call would start with the key still counted as held,
        // and no new press would be seen.
        bool Down(Key k, InputAction a)
        {
            Input.SetKeyHeld(k, true);
            world.Step(1 / 60f);
            bool down = Input.GetActionDown(a);
            Input.SetKeyHeld(k, false);
            world.Step(1 / 60f);
            return down;
        }
        Assert.True(Down(Key.J, InputAction.Jump));
        Assert.False(Down(Key.W, InputAction.Jump));
        Assert.True(Down(Key.Space, InputAction.Jump)); // fixed companions stay
        Input.SetKeyHeld(Key.L, true);
        // Thirty steps of a sixtieth make half a second, time for the axis to climb close to 1
        // while the key is held.
        for (int i = 0; i < 30; i++) world.Step(1 / 60f);
        Assert.True(Input.GetAxis("Horizontal") > 0.9f);
    }
}
