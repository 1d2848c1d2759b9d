/*
 * Checks when a swipe turns the runner at each junction piece, at two speed factors. One theory
 * swipes at five moments between the arrows lighting up and the turn point; another tests the
 * outer limits, from the junction's first sight to the late grace. Both put a runner on a run-up
 * with an autopilot that doesn't turn, step the world at the physics step, and then require the
 * runner to face the branch and get along it alive. A last test measures only the placement of the
 * tutorial's turn hint. Distances are signed along the turn point's forward axis: positive before
 * it, negative past it.
 */
using System.Numerics;
using Frostline.Autoplay;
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
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content.Track;

/// <summary>
/// Every crossing and corner, at the start and the top speed of its level: the arrows on the far wall
/// show only when a swipe will still be taken, and a swipe made at any moment from then until the
/// runner reaches the turn point turns it safely into a branch.
/// </summary>
public class TurnWindowTests : IDisposable
{
    /// <summary>
    /// Used as both the physics step and the world step, so speed * Dt is the distance covered in
    /// one Step.
    /// </summary>
    const float Dt = RunnerTuning.PhysicsStep;
    /// <summary>
    /// At least 2 is needed, since the swipe distance is divided by Moments - 1.
    /// </summary>
    const int Moments = 5;

    /// <summary>
    /// Lists ten cases for each junction: two speeds with five moments each. A world has to exist
    /// first, because a piece is known to be a junction only by instantiating it and looking for
    /// its TurnCue.
    /// </summary>
    public static TheoryData<string, float, int> Cases()
    {
        new World();
        TrackCatalog.Register();
        var data = new TheoryData<string, float, int>();
        foreach (var name in TrackCatalog.Pieces)
        {
            var piece = PrefabLibrary.Get(name)!.Instantiate();
            bool junction = piece.GetComponent<TurnCue>() != null;
            // Removed at once, so the pieces don't pile up in the world used for listing.
            World.Current.DestroyImmediate(piece);
            if (!junction) continue;
            foreach (var playTime in new[] { 1f, 2f })
                for (int k = 0; k < Moments; k++) data.Add(name, playTime, k);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASwipeFromTheFirstCueToTheTurnPointTurnsSafely(string name, float playTime, int moment)
    {
        new World();
        Preferences.Store = new MemoryPreferenceStore();
        Time.FixedDeltaTime = Dt;
        TrackCatalog.Register();
        var runUp = new GameObject("run-up");
        // A slab 60 long centred at z -30 ends at the origin, where the piece begins, with its top
        // at height 0.
        runUp.Transform.Position = new Vector3(0, -0.5f, -30f);
        runUp.AddComponent<BoxCollider>(b => b.Size = new Vector3(PieceBuilder.HalfWidth * 2f, 1f, 60f));
        var map = new GameObject("map").AddComponent<MapManager>();
        var piece = PrefabLibrary.Get(name)!.Instantiate();
        piece.SetActive(true);
        map.curRoads.Add(piece);
        var cue = piece.GetComponent<TurnCue>()!;
        var point = cue.turnPoint!;
        var idle = new GameObject("idle path");
        var navi = TrackSplines.AddPath(idle.Transform, "p", [new(0, 0, -60), new(0, 0, -58), new(0, 0, -56)]);
        var player = RunnerRig.BuildPlayer(new GameObject("start road"), navi);
        player.Transform.Position = new Vector3(0, 0, -50f);
        // The pilot still runs the course but leaves turning alone, so a turn can only come from
        // the swipe made below.
        new GameObject("pilot").AddComponent<Autopilot>(a => a.turns = false);
        World.Current.Step(Dt);
        player.SetModel(0);
        int level = TrackPieces.LevelOf(name);
        player.curLevel = level;
        // Sets the level speed straight to its target, so the runner has the tested speed from the
        // start of the approach.
        player.levelSpeed = player.LevelSpeedTarget;
        player.jumpSpeed = RunnerTuning.Level(level).jumpSpeed;
        player.m_playerState = PlayerState.normal;
        float speed = RunnerTuning.MoveSpeed * playTime + (level == 3 ? 20f : 0f);
        // Signed distance left to the turn point, measured along its forward axis, so sideways
        // steering doesn't change it.
        float Ahead() => Vector3.Dot(point.Position - player.tr.Position, point.Forward);
        // Advances one step and fails at once if the runner has died, so each loop below also
        // checks survival.
        void Step()
        {
            player.playTime = playTime; // held, so the run is at the speed under test
            World.Current.Step(Dt);
            Assert.True(player.m_playerState != PlayerState.dead, $"{name} at {speed}: died at {player.tr.Position}, {Ahead()} before the turn point");
        }

        // Up to 1200 steps for the arrows to light; the assertion after the loop tells a timeout
        // from success.
        int frames = 0;
        while (!cue.Lit && frames++ < 60 * 20) Step();
        Assert.True(cue.Lit, $"{name}: the arrows never showed");
        float atCue = Ahead();
        // A swipe lives 60 steps; made when the arrows show, it must still be alive at the 10-unit reach.
        Assert.True(atCue - speed * Dt * 59f <= Player.TurnReach, $"{name} at {speed}: the arrows showed {atCue} before the turn point");
        // Together with the check above this brackets the cue: it comes before the turn can be
        // taken, but not so early that a swipe made on seeing it would lapse.
        Assert.True(atCue > Player.TurnReach, $"{name} at {speed}: the arrows showed only {atCue} before the turn point");

        var exits = new List<(Transform t, int side)>();
        // A one-way corner fixes the side by its turn point's name. At a crossing the side
        // alternates with the moment, so moments 0, 2 and 4 go left and 1 and 3 go right.
        int dir = point.GameObject.Name switch { "turn_left" => -1, "turn_right" => 1, _ => moment % 2 == 0 ? -1 : 1 };
        // Spreads the moments evenly from the cue to the turn point: with the cue at 20 the swipes
        // come at 20, 15, 10, 5 and 0.
        float swipeAt = atCue * (Moments - 1 - moment) / (Moments - 1);
        // The last frame at or before the chosen distance: the next one would be past it.
        while (Ahead() - speed * Dt >= swipeAt) Step();
        player.SetGestureId(dir < 0 ? Gesture.left : Gesture.right);
        float swipedAt = Ahead();
        var expected = point.Right * dir;
        // Two steps more than the 60 a swipe lives, so a swipe that hasn't turned the runner by
        // then has lapsed. A dot product of 0.99 means within about 8 degrees of the branch.
        for (int f = 0; f < 62 && Vector3.Dot(player.m_forwardDirection, expected) < 0.99f; f++) Step();
        Assert.True(Vector3.Dot(player.m_forwardDirection, expected) > 0.99f, $"{name} at {speed}: a swipe {swipedAt} before the turn point lapsed");
        // The turn must also be finished, with no pending turn type left on the player.
        Assert.Equal(Player.TurnType.none, player.turnType);

        // A point along the chosen branch, 2 units short of half the road's width plus the branch
        // length.
        var branchEnd = point.Position + expected * (PieceBuilder.HalfWidth + PieceShapes.Branch - 2f);
        // The runner has 180 steps to pass that point, and each one still checks that it's alive.
        for (int f = 0; f < 60 * 3; f++)
        {
            Step();
            if (Vector3.Dot(player.tr.Position - branchEnd, expected) > 0f) return;
        }
        Assert.Fail($"{name}: stuck at {player.tr.Position} after the turn");
    }

    /// <summary>
    /// Four cases for each junction: two speeds, each with the earliest and the latest swipe.
    /// </summary>
    public static TheoryData<string, float, bool> Edges()
    {
        new World();
        TrackCatalog.Register();
        var data = new TheoryData<string, float, bool>();
        foreach (var name in TrackCatalog.Pieces)
        {
            var piece = PrefabLibrary.Get(name)!.Instantiate();
            bool junction = piece.GetComponent<TurnCue>() != null;
            World.Current.DestroyImmediate(piece);
            if (!junction) continue;
            foreach (var playTime in new[] { 1f, 2f })
                foreach (var earliest in new[] { true, false }) data.Add(name, playTime, earliest);
        }
        return data;
    }

    /// <summary>
    /// The earliest swipe taken is the one made on the frame the junction first comes on screen (it is
    /// held for the turn zone), the latest the one made <see cref="TrackTuning.LateTurnGrace"/> past the
    /// turn point; a swipe well past that runs into the wall.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edges))]
    public void ASwipeIsTakenFromTheJunctionsFirstSightToTheLateGrace(string name, float playTime, bool earliest)
    {
        var (player, point, speed) = Approach(name, playTime, out var step, out var ahead);
        // At a crossing the earliest case goes left and the latest right, so both branches are
        // used.
        var exits = point.GameObject.Name switch { "turn_left" => -1, "turn_right" => 1, _ => earliest ? -1 : 1 };
        var gesture = exits < 0 ? Gesture.left : Gesture.right;
        if (earliest)
        {
            int frames = 0;
            while (!player.JunctionInSight && frames++ < 60 * 30) step(true);
            Assert.True(player.JunctionInSight, $"{name}: the junction never came on screen");
            // Seeing the junction must leave more than 1.2 seconds of running before the turn's
            // reach begins.
            Assert.True(ahead() > Player.TurnReach + speed * 1.2f, $"{name} at {speed}: the junction came on screen only {ahead()} before the turn point");
        }
        else while (ahead() - speed * Dt >= -TrackTuning.LateTurnGrace) step(true);
        // In the late case the runner is now on the last step before the grace would be exceeded,
        // so this is the latest swipe the step size allows.
        player.SetGestureId(gesture);
        float swipedAt = ahead();
        var expected = point.Right * exits;
        // Far longer than the life of an ordinary swipe, because an early one is held until the
        // runner reaches the turn zone.
        for (int f = 0; f < 60 * 30 && Vector3.Dot(player.m_forwardDirection, expected) < 0.99f; f++) step(true);
        Assert.True(Vector3.Dot(player.m_forwardDirection, expected) > 0.99f, $"{name} at {speed}: a swipe {swipedAt} before the turn point was not taken");
        var branchEnd = point.Position + expected * (PieceBuilder.HalfWidth + PieceShapes.Branch - 2f);
        for (int f = 0; f < 60 * 3; f++)
        {
            step(true);
            if (Vector3.Dot(player.tr.Position - branchEnd, expected) > 0f) break;
        }
        Assert.True(Vector3.Dot(player.tr.Position - branchEnd, expected) > 0f, $"{name}: stuck at {player.tr.Position} after the turn");
        // The limit past the grace concerns only the late case. It lays a second world with
        // Approach, so the first runner must not be used after this.
        if (earliest) return;

        // Without a swipe the far wall is met within a step or two past the grace: it is the real limit, not a margin on paper.
        var (late, _, _) = Approach(name, playTime, out var lateStep, out var lateAhead);
        while (late.m_playerState != PlayerState.dead && lateAhead() > -TrackTuning.LateTurnGrace - 2f * speed * Dt - 0.01f) lateStep(false);
        // The loop before this gives up a little over two steps' distance past the grace, so a
        // runner still alive there fails here.
        Assert.Equal(PlayerState.dead, late.m_playerState);
    }

    /// <summary>A junction piece laid ahead of a runner at the speed under test, with a camera behind the runner as in a run.</summary>
    static (Player player, Transform point, float speed) Approach(string name, float playTime, out Action<bool> step, out Func<float> ahead)
    {
        new World();
        Preferences.Store = new MemoryPreferenceStore();
        Time.FixedDeltaTime = Dt;
        TrackCatalog.Register();
        var runUp = new GameObject("run-up");
        // 300 long around z -150, so the run-up ends at the origin; the runner starts halfway, 150
        // before the piece, far enough back for the junction to come into view on the way.
        runUp.Transform.Position = new Vector3(0, -0.5f, -150f);
        runUp.AddComponent<BoxCollider>(b => b.Size = new Vector3(PieceBuilder.HalfWidth * 2f, 1f, 300f));
        foreach (var side in new[] { -1f, 1f })
        {
            var wall = new GameObject("run-up wall");
            // Each wall is 1 thick and centred half a unit outside the road, so its inner face
            // lies exactly on the road's edge.
            wall.Transform.Position = new Vector3(side * (PieceBuilder.HalfWidth + 0.5f), 1.5f, -150f);
            wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 3f, 300f));
        }
        var map = new GameObject("map").AddComponent<MapManager>();
        var piece = PrefabLibrary.Get(name)!.Instantiate();
        piece.SetActive(true);
        map.curRoads.Add(piece);
        var point = piece.GetComponent<TurnCue>()!.turnPoint!;
        var idle = new GameObject("idle path");
        var navi = TrackSplines.AddPath(idle.Transform, "p", [new(0, 0, -300), new(0, 0, -298), new(0, 0, -296)]);
        var player = RunnerRig.BuildPlayer(new GameObject("start road"), navi);
        player.Transform.Position = new Vector3(0, 0, -150f);
        new GameObject("pilot").AddComponent<Autopilot>(a => a.turns = false);
        var cam = new GameObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c => c.FieldOfView = RunnerTuning.FieldOfView);
        World.Current.Step(Dt);
        player.SetModel(0);
        int level = TrackPieces.LevelOf(name);
        // The level's own fog, far clip, camera distance and height are used, because the earliest
        // case depends on when the junction comes on screen.
        var look = RunnerTuning.Level(level);
        RenderSettings.FogStart = look.fogStart;
        RenderSettings.FogEnd = look.fogEnd;
        cam.FarClip = look.cameraFarValue;
        player.curLevel = level;
        player.levelSpeed = player.LevelSpeedTarget;
        player.jumpSpeed = look.jumpSpeed;
        player.m_playerState = PlayerState.normal;
        // The level's share comes from the speed just set on the player, so the distances in the
        // tests match the real run.
        float speed = RunnerTuning.MoveSpeed * playTime + player.levelSpeed;
        ahead = () => Vector3.Dot(point.Position - player.tr.Position, point.Forward);
        var p = player;
        // With alive set, a death fails the test at once; the late check passes false because
        // there the death is the expected result.
        step = alive =>
        {
            p.playTime = playTime;
            var head = p.m_headTransform.Position;
            // Placed behind and above the head before the step, so the world is stepped with the
            // camera already in its place for that frame. LookAt comes after the move, as the
            // direction depends on the new position.
            cam.Transform.Position = head - p.m_forwardDirection * look.distance + new Vector3(0, look.height, 0);
            cam.Transform.LookAt(head);
            World.Current.Step(Dt);
            if (alive) Assert.True(p.m_playerState != PlayerState.dead, $"{name}: died at {p.tr.Position} by {p.killedBy?.GameObject.Name}, {Vector3.Dot(point.Position - p.tr.Position, point.Forward)} before the turn point");
        };
        return (player, point, speed);
    }

    /// <summary>
    /// Needs no run: it compares the distance from the hint to the turn point with the reach of a
    /// swipe at two speeds.
    /// </summary>
    [Fact]
    public void TheFirstRunsTurnHintShowsWhenASwipeWillBeTaken()
    {
        new World();
        TrackCatalog.Register();
        var piece = PrefabLibrary.Get(TutorialPieces.Turn)!.Instantiate();
        var point = piece.GetComponent<TurnCue>()!.turnPoint!;
        // Single fails the test if the piece has no turn hint or more than one.
        var hint = piece.GetComponentsInChildren<TutorialTrigger>(true).Single(t => t.type == TutorialType.turn);
        float before = Vector3.Dot(point.Position - hint.Transform.Position, point.Forward);
        // The first run starts at 15 and is a little faster by the time it reaches this piece.
        foreach (var speed in new[] { RunnerTuning.MoveSpeed, RunnerTuning.MoveSpeed * 1.1f })
        {
            Assert.True(before - speed * Dt * 59f <= Player.TurnReach, $"the hint shows {before} before the turn point");
            // The hint must also leave half a second of running before the reach: at speed 15 that
            // is 7.5, so with a reach of 10 it has to stand more than 17.5 ahead.
            Assert.True(before > Player.TurnReach + speed * 0.5f, $"the hint shows only {before} before the turn point");
        }
    }

    /// <summary>
    /// Approach changes the fog settings, which are static like the time step, the player and the
    /// map, so all are put back here.
    /// </summary>
    public void Dispose()
    {
        RenderSettings.Reset();
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        Input.Acceleration = Vector3.Zero;
        Player.self = null!;
        MapManager.self = null;
    }
}
