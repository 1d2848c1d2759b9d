/*
 * Follows one hint at a time through a rebind and two changes of input device. Each row of Cases
 * names a hint, which Open brings up through the real screens and returns as its key label and its
 * pad glyphs' object. The theory then checks the default text, rebinds one action, taps the pad
 * and finally taps a key, with the fixture stepped after each change so that the hint can follow.
 * The same two objects are read throughout, so the hint has to update in place and not only when
 * it is opened.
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
using Frostline.Game.objects;
using Frostline.Game.progress;
using Frostline.Game.runner;
using Frostline.Game.screens;
using Frostline.Game.track;
using Frostline.Game;
using Frostline.Tests.game.screens;
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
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

namespace Frostline.Tests.content.Screens;

/// <summary>The run's tutorial hints and the help page name the keys bound now, and the pad's buttons while a pad is in use.</summary>
public class BoundHintsTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose()
    {
        // The language is static, so a case's ru-RU would otherwise stay on for later tests. It
        // goes back to the machine's UI culture.
        Application.Language = System.Globalization.CultureInfo.CurrentUICulture.Name;
        // A static delegate too: left set, it would still lead to the screens of the fixture that
        // is disposed next.
        TutorialHints.Show = null;
        f.Dispose();
    }

    /// <summary>
    /// The first column is a screen and a name parted by one space, which Open splits. A rebind
    /// replaces one key and leaves the alternatives: Jump moved to J turns "W / ↑ / Space" into "J
    /// / ↑ / Space", and TurnRight moved to E changes only the second half of "A / D". Each new key
    /// must be free, as the test expects TryBind to succeed.
    /// </summary>
    public static TheoryData<string, string, InputAction, Key, string, string, string> Cases => new()
    {
        // where, language, action rebound, its new key, the keys' text before and after, the first pad glyph's letter ("" for the cross)
        { "hud jump", "en-US", InputAction.Jump, Key.J, "swipe up, or W / ↑ / Space", "swipe up, or J / ↑ / Space", "A" },
        { "hud jump", "ru-RU", InputAction.Jump, Key.Alpha1, "свайп вверх или W / ↑ / Space", "свайп вверх или 1 / ↑ / Space", "A" },
        { "hud slide", "en-US", InputAction.Slide, Key.K, "swipe down, or S / ↓", "swipe down, or K / ↓", "" },
        { "hud turn", "en-US", InputAction.TurnRight, Key.E, "swipe left or right, or A / D", "swipe left or right, or A / E", "LB" },
        { "hud tilt", "en-US", InputAction.SteerLeft, Key.Q, "tilt, or hold ← / →", "tilt, or hold Q / →", "" },
        { "help 1", "en-US", InputAction.Jump, Key.J, "W / ↑ / Space", "J / ↑ / Space", "A" },
        { "help 4", "en-US", InputAction.Pause, Key.O, "P / Esc", "O / Esc", "Start" },
    };

    /// <summary>
    /// The key is held for one step and released for another, so that the game sees both the press
    /// and the release. Without a step in between, no frame would find the key down.
    /// </summary>
    void Tap(Key key)
    {
        Input.SetKeyHeld(key, true);
        f.Steps(1);
        Input.SetKeyHeld(key, false);
        f.Steps(1);
    }

    void PadTap()
    {
        Input.SetButtonHeld(GamepadButton.DpadDown, true);
        f.Steps(1);
        Input.SetButtonHeld(GamepadButton.DpadDown, false);
        f.Steps(1);
    }

    /// <summary>Brings the hint up; returns its keys' label and its pad glyphs' object.</summary>
    (Label Keys, GameObject Pad) Open(string where)
    {
        // "hud jump" gives the tutorial type jump, while "help 4" leads to the objects "Key 4" and
        // "Pad 4". The part after "hud" must match the TutorialType member's case exactly, or
        // Enum.Parse throws.
        var (screen, name) = (where.Split(' ')[0], where.Split(' ')[1]);
        if (screen == "hud")
        {
            f.StartRun();
            var type = Enum.Parse<TutorialType>(name);
            // Show has to be set by the time the run has started; a null here ends the test with
            // an exception.
            TutorialHints.Show!(type);
            f.Steps(1);
            // Types other than jump, slide and turn fall through to the Tilt card, so a new type
            // needs its own arm here.
            var card = f.Nav.playPanel!.Transform.FindDeep(type switch
            {
                TutorialType.jump => "Jump",
                TutorialType.slide => "Slide",
                TutorialType.turn => "Turn",
                _ => "Tilt",
            })!;
            // Finding the card does not prove that the player sees it; it has to be active along
            // with its parents.
            Assert.True(card.GameObject.ActiveInHierarchy);
            return (card.Find("How")!.GameObject.GetComponent<Label>()!, card.Find("Pad")!.GameObject);
        }
        // Any first word other than "hud" comes here, and help is opened from the screen that
        // ClickStart leads to.
        f.Nav.ClickStart();
        f.Steps(1);
        f.Nav.ShowHelp();
        f.Steps(1);
        var controls = f.Nav.helpPanel!.Transform.FindDeep("Page Controls")!;
        return (controls.Find("Key " + name)!.GameObject.GetComponent<Label>()!, controls.Find("Pad " + name)!.GameObject);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void HintsNameTheBoundKeyAndThePadGlyphAfterAPadPress(string where, string language, InputAction action, Key key, string before, string after, string glyph)
    {
        // Set before Open, because the expected text depends on the language in force when the
        // hint comes up.
        Application.Language = language;
        var (keys, pad) = Open(where);
        Assert.Equal(before, keys.Text);
        Assert.True(keys.GameObject.ActiveInHierarchy);
        // A hidden half is checked with ActiveSelf and a shown one with ActiveInHierarchy. The
        // first proves that the object itself was switched off and not merely a parent, the second
        // that nothing above it hides it.
        Assert.False(pad.ActiveSelf);

        // Rebound while the hint is up, as the options page does it.
        Assert.Equal(BindResult.Bound, World.Current.Bindings.TryBind(action, key, out _));
        f.Steps(1);
        // The label read here is the one fetched before the rebind, so this fails if the text is
        // only written when the hint opens.
        Assert.Equal(after, keys.Text);

        PadTap();
        Assert.False(keys.GameObject.ActiveSelf);
        Assert.True(pad.ActiveInHierarchy);
        var first = pad.Transform.GetChild(0);
        // A glyph without a "Letter" child compares as the empty string, which is how the rows
        // with "" in the last column pass.
        Assert.Equal(glyph, first.Find("Letter")?.GameObject.GetComponent<Label>()!.Text ?? "");

        // A key press brings the key text back, and it must still show the rebound key, not the
        // default.
        Tap(Key.Down);
        Assert.True(keys.GameObject.ActiveInHierarchy);
        Assert.False(pad.ActiveSelf);
        Assert.Equal(after, keys.Text);
    }
}
