using Xunit;

namespace Frostline.EndToEnd;

/// <summary>
/// The pause holds whichever way it came (its button, P, Esc, the window losing the focus) through its
/// ad and the 3-2-1 after it; a revive's countdown is seen whole, after the video, not behind it.
/// </summary>
public sealed class PauseAndReviveTests
{
    [WindowTheory]
    [InlineData("button")]
    [InlineData("P")]
    [InlineData("Escape")]
    [InlineData("focus loss")]
    public void ThePauseHoldsThroughItsAdAndTheCountdown(string how)
    {
        using var game = new GameSession("pause-" + how.Replace(' ', '-'));
        var player = new Player(game, mouse: how == "button");
        game.Launch();
        game.FocusWindow();
        player.Reach("mainPanel");
        player.StartRun();
        game.Watch(1.0);
        switch (how)
        {
            case "button": game.Click("Pause"); break;
            case "P": game.Key("p"); break;
            case "Escape": game.Key("Escape"); break;
            default: game.LoseFocus(); break;
        }
        game.WaitFor(l => l.Shows("pausePanel"), 10, $"the pause screen after {how}");
        if (how == "focus loss")
        {
            game.Watch(0.5);
            game.FocusWindow();
        }
        player.PauseAndResumeFromPauseScreen();
    }

    [WindowFact]
    public void TheReviveCountdownIsSeenWholeAfterTheVideo()
    {
        using var game = new GameSession("revive");
        var player = new Player(game, mouse: true);
        game.Launch();
        player.Reach("mainPanel");
        player.StartRun();
        player.Die();
        player.ReviveByVideo();
        Assert.Equal(2, game.Now().ReviveTimes);
    }
}
