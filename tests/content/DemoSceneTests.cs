/*
 * Runs the demo scene in simulated time and checks that its parts work together: player and ramp,
 * fog zone, brazier, widgets and sled. Each test creates a World before building the scene, finds
 * objects by name, steps frames and then reads component or render state. The World comes first
 * and the stepping is explicit, so nothing moves between two Run calls.
 */
using System.Numerics;
using Frostline.Content.Demo;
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

namespace Frostline.Tests.content;

public class DemoSceneTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the static fog settings one test changed are
    /// reset before the next begins.
    /// </summary>
    public DemoSceneTests() => RenderSettings.Reset();

    [Fact]
    public void PlayerWalksUpTheRampOntoThePlatform()
    {
        var world = new World();
        DemoScene.Build();
        var player = GameObject.Find("Player")!;
        // 30 frames of 0.02 s, or 0.6 s, let the player settle, so the height taken below is that
        // of standing on the ground.
        world.Run(30, 0.02f);
        Assert.True(player.GetComponent<CharacterController>()!.IsGrounded);
        float groundY = player.Transform.Position.Y;

        Input.SetKeyHeld(Key.Up, true);
        float best = 0f;
        // Walks until Z reaches 27 but for no more than 200 frames, or 4 s, so a blocked player
        // fails the range check instead of looping forever. The highest Y is kept because the
        // player may be lower again when the loop ends.
        for (int i = 0; i < 200 && player.Transform.Position.Z < 27f; i++)
        {
            world.Step(0.02f);
            best = MathF.Max(best, player.Transform.Position.Y);
        }
        // Input is static, so the key is released before an assert can throw and leave it held.
        Input.SetKeyHeld(Key.Up, false);
        Assert.InRange(player.Transform.Position.Z, 26f, 29f);
        Assert.True(best > groundY + 1.6f, $"climbed only to {best} from {groundY}");
    }

    [Fact]
    public void FogZoneThickensTheFogWhileThePlayerIsInsideAndReleasesItAfter()
    {
        var world = new World();
        DemoScene.Build();
        var player = GameObject.Find("Player")!;
        var zone = GameObject.Find("Fog Zone")!.GetComponent<DemoFogZone>()!;
        world.Run(10, 0.02f);
        float outsideEnd = RenderSettings.FogEnd;

        // Placed straight into the zone, so the test does not depend on a walking route. The next
        // 100 frames give the fog 2 s to close in.
        player.Transform.Position = zone.Transform.Position + new Vector3(0, 1.1f, 0);
        world.Run(100, 0.02f);
        Assert.True(zone.PlayerInside);
        Assert.Equal(1, zone.Entries);
        // Less than half the outside distance, so a slight dip in the fog would not pass.
        Assert.True(RenderSettings.FogEnd < outsideEnd * 0.5f);

        player.Transform.Position = new Vector3(0, 1.1f, 0);
        world.Run(200, 0.02f);
        Assert.False(zone.PlayerInside);
        // Compared to zero decimals, so a small remainder after the 4 s of easing back does not
        // matter.
        Assert.Equal(outsideEnd, RenderSettings.FogEnd, 0);
    }

    [Fact]
    public void BrazierRoutineThrowsSparksEveryInterval()
    {
        var world = new World();
        DemoScene.Build();
        var brazier = GameObject.Find("Brazier")!.GetComponent<DemoBrazier>()!;
        world.RunFor(4.6f);
        // An exact count: changing the interval, or whether the first burst waits for it, can
        // break this.
        Assert.Equal(3, brazier.Bursts);
        // Live particles show that the bursts reached the emitter and not just the counter.
        Assert.True(brazier.sparks!.ParticleCount > 0);
    }

    [Fact]
    public void WidgetsToggleTheSnowAndSetTheViewDistance()
    {
        var world = new World();
        DemoScene.Build();
        world.Run(5);
        var snow = GameObject.Find("Snowfall")!.GetComponent<ParticleEmitter>()!;
        var zone = GameObject.Find("Fog Zone")!.GetComponent<DemoFogZone>()!;
        // The path picks the caption that is a child of this button, whatever other captions the
        // scene has.
        var caption = GameObject.Find("Snow Button/Caption")!.GetComponent<Label>()!;

        // The snow is on when the scene starts, so a single click must turn it off.
        GameObject.Find("Snow Button")!.GetComponent<Button>()!.Click();
        world.Run(1);
        Assert.False(snow.Emitting);
        Assert.Equal("SNOW: OFF", caption.Text);

        GameObject.Find("Fog Slider")!.GetComponent<Slider>()!.Set(1f);
        world.Run(300);
        // The slider sets the zone's own target exactly; the rendered fog follows it over the 300
        // frames and is compared rounded.
        Assert.Equal(200f, zone.outsideEnd);
        Assert.Equal(200f, RenderSettings.FogEnd, 0);
    }

    [Fact]
    public void SledTravelsAlongItsSplineLoop()
    {
        var world = new World();
        DemoScene.Build();
        var sled = GameObject.Find("Sled")!;
        var rider = sled.GetComponent<DemoSplineRider>()!;
        world.Run(2);
        var start = sled.Transform.Position;
        world.RunFor(2f);
        // This is the straight-line gap, which on a curve is shorter than the distance travelled,
        // hence 8 here against 11 to 13 below. Both fit a speed of about 6 units a second over 2
        // s.
        Assert.True(Vector3.Distance(start, sled.Transform.Position) > 8f);
        Assert.InRange(rider.Distance, 11f, 13f);
        // It stays on the path: every point it reaches is within the ring of control points.
        var centre = new Vector3(0, 0, 14f);
        // Height is set to 0 on both points, so only the radius around the ring's centre is
        // measured.
        Assert.InRange(Vector3.Distance(new Vector3(sled.Transform.Position.X, 0, sled.Transform.Position.Z), centre), 14f, 22f);
    }
}
