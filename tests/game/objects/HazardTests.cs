/*
 * Tests the timing and reset of moving hazards on pooled track pieces. OnPiece mounts a hazard on
 * a piece, the test wakes it with the "Active" message where it needs one and runs the world, and
 * Reuse imitates the pool by hiding, moving and showing the piece. Expected poses come from
 * elapsed time: some hazards follow their own wake time, others the shared game clock. World,
 * Frames and the reset of the time scale come from ObjectsFixture.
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
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.objects;

public class HazardTests : ObjectsFixture
{
    /// <summary>
    /// The hazard sits on a mount inside the piece, so its world position is (5, 0, 50) plus the
    /// local offset, and its parent is the mount. The offset is set before the component is added,
    /// so the hazard can take it as its start.
    /// </summary>
    static (GameObject piece, T hazard) OnPiece<T>(Vector3 local, Action<T>? init = null) where T : Behaviour, new()
    {
        var piece = new GameObject("piece");
        piece.Transform.Position = new Vector3(5, 0, 50);
        var mount = new GameObject("mount", piece.Transform);
        var h = new GameObject("hazard", mount.Transform);
        h.Transform.LocalPosition = local;
        return (piece, h.AddComponent<T>(t => init?.Invoke(t)));
    }

    /// <summary>
    /// The move happens while the piece is off, as a hazard that remembered world coordinates would
    /// come back 100 short in x.
    /// </summary>
    static void Reuse(GameObject piece)
    {
        piece.SetActive(false);
        piece.Transform.Position += new Vector3(100, 0, 0);
        piece.SetActive(true);
    }

    [Fact]
    public void AFallingStoneWaitsForItsCallDropsOntoItsParentAndIsBackAtItsStartOnReuse()
    {
        var (piece, stone) = OnPiece<FallStoneControl>(new Vector3(0, 12, 0));
        // Two seconds without the message must leave the stone where it hangs.
        Frames(120);
        Assert.Equal(new Vector3(5, 12, 50), stone.Transform.Position);
        stone.SendMessage("Active");
        // After 5 frames (0.08 s) it is between start and parent, so it falls rather than jumps;
        // after 70 frames it rests at local zero.
        Frames(5);
        Assert.InRange(stone.Transform.Position.Y, 1f, 11.9f);
        Frames(65);
        Assert.Equal(0f, stone.Transform.LocalPosition.Length(), 3);
        Reuse(piece);
        Assert.Equal(new Vector3(105, 12, 50), stone.Transform.Position);
    }

    [Fact]
    public void AStoneDoorShownAgainHalfWayThroughItsCycleStartsClosed()
    {
        var (piece, door) = OnPiece<StoneDoorControl>(Vector3.Zero);
        // 50 frames are 0.83 s, with the door more than 10 from closed.
        Frames(50);
        Assert.True(door.Transform.LocalPosition.Length() > 10f);
        Reuse(piece);
        Assert.Equal(Vector3.Zero, door.Transform.LocalPosition);
        // One frame later it has moved less than 1, so the cycle began anew instead of going on
        // from where it was hidden.
        Frames(1);
        Assert.True(door.Transform.LocalPosition.Length() < 1f);
    }

    [Fact]
    public void AStakeSentActiveTwiceRestartsFromUpright()
    {
        var (piece, stake) = OnPiece<StubControl>(Vector3.Zero);
        Frames(60);
        Assert.Equal(Quaternion.Identity, stake.Transform.LocalRotation);
        stake.SendMessage("Active");
        Frames(60);
        Assert.InRange(MathUtil.Angle(Quaternion.Identity, stake.Transform.LocalRotation), 95f, 105f);
        stake.SendMessage("Active");
        // Six frames after the second message the tilt is about 10 degrees. A stake that ignored
        // the message would still stand near 100.
        Frames(6);
        Assert.InRange(MathUtil.Angle(Quaternion.Identity, stake.Transform.LocalRotation), 5f, 15f);
        Reuse(piece);
        // Half a second without a message shows that the interrupted swing is not taken up again
        // after reuse.
        Frames(30);
        Assert.Equal(Quaternion.Identity, stake.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    public void ABoardSlidesAtARealTimePaceWhateverTheTimeScale(float scale)
    {
        // The ends are made after the board was added, so Reuse is needed for the board to take
        // its place at start.
        var (piece, board) = OnPiece<MoveBoardControl>(Vector3.Zero);
        var start = new GameObject("start", piece.Transform).Transform;
        var end = new GameObject("end", piece.Transform).Transform;
        start.LocalPosition = new Vector3(-10, 0, 0);
        end.LocalPosition = new Vector3(10, 0, 0);
        board.start = start;
        board.end = end;
        Reuse(piece);
        Assert.Equal(start.Position, board.Transform.Position);
        Time.TimeScale = scale;
        board.SendMessage("Active");
        // The whole slide takes 10/3 s of real time, so 5/3 s is half way, 10 of 20 units, even at
        // a time scale of 0.1. Two more seconds make 3.67 s, past the end, where the board must
        // stop exactly.
        world.RunFor(5f / 3f);
        Assert.Equal(0.5f, Vector3.Distance(start.Position, board.Transform.Position) / 20f, 1);
        world.RunFor(2f);
        Assert.Equal(end.Position, board.Transform.Position);
    }

    [Fact]
    public void APausedBoardHoldsItsPlaceAndGoesOnWhenTheGameResumes()
    {
        var (piece, board) = OnPiece<MoveBoardControl>(Vector3.Zero);
        var start = new GameObject("start", piece.Transform).Transform;
        var end = new GameObject("end", piece.Transform).Transform;
        end.LocalPosition = new Vector3(0, 0, 30);
        board.start = start;
        board.end = end;
        Reuse(piece);
        board.SendMessage("Active");
        // One second of 10/3 covers 0.3 of the way, 9 of 30 units.
        world.RunFor(1f);
        var held = board.Transform.Position;
        Time.TimeScale = 0f;
        world.RunFor(3f);
        // At time scale 0 the start time must not become infinite or NaN, or the board could not
        // go on afterwards.
        Assert.True(float.IsFinite(board.startTime));
        Assert.Equal(held, board.Transform.Position);
        Time.TimeScale = 1f;
        world.RunFor(1f);
        // Two unpaused seconds give 0.6. Had the 3 s pause counted, 5 s would have put the board
        // at its end.
        Assert.Equal(0.6f, Vector3.Distance(start.Position, board.Transform.Position) / 30f, 1);
    }

    [Fact]
    public void HazardsWithAStartStateRestoreItWhenShownAgain()
    {
        var (boardPiece, board) = OnPiece<MoveBoardControl>(Vector3.Zero);
        var start = new GameObject("start", boardPiece.Transform).Transform;
        var end = new GameObject("end", boardPiece.Transform).Transform;
        end.LocalPosition = new Vector3(0, 0, 30);
        board.start = start;
        board.end = end;
        var (stonePiece, stone) = OnPiece<FallStoneControl>(new Vector3(0, 9, 0));
        var (stakePiece, stake) = OnPiece<StubControl>(Vector3.Zero);
        // All three are well under way after 2 s; the second after Reuse sends no message, so they
        // must stay at their start.
        foreach (var h in new Behaviour[] { board, stone, stake }) h.SendMessage("Active");
        world.RunFor(2f);
        foreach (var p in new[] { boardPiece, stonePiece, stakePiece }) Reuse(p);
        world.RunFor(1f);
        Assert.Equal(start.Position, board.Transform.Position);
        Assert.Equal(new Vector3(0, 9, 0), stone.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, stake.Transform.LocalRotation);
    }

    [Fact]
    public void ContinuousHazardsMoveInStepOnTheGameClockAndStandStillWhilePaused()
    {
        // Factories rather than objects, so that the same set can be built twice, 0.7 s apart.
        var clockDriven = new Func<GameObject>[]
        {
            () => OnPiece<RoundStoneControl>(Vector3.Zero).hazard.GameObject,
            () => OnPiece<SpineDoorControl>(Vector3.Zero).hazard.GameObject,
            () => OnPiece<SpineTrapControl>(Vector3.Zero).hazard.GameObject,
        };
        var early = clockDriven.Select(k => k()).ToArray();
        var saw = OnPiece<SawControl>(Vector3.Zero).hazard.GameObject;
        world.RunFor(0.7f);
        var late = clockDriven.Select(k => k()).ToArray();
        world.RunFor(0.5f);
        for (int i = 0; i < early.Length; i++)
        {
            // Equal poses in spite of different ages mean that these hazards read the game clock,
            // not the time since they were shown.
            Assert.True(MathUtil.Angle(early[i].Transform.LocalRotation, late[i].Transform.LocalRotation) < 0.5f, $"{early[i].GetComponent<Behaviour>()} out of step");
            Assert.True(Vector3.Distance(early[i].Transform.LocalPosition, late[i].Transform.LocalPosition) < 1e-3f, $"{early[i].GetComponent<Behaviour>()} out of step");
        }
        // The saw joins only for the pause check; it is not held to being in step.
        var moving = early.Append(saw).ToArray();
        var before = moving.Select(o => (o.Transform.LocalPosition, o.Transform.LocalRotation)).ToArray();
        Time.TimeScale = 0f;
        world.RunFor(1f);
        // Compared exactly, without tolerance, since nothing may move at time scale 0.
        Assert.Equal(before, moving.Select(o => (o.Transform.LocalPosition, o.Transform.LocalRotation)).ToArray());
        Time.TimeScale = 1f;
        world.RunFor(0.3f);
        var after = moving.Select(o => (o.Transform.LocalPosition, o.Transform.LocalRotation)).ToArray();
        for (int i = 0; i < moving.Length; i++) Assert.NotEqual(before[i], after[i]);
    }

    /// <summary>
    /// Asks the dispatcher by type, without building a hazard. SawControl and SpineTrapControl
    /// accept the message although the clock test above shows them moving without it.
    /// </summary>
    [Theory]
    [InlineData(typeof(FallStoneControl), true)]
    [InlineData(typeof(StubControl), true)]
    [InlineData(typeof(MoveBoardControl), true)]
    [InlineData(typeof(SawControl), true)]
    [InlineData(typeof(SpineTrapControl), true)]
    [InlineData(typeof(RoundStoneControl), false)]
    [InlineData(typeof(SpineDoorControl), false)]
    [InlineData(typeof(StoneDoorControl), false)]
    public void WhichHazardsHearTheWakeMessage(Type kind, bool hears) => Assert.Equal(hears, MessageDispatcher.Handles(kind, "Active"));
}
