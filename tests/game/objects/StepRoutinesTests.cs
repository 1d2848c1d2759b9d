/*
 * Checks StepRoutines, which runs a step function as coroutines on a behaviour and reuses the
 * bodies of finished runs. The nested Countdowns component supplies a step function that waits a
 * set number of frames and records when it ended, so the tests can compare frame numbers and body
 * identity. The last test drives game objects, a falling stone and two pickups, through the same
 * events again and measures the bytes allocated on the test thread.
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

public class StepRoutinesTests : ObjectsFixture
{
    /// <summary>Counts its frames down from the number it was started with and notes when it ends.</summary>
    sealed class Countdowns : Behaviour
    {
        public readonly List<(object? what, int frame)> ended = new();
        public StepRoutines runs = null!;
        public Action<StepRoutine>? inFirstStep;

        protected internal override void Awake() => runs = new StepRoutines(this, Tick);

        /// <summary>
        /// Step 0 runs inside Start and each later frame adds one, so a run given 3 at frame f0
        /// ends at f0 + 3. Returning null waits a frame; returning End finishes the run and frees
        /// its body.
        /// </summary>
        object? Tick(StepRoutine r)
        {
            if (r.Step == 0) inFirstStep?.Invoke(r);
            if (r.Step < r.Number) return null;
            ended.Add((r.Argument, Time.FrameCount));
            return StepRoutine.End;
        }
    }

    [Fact]
    public void ARunStartedWhileAnotherStillRunsKeepsItsOwnStateAndFinishedBodiesAreTakenAgainOnTheirHandles()
    {
        var c = new GameObject("c").AddComponent<Countdowns>();
        Frames(1);
        int f0 = Time.FrameCount;
        var first = c.runs.Start(3, "a");
        Frames(1);
        // Starts one frame after the first and needs 5, so it ends at f0 + 1 + 5 = f0 + 6.
        var second = c.runs.Start(5, "b");
        Frames(8);
        Assert.Equal(new (object?, int)[] { ("a", f0 + 3), ("b", f0 + 6) }, c.ended);
        Assert.NotSame(first, second);

        var handle = first.Routine;
        // By now the body and its handle exist, and the list of ended runs already has room for a
        // third entry, so nothing in the restart needs new memory.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = c.runs.Start(2, "c");
        Frames(3);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(first, again);
        Assert.Same(handle, again.Routine);
        Assert.Equal(2, c.runs.Count);
        Assert.Equal(0, spent);
        Assert.Equal(3, c.ended.Count);
    }

    [Fact]
    public void StoppedRunsAndRunsOnASwitchedOffOwnerFreeTheirBodyAndAStartInsideAFirstStepGetsAnother()
    {
        var c = new GameObject("c").AddComponent<Countdowns>();
        Frames(1);
        var stopped = c.runs.Start(10, "stopped");
        c.StopAllCoroutines();
        Assert.False(stopped.Busy);
        Assert.Same(stopped, c.runs.Start(1, "after stop"));
        Frames(2);

        StepRoutine? nested = null;
        // Clears the hook before starting the nested run; otherwise that run's own first step
        // would start another, without end.
        c.inFirstStep = r => { c.inFirstStep = null; nested = c.runs.Start(1, "nested"); };
        var outer = c.runs.Start(1, "outer");
        Assert.NotSame(outer, nested);
        Frames(2);
        // Sorted, because nested and outer end in the same frame and their order is not under
        // test. The stopped run is missing as it never reached its end.
        Assert.Equal(new[] { "after stop", "nested", "outer" }, c.ended.Select(e => (string)e.what!).Order());

        c.GameObject.SetActive(false);
        var off = c.runs.Start(1, "off");
        Assert.False(off.Busy);
        // Still two: the start on the inactive owner took a free body and gave it straight back.
        Assert.Equal(2, c.runs.Count);
    }

    [Fact]
    public void EventRoutinesRunAgainWithoutAllocating()
    {
        var piece = new GameObject("piece");
        var stone = new GameObject("stone", piece.Transform).AddComponent<FallStoneControl>();
        stone.Transform.LocalPosition = new Vector3(0, 12, 0);
        var energy = new GameObject("energy").AddComponent<Item02Trigger>();
        var magnet = new GameObject("magnet").AddComponent<Item03Trigger>();
        Frames(1);
        // The result is taken before the objects are switched off and on, because that brings the
        // hidden pickups back for the next round.
        bool Round()
        {
            stone.Active();
            Touch(energy);
            Touch(magnet);
            Frames(70);
            bool done = stone.Transform.LocalPosition.Length() < 1e-3f && !energy.GameObject.ActiveSelf && !magnet.GameObject.ActiveSelf;
            piece.SetActive(false);
            piece.SetActive(true);
            energy.GameObject.SetActive(true);
            magnet.GameObject.SetActive(true);
            return done;
        }
        // Two unmeasured rounds let first-use allocations happen before counting.
        Assert.True(Round());
        Assert.True(Round());
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool again = Round();
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(again);
        Assert.Equal(0, spent);
    }
}
