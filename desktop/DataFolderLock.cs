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

    /// <summary>
    /// Takes the folder's lock. Null when another process holds it. A folder where no lock file can be
    /// made (read-only) is not locked: nothing can be saved there, so nothing can be lost either.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(file);
        }
        catch (IOException e) when (IsHeldByAnother(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder '{folder}' cannot be locked ({e.Message}); going on without a lock.");
            return new DataFolderLock(null);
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
