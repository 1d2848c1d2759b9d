/*
 * Lets the MenuAutopilot component play the menus by itself and checks its counters against the
 * runner's state. The test kills the runner, then Until advances the game and closes watched
 * videos until the runner is back in the normal state. The first death is answered with a video
 * revive; the second, with no revives left, with a restart. The counters add up over the whole
 * test, so each check builds on the ones before it.
 */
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
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.screens;

public class MenuAutopilotTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Polls the condition every quarter of a second; 10 seconds allow at most 40 rounds. Running
    /// out of time raises no error, so the caller has to assert the outcome itself.
    /// </summary>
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
        // Adding the component is enough: it acts while frames are stepped, and the test presses
        // nothing for it.
        var pilot = new GameObject("menu pilot").AddComponent<MenuAutopilot>();
        Until(() => f.Player.m_playerState == PlayerState.normal, 10f);
        Assert.Equal(1, pilot.Plays);

        f.Die();
        Until(() => f.Player.m_playerState == PlayerState.normal, 20f);
        Assert.Equal((1, 0), (pilot.Revives, pilot.Restarts));
        // The revive used up one, leaving 2; a new run starts with 3, as the last assertion shows.
        Assert.Equal(2, f.Saved.ReviveTimes);

        // Set before the death, so the fail screen opens with no video revive to offer.
        f.Saved.ReviveTimes = 0;
        f.Die();
        // Plays must reach 2 as well, because the normal state alone would also be reached by a
        // revive.
        Until(() => pilot.Plays == 2 && f.Player.m_playerState == PlayerState.normal, 20f);
        Assert.Equal((1, 1), (pilot.Revives, pilot.Restarts));
        // The restart fills the revives up again from 0, while the revive counter stays at 1.
        Assert.Equal(3, f.Saved.ReviveTimes);
    }
}
