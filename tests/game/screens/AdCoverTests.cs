/*
 * Drives a whole game through a ScreensFixture and checks what full-window ads do to the pause,
 * the revive countdown and the music. A test brings the run into a state, puts an ad on f.Stage,
 * lets ad time pass with AdSeconds, asks the stage to close it and then looks at the world again.
 * Moved measures whether the world advances, and CloseTheAd takes an ad down in the pause test.
 * Time, Application and AudioOutput are static state, so the order of calls inside a test decides
 * what the assertions see.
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
using Frostline.Native;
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

/// <summary>Full-window advertisements over a run: the pause holds through them, and a revive waits for the video to go.</summary>
public sealed class AdCoverTests : IDisposable
{
    // Interstitials always at the pause (3); every other place as in the usual fixture.
    const string PauseAdConfig = """
        {"status":1,"coverParam":[{"site":1,"rate":0,"limit":9},{"site":2,"rate":0,"limit":9},{"site":3,"rate":100,"limit":99},
          {"site":4,"rate":0,"limit":9},{"site":5,"rate":0,"limit":9},{"site":-1,"rate":100,"limit":20},{"site":-2,"rate":100,"limit":20},
          {"site":-3,"rate":0,"limit":9}],
         "data":[{"pool_type":0,"ad_detail":["glacier|a|-|inter-1|0|99|5.0","aurora|b|-|inter-2|0|99|4.0"]},
                 {"pool_type":1,"pos_control":"1,2,3","ad_detail":["glacier|a|-|video-1|1|10|20.0","aurora|b|-|video-2|1|10|10.0"]}]}
        """;

    /// <summary>
    /// Built with the config above, where site 3 is the one positive site with a non-zero rate, so
    /// a pause brings up an ad without any chance involved.
    /// </summary>
    readonly ScreensFixture f = new(adConfig: PauseAdConfig);

    public void Dispose()
    {
        f.Dispose();
    }

    /// <summary>
    /// Looked up anew on each use, so it needs the play panel to exist at the moment of the call.
    /// </summary>
    RunningPanel Hud => f.Nav.playPanel!.GetComponent<RunningPanel>()!;

    /// <summary>Game time and the run's distance over a second of frames: both still when the world is frozen.</summary>
    (float Time, float Distance) Moved()
    {
        // Both values are sampled before and after the same frames. Values that did not change
        // subtract to exactly 0, which is why callers can compare with (0f, 0f) without a
        // tolerance.
        float t0 = Time.FrameTime, d0 = f.Player.attribute.CurDistance;
        f.Seconds(1f);
        return (Time.FrameTime - t0, f.Player.attribute.CurDistance - d0);
    }

    /// <summary>
    /// Needs an ad on the stage that accepts closing after 2.5 seconds. A refused close fails here,
    /// and so does an ad that is still current three steps later, so callers can rely on an empty
    /// stage afterwards.
    /// </summary>
    void CloseTheAd()
    {
        f.AdSeconds(2.5);
        Assert.True(f.Stage.RequestClose());
        f.Steps(3);
        Assert.Null(f.Stage.Current);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APauseHoldsThroughItsAdAndTheCountdownRunsWithTheWorldStill(bool adBeforePause)
    {
        f.StartRun();
        f.Seconds(1f);
        if (adBeforePause)
        {
            // An ad is already up when the window loses the focus and the run pauses.
            f.StandIn.Show(3);
            Assert.NotNull(f.Stage.Current);
            // Regaining the focus must not undo the pause, so the focus comes back before anything
            // is asserted.
            Application.SetFocused(false);
            f.Steps(2);
            Application.SetFocused(true);
        }
        else f.Nav.ShowPause();
        // Both cases meet here in the same state: the pause panel is open and an ad lies over it.
        Assert.True(f.Nav.pausePanel!.ActiveSelf);
        Assert.NotNull(f.Stage.Current);
        Assert.Equal((0f, 0f), Moved());

        CloseTheAd();
        // With the ad gone the time scale must still be 0, because the pause has to hold by itself
        // and not through the ad.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal((0f, 0f), Moved());
        Assert.Equal(PlayerState.normal, f.Player.m_playerState);
        Assert.True(f.Nav.pausePanel.ActiveSelf);

        // Resuming starts a countdown first. Moved uses up 1 second of it with the world still,
        // and the 2.2 seconds below bring the total past 3, so the label is gone and time runs
        // again.
        f.Nav.ResumeGame();
        f.Steps();
        Assert.True(Hud.countDownLabel!.GameObject.ActiveSelf);
        Assert.Equal((0f, 0f), Moved());
        f.Seconds(2.2f);
        Assert.False(Hud.countDownLabel.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        var (time, distance) = Moved();
        // The bounds are loose because the frames need not add up to exactly one second; it is
        // enough that time and distance both advance.
        Assert.True(time > 0.9f && distance > 0f, $"the run goes on after the countdown: {time} s, {distance} m");
    }

    [Fact]
    public void ARevivesCountdownStartsWhenTheVideoIsClosedAndIsSeenWhole()
    {
        f.StartRun();
        f.Die();
        f.Nav.failPanel!.GetComponent<FailPanel>()!.Revive();
        Assert.Equal(AdShowKind.RewardedVideo, f.Stage.Current?.Kind);
        // Watched to its end and left on "Reward earned" for a while before the player closes it.
        f.AdSeconds(8.5);
        // Watching the video to its end does not revive by itself: the fail panel stays and the
        // runner stays dead until the close.
        Assert.True(f.Stage.Current!.Watched);
        Assert.True(f.Nav.failPanel.ActiveSelf);
        Assert.Equal(PlayerState.dead, f.Player.m_playerState);

        Assert.True(f.Stage.RequestClose());
        var count = Hud.countDownLabel!;
        var digits = new List<string>();
        // The countdown is timed on the real-time clock from the moment of closing. The variable
        // end is refreshed on each pass, so it finishes at the step that made the runner normal,
        // and the limit of 400 passes keeps a revive that never comes from hanging the test.
        float closed = Time.RealtimeSinceStartup, end = closed;
        for (int i = 0; i < 400 && f.Player.m_playerState != PlayerState.normal; i++)
        {
            f.Steps();
            // A digit is added when the visible text differs from the last one, so 3, 3, 2, 2, 1
            // is stored as 3, 2, 1. A digit hidden by an inactive parent is not counted.
            if (count.GameObject.ActiveInHierarchy && (digits.Count == 0 || digits[^1] != count.Text)) digits.Add(count.Text);
            end = Time.RealtimeSinceStartup;
        }
        Assert.True(f.Nav.playPanel!.ActiveSelf);
        Assert.Equal(new[] { "3", "2", "1" }, digits);
        // Three digits of about a second each: a shorter span would mean that part of the
        // countdown ran behind the video.
        Assert.InRange(end - closed, 2.95f, 3.2f);
    }

    [Fact]
    public void GameSoundStandsStillWhileAnAdCoversTheWindow()
    {
        var mixer = new AudioMixer(44100);
        // The backend is static, so the finally block puts a silent one in place even when an
        // assertion fails.
        AudioOutput.Backend = new MixerAudioBackend(mixer);
        try
        {
            f.StartRun();
            var music = new GameObject("test music").AddComponent<AudioSource>(s =>
            {
                s.Clip = SoundSynth.Tone("hum", 220f, 2f);
                s.Loop = true;
            });
            music.Play();
            f.Seconds(0.5f);
            float at = music.Time;

            f.StandIn.Show(3);
            f.AdSeconds(2.5);
            // The listener counts as paused although its own Pause flag is false, so the ad's hold
            // is separate from a pause the game sets, and it reaches the mixer too.
            Assert.Equal((true, false, true), (AudioListener.IsPaused, AudioListener.Pause, mixer.Paused));
            Assert.Equal(at, music.Time);

            Assert.True(f.Stage.RequestClose());
            f.Seconds(0.5f);
            Assert.Equal((false, false), (AudioListener.IsPaused, mixer.Paused));
            Assert.NotEqual(at, music.Time);
        }
        finally { AudioOutput.Backend = new SilentAudioBackend(); }
    }
}
