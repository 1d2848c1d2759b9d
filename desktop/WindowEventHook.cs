using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
using Raylib_cs;

namespace Frostline.Desktop;

/// <summary>
/// raylib reads keys and mouse buttons as states at each poll, so a press and release that arrive
/// in one poll (a click without a hold, a fast tap) leave no trace. Its window library reports every
/// change to callbacks, but raylib's library keeps that library's functions to itself (they are not
/// exported). They are found by name in the library file's symbol table, and ours go in front of
/// raylib's own callbacks, which still get every event, so raylib's state stays as it was.
/// </summary>
public static unsafe class WindowEventHook
{
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_raylibMouse;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> s_raylibKey;
    static InputQueue? s_queue;
    static readonly Key?[] s_keys = new Key?[512];
    static int s_failed;

    /// <summary>Whether every change reaches the queue (otherwise the caller has to poll states).</summary>
    public static bool Installed => s_queue != null;

    /// <summary>Hooks the open window's key and mouse button callbacks; false (and nothing changed) where that cannot be done.</summary>
    public static bool TryInstall(InputQueue queue, IReadOnlyList<(Key Key, KeyboardKey Raylib)> keys)
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            var path = LoadedLibraryPath("libraylib.so");
            if (path == null) return false;
            var symbols = ElfSymbols.Read(path, ["glfwSetMouseButtonCallback", "glfwSetKeyCallback", "PollInputEvents", "GetWindowHandle"]);
            if (symbols.Count < 4) return false;
            var library = NativeLibrary.Load(path);
            // Where the library was loaded: an exported function's address less its place in the file; a second one checks it.
            nint start = NativeLibrary.GetExport(library, "PollInputEvents") - (nint)symbols["PollInputEvents"];
            if (NativeLibrary.GetExport(library, "GetWindowHandle") != start + (nint)symbols["GetWindowHandle"]) return false;
            var window = (nint)Raylib.GetWindowHandle();
            if (window == 0) return false;

            foreach (var (key, rk) in keys) if ((uint)rk < (uint)s_keys.Length) s_keys[(int)rk] = key;
            s_keys[(int)KeyboardKey.KpEnter] = Key.Enter;
            var setMouse = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(start + (nint)symbols["glfwSetMouseButtonCallback"]);
            var setKey = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)(start + (nint)symbols["glfwSetKeyCallback"]);
            s_queue = queue;
            s_raylibMouse = setMouse(window, &OnMouseButton);
            s_raylibKey = setKey(window, &OnKey);
            if (s_raylibMouse == null || s_raylibKey == null)
            {
                // Not raylib's window as expected: put back what was there and poll instead.
                setMouse(window, s_raylibMouse);
                setKey(window, s_raylibKey);
                s_queue = null;
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or FormatException or ArgumentException)
        {
            Log.Info($"Window events are read by polling ({e.Message}).");
            s_queue = null;
            return false;
        }
    }

    /// <summary>Stops queueing (the window is about to close; raylib's callbacks stay in front of ours).</summary>
    public static void Uninstall() => s_queue = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        s_raylibMouse(window, button, action, mods);
        try
        {
            // 0: the left button; actions 1 press, 0 release.
            if (button != 0 || action > 1 || s_queue is not { } queue) return;
            var at = Raylib.GetMousePosition();
            queue.PointerChanged(new Vector2(at.X, Raylib.GetScreenHeight() - at.Y), action == 1);
        }
        catch (Exception e) { Failed(e); }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        s_raylibKey(window, key, scancode, action, mods);
        try
        {
            // Held keys repeat (action 2): one press is what counts.
            if (action > 1 || (uint)key >= (uint)s_keys.Length || s_keys[key] is not { } k || s_queue is not { } queue) return;
            queue.KeyChanged(k, action == 1);
        }
        catch (Exception e) { Failed(e); }
    }

    // Never let an exception cross into the window library; say so once.
    static void Failed(Exception e)
    {
        if (Interlocked.Exchange(ref s_failed, 1) == 0) Log.Error($"Reading a window event failed: {e}");
    }

    static string? LoadedLibraryPath(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith("/" + name, StringComparison.Ordinal)) return line[slash..];
        }
        return null;
    }
}
