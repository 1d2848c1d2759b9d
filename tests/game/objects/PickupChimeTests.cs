/*
 * Checks the pitch at which each crystal's chime plays, by calling the static
 * PickupChime.NextPitch while a fresh World advances the clock. Calls close together must climb a
 * scale from 1, and a long gap must bring the next call back to 1. The scale is shared static
 * state in PickupChime.Steps, so a test that swaps it has to put the major scale back before
 * another one runs.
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

public class PickupChimeTests
{
    [Fact]
    public void ATrailOfCrystalsClimbsTheScaleAndAPauseStartsAgain()
    {
        var world = new World();
        world.Step(0.02f);
        var pitches = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            pitches.Add(PickupChime.NextPitch());
            world.RunFor(0.1f, 0.02f);
        }
        Assert.Equal(1f, pitches[0]);
        for (int i = 1; i < pitches.Count; i++) Assert.True(pitches[i] > pitches[i - 1], $"crystal {i} does not climb");
        Assert.Equal(2f, pitches[5], 3); // an octave up at the sixth
        // The last loop pass already waited 0.1 seconds, so the gap before the next call is 1.1
        // seconds, against 0.1 within the trail.
        world.RunFor(1f, 0.02f);
        Assert.Equal(1f, PickupChime.NextPitch());
    }

    /// <summary>
    /// Second and third are semitones above the first note, turned into a playback rate as
    /// 2^(n/12): 2 gives about 1.122, 4 about 1.260, 3 about 1.189 and 5 about 1.335.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 4)]  // A B C sharp: in D and A major
    [InlineData(true, 3, 5)]   // A C D: in G major and D minor
    public void TheChimeWalksTheScaleItIsGiven(bool minor, int second, int third)
    {
        var world = new World();
        world.Step(0.02f);
        // Static, so it outlives this test; the finally block resets it even when an assertion
        // throws.
        PickupChime.Steps = minor ? PickupChime.Minor : PickupChime.Major;
        try
        {
            var heard = new List<float>();
            for (int i = 0; i < 3; i++)
            {
                heard.Add(PickupChime.NextPitch());
                world.RunFor(0.1f, 0.02f);
            }
            Assert.Equal(1f, heard[0]);
            Assert.Equal(MathF.Pow(2f, second / 12f), heard[1], 4);
            Assert.Equal(MathF.Pow(2f, third / 12f), heard[2], 4);
        }
        finally { PickupChime.Steps = PickupChime.Major; }
    }
}
