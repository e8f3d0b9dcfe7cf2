using System.ComponentModel;
using System.Diagnostics;

namespace Lots.Toolkit;

/// <summary>Opening web links with the desktop's opener, and escaping text for a link's query.</summary>
public static partial class DeviceInfo
{
    /// <summary>The desktop's URL opener.</summary>
    public const string Opener = "xdg-open";

    [ThreadStatic] private static Func<ProcessStartInfo, bool>? _startProcess;

    /// <summary>
    /// Starts a process and says whether it started. Tests replace it, for the thread their engine runs on, so
    /// nothing is opened; the default starts the process directly, without a shell.
    /// </summary>
    public static Func<ProcessStartInfo, bool> StartProcess
    {
        get => _startProcess ?? StartDirectly;
        set => _startProcess = value;
    }

    /// <summary>
    /// Hands an absolute http or https URL to the desktop's opener as its one argument; anything
    /// else is refused. True when the opener was started.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        // The parsed form is escaped: no spaces or control characters reach the opener.
        start.ArgumentList.Add(uri.AbsoluteUri);
        return StartProcess(start);
    }

    /// <summary>Percent-encodes the UTF-8 of a text for a URL query component; RFC 3986 unreserved characters stay.</summary>
    public static string EscapeUrl(string? text) => Uri.EscapeDataString(text ?? "");

    private static bool StartDirectly(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Win32Exception)
        {
            return false; // no opener installed
        }
    }
}
