/*
 * Pins down how a world turns frame lengths into scaled time, fixed physics steps and running
 * clocks. Tests drive a World by hand with Run or Step, while a StepCounter component records what
 * its callbacks see. The static Time members act on the most recently created world, so each test
 * creates its World before it touches them. Expected step counts follow from frames × capped frame
 * length × scale ÷ 0.02.
 */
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

public class TimeTests
{
    /// <summary>
    /// Samples Time.DeltaTime inside both callbacks, because the same property reads as the fixed
    /// step length in FixedUpdate and as the scaled frame length in Update.
    /// </summary>
    sealed class StepCounter : Behaviour
    {
        public int Steps;
        public readonly List<float> StepDeltas = new();
        public readonly List<float> FrameDeltas = new();
        protected internal override void FixedUpdate() { Steps++; StepDeltas.Add(Time.DeltaTime); }
        protected internal override void Update() => FrameDeltas.Add(Time.DeltaTime);
    }

    [Fact]
    public void EachWorldHasItsOwnStepLengthAndANewOneStartsFromTheDefault()
    {
        var first = new World();
        Time.FixedDeltaTime = 1f / 60f;
        Time.MaximumDeltaTime = 0.25f;
        // From here on the static Time members refer to this world, so the first world's settings
        // can only be read through first.Timing.
        var second = new World();
        Assert.Equal(Time.DefaultFixedDeltaTime, Time.FixedDeltaTime);
        Assert.Equal(Time.DefaultMaximumDeltaTime, second.Timing.MaximumDeltaTime);
        Assert.Equal(1f / 60f, first.Timing.FixedDeltaTime);
        var c = new GameObject("c").AddComponent<StepCounter>();
        second.Run(10, 0.1f);
        // Ten frames of 0.1 s make 1 s, which at the default step of 0.02 s is 50 steps; the first
        // world's 1/60 would have given about 60.
        Assert.Equal(50, c.Steps);
    }

    [Fact]
    public void AHeldWorldStandsStillWhateverTheTimeScaleWhichStaysTheGames()
    {
        var world = new World();
        var c = new GameObject("c").AddComponent<StepCounter>();
        object cover = new(), other = new();
        Time.Hold(cover);
        // Two holders are used to show that holds are kept per object: releasing one leaves the
        // world held until the other lets go too.
        Time.Hold(other);
        Time.TimeScale = 0.5f;
        world.Run(30);
        Time.Release(cover);
        world.Run(30);
        // A scale set during a hold is remembered but has no effect yet: no steps, zero frame
        // time, and TimeScale still reading 0.5.
        Assert.Equal((0, 0f, 0.5f), (c.Steps, Time.FrameTime, Time.TimeScale));
        Time.Release(other);
        world.Run(60);
        // Sixty frames at 1/60 s and half speed give 0.5 s, or 25 steps; the time spent held is
        // not caught up.
        Assert.Equal(25, c.Steps);
        Assert.False(Time.IsHeld);
    }

    [Theory]
    [InlineData(1 / 60f, 1f, 60, 50)]
    [InlineData(1 / 30f, 1f, 30, 50)]
    [InlineData(1 / 120f, 1f, 120, 50)]
    [InlineData(1 / 60f, 0.5f, 60, 25)]
    [InlineData(1 / 60f, 2f, 60, 100)]
    [InlineData(1 / 60f, 0f, 60, 0)]
    [InlineData(0.5f, 1f, 4, 20)]        // each stall counts as a tenth of a second
    public void PhysicsStepsFollowScaledTime(float dt, float scale, int frames, int expectedSteps)
    {
        var world = new World();
        var c = new GameObject("c").AddComponent<StepCounter>();
        Time.TimeScale = scale;
        world.Run(frames, dt);
        Assert.Equal(expectedSteps, c.Steps);
        // The scale changes how many steps run, not how long each one is. The row with scale 0
        // records none, so nothing is compared there.
        Assert.All(c.StepDeltas, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void TheClocksAdvanceByTheirOwnRules()
    {
        var world = new World();
        var c = new GameObject("c").AddComponent<StepCounter>();
        world.Run(30, 1 / 60f);
        Time.TimeScale = 0f;
        world.Run(30, 1 / 60f);
        world.Step(2f);

        // Frames are counted even when time is frozen: 30 + 30 + 1. Real time adds up to 0.5 + 0.5
        // + 2 s, while game time keeps only the first half second.
        Assert.Equal(61, Time.FrameCount);
        Assert.Equal(3f, Time.RealtimeSinceStartup, 3);   // real time is never capped
        Assert.Equal(0.5f, Time.GameTime, 3);             // frozen while the scale is 0
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 4);    // the stall, cut short
        Assert.Equal(0f, Time.DeltaTime);
        // Update still runs at scale 0 and sees a delta of zero, so per-frame code must cope with
        // that value.
        Assert.Equal(0f, c.FrameDeltas[^1]);
        Assert.Equal(1 / 60f, c.FrameDeltas[0], 5);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void ABadTimeScaleFreezesInsteadOfPoisoningTime(float scale)
    {
        var world = new World();
        Time.TimeScale = scale;
        world.Run(10);
        // The invalid value is replaced when stored, so reading the scale back gives 0 and not NaN
        // or infinity.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, Time.GameTime);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    [InlineData(float.PositiveInfinity)]
    public void ABadFrameLengthCountsAsAnEmptyFrame(float dt)
    {
        var world = new World();
        world.Step(dt);
        // The frame itself is counted, but neither clock moves, which keeps a NaN from sticking in
        // the running totals.
        Assert.Equal((1, 0f, 0f), (Time.FrameCount, Time.RealtimeSinceStartup, Time.GameTime));
    }
}
