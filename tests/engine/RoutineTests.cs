using System.Collections;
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

public class RoutineTests
{
    sealed class Host : Behaviour
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// Writes one entry per frame and a last one on the frame after: with frames = 2 and a
        /// start at frame 0 the stamps are 0, 1 and done at 2. Being an iterator, it does nothing
        /// until it is started.
        /// </summary>
        public IEnumerator Frames(string id, int frames)
        {
            for (int i = 0; i < frames; i++) { Log.Add($"{id}{i}@{Time.FrameCount}"); yield return null; }
            Log.Add($"{id} done@{Time.FrameCount}");
        }

        public IEnumerator WaitsFor(Routine other)
        {
            Log.Add($"wait@{Time.FrameCount}");
            yield return other;
            Log.Add($"resumed@{Time.FrameCount}");
        }

        /// <summary>
        /// Yields a bare enumerator that was never passed to StartCoroutine, so the scheduler has
        /// to step it on the caller's behalf.
        /// </summary>
        public IEnumerator Nested()
        {
            yield return Frames("n", 2);
            Log.Add($"after nested@{Time.FrameCount}");
        }

        public IEnumerator Throws()
        {
            // Yielding first moves the exception out of StartCoroutine and into a world step.
            yield return null;
            throw new InvalidOperationException("broken routine");
        }
    }

    [Fact]
    public void ARoutineWaitingForAnotherResumesAfterItEnds()
    {
        var world = new World();
        var h = new GameObject("h").AddComponent<Host>();
        var inner = h.StartCoroutine(h.Frames("i", 2));
        h.StartCoroutine(h.WaitsFor(inner));
        world.Run(4);
        // The waiter resumes in the very frame the inner routine ends, 2, without losing one.
        Assert.Equal(new[] { "i0@0", "wait@0", "i1@1", "i done@2", "resumed@2" }, h.Log);
    }

    [Fact]
    public void ANestedEnumeratorRunsInsideItsCaller()
    {
        var world = new World();
        var h = new GameObject("h").AddComponent<Host>();
        var r = h.StartCoroutine(h.Nested());
        world.Run(3);
        Assert.Equal(new[] { "n0@0", "n1@1", "n done@2", "after nested@2" }, h.Log);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void StoppingOneRoutineLeavesTheOthersAndItsWaitersGoOn()
    {
        var world = new World();
        var h = new GameObject("h").AddComponent<Host>();
        var a = h.StartCoroutine(h.Frames("a", 10));
        h.StartCoroutine(h.Frames("b", 2));
        h.StartCoroutine(h.WaitsFor(a));
        world.Step(1 / 60f);
        // Stopped after frame 1 of its 10. The waiter still resumes at frame 2, because a stopped
        // routine counts as finished.
        h.StopCoroutine(a);
        world.Run(3);
        Assert.True(a.IsDone);
        Assert.Equal(new[] { "a0@0", "b0@0", "wait@0", "a1@1", "b1@1", "b done@2", "resumed@2" }, h.Log);
        Assert.Equal(0, world.RoutineCount);
    }

    [Theory]
    [InlineData("ran to its end", true)]
    [InlineData("stopped, still on the world's list", true)]
    [InlineData("stopped with all the others", true)]
    [InlineData("still running", false)]
    [InlineData("of another behaviour", false)]
    public void AFinishedHandleIsStartedAgainInPlaceOfANewOne(string state, bool reused)
    {
        var world = new World();
        var h = new GameObject("h").AddComponent<Host>();
        var other = new GameObject("o").AddComponent<Host>();
        // The body always comes from h, so its entries go to h.Log even when the other host owns
        // the handle.
        var first = (state == "of another behaviour" ? other : h).StartCoroutine(h.Frames("a", 5));
        // Eight frames are enough for the five-frame body to end. In the other-behaviour case the
        // handle is therefore finished too, and only its owner rules out reuse.
        if (state == "ran to its end" || state == "of another behaviour") world.Run(8);
        else if (state == "stopped, still on the world's list") h.StopCoroutine(first);
        else if (state == "stopped with all the others") h.StopAllCoroutines();
        h.Log.Clear();
        int f = Time.FrameCount;
        // Passing the old handle offers it for reuse; it is taken only if it is finished and
        // belongs to this behaviour.
        var second = h.StartCoroutine(h.Frames("b", 2), first);
        Assert.Equal(reused, ReferenceEquals(first, second));
        world.Run(4);
        // Reused or new, it runs from its start once a frame and leaves the world when done; a handle
        // that was still running goes on with its own body.
        Assert.Equal(new[] { $"b0@{f}", $"b1@{f + 1}", $"b done@{f + 2}" }, h.Log.Where(l => l.StartsWith('b')));
        Assert.True(second.IsDone);
        // The five-frame body ends at frame 5 and only 4 have run, so a handle that was still
        // running remains on the list.
        Assert.Equal(state == "still running" ? 1 : 0, world.RoutineCount);
    }

    [Fact]
    public void StopAllAndDisablingEndEveryRoutineAndAnInactiveBehaviourStartsNone()
    {
        var world = new World();
        var go = new GameObject("h");
        var h = go.AddComponent<Host>();
        var a = h.StartCoroutine(h.Frames("a", 10));
        var b = h.StartCoroutine(h.Frames("b", 10));
        h.StopAllCoroutines();
        Assert.True(a.IsDone && b.IsDone);

        var c = h.StartCoroutine(h.Frames("c", 10));
        go.SetActive(false);
        Assert.True(c.IsDone);
        // Starting on an inactive object still returns a handle, already done, and the body never
        // runs: the log has no d0.
        var d = h.StartCoroutine(h.Frames("d", 10));
        Assert.True(d.IsDone);
        // Reactivating does not revive what was ended, so three more frames add nothing to the
        // log.
        go.SetActive(true);
        world.Run(3);
        Assert.Equal(new[] { "a0@0", "b0@0", "c0@0" }, h.Log);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndEndsWithoutStoppingTheFrame()
    {
        var world = new World();
        var h = new GameObject("h").AddComponent<Host>();
        var errors = new List<string>();
        void OnLine(LogLevel l, string s) { if (l == LogLevel.Error) errors.Add(s); }
        // The event is static, so the handler is removed in the finally block even when an
        // assertion fails.
        Log.LineWritten += OnLine;
        try
        {
            var bad = h.StartCoroutine(h.Throws());
            // Started after the failing routine, so ok1@1 appears only if the exception at frame 1
            // does not cut the step short.
            h.StartCoroutine(h.Frames("ok", 2));
            world.Run(3);
            Assert.True(bad.IsDone);
        }
        finally { Log.LineWritten -= OnLine; }
        Assert.Equal(new[] { "ok0@0", "ok1@1", "ok done@2" }, h.Log);
        Assert.Contains(errors, e => e.Contains("broken routine"));
    }
}
