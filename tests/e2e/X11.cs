using System.Runtime.InteropServices;

namespace Frostline.EndToEnd;

/// <summary>
/// What a window manager does to a window, done straight through Xlib (Xvfb runs none): the close
/// request of a title bar's close button (WM_DELETE_WINDOW) and taking the keyboard focus away.
/// </summary>
public static partial class X11
{
    const string Lib = "libX11.so.6";
    const int ClientMessage = 33;

    [StructLayout(LayoutKind.Sequential)]
    struct XClientMessageEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public nuint window;
        public nuint message_type;
        public int format;
        public nint l0, l1, l2, l3, l4;
    }

    // XEvent is a union of 24 longs; the client message is its first part.
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    struct XEvent
    {
        [FieldOffset(0)] public XClientMessageEvent xclient;
    }

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XOpenDisplay(string name);
    [LibraryImport(Lib)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)] private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);
    [LibraryImport(Lib)] private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ref XEvent e);
    [LibraryImport(Lib)] private static partial int XSetInputFocus(nint display, nuint window, int revertTo, nuint time);
    [LibraryImport(Lib)] private static partial int XFlush(nint display);
    [LibraryImport(Lib)] private static partial int XSync(nint display, int discard);

    static void With(string display, Action<nint> body)
    {
        var d = XOpenDisplay(display);
        if (d == 0) throw new InvalidOperationException($"cannot open X display {display}");
        try { body(d); XSync(d, 0); }
        finally { XCloseDisplay(d); }
    }

    /// <summary>Asks the window to close, as the close button of its title bar does.</summary>
    public static void RequestClose(string display, ulong window) => With(display, d =>
    {
        var e = new XEvent();
        e.xclient.type = ClientMessage;
        e.xclient.window = (nuint)window;
        e.xclient.message_type = XInternAtom(d, "WM_PROTOCOLS", 0);
        e.xclient.format = 32;
        e.xclient.l0 = (nint)XInternAtom(d, "WM_DELETE_WINDOW", 0);
        e.xclient.l1 = 0; // CurrentTime
        if (XSendEvent(d, (nuint)window, 0, 0, ref e) == 0) throw new InvalidOperationException("XSendEvent refused the close request");
        XFlush(d);
    });

    /// <summary>Gives the keyboard to nobody: the focused window loses it, as when another window is clicked.</summary>
    public static void DropFocus(string display) => With(display, d => XSetInputFocus(d, 0 /* None */, 0, 0));

    [LibraryImport("libc", SetLastError = true)] private static partial int kill(int pid, int signal);

    /// <summary>Sends a POSIX signal to a process.</summary>
    public static void Signal(int pid, int signal)
    {
        if (kill(pid, signal) != 0) throw new InvalidOperationException($"kill({pid}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
    }
}
