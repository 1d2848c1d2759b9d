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

namespace Frostline.Native;

/// <summary>
/// Reads the small files that the stand-in keeps in the data folder or that a tester puts there.
/// Anyone can drop anything into that folder, so a file is read only up to a size cap, and a file
/// that turns out to be damaged is moved aside rather than overwritten.
/// </summary>
public static class DataFolderFile
{
    /// <summary>Nothing the stand-in reads comes near this; a larger file is refused unread.</summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>
    /// The file's text, or null with the reason: <see cref="DataFileState.Missing"/> (silently),
    /// <see cref="DataFileState.TooLarge"/> or <see cref="DataFileState.Unreadable"/> (one warning each).
    /// </summary>
    public static string? Read(string path, out DataFileState state)
    {
        var text = Read(path, out state, out var problem);
        if (problem != null) Log.Warning(problem);
        return text;
    }

    /// <summary>As <see cref="Read(string, out DataFileState)"/>, leaving the warning to the caller.</summary>
    public static string? Read(string path, out DataFileState state, out string? problem)
    {
        problem = null;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                state = Directory.Exists(path) ? DataFileState.Unreadable : DataFileState.Missing;
                if (state == DataFileState.Unreadable) problem = $"{path} is a folder, not a file; it is not read.";
                return null;
            }
            // A named pipe or a device would block the read (and the game) until someone wrote to it.
            if (FileKind.NotARegularFile(path) is string kind)
            {
                state = DataFileState.Unreadable;
                problem = $"{path} is {kind}, not a file; it is not read.";
                return null;
            }
            if (info.Length > MaxBytes)
            {
                state = DataFileState.TooLarge;
                problem = string.Create(CultureInfo.InvariantCulture, $"{path} is {info.Length:N0} bytes; files over {MaxBytes:N0} bytes are not read.");
                return null;
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(stream, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            // The file may have grown since it was measured: read no more than the cap allows.
            var buffer = new char[MaxBytes + 1];
            int total = 0, n;
            while (total < buffer.Length && (n = reader.Read(buffer, total, buffer.Length - total)) > 0) total += n;
            if (total > MaxBytes)
            {
                state = DataFileState.TooLarge;
                problem = string.Create(CultureInfo.InvariantCulture, $"{path} is over {MaxBytes:N0} bytes; it is not read.");
                return null;
            }
            state = DataFileState.Read;
            return new string(buffer, 0, total);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            state = DataFileState.Unreadable;
            problem = $"{path} could not be read: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// Moves a damaged file to a free name beside it ("name.damaged-date-time"), so it is kept for
    /// a look and not overwritten. Returns the new path, or null when it could not be moved.
    /// </summary>
    public static string? SetAside(string path)
    {
        var stem = $"{path}.damaged-{Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var candidate = stem;
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}");
        try
        {
            File.Move(path, candidate);
            return candidate;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} could not be moved aside: {e.Message}");
            return null;
        }
    }
}
