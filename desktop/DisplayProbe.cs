using System.Runtime.InteropServices;
using Frostline.Desktop.AdInspector;
using Frostline.Desktop.Ui;

namespace Frostline.Desktop;

/// <summary>
/// Checks that a window can be opened before the window library tries: without a display it
/// crashes the process instead of failing.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Why no window can be opened here, or null when a display answers (or the system needs no check).</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), CanOpenX11);

    internal static string? Problem(string? display, string? wayland, Func<string, bool?> canOpenX11)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(wayland)
                ? "No display: DISPLAY is not set. Start Frostline from a desktop session, or headless under xvfb-run."
                : "No X display: DISPLAY is not set (Wayland needs XWayland for Frostline). Start it from a desktop session, or headless under xvfb-run.";
        return canOpenX11(display) switch
        {
            true => null,
            false => $"No display: the X display '{Printable(display)}' does not answer. Check DISPLAY, or run headless under xvfb-run.",
            null => "No display: the X11 client library (libX11) is missing. Install it (Debian: libx11-6) or run headless under xvfb-run.",
        };
    }

    /// <summary>True when the X server answers, false when it does not, null when libX11 is missing.</summary>
    static bool? CanOpenX11(string display)
    {
        try
        {
            var d = XOpenDisplay(display);
            if (d == IntPtr.Zero) return false;
            _ = XCloseDisplay(d);
            return true;
        }
        catch (DllNotFoundException) { return null; }
        catch (EntryPointNotFoundException) { return null; }
    }

    static string Printable(string s) => new(s.Select(c => char.IsControl(c) ? '?' : c).Take(100).ToArray());

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
