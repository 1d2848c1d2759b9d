/*
 * Checks the shop's static data without building a world or a screen. Characters, blurbs, chest
 * contents and chest prizes are separate arrays that have to agree by index or by id, and the
 * first two tests walk them side by side. The third has the treasure pictures registered and then
 * looks them up in the sprite atlas, by number and for the missing-image case.
 */
using Frostline.Content.Demo;
using Frostline.Content.Intro;
using Frostline.Content.Look;
using Frostline.Content.Objects;
using Frostline.Content.Replay;
using Frostline.Content.Runner.Figures;
using Frostline.Content.Runner;
using Frostline.Content.Screens;
using Frostline.Content.Shop;
using Frostline.Content.Texts;
using Frostline.Content.Track;
using Frostline.Content.UiTest;
using Frostline.Content;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;
using Frostline.Engine;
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
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.desktop;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content.Shop;

public class ShopCatalogTests
{
    [Fact]
    public void TheCatalogueCoversEveryCharacterIdInIndexOrderAndTheFreeOnesCostNothing()
    {
        var chars = ShopCatalog.Characters();
        Assert.Equal(CharacterModels.Count, chars.Length);
        // Blurbs sit in an array of their own, so a new character needs an entry there as well.
        Assert.Equal(CharacterModels.Count, ShopCatalog.CharacterBlurbs.Length);
        // Ids follow the index: index 0 is "10001" and index 4 is "10005". Inserting a character
        // in the middle would shift the ids after it and, with them, what the saved unlocks refer
        // to.
        for (int i = 0; i < chars.Length; i++) Assert.Equal((10001 + i).ToString(), chars[i].id);
        Assert.All(chars.Where(c => PersistValues.AlwaysOwnedCharacters.Contains(c.id)), c => Assert.Equal(0, c.price));
        // A character that has to be bought needs both a price above zero and a name.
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
            // Character ids start with "100", as "10001" does, and must be granted by unlocking; a
            // prize with any other id must have unlock false. The prefix holds for indices up to
            // 98, since index 99 would give "10100".
            Assert.Equal(prizes[i].id.StartsWith("100"), prizes[i].unlock);
            // A listed item must have some chance of being drawn.
            Assert.True(contents[i].probability > 0);
        }
    }

    [Fact]
    public void ThirtyDistinctTreasurePicturesAndThePlaceholderAreDrawn()
    {
        // Has to come first, as the lookups below expect the pictures to be in the atlas already.
        TreasurePictures.Register();
        var seen = new HashSet<string>();
        // Treasures are numbered from 1 up to and including Count, so a picture added there is
        // covered without touching the test.
        for (int n = 1; n <= TreasureItem.Count; n++)
        {
            var image = SpriteAtlas.Find(TreasureItem.ImageOf(n));
            Assert.NotNull(image);
            // The pixels are hashed, not the names, so one drawing registered under two numbers is
            // caught: Add returns false for the second.
            Assert.True(seen.Add(Convert.ToBase64String(System.Security.Cryptography.SHA1.HashData(image!.Pixels))), $"picture {n} repeats another");
        }
        Assert.NotNull(SpriteAtlas.Find(TreasureItem.MissingImage));
    }
}
