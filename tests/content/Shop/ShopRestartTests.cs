/*
 * Plays a shopping session on a real database file, closes everything, and opens the file again to
 * see what was kept. The two halves use separate fixtures and separate store objects, so the file
 * in dir carries the state across. The first fixture must end and its store be closed before the
 * second opens. Dispose closes the store still in use, puts back the previous one and deletes the
 * directory.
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
using Frostline.Store;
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

/// <summary>A newcomer's purchases, chest, choice and volume, made through the screens, read back after a restart of the game.</summary>
public class ShopRestartTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own directory, so no earlier or parallel run can
    /// supply the data.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "frostline-shop-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Captured as the instance is built, before a fixture is given another store.
    /// </summary>
    readonly IPreferenceStore before = Preferences.Store;

    public void Dispose()
    {
        (Preferences.Store as IDisposable)?.Dispose();
        // The store in use is closed before this and the directory deleted after it, because an
        // open database file can block the deletion.
        Preferences.Store = before;
        // Clean-up is best effort: a file still in use does not fail the test, nor does a
        // directory that was never made, since DirectoryNotFoundException is an IOException.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Looked up at each use, because each fixture needs its own sound source read.
    /// </summary>
    static AudioSource BuySound() => ShopSound.Find(ShopSound.Buy)!;

    /// <summary>
    /// Each call makes a new store on the same path, which is what stands in for restarting the
    /// game.
    /// </summary>
    IPreferenceStore Open() => new SqlitePreferenceStore(Path.Combine(dir, SqlitePreferenceStore.FileName));

    [Fact]
    public void EverythingBoughtAndChosenSurvivesARestart()
    {
        // SQLite creates a missing database file but not a missing directory.
        Directory.CreateDirectory(dir);
        var first = Open();
        int balance;
        float mixed;
        using (var f = new ScreensFixture(first))
        {
            // Enough for all three purchases, which together cost 1700.
            f.Saved.CryStal = 5000;
            f.Nav.ClickStore();
            f.Seconds(0.4f);
            f.Nav.ShowUpgradesPanel();
            f.Steps();
            f.Nav.upgradesPanel!.GetComponentsInChildren<UpgradeItemData>().First(r => r.item.id == UpgradeItem.ArmorId).OnBuy();
            f.Nav.BackToStore();
            f.Nav.ShowSkillsPanel();
            f.Steps();
            f.Nav.skillPanel!.GetComponentsInChildren<ConsumerItemData>().First(r => r.item.id == ConsumerItem.DoubleCrystalId).OnBuy();
            f.Nav.BackToStore();
            f.Nav.ShowCharacterPanel();
            f.Steps();
            var browser = f.Nav.characterPanel!.GetComponent<CharacterPanel>()!;
            // One step to the right goes from the first runner to the elf, who is then bought and,
            // as a separate action, selected.
            browser.Right();
            browser.OnBuy();
            f.Nav.characterPanel.GetComponent<BrowserSelect>()!.Select();
            // Read before the effects volume is changed, so it serves as the base that the setting
            // scales after the restart.
            mixed = BuySound().Volume;
            f.Saved.EffectVolumn = 0.25f;
            // Taken after the last purchase, so it is the amount that should have been saved.
            balance = f.Saved.CryStal;
        }
        (first as IDisposable)?.Dispose();

        using (var f = new ScreensFixture(Open()))
        {
            Assert.Equal(balance, f.Saved.CryStal);
            // Comparing the balance with itself would also pass if nothing had been charged, so
            // the sum is spelled out: 5000 less 500, 200 and 1000 leaves 3300.
            Assert.Equal(5000 - 500 - 200 - 1000, balance);
            Assert.Equal(1, UpgradeItem.GetLevelById(UpgradeItem.ArmorId));
            Assert.Equal(1, ConsumerItem.GetAmountById(ConsumerItem.DoubleCrystalId));
            Assert.Equal(1, CharacterItem.GetUnlockedById(ShopCatalog.CharacterId(CharacterModels.Elf)));
            Assert.Equal(CharacterModels.Elf, f.Saved.CharacterIndex);
            // The saved setting must act on the sound and not only be stored: a base of 0.8 would
            // come out as 0.2. The comparison is to three decimals.
            Assert.Equal(mixed * 0.25f, BuySound().Volume, 3);
            f.Nav.ClickSetting();
            f.Steps();
            // The slider has to open at the saved value as well, or the options page would
            // misreport the volume in force.
            Assert.Equal(0.25f, f.Nav.settingPanel!.GetComponent<OptionsPanel>()!.effectSlider!.Value, 3);
        }
    }
}
