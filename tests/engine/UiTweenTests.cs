/*
 * Checks the easing curves and the tweens that use them to move, scale and colour objects over
 * time. The curve tests call Ease.Evaluate directly. The others create a World first, start a
 * tween with Begin on an object, and advance time with RunFor before reading the object's own
 * values. Points in mid-flight are checked against a range, because time advances in whole steps,
 * while end points must match exactly.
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

public class UiTweenTests
{
    [Theory]
    [MemberData(nameof(AllEasings))]
    public void EveryEasingStartsAtZeroAndEndsAtOne(Easing easing)
    {
        Assert.Equal(0f, Ease.Evaluate(easing, 0f), 5);
        Assert.Equal(1f, Ease.Evaluate(easing, 1f), 5);
    }

    /// <summary>
    /// The cases come from the enum itself, so a newly added easing is tested without touching this
    /// class.
    /// </summary>
    public static IEnumerable<object[]> AllEasings() => Enum.GetValues<Easing>().Select(e => new object[] { e });

    /// <summary>
    /// Values at half time: ease-in quad gives 0.5 * 0.5 = 0.25, ease-out quad mirrors it as 1 -
    /// 0.25 = 0.75, and the in-out curve passes through its middle at 0.5.
    /// </summary>
    [Theory]
    [InlineData(Easing.EaseInQuad, 0.25f)]
    [InlineData(Easing.EaseOutQuad, 0.75f)]
    [InlineData(Easing.EaseInOutCubic, 0.5f)]
    public void EasingShapesTheMiddle(Easing easing, float atHalfOrExpected)
    {
        Assert.Equal(atHalfOrExpected, Ease.Evaluate(easing, 0.5f), 4);
    }

    /// <summary>
    /// The curve must already be above 1 at 70% of the time although it ends at 1, so code using it
    /// has to accept values outside 0..1.
    /// </summary>
    [Fact]
    public void BackEasingOvershootsBeforeSettling() =>
        Assert.True(Ease.Evaluate(Easing.EaseOutBack, 0.7f) > 1f);

    [Fact]
    public void TweensEndExactlyOnTheirTargetsAndReportOnce()
    {
        var world = new World();
        var go = new GameObject("reward").AddComponent<Label>().GameObject;
        go.GetComponent<Label>()!.Color = new Color(1, 0.5f, 0, 1);
        // Without a start value the tween begins from the object's current state, here position
        // zero; the scale tween below is given its start explicitly.
        var move = TweenPosition.Begin(go, 0.7f, new Vector3(0, 500, 0));
        var fade = TweenColor.Begin(go, 1f, new Color(1, 0.5f, 0, 0));
        var grow = TweenScale.Begin(go, 0.5f, Vector3.Zero, new Vector3(3, 3, 3));
        grow.Easing = Easing.EaseOutBack;
        int finished = 0;
        move.Finished += _ => finished++;

        // Half of the 0.7 seconds puts y near 250. After another 1.2 seconds the total is 1.55,
        // past the longest tween of 1 second, so all three must have finished.
        world.RunFor(0.35f);
        Assert.InRange(go.Transform.LocalPosition.Y, 200f, 300f);
        world.RunFor(1.2f);

        // Compared without tolerance: the last step must write the target itself and not an eased
        // value close to it. This matters most for the scale, whose curve overshoots 3 on the way.
        Assert.Equal(new Vector3(0, 500, 0), go.Transform.LocalPosition);
        Assert.Equal(new Color(1, 0.5f, 0, 0), go.GetComponent<Label>()!.Color);
        Assert.Equal(new Vector3(3, 3, 3), go.Transform.LocalScale);
        // The world kept running after the move ended, so a count of 1 shows that the event is not
        // repeated. The tween also switches itself off at its end.
        Assert.Equal(1, finished);
        Assert.False(move.Enabled);
    }

    [Fact]
    public void ReversePlaysBackToTheStart()
    {
        var world = new World();
        var board = new GameObject("board").AddComponent<Sprite>().GameObject;
        var from = new Color(1, 1, 1, 0);
        var to = new Color(1, 1, 1, 1);
        var t = TweenColor.Begin(board, 1f, from, to);
        Assert.Equal(from, board.GetComponent<Sprite>()!.Color); // the start shows at once
        world.RunFor(1.1f);
        Assert.Equal(to, board.GetComponent<Sprite>()!.Color);
        // The tween has already finished by now, so PlayReverse must start it again and run from
        // the target back to the start.
        t.PlayReverse();
        world.RunFor(1.1f);
        Assert.Equal(from, board.GetComponent<Sprite>()!.Color);
    }

    [Theory]
    [InlineData(false, 0f)]  // game time is frozen: it stays at its start
    [InlineData(true, 100f)] // real time runs on
    public void TimeScaleZeroFreezesOnlyGameTimeTweens(bool realTime, float expectedX)
    {
        var world = new World();
        var go = new GameObject("countdown");
        var t = TweenPosition.Begin(go, 0.5f, Vector3.Zero, new Vector3(100, 0, 0));
        // The flag is set after Begin but before the first step. One second is twice the duration,
        // so the tween on real time has fully arrived at 100 while the other has not moved.
        t.IgnoreTimeScale = realTime;
        Time.TimeScale = 0f;
        world.RunFor(1f);
        Assert.Equal(expectedX, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void DelayHoldsTheStartAndLoopsWrap()
    {
        var world = new World();
        var go = new GameObject("pulse");
        var t = TweenPosition.Begin(go, 1f, Vector3.Zero, new Vector3(10, 0, 0));
        t.Delay = 0.5f;
        t.PlayForward();
        // At 0.45 seconds the 0.5 second delay is still running, so x is exactly 0. At 1.0 seconds
        // the tween has played for half of its 1 second, which puts x near 5.
        world.RunFor(0.45f);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        world.RunFor(0.55f);
        Assert.InRange(go.Transform.LocalPosition.X, 4f, 6f);

        // One more second is a full period, so a looping tween is back near 5 and still enabled.
        // Without wrapping it would have stopped at 10.
        t.Style = TweenStyle.Loop;
        world.RunFor(1f);
        Assert.True(t.Enabled);
        Assert.InRange(go.Transform.LocalPosition.X, 4f, 6f);
    }

    [Fact]
    public void ATweenOnAnInactiveObjectWaitsForItsActivation()
    {
        var world = new World();
        var go = new GameObject("dialog", active: false);
        TweenPosition.Begin(go, 0.2f, Vector3.Zero, new Vector3(0, 50, 0));
        // One second is five times the duration. If time counted while inactive, the object would
        // jump to its target on activation; y must stay 0 and the full 0.2 seconds play
        // afterwards.
        world.RunFor(1f);
        Assert.Equal(0f, go.Transform.LocalPosition.Y);
        go.SetActive(true);
        world.RunFor(0.3f);
        Assert.Equal(50f, go.Transform.LocalPosition.Y);
    }
}
