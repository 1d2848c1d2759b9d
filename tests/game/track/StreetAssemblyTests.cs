/*
 * Exercises the street builder by playing a course without a runner: the tests hand exit triggers
 * straight to MapManager.TriggerEnd and then step the world frame by frame. TrackFixture supplies
 * the world, pool, planner and map, and in most tests BuildFirstStreet lays a junction with its
 * side pieces before the first exit is taken. Building and recycling are spread over frames, so a
 * check holds only after enough calls to Frames, and several tests count frames exactly. The
 * checks follow the pieces through Map.curRoads, the lists of each StreetUtil and the pool, to
 * show that pieces are reused, not lost, doubled or left live.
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
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.track;

public class StreetAssemblyTests
{
    /// <summary>
    /// Positions come out of chained rotations in floating point, so a point within a thousandth of
    /// a unit counts as equal.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void FirstStreetStandsAtTheStartPointAndItsSidesAppearOnePiecePerFewFrames()
    {
        var f = new TrackFixture();
        f.Map.StartInitRoads();
        // The first count is taken before any frame runs, so the 13 frames below give 14 entries
        // and entry i is the state after frame i.
        var counts = new List<int> { f.LivePieces };
        for (int i = 0; i < 13; i++) { f.Frames(1); counts.Add(f.LivePieces); }
        // The junction at once, then side 1 and side 2: each piece is filled over the three frames
        // after it is laid (crystals; power-up and treasure; trap) before the next one comes.
        Assert.Equal(3, RoadUtil.FillStages);
        // The second piece shows at entry 4 and the third at entry 8, four frames apart: one to
        // lay the piece and three to fill it. The trailing entries prove that nothing more is
        // laid.
        Assert.Equal([1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 3, 3], counts);
        var street = f.Street(0);
        Assert.True(street.isStreet);
        Assert.False(street.IsTriggered());
        Near(new Vector3(0, 0, 100), street.Transform.Position);
        Assert.Single(street.roads1);
        Assert.Single(street.roads2);
        // A side piece must begin exactly where the junction's side marker stands, or the course
        // would have a gap at the turn.
        Near(street.side1!.Position, street.roads1[0].GetComponent<RoadUtil>()!.m_start!.Position);
        Near(street.side2!.Position, street.roads2[0].GetComponent<RoadUtil>()!.m_start!.Position);
        // Side 1 turns left: its piece runs toward -X.
        Near(-Vector3.UnitX, street.roads1[0].Transform.Forward);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TakingAnExitBuildsTheNextStreetAtTheEndOfThatSide(int exit)
    {
        var f = new TrackFixture();
        f.BuildFirstStreet();
        var a = f.Street(0);
        var side = exit == 1 ? a.roads1 : a.roads2;
        // Read before the exit is taken, while the side's last piece is certainly still in place.
        // For exit 1 the side starts at (-5, 0, 110) and its 30-long piece runs toward -X, so its
        // end marker lies at (-35, 0, 110).
        var expectedAt = side[^1].GetComponent<RoadUtil>()!.getNextPosition();
        f.Map.TriggerEnd(TrackFixture.Exit(a, exit));
        f.Frames(10);
        Assert.Equal(2, f.Map.curRoads.Count);
        // The street remembers the chosen side by pointing curRoads at that very list, not at a
        // copy.
        Assert.Same(side, a.curRoads);
        var b = f.Street(1);
        Near(expectedAt, b.myRoadUtil!.m_start!.Position);
        // The new junction inherits the heading of the side it continues. DeltaAngle gives a
        // signed turn, so a left turn reads as -90 whichever way the yaw is stored.
        Assert.Equal(exit == 1 ? -90f : 90f, MathUtil.DeltaAngle(0, b.Transform.EulerAngles.Y), 2);
    }

    [Fact]
    public void ASecondEntryIntoTheExitsOfAStreetIsIgnoredAndTheColliderDisarmed()
    {
        var f = new TrackFixture();
        f.BuildFirstStreet();
        var a = f.Street(0);
        var exit1 = TrackFixture.Exit(a, 1);
        f.Map.TriggerEnd(exit1);
        f.Frames(10);
        Assert.False(exit1.GetComponent<Collider>()!.Enabled);
        // Counted after the first build has had ten frames, so any growth from here on would come
        // from the two extra triggers.
        int objects = f.World.ObjectCount;
        f.Map.TriggerEnd(exit1);
        // The other exit is a different object with its own collider, so disarming exit 1 does not
        // cover it; the street itself has to refuse a second choice.
        f.Map.TriggerEnd(TrackFixture.Exit(a, 2));
        f.Frames(10);
        Assert.Equal(2, f.Map.curRoads.Count);
        Assert.Equal(objects, f.World.ObjectCount);
        Assert.Same(a.roads1, a.curRoads);
    }

    [Fact]
    public void TakingAnExitOfTheNewStreetRecyclesTheOneBeforeOnePiecePerFrame()
    {
        var f = new TrackFixture();
        f.BuildFirstStreet();
        var a = f.Street(0);
        // Copied into a list of its own because recycling empties a.roads1, after which the street
        // could no longer name its pieces.
        var aPieces = a.roads1.Concat(a.roads2).Append(a.GameObject).ToList();
        f.Map.TriggerEnd(TrackFixture.Exit(a, 1));
        f.Frames(20);
        var b = f.Street(1);
        f.Map.TriggerEnd(TrackFixture.Exit(b, 2));
        int live = aPieces.Count(p => p.ActiveSelf);
        var liveByFrame = new List<int> { live };
        // With the count taken before the first frame, four frames give the five entries compared
        // below.
        for (int i = 0; i < 4; i++) { f.Frames(1); liveByFrame.Add(aPieces.Count(p => p.ActiveSelf)); }
        // The build begins the frame after the street end (not inside the runner's physics step), then
        // gives back one piece a frame, waits one more, and the junction last.
        Assert.Equal([3, 2, 1, 1, 0], liveByFrame.Take(5));
        f.Frames(10);
        Assert.Equal(2, f.Map.curRoads.Count);
        // The older street leaves the front of the list, so the current one moves to index 0 and
        // the one just built is at index 1.
        Assert.Same(b.GameObject, f.Map.curRoads[0]);
        Assert.False(a.isStreet);
        Assert.Empty(a.roads1);
        // Each piece of A is idle in the pool or was taken again for the new street.
        var c = f.Street(1);
        var inC = c.roads1.Concat(c.roads2).Append(c.GameObject).ToHashSet();
        // A reused piece may already stand in the new street, so being idle cannot be demanded of
        // all three; what is ruled out is a piece that is neither in use nor parked, inactive,
        // under the pool.
        Assert.All(aPieces, p => Assert.True(inC.Contains(p) || (p.Transform.Parent == f.Pool.Transform && !p.ActiveSelf)));
        // Recycled pieces are the stock later streets are built from: the number of pieces stays
        // within what two streets can hold at once, however long the course runs.
        for (int s = 0; s < 40; s++)
        {
            var cur = f.Street(1);
            // The exits alternate 1, 2, 1, 2, so both sides get extended and recycled during the
            // run.
            f.Map.TriggerEnd(TrackFixture.Exit(cur, 1 + s % 2));
            f.Frames(15);
            Assert.Equal(2, f.Map.curRoads.Count);
            // every live piece belongs to one of the two streets
            Assert.Equal(f.Map.curRoads.Sum(r => 1 + r.GetComponent<StreetUtil>()!.roads1.Count + r.GetComponent<StreetUtil>()!.roads2.Count), f.LivePieces);
        }
        // Without level changes the long run would not have used the pieces that join two levels.
        Assert.True(f.Planner.levelChangeCount > 2);
        // Idle pieces have the pool as parent and live ones have none, so the two terms cannot
        // count the same piece twice.
        int pieces = f.World.Objects.Count(o => o.GetComponent<RoadUtil>() != null && o.Transform.Parent != null) + f.LivePieces;
        // The lower bound is two streets of a junction and two side pieces each; the upper one
        // works out to 52, far below what 40 streets would need without reuse.
        Assert.InRange(pieces, 6, 2 * 13 * 2);
    }

    [Fact]
    public void BuildingAndRecyclingStreetsMakesNothingOnceThePoolIsFull()
    {
        var f = new TrackFixture();
        // The connectors of a level change, which this small course otherwise lacks.
        var connectors = new[] { "scene_connect", "scene_to1", "scene_to2", "scene_to3", "scene_to4" }.Select(n =>
        {
            PrefabLibrary.Register(n, TrackFixture.BuildPlain, startsActive: false);
            return new GameObject(n, active: false);
        });
        // The pool must know the connectors before the first street is planned, so the list is
        // extended ahead of BuildFirstStreet.
        f.Pool.templates = [.. f.Pool.templates, .. connectors];
        f.BuildFirstStreet();
        // Bytes allocated while streets are planned, laid, filled and recycled (finding the exit is the test's own).
        long NextStreets(int n)
        {
            long bytes = 0;
            for (int s = 0; s < n; s++)
            {
                // The newest street is last in the list: index 0 while only the first street
                // stands, index 1 afterwards. The lookup stays ahead of the first reading because
                // joining the exit's name allocates a string.
                var exit = TrackFixture.Exit(f.Street(f.Map.curRoads.Count - 1), 1 + s % 2);
                long before = GC.GetAllocatedBytesForCurrentThread();
                f.Map.TriggerEnd(exit);
                // Steps until the build reports itself finished, with 200 frames as a stop so that
                // a stuck build fails the checks instead of hanging the test. The frames lie
                // inside the measured span, so the world's own stepping must not allocate either.
                for (int i = 0; i < 200 && f.Map.IsBuilding; i++) f.Frames(1);
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            return bytes;
        }
        // The pool tops up to its reserve and every list and record reaches its size.
        NextStreets(12);
        int objects = f.World.ObjectCount, built = f.Map.StreetsBuilt, changes = f.Planner.levelChangeCount;
        long bytes = NextStreets(12);
        Assert.Equal(built + 12, f.Map.StreetsBuilt);
        // Proves that the measured streets included a level change; otherwise zero bytes would say
        // nothing about that path.
        Assert.True(f.Planner.levelChangeCount > changes);
        Assert.Equal(objects, f.World.ObjectCount);
        // No record, routine or list made per street, level changes included.
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void AnExitOfAStreetBeingRecycledIsIgnored()
    {
        var f = new TrackFixture();
        f.BuildFirstStreet();
        var a = f.Street(0);
        f.Map.TriggerEnd(TrackFixture.Exit(a, 1));
        f.Frames(10);
        var b = f.Street(1);
        // Leaving b makes a the street to give back, which is the state the late trigger below has
        // to meet.
        f.Map.TriggerEnd(TrackFixture.Exit(b, 1));
        f.Frames(1); // a's recycling has begun
        a.curRoads = null; // even with no exit taken, a street no longer laid builds nothing
        f.Map.TriggerEnd(TrackFixture.Exit(a, 2));
        f.Frames(15);
        Assert.Equal(2, f.Map.curRoads.Count);
        Assert.DoesNotContain(a.GameObject, f.Map.curRoads);
    }

    [Fact]
    public void RestartRecyclesEveryStreetAndBuildsAFreshOneAtTheStartPoint()
    {
        var f = new TrackFixture();
        f.BuildFirstStreet();
        f.Map.TriggerEnd(TrackFixture.Exit(f.Street(0), 2));
        f.Frames(10);
        f.Map.TriggerEnd(TrackFixture.Exit(f.Street(1), 1));
        f.Frames(10);
        var old = f.Map.curRoads.ToList();
        // An arbitrary non-zero distance, so that the reset checked below can be told from a
        // planner that never moved.
        f.Planner.m_step = 900;
        f.Map.StartInitRoads();
        // The planner is reset within the call itself, before any frame has run.
        Assert.Equal(0f, f.Planner.m_step);
        f.Frames(30);
        Assert.Single(f.Map.curRoads);
        Near(new Vector3(0, 0, 100), f.Street(0).Transform.Position);
        Assert.Equal(3, f.LivePieces);
    }

    [Fact]
    public void RestartInTheMiddleOfABuildLeavesNoPieceBehindAndNoneTwiceInThePool()
    {
        var f = new TrackFixture();
        f.BuildFirstStreet();
        f.Map.TriggerEnd(TrackFixture.Exit(f.Street(0), 1));
        // One frame is enough for the build to have begun but not to have finished, so the restart
        // interrupts it.
        f.Frames(1);
        f.Map.StartInitRoads();
        f.Frames(40);
        Assert.Single(f.Map.curRoads);
        Assert.Equal(3, f.LivePieces);
        var idle = f.Pool.dics.Values.SelectMany(l => l).ToList();
        // A piece listed twice in the pool could be handed out twice and end up in two places of
        // the course.
        Assert.Equal(idle.Count, idle.Distinct().Count());
    }

    [Fact]
    public void ARestartAtAnyMomentOfLayingAndFillingLeavesOneFreshStreetAndAnOrderlyPool()
    {
        // Each piece is filled over the frames after it is laid: a restart may land between any two stages.
        for (int offset = 0; offset <= 16; offset++)
        {
            // Each offset gets a fresh fixture, so one interrupted build cannot affect the next.
            var f = new TrackFixture();
            f.BuildFirstStreet();
            f.Map.TriggerEnd(TrackFixture.Exit(f.Street(0), 1 + offset % 2));
            // Offset 0 restarts before any frame has followed the trigger; the exit alternates
            // with the offset, for example side 1 at 2 and side 2 at 3.
            f.Frames(offset);
            f.Map.StartInitRoads();
            f.Frames(60);
            Assert.Single(f.Map.curRoads);
            Assert.Equal(3, f.LivePieces);
            var idle = f.Pool.dics.Values.SelectMany(l => l).ToList();
            Assert.Equal(idle.Count, idle.Distinct().Count());
            Assert.All(idle, o => Assert.False(o.ActiveSelf));
        }
    }

    [Fact]
    public void ASingleExitJunctionLaysOnlyItsFirstSide()
    {
        var f = new TrackFixture(twoExits: false);
        f.BuildFirstStreet();
        var a = f.Street(0);
        Assert.Single(a.roads1);
        Assert.Empty(a.roads2);
        Assert.Equal(2, f.LivePieces);
        // An exit numbered 2 on a single-side street still continues the course.
        var exit = TrackFixture.Exit(a, 1);
        // Renamed only after the lookup, since Exit finds the trigger by its name.
        exit.Name = "end2";
        f.Map.TriggerEnd(exit);
        f.Frames(10);
        Assert.Equal(2, f.Map.curRoads.Count);
    }

    [Fact]
    public void TheStartRoadGoesAwayAtTheFirstExit()
    {
        var f = new TrackFixture();
        var startRoad = new GameObject("startRoad");
        var body = new GameObject("player");
        body.AddComponent<CharacterController>();
        // The map is given no reference to this player, so it has to reach the start road through
        // the player present in the world.
        body.AddComponent<Player>(p => p.startRoad = startRoad);
        f.BuildFirstStreet();
        Assert.True(startRoad.ActiveSelf);
        f.Map.TriggerEnd(TrackFixture.Exit(f.Street(0), 1));
        // No frame runs after the trigger, so the road must be gone as soon as the call returns.
        Assert.False(startRoad.ActiveSelf);
    }

    [Fact]
    public void ExitTriggersAreReArmedWhenTheirPieceIsLaidAgain()
    {
        var f = new TrackFixture();
        f.BuildFirstStreet();
        var street = f.Street(0).GameObject;
        var exit = TrackFixture.Exit(f.Street(0), 1);
        f.Map.TriggerEnd(exit);
        Assert.False(exit.GetComponent<Collider>()!.Enabled);
        // Switching the junction off and on stands for a trip through the pool, where idle pieces
        // are inactive. Without re-arming, a reused junction would have a dead exit.
        street.SetActive(false);
        street.SetActive(true);
        Assert.True(exit.GetComponent<Collider>()!.Enabled);
    }
}
