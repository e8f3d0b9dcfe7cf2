using Lots.App;
using Lots.Toolkit;
using Lots.Toolkit.Raylib;

namespace Lots;

/// <summary>Parses the options, opens the store, picks the host, boots the app.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var (options, error) = Options.Parse(args);
        if (error is not null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Options.Usage);
            return 2;
        }
        if (options.Words.Count > 0 && options.Words[0] == "help")
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }

        var dataDir = DataFolder.Resolve(options.DataDir);
        using var store = OpenStore(dataDir, out var storeError);
        if (store is null)
        {
            Console.Error.WriteLine(storeError);
            return 1;
        }

        if (options.Words.Count > 0)
        {
            if (options.Words[0] != "prefs")
            {
                Console.Error.WriteLine($"unknown command {options.Words[0]}");
                Console.Error.WriteLine(Options.Usage);
                return 2;
            }
            return PrefsCommand.Run(options.Words, store, Console.Out, Console.Error);
        }

        return RunApp(options, dataDir, store);
    }

    private static SqlitePreferenceStore? OpenStore(string dataDir, out string? error)
    {
        error = null;
        try
        {
            return SqlitePreferenceStore.OpenFolder(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            error = $"cannot open the preferences in {dataDir}: {e.Message}";
            return null;
        }
    }

    private static int RunApp(Options options, string dataDir, IPreferenceStore store)
    {
        Preferences.Store = store;
        if (options.Lang is not null && DeviceInfo.TryParseLanguageOption(options.Lang, out var language))
            DeviceInfo.LanguageOverride = language;
        if (options.Seed is int seed) RandomSource.Seed(seed);
        AnalyticsService.Settings = new AnalyticsSettings { DataFolder = dataDir };
        AdsSettings.Fill = options.AdsFill;

        if (!options.Headless && !DisplayProbe.CanOpenWindow(out var why))
        {
            Console.Error.WriteLine($"cannot open the window: {why}; --headless runs without one");
            return 1;
        }
        IHost host = options.Headless
            ? new HeadlessHost(options.WindowWidth, options.WindowHeight)
            : new DesktopHost("Lots", options.WindowWidth, options.WindowHeight, fitToMonitor: !options.WindowGiven);
        try
        {
            AppStartup.Register();
            AppStartup.Boot(host.Engine);

            ScriptRunner? script = null;
            if (options.Script is not null)
            {
                if (!File.Exists(options.Script))
                {
                    Console.Error.WriteLine($"no script at {options.Script}");
                    return 2;
                }
                script = ScriptRunner.FromFile(host, options.Script);
            }
            if (options.Screenshot is not null) ScreenshotOnce(host, options.Screenshot);
            if (options.Headless && script is null && options.Screenshot is null)
            {
                Console.Error.WriteLine("--headless runs a --script or takes a --screenshot; nothing to do");
                return 2;
            }
            if (host is HeadlessHost headless) headless.MaxRunSeconds = 3600;
            return host.Run();
        }
        finally
        {
            (host as IDisposable)?.Dispose();
            store.Flush();
        }
    }

    /// <summary>Writes the window once the first screen has settled, then ends the run.</summary>
    private static void ScreenshotOnce(IHost host, string path)
    {
        const double settleSeconds = 1.5;
        host.AfterFrame += engine =>
        {
            if (engine.Clock.Time < settleSeconds) return;
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool saved = host.SaveScreenshot(path);
            if (!saved) Console.Error.WriteLine("this host draws nothing; no screenshot written");
            host.RequestQuit(saved ? 0 : 1);
        };
    }
}
