using System.Globalization;
using Frostline.Engine;

namespace Frostline.Native;

/// <summary>
/// Every log and event the game reports to the native services, appended as one JSON line to a
/// file in the data folder. The newest lines are also kept in memory for the window.
/// </summary>
public sealed class EventJournal : IDisposable
{
    public const string FileName = "native-events.jsonl";
    const int Recent = 200;

    readonly object _lock = new();
    readonly LinkedList<string> _recent = new();
    StreamWriter? _writer;
    bool _failing;

    public string? FilePath { get; }
    public long LinesWritten { get; private set; }

    /// <summary>A journal writing to <paramref name="folder"/>; none (memory only) when it is null.</summary>
    public EventJournal(string? folder)
    {
        if (folder == null) return;
        FilePath = Path.Combine(folder, FileName);
        // Opened at once, so a journal that cannot be written is known (and said) before anyone announces it.
        lock (_lock) OpenWriter();
    }

    /// <summary>True while lines reach the file.</summary>
    public bool IsWritable
    {
        get { lock (_lock) return _writer != null; }
    }

    /// <summary>The newest lines, oldest first.</summary>
    public IReadOnlyList<string> RecentLines
    {
        get { lock (_lock) return _recent.ToList(); }
    }

    /// <summary>Appends one record: the time, the service, the kind and the fields given.</summary>
    public void Write(string service, string kind, Dictionary<string, object?>? fields = null)
    {
        var record = new Dictionary<string, object?>
        {
            ["time"] = Clock.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture),
            ["service"] = service,
            ["kind"] = kind,
        };
        if (fields != null)
            foreach (var (k, v) in fields) record[k] = v;
        var line = Json.Serialize(record);
        lock (_lock)
        {
            _recent.AddLast(line);
            while (_recent.Count > Recent) _recent.RemoveFirst();
            LinesWritten++;
            Append(line);
        }
    }

    void Append(string line)
    {
        if (FilePath == null) return;
        if (_writer == null && !OpenWriter()) return;
        try
        {
            _writer!.WriteLine(line);
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    bool OpenWriter()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // Broken text from a caller (a lone surrogate) is written as a replacement character, not refused.
            _writer = new StreamWriter(new FileStream(FilePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite),
                new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false))
            { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
            return false;
        }
    }

    void Fail(Exception e)
    {
        // One warning per run of failures; the lines stay in memory.
        if (!_failing) Log.Warning($"Event journal {FilePath} could not be written ({e.Message}); events are kept in memory only.");
        _failing = true;
        _writer?.Dispose();
        _writer = null;
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
