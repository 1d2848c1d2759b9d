#!/usr/bin/env python3
"""Asks X11 windows to close the way a window manager's close button does: a WM_DELETE_WINDOW message.

usage: tools/wmclose.py WINDOW_ID...   (ids as `xdotool search --name Frostline` prints them)
Works on a bare Xvfb display with no window manager; needs only libX11.
"""
import ctypes
import ctypes.util
import sys


class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                ("format", ctypes.c_int), ("data", ctypes.c_long * 5)]


class Event(ctypes.Union):
    # XEvent is a union padded to 24 longs.
    _fields_ = [("client", ClientMessage), ("pad", ctypes.c_long * 24)]


def main(ids):
    if not ids:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    x = ctypes.CDLL(ctypes.util.find_library("X11") or "libX11.so.6")
    x.XOpenDisplay.restype = ctypes.c_void_p
    x.XOpenDisplay.argtypes = [ctypes.c_char_p]
    x.XInternAtom.restype = ctypes.c_ulong
    x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
    x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.POINTER(Event)]
    x.XFlush.argtypes = [ctypes.c_void_p]
    x.XCloseDisplay.argtypes = [ctypes.c_void_p]
    display = x.XOpenDisplay(None)
    if not display:
        print("wmclose: cannot open the display", file=sys.stderr)
        return 1
    protocols = x.XInternAtom(display, b"WM_PROTOCOLS", 0)
    delete = x.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
    for text in ids:
        e = Event()
        e.client.type = 33  # ClientMessage
        e.client.window = int(text, 0)
        e.client.message_type = protocols
        e.client.format = 32
        e.client.data[0] = delete
        e.client.data[1] = 0  # CurrentTime
        x.XSendEvent(display, e.client.window, 0, 0, ctypes.byref(e))
    x.XFlush(display)
    x.XCloseDisplay(display)
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
