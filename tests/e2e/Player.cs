using Xunit;

namespace Frostline.EndToEnd;

/// <summary>
/// A person at the game, with the mouse or with the keyboard alone: presses buttons, pauses, closes
/// ads as they come up, and checks what each step must show.
/// </summary>
public sealed class Player(GameSession game, bool mouse)
{
    public GameSession Game => game;
    public bool Mouse => mouse;

    /// <summary>Presses a button: a held click on it, or Tab to it and Enter.</summary>
    public void Press(string button)
    {
        if (mouse) game.Click(button);
        else
        {
            game.FocusWith(button);
            game.Key("Return");
        }
    }

    /// <summary>Waits until <paramref name="screen"/> is the top screen, then closes the ads it brings.</summary>
    public TraceLine Reach(string screen, double seconds = 20)
    {
        game.WaitFor(l => l.Top == screen, seconds, $"the {screen} screen on top");
        DismissAds();
        return game.WaitFor(l => l.Top == screen && l.Ad == null, 10, $"the {screen} screen on top without an ad");
    }

    /// <summary>Closes every full-window ad that comes up within <paramref name="settle"/> seconds; returns the ads closed.</summary>
    public List<TraceAd> DismissAds(double settle = 1.2)
    {
        var closed = new List<TraceAd>();
        while (true)
        {
            var seen = game.Watch(settle).LastOrDefault(l => l.Ad != null) ?? (game.Now().Ad != null ? game.Now() : null);
            if (seen == null || game.Now().Ad == null) return closed;
            closed.Add(CloseAd());
        }
    }

    /// <summary>Closes the ad on screen once it can be closed (a video once watched); fails when none comes.</summary>
    public TraceAd CloseAd(bool waitForReward = false)
    {
        var up = game.WaitFor(l => l.Ad != null, 15, "a full-window ad");
        var ready = game.WaitFor(l => l.Ad == null || (l.Ad.CanClose && (!waitForReward || l.Ad.Watched)), 20, "the ad's close button");
        if (ready.Ad == null) return up.Ad!;
        if (mouse)
        {
            var (x, y) = ready.Ad.Close.Centre;
            game.ClickAt(x, y);
        }
        else game.Key("Escape");
        game.WaitFor(l => l.Ad == null, 10, "the ad to close");
        return ready.Ad;
    }

    public void Pause()
    {
        if (mouse) game.Click("Pause");
        else game.Key("p");
    }

    /// <summary>From the main menu into a run: start, play, the intro, the run under way.</summary>
    public void StartRun()
    {
        Press("Start");
        Reach("choosePanel");
        Press("Play");
        game.WaitFor(l => l.Intro || l.Top == "playPanel", 20, "the intro after PLAY");
        game.WaitFor(l => l.Top == "playPanel" && l.State == "normal", 60, "the run after the intro");
    }

    /// <summary>Pauses the run and checks that the world stands still under the pause screen, its ad and the 3-2-1 after it.</summary>
    public void PauseAndResume()
    {
        game.Watch(1.0);
        Pause();
        game.WaitFor(l => l.Shows("pausePanel"), 10, "the pause screen");
        PauseAndResumeFromPauseScreen();
    }

    /// <summary>On the pause screen: its ad closed, the world still; resume, 3-2-1 with the world still, then the run goes on.</summary>
    public void PauseAndResumeFromPauseScreen()
    {
        game.WaitFor(l => l.TimeScale == 0, 2, "time scale 0 on the pause screen");
        CloseAd();
        // The pause must hold once its ad is gone: nothing moves behind the pause screen.
        var after = game.Watch(1.5);
        Frozen(after, "the pause screen after its ad");
        Assert.All(after, l => Assert.True(l.Shows("pausePanel") && l.Top == "pausePanel", $"the pause screen left by itself: {l.Short()}"));

        Press("Resume");
        var start = game.WaitFor(l => l.Top == "playPanel", 10, "the run screen after RESUME");
        var countdown = game.WaitFor(l => l.Countdown == null && l.TimeScale > 0, 8, "the end of the 3-2-1 countdown");
        var during = game.Lines.Where(l => l.Frame >= start.Frame && l.Frame < countdown.Frame).ToList();
        var digits = during.Select(l => l.Countdown).OfType<string>().Distinct().ToArray();
        if (!digits.SequenceEqual(["3", "2", "1"])) throw game.Fail($"the resume countdown showed [{string.Join(",", digits)}], not 3, 2, 1");
        Frozen(during, "the resume countdown");
        Assert.All(during, l => Assert.Null(l.Ad));
        // And then the run goes on.
        var later = game.WaitFor(l => l.GameTime > countdown.GameTime + 0.3, 5, "the game clock running after the countdown");
        Assert.Equal("normal", later.State);
    }

    /// <summary>Lines over which the game's clock and the runner must not move.</summary>
    public void Frozen(IReadOnlyList<TraceLine> lines, string during)
    {
        Assert.NotEmpty(lines);
        var first = lines[0];
        foreach (var l in lines)
        {
            if (l.TimeScale != 0 || Math.Abs(l.GameTime - first.GameTime) > 1e-3 || Math.Abs(l.Distance - first.Distance) > 1e-3)
                throw game.Fail($"time ran during {during}: frame {l.Frame} has time scale {l.TimeScale}, game time {l.GameTime} (was {first.GameTime}), distance {l.Distance} (was {first.Distance})");
        }
    }

    /// <summary>Waits for the runner to fall and the fail screen to open.</summary>
    public void Die() => Reach("failPanel", 90);

    /// <summary>Revives by video: no countdown while the video covers the window, all of 3-2-1 once it is closed.</summary>
    public void ReviveByVideo()
    {
        Press("Revive");
        var video = game.WaitFor(l => l.Ad != null, 15, "the revive video");
        Assert.Equal("video", video.Ad!.Kind);
        var watched = game.WaitFor(l => l.Ad == null || l.Ad.Watched, 15, "the end of the revive video");
        game.Watch(1.0);
        var covered = game.Lines.Where(l => l.Frame >= video.Frame && l.Ad != null).ToList();
        var early = covered.FirstOrDefault(l => l.Countdown != null);
        if (early != null) throw game.Fail($"the revive countdown ran behind the video: frame {early.Frame} shows {early.Countdown} under the ad");
        Assert.NotNull(watched.Ad);
        CloseAd(waitForReward: true);
        var closed = game.Now();
        var end = game.WaitFor(l => l.Top == "playPanel" && l.Countdown == null && l.State == "normal", 10, "the run after the revive countdown");
        var shown = game.Lines.Where(l => l.Frame >= closed.Frame && l.Frame <= end.Frame).Select(l => l.Countdown).OfType<string>().Distinct().ToArray();
        if (!shown.SequenceEqual(["3", "2", "1"]))
            throw game.Fail($"after the video the countdown showed [{string.Join(",", shown)}], not 3, 2, 1");
    }
}
