namespace Lots.Toolkit;

/// <summary>
/// Where an app keeps its files, each system's way, unless the --data-dir option names another folder: on Linux a
/// folder named by the app in $XDG_DATA_HOME, else in ~/.local/share; on Windows one in the user's roaming
/// application data (%APPDATA%); on macOS one in ~/Library/Application Support. Also how folders and files there
/// are made private to the user.
/// </summary>
public static class DataFolder
{
    public const UnixFileMode PrivateFolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode PrivateFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The folder given on the command line, or the app's default one when none is given.</summary>
    /// <param name="appFolderName">The name of the app's own folder in the user's data folder.</param>
    public static string Resolve(string? dataDir, string appFolderName) =>
        string.IsNullOrWhiteSpace(dataDir) ? Default(appFolderName, Environment.GetEnvironmentVariable) : Path.GetFullPath(dataDir);

    /// <summary>The app's default folder on this system, reading the environment through <paramref name="environment"/>.</summary>
    public static string Default(string appFolderName, Func<string, string?> environment) =>
        Default(appFolderName, environment, DeviceInfo.Platform);

    /// <summary>
    /// The app's default folder on <paramref name="platform"/>. The name is given as Linux writes it (lower case, as
    /// the XDG folders are named); Windows and macOS name an app's folder as the app is called, so there its first
    /// letter is a capital ("notes" is "Notes").
    /// </summary>
    public static string Default(string appFolderName, Func<string, string?> environment, DesktopPlatform platform)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appFolderName);
        var shown = char.ToUpperInvariant(appFolderName[0]) + appFolderName[1..];
        switch (platform)
        {
            case DesktopPlatform.Windows:
                // Windows always sets APPDATA; the known folder stands in should a parent process have removed it.
                var appData = environment("APPDATA");
                if (!IsWindowsAbsolute(appData)) appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
                return appData.TrimEnd('\\') + "\\" + shown;
            case DesktopPlatform.MacOS:
                return Path.Combine(Home(environment), "Library", "Application Support", shown);
            default:
                // A relative XDG_DATA_HOME is invalid by the base-directory rules and is ignored.
                var xdg = environment("XDG_DATA_HOME");
                if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, appFolderName);
                return Path.Combine(Home(environment), ".local", "share", appFolderName);
        }
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    // A drive letter and a separator, or a share (\\server\share): read the same on every system, for tests.
    private static bool IsWindowsAbsolute([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? path) =>
        path is { Length: >= 3 } && (char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/' || path.StartsWith(@"\\", StringComparison.Ordinal));

    /// <summary>
    /// Creates the folder and any missing parents readable by the user alone, and tightens an existing
    /// folder that holds nothing but the app's own files to the same mode: a copy or an earlier version may
    /// have left it open. A folder holding anything else (a --data-dir naming the home folder, say) and a
    /// shared folder with the sticky bit (/tmp and its kind) are left as they are, since closing them would
    /// lock others out of what is theirs; the files the app makes there are private all the same. A folder
    /// the user may not change (one of another owner) is only warned about, for the same reason.
    /// </summary>
    public static void EnsureFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        CreateMissing(path);
        var mode = File.GetUnixFileMode(path);
        if (mode == PrivateFolderMode || mode.HasFlag(UnixFileMode.StickyBit) || !HoldsOnlyAppFiles(path)) return;
        try
        {
            File.SetUnixFileMode(path, PrivateFolderMode); // mkdir applies the umask; the mode is meant exactly
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning($"the data folder {path} cannot be made private: {e.Message}");
        }
    }

    private static bool HoldsOnlyAppFiles(string path)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(path))
        {
            var name = Path.GetFileName(entry);
            if (!name.StartsWith(SqlitePreferenceStore.DefaultFileName, StringComparison.Ordinal) && name != AnalyticsService.FileName)
                return false;
        }
        return true;
    }

    // Directory.CreateDirectory gives its mode to the last folder only; missing parents (~/.local/share
    // on a new account) are made one by one so that each is private, as the base-directory rules ask.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void CreateMissing(string path)
    {
        var missing = new Stack<string>();
        for (var folder = Path.GetFullPath(path); !Directory.Exists(folder); folder = Path.GetDirectoryName(folder)!)
            missing.Push(folder);
        while (missing.TryPop(out var folder)) Directory.CreateDirectory(folder, PrivateFolderMode);
    }

    /// <summary>Creates the file empty when it is missing, and makes it readable and writable by the user alone.</summary>
    public static void EnsurePrivateFile(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = PrivateFileMode;
        using (new FileStream(path, options)) { }
        RestrictFile(path);
    }

    /// <summary>
    /// Makes an existing file readable and writable by the user alone; a missing file is left missing. A
    /// symbolic link is left as it is: the user put it there, and its target's mode is theirs.
    /// </summary>
    public static void RestrictFile(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path) || new FileInfo(path).LinkTarget is not null) return;
        File.SetUnixFileMode(path, PrivateFileMode);
    }
}
