using System.Runtime.InteropServices;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Core;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Platform;

/// <summary>
/// What kind of thing a path names. Opening a named pipe blocks until someone writes to it, and a
/// device may never end, so files that anyone can drop into the data folder are looked at before
/// they are opened. .NET shows every such path as an ordinary file; the system is asked directly.
/// </summary>
public static class FileKind
{
    /// <summary>
    /// Null when the path is missing or a regular file (symbolic links followed); otherwise what it
    /// is, in words for a message ("a named pipe", "a folder").
    /// </summary>
    public static string? NotARegularFile(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        if (!OperatingSystem.IsLinux()) return null;
        var mode = Mode(path);
        if (mode == null) return null;
        return (mode.Value & TypeMask) switch
        {
            Regular => null,
            Folder => "a folder",
            Fifo => "a named pipe",
            CharDevice => "a character device",
            BlockDevice => "a block device",
            Socket => "a socket",
            _ => "not a regular file",
        };
    }

    const int TypeMask = 0xF000, Fifo = 0x1000, CharDevice = 0x2000, Folder = 0x4000, BlockDevice = 0x6000, Regular = 0x8000, Socket = 0xC000;

    // statx's record is the same on every Linux architecture, unlike stat's: the mode is a 16-bit field at byte 28.
    const int AtFdCwd = -100, StatxType = 0x1, ModeOffset = 28, StatxSize = 256;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int dirFd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    static bool s_unavailable;

    /// <summary>The path's mode bits, or null when it is missing or the system cannot say.</summary>
    static int? Mode(string path)
    {
        if (s_unavailable) return null;
        try
        {
            var buffer = new byte[StatxSize];
            if (Statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return null;
            return BitConverter.ToUInt16(buffer, ModeOffset);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // An old C library: files are then opened as before, unchecked.
            s_unavailable = true;
            return null;
        }
    }
}
