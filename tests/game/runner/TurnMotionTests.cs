/*
 * Runs a real player rig into a built crossing and checks that a right turn redirects its motion
 * in the very step it is taken. The constructor lays a run-up floor before the crossing, finds the
 * turn point and the near face of the far wall, and starts the runner at z = -70. The test
 * approaches in steps until the swipe is due, steps on until the turn is used up, then follows the
 * branch while noting how far forward the runner got. Speed is set again before each step, so a
 * case keeps the speed it was given.
 */
using System.Numerics;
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

/// <summary>
/// A turn changes where the runner goes the step it is taken, on the ground and in the air, at the
/// slowest and the fastest speeds: the runner leaves its old line at once and never reaches the
/// far wall of the crossing, even when it swipes at the turn point itself.
/// </summary>
public class TurnMotionTests : IDisposable
{
    const float Approach = 40f;
    const float Dt = RunnerTuning.PhysicsStep;
    readonly Player _player;
    readonly Transform _turnPoint;
    /// <summary>
    /// The z at which the far wall's deadly volume begins, on the side facing the runner.
    /// </summary>
    readonly float _wallHitNear;

    public TurnMotionTests()
    {
        // The new world becomes World.Current, which the rest of the class steps, so it has to
        // exist before any object is made.
        new World();
        Preferences.Store = new MemoryPreferenceStore();
        Time.FixedDeltaTime = Dt;
        var runUp = new GameObject("run-up");
        // Covers z from -80 to 0 with its top at height 0, so the runner starting at -70 has floor
        // up to the crossing.
        runUp.Transform.Position = new Vector3(0, -0.5f, -40f);
        runUp.AddComponent<BoxCollider>(b => b.Size = new Vector3(PieceBuilder.HalfWidth * 2f, 1f, 80f));
        var piece = new GameObject("crossing");
        PieceShapes.Crossing(piece, 4, 1, Approach, _ => { });
        _turnPoint = piece.GetComponentsInChildren<BoxCollider>().First(c => c.GameObject.Tag == "turn box").Transform;
        var wall = piece.GetComponentsInChildren<DeadTrigger>().Select(t => t.GetComponent<BoxCollider>()!).First(c => c.GameObject.Name == "wall hit");
        // The centre minus half the depth gives the face the runner would meet first.
        _wallHitNear = wall.Transform.Position.Z - wall.Size.Z * 0.5f;
        var idle = new GameObject("idle path");
        var navi = TrackSplines.AddPath(idle.Transform, "p", [new(0, 0, -70), new(0, 0, -68), new(0, 0, -66)]);
        _player = RunnerRig.BuildPlayer(new GameObject("start road"), navi);
        _player.Transform.Position = new Vector3(0, 0, -70f);
        World.Current.Step(Dt);
        _player.SetModel(0);
        _player.curLevel = 4;
        _player.jumpSpeed = RunnerTuning.JumpSpeed;
        // Set last, so that the runner does not start running during the setup step above.
        _player.m_playerState = PlayerState.normal;
    }

    /// <summary>
    /// Distance still to go along z: positive before the turn point, negative past it.
    /// </summary>
    float Ahead => _turnPoint.Position.Z - _player.tr.Position.Z;

    void Step(float speed)
    {
        _player.m_moveSpeed = speed;
        // The speed factor grows while running; holding it at 1 keeps the real speed equal to the
        // one asked for.
        _player.playTime = 1f;
        World.Current.Step(Dt);
    }

    /// <summary>
    /// Three speeds, on the ground or in the air, swiping early or at the point: twelve cases.
    /// </summary>
    public static TheoryData<float, bool, bool> Cases()
    {
        var d = new TheoryData<float, bool, bool>();
        foreach (var speed in new[] { 15f, 30f, 50f })
            foreach (var air in new[] { false, true })
                foreach (var atThePoint in new[] { false, true })
                    d.Add(speed, air, atThePoint);
        return d;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheTurnTakesEffectInTheMotionAtOnce(float speed, bool inTheAir, bool atThePoint)
    {
        // The swipe comes early (the turn waits for the 10-unit reach) or at the very last frame before the point.
        float swipeAt = atThePoint ? speed * Dt : 10.5f;
        // Take off so the runner is near the top of its jump when the turn is made.
        float airTime = -2f * _player.jumpSpeed / _player.jumpGravity;
        // Takes off 40% of the flight before the place of the turn, just short of the top at 50%.
        // With a flight of 0.7 s at speed 30, that would be 8.4 units earlier.
        float jumpAt = (atThePoint ? 0f : 10f) + speed * airTime * 0.4f;
        bool jumped = false, swiped = false;
        for (int i = 0; i < 600 && !swiped; i++)
        {
            if (inTheAir && !jumped && Ahead <= jumpAt) { _player.SetGestureId(Gesture.up); jumped = true; }
            // The pass that swipes does not step, so the gesture is still waiting when the next
            // loop begins to measure.
            if (Ahead <= swipeAt) { _player.SetGestureId(Gesture.right); swiped = true; }
            else Step(speed);
        }
        Assert.True(swiped);

        float zBefore = _player.tr.Position.Z;
        bool airborne = false;
        for (int i = 0; i < 60 && _player.turnType != Player.TurnType.none; i++)
        {
            // Both values are taken before the step, so after the loop they describe the runner
            // just as it went into the step that turned it.
            airborne = _player.doingJump;
            zBefore = _player.tr.Position.Z;
            Step(speed);
        }
        Assert.Equal(Player.TurnType.none, _player.turnType);
        Assert.True(inTheAir == airborne, $"airborne {airborne} at the turn, {Ahead} before the point, jumped {jumped}");
        // The step of the turn already runs along the branch.
        Assert.InRange(_player.tr.Position.Z - zBefore, -0.05f, 0.05f);
        // The runner came in along x = 0, so its x is what this one step moved it: at least 90% of
        // a full step must already go down the branch.
        Assert.True(_player.tr.Position.X > speed * Dt * 0.9f, $"moved {_player.tr.Position.X} across in the turn's step");

        float farthest = _player.tr.Position.Z;
        // Ends once the runner is 20 units down the branch; the limit of 90 steps turns a stuck
        // runner into a failed check below.
        for (int i = 0; i < 90 && _player.tr.Position.X < 20f; i++)
        {
            Step(speed);
            farthest = MathF.Max(farthest, _player.tr.Position.Z);
            Assert.NotEqual(PlayerState.dead, _player.m_playerState);
        }
        // The position is the capsule's centre line, so its radius is added to get the foremost
        // point.
        Assert.True(farthest + RunnerTuning.CapsuleRadius < _wallHitNear, $"reached {farthest + RunnerTuning.CapsuleRadius}, the wall's volume starts at {_wallHitNear}");
        Assert.True(_player.tr.Position.X >= 20f, $"ran down the branch to x = {_player.tr.Position.X}");
    }

    public void Dispose()
    {
        // These are static and outlive the test; left as they are, they would reach into whichever
        // test runs next.
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        Input.Acceleration = Vector3.Zero;
        Player.self = null!;
    }
}
