/*
 * Exercises the two pages that open from the options panel, one for key bindings and one for
 * display settings. The tests reach a page by clicking the button wired to it, change something,
 * then compare the page with the state behind it: World.Current.Bindings for keys and Preferences
 * for display. Input is fed through the static Input class, and a step of the fixture is needed
 * before the screens react to it. The key test is one long sequence in which each stage relies on
 * the bindings and the page left by the stage before.
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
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
using Frostline.Tests.game.screens;
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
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

namespace Frostline.Tests.content.Shop;

/// <summary>The options' display and key-bindings pages as built for the window, driven headless by keys, a scripted pad and clicks.</summary>
public class SettingsPagesTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// These three lead from the panel to its pages component and on to the keys page. They are
    /// looked up at each use, and a missing link shows as a null reference in the test.
    /// </summary>
    GameObject Options => f.Nav.settingPanel!;
    OptionsPages Pages => Options.GetComponent<OptionsPages>()!;
    KeyBindingsPanel Keys => Pages.keys!.GetComponent<KeyBindingsPanel>()!;

    /// <summary>
    /// One step with the key down and one with it up, so that the game sees a full press and two
    /// taps in a row stay separate.
    /// </summary>
    void Tap(Key key)
    {
        Input.SetKeyHeld(key, true);
        f.Steps(1);
        Input.SetKeyHeld(key, false);
        f.Steps(1);
    }

    /// <summary>
    /// Rows are matched by their action and not by position, so they can be reordered on the page
    /// without breaking the tests.
    /// </summary>
    Button KeyButton(InputAction action) =>
        Pages.keys!.GetComponentsInChildren<KeyRow>(true).First(r => r.action == action).GameObject.GetComponentInChildren<Button>(true)!;

    void OpenKeys()
    {
        f.Nav.ClickSetting();
        f.Seconds(0.4f);
        // The button is found by the method it calls and then clicked, so this also proves that
        // the options panel really has a button wired to the page.
        Options.GetComponentsInChildren<Button>(true).First(b => b.FunctionName == nameof(OptionsPages.ShowKeys)).Click();
        f.Steps(2);
        Assert.True(Pages.keys!.ActiveInHierarchy);
        // The options' own card has to give way while a page is open, and it comes back when the
        // page is left.
        Assert.False(Options.Transform.Find("Card")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The labels are indexed by the numeric value of InputAction, so keyLabels must keep the order
    /// of that enum.
    /// </summary>
    string Shown(InputAction a) => Keys.keyLabels[(int)a].Text;

    [Fact]
    public void ACapturedKeyIsBoundAClashIsShownAndRefusedEscCancelsAndResetGivesTheDefaultsBack()
    {
        OpenKeys();
        Assert.Equal("W", Shown(InputAction.Jump));

        KeyButton(InputAction.Jump).Click();
        f.Steps(1);
        Assert.Equal(InputAction.Jump, Keys.Capturing);
        Tap(Key.S);                                     // the slide's key: refused, the slide's row shown
        // A refused key changes nothing: Jump keeps W although S was pressed.
        Assert.Equal(Key.W, World.Current.Bindings.KeyOf(InputAction.Jump));
        Assert.Equal(KeyBindingsPanel.Taken, Keys.message!.Text);
        // The row that already holds the key is coloured, which tells the player where the clash
        // is.
        Assert.Equal(UiStyle.Berry, Keys.keyLabels[(int)InputAction.Slide].Color);
        Assert.Equal(InputAction.Jump, Keys.Capturing); // still waiting for a free key
        Tap(Key.J);
        // Null means that no row is waiting for a key; the capture ends as soon as a free one
        // arrives.
        Assert.Null(Keys.Capturing);
        Assert.Equal("J", Shown(InputAction.Jump));
        Assert.Equal(Key.J, World.Current.Bindings.KeyOf(InputAction.Jump));

        KeyButton(InputAction.Pause).Click();
        f.Steps(1);
        Tap(Key.Escape);                                // cancels, and does not leave the page
        Assert.Null(Keys.Capturing);
        Assert.Equal(Key.P, World.Current.Bindings.KeyOf(InputAction.Pause));
        // Two further steps let a late reaction to Escape show itself. The page must still be
        // open, and input must still be enabled after the capture.
        f.Steps(2);
        Assert.True(Pages.keys!.ActiveInHierarchy);
        Assert.True(Input.Enabled);

        // At this point Jump is on J and Pause is still on P, so the reset has a real change to
        // undo.
        Pages.keys!.GetComponentsInChildren<Button>(true).First(b => b.FunctionName == nameof(KeyBindingsPanel.ResetKeys)).Click();
        f.Steps(1);
        Assert.True(World.Current.Bindings.IsDefault);
        Assert.Equal("W", Shown(InputAction.Jump));

        Tap(Key.Escape);                                // now the back key leaves for the options
        f.Steps(2);
        Assert.False(Pages.keys!.ActiveSelf);
        Assert.True(Options.Transform.Find("Card")!.GameObject.ActiveInHierarchy);
        Tap(Key.Escape);                                // and once more to the main menu
        f.Seconds(0.4f);
        Assert.False(Options.ActiveInHierarchy);
    }

    [Fact]
    public void HintsShowPadGlyphsAfterAPadPressAndKeysAgainAfterAKeyPress()
    {
        OpenKeys();
        // The list is taken once, while the page is open, so the same hints are followed through
        // both device changes.
        var hints = Pages.keys!.GetComponentsInChildren<DeviceHint>(true).Where(h => h.GameObject.ActiveInHierarchy).ToList();
        Assert.True(hints.Count >= 8); // seven rows and the back button
        // A hint without a keys object has only its pad half checked. For the others exactly one
        // half may be on.
        bool AllOn(bool pad) => hints.All(h => h.pad!.ActiveSelf == pad && (h.keys == null || h.keys.ActiveSelf == !pad));
        Assert.True(AllOn(pad: false));

        Input.SetButtonHeld(GamepadButton.DpadDown, true);
        f.Steps(1);
        Input.SetButtonHeld(GamepadButton.DpadDown, false);
        f.Steps(1);
        Assert.True(AllOn(pad: true));
        // Back is matched by name because its glyph letter is known: the pad's B.
        var back = Pages.keys!.GetComponentsInChildren<DeviceHint>(true).First(h => h.GameObject.Name == "Back");
        Assert.Equal("B", back.pad!.GetComponentInChildren<Label>()!.Text);

        Tap(Key.Down);
        Assert.True(AllOn(pad: false));
    }

    [Fact]
    public void TheDisplayPageSavesEachSwitchAtOnceAndFollowsTheFullScreenKey()
    {
        f.Nav.ClickSetting();
        f.Seconds(0.4f);
        Options.GetComponentsInChildren<Button>(true).First(b => b.FunctionName == nameof(OptionsPages.ShowDisplay)).Click();
        f.Steps(2);
        var panel = Pages.display!.GetComponent<DisplayPanel>()!;
        // No step runs between these changes and the reads below, so each setting has to be stored
        // by the call itself and not on a later frame or on closing the page.
        panel.fullscreen!.Value = true;
        panel.NextFrameCap();
        panel.NextQuality();
        panel.reducedMotion!.Value = true;
        Assert.Equal("1", Preferences.GetString(DisplaySettings.FullscreenKey));
        // Preferences are compared as text: "1" for a switch that is on, the plain number for the
        // cap, and the enum's number for the quality. One press of each button leads to 120 and
        // Low.
        Assert.Equal("120", Preferences.GetString(DisplaySettings.FrameCapKey));
        Assert.Equal(((int)GraphicsQuality.Low).ToString(), Preferences.GetString(DisplaySettings.QualityKey));
        Assert.Equal("1", Preferences.GetString(DisplaySettings.ReducedMotionKey));
        Assert.Equal("120 fps", panel.frameCap!.Text);
        Assert.Equal("Low", panel.quality!.Text);
        World.Current.Display.Fullscreen = false; // what F11 does from anywhere
        f.Steps(1);
        // The switch was set to true above and nobody touched it since, so false can only come
        // from the panel reading the display's state during the step.
        Assert.False(panel.fullscreen.Value);
    }
}
