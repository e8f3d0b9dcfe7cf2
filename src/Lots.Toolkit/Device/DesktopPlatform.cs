namespace Lots.Toolkit;

/// <summary>The desktop systems whose conventions the toolkit follows: where data goes, how links open, the language.</summary>
public enum DesktopPlatform
{
    /// <summary>Linux and the other freedesktop systems (the XDG rules, xdg-open).</summary>
    Linux,
    Windows,
    MacOS,
}

public static partial class DeviceInfo
{
    /// <summary>The desktop system this process runs on.</summary>
    public static DesktopPlatform Platform =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS : DesktopPlatform.Linux;
}
