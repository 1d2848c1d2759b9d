/*
 * Checks that a World tells its Meter about the calls it makes into game code. One second is run
 * with a trigger zone, a walking character, a coroutine and one posted action, and the meter's
 * records are then matched against what the objects counted themselves.
 */
using System.Collections;
using System.Numerics;
using Frostline.Engine;
using Xunit;

namespace Frostline.Tests.Engine;

public class CallMeterTests
{
    /// <summary>
    /// Enter only deepens the count; the record is made in Leave, once the call's owner and name
    /// are known.
    /// </summary>
    sealed class Recorder : ICallMeter
    {
        public readonly List<(string who, string what, int depth)> Calls = new();
        int _depth;
        public int Depth => _depth;
        public void Enter() => _depth++;
        /// <summary>
        /// The depth is lowered before it is stored, so an outermost call is recorded at depth 0.
        /// </summary>
        public void Leave(object who, string what) => Calls.Add((who.GetType().Name, what, --_depth));
    }

    sealed class Ticker : Behaviour
    {
        public int Steps;
        protected internal override void Start() => StartCoroutine(Tick());
        IEnumerator Tick()
        {
            // Steps rises once per resumption, before the yield, which makes it comparable with
            // the number of "routine" records.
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
        // Set before the run, so the calls made while stepping are counted from the first frame.
        world.Meter = meter;
        world.Post(() => { });
        world.RunFor(1f);

        // Back at zero, each Enter has had its Leave.
        Assert.Equal(0, meter.Depth);
        Assert.Equal(log.Events.Count, meter.Calls.Count(c => c.who == "TriggerLog" && c.what.StartsWith("OnTrigger")));
        Assert.Contains(meter.Calls, c => c.who == "TriggerLog" && c.what == "OnTriggerEnter");
        Assert.Equal(ticker.Steps, meter.Calls.Count(c => c.what == "routine" && c.who.Contains("Tick")));
        int frames = meter.Calls.Count(c => c.who == "Ticker" && c.what == "Update");
        // One second is 60 frames, each with one Update of the ticker.
        Assert.Equal(60, frames);
        Assert.Equal(frames, meter.Calls.Count(c => c.what == "FrameStarting"));
        Assert.Contains(meter.Calls, c => c.who == "Walker" && c.what == "FixedUpdate");
        Assert.Contains(meter.Calls, c => c.what == "FixedStep" && c.who == nameof(PhysicsWorld));
        Assert.Single(meter.Calls, c => c.what == "posted work");
    }
}
