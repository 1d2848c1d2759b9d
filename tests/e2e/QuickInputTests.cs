using Xunit;

namespace Frostline.EndToEnd;

/// <summary>A press and release within one frame, and keys typed faster than frames, each count once.</summary>
public sealed class QuickInputTests
{
    [WindowFact]
    public void QuickClicksWithoutAHoldEachPressTheirButton()
    {
        using var game = new GameSession("quick-clicks");
        var player = new Player(game, mouse: true);
        game.Launch();
        player.Reach("mainPanel");
        // START and BACK twice: four clicks as xdotool makes them, press and release at once.
        for (int round = 1; round <= 2; round++)
        {
            game.Click("Start", hold: false);
            try { game.WaitFor(l => l.Top == "choosePanel", 4, "the choose screen"); }
            catch (Xunit.Sdk.XunitException) { throw game.Fail($"quick click {round * 2 - 1} (no hold) on START did nothing"); }
            player.DismissAds();
            game.Click("Back", hold: false);
            try { game.WaitFor(l => l.Top == "mainPanel", 4, "the main menu"); }
            catch (Xunit.Sdk.XunitException) { throw game.Fail($"quick click {round * 2} (no hold) on BACK did nothing"); }
            player.DismissAds();
        }
    }

    [WindowFact]
    public void KeysTypedTwelveMillisecondsApartEachMoveTheFocus()
    {
        using var game = new GameSession("quick-keys");
        var player = new Player(game, mouse: false);
        game.Launch();
        game.FocusWindow();
        player.Reach("mainPanel");
        game.Key("Tab"); // the first key only shows the ring
        var start = game.WaitFor(l => l.FocusRing, 5, "the focus ring").FocusName;

        // Where four Tabs lead when typed slowly, and back again.
        game.Keys(250, "Tab", "Tab", "Tab", "Tab");
        var slow = game.Watch(0.8)[^1].FocusName;
        Assert.NotEqual(start, slow);
        game.Keys(250, "shift+Tab", "shift+Tab", "shift+Tab", "shift+Tab");
        Assert.Equal(start, game.Watch(0.8)[^1].FocusName);

        game.Keys(12, "Tab", "Tab", "Tab", "Tab");
        var fast = game.Watch(0.8)[^1].FocusName;
        if (fast != slow) throw game.Fail($"four Tabs 12 ms apart moved the focus from {start} to {fast}; typed slowly they reach {slow}");
    }
}
