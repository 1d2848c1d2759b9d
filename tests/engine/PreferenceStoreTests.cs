/*
 * Covers the SQLite preference store from reopening to sudden death: values must survive closing,
 * damaged files must be moved aside and kept, and a process killed while writing must lose nothing
 * it had reported. Short tests open, close and reopen a store in a folder made for each test. The
 * kill tests start a separate writer program on that folder through RunWriterAndKill, then open
 * the same folder and check sums that hold only if every run was saved whole. The last tests use
 * the memory store to check how stored text is turned into numbers. Tests that install a store in
 * the static Preferences.Store rely on Dispose to replace it.
 */
using System.Diagnostics;
using System.Reflection;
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
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Frostline.Tests.engine;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "frostline-prefs-" + Guid.NewGuid().ToString("N"));
    readonly List<string> _warnings = new();
    readonly Action<LogLevel, string> _onLog;

    public PreferenceStoreTests()
    {
        Directory.CreateDirectory(_folder);
        // Collects warnings and errors, so a test can require a certain message or, by expecting
        // none, that nothing went wrong.
        _onLog = (level, line) => { if (level >= LogLevel.Warning) _warnings.Add(line); };
        Log.LineWritten += _onLog;
    }

    public void Dispose()
    {
        Log.LineWritten -= _onLog;
        // The static store is replaced before the folder goes, and the pools are emptied so that
        // no connection holds the database file open during the deletion.
        Preferences.Store = new MemoryPreferenceStore();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    string DbPath => Path.Combine(_folder, SqlitePreferenceStore.FileName);

    /// <summary>
    /// Opens the store without installing it, so a test that goes through Preferences assigns the
    /// result itself. The caller closes it.
    /// </summary>
    SqlitePreferenceStore Open() => SqlitePreferenceStore.InFolder(_folder);

    /// <summary>
    /// Keys and values that would break if they were pasted into SQL text, cut at a NUL character,
    /// changed in encoding or line ends, or limited to a short length.
    /// </summary>
    public static TheoryData<string, string> OddPairs => new()
    {
        { "plain", "value" },
        { "empty value", "" },
        { "'; DROP TABLE prefs; --", "\" OR 1=1 --" },
        { "雪 ❄ ключ", "значение 🎿" },
        { "lines", "a\nb\r\nc\t" },
        { "nul", "before\0after" },
        { "long", new string('x', 200_000) },
    };

    [Theory]
    [MemberData(nameof(OddPairs))]
    public void AnyTextSurvivesReopening(string key, string value)
    {
        using (var s = Open()) { s.Set(key, value); s.Set("other", "1"); }
        using (var s = Open())
        {
            Assert.Equal(value, s.Get(key));
            Assert.True(s.Has(key));
            // Both sides are sorted because the order of the keys is not part of what is promised.
            Assert.Equal(new[] { "other", key }.Order(), s.Keys.Order());
        }
    }

    [Fact]
    public void OverwritesDeletesAndEraseAllLastAcrossReopening()
    {
        using (var s = Open())
        {
            s.Set("a", "1"); s.Set("a", "2"); s.Set("b", "x"); s.Set("c", "y");
            s.Delete("b");
            // Deleting a key that does not exist does nothing, and the empty warning list at the
            // end shows it is not reported either.
            s.Delete("never-there");
        }
        using (var s = Open())
        {
            Assert.Equal(("2", null, "y"), (s.Get("a"), s.Get("b"), s.Get("c")));
            // The write after the erase must survive it, so the order of the two has to be kept on
            // disk.
            s.DeleteAll();
            s.Set("after", "z");
        }
        using (var s = Open())
            Assert.Equal(new[] { "after" }, s.Keys);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void ANewGameOnAFreshFolderStartsFromDefaultsAndKeepsItsProgress()
    {
        // Only the outer folder exists, so opening the store has to create both of these levels.
        var nested = Path.Combine(_folder, "new", "data");
        Preferences.Store = SqlitePreferenceStore.InFolder(nested);
        _ = new World();
        var pv = new GameObject("pv").AddComponent<PersistValues>();
        // With nothing saved, the reads give the game's own defaults: no crystals, full music
        // volume and a treasure probability of 30.
        Assert.Equal((0, 1f, 30), (pv.CryStal, pv.MusicVolumn, pv.TreasureProbability));
        pv.CryStal = 420;
        pv.RecordRun(5, 99.5f, 300f);
        new UpgradeItem { id = UpgradeItem.MagnetId }.Level = 2;
        Preferences.Store.Dispose();

        Preferences.Store = SqlitePreferenceStore.InFolder(nested);
        // The same component is read without being made again, so its values come from the
        // installed store and not from fields. The run's 5 coins bring 420 to 425, the distance of
        // 99.5 is kept as 99, and one run has been counted.
        Assert.Equal((425, 99, 300, 1, 2), (pv.CryStal, pv.MaxDistance, pv.MaxScore, pv.PlayTime, UpgradeItem.GetLevelById(UpgradeItem.MagnetId)));
        Preferences.Store.Dispose();
    }

    /// <summary>
    /// Each entry spoils the file in another way. The cut is made at half the length plus 37 bytes,
    /// inside the data. The scribbling starts at byte 120, behind SQLite's 100-byte file header, so
    /// the file still looks like a database at first. The last entry is a sound database whose
    /// table lacks the needed columns.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "garbage", path => File.WriteAllBytes(path, Enumerable.Range(0, 5000).Select(i => (byte)(i * 7 + 3)).ToArray()) },
        { "text", path => File.WriteAllText(path, "this is not a database") },
        { "truncated", path => { WriteRealStore(path); var b = File.ReadAllBytes(path); File.WriteAllBytes(path, b[..(b.Length / 2 + 37)]); } },
        { "scribbled pages", path => { WriteRealStore(path); var b = File.ReadAllBytes(path); for (int i = 120; i < b.Length; i += 3) b[i] ^= 0x5A; File.WriteAllBytes(path, b); } },
        { "other table shape", path => { using var c = new SqliteConnection($"Data Source={path};Pooling=False"); c.Open(); using var cmd = c.CreateCommand(); cmd.CommandText = "CREATE TABLE prefs (id INTEGER);"; cmd.ExecuteNonQuery(); } },
    };

    /// <summary>
    /// Three hundred rows with values of over 50 characters make at least 15,000 characters, so
    /// cutting or scribbling hits stored data and not just an almost empty file.
    /// </summary>
    static void WriteRealStore(string path)
    {
        using var s = new SqlitePreferenceStore(path);
        for (int i = 0; i < 300; i++) s.Set("key" + i, new string('v', 50) + i);
        SqliteConnection.ClearAllPools();
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsSetAsideWithAWarningAndAFreshStoreWorks(string damage, Action<string> spoil)
    {
        spoil(DbPath);
        // Taken before the store touches the file, to show that the copy set aside is the same
        // byte for byte and could still be examined.
        var before = File.ReadAllBytes(DbPath);
        string? aside;
        using (var s = Open())
        {
            aside = s.SetAsidePath;
            Assert.NotNull(aside);
            Assert.Empty(s.Keys);
            s.Set("k", "v");
        }
        Assert.Equal(before, File.ReadAllBytes(aside!));
        Assert.Contains(_warnings, w => w.Contains("damaged") && w.Contains(aside!));
        using (var s = Open())
        {
            // The second opening finds a sound file and sets nothing aside, so the replacement was
            // really written to disk.
            Assert.Null(s.SetAsidePath);
            Assert.Equal("v", s.Get("k"));
        }
        // Uses the case name, which otherwise only labels the row.
        Assert.True(damage.Length > 0);
    }

    [Fact]
    public void EachDamagedFileIsKeptEvenWhenTwoAreFoundInTheSameSecond()
    {
        var asides = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(DbPath, "broken " + i);
            // Closed at the end of each round, so the next round can overwrite the file with new
            // broken text.
            using var s = Open();
            asides.Add(s.SetAsidePath!);
        }
        // Three rounds usually fit in one second, so a name built from the time alone would repeat
        // and one file would replace another.
        Assert.Equal(3, asides.Distinct().Count());
        Assert.Equal(new[] { "broken 0", "broken 1", "broken 2" }, asides.Select(File.ReadAllText));
    }

    /// <summary>
    /// Damage leads to the file being moved aside and a fresh start, so only codes about the
    /// content may count. A busy, locked or full disk says nothing against the saved progress,
    /// which must stay where it is.
    /// </summary>
    [Theory]
    [InlineData(11, true)]    // corrupt
    [InlineData(26, true)]    // not a database
    [InlineData(5, false)]    // busy: another process holds it
    [InlineData(6, false)]    // locked
    [InlineData(8, false)]    // read-only
    [InlineData(10, false)]   // input/output error
    [InlineData(13, false)]   // disk full
    [InlineData(14, false)]   // cannot open
    public void OnlyBrokenContentCountsAsDamage(int sqliteCode, bool damage) =>
        Assert.Equal(damage, SqlitePreferenceStore.IsDamage(new SqliteException("x", sqliteCode)));

    [Fact]
    public void AStoreThatCannotBeOpenedIsNotTakenForDamagedAndTheGameRunsFromMemory()
    {
        Directory.CreateDirectory(DbPath); // a folder where the file should be
        var store = SqlitePreferenceStore.OpenInFolder(_folder);
        Assert.IsType<MemoryPreferenceStore>(store);
        // The memory store is installed as well as returned, so the game's reads and writes work
        // at once.
        Assert.Same(store, Preferences.Store);
        Assert.True(Directory.Exists(DbPath));
        // The thing in the way is left alone: nothing has been renamed as damaged.
        Assert.Empty(Directory.GetFileSystemEntries(_folder, "*damaged*"));
        Assert.Contains(_warnings, w => w.Contains("could not be opened"));
        Preferences.SetInt("x", 3);
        Assert.Equal(3, Preferences.GetInt("x"));
    }

    [Fact]
    public void OpeningInAFolderUsesTheRealStore()
    {
        var store = SqlitePreferenceStore.OpenInFolder(_folder);
        Assert.IsType<SqlitePreferenceStore>(store);
        Preferences.SetInt("x", 3);
        store.Dispose();
        using var again = Open();
        // Numbers are stored as text, so the integer 3 comes back from the store as "3".
        Assert.Equal("3", again.Get("x"));
    }

    /// <summary>Runs the writer program on the folder until it has acknowledged <paramref name="steps"/> steps, then kills it; returns the last step it acknowledged.</summary>
    int RunWriterAndKill(string mode, string prefix, int steps)
    {
        // The path is put into this assembly's metadata at build time. Single fails when the entry
        // is missing or appears twice.
        var writer = typeof(PreferenceStoreTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "PrefsWriterPath").Value!;
        Assert.True(File.Exists(writer), $"the writer program was not built at {writer}");
        // Prefers the host named in the environment if that file exists, and otherwise relies on
        // dotnet being on the search path.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h) ? h : "dotnet";
        var psi = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(writer);
        psi.ArgumentList.Add(_folder);
        psi.ArgumentList.Add(mode);

        int lastReported = 0, seen = 0;
        using var child = Process.Start(psi)!;
        try
        {
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (seen < steps && DateTime.UtcNow < deadline)
            {
                var line = child.StandardOutput.ReadLine();
                // A null line means the writer has closed its output, so no more steps will come;
                // the check after the kill then reports this with its error text.
                if (line == null) break;
                // Two different numbers: seen counts the lines read in this call, while
                // lastReported is the number in the line, so "written 42" gives 42.
                if (line.StartsWith(prefix, StringComparison.Ordinal)) { lastReported = int.Parse(line[prefix.Length..]); seen++; }
            }
        }
        finally
        {
            // The writer is not told to stop, so it can be killed in the middle of a write and may
            // have got further than the last line read. That is why callers expect at least the
            // returned step. Waiting for the exit ensures that the process is gone before the
            // database is opened.
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        Assert.True(seen >= steps, "the writer stopped early: " + child.StandardError.ReadToEnd());
        return lastReported;
    }

    [Fact]
    public void AKilledWriterLosesNothingItReportedWritten()
    {
        int lastReported = RunWriterAndKill("values", "written ", 150);
        Preferences.Store = Open();
        int crystals = PersistValues.Crystal, revives = ConsumerItem.GetAmountById(ConsumerItem.ReviveId);
        Assert.True(crystals >= lastReported, $"balance {crystals} < reported {lastReported}");
        // The two amounts go up one after the other, so a kill between them leaves the revives one
        // behind and never further.
        Assert.InRange(revives, crystals - 1, crystals);
        Assert.Equal(1, CharacterItem.GetUnlockedById("10001"));
        // A kill must not make the file look damaged.
        Assert.Null(((SqlitePreferenceStore)Preferences.Store).SetAsidePath);
        Preferences.Store.Dispose();
    }

    [Fact]
    public void RunsAndPurchasesKilledAtRandomMomentsAreSavedWholeOrNotAtAll()
    {
        // Not seeded, so each test run kills at other moments; the message built below records the
        // number of steps for a failure.
        var random = new Random();
        int previous = 0;
        for (int round = 0; round < 5; round++)
        {
            int steps = random.Next(1, 80);
            int acknowledged = RunWriterAndKill("runs", "acknowledged ", steps);
            Preferences.Store = Open();
            _ = new World();
            int n = SavedValue.GetInt(PersistValues.PlayTimeKey, 0);
            // The k-th run brings k coins, so n runs bring n(n+1)/2: four runs give 10. Any run
            // saved in part would break this sum or one of those below. It is computed as a long
            // so that the product cannot overflow.
            long coins = (long)n * (n + 1) / 2;
            int bought = ConsumerItem.GetAmountById(ConsumerItem.ReviveId);
            var what = $"round {round} after {steps} steps: {n} runs, {bought} revives, acknowledged {acknowledged}";
            // The folder is kept between rounds, so the count may never fall below what this round
            // acknowledged or what the round before found.
            Assert.True(n >= acknowledged && n >= previous, what);
            Assert.Equal(coins, SavedValue.GetInt(PersistValues.TotalCoinKey, 0));
            // The k-th run covers a distance of 10k, which sums to 5n(n+1): four runs give 100.
            Assert.Equal(5L * n * (n + 1), SavedValue.GetInt(PersistValues.TotalDistanceKey, 0));
            Assert.Equal((n, 10 * n, 100 * n), (SavedValue.GetInt(PersistValues.MaxCoinKey, 0), SavedValue.GetInt(PersistValues.MaxDistanceKey, 0), SavedValue.GetInt(PersistValues.MaxScoreKey, 0)));
            // A kill between a run and its purchase leaves that one revive unbought for good.
            Assert.InRange(bought, n - round - 1, n);
            // Each revive costs one crystal, so the balance is the coins less the revives. A
            // purchase saved by half would put the two out of step.
            Assert.Equal(coins - bought, PersistValues.Crystal);
            Preferences.Store.Dispose();
            // The closed store is replaced before the next writer starts, so nothing in this
            // process uses it in the meantime.
            Preferences.Store = new MemoryPreferenceStore();
            previous = n;
        }
    }

    /// <summary>
    /// A text must be wholly a number of the asked type, or the default is given. "2.5" is good
    /// only as a float, and 3000000000 is above the largest int, 2147483647, but fits a long. NaN
    /// and Infinity are refused even as floats, so they cannot spread into later sums.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12L, 12f)]
    [InlineData("-3", -3, -3L, -3f)]
    [InlineData("2.5", -1, -1L, 2.5f)]
    [InlineData("1e3", -1, -1L, 1000f)]
    [InlineData("3000000000", -1, 3000000000L, 3e9f)]
    [InlineData("NaN", -1, -1L, -1f)]
    [InlineData("Infinity", -1, -1L, -1f)]
    [InlineData("", -1, -1L, -1f)]
    [InlineData("7 crystals", -1, -1L, -1f)]
    public void TypedReadsOfOddStoredTextsFallBackToTheDefault(string stored, int asInt, long asLong, float asFloat)
    {
        Preferences.Store = new MemoryPreferenceStore();
        Preferences.SetString("k", stored);
        // The default is -1 and not 0, so a fallback cannot be mistaken for a zero that was read.
        Assert.Equal((asInt, asLong, asFloat), (Preferences.GetInt("k", -1), Preferences.GetLong("k", -1), Preferences.GetFloat("k", -1f)));
        Assert.Equal((-1, "d"), (Preferences.GetInt("missing", -1), Preferences.GetString("missing", "d")));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-1234.5678f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    public void FloatsComeBackExactly(float value)
    {
        Preferences.Store = new MemoryPreferenceStore();
        Preferences.SetFloat("f", value);
        // Compared without tolerance: the stored text must carry enough digits to give back the
        // same float, from the smallest positive value to the largest.
        Assert.Equal(value, Preferences.GetFloat("f"));
    }
}
