/*
 * Drives the shop and menu screens through the fixture's navigation and checks what their widgets
 * then show: label texts, badge and renderer visibility, sprite names and layout rectangles. Each
 * test starts from its own ScreensFixture, opens the screens it needs and lets steps or seconds
 * pass before reading them. Searches mostly include inactive objects, so that hidden screens are
 * covered too; where visibility is the point, the active state is tested separately. The last test
 * reads no screen and compares the average colours of two textures.
 */
using System.Numerics;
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
using Frostline.Tests.game.screens;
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
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Xunit;

namespace Frostline.Tests.content.Shop;

/// <summary>What the player sees on the screens: one name and one number format per amount, the badges, the buttons, one figure.</summary>
public class LookTests : IDisposable
{
    readonly ScreensFixture f = new();

    public void Dispose()
    {
        Application.Language = System.Globalization.CultureInfo.CurrentUICulture.Name;
        f.Dispose();
    }

    /// <summary>
    /// Labels on inactive objects are included, so a screen can be read without being opened.
    /// </summary>
    static IEnumerable<string> Texts(GameObject? screen) =>
        screen!.GetComponentsInChildren<Label>(true).Select(l => l.Text);

    [Fact]
    public void EachConsumableGoesByOneNameOnTheSkillsChooseAndChestScreens()
    {
        var names = ShopCatalog.Consumables().Select(c => c.name).ToArray();
        // The literal list pins the catalogue's wording and order, so that the searches below are
        // not just comparing the catalogue with itself.
        Assert.Equal(["Revive", "Colour Crystals", "Double Crystals"], names);
        var choose = Texts(f.Nav.choosePanel).ToList();
        var chest = Texts(f.Nav.chestPanel).ToList();
        foreach (var name in names)
        {
            Assert.Contains(name, choose);
            // The chest writes an amount after the name, so only the start up to the "×" is
            // compared, as in "Revive ×" and then whatever follows.
            Assert.Contains(chest, t => t.StartsWith(name + " ×", StringComparison.Ordinal));
        }
        // Three levels above the main panel is an ancestor shared with other screens. Moving the
        // panel in the hierarchy changes what this search covers, or makes it fail on a null
        // parent.
        var everywhere = f.Nav.mainPanel!.Transform.Parent!.Parent!.Parent!.GameObject.GetComponentsInChildren<Label>(true).Select(l => l.Text).ToList();
        // Contains is case-sensitive here, so "Colour crystals" is rejected while the catalogue's
        // "Colour Crystals" passes.
        Assert.DoesNotContain(everywhere, t => t.Contains("Second Wind") || t.Contains("Coloured Crystals") || t.Contains("Colour crystals"));
    }

    [Fact]
    public void TheStoresBalanceIsWrittenAsThePlainNumberTheMainMenuShows()
    {
        f.Saved.CryStal = 2400;
        f.Nav.ClickStore();
        f.Seconds(2f);
        // Several screens may carry a balance, so the first one that is really showing is taken.
        // The two seconds before this give its label time to settle on the final number.
        var balance = f.Nav.mainPanel!.Transform.Parent!.Parent!.GameObject.GetComponentsInChildren<BalanceRoll>(true).First(b => b.GameObject.ActiveInHierarchy);
        Assert.Equal("2400", balance.label!.Text);
        // Amounts are written without a thousands separator: "5000" passes and "5,000" does not.
        Assert.DoesNotContain(Texts(f.Nav.buyCoinPanel), t => t.Contains(",000") || t.Contains(",0"));
    }

    [Fact]
    public void LockedRunnersOnTheChooseScreenShowALockAndTheirPriceAndOwnedOnesDoNot()
    {
        f.Nav.ClickStart();
        f.Steps(2);
        // Keyed by character id; two badges with the same id would make ToDictionary throw.
        var badges = f.Nav.choosePanel!.GetComponentsInChildren<LockBadge>(true).ToDictionary(b => b.id);
        var catalogue = ShopCatalog.Characters();
        Assert.False(badges[catalogue[0].id].badge!.ActiveSelf);
        // The second runner in the catalogue is locked at the start and priced at 1000, while the
        // first is owned and has its badge off.
        var jingle = badges[catalogue[1].id].badge!;
        Assert.True(jingle.ActiveInHierarchy);
        Assert.Contains(jingle.GetComponentsInChildren<Label>(true), l => l.Text == "1000");

        CharacterItem.SetUnlockedById(catalogue[1].id);
        // The screen is left and entered again after the unlock, and the same badge object is then
        // read, so reopening has to refresh it.
        f.Nav.ChooseBack();
        f.Nav.ClickStart();
        f.Steps(2);
        Assert.False(jingle.ActiveSelf);
    }

    [Fact]
    public void TheStreetRunnerIsHiddenWhileTheCharacterBrowserOrTheChestIsUpAndBackAfter()
    {
        // Evaluated afresh on each call, starting from f.Player, so it also sees the renderers of
        // a model that was swapped in since the last call. One visible renderer is enough to count
        // as seen.
        bool RunnerSeen() => f.Player.GameObject.GetComponentsInChildren<MeshRenderer>().Any(r => r.IsVisible);
        Assert.True(RunnerSeen());
        f.Nav.ClickStore();
        f.Seconds(0.4f);
        f.Nav.ShowCharacterPanel();
        f.Steps(2);
        Assert.False(RunnerSeen());
        // Choosing another runner there puts another model in the street: it stays hidden too.
        var browser = f.Nav.characterPanel!.GetComponent<CharacterPanel>()!;
        // Runner 9 is unlocked first so that Select has an owned runner to choose. The nine Right
        // calls below count from index 0 to reach it.
        CharacterItem.SetUnlockedById(ShopCatalog.CharacterId(9));
        for (int i = 0; i < 9; i++) browser.Right();
        f.Nav.characterPanel.GetComponent<BrowserSelect>()!.Select();
        f.Steps(2);
        Assert.False(RunnerSeen());
        // Leaving the browser must bring back the newly chosen model, not only the one that was
        // hidden when it opened.
        f.Nav.BackToStore();
        f.Steps(2);
        Assert.True(RunnerSeen());

        f.Nav.BackToMain();
        f.Seconds(0.4f);
        f.Nav.ShowChestPanel();
        f.Steps(2);
        Assert.False(RunnerSeen());
        f.Nav.CloseChestPanel();
        f.Steps(2);
        Assert.True(RunnerSeen());
    }

    [Fact]
    public void BackCloseAndLeaveAreSlateButtonsAndTheMenusButtonsEachHaveTheirOwnIcon()
    {
        // Climbs to the topmost object so that the search takes in the buttons of all screens
        // below it, hidden ones included.
        var root = f.Nav.mainPanel!.Transform;
        while (root.Parent != null) root = root.Parent;
        // A button named "Close" counts only if it carries the text CLOSE, which leaves out close
        // buttons that have no such label.
        var quiet = root.GameObject.GetComponentsInChildren<Button>(true)
            .Where(b => b.GameObject.Name is "Back" or "Exit" || (b.GameObject.Name == "Close" && b.GameObject.GetComponentsInChildren<Label>(true).Any(l => l.Text == "CLOSE")))
            .ToList();
        // Guards the loop below: if the objects were renamed, the list would shrink and the loop
        // would pass with little or nothing checked.
        Assert.True(quiet.Count >= 8, $"{quiet.Count} back, close and leave buttons");
        foreach (var b in quiet) Assert.Equal(UiStyle.ButtonSlate, b.GameObject.GetComponent<Sprite>()!.SpriteName);

        var menu = f.Nav.mainPanel.GetComponentsInChildren<Button>(true)
            .Select(b => b.Transform.Find("Icon")?.GameObject.GetComponent<Sprite>()?.SpriteName).Where(s => s != null).ToList();
        // Buttons without an icon were dropped above, so equal counts mean that no two of the
        // remaining icons share a sprite.
        Assert.Equal(menu.Count, menu.Distinct().Count());
    }

    [Fact]
    public void TheTipAndTheCrystalsEarnedNoticeLeaveTheCrystalScreensCardFree()
    {
        f.Nav.ClickStore();
        f.Seconds(0.4f);
        f.Nav.ShowBuyCoinPanel();
        f.Nav.ShowCommonTip("Get 250 CryStals", 0.7f);
        CrystalEarned.self!.ShowDialog(250);
        f.Steps(3);
        // The rectangles are read straight after this, so the layout is brought up to date for
        // widgets that have just appeared.
        UiSystem.For(World.Current).LayoutNow();
        var pill = f.Nav.CommonTip!.Transform.Find("Pill")!.GameObject.GetComponent<Widget>()!.Rect;
        var notice = CrystalEarned.self.dialog!.GetComponent<Widget>()!.Rect;
        var card = f.Nav.buyCoinPanel!.GetComponentsInChildren<Sprite>(true).First(s => s.SpriteName == ScreenSprites.Card).Rect;
        // The comparisons are strict, so boxes that only touch do not overlap: with a.Max.X and
        // b.Min.X both 100, 100 < 100 is false.
        static bool Overlap(UiRect a, UiRect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
        Assert.False(Overlap(pill, card), $"tip {pill} over the card {card}");
        Assert.False(Overlap(notice, card), $"notice {notice} over the card {card}");
    }

    [Fact]
    public void SantaWearsOneRedCoatInTheIntroAndInTheBrowser()
    {
        // Averages each colour channel over all the pixels, so folds and shading even out and only
        // the overall tint is compared.
        static Vector3 Mean(string name)
        {
            var t = TextureLibrary.Get(name)!;
            var sum = Vector3.Zero;
            for (int y = 0; y < t.Height; y++)
                for (int x = 0; x < t.Width; x++) { var c = t.GetPixel(x, y); sum += new Vector3(c.R, c.G, c.B); }
            return sum / (t.Width * t.Height);
        }
        var coat = Mean(RunnerTextures.SantaCoat);
        var armour = Mean(RunnerTextures.SantaArmor);
        // The limit applies to the distance over the three channels together. A difference of 0.06
        // in each gives about 0.104 and passes; 0.07 in each gives about 0.121 and fails.
        Assert.True(Vector3.Distance(coat, armour) < 0.12f, $"coat {coat}, armour {armour}");
    }
}
