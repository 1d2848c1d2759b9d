/*
 * Drives the store, chest, treasure, daily, settings and character screens through the navigator
 * of a ScreensFixture and checks what a player would notice: balances, owned amounts, visible
 * objects and label texts. A test sets the saved state, opens a screen, calls a handler or clicks
 * a button, lets the fixture advance by steps or seconds, and then asserts. The advance in between
 * matters, because several screens react in a later step or after a timed animation. Ad time is
 * advanced separately with AdSeconds. A few theories call rule or hook code directly, with little
 * or no screen around it.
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
using Frostline.Native;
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

/// <summary>The store, chest, treasure and daily screens as built for the window, driven headless.</summary>
public class ShopScreensTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test and each theory row, so every case begins with
    /// its own fixture and Dispose ends it.
    /// </summary>
    readonly ScreensFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Passing true includes inactive children, so a row is found even while its screen or an
    /// ancestor is hidden. First throws when nothing matches, which fails the test at the lookup
    /// and not at a later assertion.
    /// </summary>
    T Row<T>(GameObject? screen, Func<T, bool> which) where T : class =>
        screen!.GetComponentsInChildren<T>(true).First(which);

    UpgradeItemData Upgrade(string id) => Row<UpgradeItemData>(f.Nav.upgradesPanel, r => r.item.id == id);
    ConsumerItemData Consumable(string id) => Row<ConsumerItemData>(f.Nav.skillPanel, r => r.item.id == id);

    /// <summary>
    /// Goes the way a player does, through the store, and waits 0.4 s there before the wanted
    /// screen is shown. The two steps afterwards let that screen run before a test reads its rows.
    /// </summary>
    void Open(Action show)
    {
        f.Nav.ClickStore();
        f.Seconds(0.4f);
        show();
        f.Steps(2);
    }

    /// <summary>
    /// Runs the same boundary through an upgrade, a consumable and a character. With offset 0 the
    /// balance equals the price and must end at 0; with offset -1 it is one short, must stay as it
    /// was and must raise the warning.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ABalanceEqualToThePriceBuysAndOneBelowOnlyWarns(int offset)
    {
        Open(f.Nav.ShowUpgradesPanel);
        var armour = Upgrade(UpgradeItem.ArmorId);
        bool buys = offset == 0;
        // 500 is the price of the first armour level, so the rows start from 500 and 499 crystals.
        f.Saved.CryStal = 500 + offset;
        armour.OnBuy();
        Assert.Equal(buys, ShopSound.Find(ShopSound.Buy)!.IsPlaying);
        Assert.Equal(buys ? 0 : 499, f.Saved.CryStal);
        Assert.Equal(buys ? 1 : 0, armour.item.Level);
        Assert.Equal(!buys, f.Nav.moneyWarnPanel!.ActiveSelf);
        // The warning is put away by hand before the next purchase. Left up, it would satisfy the
        // next check in the -1 row even if that purchase raised no warning of its own.
        f.Nav.moneyWarnPanel.SetActive(false);

        f.Nav.BackToStore();
        f.Nav.ShowSkillsPanel();
        f.Steps();
        var revive = Consumable(ConsumerItem.ReviveId);
        // The price is read from the item, so this part follows a changed price, unlike the 500
        // above. A purchase adds the item's whole quantity, not one piece.
        f.Saved.CryStal = revive.item.price + offset;
        revive.OnBuy();
        Assert.Equal(buys ? 0 : revive.item.price - 1, f.Saved.CryStal);
        Assert.Equal(buys ? revive.item.quantity : 0, revive.item.Amount);
        Assert.Equal(!buys, f.Nav.moneyWarnPanel.ActiveSelf);
        f.Nav.moneyWarnPanel.SetActive(false);

        f.Nav.BackToStore();
        f.Nav.ShowCharacterPanel();
        f.Steps();
        var browser = f.Nav.characterPanel!.GetComponent<CharacterPanel>()!;
        // Moves off the character the browser opens on, index 0, to one that is still locked. It
        // is then read through CurrentIndex, so the purchase and the checks concern the same
        // entry.
        browser.Right();
        var elf = browser.characterDatas[browser.CurrentIndex];
        f.Saved.CryStal = elf.price + offset;
        browser.OnBuy();
        Assert.Equal(buys ? 1 : 0, elf.Unlocked);
        Assert.Equal(buys ? 0 : elf.price - 1, f.Saved.CryStal);
        Assert.Equal(!buys, f.Nav.moneyWarnPanel.ActiveSelf);
        Assert.Equal(buys, browser.unlockedObj!.ActiveSelf);
        // Selection is tried only after a successful purchase; it must write the browser's index
        // into the save.
        if (buys)
        {
            f.Nav.characterPanel.GetComponent<BrowserSelect>()!.Select();
            Assert.Equal(browser.CurrentIndex, f.Saved.CharacterIndex);
        }
    }

    /// <summary>
    /// Covers both ends of the upgrade scale: level 0 with an empty bar and a price of 500, and
    /// level 5 with a full bar and nothing left to buy.
    /// </summary>
    [Fact]
    public void ANewGameShowsLevelZeroAndTheTopLevelHidesBuyAndPrice()
    {
        Open(f.Nav.ShowUpgradesPanel);
        foreach (var id in new[] { UpgradeItem.ArmorId, UpgradeItem.MagnetId, UpgradeItem.InvincibleId })
        {
            var row = Upgrade(id);
            Assert.Equal((0f, "500", true), (row.levelSlider!.Value, row.priceLabel!.Text, row.buyButtonObj!.ActiveSelf));
        }
        var magnet = Upgrade(UpgradeItem.MagnetId);
        // The level is written straight to the item, so UpdateState is called to redraw the row
        // before its price is read.
        magnet.item.Level = 4;
        magnet.UpdateState();
        Assert.Equal("5000", magnet.priceLabel!.Text);
        f.Saved.CryStal = 5000;
        magnet.OnBuy();
        // The last purchase takes level 4 to 5, the bar to 5 × 0.2 = 1, and the balance from 5000
        // to 0.
        Assert.Equal((5, 1f, 0), (magnet.item.Level, magnet.levelSlider!.Value, f.Saved.CryStal));
        Assert.False(magnet.buyButtonObj!.ActiveSelf);
        Assert.False(magnet.priceLabel.GameObject.ActiveSelf);
        // The buy button is hidden now, so OnBuy is called directly: the handler itself must
        // refuse at the top level and leave both the level and the 99999 crystals alone.
        f.Saved.CryStal = 99999;
        magnet.OnBuy();
        Assert.Equal((5, 99999), (magnet.item.Level, f.Saved.CryStal));
    }

    /// <summary>
    /// Ties three things together that could drift apart: the level, the slider's value and the
    /// drawn notches. One level is worth 0.2 of the bar.
    /// </summary>
    [Fact]
    public void EachUpgradeLevelFillsTheBarToItsOwnNotch()
    {
        Open(f.Nav.ShowUpgradesPanel);
        var row = Upgrade(UpgradeItem.ArmorId);
        var bar = row.levelSlider!;
        float width = bar.GameObject.GetComponent<Widget>()!.Size.X;
        // Notch positions are measured from the middle of the bar, so half the width is added
        // before dividing to get a share from 0 to 1. On a bar 200 wide, a notch at -60 gives (-60
        // + 100) / 200 = 0.2.
        var notches = Enumerable.Range(1, 4)
            .Select(k => (bar.Transform.Find("Notch " + k)!.LocalPosition.X + width / 2f) / width).ToArray();
        var fills = new List<float>();
        // Levels 1 to 4 each have a notch, with level 1 at array index 0. Levels 0 and 5 are the
        // ends of the bar and are checked by value only.
        for (int level = 0; level <= 5; level++)
        {
            row.item.Level = level;
            row.UpdateState();
            fills.Add(bar.Fill!.FillAmount);
            Assert.Equal(level * 0.2f, bar.Value, 4);
            if (level is >= 1 and <= 4) Assert.Equal(notches[level - 1], bar.Fill.FillAmount, 4);
        }
        // Six levels must give six different fills, so no two levels look alike to the player.
        Assert.Equal(6, fills.Distinct().Count());
    }

    /// <summary>
    /// The crystal screen can be reached from three store screens by way of the money warning.
    /// Whichever was open, it and the warning must both be gone afterwards.
    /// </summary>
    [Fact]
    public void GetCrystalsFromAnyStoreScreenLeavesOnlyTheCrystalScreen()
    {
        foreach (var show in new Action[] { f.Nav.ShowSkillsPanel, f.Nav.ShowUpgradesPanel, f.Nav.ShowCharacterPanel })
        {
            Open(show);
            f.Saved.CryStal = 0;
            // The warning is shown directly, without a failed purchase, so the same steps work for
            // all three screens.
            f.Nav.ShowMoneyWarnPanel();
            f.Steps();
            f.Nav.moneyWarnPanel!.GetComponent<MoneyWarnPanel>()!.GetCrystal();
            f.Steps(2);
            // Collects the names of the panels still active from the whole set; the comparison
            // fails on an extra panel as well as on a missing crystal screen.
            var up = new[] { f.Nav.storePanel, f.Nav.skillPanel, f.Nav.upgradesPanel, f.Nav.characterPanel, f.Nav.buyCoinPanel, f.Nav.moneyWarnPanel }
                .Where(p => p!.ActiveSelf).Select(p => p!.Name);
            Assert.Equal(new[] { f.Nav.buyCoinPanel!.Name }, up);
            // Returns to the main screen and waits, because the next pass begins again with Open,
            // which clicks the store from there.
            f.Nav.BackToStore();
            f.Nav.BackToMain();
            f.Seconds(0.4f);
        }
    }

    /// <summary>
    /// The button's look has to follow the balance without a press: grey at one crystal below the
    /// price, green at exactly the price.
    /// </summary>
    [Fact]
    public void AnUnaffordableBuyButtonLooksDifferentBeforeItIsPressed()
    {
        Open(f.Nav.ShowSkillsPanel);
        var row = Consumable(ConsumerItem.DoubleCrystalId);
        var look = row.buyButtonObj!.GetComponent<AffordLook>()!;
        f.Saved.CryStal = row.item.price - 1;
        // Nothing here tells the button that the balance changed, so it gets 0.2 s to notice by
        // itself.
        f.Seconds(0.2f);
        Assert.False(look.Affordable);
        Assert.Equal(UiStyle.ButtonGrey, row.buyButtonObj.GetComponent<Sprite>()!.SpriteName);
        f.Saved.CryStal = row.item.price;
        f.Seconds(0.2f);
        Assert.Equal(UiStyle.ButtonGreen, row.buyButtonObj.GetComponent<Sprite>()!.SpriteName);
    }

    [Fact]
    public void TheBrowserOpensOnTheFirstCharacterAndHidesTheArrowAtEachEnd()
    {
        Open(f.Nav.ShowCharacterPanel);
        var b = f.Nav.characterPanel!.GetComponent<CharacterPanel>()!;
        Assert.Equal(0, b.CurrentIndex);
        Assert.False(b.preObj!.ActiveSelf);
        Assert.True(b.nextObj!.ActiveSelf);
        // Only the first two models are compared here; the check that exactly one is visible comes
        // at the far end.
        Assert.Equal([true, false], b.characters.Take(2).Select(c => c.ActiveSelf));
        // At index 0 a step to the left must hold, not wrap round to the last character.
        b.Left();
        Assert.Equal(0, b.CurrentIndex);
        // Presses beyond the end must hold on the last character. Twelve presses reach index 12 at
        // most, so the number has to grow if there are ever more than thirteen characters.
        for (int i = 0; i < 12; i++) b.Right();
        Assert.Equal(CharacterModels.Count - 1, b.CurrentIndex);
        Assert.False(b.nextObj.ActiveSelf);
        Assert.True(b.preObj.ActiveSelf);
        Assert.Single(b.characters, c => c.ActiveSelf);
        // Santa is owned from the start: the owned mark, no buy button.
        Assert.True(b.unlockedObj!.ActiveSelf);
        Assert.False(b.buyObj!.ActiveSelf);
    }

    /// <summary>
    /// Plays three openings in turn: one paid with a key, one with exactly the crystal price, and
    /// one refused for a single missing crystal.
    /// </summary>
    [Fact]
    public void TheChestTakesAKeyBeforeCrystalsOpensAtAnEqualBalanceAndCannotBeLeftWhileOpening()
    {
        f.Nav.ShowChestPanel();
        f.Steps(2);
        var open = f.Nav.chestPanel!.GetComponentInChildren<ChestOpenButton>(true)!;
        var chest = open.chest!;

        // Both means of payment are at hand, so the key count falling to 0 shows which one the
        // chest takes first.
        ConsumerItem.AddAmountById(open.costKeyId, 1);
        f.Saved.CryStal = 5000;
        chest.button!.GetComponent<Button>()!.Click();
        Assert.True(chest.IsOpening);
        Assert.False(chest.backCollider!.Enabled);
        Assert.Equal(0, ConsumerItem.GetAmountById(open.costKeyId));
        // 2.2 s is longer than the opening takes. Until it ends, the back button's collider is
        // off; afterwards it and the open button must be available again.
        f.Seconds(2.2f);
        Assert.False(chest.IsOpening);
        Assert.True(chest.backCollider.Enabled);
        Assert.True(chest.button!.ActiveSelf);

        // No key: the crystal price, down to exactly 0; then the warning without a buy button.
        f.Saved.CryStal = open.costCrystalAmount;
        open.OnClick();
        f.Seconds(2.2f);
        // The prize is drawn at random and may itself be crystals, so the balance after paying
        // down to 0 is checked against a range, not one number.
        Assert.InRange(PersistValues.Crystal, 0, 1000);
        f.Saved.CryStal = open.costCrystalAmount - 1;
        open.OnClick();
        Assert.True(f.Nav.moneyWarnWithoutBuyPanel!.ActiveSelf);
        // A refused opening must leave the balance untouched and must not start the animation.
        Assert.Equal(open.costCrystalAmount - 1, f.Saved.CryStal);
        Assert.False(chest.IsOpening);
    }

    /// <summary>
    /// Holds the key over a step so that the input code sees it down, then releases it, so that the
    /// next Press counts as a new one. The two further steps let a screen change take effect.
    /// </summary>
    void Press(Key key)
    {
        Input.SetKeyHeld(key, true);
        f.Steps();
        Input.SetKeyHeld(key, false);
        f.Steps(2);
    }

    /// <summary>
    /// Follows one opening in time. The balance label and the change beside it must show the
    /// payment while the chest is opening and the prize only once it is granted, and leaving must
    /// be impossible in between.
    /// </summary>
    [Fact]
    public void TheChestBalanceShowsThePaymentAtOnceThePrizeWhenItIsGrantedAndBackWaitsForThePrize()
    {
        f.Nav.ShowChestPanel();
        f.Steps(2);
        var open = f.Nav.chestPanel!.GetComponentInChildren<ChestOpenButton>(true)!;
        var chest = open.chest!;
        var roll = f.Nav.chestPanel.GetComponentInChildren<BalanceRoll>()!;
        // Only the 300-crystal prize can come out.
        Assert.Equal(("00000", 300), (chest.contents[0].id, chest.contents[0].amount));
        // With every other weight at 0 the draw has one possible outcome, which makes the amounts
        // below exact.
        for (int i = 1; i < chest.contents.Count; i++) chest.contents[i].probability = 0;
        int price = open.costCrystalAmount;
        // The spare 100 gives each stage its own number: 100 after the payment, then 100 + 300 =
        // 400 after the prize. The wait lets the label settle on the starting balance first.
        f.Saved.CryStal = price + 100;
        f.Seconds(0.8f);

        chest.button!.GetComponent<Button>()!.Click();
        // Long enough for the label to finish rolling down to 100, yet still within the opening.
        f.Seconds(0.8f);
        Assert.True(chest.IsOpening);
        Assert.Equal("100", roll.label!.Text);
        Assert.Equal("-" + price, roll.delta!.Text);

        // Neither the back key, nor the keyboard's focus with Enter, nor a click leaves while the prize is on its way.
        Press(Key.Escape);
        Assert.True(f.Nav.chestPanel.ActiveSelf, "Esc");
        // Tab moves the keyboard focus and Enter presses whatever has it. The assertion message
        // names the focused object, since that is what one needs to know if the screen is left.
        Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(f.Nav.chestPanel.ActiveSelf, "Enter on " + UiInput.Focused?.GameObject.Name);
        // Click is called on the button itself, past the disabled collider, so the button's
        // handler must refuse too.
        chest.backCollider!.GameObject.GetComponent<Button>()!.Click();
        f.Steps(2);
        Assert.True(f.Nav.chestPanel.ActiveSelf);
        Assert.False(f.Nav.mainPanel!.ActiveSelf);
        Assert.False(chest.backCollider.Enabled);

        // Together with the 0.8 s above and the steps of the key presses this passes 2.2 s, so the
        // opening is over.
        f.Seconds(1.4f);
        Assert.False(chest.IsOpening);
        Assert.True(chest.backCollider.Enabled);
        // The change reads +300 as soon as the prize is granted, while the label needs another 0.8
        // s to roll up to 400.
        Assert.Equal("+300", roll.delta.Text);
        f.Seconds(0.8f);
        Assert.Equal("400", roll.label.Text);
        Assert.Equal(400, f.Saved.CryStal);
        // The same key that was ignored during the opening must now lead back to the main screen.
        Press(Key.Escape);
        Assert.False(f.Nav.chestPanel.ActiveSelf);
        Assert.True(f.Nav.mainPanel.ActiveSelf);
    }

    /// <summary>
    /// Watches free videos until the offer is refused, once with the fixture's usual ad setup and
    /// once with the default ad configuration text.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FreeCrystalsPastTheDaysLimitSayPlayFailedInsteadOfDoingNothing(bool desktopDefaultConfig)
    {
        // For the second row another fixture is made and disposed here. The local f hides the
        // field, so everything below runs on the chosen one; using accepts the null of the first
        // row.
        using var g = desktopDefaultConfig ? new ScreensFixture(adConfig: DefaultAdConfig.Text) : null;
        var f = g ?? this.f;
        f.Nav.ClickStore();
        f.Seconds(0.4f);
        // The store's own interstitial, if the roll shows it, is closed first.
        if (f.Stage.Current != null) { f.AdSeconds(2.5); f.Stage.RequestClose(); f.Steps(3); }
        f.Nav.ShowBuyCoinPanel();
        f.Steps(2);
        var coins = f.Nav.buyCoinPanel!.GetComponent<BuyCoinPanel>()!;
        var tip = f.Nav.CommonTip!.GetComponent<CommonTipPanel>()!;
        var promise = f.Nav.buyCoinPanel.GetComponent<FreeVideoOffer>()!.promise!;
        // The offer's text is kept from before the first video, to compare with the text after
        // each one.
        var promised = promise.Text;
        int paid = 0;
        // Each pass is one press. If an ad comes up it is watched, closed and paid; if the stage
        // stays empty the press was refused and the loop ends.
        for (int i = 0; i < 30 && f.Stage.Current == null; i++)
        {
            // Starting each pass from 0 checks every payment as exactly 250, and lets the refused
            // press at the end prove that it paid nothing.
            f.Saved.CryStal = 0;
            coins.FreeGet();
            if (f.Stage.Current == null) break;
            // The ad has to run for a while before it may be closed; RequestClose returning true
            // confirms that it could.
            f.AdSeconds(5.5);
            Assert.True(f.Stage.RequestClose());
            f.Steps(5);
            Assert.Equal(250, f.Saved.CryStal);
            paid++;
            f.Seconds(1f);
            f.AdSeconds(4);
            if (f.Stage.Current == null && promise.Text == promised) continue;
        }
        // At least 10 videos must pay before the limit. At most 29 means that the loop ended
        // through a refusal and not because its 30 passes ran out.
        Assert.InRange(paid, 10, 29);
        Assert.True(f.Nav.CommonTip.ActiveSelf, $"after {paid} videos the next press shows a tip");
        Assert.Equal("Play Failed!", tip.TipLabel!.Text);
        Assert.Equal(0, f.Saved.CryStal);
        // The screen no longer promises what it cannot give today.
        f.Seconds(0.5f);
        Assert.Equal(FreeVideoOffer.SpentText, promise.Text);
    }

    [Fact]
    public void TheOptionsAdsSwitchTurnsTheSimulatedAdsOffAndStaysAsSet()
    {
        // The switch and the ad limits must use the same key, or the box would change a setting
        // that the limits do not read.
        Assert.Equal(AdShowCaps.SwitchKey, AdsSwitch.Key);
        // Mode is set once and never touched again; the box only decides whether Effective gives
        // that mode or Off. Switching it back on must therefore bring Capped back.
        f.StandIn.Ads.Caps.Mode = AdsMode.Capped;
        f.Nav.ClickSetting();
        f.Seconds(0.4f);
        var box = f.Nav.settingPanel!.GetComponent<AdsSwitch>()!.box!;
        Assert.True(box.Value);
        Assert.Equal(AdsMode.Capped, f.StandIn.Ads.Caps.Effective);
        box.Value = false;
        Assert.Equal(AdsMode.Off, f.StandIn.Ads.Caps.Effective);
        f.Nav.ClickBack();
        f.Seconds(0.4f);
        f.Nav.ClickSetting();
        f.Seconds(0.4f);
        // Leaving the settings and opening them again must not reset the box to on.
        Assert.False(box.Value);
        box.Value = true;
        Assert.Equal(AdsMode.Capped, f.StandIn.Ads.Caps.Effective);
    }

    /// <summary>
    /// The weights 70, 20 and 10 end at 70, 90 and 100. So 75 falls to the second entry and 95 to
    /// the third, while 100 lies below no end and must give index 0.
    /// </summary>
    [Theory]
    [InlineData(75f, 1)]
    [InlineData(95f, 2)]
    [InlineData(100f, 0)]
    public void TheChestDrawWalksTheWeightsInOrder(float r, int expected)
    {
        ChestItem[] table = [new() { probability = 70 }, new() { probability = 20 }, new() { probability = 10 }];
        Assert.Equal(expected, ChestRules.Pick(table, r));
    }

    /// <summary>
    /// An id that is already owned must leave the count of unlocked characters alone. A new id
    /// raises it by one, and a second reward of the same id adds nothing.
    /// </summary>
    [Fact]
    public void ACharacterPrizeAlreadyOwnedGrantsNothingMore()
    {
        var prize = new GameObject("prize").AddComponent<ChestContent>(c => { c.unlock = true; c.id = "10010"; c.amount = 1; });
        int count = CharacterItem.CurUnlockedCharacter;
        prize.Reward();
        Assert.Equal(count, CharacterItem.CurUnlockedCharacter);
        prize.id = "10003";
        prize.Reward();
        prize.Reward();
        Assert.Equal((1, count + 1), (CharacterItem.GetUnlockedById("10003"), CharacterItem.CurUnlockedCharacter));
    }

    /// <summary>
    /// Treasures are unlocked before the screen opens, in the order given. Found 30, 2, 17, the
    /// grid must still begin 02, 17, 30, and every slot after those shows the missing picture.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 7 }, new[] { "treasures03", "treasures07" })]
    [InlineData(new[] { 30, 2, 17 }, new[] { "treasures02", "treasures17", "treasures30" })]
    public void FoundTreasuresFillTheFirstSlotsInCollectionOrder(int[] found, string[] first)
    {
        foreach (var n in found) TreasureItem.SetUnlockById(TreasureItem.IdOf(n));
        f.Nav.ClickTreasure();
        f.Steps(2);
        var grid = f.Nav.treasurePanel!.GetComponentInChildren<TreasureGrid>()!;
        Assert.Equal(TreasureItem.Count, grid.treasureImages.Count);
        var names = grid.treasureImages.Select(s => s.SpriteName).ToArray();
        Assert.Equal(first, names.Take(first.Length));
        Assert.All(names.Skip(first.Length), n => Assert.Equal(TreasureItem.MissingImage, n));
    }

    /// <summary>
    /// The counter holds one bit per picture: 1 marks the first, 3 = 1 + 2 marks the first two, and
    /// 7 = 1 + 2 + 4 marks all three.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(1, new[] { true, false, false })]
    [InlineData(3, new[] { true, true, false })]
    [InlineData(7, new[] { true, true, true })]
    public void TheHuntDialogShowsTheDaysPicturesAndItsFoundMarks(int counter, bool[] marks)
    {
        var daily = new GameObject("DailyOnLine").AddComponent<DailyOnLine>();
        f.Steps();
        daily.FirstPlayToday = 1;
        // The three indexes pick the pictures by number, so 2, 17 and 30 must appear as
        // treasures02, treasures17 and treasures30 in that order.
        daily.DailyMissionIndex1 = 2; daily.DailyMissionIndex2 = 17; daily.DailyMissionIndex3 = 30;
        daily.DailyMissionComplete = counter;
        var hunt = DailyMissionPanel.self!;
        hunt.ShowDialog();
        Assert.True(hunt.dialog!.ActiveSelf);
        Assert.Equal(["treasures02", "treasures17", "treasures30"], hunt.treasureSprites.Select(s => s!.SpriteName));
        Assert.Equal(marks, hunt.completeSprites.Select(m => m!.ActiveSelf));
        // The dialog closes by itself; no call here hides it.
        f.Seconds(3.2f);
        Assert.False(hunt.dialog.ActiveSelf);

        // After the day's reward the dialog stays away, also through the mission hook of the pickups.
        daily.FirstPlayToday = 0;
        MissionDialog.ShowDialog!();
        Assert.False(hunt.dialog.ActiveSelf);
    }

    /// <summary>
    /// The gift is granted the moment the panel becomes active, as the first count is read before
    /// any step. Closing it at once therefore loses nothing, and letting the second showing run out
    /// adds no extra gift: two showings, two gifts.
    /// </summary>
    [Fact]
    public void TheDailyRewardGivesOneGiftPerShowingEvenWhenClosedAtOnce()
    {
        var reward = f.Nav.dailyRewardPanel!;
        reward.SetActive(true);
        Assert.Equal(1, ConsumerItem.GetAmountById(ConsumerItem.DailyGiftId));
        reward.GetComponent<DailyDialog>()!.Close();
        Assert.False(reward.ActiveSelf);
        reward.SetActive(true);
        f.Seconds(5.5f);
        Assert.False(reward.ActiveSelf);
        Assert.Equal(2, ConsumerItem.GetAmountById(ConsumerItem.DailyGiftId));
    }

    [Fact]
    public void TheAchievementHookReachesTheNavigator()
    {
        var got = new List<string>();
        AchievementHook.Unlocked += got.Add;
        for (int n = 1; n <= 5; n++) TreasureItem.SetUnlockById(TreasureItem.IdOf(n));
        // The event is static and would keep this list and go on calling it after the test, so the
        // handler is taken off again.
        AchievementHook.Unlocked -= got.Add;
        Assert.Contains("nU", got);
        // The handlers of an event cannot be read from outside its class, so its private static
        // field of the same name is fetched by reflection. This depends on the event being
        // declared without custom accessors.
        var handlers = (Delegate?)typeof(AchievementHook).GetField(nameof(AchievementHook.Unlocked), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null);
        Assert.Contains(handlers!.GetInvocationList(), d => d.Target == f.Nav);
    }

    /// <summary>
    /// Five treasures meet the first goal only. Opening the treasure screen pays its 500 crystals
    /// and marks its row; opening it a second time must leave the balance at 500.
    /// </summary>
    [Fact]
    public void AReachedCollectionGoalIsRewardedOnceAndItsRowShowsTheMark()
    {
        for (int n = 1; n <= 5; n++) TreasureItem.SetUnlockById(TreasureItem.IdOf(n));
        f.Saved.CryStal = 0;
        f.Nav.ClickTreasure();
        f.Steps(2);
        Assert.Equal(500, f.Saved.CryStal);
        var rows = f.Nav.treasurePanel!.GetComponentsInChildren<MissionItemData>(true);
        Assert.Equal([true, false, false], rows.Select(r => r.completeSprite!.GameObject.ActiveSelf));
        f.Nav.ClickBack();
        f.Seconds(0.4f);
        f.Nav.ClickTreasure();
        f.Steps(2);
        Assert.Equal(500, f.Saved.CryStal);
    }

    [Fact]
    public void TheSoundManagerHearsEverySourceOfTheSceneAndTheEffectsSliderReachesThem()
    {
        var manager = AudioManager.self!;
        // Searches the whole world and not just the screens, since the sound sources sit on
        // objects of their own.
        var buy = World.Current.Objects.SelectMany(o => o.GetComponents<AudioSource>()).First(s => s.GameObject.Name == "UI_buy");
        Assert.Contains(buy, manager.effects);
        // Taken before the slider moves, as the source's own mixed level. Volume must be that
        // level times the slider; going to 0.5 and back to 1 shows that the scaling does not pile
        // up.
        float mixed = buy.Volume;
        f.Saved.EffectVolumn = 0.5f;
        Assert.Equal(mixed * 0.5f, buy.Volume, 4);
        f.Saved.EffectVolumn = 1f;
        Assert.Equal(mixed, buy.Volume, 4);
    }

    [Fact]
    public void ALockedCharacterIconIsGreyAndTakesNoClickUntilBought()
    {
        f.Nav.ClickStart();
        f.Steps();
        // A local function looks the icon up again at each use, so the checks after the second
        // ClickStart do not rely on an icon found before the screen was reopened.
        CharacterIcon Elf() => f.Nav.choosePanel!.GetComponentsInChildren<CharacterIcon>(true).First(c => c.index == CharacterModels.Elf);
        Assert.False(Elf().GetComponent<TouchArea>()!.Enabled);
        Assert.EndsWith("grey", Elf().GetComponent<Sprite>()!.SpriteName);
        f.Nav.ChooseBack();
        // The unlock happens while the choose screen is closed; opening it again must read the new
        // state, enable the touch area and swap the grey picture.
        CharacterItem.SetUnlockedById(ShopCatalog.CharacterId(CharacterModels.Elf));
        f.Nav.ClickStart();
        f.Steps();
        Assert.True(Elf().GetComponent<TouchArea>()!.Enabled);
        Assert.Equal(CharacterIcons.SpriteName(CharacterModels.Elf), Elf().GetComponent<Sprite>()!.SpriteName);
    }
}
