using System.ComponentModel;
using System.Diagnostics;

namespace Lots.Toolkit;

/// <summary>Opening web links with the desktop's opener, and escaping text for a link's query.</summary>
public static partial class DeviceInfo
{
    /// <summary>The desktop's URL opener: xdg-open, or open on macOS; none on Windows, whose shell opens a link itself.</summary>
    public static string Opener => OpenerOn(Platform);

    /// <summary>The URL opener program of <paramref name="platform"/> (empty for Windows).</summary>
    public static string OpenerOn(DesktopPlatform platform) => platform switch
    {
        DesktopPlatform.MacOS => "open",
        DesktopPlatform.Windows => "",
        _ => "xdg-open",
    };

    [ThreadStatic] private static Func<ProcessStartInfo, bool>? _startProcess;

    /// <summary>
    /// Starts a process and says whether it started. Tests replace it, for the thread their engine runs on, so
    /// nothing is opened; the default starts the process directly.
    /// </summary>
    public static Func<ProcessStartInfo, bool> StartProcess
    {
        get => _startProcess ?? StartDirectly;
        set => _startProcess = value;
    }

    /// <summary>
    /// Hands an absolute http or https URL to the desktop's opener; anything else is refused. True when the
    /// opener was started.
    /// </summary>
    public static bool OpenUrl(string? url) => OpenUrl(url, Platform);

    /// <summary>As <see cref="OpenUrl(string?)"/>, the way <paramref name="platform"/> opens links.</summary>
    public static bool OpenUrl(string? url, DesktopPlatform platform)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        return StartProcess(OpenerStart(uri, platform));
    }

    // The parsed form is escaped: no spaces or control characters reach the opener. Elsewhere the link is the
    // opener's one argument, with no shell between; Windows' shell is given the link itself as the thing to
    // open (its default handler for https), so no command line is made from it.
    private static ProcessStartInfo OpenerStart(Uri uri, DesktopPlatform platform)
    {
        if (platform == DesktopPlatform.Windows) return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        var start = new ProcessStartInfo(OpenerOn(platform)) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    /// <summary>Percent-encodes the UTF-8 of a text for a URL query component; RFC 3986 unreserved characters stay.</summary>
    public static string EscapeUrl(string? text) => Uri.EscapeDataString(text ?? "");

    private static bool StartDirectly(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            // The shell may hand a link to a browser already running and start no process of its own.
            return process is not null || start.UseShellExecute;
        }
        catch (Win32Exception)
        {
            return false; // no opener installed
        }
    }
}
