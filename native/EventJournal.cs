using System.Globalization;
using System.Text;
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

namespace Frostline.Native;

/// <summary>
/// Every log and event the game reports to the native services, appended as one JSON line to a
/// file in the data folder. The newest lines are also kept in memory for the window.
/// The journal is a witness, never a reason to stop: no failure of the disk reaches the caller. A
/// line the disk refuses is kept in memory only and the file is tried again a little later. The
/// file is bounded: past <see cref="MaxFileBytes"/> it becomes the one older file
/// (<see cref="OldFileSuffix"/>) and a new one starts, and a line repeated while nothing else
/// changes (a request the game makes every frame) is written once, with how often it came when it ends.
/// </summary>
public sealed class EventJournal : IDisposable
{
    public const string FileName = "native-events.jsonl";
    public const string OldFileSuffix = ".1";
    public const long DefaultMaxFileBytes = 2 << 20;
    const int Recent = 200;
    const long RetryMs = 2000;
    // A line seen again within this long of its last showing counts as a repeat, not as news.
    const long RepeatWindowMs = 10_000;
    const int RepeatSlots = 8;

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    readonly object _lock = new();
    readonly LinkedList<string> _recent = new();
    readonly List<Repeat> _repeats = new();
    readonly Func<string, Stream> _open;
    readonly Func<long> _nowMs;
    Stream? _file;
    bool _failing, _refused;
    long _retryAtMs;
    long _unwritten;

    sealed class Repeat(string signature, long lastMs)
    {
        public string Signature { get; } = signature;
        public long LastMs { get; set; } = lastMs;
        public long Times { get; set; }
        public string Service { get; init; } = "";
        public string Kind { get; init; } = "";
    }

    public string? FilePath { get; }
    public long LinesWritten { get; private set; }
    /// <summary>Lines not written because they repeated one just written.</summary>
    public long LinesRepeated { get; private set; }
    public long MaxFileBytes { get; }

    /// <summary>A journal writing to <paramref name="folder"/>; none (memory only) when it is null.</summary>
    public EventJournal(string? folder) : this(folder, DefaultMaxFileBytes, null, null) { }

    /// <summary>With the file's opening and the clock given (tests: a disk that refuses writes, time that jumps).</summary>
    internal EventJournal(string? folder, long maxFileBytes, Func<string, Stream>? open, Func<long>? nowMs)
    {
        MaxFileBytes = maxFileBytes;
        _open = open ?? OpenFile;
        _nowMs = nowMs ?? (() => Environment.TickCount64);
        if (folder == null) return;
        FilePath = Path.Combine(folder, FileName);
        // Opened at once, so a journal that cannot be written is known (and said) before anyone announces it.
        lock (_lock) Open();
    }

    /// <summary>True while lines reach the file.</summary>
    public bool IsWritable
    {
        get { lock (_lock) return _file != null; }
    }

    /// <summary>The newest lines, oldest first.</summary>
    public IReadOnlyList<string> RecentLines
    {
        get { lock (_lock) return _recent.ToList(); }
    }

    /// <summary>Appends one record: the time, the service, the kind and the fields given.</summary>
    public void Write(string service, string kind, Dictionary<string, object?>? fields = null)
    {
        try
        {
            var record = new Dictionary<string, object?> { ["service"] = service, ["kind"] = kind };
            if (fields != null)
                foreach (var (k, v) in fields) record[k] = v;
            var signature = Json.Serialize(record);
            lock (_lock)
            {
                long now = _nowMs();
                EndQuietRepeats(now);
                if (IsRepeat(signature, now)) return;
                _repeats.Add(new Repeat(signature, now) { Service = service, Kind = kind });
                if (_repeats.Count > RepeatSlots)
                {
                    EndRepeat(_repeats[0]);
                    _repeats.RemoveAt(0);
                }
                Add(Stamped(signature));
            }
        }
        catch (Exception e)
        {
            // A value that cannot be written as JSON, or anything else: the caller goes on.
            Log.Warning($"Event journal: a {service}/{kind} record was dropped ({e.Message}).");
        }
    }

    static string Stamped(string signature) =>
        "{\"time\":\"" + Clock.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", CultureInfo.InvariantCulture) + "\"," + signature[1..];

    bool IsRepeat(string signature, long now)
    {
        foreach (var r in _repeats)
        {
            if (r.Signature != signature) continue;
            r.LastMs = now;
            r.Times++;
            LinesRepeated++;
            return true;
        }
        return false;
    }

    void EndQuietRepeats(long now)
    {
        for (int i = _repeats.Count - 1; i >= 0; i--)
        {
            if (now - _repeats[i].LastMs <= RepeatWindowMs) continue;
            EndRepeat(_repeats[i]);
            _repeats.RemoveAt(i);
        }
    }

    void EndRepeat(Repeat r)
    {
        if (r.Times == 0) return;
        Add(Stamped(Json.Serialize(new Dictionary<string, object?>
        {
            ["service"] = "journal",
            ["kind"] = "repeated",
            ["of"] = r.Service + "/" + r.Kind,
            ["times"] = r.Times,
        })));
    }

    void Add(string line)
    {
        _recent.AddLast(line);
        while (_recent.Count > Recent) _recent.RemoveFirst();
        LinesWritten++;
        Append(line);
    }

    void Append(string line)
    {
        if (FilePath == null || _refused) return;
        if (_file == null)
        {
            if (_nowMs() < _retryAtMs || !Open())
            {
                _unwritten++;
                return;
            }
        }
        try
        {
            if (_unwritten > 0)
            {
                var gap = Stamped(Json.Serialize(new Dictionary<string, object?> { ["service"] = "journal", ["kind"] = "unwritten", ["lines"] = _unwritten }));
                WriteLine(gap);
                _unwritten = 0;
            }
            WriteLine(line);
            if (_failing)
            {
                _failing = false;
                Log.Info($"Event journal {FilePath} is written again.");
            }
        }
        catch (Exception e)
        {
            _unwritten++;
            Fail(e);
        }
    }

    void WriteLine(string line)
    {
        var bytes = Utf8.GetBytes(line + "\n");
        if (_file!.Length + bytes.Length > MaxFileBytes && _file.Length > 0) Rotate();
        _file!.Write(bytes);
    }

    /// <summary>The full file becomes the older one (replacing the one before); a new file starts.</summary>
    void Rotate()
    {
        Close();
        var old = FilePath + OldFileSuffix;
        // Only a file of ours is replaced: a folder or a pipe under that name stops the rotation (and the file).
        if (FileKind.NotARegularFile(old) is string kind) throw new IOException($"{old} is {kind}");
        File.Move(FilePath!, old, overwrite: true);
        if (!Open()) throw new IOException("the new file could not be opened");
    }

    bool Open()
    {
        try
        {
            if (FileKind.NotARegularFile(FilePath!) is string kind)
            {
                // A pipe would block the game at the first line, a device would swallow them: neither is written.
                _refused = true;
                Log.Warning($"Event journal {FilePath} is {kind}, not a file; events are kept in memory only.");
                return false;
            }
            var file = _open(FilePath!);
            // A line cut short when the disk filled is ended, so the next one starts on its own line.
            if (file.Length > 0 && file.CanRead)
            {
                file.Seek(-1, SeekOrigin.End);
                int last = file.ReadByte();
                if (last != '\n') file.Write("\n"u8);
            }
            file.Seek(0, SeekOrigin.End);
            _file = file;
            return true;
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    static Stream OpenFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Unbuffered: a write the disk refuses leaves nothing behind to fail again when the file is closed.
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
    }

    void Fail(Exception e)
    {
        // One warning per run of failures; the lines stay in memory.
        if (!_failing) Log.Warning($"Event journal {FilePath} could not be written ({e.Message}); events are kept in memory only until it can.");
        _failing = true;
        _retryAtMs = _nowMs() + RetryMs;
        Close();
    }

    void Close()
    {
        try { _file?.Dispose(); }
        catch (Exception) { /* nothing is buffered: what the disk refused is already counted */ }
        _file = null;
    }

    public void Dispose()
    {
        lock (_lock)
        {
            try
            {
                foreach (var r in _repeats) EndRepeat(r);
                _repeats.Clear();
            }
            catch (Exception) { /* closing goes on */ }
            Close();
        }
    }
}
