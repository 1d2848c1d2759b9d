/*
 * Checks how keys, gamepad buttons and pointer swipes become the gesture handed to the runner. The
 * constructor adds the gesture component, starts a run and makes the physics step so long that
 * gestures stay readable after a frame. Frame clears the runner's gesture, steps the world once
 * and returns what the input wrote; Swipe builds on it with one frame for the start point and one
 * for the moved finger. The tests set the input state first and then compare the result of such a
 * frame.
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
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.runner;

public class GestureInputTests : RunFixture
{
    readonly Scoll scoll;

    public GestureInputTests()
    {
        scoll = new GameObject("gestures").AddComponent<Scoll>();
        // The run has to start while physics still steps normally, and gestures are ignored unless
        // the runner is running.
        Run();
        // The physics step would consume the gesture; here a frame only lets the input speak.
        Time.FixedDeltaTime = 1000f;
        world.Step(Dt);
    }

    Gesture Frame()
    {
        // Cleared first, so a gesture left from an earlier frame cannot pass for a new one.
        player.m_gestureId = Gesture.none;
        world.Step(Dt);
        return player.m_gestureId;
    }

    Gesture Swipe(Vector2 from, Vector2 to)
    {
        Input.SetPointer(from, true);
        // This frame lets the component record the start point. Without it the finger would first
        // be seen at the end position and there would be no distance to measure.
        Frame();
        Input.SetPointer(to, true);
        return Frame();
    }

    /// <summary>
    /// With several keys down in one frame only the first in the order A, W, S, D counts: D with S
    /// gives down, and W with S and D gives up.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.A }, Gesture.left)]
    [InlineData(new[] { Key.W }, Gesture.up)]
    [InlineData(new[] { Key.S }, Gesture.down)]
    [InlineData(new[] { Key.D }, Gesture.right)]
    [InlineData(new[] { Key.A, Key.D }, Gesture.left)]
    [InlineData(new[] { Key.D, Key.S }, Gesture.down)]
    [InlineData(new[] { Key.W, Key.S, Key.D }, Gesture.up)]
    [InlineData(new[] { Key.Up }, Gesture.up)]
    [InlineData(new[] { Key.Space }, Gesture.up)]
    [InlineData(new[] { Key.Down }, Gesture.down)]
    [InlineData(new[] { Key.Left }, Gesture.none)]   // the arrows' sides steer, they do not turn
    [InlineData(new[] { Key.Right }, Gesture.none)]
    public void KeysGiveOneGesturePerFrameInTheOrderAWSDAndTheArrowsJumpAndSlide(Key[] keys, Gesture expected)
    {
        foreach (var k in keys) Input.SetKeyHeld(k, true);
        Assert.Equal(expected, Frame());
        Assert.Equal(Gesture.none, Frame()); // held keys do not repeat
    }

    [Theory]
    [InlineData(GamepadButton.South, Gesture.up)]
    [InlineData(GamepadButton.DpadUp, Gesture.up)]
    [InlineData(GamepadButton.DpadDown, Gesture.down)]
    [InlineData(GamepadButton.LeftShoulder, Gesture.left)]
    [InlineData(GamepadButton.RightShoulder, Gesture.right)]
    [InlineData(GamepadButton.DpadLeft, Gesture.none)]
    public void ThePadJumpsSlidesAndTurns(GamepadButton button, Gesture expected)
    {
        Input.SetButtonHeld(button, true);
        Assert.Equal(expected, Frame());
    }

    /// <summary>
    /// The limit of 10 pixels is inclusive: 10 counts and 9 does not. The angle picks the axis, so
    /// (20, 20) at 45 degrees is up, while (17.32, 10) at 60 degrees from the vertical is right
    /// although it also climbs 10 pixels.
    /// </summary>
    [Theory]
    [InlineData(0f, 9f, Gesture.none)]
    [InlineData(0f, 10f, Gesture.up)]
    [InlineData(0f, -10f, Gesture.down)]
    [InlineData(0f, -9f, Gesture.none)]
    [InlineData(-10f, 0f, Gesture.left)]
    [InlineData(10f, 0f, Gesture.right)]
    [InlineData(9f, 0f, Gesture.none)]
    [InlineData(20f, 20f, Gesture.up)]          // 45 degrees: still vertical
    [InlineData(17.32f, 10f, Gesture.right)]    // 60 degrees from the vertical: horizontal
    [InlineData(-17.32f, -10f, Gesture.left)]
    [InlineData(0f, 0f, Gesture.none)]          // a finger at rest
    public void SwipesNeedTheDirectionAndTenPixelsAlongTheAxis(float dx, float dy, Gesture expected)
    {
        var start = new Vector2(300f, 200f);
        Assert.Equal(expected, Swipe(start, start + new Vector2(dx, dy)));
    }

    [Fact]
    public void AHeldSwipeRepeatsUntilTheFingerLifts()
    {
        Assert.Equal(Gesture.up, Swipe(new Vector2(100f, 100f), new Vector2(100f, 130f)));
        // The finger has not moved since the last frame. The gesture comes again because the
        // distance is still measured from the first touch point, 30 pixels below.
        Assert.Equal(Gesture.up, Frame());
        Input.SetPointer(new Vector2(100f, 130f), false);
        Frame();
        Frame();
        Assert.Equal(Vector2.Zero, scoll.mouse);
        // The touch returns to where the old swipe ended. Had the old start at (100, 100)
        // survived, this would read as 30 pixels up.
        Input.SetPointer(new Vector2(100f, 130f), true);
        Assert.Equal(Gesture.none, Frame()); // a new touch starts a new swipe
    }

    [Fact]
    public void ATouchAtTheOriginIsNoStartPoint()
    {
        Input.SetPointer(Vector2.Zero, true);
        Frame();
        // A zero vector in mouse means that no start point is set, so a touch at exactly (0, 0)
        // cannot be told from no touch.
        Assert.Equal(Vector2.Zero, scoll.mouse);
        Input.SetPointer(new Vector2(50f, 50f), true);
        // Measured from the origin, this move of (50, 50) would be an upward swipe. Instead it
        // becomes the start point, and the next 20 pixels up are the first real swipe.
        Assert.Equal(Gesture.none, Frame());
        Assert.Equal(new Vector2(50f, 50f), scoll.mouse);
        Input.SetPointer(new Vector2(50f, 70f), true);
        Assert.Equal(Gesture.up, Frame());
    }

    [Theory]
    [InlineData(PlayerState.dead)]
    [InlineData(PlayerState.pause)]
    public void GesturesAreIgnoredWhileDeadOrPaused(PlayerState state)
    {
        // Set after the constructor has started the run, so the state is the only thing that keeps
        // W from giving its usual up.
        player.m_playerState = state;
        Input.SetKeyHeld(Key.W, true);
        Assert.Equal(Gesture.none, Frame());
    }
}
