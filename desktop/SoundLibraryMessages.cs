using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>
/// Keeps the sound libraries' own chatter off the player's console while the device opens. Without a sound
/// card ALSA prints some thirty-five lines of its configuration search to the terminal, and raylib a line of
/// its own, before the game says in one line that it runs silent. ALSA's messages go to a handler that drops
/// them (libasound is loaded only if the machine has it, and the one raylib's audio loads is the same
/// library, so the handler holds for it); raylib's are held back to errors while the device opens.
/// FROSTLINE_RAYLIB_LOG=1 leaves both as they are, for finding out why a device does not open.
/// </summary>
public static unsafe class SoundLibraryMessages
{
    static int s_installed;

    static bool ShowLibraryMessages => Environment.GetEnvironmentVariable("FROSTLINE_RAYLIB_LOG") == "1";

    /// <summary>Quiet until disposed: wrap the opening of the sound device in it.</summary>
    public static Scope Quiet()
    {
        if (ShowLibraryMessages) return new Scope(false);
        SilenceAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        return new Scope(true);
    }

    /// <summary>Installs the dropping handler once; false where there is no ALSA (not Linux, no libasound).</summary>
    public static bool SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (Volatile.Read(ref s_installed) == 1) return true;
        // Kept loaded for the life of the process: the handler lives in it.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return false;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return false;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        if (set(&Drop) != 0) return false;
        Volatile.Write(ref s_installed, 1);
        return true;
    }

    // ALSA's handler takes a printf format and its arguments after these; a function that reads none of the
    // variable arguments can be called as one that takes them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(nint file, int line, nint function, int error, nint format) { }

    public readonly struct Scope(bool restore) : IDisposable
    {
        // The level the host keeps raylib at (warnings and errors).
        public void Dispose()
        {
            if (restore) Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }
}
