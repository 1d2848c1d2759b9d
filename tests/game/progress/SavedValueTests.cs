/*
 * Checks the layer that keeps progress as scrambled texts in the preference store and caches what
 * it has read. One test pins the exact stored keys and texts, one changes the balance by many
 * routes and expects each following read to notice, and one measures that repeated reads allocate
 * no memory. Together they guard the cache from both sides: it must not serve an old value, and it
 * must not do the decoding work again. All of them start from the empty store that the fixture
 * installs.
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

public class SavedValueTests : ProgressFixture
{
    /// <summary>
    /// What the store held after these writes before reads were cached; saved data of every earlier
    /// version must read the same, so the texts must never change.
    /// </summary>
    static readonly Dictionary<string, string> s_storedBefore = new()
    {
        [@"<C0`<35OMFi\Kf=[IF@"] = "<@",                                 // 10001_unlocked = 1
        [@"<C0`<C1OMFi\Kf=[IF@"] = "<@",                                 // 10010_unlocked = 1
        [@"<30`<31OHFe_MFid"] = "<C8c=0",                                // 00000_amount = 1234
        [@"KGEcJF=OMVm\MFe^"] = "<2he",                                  // music_volumn = 0.5
        [@"J6m]IEm`HFMUGgEbK0"] = "J7AdL7<j;bmXKfeU;VEhHFe`K6D_",       // home_page_url = https://home.example/
        [@"<S0`<3IOHFe_MFid"] = "<P",                                    // 20006_amount = 2
        [@"=30`<39OMFi\Kf=[IF@"] = "<@",                                 // 40002_unlocked = 1
        [@"HgEbLVE^M5mdLVEQLgEbI@"] = "<@",                              // current_treasure = 1
        [@"<S0`<39OK6EfIF`"] = "<`",                                     // 20002_level = 3
        [@"KEmbMFiOHgEbGg1bKfMbIG=c"] = "=0",                            // m_run_cur_progress = 4
        [@"M7EdKg9YHFaOJWE]L0"] = "<@",                                  // tutorial_jump = 1
    };

    [Fact]
    public void TheStoreHoldsExactlyTheTextsEarlierVersionsWrote()
    {
        var pv = CreatePersistValues();
        for (int pass = 0; pass < 2; pass++) // the second pass writes through keys already scrambled once
        {
            pv.CryStal = 1234;
            pv.MusicVolumn = 0.5f;
            pv.HomePageURL = "https://home.example/";
            // The first pass adds 2 and the second adds 0, so the amount stays at 2 while the
            // write path still runs twice.
            ConsumerItem.AddAmountById(ConsumerItem.ReviveId, 2 - pass * 2);
            // The second pass unlocks the same piece again, and current_treasure must still be 1
            // afterwards.
            TreasureItem.SetUnlockById("40002");
            // Each pass uses a new object with the same id, so the level has to live in the store
            // under that id and not in the object.
            new UpgradeItem { id = UpgradeItem.MagnetId }.Level = 3;
            new MissionItem { id = "m_run", progress = 10 }.CurProgress = 4;
            SavedValue.SetString("tutorial_jump", "1");
        }
        // Both sides are sorted ordinally because the order of the store's keys does not matter.
        // Comparing the full sequences also catches an extra or missing key. The unlock entries
        // for 10001 and 10010 are not written by name in the loop, so they must come from the
        // calls themselves.
        Assert.Equal(s_storedBefore.OrderBy(p => p.Key, StringComparer.Ordinal),
            Preferences.Store.Keys.OrderBy(k => k, StringComparer.Ordinal).Select(k => KeyValuePair.Create(k, Preferences.Store.Get(k)!)));
    }

    [Fact]
    public void ReadsSeeEveryWriteWhoeverMadeIt()
    {
        var pv = CreatePersistValues();
        var key = MD5Code.Encode(PersistValues.CrystalKey);
        // The steps depend on their order, since each starts from the balance the one before left:
        // 5, then 5 + 3 = 8, then 77 written past the property. A step that is moved or added
        // changes the expected numbers after it.
        var steps = new (string what, Action write, int balance)[]
        {
            ("the balance property", () => pv.CryStal = 5, 5),
            ("a consumable reward with the crystal id", () => ConsumerItem.AddAmountById(PersistValues.CrystalId, 3), 8),
            ("the store directly", () => Preferences.SetString(key, MD5Code.Encode("77")), 77),
            ("a purchase that failed halfway", () => Assert.Throws<InvalidOperationException>(() => PersistValues.Transaction(() =>
            {
                // This write happens inside the transaction and is then undone by the exception,
                // so the balance must read 77 again and not 1.
                pv.CryStal = 1;
                throw new InvalidOperationException("interrupted");
            })), 77),
            ("a damaged text", () => Preferences.SetString(key, "~~ not scrambled"), 0),
            ("a good text again", () => StorePlain(PersistValues.CrystalKey, "9"), 9),
            ("erasing everything", PersistValues.EraseAll, 0),
            ("another store", () =>
            {
                // The new store is filled before it is installed, so no write through Preferences
                // announces the 41. The cache has to notice that the store itself was exchanged.
                var other = new MemoryPreferenceStore();
                other.Set(key, MD5Code.Encode("41"));
                Preferences.Store = other;
            }, 41),
        };
        foreach (var (what, write, balance) in steps)
        {
            // Without these reads nothing would be cached before the write, and a stale cache
            // could go unseen.
            _ = (pv.CryStal, ConsumerItem.GetAmountById(PersistValues.CrystalId)); // both paths have read the old value
            write();
            Assert.True(balance == pv.CryStal, $"after {what}: {pv.CryStal}, not {balance}");
            // The consumable with the crystal id and the balance property share one saved value,
            // so both must agree after every step.
            Assert.Equal(balance, ConsumerItem.GetAmountById(PersistValues.CrystalId));
        }
        // The damaged text is read several times, by both paths and again at the start of the next
        // step, yet it may be reported only once.
        Assert.Single(warnings, w => w.Contains("'00000_amount'"));
    }

    [Fact]
    public void ReadingAKeyAgainAllocatesNothing()
    {
        var pv = CreatePersistValues();
        var daily = new GameObject("DailyOnLine").AddComponent<DailyOnLine>();
        pv.MaxScore = 321;
        pv.MusicVolumn = 0.25f;
        pv.HomePageURL = "https://home.example/";
        TreasureItem.SetUnlockById("40001");
        daily.DailyMissionComplete = DailyOnLine.AllDone;
        // The text is scrambled correctly but is no number, so this covers a value that decodes
        // and then fails to parse. That failure has to be remembered too, or each read would pay
        // for it again.
        StorePlain("max_distance", "far");
        // The delegates are created here, before any measuring, so their own memory is not
        // counted.
        var reads = new (string what, Func<int> read)[]
        {
            ("a whole number", () => pv.MaxScore),
            ("a number", () => (int)(pv.MusicVolumn * 100)),
            ("a text", () => pv.HomePageURL.Length),
            ("a missing key", () => pv.TotalCoin + (int)pv.EffectVolumn + pv.CharacterIndex),
            ("an item's state", () => ConsumerItem.GetAmountById(ConsumerItem.ReviveId) + CharacterItem.GetUnlockedById("10001")),
            ("a damaged text", () => pv.MaxDistance),
            ("a crystal that is also a found treasure", () =>
            {
                // The piece was unlocked during the setup, so this measures a repeated find, which
                // must cost nothing either.
                TreasureItem.SetUnlockById("40001");
                return daily.TickMission("40002") ? 1 : 0;
            }),
        };
        foreach (var (what, read) in reads)
        {
            // The first read stays outside the measurement because it may fill the cache and pay
            // one-time costs. Its result is what the later reads are compared with.
            int first = read();
            // The counter covers the current thread only, so tests running on other threads do not
            // disturb it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            int differing = 0;
            // Differences are only counted here and asserted later, which keeps the assertion's
            // own allocations out of the measured span.
            for (int i = 0; i < 100; i++) if (read() != first) differing++;
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, differing);
            Assert.True(spent == 0, $"reading {what} 100 times allocated {spent} bytes");
        }
    }
}
