using System.Runtime.InteropServices;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Tells whether a window can be opened here. The window library crashes the process when no display
/// is reachable, so the host asks first and fails with a readable reason instead.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>True when a window can be opened; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;

        // The bundled window library speaks X11 only (XWayland serves Wayland desktops).
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "no X display: DISPLAY is not set (run under xvfb-run for a virtual one)";
            return false;
        }
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
            {
                reason = $"cannot connect to the X display '{Environment.GetEnvironmentVariable("DISPLAY")}'";
                return false;
            }
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            reason = "libX11 is not installed";
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
