/*
 * Plays the real game through a GameSession, stops it from outside and relaunches it to see what
 * was saved. CloseOn holds the shared path for the close button: launch, go to a screen with GoTo,
 * note the state, close, check the exit code and, for a run under way, compare the records after a
 * second launch. Two derived classes feed it screen names, one for the menus and one for the run.
 * The signal tests follow the same pattern with the autopilot playing. The relaunch uses the same
 * session, since the comparison needs the data the first launch left.
 */
using Xunit;

namespace Frostline.EndToEnd;

/// <summary>The window's close button (WM_DELETE_WINDOW) and SIGTERM end the game at once, its data and its run saved.</summary>
public abstract class CloseRequest
{
    /// <summary>How a player gets to each screen, by mouse.</summary>
    static void GoTo(Player p, string screen)
    {
        // Every path starts from the main panel, where CloseOn has waited already. The names are
        // those the game reports for its screens, except "intro" and "pause ad", which are states
        // that CloseOn checks in their own way.
        var g = p.Game;
        switch (screen)
        {
            case "mainPanel": break;
            case "choosePanel": p.Press("Start"); p.Reach("choosePanel"); break;
            case "playPanel": p.StartRun(); g.Watch(1.5); break;
            case "pausePanel": p.StartRun(); p.Pause(); p.Reach("pausePanel"); break;
            // The ad comes some time after the pause screen, so this waits until both show at
            // once; "pausePanel" alone would not ensure an ad.
            case "pause ad": p.StartRun(); p.Pause(); g.WaitFor(l => l.Ad != null && l.Shows("pausePanel"), 15, "the pause screen's ad"); break;
            case "intro":
                p.Press("Start");
                p.Reach("choosePanel");
                p.Press("Play");
                g.WaitFor(l => l.Intro, 20, "the intro");
                break;
            case "failPanel": p.StartRun(); p.Die(); break;
            case "scorePanel": p.Press("Records"); p.Reach("scorePanel"); break;
            case "storePanel": p.Press("Store"); p.Reach("storePanel"); break;
            case "settingPanel": p.Press("Options"); p.Reach("settingPanel"); break;
            case "chestPanel": p.Press("Chest"); p.Reach("chestPanel"); break;
            case "gameExitPanel": g.Key("Escape"); p.Reach("gameExitPanel"); break;
            default: throw new ArgumentException(screen);
        }
    }

    protected static void CloseOn(string screen)
    {
        using var game = new GameSession("close-" + screen.Replace(' ', '-'));
        var player = new Player(game, mouse: true);
        game.Launch();
        player.Reach("mainPanel");
        GoTo(player, screen);
        // Taken right before the request, as it is both the proof that the wanted screen is up and
        // the base for the comparison after the relaunch.
        var before = game.Now();
        if (screen == "intro") Assert.True(before.Intro, "the intro is not playing");
        else if (screen == "pause ad") Assert.NotNull(before.Ad);
        else Assert.Contains(screen, before.Screens);
        game.RequestClose();
        Assert.Equal(0, game.WaitForExit(10, $"a close request (WM_DELETE_WINDOW) on {screen}"));
        // On the other screens no run is under way, or, on "failPanel", death has already ended
        // it, so the exit code is the whole check.
        if (screen is "playPanel" or "pausePanel" or "pause ad")
        {
            // Leaving during a run ends it as a death would: its crystals and its record are kept.
            game.Launch();
            var after = game.Now();
            // The run under way is not yet in before.Runs, so closing must add exactly one. The
            // balance leaves the run's crystals out in the same way: 100 saved and 7 collected
            // must give 107.
            Assert.True(after.Runs == before.Runs + 1, $"the run left by the close button is not in the records: {after.Runs} runs, {before.Runs} before it");
            Assert.True(after.Crystals == before.Crystals + before.RunCrystals,
                $"balance {after.Crystals} after the close; {before.Crystals} + the run's {before.RunCrystals} before it");
        }
    }
}

/// <summary>
/// None of these screens belongs to a run, so CloseOn ends after the exit code and does not
/// relaunch.
/// </summary>
public sealed class CloseOnMenuTests : CloseRequest
{
    [WindowTheory]
    [InlineData("mainPanel")]
    [InlineData("choosePanel")]
    [InlineData("scorePanel")]
    [InlineData("storePanel")]
    [InlineData("settingPanel")]
    [InlineData("chestPanel")]
    [InlineData("gameExitPanel")]
    public void TheCloseButtonEndsTheGameOnEveryMenu(string screen) => CloseOn(screen);
}

public sealed class CloseInRunTests : CloseRequest
{
    [WindowTheory]
    [InlineData("intro")]
    [InlineData("playPanel")]
    [InlineData("pausePanel")]
    [InlineData("pause ad")]
    [InlineData("failPanel")]
    public void TheCloseButtonEndsTheGameInARunWithTheRunSaved(string screen) => CloseOn(screen);

    [WindowFact]
    public void SigtermInARunKeepsItsCrystalsAndItsRecord()
    {
        using var game = new GameSession("sigterm-run");
        game.Launch(autoplay: true);
        // Waiting for 15 crystals makes sure the run has something to lose; with none collected, a
        // lost run would leave the balance unchanged.
        var run = game.WaitFor(l => l.Top == "playPanel" && l.State == "normal" && l.RunCrystals >= 15, 120, "an autopilot run with 15 crystals");
        game.Signal(15);
        Assert.Equal(0, game.WaitForExit(20, "SIGTERM in a run"));
        // Read before the relaunch, so that it describes the game that was stopped.
        var last = game.Last!;
        game.Launch();
        var after = game.Now();
        // The autopilot plays on between the snapshot and the signal, so crystals and score are
        // lower bounds, while the number of runs must match exactly. The smaller of the two scores
        // is used so that the bound holds whichever snapshot is ahead.
        if (after.Runs != last.Runs + 1 || after.Crystals < last.Crystals + run.RunCrystals || after.MaxScore < Math.Min(run.Score, last.Score))
            throw game.Fail($"after SIGTERM in a run at {run.RunCrystals} crystals (score {run.Score}, {last.Runs} runs, balance {last.Crystals}) " +
                            $"the relaunched game has {after.Runs} runs, balance {after.Crystals}, best score {after.MaxScore}");
    }

    [WindowFact]
    public void SigkillInARunLosesAtMostTheRunAndLeavesTheTraceWhole()
    {
        using var game = new GameSession("sigkill-run");
        game.Launch(autoplay: true);
        var run = game.WaitFor(l => l.Top == "playPanel" && l.State == "normal" && l.RunCrystals >= 5, 120, "an autopilot run with 5 crystals");
        game.Signal(9);
        // A process cannot catch SIGKILL or choose its exit code then, so the code is not checked,
        // only that the game is gone.
        game.WaitForExit(20, "SIGKILL");
        var bytes = File.ReadAllBytes(game.TracePath);
        // Each state is one line of the trace, so a closing newline shows that the last one was
        // written whole even though the game had no chance to finish its work.
        Assert.True(bytes.Length > 0 && bytes[^1] == (byte)'\n', "the killed game left a part of a line at the end of its state trace");
        var last = game.Last!;
        game.Launch();
        var after = game.Now();
        // The run under way may be lost; what was saved before it never is.
        Assert.True(after.Runs >= run.Runs && after.Crystals >= run.Crystals && after.MaxScore >= run.MaxScore,
            $"after SIGKILL the game has {after.Runs} runs, balance {after.Crystals}, best {after.MaxScore}; before the run {run.Runs}, {run.Crystals}, {run.MaxScore} (last line frame {last.Frame})");
    }
}
