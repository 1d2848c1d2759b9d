/*
 * Checks the shop items: upgrades with levels, characters that are unlocked, and consumables that
 * are counted. Their state lives in the preference store under the item's id, so a value written
 * through one object can be read through another object or a static method with the same id. The
 * fixture supplies StorePlain and collects the warnings and achievement codes that the tests
 * inspect.
 */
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
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.game.progress;

public class ItemTests : ProgressFixture
{
    [Fact]
    public void BuyingEveryLevelCosts10750AndEndsAtTheHighestLevel()
    {
        var item = new UpgradeItem { id = "20002" };
        int spent = 0;
        // CostOfNextLevel returns null at the highest level, which ends the loop. From level 0 the
        // sum is 500 + 750 + 1500 + 3000 + 5000 = 10750.
        while (UpgradeItem.CostOfNextLevel(item.Level) is int cost)
        {
            spent += cost;
            item.Level += 1;
        }
        Assert.Equal(10750, spent);
        Assert.Equal(5, item.Level);
        Assert.Equal(5, UpgradeItem.GetLevelById("20002"));
        Assert.Equal(new[] { 500, 750, 1500, 3000, 5000 }, UpgradeItem.levelCost);
    }

    /// <summary>
    /// Id 20001 drives the armour, 20002 the magnet and 20005 the invincibility. Armour is the
    /// table entry plus 1 and the magnet time is 9 plus its entry, so a magnet of 24 at level 5
    /// means an entry of 15.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 9f, 9f)]
    [InlineData(1, 2, 10f, 10f)]
    [InlineData(2, 3, 12f, 11f)]
    [InlineData(3, 4, 15f, 12f)]
    [InlineData(4, 5, 19f, 13f)]
    [InlineData(5, 6, 24f, 15f)]
    public void UpgradeLevelsSetStartArmourAndPowerUpDurations(int level, int armour, float magnet, float invincible)
    {
        foreach (var id in new[] { "20001", "20002", "20005" }) new UpgradeItem { id = id }.Level = level;
        Assert.Equal((armour, magnet, invincible), (UpgradeItem.StartArmor(), UpgradeItem.MagnetDuration(), UpgradeItem.InvincibleDuration()));
        Assert.Equal(armour, UpgradeItem.vitalIncrease[UpgradeItem.GetLevelById("20001")] + 1);
    }

    /// <summary>
    /// The level is limited to 0 to 5 when it is read, so it can index the tables without running
    /// past them. It is read twice here, yet only one warning may appear.
    /// </summary>
    [Theory]
    [InlineData("9", 5)]
    [InlineData("-2", 0)]
    public void AnOddStoredLevelIsHeldInsideTheTables(string stored, int level)
    {
        StorePlain("20002_level", stored);
        Assert.Equal(level, UpgradeItem.GetLevelById("20002"));
        Assert.Equal(9 + UpgradeItem.magnetLastTime[level], UpgradeItem.MagnetDuration());
        Assert.Single(warnings);
    }

    /// <summary>
    /// Codes depend on how many upgrades have reached a level, not on which ones. The first three
    /// pass two codes each; from the fourth on, "9i" and "9u" are passed as well. The list is
    /// cleared per upgrade, so each row shows one upgrade's codes in order.
    /// </summary>
    [Fact]
    public void ReachingLevelsOneAndFivePassesAchievementCodesAtTheirCounts()
    {
        var perUpgrade = new List<string[]>();
        for (int u = 0; u < 5; u++)
        {
            var item = new UpgradeItem { id = "2010" + u };
            codes.Clear();
            for (int l = 1; l <= 5; l++) item.Level = l;
            perUpgrade.Add(codes.ToArray());
        }
        Assert.Equal(new[]
        {
            new[] { "93", "9z" },
            new[] { "93", "9z" },
            new[] { "93", "9z" },
            new[] { "93", "9i", "9z", "9u" },
            new[] { "93", "9i", "9z", "9u" },
        }, perUpgrade);
        Assert.Equal((5, 5), (UpgradeItem.CurLevel1, UpgradeItem.CurLevel5));
    }

    [Fact]
    public void UnlockingAnOwnedCharacterChangesNothing()
    {
        // This gives the player 10001, so the unlock below meets an owned character. Unlocking
        // 10004 twice then raises the count only once.
        CreatePersistValues();
        CharacterItem.SetUnlockedById("10001");
        Assert.Equal(0, CharacterItem.CurUnlockedCharacter);
        CharacterItem.SetUnlockedById("10004");
        CharacterItem.SetUnlockedById("10004");
        Assert.Equal((1, 1), (new CharacterItem { id = "10004" }.Unlocked, CharacterItem.CurUnlockedCharacter));
    }

    [Theory]
    [InlineData(999, 1000, false)]
    [InlineData(1000, 1000, true)]
    [InlineData(1001, 1000, true)]
    public void CanUnlockNeedsTheFullPrice(int balance, int price, bool can)
    {
        PersistValues.Crystal = balance;
        Assert.Equal(can, new CharacterItem { id = "10005", price = price }.CanUnlock);
    }

    [Fact]
    public void ConsumableCountsAddAndMayGoBelowZero()
    {
        var revive = new ConsumerItem { id = "20006" };
        Assert.Equal(1, revive.quantity);
        ConsumerItem.AddAmountById("20006", 3);
        revive.Amount += 2;
        ConsumerItem.AddAmountById("20006", -7);
        // 0 + 3 + 2 - 7 = -2. The item's quantity of 1 plays no part in the stored count, and
        // nothing stops the count at zero.
        Assert.Equal((-2, -2), (revive.Amount, ConsumerItem.GetAmountById("20006")));
    }
}
