using System.Globalization;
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

    /// <summary>Runs inside each commit, before it is made final (tests inject disk failures here).</summary>
    internal Action? BeforeCommit { get; set; }

    public SqlitePreferenceStore(string path)
    {
        Path = path;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir)) Directory.CreateDirectory(dir);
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

    // Only a file that is not a store (or a store whose pages are broken) is moved aside.
    internal static bool IsDamage(Exception e) =>
        e is DamagedStoreException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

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
        }
        _cache.Clear();
        SkippedRows = 0;
        if (readOnly && !TableExists()) return;
        using (var read = _conn.CreateCommand())
        {
            read.CommandText = "SELECT key, value FROM prefs;";
            using var r = read.ExecuteReader();
            while (r.Read())
            {
                if (r.IsDBNull(0)) { SkippedRows++; continue; }
                _cache[r.GetString(0)] = r.IsDBNull(1) ? "" : r.GetString(1);
            }
        }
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
            WriteThroughUnlessBatched();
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
    bool Commit()
    {
        if (_pending.Count == 0 && !_pendingClear) return true;
        if (IsReadOnly) return false;
        long id = _traceCommits++;
        Trace("begin", id);
        SqliteTransaction? tx = null;
        try
        {
            tx = _conn.BeginTransaction();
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
            tx.Commit();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            try { tx?.Rollback(); } catch (Exception) { /* the transaction is gone with the failure */ }
            Trace("failed", id);
            if (!_failing)
            {
                _failing = true;
                Log.Warning($"Preference store '{Path}' could not be written ({e.Message}); the values are kept in memory and written when the disk allows.");
                PreferenceNotices.Raise("Your progress could not be saved (is the disk full?). It will be saved as soon as there is room.");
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

    void Trace(string stage, long id)
    {
        if (_trace == null) return;
        try
        {
            var line = stage == "begin"
                ? Json.Serialize(new Dictionary<string, object?> { ["commit"] = id, ["stage"] = stage, ["clear"] = _pendingClear, ["values"] = new Dictionary<string, object?>(_pending.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value))) })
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
