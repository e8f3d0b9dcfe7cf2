using System.Runtime.InteropServices;
using static Lots.Toolkit.Raylib.Xlib;

namespace Lots.Toolkit.Raylib.Tests;

/// <summary>
/// Asks a window to close as a window manager does when its close button is pressed: a WM_PROTOCOLS client
/// message holding WM_DELETE_WINDOW, sent from a connection of its own to the window found by its name.
/// </summary>
internal static partial class WindowManagerClose
{
    private const int ClientMessage = 33;

    public static void Send(string windowName)
    {
        nint display = XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY")!);
        Assert.NotEqual(0, display);
        try
        {
            nint window = Find(display, XDefaultRootWindow(display), windowName, depth: 3);
            Assert.NotEqual(0, window);
            var message = new XClientMessageEvent
            {
                type = ClientMessage,
                window = window,
                message_type = XInternAtom(display, "WM_PROTOCOLS", false),
                format = 32,
                l0 = XInternAtom(display, "WM_DELETE_WINDOW", false),
            };
            // No event mask: the event goes to the client that made the window.
            Assert.NotEqual(0, XSendEvent(display, window, false, 0, ref message));
            _ = XFlush(display);
        }
        finally { _ = XCloseDisplay(display); }
    }

    // A window manager may have put the window under a frame of its own, so a few levels are searched.
    private static nint Find(nint display, nint parent, string name, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out nint children, out uint count) == 0 || children == 0) return 0;
        try
        {
            for (int i = 0; i < count; i++)
            {
                nint child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, child, out nint text) != 0 && text != 0)
                {
                    bool match = Marshal.PtrToStringUTF8(text) == name;
                    _ = XFree(text);
                    if (match) return child;
                }
                if (depth > 1 && Find(display, child, name, depth - 1) is var found and not 0) return found;
            }
            return 0;
        }
        finally { _ = XFree(children); }
    }

    // XClientMessageEvent as laid out on a 64-bit system, padded to the size of the XEvent union it is sent as.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct XClientMessageEvent
    {
        public int type;
        public nint serial;
        public int send_event;
        public nint display;
        public nint window;
        public nint message_type;
        public int format;
        public nint l0, l1, l2, l3, l4;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(nint display, nint window, out nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nint window, [MarshalAs(UnmanagedType.Bool)] bool propagate, nint eventMask, ref XClientMessageEvent sent);
}
