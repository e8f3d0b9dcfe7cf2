using System.Runtime.InteropServices;
using static Lots.Toolkit.Raylib.Xlib;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Tells whether a window can be opened here. The window library crashes the process when no display
/// is reachable, so the host asks first and fails with a readable reason instead.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>How long a refused connection is retried: an X server refuses connections while it resets
    /// after its last client left, as a virtual one does between windows.</summary>
    private static readonly TimeSpan ResetGrace = TimeSpan.FromSeconds(2);

    /// <summary>True when a window can be opened; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        using var connection = Connect(out reason);
        return connection is not null;
    }

    /// <summary>
    /// A connection to the display, held while the window opens so the server cannot reset in between;
    /// null (with the reason) when there is no display.
    /// </summary>
    internal static IDisposable? Connect(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new X11Connection(0);
        // The bundled window library speaks X11 only (XWayland serves Wayland desktops).
        return ConnectX11(Environment.GetEnvironmentVariable("DISPLAY"), ResetGrace, out reason);
    }

    /// <summary>Connects to the named X display (as DISPLAY gives it), retrying refusals for <paramref name="grace"/>.</summary>
    internal static IDisposable? ConnectX11(string? name, TimeSpan grace, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(name))
        {
            reason = "no X display: DISPLAY is not set (run under xvfb-run for a virtual one)";
            return null;
        }
        try
        {
            // Xlib must be made thread-safe before its first use; the window library asks the same later.
            _ = XInitThreads();
            var deadline = DateTime.UtcNow + grace;
            while (true)
            {
                nint display = XOpenDisplay(name);
                if (display != 0) return new X11Connection(display);
                if (DateTime.UtcNow >= deadline) break;
                Thread.Sleep(50);
            }
            reason = $"cannot connect to the X display '{name}'";
            return null;
        }
        catch (DllNotFoundException)
        {
            reason = "libX11 is not installed";
            return null;
        }
    }

    private sealed class X11Connection : IDisposable
    {
        private nint _display;

        public X11Connection(nint display) => _display = display;

        public void Dispose()
        {
            if (_display != 0) _ = XCloseDisplay(_display);
            _display = 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();
}
