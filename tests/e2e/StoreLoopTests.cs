using Xunit;

namespace Frostline.EndToEnd;

/// <summary>The store by mouse: an upgrade, a consumable and a character bought, a chest opened, each paid once.</summary>
public sealed class StoreLoopTests
{
    [WindowFact]
    public void AnUpgradeAConsumableACharacterAndAChestArePaidForOnce()
    {
        using var game = new GameSession("store");
        SavedData.Crystals(game.DataDir, 5000);
        var player = new Player(game, mouse: true);
        game.Launch();
        var menu = player.Reach("mainPanel");
        Assert.Equal(5000, menu.Crystals);

        player.Press("Store");
        player.Reach("storePanel");
        player.Press("UPGRADES");
        Buy(player, "upgradesPanel", "Buy", price: 500);
        player.Press("Back");
        player.Reach("storePanel");

        player.Press("SKILLS");
        var skills = player.Reach("skillPanel");
        var bought = Buy(player, "skillPanel", "Buy", price: null);
        Assert.True(bought > 0, "a consumable cost nothing");
        player.Press("Back");
        player.Reach("storePanel");

        player.Press("CHARACTERS");
        player.Reach("characterPanel");
        player.Press("Next");
        game.Watch(0.5);
        Buy(player, "characterPanel", "Buy", price: 1000);
        game.WaitFor(l => l.Button("Select") != null, 5, "RUN AS THIS for the runner just bought");
        player.Press("Back");
        player.Reach("storePanel");
        player.Press("Back");
        player.Reach("mainPanel");

        player.Press("Chest");
        var chest = player.Reach("chestPanel");
        player.Press("Open");
        // The price and a crystal prize are saved together at the click, so the saved balance moves once, by less than the price.
        var paid = game.WaitFor(l => l.Crystals != chest.Crystals, 10, "the chest's price taken from the balance");
        if (chest.Crystals - paid.Crystals is <= 0 or > 600)
            throw game.Fail($"opening the 600-crystal chest moved the balance from {chest.Crystals} to {paid.Crystals}");
        // Back opens again once the prize has been shown.
        game.WaitFor(l => l.Buttons.Any(b => b.Name == "Back" && !b.Disabled) && l.Top == "chestPanel", 15, "BACK on the chest screen after the prize");
        player.Press("Back");
        player.Reach("mainPanel");
        Assert.True(skills.Crystals > 0);
    }

    /// <summary>Presses a buy button and returns what the balance lost; checks the price when one is given.</summary>
    static int Buy(Player player, string screen, string button, int? price)
    {
        var before = player.Reach(screen);
        player.Press(button);
        var after = player.Game.WaitFor(l => l.Crystals != before.Crystals, 10, $"the balance to change after {button} on {screen}");
        var settled = player.Game.Watch(0.8);
        var end = settled.Count > 0 ? settled[^1] : after;
        int paid = before.Crystals - end.Crystals;
        if (price is int p && paid != p) throw player.Game.Fail($"{button} on {screen} took {paid} crystals, not {p}");
        return paid;
    }
}
