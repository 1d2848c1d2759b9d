using Microsoft.Data.Sqlite;

namespace Frostline.Engine;

/// <summary>
/// The preference store on disk: one SQLite table, each write its own committed transaction
/// (WAL, full sync), so a killed process loses nothing already written. Reads are served from a
/// write-through copy in memory, so polling a value every frame costs a dictionary lookup.
/// A file that is not a readable store is moved aside and replaced by an empty one.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    public const string FileName = "prefs.db";

    readonly object _lock = new();
    readonly Dictionary<string, string> _cache = new(StringComparer.Ordinal);
    SqliteConnection _conn = null!;
    SqliteCommand _upsert = null!, _delete = null!, _deleteAll = null!;
    SqliteParameter _upKey = null!, _upValue = null!, _delKey = null!;

    public string Path { get; }
    /// <summary>Where a damaged file was moved, if one was found when opening.</summary>
    public string? SetAsidePath { get; private set; }

    public SqlitePreferenceStore(string path)
    {
        Path = path;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        try { Open(); }
        catch (Exception e) when (IsDamage(e))
        {
            CloseQuietly();
            SetAsidePath = FreeAsidePath(path);
            Log.Warning($"Preference store '{path}' is damaged ({e.Message}); moved to '{SetAsidePath}' and starting empty.");
            SqliteConnection.ClearAllPools();
            foreach (var suffix in new[] { "", "-wal", "-shm" })
                if (File.Exists(path + suffix)) File.Move(path + suffix, SetAsidePath + suffix);
            Open();
        }
        catch
        {
            // Busy, locked, unreadable or unwritable is not damage: the file stays where it is.
            CloseQuietly();
            throw;
        }
    }

    // Only a file that is not a store (or a store whose pages are broken) is moved aside.
    internal static bool IsDamage(Exception e) =>
        e is DamagedStoreException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    /// <summary>A name beside the store that no earlier damaged file has taken.</summary>
    static string FreeAsidePath(string path)
    {
        var stem = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        var candidate = stem;
        for (int n = 2; File.Exists(candidate) || File.Exists(candidate + "-wal"); n++) candidate = $"{stem}-{n}";
        return candidate;
    }

    sealed class DamagedStoreException(string message) : Exception(message);

    /// <summary>Opens the store in a data folder.</summary>
    public static SqlitePreferenceStore InFolder(string folder) => new(System.IO.Path.Combine(folder, FileName));

    void Open()
    {
        var cs = new SqliteConnectionStringBuilder { DataSource = Path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString();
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
        Exec("PRAGMA journal_mode=WAL;");
        Exec("PRAGMA synchronous=FULL;");
        Exec("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL);");
        _cache.Clear();
        using (var read = _conn.CreateCommand())
        {
            read.CommandText = "SELECT key, value FROM prefs;";
            using var r = read.ExecuteReader();
            while (r.Read()) _cache[r.GetString(0)] = r.IsDBNull(1) ? "" : r.GetString(1);
        }
        _upsert = _conn.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        _upKey = _upsert.Parameters.Add("$k", SqliteType.Text);
        _upValue = _upsert.Parameters.Add("$v", SqliteType.Text);
        _upsert.Prepare();
        _delete = _conn.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $k;";
        _delKey = _delete.Parameters.Add("$k", SqliteType.Text);
        _delete.Prepare();
        _deleteAll = _conn.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM prefs;";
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
            _upKey.Value = key;
            _upValue.Value = value;
            _upsert.ExecuteNonQuery();
            _cache[key] = value;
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
            _delKey.Value = key;
            _delete.ExecuteNonQuery();
            _cache.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            _deleteAll.ExecuteNonQuery();
            _cache.Clear();
        }
    }

    public IReadOnlyCollection<string> Keys { get { lock (_lock) return _cache.Keys.ToArray(); } }

    public void Dispose()
    {
        lock (_lock)
        {
            _upsert?.Dispose(); _delete?.Dispose(); _deleteAll?.Dispose();
            CloseQuietly();
        }
    }
}
