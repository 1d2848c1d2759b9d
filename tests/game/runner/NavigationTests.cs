/*
 * Checks the runner while it is guided along a spline instead of running freely. The constructor
 * lays a straight path of five points from z 10 to 210 with speed 15, prepares it and runs the
 * player to just before its start; Enter then hands the path to the player with a limit for the
 * sideways offset. From there the tests advance in fixed steps and read the player's navi fields:
 * offset, jump height, progress and acceleration. The expected numbers follow from a step of 0.02
 * seconds, which makes 0.3 units a step at normal speed.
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

public class NavigationTests : RunFixture
{
    readonly Spline path;

    public NavigationTests()
    {
        var holder = new GameObject("path");
        foreach (var z in new[] { 10f, 60f, 110f, 160f, 210f })
            new GameObject("p", holder.Transform).Transform.Position = new Vector3(0f, 0f, z);
        path = holder.AddComponent<Spline>(s => s.Speed = 15f);
        // The spline has to be prepared before a test enters it.
        path.Prepare(false);
        Run();
        while (player.tr.Position.Z < 8f) Steps(1);
    }

    void Enter(float maxShift = 4f) => player.EnterNavi(true, path, maxShift);

    [Fact]
    public void EnteringKeepsTheSidewaysOffsetAndPlacesTheRunnerOnThePath()
    {
        player.tr.Position = new Vector3(2.5f, 0f, player.tr.Position.Z);
        Enter();
        Assert.Equal(2.5f, player.naviShift, 3);
        Steps(20);
        Assert.Equal(2.5f, player.tr.Position.X, 2);
        // The path starts at z 10, and 20 steps of 0.02 seconds at speed 15 add 6 units, so the
        // runner should be near 16.
        Assert.InRange(player.tr.Position.Z, 10f + 20 * Dt * 15f - 0.5f, 10f + 20 * Dt * 15f + 0.5f);
        Assert.True(player.attribute.CurDistance > 0f);
    }

    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(-1f, 3f)]
    [InlineData(1f, 0.5f)]
    public void TheSidewaysOffsetNeverPassesTheLimit(float tilt, float limit)
    {
        Enter(limit);
        float most = 0f;
        Input.Acceleration = new Vector3(tilt, 0f, 0f);
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            // The largest offset along the way is kept, because an overshoot that swings back
            // would not show in the final value.
            most = MathF.Max(most, MathF.Abs(player.naviShift));
        }
        Assert.Equal(limit, most, 4);
        Assert.Equal(tilt * limit, player.naviShift, 4);
    }

    /// <summary>
    /// For v 10 and g -30 the arc lasts 0.667 seconds, or 33.3 steps, so it lands on step 34. For
    /// 18 and -55 it is 0.655 seconds, or 32.7 steps, which gives 33.
    /// </summary>
    [Theory]
    [InlineData(10f, -30f, 34)]
    [InlineData(18f, -55f, 33)]
    public void AJumpArcLastsMinusTwoVOverGAndEndsOnItsFirstStepAtOrBelowThePath(float v, float g, int steps)
    {
        player.jumpSpeed = v;
        player.jumpGravity = g;
        Enter();
        Steps(2);
        player.SetGestureId(Gesture.up);
        int n = 0;
        float peak = 0f;
        do
        {
            Steps(1);
            n++;
            peak = MathF.Max(peak, player.naviJumpHeight);
        } while (player.doingJump && n < 500);
        Assert.Equal(steps, n);
        Assert.Equal((int)MathF.Ceiling(-2f * v / g / Dt), n);
        // The peaks are about 1.67 and 2.95. They are compared as whole numbers, since a stepped
        // arc does not meet the exact top.
        Assert.Equal(v * v / (-2f * g), peak, 0);
        // The last step falls below the path, but the height is set to exactly 0 and not left
        // negative.
        Assert.Equal(0f, player.naviJumpHeight);
    }

    [Fact]
    public void AStretchThatForbidsJumpsDropsARunningJumpAtOnce()
    {
        // The zone reaches from y -3 to 9, so it also catches a runner in mid-jump.
        var zone = Box("no jumps", new Vector3(0f, 3f, 40f), new Vector3(10f, 12f, 1f), trigger: true);
        zone.AddComponent<SplineAcceleration>(s => { s.acceleration = 1.5f; s.canJump = false; });
        Enter();
        while (player.tr.Position.Z < 34f) Steps(1);
        player.SetGestureId(Gesture.up);
        Steps(3);
        Assert.True(player.naviJumpHeight > 0.5f);
        while (player.tr.Position.Z < 41f) Steps(1);
        Assert.Equal((0f, false, false, 1.5f), (player.naviJumpHeight, player.doingJump, player.naviCanJump, player.naviAcceleration));
        // The ban outlasts the moment of entry: a new jump is refused as well.
        player.SetGestureId(Gesture.up);
        Steps(1);
        Assert.False(player.doingJump);
    }

    /// <summary>
    /// The five positions are 0.6 apart and so cover one stride of 3 units. Wherever the steps
    /// happen to fall, some of them jump clean over the marker, which must be noticed all the same.
    /// </summary>
    [Theory]
    [InlineData(40f)]
    [InlineData(40.6f)]
    [InlineData(41.2f)]
    [InlineData(41.8f)]
    [InlineData(42.4f)]
    public void AThinStretchMarkerIsNoticedAtAnySpeedAlongThePath(float z)
    {
        // 3 units a step, much more than the runner and the marker are thick together.
        var marker = Box("marker", new Vector3(0f, 1f, z), new Vector3(10f, 4f, 0.1f), trigger: true);
        marker.AddComponent<SplineAcceleration>(s => { s.acceleration = 10f; s.canJump = false; });
        Enter();
        // The marker carries the same factor of 10, so the speed does not change when it is met.
        player.naviAcceleration = 10f;
        while (player.tr.Position.Z < z + 10f) Steps(1);
        Assert.False(player.naviCanJump);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void TheAccelerationFactorScalesTheProgressAlongThePath(float factor)
    {
        Enter();
        player.naviAcceleration = factor;
        player.playTime = 1.5f;
        Steps(50);
        float speedGrowth = 50 * Dt * 0.002f;
        // Progress grows by playTime times the factor each second. Over one second playTime rises
        // by 0.002, on average by half of that, so factor 2 gives 2 * 1.501 = 3.002.
        Assert.Equal(50 * Dt * factor * (1.5f + speedGrowth / 2f), player.naviTime, 2);
    }

    [Fact]
    public void TheRunnerTurnsToTheGroundUnderIt()
    {
        // A stretch banked 20 degrees across the path: the runner leans with it but keeps the path's heading.
        var ramp = new GameObject("bank");
        // The block is 1 thick, so with its centre at -0.5 its top meets the path in the middle.
        // It covers z from 45 to 75, and the check at 58 falls well inside.
        ramp.Transform.Position = new Vector3(0f, -0.5f, 60f);
        ramp.Transform.Rotation = MathUtil.Euler(0f, 0f, 20f);
        ramp.AddComponent<BoxCollider>(b => b.Size = new Vector3(20f, 1f, 30f));
        Enter();
        while (player.tr.Position.Z < 58f) Steps(1);
        // An upright runner would score only cos 20 = 0.94 here, so 0.99 can be reached only by
        // leaning with the ground.
        Assert.True(Vector3.Dot(player.tr.Up, Vector3.Transform(Vector3.UnitY, ramp.Transform.Rotation)) > 0.99f);
        Assert.True(Vector3.Dot(player.tr.Forward, Vector3.UnitZ) > 0.9f);
    }

    [Fact]
    public void LeavingAndRevivingRestartTheWayTheRulesSay()
    {
        Enter();
        Steps(60);
        // Switching off the guidance lets the runner go on by itself but keeps the spline.
        player.autoNavigation = false;
        float z = player.tr.Position.Z;
        Steps(30);
        Assert.True(player.tr.Position.Z > z + 5f);
        Assert.Same(path, player.naviSpline);

        player.EnterNavi(true, path, 4f);
        Steps(30);
        // Both values are moved off their defaults, so the check after Revive shows that they were
        // reset and the path begins again from 0.
        player.naviAcceleration = 3f;
        player.naviCanJump = false;
        player.Revive();
        Assert.Equal((0f, 1f, true), (player.naviTime, player.naviAcceleration, player.naviCanJump));
        Assert.True(player.autoNavigation);
    }
}
