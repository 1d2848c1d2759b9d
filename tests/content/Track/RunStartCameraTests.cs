/*
 * Plays the built game scene from the menu into a run and checks the follow camera around the
 * moment the runner takes over. Each test builds the scene with a fixed random seed, steps it
 * until the player state is normal, then measures the camera over a fixed number of frames. The
 * measures are its distance and downward tilt, its turning rate and final heading, and whether
 * there is ground beneath it once the start road has been switched off. The scene is found through
 * static references, which Dispose resets after each case.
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
/// The game scene from the menu into a run, as the menu autopilot plays it: when the menu camera
/// swings in behind the runner it keeps its distance and never looks down on the runner from above.
/// </summary>
public class RunStartCameraTests : IDisposable
{
    [Fact]
    public void TheCameraSwingsInBehindTheRunnerWithoutPassingOverIt()
    {
        var world = new World();
        Preferences.Store = new MemoryPreferenceStore();
        // A fixed seed makes the random draws repeat, so a failure can be run again.
        Rng.SetSeed(3);
        GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = true });
        var cam = world.FindObjectOfType<smoothfollow>()!;
        var player = Player.self;
        // Waits up to 1800 frames, or 30 simulated seconds. If the time runs out the loop just
        // ends, and the assertion after it reports the state that was reached.
        int f = 0;
        while (player.m_playerState != PlayerState.normal && f++ < 60 * 30) world.Step(1f / 60f);
        Assert.Equal(PlayerState.normal, player.m_playerState);
        // Both start at the value that any real measurement can replace; with steepest at 0, a
        // camera looking upward doesn't count.
        float nearest = float.MaxValue, steepest = 0f;
        // Covers the first 90 frames, or 1.5 seconds, of the run.
        for (int i = 0; i < 90; i++)
        {
            world.Step(1f / 60f);
            var head = player.m_headTransform.Position;
            var eye = cam.Transform.Position;
            float dist = Vector3.Distance(eye, head);
            // The forward vector has length 1, so the arcsine of its downward part is the tilt: a
            // Y of -0.5 gives 30 degrees. The clamp keeps a rounding error just past 1 from giving
            // NaN, which would spoil the maximum.
            float down = MathF.Asin(Math.Clamp(-cam.Transform.Forward.Y, -1f, 1f)) * MathUtil.Rad2Deg;
            nearest = MathF.Min(nearest, dist);
            steepest = MathF.Max(steepest, down);
        }
        Assert.True(nearest > 3f, $"the camera came within {nearest:0.00} of the runner's head");
        Assert.True(steepest < 40f, $"the camera looked down at {steepest:0} degrees");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtTheRunsStartTheCameraEasesInBehindTheRunnerNoFasterThanAQuarterTurnASecond(bool afterTheIntro)
    {
        // With Autoplay the scene comes to the run through the intro; without it the test starts
        // the run by hand.
        var world = new World();
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(3);
        GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = afterTheIntro });
        var cam = world.FindObjectOfType<smoothfollow>()!;
        var player = Player.self;
        // Shared by both waits: in the case without the intro, the 120 menu frames count against
        // the 30-second limit too.
        int f = 0;
        if (!afterTheIntro)
        {
            // Straight from the menu, as a skipped intro starts: the menu's wandering camera is the one in view.
            for (; f < 120; f++) world.Step(1f / 60f);
            // Choosing the model and starting the camera's run by hand must leave the camera
            // easing in, otherwise the turning rate below would be measured on a different
            // movement.
            player.SetModel(0);
            cam.StartRun();
            Assert.True(cam.EasingIn);
        }
        while (player.m_playerState != PlayerState.normal && f++ < 60 * 30) world.Step(1f / 60f);
        Assert.Equal(PlayerState.normal, player.m_playerState);
        // From the intro the run's view starts with a cut, as any change of camera does; from then on it never whips.
        float fastest = 0f;
        for (int i = 0; i < 60 * 4; i++)
        {
            var r0 = cam.Transform.Rotation;
            world.Step(1f / 60f);
            // The angle turned in one frame times 60 gives degrees a second: 1.5 degrees in a
            // frame is 90. Reading the rotation before and after the step keeps a fast single
            // frame from being averaged away.
            fastest = MathF.Max(fastest, MathUtil.Angle(r0, cam.Transform.Rotation) * 60f);
        }
        // A quarter turn a second is 90 degrees; the other 5 are tolerance.
        Assert.True(fastest <= 95f, $"the camera turned at {fastest:0} degrees a second");
        Assert.False(cam.EasingIn, "the camera was still coming in after four seconds");
        // Both directions are flattened, so the camera's downward tilt doesn't count as being off
        // course.
        var look = cam.Transform.Forward with { Y = 0f };
        var run = player.m_forwardDirection with { Y = 0f };
        Assert.True(MathUtil.Angle(look, run) < 10f, $"four seconds in, the camera looks {MathUtil.Angle(look, run):0} degrees off the running direction");
    }

    [Fact]
    public void WhenTheStartRoadGoesTheCameraStillHasRoadUnderIt()
    {
        var world = new World();
        Preferences.Store = new MemoryPreferenceStore();
        Rng.SetSeed(3);
        GameScene.Build(new SceneOptions { AttachAutopilot = AutopilotSetup.Attach, Autoplay = true });
        var cam = world.FindObjectOfType<smoothfollow>()!;
        var player = Player.self;
        // The start road is asked for only once the state is normal, because the first condition
        // short-circuits. The wait is up to 40 seconds, as the runner has to get past that road as
        // well.
        int f = 0;
        while ((player.m_playerState != PlayerState.normal || player.startRoad!.ActiveSelf) && f++ < 60 * 40) world.Step(1f / 60f);
        Assert.False(player.startRoad!.ActiveSelf, "the runner never reached the first street");
        // Checks 120 frames, or two seconds, from the moment the start road goes. The check comes
        // before the step, so the very frame on which the road vanished is included.
        for (int i = 0; i < 120; i++)
        {
            // Rays go straight down for 12 units, from the eye and from a point 3 further along
            // world Z. Any collider within that length counts as road.
            var eye = cam.Transform.Position;
            // Looking down and ahead as the camera does: there is ground below its eye and just in front of it.
            foreach (var ahead in new[] { 0f, 3f })
                Assert.True(Physics.Raycast(eye + new Vector3(0, 0, ahead), -Vector3.UnitY, 12f), $"no road under the camera at {eye} + {ahead} ahead, the runner at {player.tr.Position}");
            world.Step(1f / 60f);
        }
    }

    /// <summary>
    /// The scene leaves its player and map in static fields; clearing them keeps the next test from
    /// picking up objects of this world.
    /// </summary>
    public void Dispose()
    {
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        Input.Acceleration = Vector3.Zero;
        Player.self = null!;
        MapManager.self = null;
    }
}
