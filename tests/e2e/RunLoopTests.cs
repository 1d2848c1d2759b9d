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
        player.StartRun();
        player.PauseAndResume();
        player.Die();
        player.ReviveByVideo();
        player.Die();
        int runs = game.Now().Runs;
        player.Press("Restart");
        player.Reach("choosePanel");
        player.Press("Back");
        player.Reach("mainPanel");
        player.Press("Records");
        var records = player.Reach("scorePanel");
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
