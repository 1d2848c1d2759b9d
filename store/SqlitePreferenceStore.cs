using System.Globalization;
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
using Microsoft.Data.Sqlite;

namespace Frostline.Store;

/// <summary>
/// The preference store on disk: one SQLite table (WAL, full sync). Each write outside a batch is
/// its own committed transaction, a batch is one transaction, so a killed process loses nothing
/// already written and never leaves half a batch. Reads are served from a copy in memory, so
/// polling a value every frame costs a dictionary lookup.
/// A write the disk refuses (full, failing, gone read-only) stays in memory and is written with the
/// next write or <see cref="Flush"/>; the player is told once. A file that is not a readable store
/// is moved aside and replaced by an empty one; a file that can be read but not written is opened
/// read-only, so saved progress still shows.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    /// <summary>
    /// Makes the store in a data folder the preference store of the running services. When it cannot be opened at all the
    /// game goes on with a store in memory, and says that this session's values will not be kept.
    /// </summary>
    public static IPreferenceStore OpenInFolder(string folder)
    {
        try
        {
            Preferences.Store = InFolder(folder);
        }
        catch (Exception e)
        {
            Log.Error($"Preference store in '{folder}' could not be opened ({e.Message}); values of this session will not be kept.");
            PreferenceNotices.Raise("Saved data cannot be opened: this session's progress will not be kept.");
            Preferences.Store = new MemoryPreferenceStore();
        }
        return Preferences.Store;
    }

    public const string FileName = "prefs.db";

    /// <summary>When set, every commit is logged to this file before and after it happens (crash tests).</summary>
    public const string TraceVariable = "FROSTLINE_PREFS_TRACE";

    /// <summary>
    /// When set to a number of milliseconds, the commit of a group of writes waits that long inside its
    /// transaction, so a crash test's kill can land in the middle of a purchase.
    /// </summary>
    public const string CommitDelayVariable = "FROSTLINE_PREFS_COMMIT_DELAY_MS";
    readonly int _commitDelayMs = int.TryParse(Environment.GetEnvironmentVariable(CommitDelayVariable), out var ms) ? Math.Clamp(ms, 0, 10_000) : 0;

    const string ReadOnlyNotice = "Saved data cannot be written: your progress is shown, but changes made now will not be kept.";

    readonly object _lock = new();
    readonly Dictionary<string, string> _cache = new(StringComparer.Ordinal);
    // Values of this session the disk does not hold yet (null: deleted), and whether it must be emptied first.
    readonly Dictionary<string, string?> _pending = new(StringComparer.Ordinal);
    bool _pendingClear;
    readonly PreferenceUndo _undo = new();
    bool _failing;
    readonly StreamWriter? _trace;

    SqliteConnection _conn = null!;
    SqliteCommand _upsert = null!, _delete = null!, _deleteAll = null!;
    SqliteParameter _upKey = null!, _upValue = null!, _delKey = null!;

    public string Path { get; }
    /// <summary>Where a damaged file was moved, if one was found when opening.</summary>
    public string? SetAsidePath { get; private set; }
    /// <summary>The file could be read but not written: this session's changes stay in memory.</summary>
    public bool IsReadOnly { get; private set; }
    /// <summary>Rows that could not be read (a NULL key) when opening; they stay in the file untouched.</summary>
    public int SkippedRows { get; private set; }
    /// <summary>Rows whose key or value was too large to read when opening; they read as their defaults.</summary>
    public int OversizedRows { get; private set; }

    /// <summary>Nothing the game or the ad module keeps comes near these; a larger row is not loaded.</summary>
    public const int MaxValueBytes = 2 << 20, MaxKeyBytes = 4096;
    bool _needsRebuild;

    /// <summary>Runs inside each commit, before it is made final (tests inject disk failures here).</summary>
    internal Action? BeforeCommit { get; set; }

    public SqlitePreferenceStore(string path)
    {
        Path = path;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir)) Directory.CreateDirectory(dir);
        SetAsideWhatIsNotAFile();
        try { Open(readOnly: false); }
        catch (Exception e) when (IsDamage(e))
        {
            CloseQuietly();
            SetAsidePath = FreeAsidePath(path);
            Log.Warning($"Preference store '{path}' is damaged ({e.Message}); moved to '{SetAsidePath}' and starting empty.");
            SqliteConnection.ClearAllPools();
            foreach (var suffix in new[] { "", "-wal", "-shm" })
                if (File.Exists(path + suffix)) File.Move(path + suffix, SetAsidePath + suffix);
            Open(readOnly: false);
        }
        catch (Exception e) when (e is SqliteException && File.Exists(path))
        {
            // Busy, locked, unreadable or unwritable is not damage: the file stays where it is.
            // Read-only still shows the saved progress; changes of this session are kept in memory.
            CloseQuietly();
            try { OpenReadOnly(); }
            catch
            {
                CloseQuietly();
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();
            }
            IsReadOnly = true;
            Log.Warning($"Preference store '{path}' cannot be written ({e.Message}); it is open read-only and changes of this session will not be kept.");
            PreferenceNotices.Raise(ReadOnlyNotice);
        }
        catch
        {
            CloseQuietly();
            throw;
        }
        // SQLite opens a file it may not write read-only without a word (a read-only file system,
        // a write-protected file); writing would only fail later.
        if (!IsReadOnly && SQLitePCL.raw.sqlite3_db_readonly(_conn.Handle, "main") == 1)
        {
            IsReadOnly = true;
            Log.Warning($"Preference store '{path}' is read-only; changes of this session will not be kept.");
            PreferenceNotices.Raise(ReadOnlyNotice);
        }
        _trace = OpenTrace();
    }

    /// <summary>
    /// A named pipe or a device in place of the store or its logs would block or break the open: it
    /// holds no saved data, so it is moved aside like a damaged file and the store starts without it.
    /// </summary>
    void SetAsideWhatIsNotAFile()
    {
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var file = Path + suffix;
            // A folder may hold someone's files: it stays, and the store is then kept in memory.
            if (Directory.Exists(file) || FileKind.NotARegularFile(file) is not string kind) continue;
            var aside = FreeAsidePath(Path) + suffix;
            try
            {
                File.Move(file, aside);
                if (suffix.Length == 0) SetAsidePath = aside;
                Log.Warning($"Preference store '{file}' is {kind}, not a file; moved to '{aside}'.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left where it is, the open below fails and the session's values are kept in memory.
                Log.Warning($"Preference store '{file}' is {kind}, not a file, and cannot be moved aside ({e.Message}).");
                if (suffix.Length == 0) throw new IOException($"'{file}' is {kind}, not a file");
            }
        }
    }

    // Only a file that is not a store (or a store whose pages are broken) is moved aside.
    internal static bool IsDamage(Exception e) =>
        e is DamagedStoreException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    const int SqliteCorrupt = 11, SqliteNotADatabase = 26, SqliteIoError = 10, SqliteFull = 13;

    /// <summary>A name beside the store that no earlier damaged file has taken.</summary>
    static string FreeAsidePath(string path)
    {
        var stem = $"{path}.damaged-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = stem;
        for (int n = 2; File.Exists(candidate) || File.Exists(candidate + "-wal"); n++) candidate = string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}");
        return candidate;
    }

    sealed class DamagedStoreException(string message) : Exception(message);

    /// <summary>Opens the store in a data folder.</summary>
    public static SqlitePreferenceStore InFolder(string folder) => new(System.IO.Path.Combine(folder, FileName));

    /// <summary>
    /// Read-only, with the write-ahead log when SQLite can use it there; otherwise the main file alone
    /// (immutable: nothing is created beside it), saying that its newest changes may not show.
    /// </summary>
    void OpenReadOnly()
    {
        try
        {
            Open(readOnly: true);
            return;
        }
        catch (SqliteException)
        {
            CloseQuietly();
        }
        Open(readOnly: true, immutable: true);
        if (new FileInfo(Path + "-wal") is { Exists: true, Length: > 0 })
            Log.Warning($"Preference store '{Path}': the changes in its write-ahead log cannot be read from this folder; the newest values may not show.");
    }

    void Open(bool readOnly, bool immutable = false)
    {
        string cs = immutable
            ? new SqliteConnectionStringBuilder { DataSource = "file:" + Uri.EscapeDataString(System.IO.Path.GetFullPath(Path)).Replace("%2F", "/", StringComparison.Ordinal) + "?immutable=1", Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString()
            : new SqliteConnectionStringBuilder { DataSource = Path, Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString();
        _conn = new SqliteConnection(cs);
        _conn.Open();
        using (var check = _conn.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check;";
            var result = check.ExecuteScalar() as string;
            if (result != "ok") throw new DamagedStoreException($"integrity check failed: {result}");
        }
        using (var shape = _conn.CreateCommand())
        {
            shape.CommandText = "SELECT group_concat(name, ',') FROM (SELECT name FROM pragma_table_info('prefs') ORDER BY cid);";
            var columns = shape.ExecuteScalar() as string;
            if (columns != null && columns != "key,value") throw new DamagedStoreException($"the table has the columns '{columns}'");
        }
        // Checked before anything is written, so a damaged file is set aside exactly as it was found.
        if (!readOnly)
        {
            Exec("PRAGMA journal_mode=WAL;");
            Exec("PRAGMA synchronous=FULL;");
            Exec("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);");
            // An old or hand-made table without its key would refuse every write; it is rebuilt with it.
            _needsRebuild = !HasKeyConstraint();
            if (_needsRebuild) TryRebuild();
        }
        _cache.Clear();
        SkippedRows = 0;
        OversizedRows = 0;
        if (readOnly && !TableExists()) return;
        using (var read = _conn.CreateCommand())
        {
            // Sizes are asked of SQLite first, so an outsized value is never loaded at all.
            read.CommandText = "SELECT CASE WHEN ifnull(octet_length(key), 0) > $mk THEN NULL ELSE key END, " +
                               "CASE WHEN ifnull(octet_length(key), 0) > $mk OR ifnull(octet_length(value), 0) > $mv THEN NULL ELSE value END, " +
                               "key IS NULL, ifnull(octet_length(key), 0) > $mk OR ifnull(octet_length(value), 0) > $mv, ifnull(octet_length(value), 0), " +
                               "substr(key, 1, 80) FROM prefs;";
            read.Parameters.AddWithValue("$mk", MaxKeyBytes);
            read.Parameters.AddWithValue("$mv", MaxValueBytes);
            using var r = read.ExecuteReader();
            while (r.Read())
            {
                if (r.GetBoolean(2)) { SkippedRows++; continue; }
                if (r.GetBoolean(3))
                {
                    if (OversizedRows++ < 3)
                        Log.Warning(string.Create(CultureInfo.InvariantCulture,
                            $"Preference store '{Path}': the value under '{r.GetString(5)}' ({(r.IsDBNull(4) ? 0 : r.GetInt64(4)):N0} bytes, or its key) is over the {MaxValueBytes:N0} bytes a value may have; it reads as its default."));
                    continue;
                }
                _cache[r.GetString(0)] = r.IsDBNull(1) ? "" : r.GetString(1);
            }
        }
        if (OversizedRows > 3)
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Preference store '{Path}': {OversizedRows} values in all were too large and read as their defaults."));
        if (SkippedRows > 0)
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Preference store '{Path}': {SkippedRows} row(s) without a key were skipped."));
        if (readOnly) return;
        _upsert = _conn.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        _upKey = _upsert.Parameters.Add("$k", SqliteType.Text);
        _upValue = _upsert.Parameters.Add("$v", SqliteType.Text);
        _delete = _conn.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $k;";
        _delKey = _delete.Parameters.Add("$k", SqliteType.Text);
        _deleteAll = _conn.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM prefs;";
    }

    /// <summary>Whether the table has a key that writes can update on (a primary key or a unique index on it alone).</summary>
    bool HasKeyConstraint()
    {
        using var c = _conn.CreateCommand();
        c.CommandText = "SELECT (SELECT count(*) FROM pragma_table_info('prefs') WHERE pk > 0) = 1 AND (SELECT pk FROM pragma_table_info('prefs') WHERE name = 'key') = 1 " +
                        "OR EXISTS (SELECT 1 FROM pragma_index_list('prefs') AS il WHERE il.\"unique\" = 1 AND il.partial = 0 " +
                        "AND (SELECT group_concat(name) FROM pragma_index_info(il.name)) = 'key');";
        return Convert.ToInt64(c.ExecuteScalar(), CultureInfo.InvariantCulture) == 1;
    }

    /// <summary>Rebuilds the table with its key in one transaction; when the disk refuses, the next commit does it first.</summary>
    void TryRebuild()
    {
        try
        {
            using var tx = _conn.BeginTransaction();
            var (kept, dropped) = Rebuild(tx);
            tx.Commit();
            _needsRebuild = false;
            Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Preference store '{Path}': its table had no key constraint and has been rebuilt with one: {kept} row(s) kept, {dropped} older value(s) of repeated keys left out."));
        }
        catch (SqliteException e) when (!IsDamage(e))
        {
            Log.Warning($"Preference store '{Path}': its table has no key constraint and could not be rebuilt yet ({e.Message}); it is rebuilt with the next write.");
        }
    }

    /// <summary>The table anew with its key: the last row of each key wins; rows without a key stay as they were.</summary>
    (long Kept, long Dropped) Rebuild(SqliteTransaction tx)
    {
        long Scalar(string sql)
        {
            using var c = _conn.CreateCommand();
            c.Transaction = tx;
            c.CommandText = sql;
            return Convert.ToInt64(c.ExecuteScalar(), CultureInfo.InvariantCulture);
        }
        long rows = Scalar("SELECT count(*) FROM prefs;");
        Scalar("DROP TABLE IF EXISTS prefs_rebuilt;");
        // The key may stay NULL (SQLite allows it in a text key) and the value too, so every other row is kept as it was.
        Scalar("CREATE TABLE prefs_rebuilt (key TEXT PRIMARY KEY, value TEXT);");
        Scalar("INSERT OR REPLACE INTO prefs_rebuilt(key, value) SELECT key, value FROM prefs ORDER BY rowid;");
        Scalar("DROP TABLE prefs;");
        Scalar("ALTER TABLE prefs_rebuilt RENAME TO prefs;");
        long kept = Scalar("SELECT count(*) FROM prefs;");
        return (kept, rows - kept);
    }

    bool TableExists()
    {
        using var c = _conn.CreateCommand();
        c.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs';";
        return Convert.ToInt64(c.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    void Exec(string sql)
    {
        using var c = _conn.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    void CloseQuietly()
    {
        try { _conn?.Dispose(); } catch { }
    }

    static StreamWriter? OpenTrace()
    {
        var file = Environment.GetEnvironmentVariable(TraceVariable);
        if (string.IsNullOrWhiteSpace(file)) return null;
        try { return new StreamWriter(new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true }; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preference trace {file} could not be opened: {e.Message}");
            return null;
        }
    }

    public string? Get(string key)
    {
        lock (_lock) return _cache.TryGetValue(key, out var v) ? v : null;
    }

    public void Set(string key, string value)
    {
        value ??= "";
        lock (_lock)
        {
            if (_cache.TryGetValue(key, out var old) && old == value) return;
            _undo.Touch(key, _cache);
            _cache[key] = value;
            _pending[key] = value;
            WriteThroughUnlessBatched();
        }
    }

    public bool Has(string key)
    {
        lock (_lock) return _cache.ContainsKey(key);
    }

    public void Delete(string key)
    {
        lock (_lock)
        {
            if (!_cache.ContainsKey(key) && !_pending.ContainsKey(key)) return;
            _undo.Touch(key, _cache);
            _cache.Remove(key);
            _pending[key] = null;
            WriteThroughUnlessBatched();
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            _undo.TouchAll(_cache);
            _cache.Clear();
            _pending.Clear();
            _pendingClear = true;
            WriteThroughUnlessBatched();
        }
    }

    public IReadOnlyCollection<string> Keys { get { lock (_lock) return _cache.Keys.ToArray(); } }

    public void BeginBatch()
    {
        lock (_lock) _undo.Begin();
    }

    public void EndBatch(bool keep)
    {
        lock (_lock)
        {
            var replaced = _undo.End(keep, _cache);
            if (!keep)
            {
                // The disk may already hold these keys' old values or not: writing them again is harmless.
                foreach (var (k, v) in replaced) _pending[k] = v;
            }
            if (_undo.Depth == 0) Commit(batch: keep);
        }
    }

    public bool HasUnsavedChanges
    {
        get { lock (_lock) return _pending.Count > 0 || _pendingClear; }
    }

    public bool Flush()
    {
        lock (_lock)
        {
            if (_undo.Depth > 0) return false;
            return Commit();
        }
    }

    void WriteThroughUnlessBatched()
    {
        if (_undo.Depth == 0) Commit();
    }

    /// <summary>Writes everything pending in one transaction; on failure it all stays pending.</summary>
    bool Commit(bool batch = false)
    {
        if (_pending.Count == 0 && !_pendingClear) return true;
        if (IsReadOnly) return false;
        long id = _traceCommits++;
        Trace("begin", id, batch);
        SqliteTransaction? tx = null;
        try
        {
            tx = _conn.BeginTransaction();
            if (_needsRebuild) Rebuild(tx);
            _upsert.Transaction = _delete.Transaction = _deleteAll.Transaction = tx;
            if (_pendingClear) _deleteAll.ExecuteNonQuery();
            foreach (var (k, v) in _pending)
            {
                if (v == null)
                {
                    _delKey.Value = k;
                    _delete.ExecuteNonQuery();
                }
                else
                {
                    _upKey.Value = k;
                    _upValue.Value = v;
                    _upsert.ExecuteNonQuery();
                }
            }
            BeforeCommit?.Invoke();
            if (_commitDelayMs > 0 && batch) Thread.Sleep(_commitDelayMs);
            tx.Commit();
            _needsRebuild = false;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            try { tx?.Rollback(); } catch (Exception) { /* the transaction is gone with the failure */ }
            Trace("failed", id);
            if (!_failing)
            {
                _failing = true;
                Log.Warning($"Preference store '{Path}' could not be written ({e.Message}); the values are kept in memory and written when the disk allows.");
                // Only a disk that is full (or failing) is named as the cause.
                PreferenceNotices.Raise(e is SqliteException { SqliteErrorCode: SqliteFull or SqliteIoError } or IOException
                    ? "Your progress could not be saved (is the disk full?). It will be saved as soon as there is room."
                    : "Your progress could not be saved: the saved-data file refused it. It is kept and saved as soon as the file allows.");
            }
            return false;
        }
        finally
        {
            _upsert.Transaction = _delete.Transaction = _deleteAll.Transaction = null;
            tx?.Dispose();
        }
        Trace("done", id);
        _pending.Clear();
        _pendingClear = false;
        if (_failing)
        {
            _failing = false;
            Log.Info($"Preference store '{Path}' is written again; nothing was lost.");
            PreferenceNotices.Raise("Your progress is saved again.");
        }
        return true;
    }

    long _traceCommits;

    void Trace(string stage, long id, bool batch = false)
    {
        if (_trace == null) return;
        try
        {
            var line = stage == "begin"
                ? Json.Serialize(new Dictionary<string, object?> { ["commit"] = id, ["stage"] = stage, ["batch"] = batch, ["clear"] = _pendingClear, ["values"] = new Dictionary<string, object?>(_pending.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value))) })
                : Json.Serialize(new Dictionary<string, object?> { ["commit"] = id, ["stage"] = stage });
            _trace.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            if (_undo.Depth == 0 && !IsReadOnly && _conn != null) Commit();
            if (HasUnsavedChanges)
                Log.Warning($"Preference store '{Path}': values of this session that the disk refused are lost at exit.");
            _upsert?.Dispose(); _delete?.Dispose(); _deleteAll?.Dispose();
            CloseQuietly();
            _trace?.Dispose();
        }
    }
}
