using Frostline.Autoplay;
using Frostline.Content;
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Game.Screens;

public class MenuAutopilotTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    void Until(Func<bool> done, float seconds)
    {
        for (float t = 0; t < seconds && !done(); t += 0.25f)
        {
            f.AdSeconds(0.25);
            // What the window does under the autopilot: a watched video is closed.
            if (f.Stage.Current is { Watched: true }) f.Stage.RequestClose();
        }
    }

    [Fact]
    public void ItStartsRevivesByVideoWhileAllowedAndRestartsAfterwards()
    {
        var pilot = new GameObject("menu pilot").AddComponent<MenuAutopilot>();
        Until(() => f.Player.m_playerState == PlayerState.normal, 10f);
        Assert.Equal(1, pilot.Plays);

        f.Die();
        Until(() => f.Player.m_playerState == PlayerState.normal, 20f);
        Assert.Equal((1, 0), (pilot.Revives, pilot.Restarts));
        Assert.Equal(2, f.Saved.ReviveTimes);

        f.Saved.ReviveTimes = 0;
        f.Die();
        Until(() => pilot.Plays == 2 && f.Player.m_playerState == PlayerState.normal, 20f);
        Assert.Equal((1, 1), (pilot.Revives, pilot.Restarts));
        Assert.Equal(3, f.Saved.ReviveTimes);
    }
}
