/*
 * Checks the rules for collecting treasures and for opening chests: numbering, counting finds, the
 * achievement codes, the weighted draw, payment and the granting of prizes. The tests call static
 * rule methods and then read the results back through the item classes, with the fixture's empty
 * store as the only state between the calls. Codes arrive in the list that the fixture fills from
 * the achievement event. The draw is tested twice, with given numbers for its exact borders and
 * with many random draws for its proportions.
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

public class TreasureAndChestTests : ProgressFixture
{
    [Fact]
    public void CatalogueNumbersThirtyPieces()
    {
        var all = TreasureItem.Catalogue();
        // Ids and image names count from 1 while the list counts from 0, so piece 7 sits at index
        // 6.
        Assert.Equal(30, all.Count);
        Assert.Equal(("40001", "treasures01"), (all[0].id, all[0].imageName));
        Assert.Equal(("40007", "treasures07", "item 07"), (all[6].id, all[6].imageName, TreasureItem.PoolTagOf(7)));
        Assert.Equal(("40030", "treasures30"), (all[29].id, all[29].imageName));
    }

    [Fact]
    public void FindingCountsEachPieceOnceAndPassesCodesAtEveryLaterFind()
    {
        var perFind = new List<string>();
        // Runs past the 30 pieces of the catalogue because the last code needs 50 finds. The
        // number is padded to four digits, so 7 gives 40007 and 52 gives 40052.
        for (int k = 1; k <= 52; k++)
        {
            codes.Clear();
            TreasureItem.SetUnlockById("4" + k.ToString("D4"));
            // The repeated find must add neither to the count nor to the codes. If it passed codes
            // again, the fifth entry would read "nU,nU".
            TreasureItem.SetUnlockById("4" + k.ToString("D4"));
            perFind.Add(string.Join(",", codes));
        }
        Assert.Equal(52, TreasureItem.CurTreasure);
        // Lists every threshold reached so far, not just the newest: 4 gives an empty text, 16
        // gives "nU,nr" and 52 gives all four codes.
        string Expected(int c) => string.Join(",", new[] { (5, "nU"), (15, "nr"), (30, "nM"), (50, "ne") }.Where(t => c >= t.Item1).Select(t => t.Item2));
        Assert.Equal(Enumerable.Range(1, 52).Select(Expected), perFind);
        Assert.Equal("", perFind[3]);
        Assert.Equal("nU", perFind[4]);
        Assert.Equal("nU", perFind[5]);
    }

    [Fact]
    public void CollectionPacksFoundPiecesFirstInCatalogueOrder()
    {
        // Piece 7 is found before piece 3 on purpose, so the expected order can only come from the
        // catalogue and not from the order of finding.
        TreasureItem.SetUnlockById(TreasureItem.IdOf(7));
        TreasureItem.SetUnlockById(TreasureItem.IdOf(3));
        var images = TreasureItem.CollectionImages(TreasureItem.Catalogue(), 30);
        Assert.Equal(new[] { "treasures03", "treasures07" }.Concat(Enumerable.Repeat("treasures_no", 28)), images);
        Assert.Equal(1, TreasureItem.Catalogue()[2].Unlocked);
    }

    /// <summary>
    /// The weights add up to 100 and form the bands 0 to 70, 70 to 90 and 90 to 100. A draw exactly
    /// on an inner border belongs to the next band, so 70 gives position 1.
    /// </summary>
    static readonly List<ChestItem> Weights70_20_10 = new()
    {
        new() { id = "a", probability = 70 }, new() { id = "b", probability = 20 }, new() { id = "c", probability = 10 },
    };

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(69.99f, 0)]
    [InlineData(70f, 1)]
    [InlineData(75f, 1)]
    [InlineData(90f, 2)]
    [InlineData(95f, 2)]
    [InlineData(99.99f, 2)]
    [InlineData(100f, 0)]   // a draw equal to the sum falls to the first
    public void DrawWalksTheWeightsInOrder(float r, int position) =>
        Assert.Equal(position, ChestRules.Pick(Weights70_20_10, r));

    [Fact]
    public void DrawChancesFollowTheWeights()
    {
        // A negative weight counts as zero, which leaves a sum of 1 + 1 + 2 = 4. Of 8000 draws
        // about 2000, 0, 2000 and 4000 are expected, and the ranges below allow for chance.
        var contents = new List<ChestItem> { new() { probability = 1 }, new() { probability = -4 }, new() { probability = 1 }, new() { probability = 2 } };
        var counts = new int[4];
        for (int i = 0; i < 8000; i++) counts[ChestRules.Draw(contents)]++;
        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[3], 3700, 4300);
        Assert.InRange(counts[0], 1750, 2250);
        // An empty chest has no position to return, so the result is -1 and callers must check for
        // it before indexing.
        Assert.Equal(-1, ChestRules.Draw(new List<ChestItem>()));
    }

    [Theory]
    // keys, balance, price -> paid, keys after, balance after
    [InlineData(1, 5000, 100, true, 0, 5000)]   // a key first, whatever the balance
    [InlineData(3, 0, 100, true, 2, 0)]
    [InlineData(0, 100, 100, true, 0, 0)]
    [InlineData(0, 99, 100, false, 0, 99)]
    [InlineData(-1, 150, 100, true, -1, 50)]
    public void PaymentTakesAKeyBeforeCrystals(int keys, int balance, int price, bool paid, int keysAfter, int balanceAfter)
    {
        // The store starts empty, so adding sets the amount, even to -1. In that row the negative
        // amount is not taken for a key: 100 crystals are paid and the -1 stays.
        ConsumerItem.AddAmountById("30001", keys);
        PersistValues.Crystal = balance;
        // The order inside the tuple matters. C# evaluates it from left to right, so Pay runs
        // before the amount and the balance are read.
        Assert.Equal((paid, keysAfter, balanceAfter), (ChestRules.Pay("30001", price), ConsumerItem.GetAmountById("30001"), PersistValues.Crystal));
    }

    [Fact]
    public void GrantUnlocksACharacterOnceOrAddsToAConsumable()
    {
        // The quantity 5 has no effect on a character. Granting it twice leaves one unlocked
        // character and an amount of 0 under its id.
        ChestRules.Grant(true, "10003", 5);
        ChestRules.Grant(true, "10003", 5);
        // This id leads to the crystal balance, which is why the result is read from
        // PersistValues.Crystal.
        ChestRules.Grant(false, "00000", 250);
        ChestRules.Grant(false, "20007", 3);
        Assert.Equal((1, 1, 0, 250, 3),
            (CharacterItem.GetUnlockedById("10003"), CharacterItem.CurUnlockedCharacter, ConsumerItem.GetAmountById("10003"),
             PersistValues.Crystal, ConsumerItem.GetAmountById("20007")));
    }
}
