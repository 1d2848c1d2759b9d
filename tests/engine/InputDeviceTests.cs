/*
 * Feeds scripted pad, key and pointer states into Input and steps a World, as the new state is
 * taken up by the step. The first test notes Input.LastDevice after each frame and compares the
 * whole sequence; the second checks that pad buttons still trigger run actions after a key has
 * been rebound.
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
using Xunit;

namespace Frostline.Tests.engine;

/// <summary>Which device spoke last, from a scripted pad and keyboard: what decides pad glyphs or key names.</summary>
public class InputDeviceTests
{
    [Fact]
    public void APadPressOrStickPushMakesThePadLastAndTheNextKeyOrClickGivesItBack()
    {
        var world = new World();
        var seen = new List<InputDevice>();
        // Runs one frame: the script changes raw state, the step works out what is new, and the
        // resulting device is noted.
        void Frame(Action script) { script(); world.Step(1 / 60f); seen.Add(Input.LastDevice); }

        Frame(() => { });
        Frame(() => Input.SetButtonHeld(GamepadButton.South, true));
        Frame(() => { });                                            // held: still the pad
        Frame(() => Input.SetKeyHeld(Key.W, true));
        Frame(() => Input.SetButtonHeld(GamepadButton.South, false)); // a release says nothing
        // A push of 0.9 counts as pad input, so the pad takes over from the keyboard here.
        Frame(() => Input.SetStick(0.9f, 0f));
        // Letting go of W leaves the pad last, just as letting go of South left the keyboard last.
        Frame(() => Input.SetKeyHeld(Key.W, false));
        // A pointer press counts as the keyboard side, since InputDevice is compared here as
        // keyboard or pad.
        Frame(() => Input.SetPointer(new System.Numerics.Vector2(10, 10), true));
        Frame(() => { Input.SetPointer(new System.Numerics.Vector2(10, 10), false); });
        Frame(() => { });                                             // the stick still leaning does not take it back

        // One entry per frame above: the pad takes over at the second and sixth, the keyboard at
        // the fourth and eighth, and the others repeat the one before.
        var K = InputDevice.Keyboard; var P = InputDevice.Gamepad;
        Assert.Equal(new[] { K, P, P, K, K, P, P, K, K, K }, seen);
    }

    [Fact]
    public void ThePadsButtonsForTheRunStayWhateverKeysAreBound()
    {
        var world = new World();
        // Binding J to Jump must leave South working as Jump.
        world.Bindings.TryBind(InputAction.Jump, Key.J, out _);
        Input.SetButtonHeld(GamepadButton.South, true);
        world.Step(1 / 60f);
        Assert.True(Input.GetActionDown(InputAction.Jump));
        // South is let go in the frame in which Start goes down, so the next step has a fresh
        // press for Pause alone.
        Input.SetButtonHeld(GamepadButton.South, false);
        Input.SetButtonHeld(GamepadButton.Start, true);
        world.Step(1 / 60f);
        Assert.True(Input.GetActionDown(InputAction.Pause));
    }
}
