/*
 * Checks that the world reports its calls into game code to a meter, with every start matched by
 * an end. The test builds a small physics scene with a trigger zone, a walking character and a
 * coroutine, attaches a recording meter and runs the world for one second. It then compares the
 * meter's list with counts the scene kept for itself, namely the trigger log's events and the
 * coroutine's steps. The meter has to be attached before the first step, or those counts would
 * include calls it never saw.
 */
using System.Collections;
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

public class CallMeterTests
{
    /// <summary>
    /// Enter carries no name; only Leave says who was called and for what. Nested calls are
    /// therefore listed inner first, and the depth stored is the one after leaving, 0 for an
    /// outermost call.
    /// </summary>
    sealed class Recorder : ICallMeter
    {
        public readonly List<(string who, string what, int depth)> Calls = new();
        int _depth;
        public int Depth => _depth;
        public void Enter() => _depth++;
        public void Leave(object who, string what) => Calls.Add((who.GetType().Name, what, --_depth));
    }

    /// <summary>
    /// Counts its own coroutine steps as an independent figure to hold against the meter. It
    /// declares no Update, yet the test expects one Update report for it in each frame.
    /// </summary>
    sealed class Ticker : Behaviour
    {
        public int Steps;
        protected internal override void Start() => StartCoroutine(Tick());
        IEnumerator Tick()
        {
            // Steps rises before the yield, so it equals the number of times the routine was
            // entered, including the first.
            while (true) { Steps++; yield return null; }
        }
    }

    [Fact]
    public void EveryCallIntoGameCodeIsReportedOnceAndBalanced()
    {
        var world = new World();
        PhysicsFixtures.Floor();
        var zone = PhysicsFixtures.Box("zone", new Vector3(0, 1, 2), new Vector3(4, 2, 1), trigger: true);
        var log = zone.GameObject.AddComponent<TriggerLog>();
        PhysicsFixtures.Character(Vector3.Zero, new Vector3(0, 0, 10));
        var ticker = new GameObject("ticker").AddComponent<Ticker>();
        var meter = new Recorder();
        world.Meter = meter;
        // Empty work posted once, to be matched by exactly one "posted work" report at the end.
        world.Post(() => { });
        world.RunFor(1f);

        // A depth of zero means each Enter was followed by its Leave; a missing one would leave
        // the count above or below it.
        Assert.Equal(0, meter.Depth);
        Assert.Equal(log.Events.Count, meter.Calls.Count(c => c.who == "TriggerLog" && c.what.StartsWith("OnTrigger")));
        Assert.Contains(meter.Calls, c => c.who == "TriggerLog" && c.what == "OnTriggerEnter");
        // A routine is reported under its iterator's type, whose name contains that of the method
        // Tick. The check on "routine" is needed as well, because Ticker contains the same
        // letters.
        Assert.Equal(ticker.Steps, meter.Calls.Count(c => c.what == "routine" && c.who.Contains("Tick")));
        int frames = meter.Calls.Count(c => c.who == "Ticker" && c.what == "Update");
        // One second runs as 60 frames, so this component's Update and the world's FrameStarting
        // must both appear 60 times.
        Assert.Equal(60, frames);
        Assert.Equal(frames, meter.Calls.Count(c => c.what == "FrameStarting"));
        Assert.Contains(meter.Calls, c => c.who == "Walker" && c.what == "FixedUpdate");
        // The physics world's own fixed step is metered too, not only the behaviours.
        Assert.Contains(meter.Calls, c => c.what == "FixedStep" && c.who == nameof(PhysicsWorld));
        Assert.Single(meter.Calls, c => c.what == "posted work");
    }
}
