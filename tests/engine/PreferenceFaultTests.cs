/*
 * Puts the SQLite preference store through refused commits, a full or read-only disk, nested
 * batches, malformed tables and a named pipe in place of its file. The pattern is to break
 * something, check that the store still answers from memory, and then compare with what is really
 * in the file, which ReadFile finds out by opening a second store on the same folder. The
 * constructor collects log warnings and player notices, so tests can also check that a failure is
 * told once and not for each write. Some tests need a small mounted disk and are skipped, or use
 * file modes, where none can be made.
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

/// <summary>The store on a disk that refuses writes, in batches, read-only and with odd rows.</summary>
public sealed class PreferenceFaultTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "frostline-faults-" + Guid.NewGuid().ToString("N"));
    readonly List<string> _warnings = new();
    readonly List<string> _notices = new();
    /// <summary>
    /// Kept in a field because unsubscribing in Dispose needs the same delegate that was added.
    /// </summary>
    readonly Action<LogLevel, string> _onLog;

    public PreferenceFaultTests()
    {
        Directory.CreateDirectory(_folder);
        // Information lines are left out, so a test can count warnings without ordinary logging
        // getting in the way.
        _onLog = (level, line) => { if (level >= LogLevel.Warning) _warnings.Add(line); };
        Log.LineWritten += _onLog;
        PreferenceNotices.Listen(_notices.Add);
    }

    public void Dispose()
    {
        Log.LineWritten -= _onLog;
        // Replaces whatever store a test installed, so no later code writes to a folder that is
        // about to go. The pools are emptied next because an open database file can block the
        // deletion.
        Preferences.Store = new MemoryPreferenceStore();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// 13 is SQLite's code for a full disk. Thrown from the commit hook, it imitates one on any
    /// machine.
    /// </summary>
    static readonly SqliteException DiskFull = new("database or disk is full", 13);

    /// <summary>
    /// Reads through a store of its own, so it sees only what was committed to the file and nothing
    /// the tested store still holds in memory. It may be called while that store is open.
    /// </summary>
    static Dictionary<string, string?> ReadFile(string folder)
    {
        using var s = SqlitePreferenceStore.InFolder(folder);
        return s.Keys.ToDictionary(k => k, k => s.Get(k));
    }

    [Fact]
    public void AWriteTheDiskRefusesIsKeptInMemoryToldOnceAndWrittenWhenTheDiskAllows()
    {
        var store = SqlitePreferenceStore.InFolder(_folder);
        // Written before the hook is set, so this value is on disk when the failures begin.
        store.Set("kept", "1");
        bool full = true;
        // The hook runs before each commit and reads the captured flag, so clearing the flag later
        // is all it takes to make the disk work again.
        store.BeforeCommit = () => { if (full) throw DiskFull; };

        store.Set("a", "2");
        store.Set("b", "3");
        store.Delete("kept");
        // Reads follow the changes in memory, including the deletion, although the file still has
        // "kept" and neither of the new values.
        Assert.Equal(("2", "3", null), (store.Get("a"), store.Get("b"), store.Get("kept")));
        Assert.True(store.HasUnsavedChanges);
        Assert.False(store.Flush());
        // Three refused changes and a refused flush lead to one warning and one notice, so the
        // player is not told again for each write.
        Assert.Single(_warnings, w => w.Contains("could not be written"));
        Assert.Single(_notices);
        Assert.Equal(new Dictionary<string, string?> { ["kept"] = "1" }, ReadFile(_folder));

        full = false;
        // One flush brings over everything that was pending, the deletion as well, so "kept" is
        // gone from the file afterwards.
        Assert.True(store.Flush());
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(2, _notices.Count);
        // The second notice tells of the recovery; the first one told of the failure.
        Assert.Contains("saved again", _notices[1]);
        Assert.Equal(new Dictionary<string, string?> { ["a"] = "2", ["b"] = "3" }, ReadFile(_folder));
        store.Dispose();
    }

    [Fact]
    public void AFailedWriteIsRetriedWithTheNextOneAndTheWholeBatchStaysTogether()
    {
        using var store = SqlitePreferenceStore.InFolder(_folder);
        int failures = 1;
        // The count is compared before it is lowered: the first commit sees 1 and throws, the
        // second sees 0 and goes through.
        store.BeforeCommit = () => { if (failures-- > 0) throw DiskFull; };
        store.BeginBatch();
        store.Set("run.coins", "5");
        store.Set("run.count", "1");
        store.EndBatch(keep: true);
        // The end of the batch was the commit that failed. It does not throw, and neither of its
        // two values is in the file.
        Assert.Empty(ReadFile(_folder));
        // An ordinary write with no batch open. Its commit carries the two waiting values along,
        // so the file goes from empty to all three at once.
        store.Set("volume", "0.5");
        Assert.Equal(new Dictionary<string, string?> { ["run.coins"] = "5", ["run.count"] = "1", ["volume"] = "0.5" }, ReadFile(_folder));
    }

    [Fact]
    public void ABatchReachesTheDiskWholeWhenItEndsAndNotBefore()
    {
        using var store = SqlitePreferenceStore.InFolder(_folder);
        store.Set("balance", "100");
        store.BeginBatch();
        store.Set("balance", "50");
        store.BeginBatch();
        store.Set("level", "1");
        store.EndBatch(keep: true);
        // Ending the inner batch writes nothing, even with keep: only the outermost end commits,
        // so the file still has the old balance of 100.
        Assert.Equal(new Dictionary<string, string?> { ["balance"] = "100" }, ReadFile(_folder));
        // Inside the batch the store's own reads already give the new values.
        Assert.Equal(("50", "1"), (store.Get("balance"), store.Get("level")));
        store.EndBatch(keep: true);
        Assert.Equal(new Dictionary<string, string?> { ["balance"] = "50", ["level"] = "1" }, ReadFile(_folder));
    }

    /// <summary>
    /// Both stores must undo in the same way, since the game can run on either.
    /// </summary>
    public static TheoryData<string> StoreKinds => new() { "sqlite", "memory" };

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void ATransactionThatThrowsLeavesEveryValueAsItWas(string kind)
    {
        Preferences.Store = kind == "sqlite" ? SqlitePreferenceStore.InFolder(_folder) : new MemoryPreferenceStore();
        Preferences.SetString("balance", "100");
        Preferences.SetString("gone", "x");
        // The exception has to come through to the caller after the undo; it is not swallowed.
        Assert.Throws<InvalidOperationException>(() => Preferences.Transaction(() =>
        {
            Preferences.SetString("balance", "40");
            Preferences.SetString("new", "1");
            // An inner group that completed is still undone with the outer one.
            Preferences.Transaction(() => Preferences.DeleteKey("gone"));
            throw new InvalidOperationException("the purchase went wrong");
        }));
        // The old balance and the deleted key are back, and the key first written inside the
        // transaction does not exist, rather than being empty.
        Assert.Equal(("100", "x", false), (Preferences.GetString("balance"), Preferences.GetString("gone"), Preferences.HasKey("new")));

        // An inner group that throws, caught by the outer one, undoes only itself.
        Preferences.Transaction(() =>
        {
            Preferences.SetString("balance", "90");
            // The inner group deletes everything, the outer one's new balance included. Its undo
            // goes back to the state at its own start, so the balance is 90 and not 100.
            try { Preferences.Transaction(() => { Preferences.DeleteAll(); throw new InvalidOperationException(); }); }
            catch (InvalidOperationException) { }
        });
        Assert.Equal(("90", "x"), (Preferences.GetString("balance"), Preferences.GetString("gone")));
        // Closed before the file is read, so the comparison is with what a later start would find.
        Preferences.Store.Dispose();
        if (kind == "sqlite")
            Assert.Equal(new Dictionary<string, string?> { ["balance"] = "90", ["gone"] = "x" }, ReadFile(_folder));
    }

    [Fact]
    public void OnAFullFileSystemNothingThrowsAndEverythingIsWrittenOnceThereIsRoomAgain()
    {
        using var disk = SmallDisk.TryMount("400");
        Assert.SkipWhen(disk == null, "needs a small tmpfs (root on Linux); the injected failures cover the behaviour elsewhere");
        var store = SqlitePreferenceStore.InFolder(disk.Folder);
        store.Set("before", "1");
        // Takes up the room that is left, so the writes below fail for real; deleting the returned
        // file frees it again.
        var filler = disk.Fill();
        // Twenty values of 8 KiB make about 160 KiB, more than a few leftover bytes could take in.
        var big = new string('s', 8 * 1024);
        for (int i = 0; i < 20; i++) store.Set("value" + i, big + i);
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(big + 19, store.Get("value19"));
        // Twenty failing writes, one notice.
        Assert.Single(_notices);

        File.Delete(filler);
        Assert.True(store.Flush());
        store.Dispose();
        var onDisk = ReadFile(disk.Folder);
        // The value written before the disk filled up plus the twenty that had to wait.
        Assert.Equal(21, onDisk.Count);
        Assert.Equal(big + 7, onDisk["value7"]);
        // The disk is released when the method ends, and a pooled connection could still hold a
        // file open on it.
        SqliteConnection.ClearAllPools();
    }

    [Fact]
    public void AStoreThatCannotBeWrittenShowsTheSavedProgressAndKeepsChangesInMemory()
    {
        using var disk = SmallDisk.TryMount("2048");
        // Without a mount the test's own folder is used, and its write permission is taken away
        // instead.
        var folder = disk?.Folder ?? _folder;
        // The progress must be saved and the store closed while the folder can still be written.
        using (var s = SqlitePreferenceStore.InFolder(folder)) { s.Set("crystals", "250"); s.Set("runs", "7"); }
        SqliteConnection.ClearAllPools();
        if (disk != null) Assert.True(disk.SetReadOnly(true));
        else if (!OperatingSystem.IsWindows() && Environment.UserName != "root") File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        else Assert.Skip("root ignores file modes; without a mount there is no read-only folder to test");

        var store = SqlitePreferenceStore.OpenInFolder(folder);
        // A folder that cannot be written still gives the SQLite store, not the memory one,
        // because the saved progress can be read from it.
        var sqlite = Assert.IsType<SqlitePreferenceStore>(store);
        Assert.True(sqlite.IsReadOnly);
        // Read through Preferences: opening with OpenInFolder also installs the store there.
        Assert.Equal(("250", "7"), (Preferences.GetString("crystals"), Preferences.GetString("runs")));
        Preferences.SetString("crystals", "260");
        Assert.Equal("260", Preferences.GetString("crystals"));
        Assert.True(store.HasUnsavedChanges);
        Assert.Single(_notices, n => n.Contains("cannot be written"));
        store.Dispose();
        SqliteConnection.ClearAllPools();

        // Writing is allowed again before the file is read back and before Dispose deletes the
        // folder.
        if (disk != null) disk.SetReadOnly(false);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The 260 lived only in memory and went with the store; the file keeps the value saved
        // before.
        Assert.Equal("250", ReadFile(folder)["crystals"]);
        SqliteConnection.ClearAllPools();
    }

    [Fact]
    public void AReadOnlyFolderLeftByAKilledGameStillShowsWhatItsWriteAheadLogHolds()
    {
        using var disk = SmallDisk.TryMount("2048");
        Assert.SkipWhen(disk == null, "needs a file system that can be made read-only (a tmpfs mount as root)");
        var live = SqlitePreferenceStore.InFolder(_folder);
        live.Set("crystals", "250");
        live.Set("runs", "7");
        // Copied while the store is open: the newest values are in the log, as after a kill.
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            File.Copy(Path.Combine(_folder, SqlitePreferenceStore.FileName + suffix), Path.Combine(disk.Folder, SqlitePreferenceStore.FileName + suffix));
        // Closed only after the copying, since closing a SQLite database normally moves the log's
        // content into the main file and removes the log.
        live.Dispose();
        // Guards the test itself: with an empty log the values could come from the main file, and
        // the test would prove nothing.
        Assert.True(new FileInfo(Path.Combine(disk.Folder, SqlitePreferenceStore.FileName + "-wal")).Length > 0);
        Assert.True(disk.SetReadOnly(true));

        using var store = SqlitePreferenceStore.InFolder(disk.Folder);
        Assert.True(store.IsReadOnly);
        Assert.Equal(("250", "7"), (store.Get("crystals"), store.Get("runs")));
        SqliteConnection.ClearAllPools();
    }

    [Fact]
    public void RowsWithoutAKeyAreSkippedWithAWarningAndTheRestIsRead()
    {
        var path = Path.Combine(_folder, SqlitePreferenceStore.FileName);
        using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            // Of the four rows two have no key and are skipped. The row for "b" has a key but no
            // value and is read as an empty text.
            cmd.CommandText = "CREATE TABLE prefs (key TEXT, value TEXT); INSERT INTO prefs VALUES ('a', '1'), (NULL, 'lost'), ('b', NULL), (NULL, NULL);";
            cmd.ExecuteNonQuery();
        }
        using var store = SqlitePreferenceStore.InFolder(_folder);
        // Null here means the file was kept in use and not moved away as damaged.
        Assert.Null(store.SetAsidePath);
        Assert.Equal(2, store.SkippedRows);
        Assert.Equal(("1", ""), (store.Get("a"), store.Get("b")));
        Assert.Single(_warnings, w => w.Contains("without a key"));
        store.Set("c", "3");
        Assert.Equal("3", store.Get("c"));
    }

    /// <summary>
    /// Runs statements on the store's file without the store, creating the file if needed. Pooling
    /// is off so that the connection lets go of the file at once and the store can open it
    /// afterwards.
    /// </summary>
    void Sql(string sql)
    {
        using var c = new SqliteConnection($"Data Source={Path.Combine(_folder, SqlitePreferenceStore.FileName)};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    [Fact]
    public void ATableWithoutItsKeyIsRebuiltWithItKeepingTheLastValueOfEachKeyAndWritesWork()
    {
        // An old or hand-made file: no key constraint, a key written twice.
        Sql("CREATE TABLE prefs (key TEXT, value TEXT); INSERT INTO prefs VALUES ('a', '1'), ('b', '2'), ('a', '3');");
        using (var store = SqlitePreferenceStore.InFolder(_folder))
        {
            Assert.Null(store.SetAsidePath);
            // Of the two rows for "a" the one inserted later wins, so it reads 3.
            Assert.Equal(("3", "2"), (store.Get("a"), store.Get("b")));
            store.Set("a", "4");
            store.Set("c", "5");
            Assert.False(store.HasUnsavedChanges);
        }
        Assert.Empty(_notices); // nothing failed: the player is not told the disk is full
        // The one older value is the first row for "a", which the rebuild dropped.
        Assert.Single(_warnings, w => w.Contains("rebuilt") && w.Contains("1 older value"));
        Assert.Equal(new Dictionary<string, string?> { ["a"] = "4", ["b"] = "2", ["c"] = "5" }, ReadFile(_folder));
    }

    [Fact]
    public void AValueTooLargeToReadReadsAsItsDefaultWithAWarningAndCanBeWrittenAnew()
    {
        // One byte above the limit is the smallest value that must be refused. SQLite's zeroblob
        // makes it inside the database, so the test need not build it.
        Sql("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL); INSERT INTO prefs VALUES ('small', 'x'), " +
            $"('huge', zeroblob({SqlitePreferenceStore.MaxValueBytes + 1}));");
        using (var store = SqlitePreferenceStore.InFolder(_folder))
        {
            Assert.Equal(1, store.OversizedRows);
            Assert.Equal(("x", null), (store.Get("small"), store.Get("huge")));
            Assert.Equal(7, Preferences.GetInt("huge", 7)); // as the game reads it: its default
            // An ordinary write replaces the oversized row, and the file then holds the short
            // value.
            store.Set("huge", "1");
        }
        Assert.Single(_warnings, w => w.Contains("'huge'") && w.Contains("reads as its default"));
        Assert.Equal("1", ReadFile(_folder)["huge"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("-wal")]
    public void APipeInPlaceOfTheStoreIsSetAsideAndTheStoreOpensWithoutBlocking(string suffix)
    {
        var pipe = Path.Combine(_folder, SqlitePreferenceStore.FileName + suffix);
        // For the log case a real database is made first. Closing it removes its log, which leaves
        // that name free for the pipe.
        if (suffix.Length > 0) Sql("PRAGMA journal_mode=WAL; CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL); INSERT INTO prefs VALUES ('kept', '1');");
        if (!global::Frostline.Tests.native.DataFolderFaultTests.MakePipe(pipe)) return;
        IPreferenceStore? store = null;
        try
        {
            // Opening a pipe can wait forever for its other end, so it happens on a separate
            // thread and Join turns a hang into a failure after 20 seconds. Being a background
            // thread, it cannot keep the process alive. An exception is caught because it would
            // otherwise end the test run; the store then stays null and the type check fails.
            var open = new Thread(() => { try { store = SqlitePreferenceStore.OpenInFolder(_folder); } catch (Exception) { } }) { IsBackground = true };
            open.Start();
            Assert.True(open.Join(TimeSpan.FromSeconds(20)), "opening the store hangs on a pipe");
            var sqlite = Assert.IsType<SqlitePreferenceStore>(store);
            Assert.Single(Directory.GetFileSystemEntries(_folder, "*.damaged-*"));
            Assert.Contains(_warnings, w => w.Contains("a named pipe"));
            // When only the log was a pipe, the main file and its value survive. When the pipe
            // stood in for the main file, the store starts empty.
            Assert.Equal(suffix.Length > 0 ? "1" : null, sqlite.Get("kept"));
            sqlite.Set("x", "2");
            Assert.False(sqlite.HasUnsavedChanges);
        }
        finally
        {
            if (File.Exists(pipe) && !File.Exists(pipe + ".x")) global::Frostline.Tests.native.DataFolderFaultTests.Release(pipe);
            store?.Dispose();
        }
    }
}
