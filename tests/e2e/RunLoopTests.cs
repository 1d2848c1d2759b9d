using Xunit;

namespace Frostline.EndToEnd;

/// <summary>
/// The whole loop of a run's screens as a player goes through it: menu, choose, intro, run, pause with
/// its ad and resume (time frozen all along), death, revive by video, death, restart, records, quit.
/// </summary>
public abstract class RunLoop(bool mouse)
{
    protected void PlayTheLoop(string name)
    {
        using var game = new GameSession(name);
        var player = new Player(game, mouse);
        game.Launch();
        if (!mouse) game.FocusWindow();
        player.Reach("mainPanel");
        Shot(game, "01-menu");
        player.StartRun();
        Shot(game, "02-run");
        player.PauseAndResume();
        player.Die();
        Shot(game, "03-fail");
        player.ReviveByVideo();
        Shot(game, "04-revived");
        player.Die();
        int runs = game.Now().Runs;
        player.Press("Restart");
        player.Reach("choosePanel");
        player.Press("Back");
        player.Reach("mainPanel");
        player.Press("Records");
        var records = player.Reach("scorePanel");
        Shot(game, "05-records");
        // A run revived by video and ended again is one run in the records.
        Assert.True(records.Runs == 1 && runs == 1, $"the records count {records.Runs} runs ({runs} at the second fall) after one run with a revive");
        if (mouse) game.Click("Back");
        else game.Key("Escape");
        player.Reach("mainPanel");
        game.Key("Escape");
        player.Reach("gameExitPanel");
        player.Press("Quit");
        Assert.Equal(0, game.WaitForExit(30, "QUIT in the quit dialog"));
    }

    // The screens as the player saw them, kept with the trace (FROSTLINE_E2E_KEEP=1) for a look.
    void Shot(GameSession game, string name)
    {
        if (mouse) game.Screenshot(name);
    }
}

public sealed class MouseRunLoopTests() : RunLoop(mouse: true)
{
    [WindowFact]
    public void TheRunsScreensWorkByMouse() => PlayTheLoop("mouse-loop");
}

public sealed class KeyboardRunLoopTests() : RunLoop(mouse: false)
{
    [WindowFact]
    public void TheRunsScreensWorkByKeyboard() => PlayTheLoop("keyboard-loop");
}
