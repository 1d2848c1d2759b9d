/*
 * Checks the saved game values: defaults, reading and writing through the scrambler, change
 * events, the recording of a finished run, and erasing. Keys and values are stored as MD5Code
 * text, and getters go back to the store when they are read, so tests can plant a text with
 * StorePlain after the object exists and see it at once. The events are static and outlive a test,
 * so each test that subscribes also removes its handlers in a finally block.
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

public class PersistValuesTests : ProgressFixture
{
    [Fact]
    public void FreshStoreReadsDefaultsAndOwnsTheTwoStartingCharacters()
    {
        var pv = CreatePersistValues();
        // An unset home page reads as this field, so it must be filled before the values are
        // compared.
        pv.homePageDefault = "https://home.example/";
        Assert.Same(pv, PersistValues.self);
        Assert.Equal(
            new object[] { 0, 0, 0, 0, 0, 0, 0, 1f, 1f, 0, 0, "https://home.example/", 30, 0, 0 },
            new object[] { pv.CryStal, pv.MaxScore, pv.MaxCoin, pv.MaxDistance, pv.PlayTime, pv.TotalCoin, pv.TotalDistance,
                pv.MusicVolumn, pv.EffectVolumn, pv.CharacterIndex, pv.SkipAnimation, pv.HomePageURL, pv.TreasureProbability,
                pv.CurLanguage, pv.ReviveTimes });
        Assert.Equal(1, CharacterItem.GetUnlockedById("10001"));
        Assert.Equal(1, CharacterItem.GetUnlockedById("10010"));
        Assert.Equal(0, CharacterItem.GetUnlockedById("10002"));
        Assert.Equal(0, CharacterItem.CurUnlockedCharacter);
    }

    /// <summary>
    /// Each row plants a text and names the value expected back. Bad text gives the default of its
    /// own key, which is 0, 1 or 30, and is not repaired: "1.5" for a whole number reads 0, not 1.
    /// 99999999999 is too big for an int and counts as bad, and so does "NaN", although float
    /// parsing would accept it.
    /// </summary>
    public static TheoryData<string, string, Func<PersistValues, object>, object> TypedReads => new()
    {
        { "00000_amount", "1234", p => p.CryStal, 1234 },
        { "max_score", "-5", p => p.MaxScore, -5 },
        { "max_crystal", "77", p => p.MaxCoin, 77 },
        { "max_distance", "2147483647", p => p.MaxDistance, int.MaxValue },
        { "total_play_time", "12", p => p.PlayTime, 12 },
        { "total_coin", "99999", p => p.TotalCoin, 99999 },
        { "total_distance", "31337", p => p.TotalDistance, 31337 },
        { "music_volumn", "0.25", p => p.MusicVolumn, 0.25f },
        { "effect_volumn", "0", p => p.EffectVolumn, 0f },
        { "current_character_index", "3", p => p.CharacterIndex, 3 },
        { "skip_animation", "1", p => p.SkipAnimation, 1 },
        { "home_page_url", "https://snow.example/x", p => p.HomePageURL, "https://snow.example/x" },
        { "treasure_probability", "45", p => p.TreasureProbability, 45 },
        { "current_language", "2", p => p.CurLanguage, 2 },
        // texts the game never writes read as the key's default
        { "00000_amount", "12abc", p => p.CryStal, 0 },
        { "max_score", "1.5", p => p.MaxScore, 0 },
        { "total_coin", "99999999999", p => p.TotalCoin, 0 },
        { "music_volumn", "loud", p => p.MusicVolumn, 1f },
        { "effect_volumn", "NaN", p => p.EffectVolumn, 1f },
        { "treasure_probability", "", p => p.TreasureProbability, 30 },
    };

    [Theory]
    [MemberData(nameof(TypedReads))]
    public void ReadsEachKeyThroughTheScrambler(string key, string stored, Func<PersistValues, object> read, object expected)
    {
        // Created before the text is stored, so a value remembered at creation would fail the
        // test.
        var pv = CreatePersistValues();
        StorePlain(key, stored);
        Assert.Equal(expected, read(pv));
    }

    [Fact]
    public void OddTextReadsAsDefaultWithOneWarningAndStaysInTheStore()
    {
        var pv = CreatePersistValues();
        StorePlain("max_score", "lots");
        // This key is never read below, and its broken text brings no warning: entries are judged
        // when they are read, not in a scan of the store.
        Preferences.SetString(MD5Code.Encode("max_coin_typo"), "~~~");
        // The key is scrambled but the value is not. Its spaces and '~' lie outside the
        // scrambler's alphabet, so it fails while decoding, whereas "lots" decodes and fails only
        // as a number. Hence the two different warnings.
        Preferences.SetString(MD5Code.Encode("max_crystal"), "not scrambled ~");
        // Three reads of each value may give only one warning per key, so a bad entry does not
        // flood the log.
        for (int i = 0; i < 3; i++) { Assert.Equal(0, pv.MaxScore); Assert.Equal(0, pv.MaxCoin); }
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("'max_score'") && w.Contains("'lots'"));
        Assert.Contains(warnings, w => w.Contains("'max_crystal'") && w.Contains("does not decode"));
        Assert.Equal("lots", ReadPlain("max_score"));
        // A normal write replaces the odd text, and the value reads properly again.
        pv.MaxScore = 8;
        Assert.Equal(8, pv.MaxScore);
    }

    [Fact]
    public void StoreHoldsNoReadableNamesOrNumbers()
    {
        var pv = CreatePersistValues();
        pv.MaxScore = 98765;
        pv.MusicVolumn = 0.5f;
        pv.HomePageURL = "https://home.example/";
        // Looks at keys and values alike. Scrambled text uses only '0' to 'o', so it can contain
        // neither the 'x' of "max" nor the '.' of "0.5"; finding either would mean that something
        // was stored in the clear.
        var texts = Preferences.Store.Keys.Concat(Preferences.Store.Keys.Select(k => Preferences.Store.Get(k)!)).ToList();
        Assert.DoesNotContain(texts, t => t.Contains("max") || t.Contains("98765") || t.Contains("0.5") || t.Contains("home"));
        Assert.Equal("98765", ReadPlain("max_score"));
        Assert.Equal("0.5", ReadPlain("music_volumn"));
    }

    [Fact]
    public void EventsAreRaisedAfterTheValueIsStoredAndStopWhenRemoved()
    {
        var pv = CreatePersistValues();
        var seen = new List<string>();
        // The handlers note both the value passed in and the value read back at that moment.
        // "music 0.5 0.5" therefore proves that the store was written before the event was raised.
        // The effect handler also shows that UiSound already has the new volume.
        PersistValues.VolumnHandler music = v => seen.Add($"music {v} {PersistValues.self.MusicVolumn}");
        PersistValues.VolumnHandler effect = v => seen.Add($"effect {v} {PersistValues.self.EffectVolumn} ui {UiSound.Volume}");
        PersistValues.CrystalHandler crystal = v => seen.Add($"crystal {v} {PersistValues.self.CryStal}");
        PersistValues.musicEvent += music;
        PersistValues.effectEvent += effect;
        PersistValues.crystalEvent += crystal;
        try
        {
            pv.MusicVolumn = 0.5f;
            pv.EffectVolumn = 0.25f;
            pv.CryStal = 40;
            // Changes the same balance through its item id, 40 to 50, but raises no crystalEvent,
            // which is why the list has three entries and not four.
            ConsumerItem.AddAmountById("00000", 10);
            Assert.Equal(new[] { "music 0.5 0.5", "effect 0.25 0.25 ui 0.25", "crystal 40 40" }, seen);
            Assert.Equal(50, pv.CryStal);
        }
        finally
        {
            PersistValues.musicEvent -= music;
            PersistValues.effectEvent -= effect;
            PersistValues.crystalEvent -= crystal;
            // Also static, and changed by the effect volume above, so it is put back for the tests
            // that follow.
            UiSound.Volume = 1f;
        }
        seen.Clear();
        pv.MusicVolumn = 1f; pv.EffectVolumn = 1f; pv.CryStal = 1;
        Assert.Empty(seen);
    }

    /// <summary>
    /// Adding and removing handlers must be atomic. Each thread adds and removes 2000 handlers and
    /// then leaves one in place, so one write must make exactly 8 calls. A lost addition would give
    /// fewer and a lost removal more.
    /// </summary>
    [Fact]
    public void SubscribersAddedAndRemovedFromManyThreadsAtOnceAreAllAccountedFor()
    {
        var pv = CreatePersistValues();
        int calls = 0;
        var keep = new PersistValues.VolumnHandler[8];
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (int i = 0; i < 2000; i++)
            {
                PersistValues.VolumnHandler h = _ => Interlocked.Increment(ref calls);
                PersistValues.musicEvent += h;
                PersistValues.musicEvent -= h;
            }
            keep[t] = _ => Interlocked.Increment(ref calls);
            PersistValues.musicEvent += keep[t];
        })).ToList();
        threads.ForEach(t => t.Start());
        // Waits for every thread, so the eight lasting handlers are in place before the event is
        // raised.
        threads.ForEach(t => t.Join());
        try
        {
            pv.MusicVolumn = 0.3f;
            Assert.Equal(8, calls);
        }
        finally
        {
            foreach (var h in keep) PersistValues.musicEvent -= h;
        }
    }

    [Fact]
    public void RecordingARunUpdatesBalanceFirstThenRecordsThenTotals()
    {
        var pv = CreatePersistValues();
        var order = new List<string>();
        // Captures the other values at the moment the balance changes. Zero coins and zero runs
        // show that the balance is written before the record and the run count, and the single
        // entry shows that it is written once.
        PersistValues.CrystalHandler onCrystal = v => order.Add($"crystal {v} maxCoin {pv.MaxCoin} runs {pv.PlayTime}");
        PersistValues.crystalEvent += onCrystal;
        try { pv.RecordRun(30, 250.7f, 900.2f); }
        finally { PersistValues.crystalEvent -= onCrystal; }
        Assert.Equal(new[] { "crystal 30 maxCoin 0 runs 0" }, order);
        Assert.Equal(
            new[] { 30, 30, 250, 900, 1, 30, 250 },
            new[] { pv.CryStal, pv.MaxCoin, pv.MaxDistance, pv.MaxScore, pv.PlayTime, pv.TotalCoin, pv.TotalDistance });
    }

    /// <summary>
    /// Fractions are cut off before comparing and adding: 499.5 counts as 499 and does not beat
    /// 500, and 123.9 adds 123 to the distance total. Records change only when beaten, but the run
    /// count goes up even for a run of nothing, 10 to 11. Totals stop at the largest int:
    /// int.MaxValue - 1 plus 3 coins stays at int.MaxValue instead of wrapping to a negative
    /// number.
    /// </summary>
    [Theory]
    // before: balance, maxCoin, maxDistance, maxScore, runs, totalCoin, totalDistance | run | after (same order)
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, 5, 123.9f, 10.99f, new[] { 5, 5, 123, 10, 1, 5, 123 })]
    [InlineData(new[] { 100, 50, 123, 500, 3, 400, 1000 }, 20, 123.9f, 499.5f, new[] { 120, 50, 123, 500, 4, 420, 1123 })]
    [InlineData(new[] { 100, 50, 100, 500, 3, 400, 1000 }, 60, 123.9f, 500.9f, new[] { 160, 60, 123, 500, 4, 460, 1123 })]
    [InlineData(new[] { 7, 9, 4000, 8000, 10, 70, 90000 }, 0, 0.9f, 0f, new[] { 7, 9, 4000, 8000, 11, 70, 90000 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, int.MaxValue - 1, int.MaxValue - 5 }, 3, 10f, 3f, new[] { 3, 3, 10, 3, 1, int.MaxValue, int.MaxValue })]
    public void RecordingARunKeepsBestsAndAddsTruncatedTotals(int[] before, int coin, float distance, float score, int[] after)
    {
        var pv = CreatePersistValues();
        (pv.CryStal, pv.MaxCoin, pv.MaxDistance, pv.MaxScore, pv.PlayTime, pv.TotalCoin, pv.TotalDistance) =
            (before[0], before[1], before[2], before[3], before[4], before[5], before[6]);
        pv.RecordRun(coin, distance, score);
        Assert.Equal(after, new[] { pv.CryStal, pv.MaxCoin, pv.MaxDistance, pv.MaxScore, pv.PlayTime, pv.TotalCoin, pv.TotalDistance });
    }

    [Fact]
    public void ErasingResetsEveryValueButKeepsTheStartingCharactersOwned()
    {
        var pv = CreatePersistValues();
        pv.CryStal = 500; pv.MaxScore = 10; pv.MusicVolumn = 0.1f; pv.TreasureProbability = 3;
        CharacterItem.SetUnlockedById("10003");
        // Stored under a plain key, outside the scrambled values, to show that EraseAll empties
        // the whole store and not just the game's own keys.
        Preferences.SetString("ad_module_plain_key", "x");
        // The same pv object must show the defaults afterwards. The two starting characters are
        // owned again straight away and, as at a first start, are not counted as unlocked.
        PersistValues.EraseAll();
        Assert.Equal((0, 0, 1f, 30, 0, 0), (pv.CryStal, pv.MaxScore, pv.MusicVolumn, pv.TreasureProbability,
            CharacterItem.GetUnlockedById("10003"), CharacterItem.CurUnlockedCharacter));
        Assert.False(Preferences.HasKey("ad_module_plain_key"));
        Assert.Equal((1, 1), (CharacterItem.GetUnlockedById("10001"), CharacterItem.GetUnlockedById("10010")));
        // Clearing the store directly skips what EraseAll does for the starting characters, so
        // here it is the creation of PersistValues that must give them back.
        Preferences.DeleteAll();
        CreatePersistValues();
        Assert.Equal((1, 1), (CharacterItem.GetUnlockedById("10001"), CharacterItem.GetUnlockedById("10010")));
    }
}
