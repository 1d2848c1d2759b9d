/*
 * Sets raw key, pointer, stick and pad state on Input, steps a World, and checks what the polling
 * calls then report. Raw setters must come before the step, since that is where edges, touch
 * phases and the Horizontal axis are worked out. Most frames last 1/60 s, so ramps can be checked
 * as exact numbers. Building a new World makes it current and gives Input a fresh state, which the
 * first and last tests rely on.
 */
using System.Numerics;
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

public class InputTests
{
    [Fact]
    public void EachWorldHasItsOwnAxisSpeedsAndANewOneStartsFromTheDefaults()
    {
        var first = new World();
        // The static properties write to the current world, which is first until the next one is
        // built.
        Input.AxisSensitivity = 10f;
        Input.AxisGravity = 0.5f;
        _ = new World();
        Assert.Equal(AxisSettings.DefaultSensitivity, Input.AxisSensitivity);
        Assert.Equal(AxisSettings.DefaultGravity, Input.AxisGravity);
        // The values set earlier stay with the first world, though Input no longer reads from it.
        Assert.Equal(10f, first.Axes.Sensitivity);
    }

    [Fact]
    public void AKeyIsDownForOneFrameHeldWhileHeldAndUpForOneFrame()
    {
        var world = new World();
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // Plays one frame with the key held or not, and notes down, held and up as they stand
        // after the step.
        void Frame(bool held)
        {
            Input.SetKeyHeld(Key.Escape, held);
            world.Step(1 / 60f);
            seen.Add((Input.GetKeyDown(Key.Escape), Input.GetKey(Key.Escape), Input.GetKeyUp(Key.Escape)));
        }
        Frame(true); Frame(true); Frame(false); Frame(false);
        // Down comes with the first held frame, and up with the first frame in which the key is no
        // longer held. The fourth frame shows neither, so the up edge does not repeat.
        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
        Assert.False(Input.GetKey(Key.Enter));
    }

    [Fact]
    public void TheHeldPointerIsOneTouchWithPhasesAndYUp()
    {
        var world = new World();
        var seen = new List<Touch?>();
        void Frame(float x, float y, bool down)
        {
            Input.SetPointer(new Vector2(x, y), down);
            world.Step(1 / 60f);
            // Null stands for a frame without a touch, which is expected before the press and
            // again one frame after the Ended phase.
            seen.Add(Input.TouchCount == 1 ? Input.GetTouch(0) : null);
        }
        Frame(10, 20, false);
        Frame(10, 20, true);
        Frame(10, 20, true);
        Frame(15, 60, true);   // moved up the screen
        Frame(15, 60, false);
        Frame(15, 60, false);
        // The delta is measured from the frame before: (15, 60) minus (10, 20) gives (5, 40), with
        // y growing upwards. Ended still counts as a touch, with zero delta as the pointer did not
        // move.
        Assert.Equal(new Touch?[]
        {
            null,
            new Touch(0, new Vector2(10, 20), Vector2.Zero, TouchPhase.Began),
            new Touch(0, new Vector2(10, 20), Vector2.Zero, TouchPhase.Stationary),
            new Touch(0, new Vector2(15, 60), new Vector2(5, 40), TouchPhase.Moved),
            new Touch(0, new Vector2(15, 60), Vector2.Zero, TouchPhase.Ended),
            null,
        }, seen);
        // With no touch left, even index 0 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
    }

    [Fact]
    public void HorizontalRampsTowardTheHeldArrowSnapsOnReversalAndSettlesBack()
    {
        var world = new World();
        Input.SetKeyHeld(Key.Right, true);
        world.Run(5, 1 / 60f);
        // Five frames of 1/60 s give 0.25, which is 0.05 a frame or 3 a second.
        Assert.Equal(0.25f, Input.GetAxis("Horizontal"), 3);
        world.Run(30, 1 / 60f);
        // After 35 frames the ramp would be at 1.75, so the exact 1 shows that it is clamped.
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        Input.SetKeyHeld(Key.Right, false);
        Input.SetKeyHeld(Key.Left, true);
        world.Step(1 / 60f);
        // Without the snap to zero on reversal, one frame would give 0.95.
        Assert.Equal(-0.05f, Input.GetAxis("Horizontal"), 3); // from zero, not from +1

        Input.SetKeyHeld(Key.Left, false);
        world.Run(60, 1 / 60f);
        // The axis has to stop at exactly 0 and not swing past it to the other side.
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void HorizontalStillMovesWhileTheGameIsPaused()
    {
        var world = new World();
        // The axis must follow unscaled time: with scaled time the ramp would get steps of zero
        // and stay at 0.
        Time.TimeScale = 0f;
        Input.SetKeyHeld(Key.Left, true);
        world.Run(60, 1 / 60f);
        Assert.Equal(-1f, Input.GetAxis("Horizontal"));
    }

    /// <summary>
    /// One step is enough to reach the expected value, so the stick does not ramp as keys do.
    /// Outside the dead zone 0.6 passes unchanged, 3 is clamped to 1, and NaN counts as no push.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]       // inside the dead zone
    [InlineData(0.6f, 0.6f)]
    [InlineData(-1f, -1f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void TheStickDrivesHorizontalOutsideItsDeadZone(float stick, float expected)
    {
        var world = new World();
        Input.SetStick(stick);
        world.Step(1 / 60f);
        Assert.Equal(expected, Input.GetAxis("Horizontal"), 4);
    }

    [Fact]
    public void GamepadButtonsHaveEdgesAndADisabledInputShowsNothing()
    {
        var world = new World();
        Input.SetButtonHeld(GamepadButton.South, true);
        Input.SetKeyHeld(Key.Space, true);
        Input.SetPointer(new Vector2(1, 1), true);
        Input.Acceleration = new Vector3(0.3f, 0, 0);
        world.Step(1 / 60f);
        Assert.True(Input.GetButtonDown(GamepadButton.South) && Input.GetButton(GamepadButton.South));
        // A second step with the button still held ends the down edge but keeps the held state.
        world.Step(1 / 60f);
        Assert.False(Input.GetButtonDown(GamepadButton.South));
        Assert.True(Input.GetButton(GamepadButton.South));

        // Takes effect at once, without a step: the key, button and touch that are still held read
        // as nothing.
        Input.Enabled = false;
        Assert.Equal((false, false, 0, 0f), (Input.GetKey(Key.Space), Input.GetButton(GamepadButton.South), Input.TouchCount, Input.GetAxis("Horizontal")));

        // A new World turns input back on and clears the acceleration and held keys left from the
        // old one.
        new World();
        Assert.Equal((true, Vector3.Zero, false), (Input.Enabled, Input.Acceleration, Input.GetKey(Key.Space)));
    }
}
