using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Lots.Toolkit;

/// <summary>
/// The languages the user put in order in macOS's settings ("ja-JP", "en-GB" ...), read from CoreFoundation.
/// An app started from the Finder has no LANG, so neither the UI culture nor the locale variables say them.
/// </summary>
[SupportedOSPlatform("macos")]
internal static class MacPreferredLanguages
{
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8 = 0x08000100; // kCFStringEncodingUTF8

    /// <summary>The user's languages, most preferred first; none when CoreFoundation gives none.</summary>
    public static IReadOnlyList<string> Read()
    {
        var languages = new List<string>();
        var array = CFLocaleCopyPreferredLanguages();
        if (array == IntPtr.Zero) return languages;
        try
        {
            var buffer = new byte[256];
            for (nint i = 0, n = CFArrayGetCount(array); i < n; i++)
            {
                if (CFStringGetCString(CFArrayGetValueAtIndex(array, i), buffer, buffer.Length, Utf8))
                    languages.Add(System.Text.Encoding.UTF8.GetString(buffer, 0, Array.IndexOf(buffer, (byte)0)));
            }
        }
        finally { CFRelease(array); }
        return languages;
    }

    [DllImport(CoreFoundation)] private static extern IntPtr CFLocaleCopyPreferredLanguages();
    [DllImport(CoreFoundation)] private static extern nint CFArrayGetCount(IntPtr array);
    [DllImport(CoreFoundation)] private static extern IntPtr CFArrayGetValueAtIndex(IntPtr array, nint index);
    [DllImport(CoreFoundation)] [return: MarshalAs(UnmanagedType.U1)]
    private static extern bool CFStringGetCString(IntPtr text, byte[] buffer, nint size, uint encoding);
    [DllImport(CoreFoundation)] private static extern void CFRelease(IntPtr value);
}
