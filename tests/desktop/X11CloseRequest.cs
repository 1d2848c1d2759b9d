using System.Runtime.InteropServices;
using Frostline.Tests.Logging;
using Frostline.Tests.admodule;
using Frostline.Tests.content.Intro;
using Frostline.Tests.content.Objects;
using Frostline.Tests.content.Replay;
using Frostline.Tests.content.Runner;
using Frostline.Tests.content.Screens;
using Frostline.Tests.content.Shop;
using Frostline.Tests.content.Sight;
using Frostline.Tests.content.Texts;
using Frostline.Tests.content.Track;
using Frostline.Tests.content;
using Frostline.Tests.engine;
using Frostline.Tests.game.objects;
using Frostline.Tests.game.progress;
using Frostline.Tests.game.runner;
using Frostline.Tests.game.screens;
using Frostline.Tests.game.track;
using Frostline.Tests.native;
using Frostline.Tests.sdk;
using Frostline.Tests;

namespace Frostline.Tests.desktop;

/// <summary>
/// Asks a window to close as a window manager's close button does: a WM_DELETE_WINDOW message sent
/// to every top-level window of a display with the given title (a bare Xvfb has no manager of its own).
/// </summary>
static class X11CloseRequest
{
    [StructLayout(LayoutKind.Sequential)]
    struct ClientMessage
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0, Data1, Data2, Data3, Data4;
    }

    // XEvent is a union of 24 longs.
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    struct XEvent
    {
        [FieldOffset(0)] public ClientMessage Client;
    }

    const string X11 = "libX11.so.6";
    [DllImport(X11)] static extern nint XOpenDisplay(string name);
    [DllImport(X11)] static extern int XCloseDisplay(nint display);
    [DllImport(X11)] static extern nuint XDefaultRootWindow(nint display);
    [DllImport(X11)] static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);
    [DllImport(X11)] static extern int XFetchName(nint display, nuint window, out nint name);
    [DllImport(X11)] static extern int XFree(nint data);
    [DllImport(X11)] static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);
    [DllImport(X11)] static extern int XSendEvent(nint display, nuint window, bool propagate, nint mask, ref XEvent e);
    [DllImport(X11)] static extern int XFlush(nint display);

    // The X library reads the display's key file from the native environment, which Environment does not change.
    [DllImport("libc", EntryPoint = "setenv")] static extern int SetNativeEnvironment(string name, string value, int overwrite);

    /// <summary>How many windows titled <paramref name="title"/> were asked to close.</summary>
    /// <param name="authority">The display's key file (xvfb-run makes one per display), or null.</param>
    public static int Send(string display, string? authority, string title)
    {
        if (authority != null) SetNativeEnvironment("XAUTHORITY", authority, 1);
        nint d = XOpenDisplay(display);
        if (d == 0) return 0;
        try
        {
            var protocols = XInternAtom(d, "WM_PROTOCOLS", false);
            var delete = XInternAtom(d, "WM_DELETE_WINDOW", false);
            XQueryTree(d, XDefaultRootWindow(d), out _, out _, out nint children, out uint count);
            int sent = 0;
            for (int i = 0; i < count; i++)
            {
                var w = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(d, w, out nint name) == 0 || name == 0) continue;
                bool match = Marshal.PtrToStringUTF8(name) == title;
                XFree(name);
                if (!match) continue;
                var e = new XEvent { Client = new ClientMessage { Type = 33, Window = w, MessageType = protocols, Format = 32, Data0 = (nint)delete } };
                XSendEvent(d, w, false, 0, ref e);
                sent++;
            }
            if (children != 0) XFree(children);
            XFlush(d);
            return sent;
        }
        finally { XCloseDisplay(d); }
    }
}
