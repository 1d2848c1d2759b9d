using System.Numerics;
using Frostline.Content;
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Content.Track;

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
        Rng.SetSeed(3);
        GameScene.Build(new SceneOptions { Autoplay = true });
        var cam = world.FindObjectOfType<smoothfollow>()!;
        var player = Player.self;
        int f = 0;
        while (player.m_playerState != PlayerState.normal && f++ < 60 * 30) world.Step(1f / 60f);
        Assert.Equal(PlayerState.normal, player.m_playerState);
        float nearest = float.MaxValue, steepest = 0f;
        for (int i = 0; i < 90; i++)
        {
            world.Step(1f / 60f);
            var head = player.m_headTransform.Position;
            var eye = cam.Transform.Position;
            float dist = Vector3.Distance(eye, head);
            float down = MathF.Asin(Math.Clamp(-cam.Transform.Forward.Y, -1f, 1f)) * MathUtil.Rad2Deg;
            nearest = MathF.Min(nearest, dist);
            steepest = MathF.Max(steepest, down);
        }
        Assert.True(nearest > 3f, $"the camera came within {nearest:0.00} of the runner's head");
        Assert.True(steepest < 40f, $"the camera looked down at {steepest:0} degrees");
    }

    public void Dispose()
    {
        Time.FixedDeltaTime = Time.DefaultFixedDeltaTime;
        Input.Acceleration = Vector3.Zero;
        Player.self = null!;
        MapManager.self = null;
    }
}
