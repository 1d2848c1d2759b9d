using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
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

namespace Frostline.Desktop;

/// <summary>
/// One game at a time per data folder: two would overwrite each other's saved progress and tear the
/// event journal. The lock is held on a file in the folder for the life of the process and goes
/// with it, however the process ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "frostline.lock";

    FileStream? _file;

    DataFolderLock(FileStream? file) => _file = file;

    /// <summary>Takes the folder's lock; null when another process holds it or it cannot be taken (see the overload).</summary>
    public static DataFolderLock? TryAcquire(string folder) => TryAcquire(folder, out _);

    /// <summary>
    /// Takes the folder's lock. Null when another process holds it (<paramref name="refused"/> null), or
    /// when the folder can be written but its lock cannot be taken (something else under the lock's name):
    /// <paramref name="refused"/> then says what to remove. A folder where no file can be made (read-only)
    /// is not locked: nothing can be saved there, so nothing can be lost either.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string? refused)
    {
        refused = null;
        var path = Path.Combine(folder, FileName);
        string reason;
        try
        {
            Directory.CreateDirectory(folder);
            // A folder or a pipe under the lock's name would let a second game in, or block this one.
            if (FileKind.NotARegularFile(path) is string kind) reason = $"is {kind}, not a file";
            else return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = $"cannot be opened ({e.Message})";
        }
        if (CanWriteIn(folder))
        {
            refused = $"Frostline cannot lock its data folder: '{path}' {reason}. Remove '{path}' and start the game again.";
            return null;
        }
        Log.Warning($"The data folder '{folder}' cannot be locked ('{path}' {reason}); going on without a lock.");
        return new DataFolderLock(null);
    }

    /// <summary>Whether a file can be made in the folder: a read-only folder has nothing to protect.</summary>
    static bool CanWriteIn(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, $".{FileName}.probe-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A lock held by another process: a sharing violation on Windows, "would block" (EWOULDBLOCK) elsewhere.
    static bool IsHeldByAnother(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is 32 or 33
        : e.HResult == (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11);

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
