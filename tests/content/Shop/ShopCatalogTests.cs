/*
 * Checks the shop's tables against the things they describe: characters against the models and the
 * always-owned list, chest prizes against the chest's contents, and treasure numbers against the
 * drawn pictures. The tables are matched by position, so their order matters as much as their
 * entries.
 */
using Frostline.Content;
using Frostline.Engine;
using Frostline.Game;
using Xunit;

namespace Frostline.Tests.Content.Shop;

public class ShopCatalogTests
{
    [Fact]
    public void TheCatalogueCoversEveryCharacterIdInIndexOrderAndTheFreeOnesCostNothing()
    {
        var chars = ShopCatalog.Characters();
        Assert.Equal(CharacterModels.Count, chars.Length);
        Assert.Equal(CharacterModels.Count, ShopCatalog.CharacterBlurbs.Length);
        // An id is 10001 plus the character's index, so index 2 must be "10003"; reordering the
        // catalogue breaks this link.
        for (int i = 0; i < chars.Length; i++) Assert.Equal((10001 + i).ToString(), chars[i].id);
        Assert.All(chars.Where(c => PersistValues.AlwaysOwnedCharacters.Contains(c.id)), c => Assert.Equal(0, c.price));
        Assert.All(chars.Where(c => !PersistValues.AlwaysOwnedCharacters.Contains(c.id)), c => Assert.True(c.price > 0 && c.name.Length > 0));
    }

    [Fact]
    public void ChestPrizesGrantCharactersByUnlockAndEverythingElseByAmount()
    {
        var contents = ShopCatalog.ChestContents();
        var prizes = ShopCatalog.ChestPrizes();
        Assert.Equal(contents.Length, prizes.Length);
        for (int i = 0; i < prizes.Length; i++)
        {
            Assert.Equal(contents[i].id, prizes[i].id);
            // Ids beginning with "100", as the character ids from 10001 do, must be unlocked;
            // other prizes must not have the flag.
            Assert.Equal(prizes[i].id.StartsWith("100"), prizes[i].unlock);
            Assert.True(contents[i].probability > 0);
        }
    }

    [Fact]
    public void ThirtyDistinctTreasurePicturesAndThePlaceholderAreDrawn()
    {
        TreasurePictures.Register();
        var seen = new HashSet<string>();
        for (int n = 1; n <= TreasureItem.Count; n++)
        {
            var image = SpriteAtlas.Find(TreasureItem.ImageOf(n));
            Assert.NotNull(image);
            // Hashing the pixels gives a short key for the set, and Add returns false when an
            // identical picture was seen before.
            Assert.True(seen.Add(Convert.ToBase64String(System.Security.Cryptography.SHA1.HashData(image!.Pixels))), $"picture {n} repeats another");
        }
        Assert.NotNull(SpriteAtlas.Find(TreasureItem.MissingImage));
    }
}
