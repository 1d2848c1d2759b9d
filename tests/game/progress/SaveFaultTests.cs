/*
 * Runs deaths and purchases against a real SQLite store in a temporary folder, with a switch that
 * makes every commit fail as if the disk were full. The tests change values through the game's
 * objects, then compare what those objects report with what OnDisk reads through a second store on
 * the same folder. That comparison separates values held only in memory from values really
 * written. The player, world, screens and saved values come from the base fixture, whose store the
 * constructor here replaces.
 */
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
using Frostline.Tests.game.runner;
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
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Frostline.Tests.game.progress;

/// <summary>The run's end and the purchases on a real store whose disk refuses writes.</summary>
public sealed class SaveFaultTests : RunFixture
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so no database is shared between tests or
    /// left over from an earlier run.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "frostline-savefault-" + Guid.NewGuid().ToString("N"));
    readonly SqlitePreferenceStore _store;
    readonly List<string> _notices = new();
    /// <summary>
    /// The commit hook reads this field each time it runs, so a test can fill or free the disk
    /// midway without installing anything again.
    /// </summary>
    bool _full;

    public SaveFaultTests()
    {
        PreferenceNotices.Listen(_notices.Add);
        _store = SqlitePreferenceStore.InFolder(_folder);
        // 13 is SQLite's own result code for a full database or disk, so the store meets the same
        // exception type and code as in a real failure.
        _store.BeforeCommit = () => { if (_full) throw new SqliteException("database or disk is full", 13); };
        Preferences.Store = _store;
    }

    /// <summary>
    /// The order matters: the global store is swapped first so nothing reaches the disposed one,
    /// and the connection pools are cleared before the delete because a pooled connection can keep
    /// the database file open. A folder that still cannot be deleted is left behind rather than
    /// failing the test.
    /// </summary>
    public override void Dispose()
    {
        Preferences.Store = new MemoryPreferenceStore();
        _store.Dispose();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
        base.Dispose();
    }

    /// <summary>
    /// Opens a second store on the folder, so it sees committed data and not what _store holds in
    /// memory. Each value is parsed as a whole number, so this throws if a test has saved a
    /// fraction or a text.
    /// </summary>
    Dictionary<string, int> OnDisk()
    {
        using var s = SqlitePreferenceStore.InFolder(_folder);
        return s.Keys.ToDictionary(k => MD5Code.Decode(k), k => int.Parse(MD5Code.Decode(s.Get(k)!), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void OnAFullDiskTheDeathRoutineStillEndsOnTheFailScreenAndTheRunIsSavedLater()
    {
        // Set before the death, so the commits made by the death routine already fail.
        _full = true;
        player.attribute.CurCoin += 4;
        player.attribute.CurDistance = 55.5f;
        player.Dead(true);
        world.RunFor(1.2f, Dt);

        Assert.Equal(new[] { "fail" }, screens.calls);
        // The values in memory are right although the disk refused them: 4 coins became 4
        // crystals, one play was counted, and the distance 55.5 was counted as 55.
        Assert.Equal((4, 1, 55), (saved.CryStal, saved.PlayTime, saved.TotalDistance));
        // One notice only, although several values changed while the disk was full.
        Assert.Single(_notices);
        Assert.False(OnDisk().ContainsKey(PersistValues.PlayTimeKey));

        // The restart and the next death work as well; the space comes back and everything is written at once.
        player.Restart();
        // The state is set by hand so that the second death starts from a running player.
        player.m_playerState = PlayerState.normal;
        player.attribute.CurCoin += 2;
        player.Dead(true);
        world.RunFor(1.2f, Dt);
        Assert.Equal(new[] { "fail", "fail" }, screens.calls);
        _full = false;
        // With the switch off, Flush must write what both deaths left pending. The play count on
        // disk is therefore 2, without a step at 1.
        Assert.True(Preferences.Flush());
        var disk = OnDisk();
        Assert.Equal(2, disk[PersistValues.PlayTimeKey]);
        Assert.True(saved.CryStal > 4);
        Assert.Equal((saved.CryStal, saved.TotalCoin, saved.TotalDistance), (disk[PersistValues.CrystalKey], disk[PersistValues.TotalCoinKey], disk[PersistValues.TotalDistanceKey]));
        Assert.Contains("saved again", _notices.Last());
    }

    [Fact]
    public void PurchasesAndChestsChangeTheirValuesTogetherOrNotAtAll()
    {
        saved.CryStal = 2000;
        var upgrade = new UpgradeItem { id = UpgradeItem.MagnetId };
        var character = new CharacterItem { id = "10003", price = 600 };
        var revive = new ConsumerItem { id = ConsumerItem.ReviveId, price = 300, quantity = 2 };
        Assert.True(upgrade.TryBuyNextLevel());
        Assert.True(character.TryBuy());
        Assert.True(revive.TryBuy());
        // The balance is 600 here and the price is 600, so the refusal comes from the character
        // being owned already and not from a lack of crystals.
        Assert.False(character.TryBuy());
        var disk = OnDisk();
        // 2000 less 600 for the character, less 800 for the upgrade and the revives together,
        // leaves 600.
        Assert.Equal((600, 1, 1, 1, 2), (disk[PersistValues.CrystalKey], disk["20002_level"], disk["current_level1"], disk["10003_unlocked"], disk["20006_amount"]));

        // No key for this chest is held, so the price is paid in crystals: 600 - 500 = 100. With a
        // single item in the list the drawn position can only be 0.
        int pos = ChestRules.Open("30001", 500, new List<ChestItem> { new() { probability = 1 } }, p => ChestRules.Grant(false, ConsumerItem.DoubleCrystalId, 3));
        Assert.Equal(0, pos);
        Assert.Equal((100, 3), (OnDisk()[PersistValues.CrystalKey], OnDisk()["20008_amount"]));
        // 100 crystals do not cover 500, so Open returns -1 before drawing. The callback throws to
        // prove that it is not called.
        Assert.Equal(-1, ChestRules.Open("30001", 500, new List<ChestItem> { new() { probability = 1 } }, _ => throw new InvalidOperationException("not reached")));
        Assert.False(upgrade.TryBuyNextLevel()); // 750 needed, 100 left
        Assert.Equal(1, upgrade.Level);

        // A grant that fails takes the payment back with it.
        saved.CryStal = 1000;
        // The exception must reach the caller and the 500 crystals must come back, both in memory
        // and on disk. A payment that stuck would leave 500.
        Assert.Throws<InvalidOperationException>(() => ChestRules.Open("30001", 500, new List<ChestItem> { new() { probability = 1 } }, _ => throw new InvalidOperationException("prize missing")));
        Assert.Equal(1000, saved.CryStal);
        Assert.Equal(1000, OnDisk()[PersistValues.CrystalKey]);
    }
}
