/*
 * Drives a player along a flat road and checks how it runs, jumps, slides, turns, steers, dies,
 * revives and saves its results. The constructor puts the run in the normal state and takes five
 * steps, so each test case begins with a runner already moving along +Z at about 15 units a
 * second, or 0.3 units a step. Gestures are only noted when made and take effect in the next step,
 * so a test makes one and then steps. Screen calls land in `screens.calls` and finished runs in
 * `saved`. DistanceRateTests repeats the distance check at other physics rates through its own
 * fixture.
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

public class PlayerRunTests : RunFixture
{
    public PlayerRunTests()
    {
        Run();
        Steps(5);
    }

    void Gesture(Gesture g) => player.SetGestureId(g);

    /// <summary>
    /// Steps before it looks, so the result is at least 1 even for a runner already on the ground.
    /// A runner that never lands gives 500 instead of hanging the test.
    /// </summary>
    int StepsUntilGrounded()
    {
        int n = 0;
        do { Steps(1); n++; } while (!player.controller.IsGrounded && n < 500);
        return n;
    }

    [Fact]
    public void RunsForwardAndTheSpeedFactorGrowsSlowly()
    {
        float z0 = player.tr.Position.Z;
        Steps(50);
        Assert.InRange(player.tr.Position.Z - z0, 14.5f, 15.6f);
        // A step adds 0.02 * 0.002 = 0.00004 to the factor. The 50 steps here, the constructor's
        // five and one more make 56, which gives 1.00224.
        Assert.Equal(1f + 51 * Dt * 0.002f + 5 * Dt * 0.002f, player.playTime, 4);
        // One more step would give 2.00003; the factor is held at exactly 2.
        player.playTime = 1.99999f;
        Steps(1);
        Assert.Equal(2f, player.playTime);
    }

    [Fact]
    public void TheCavesExtraSpeedRampsInAndOutOverThreeSeconds()
    {
        Run();
        player.playTime = 1f;
        Steps(1);
        // Level 3 adds 20 to the base speed of 15. Spread over three seconds, that is 6.67 more
        // after each second: 21.67, 28.33, 35.
        player.curLevel = 3;
        var speeds = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            // Put back before each step, so that the growing factor does not mix with the ramp
            // being measured.
            player.playTime = 1f;
            Steps(1);
            speeds.Add(player.moveDirection.Z);
        }
        // No step changes the speed by more than the ramp allows; a second in, a third of the way; three seconds in, all of it.
        for (int i = 1; i < speeds.Count; i++) Assert.InRange(speeds[i] - speeds[i - 1], -1e-3f, Player.LevelSpeedRamp * Dt + 1e-3f);
        // Index 49 is the fiftieth step, one second in, and index 149 ends the third second.
        Assert.InRange(speeds[49], 15f + 20f / 3f - 0.2f, 15f + 20f / 3f + 0.2f);
        Assert.InRange(speeds[149], 34.9f, 35.001f);
        Assert.Equal(35f, speeds[^1], 3);
        // Leaving the cave takes the extra speed down at the same rate: after one second 13.33 of
        // the 20 is left.
        player.curLevel = 2;
        player.playTime = 1f;
        Steps(50);
        Assert.InRange(player.moveDirection.Z, 15f + 40f / 3f - 0.2f, 15f + 40f / 3f + 0.2f);
        // A run that starts in the cave starts at its speed.
        player.Init();
        Assert.Equal(0f, player.levelSpeed);
        player.curLevel = 3;
        // The target depends on curLevel, so the level has to be set first. Copying the target
        // into levelSpeed skips the ramp.
        player.levelSpeed = player.LevelSpeedTarget;
        Run();
        Steps(1);
        Assert.InRange(player.moveDirection.Z, 34.9f, 35.1f);
    }

    [Fact]
    public void AGestureLivesOneStepAndTheLastOneWins()
    {
        // Both gestures come before the same step, so the second overwrites the first: the slide
        // starts and no left turn is left waiting.
        Gesture(global::Frostline.Game.runner.Gesture.left);
        Gesture(global::Frostline.Game.runner.Gesture.down);
        Steps(1);
        Assert.Equal(global::Frostline.Game.runner.Gesture.none, player.m_gestureId);
        Assert.True(player.downLastTime > 0f);
        Assert.Equal(0, player.turnDirection);
    }

    /// <summary>
    /// A tenth of a second is five steps. A swipe 4 steps (0.08 s) before landing still counts,
    /// while one 6 steps (0.12 s) before has run out.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(6, false)]
    [InlineData(12, false)]
    public void AJumpRequestWaitsATenthOfASecondForTheGround(int stepsBeforeLanding, bool jumpsAgain)
    {
        Gesture(global::Frostline.Game.runner.Gesture.up);
        Steps(1);
        Assert.True(player.doingJump);
        // The first jump only measures how many steps the flight lasts; the second, made from the
        // same flat road, is timed by that number.
        int landing = StepsUntilGrounded();

        Steps(3);
        Gesture(global::Frostline.Game.runner.Gesture.up);
        Steps(1);
        Assert.True(player.doingJump);
        Steps(landing - stepsBeforeLanding);
        Gesture(global::Frostline.Game.runner.Gesture.up);
        // The extra step after landing is the one in which a waiting request can take off. The
        // upward speed then tells a new jump from the end of the old one.
        Steps(stepsBeforeLanding + 1);
        Assert.Equal(jumpsAgain, player.doingJump && player.moveDirection.Y > 0f);
    }

    [Fact]
    public void SlidesAndJumpsExcludeEachOtherAsTheRulesSay()
    {
        // A slide cannot start in the air.
        Gesture(global::Frostline.Game.runner.Gesture.up);
        Steps(5);
        Gesture(global::Frostline.Game.runner.Gesture.down);
        Steps(1);
        // A negative timer means that no slide is running.
        Assert.True(player.downLastTime < 0f);
        StepsUntilGrounded();
        Steps(2);

        // A second slide does not restart a running one.
        Gesture(global::Frostline.Game.runner.Gesture.down);
        Steps(10);
        float left = player.downLastTime;
        Gesture(global::Frostline.Game.runner.Gesture.down);
        Steps(1);
        // A restart would have set the timer back up above the value noted before the swipe.
        Assert.True(player.downLastTime < left);

        // A jump ends the slide.
        Gesture(global::Frostline.Game.runner.Gesture.up);
        Steps(1);
        Assert.True(player.doingJump);
        Assert.Equal(-1f, player.downLastTime);
    }

    [Fact]
    public void ASlideTimerEndingExactlyAtZeroDoesNotBlockTheNextSlide()
    {
        // Zero lies between a running slide (positive) and none (negative), and it has to count as
        // over.
        player.downLastTime = 0f;
        Gesture(global::Frostline.Game.runner.Gesture.down);
        Steps(1);
        Assert.True(player.downLastTime > 0.9f);
    }

    /// <summary>
    /// The runner covers 0.3 units in the step that handles the swipe, so the case beyond reach
    /// starts 0.6 out and is still outside afterwards. A point 6 units behind the runner still
    /// allows the turn. The last three cases repeat the check after a guided stretch, which must
    /// not change the reach.
    /// </summary>
    [Theory]
    [InlineData(Player.TurnReach - 0.5f, true, false)]
    [InlineData(Player.TurnReach + 0.6f, false, false)]
    [InlineData(-6f, true, false)]
    [InlineData(Player.TurnReach - 0.5f, true, true)]
    [InlineData(Player.TurnReach + 0.6f, false, true)]
    [InlineData(30f, false, true)]
    public void ATurnHappensOnlyWithinReachOfTheTurnPoint(float ahead, bool turns, bool afterAPath)
    {
        // Has to come before the point is placed, because the runner moves on while it follows the
        // path.
        if (afterAPath) FollowAPathForASecond();
        var point = new GameObject("turn_both") { Tag = "turn box" };
        point.Transform.Position = player.tr.Position + new Vector3(0f, 0f, ahead);
        // Arms the turn by hand, as entering a trigger zone would, so the distance to the point is
        // the one thing that varies.
        player.turnType = Player.TurnType.both;
        player.turnTrans = point.Transform;
        Gesture(global::Frostline.Game.runner.Gesture.right);
        Steps(1);
        Assert.Equal(turns, Vector3.Distance(player.m_forwardDirection, Vector3.UnitX) < 1e-3f);
        Assert.Equal(turns ? Player.TurnType.none : Player.TurnType.both, player.turnType);
    }

    /// <summary>A straight guided stretch ahead of the runner, followed for a second and then left.</summary>
    void FollowAPathForASecond()
    {
        var holder = new GameObject("path");
        float z = player.tr.Position.Z;
        // The points are children of the holder and stand ready before Prepare is called. At speed
        // 15 a second covers 15 of the 80 units, so the runner leaves the path by the flag below
        // and not by reaching its end.
        foreach (var dz in new[] { 0f, 40f, 80f })
            new GameObject("p", holder.Transform).Transform.Position = new Vector3(0f, 0f, z + dz);
        var path = holder.AddComponent<Spline>(s => s.Speed = 15f);
        path.Prepare(false);
        player.EnterNavi(true, path, 4f);
        Steps(50);
        player.autoNavigation = false;
        Steps(2);
    }

    [Theory]
    [InlineData(12f, true)]
    [InlineData(22f, false)]
    public void ASwipeUpToOneSecondBeforeTheZoneTurnsOnEntry(float lead, bool turns)
    {
        // The zone reaches from `entry` to `entry + 8`, with its centre, the turn point, at `entry
        // + 4`. At 15 units a second a lead of 12 is 0.8 s, which is still remembered on entry; a
        // lead of 22 is about 1.5 s and has been forgotten.
        float entry = player.tr.Position.Z + 30f;
        var zone = Box("turn_right", new Vector3(0f, 1f, entry + 4f), new Vector3(20f, 3f, 8f), trigger: true, tag: "turn box");
        while (player.tr.Position.Z < entry - lead) Steps(1);
        Gesture(global::Frostline.Game.runner.Gesture.right);
        while (player.tr.Position.Z < entry + 6f && player.m_forwardDirection.Z > 0.5f) Steps(1);
        // Without a turn the runner drives on through the zone, which stays armed for a right
        // turn.
        Assert.Equal(turns, player.m_forwardDirection.X > 0.99f);
        Assert.Equal(turns ? Player.TurnType.none : Player.TurnType.right, player.turnType);
        Assert.Same(zone.Transform, player.turnTrans);
    }

    [Theory]
    [InlineData("turn_left", -1)]
    [InlineData("turn_right", 1)]
    public void AWrongWaySwipeAtACornerIsDroppedAndTheZoneStaysArmed(string corner, int way)
    {
        // The box's name decides which way the corner allows. The loop below stops the runner one
        // unit inside the zone.
        float entry = player.tr.Position.Z + 10f;
        Box(corner, new Vector3(0f, 1f, entry + 2f), new Vector3(20f, 3f, 4f), trigger: true, tag: "turn box");
        while (player.tr.Position.Z < entry + 1f) Steps(1);
        Gesture(way < 0 ? global::Frostline.Game.runner.Gesture.right : global::Frostline.Game.runner.Gesture.left);
        Steps(1);
        Assert.Equal(Vector3.UnitZ, player.m_forwardDirection);
        // Zero shows that the wrong swipe is not kept as a waiting turn either, so it cannot act
        // later.
        Assert.Equal(0, player.turnDirection);
        Gesture(way < 0 ? global::Frostline.Game.runner.Gesture.left : global::Frostline.Game.runner.Gesture.right);
        Steps(1);
        // Multiplying by `way` lets one check serve both corners: a left turn heads along -X, a
        // right turn along +X.
        Assert.True(player.m_forwardDirection.X * way > 0.99f);
    }

    [Fact]
    public void AnUnusedZoneStaysArmedButAUsedOneAcceptsNoSecondTurn()
    {
        float entry = player.tr.Position.Z + 10f;
        Box("turn_left", new Vector3(0f, 1f, entry + 2f), new Vector3(20f, 3f, 4f), trigger: true, tag: "turn box");
        while (player.tr.Position.Z < entry + 20f) Steps(1);
        // The runner is now 18 units past the zone's centre, yet the turn can still be taken: the
        // reach limits only how far ahead the point may be.
        Assert.Equal(Player.TurnType.left, player.turnType);
        Gesture(global::Frostline.Game.runner.Gesture.left);
        Steps(1);
        Assert.True(player.m_forwardDirection.X < -0.99f);
        // Sixty steps carry the runner about 18 units along -X, just short of the road's edge at
        // -20.
        Steps(60);
        var before = player.m_forwardDirection;
        Gesture(global::Frostline.Game.runner.Gesture.right);
        Steps(1);
        Assert.Equal(before, player.m_forwardDirection);
    }

    /// <summary>
    /// The sideways speed is the held input times the shift speed of 40: a tilt of 0.1 gives 4, a
    /// full tilt 0.2 * 40 = 8, and full tilt with full stick 16. Steering away from the wall keeps
    /// its full speed; steering into it, or not at all, gives the push of 1.
    /// </summary>
    [Theory]
    [InlineData(Player.LeanWall.none, 0.1f, 0f, 4f)]
    [InlineData(Player.LeanWall.none, -1f, 0f, -8f)]     // tilt held to 0.2
    [InlineData(Player.LeanWall.none, 1f, 1f, 16f)]      // tilt and stick each held to 0.2
    [InlineData(Player.LeanWall.right, 1f, 0f, -1f)]     // against a wall on the right: a small push away
    [InlineData(Player.LeanWall.right, -1f, 0f, -8f)]
    [InlineData(Player.LeanWall.left, -1f, 0f, 1f)]
    [InlineData(Player.LeanWall.left, 0f, 0f, 1f)]
    [InlineData(Player.LeanWall.left, 1f, 0f, 8f)]
    public void TiltAndStickSteerAndAWallPushesBackGently(Player.LeanWall wall, float tilt, float stick, float sideways)
    {
        player.leanWall = wall;
        Input.Acceleration = new Vector3(tilt, 0f, 0f);
        Input.SetStick(stick);
        Steps(1);
        Assert.Equal(sideways, player.moveDirection.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThreeStuckStepsAgainstAWallKillOnlyWhenHitsCount(bool canHit)
    {
        player.canHit = canHit;
        Box("wall", player.tr.Position + new Vector3(0f, 2f, 12f), new Vector3(30f, 4f, 1f));
        // The wall's near face is 11.5 units ahead, some 40 steps away. The guard ends the loop
        // when hits do not count, since the counter then stays at 0.
        int guard = 0;
        while (player.cantMoveCount == 0 && guard++ < 200 && player.m_playerState == PlayerState.normal) Steps(1);
        if (!canHit)
        {
            Steps(100);
            Assert.Equal(PlayerState.normal, player.m_playerState);
            Assert.Equal(0, player.cantMoveCount);
            return;
        }
        // The loop stops at the first blocked step. The second only raises the count; the third
        // kills and sets the count back to 0.
        Assert.Equal(1, player.cantMoveCount);
        Steps(1);
        Assert.Equal((2, PlayerState.normal), (player.cantMoveCount, player.m_playerState));
        Steps(1);
        Assert.Equal((0, PlayerState.dead), (player.cantMoveCount, player.m_playerState));
        Assert.Same(player, player.killedBy);
    }

    [Fact]
    public void DeathWaitsAFrameThenASecondAndASecondDeathIsIgnored()
    {
        player.attribute.CurCoin += 3;
        player.Dead(false);
        // Ignored, because the runner is already dead: the rest of the test sees one fail screen
        // and one saved run.
        player.Dead(true);
        Assert.Equal(PlayerState.dead, player.m_playerState);
        Assert.True(player.controller.Enabled);
        // Set after the death, to show that the next step, and not the call to Dead, clears the
        // power-ups and switches the controller off.
        player.magnetLastTime = 5f;
        Steps(1);
        Assert.False(player.controller.Enabled);
        Assert.True(player.magnetLastTime < 0f);
        world.RunFor(0.9f, Dt);
        Assert.Empty(screens.calls);
        world.RunFor(0.2f, Dt);
        Assert.Equal(new[] { "fail" }, screens.calls);
        // `saved.PlayTime` counts runs, unlike `player.playTime`, which is the speed factor.
        Assert.Equal((3, 1), (saved.CryStal, saved.PlayTime));
        world.RunFor(2f, Dt);
        Assert.Single(screens.calls);
    }

    [Fact]
    public void AStoredFreeReviveBringsTheRunBackAtTheLastEndTrigger()
    {
        var end = Box("end", player.tr.Position + new Vector3(0f, 1f, 20f), new Vector3(20f, 3f, 1f), trigger: true, tag: "end");
        var point = new GameObject("revive point", end.Transform);
        // Assigned as a world position, 2 units beyond the trigger. Passing the trigger makes this
        // child the revive point.
        point.Transform.Position = new Vector3(0f, 0f, end.Transform.Position.Z + 2f);
        while (player.tr.Position.Z < end.Transform.Position.Z + 30f) Steps(1);
        Assert.Same(point.Transform, player.reviveTrans);

        // With a revive in store, the end of the death second calls the revive screen instead of
        // the fail screen and uses the revive up.
        player.attribute.Revivable = 1;
        player.Dead(true);
        world.RunFor(1.1f, Dt);
        Assert.Equal(new[] { "revive" }, screens.calls);
        Assert.Equal(0, player.attribute.Revivable);
        Assert.Equal(point.Transform.Position, player.tr.Position);
        Assert.True(player.controller.Enabled);
        Assert.Equal(0, saved.PlayTime); // no results saved: the run goes on

        // The countdown belongs to the screens; until it ends the run stays dead, no gesture counts,
        // and the two seconds of invincibility run down meanwhile.
        Gesture(global::Frostline.Game.runner.Gesture.up);
        world.RunFor(1f, Dt);
        Assert.Equal(PlayerState.dead, player.m_playerState);
        Assert.Equal(point.Transform.Position, player.tr.Position);
        Assert.InRange(player.invincibleLastTime, 0.9f, 1.1f);

        float distance = player.attribute.CurDistance;
        // Stands in for the end of the countdown. The ten steps that follow cover about 3 units.
        player.m_playerState = PlayerState.normal;
        Steps(10);
        // The jump back to the revive point is not counted as progress.
        Assert.InRange(player.attribute.CurDistance - distance, 2.5f, 3.5f);
    }

    [Fact]
    public void WithoutARevivePointTheRunRestartsAtTheStartPose()
    {
        // No end trigger has been passed here, so there is no revive point to return to.
        Steps(30);
        player.attribute.Revivable = 1;
        player.Dead(false);
        world.RunFor(1.1f, Dt);
        Assert.Equal(player.initLocation, player.tr.Position);
    }

    [Fact]
    public void ARunEndAddsItsResultsTruncatedAndARevivedRunOnlyWhatCameSince()
    {
        player.m_playerState = PlayerState.dead; // keep the counters still
        var a = player.attribute;
        a.CurCoin += 5;
        a.CurDistance = 12.7f;
        // Assigned last, because adding coins also raises the score.
        a.CurScore = 33.9f;
        // Dead does nothing to a runner who is already dead, so the state goes back first; canRun
        // then holds the runner still, and the distance stays at 12.7.
        player.m_playerState = PlayerState.normal;
        player.canRun = false;
        player.Dead(true);
        world.RunFor(1.1f, Dt);
        Assert.Equal((5, 5, 12, 33, 1, 5, 12), (saved.CryStal, saved.MaxCoin, saved.MaxDistance, saved.MaxScore, saved.PlayTime, saved.TotalCoin, saved.TotalDistance));

        // A revive by video: the same run goes on and ends again; only what came since is added, and it stays one run.
        player.Revive();
        player.m_playerState = PlayerState.normal;
        a.CurCoin += 2;
        a.CurDistance = 20.2f;
        player.Dead(true);
        world.RunFor(1.1f, Dt);
        // The totals grow by the difference: 5 + 2 = 7 coins and 12 + 8 = 20 units, not 5 + 7 and
        // 12 + 20. The run count stays at 1.
        Assert.Equal((7, 7, 20, 1, 7, 20), (saved.CryStal, saved.MaxCoin, saved.MaxDistance, saved.PlayTime, saved.TotalCoin, saved.TotalDistance));
    }

    /// <summary>
    /// The magnet's bonus over nine seconds goes 0, 1, 3, 6, 10, 15, and the invincibility's 0, 1,
    /// 2, 3, 4, 6. No step runs before the check, so the timers can be compared exactly.
    /// </summary>
    [Theory]
    [InlineData(0, 9f, 9f)]
    [InlineData(1, 10f, 10f)]
    [InlineData(2, 12f, 11f)]
    [InlineData(3, 15f, 12f)]
    [InlineData(4, 19f, 13f)]
    [InlineData(5, 24f, 15f)]
    public void PowerUpsLastNineSecondsPlusTheUpgradeBonus(int level, float magnet, float invincible)
    {
        new UpgradeItem { id = UpgradeItem.MagnetId }.Level = level;
        new UpgradeItem { id = UpgradeItem.InvincibleId }.Level = level;
        player.activeMagnetMode();
        player.activeInvincibleMode();
        Assert.Equal((magnet, invincible), (player.magnetLastTime, player.invincibleLastTime));
    }

    [Fact]
    public void APowerUpRestartsItsTimerAndTheTimersRunInEveryState()
    {
        var magnetFx = new GameObject("magnet fx");
        player.magnetObj = magnetFx;
        player.activeMagnetMode();
        world.RunFor(4f, Dt);
        Assert.True(magnetFx.ActiveSelf);
        // About five seconds are left here. The second pick-up sets the timer to 9 again and does
        // not add to it.
        player.activeMagnetMode();
        Assert.Equal(9f, player.magnetLastTime);
        // The timer has to run out while paused too, and its end hides the effect object.
        player.m_playerState = PlayerState.pause;
        world.RunFor(9.1f, Dt);
        Assert.False(magnetFx.ActiveSelf);
        Assert.True(player.magnetLastTime < 0f);
    }

    [Fact]
    public void RestartDuringTheDeathSecondThrowsTheDeathAway()
    {
        player.Dead(false);
        Steps(10);
        player.Restart();
        // Runs well past the second after which the death would have shown a screen and saved the
        // run.
        world.RunFor(2f, Dt);
        Assert.Empty(screens.calls);
        Assert.Equal(PlayerState.pause, player.m_playerState);
        Assert.Equal(player.initLocation, player.tr.Position);
        Assert.Equal(0, saved.PlayTime);
    }
}

/// <summary>
/// Guards against counting distance per step instead of by the ground covered: each rate runs for
/// the same two seconds and must agree with the runner's own movement.
/// </summary>
public class DistanceRateTests
{
    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60f)]
    [InlineData(0.01f)]
    public void TheCountedDistanceIsTheGroundCoveredWhateverThePhysicsRate(float step)
    {
        var f = new StepFixture(step);
        try
        {
            float z0 = f.Player.tr.Position.Z;
            float d0 = f.Player.attribute.CurDistance;
            f.World.RunFor(2f, step);
            float covered = f.Player.tr.Position.Z - z0;
            Assert.InRange(covered, 29f, 31f);
            // The count may lag by up to 0.6 units, two steps at the slowest rate, but may not run
            // ahead of the ground covered.
            Assert.InRange(f.Player.attribute.CurDistance - d0, covered - 0.6f, covered + 0.01f);
        }
        finally { f.Dispose(); }
    }

    /// <summary>
    /// Opens up the protected player and world, and lets the step length be chosen.
    /// </summary>
    sealed class StepFixture : RunFixture
    {
        public StepFixture(float step)
        {
            // The base constructor has already set the usual step and run its first step with it,
            // so the new length has to be set here, before the run starts.
            Time.FixedDeltaTime = step;
            Run();
        }
        public Player Player => player;
        public World World => world;
    }
}
