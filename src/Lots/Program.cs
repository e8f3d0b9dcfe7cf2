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
        if (options.Words.Count > 0)
        {
            if (options.Words[0] != "prefs")
            {
                Console.Error.WriteLine($"unknown command {options.Words[0]}");
                Console.Error.WriteLine(Options.Usage);
                return 2;
            }
            var (prefsStore, prefsError) = OpenStore(dataDir);
            if (prefsStore is null) return StoreFailed(prefsError);
            using (prefsStore) return PrefsCommand.Run(options.Words, prefsStore, Console.OpenStandardInput(), Console.Out, Console.Error);
        }

        // Opening the window takes longest and must happen on this thread; the store is opened, and what
        // the first screens read is made ready, on other threads meanwhile.
        var opening = Task.Run(() => OpenStore(dataDir));
        _ = Task.Run(AppStartup.Prepare);
        var (host, exit) = OpenHost(options);
        var (store, storeError) = opening.Result;
        if (store is null)
        {
            (host as IDisposable)?.Dispose();
            return StoreFailed(storeError);
        }
        if (host is null)
        {
            store.Dispose();
            return exit;
        }
        using (store) return RunApp(options, dataDir, store, host);
    }

    private static (SqlitePreferenceStore? Store, string? Error) OpenStore(string dataDir)
    {
        try
        {
            return (SqlitePreferenceStore.OpenFolder(dataDir), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            return (null, $"cannot open the preferences in {dataDir}: {e.Message}");
        }
    }

    private static int StoreFailed(string? error)
    {
        Console.Error.WriteLine(error);
        return 1;
    }

    /// <summary>The window (or the headless host); none, with the exit code, when no window can open here.</summary>
    private static (IHost? Host, int Exit) OpenHost(Options options)
    {
        if (options.Headless) return (new HeadlessHost(options.WindowWidth, options.WindowHeight), 0);
        // The host checks the display itself, holding its connection while the window opens: a check of our
        // own before it would close its connection and let a virtual server reset in between.
        try
        {
            return (new DesktopHost("Lots", options.WindowWidth, options.WindowHeight, fitToMonitor: !options.WindowGiven), 0);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"{e.Message} --headless runs without one.");
            return (null, 1);
        }
    }

    private static int RunApp(Options options, string dataDir, IPreferenceStore store, IHost host)
    {
        Preferences.Store = store;
        if (options.Lang is not null && DeviceInfo.TryParseLanguageOption(options.Lang, out var language))
            DeviceInfo.LanguageOverride = language;
        if (options.Seed is int seed) RandomSource.Seed(seed);
        AnalyticsService.Settings = new AnalyticsSettings { DataFolder = dataDir };
        AdsSettings.Fill = options.AdsFill;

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
