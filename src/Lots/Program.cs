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

        var dataDir = DataFolder.Resolve(options.DataDir, AppIdentity.DataFolderName);
        if (options.Words.Count > 0)
        {
            if (options.Words[0] is "export" or "import") return Transfer(options, dataDir);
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
        // A store that cannot be used as found still gives a run (in memory, or afresh beside the moved file),
        // whose title says what happened: a message in a window, not a line on a terminal nobody reads.
        var settings = EngineSettingsOf(options, dataDir);
        var titleShown = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var opening = StartBeside(options, settings, dataDir, titleShown.Task);
        var (host, exit) = OpenHost(options, settings);
        var store = opening.Result;
        if (store.Problem != StoreProblem.None) Console.Error.WriteLine(Describe(store));
        try
        {
            if (host is null) return exit;
            settings.Store = store.Store;
            // The window comes back where it was, unless --window names its size.
            if (host is DesktopHost desktop && !options.WindowGiven && WindowMemory(desktop).Read() is { } placement) desktop.Place(placement);
            AppRehearsal.TitleShown(host, titleShown);
            return RunApp(options, store, host);
        }
        finally
        {
            (store.Store as IDisposable)?.Dispose();
        }
    }

    /// <summary>
    /// Sets going, on other threads, what is done beside the window as it opens: the store's opening, the start-up
    /// work prepared, and, while a window opens, the boot to the title rehearsed (AppRehearsal). A thread of its
    /// own sets them going: the thread pool takes milliseconds to start, which the main thread spends on the window.
    /// </summary>
    private static Task<StoreOpening> StartBeside(Options options, EngineSettings settings, string dataDir, Task titleShown)
    {
        var opening = new TaskCompletionSource<StoreOpening>(TaskCreationOptions.RunContinuationsAsynchronously);
        bool rehearse = !options.Headless && AppRehearsal.Worthwhile;
        new Thread(() =>
        {
            _ = Task.Run(AppStartup.Prepare);
            if (rehearse) _ = AppRehearsal.Start(settings.Language, options.WindowWidth, options.WindowHeight, titleShown);
            try
            {
                opening.SetResult(StoreOpening.Open(dataDir));
            }
            catch (Exception e)
            {
                opening.SetException(e);
            }
        }) { IsBackground = true, Name = "Start-up" }.Start();
        return opening.Task;
    }

    // Templates in and out from a shell, on the store of the data folder.
    private static int Transfer(Options options, string dataDir)
    {
        var words = options.Words;
        bool export = words[0] == "export";
        if (export ? words.Count > 2 : words.Count != 2 || options.Template is not null)
        {
            Console.Error.WriteLine(Options.Usage);
            return 2;
        }
        var (store, error) = OpenStore(dataDir);
        if (store is null) return StoreFailed(error);
        using (store)
        {
            return export
                ? TemplateCommands.Export(store, words.Count == 2 ? words[1] : null, options.Template, new UserFolders(), Console.Out, Console.Error)
                : TemplateCommands.Import(store, words[1], Console.Out, Console.Error);
        }
    }

    private static string Describe(StoreOpening opening) => opening.Problem switch
    {
        StoreProblem.MovedAside when opening.Persistent => $"the preferences in {opening.Folder} could not be used ({opening.Detail}); they were moved to {opening.MovedTo} and a fresh store begun",
        _ => $"the preferences in {opening.Folder} cannot be saved ({opening.Problem}: {opening.Detail}); this run keeps them in memory",
    };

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

    /// <summary>What the engine is given from the options; the store follows once it is open.</summary>
    private static EngineSettings EngineSettingsOf(Options options, string dataDir) => new()
    {
        Language = options.Lang is not null && DeviceInfo.TryParseLanguageOption(options.Lang, out var language) ? language : null,
        Random = options.Seed is int seed ? RandomGenerator.Seeded(seed) : RandomGenerator.Strong(),
        Analytics = new AnalyticsSettings { DataFolder = dataDir },
        AdsFill = options.AdsFill,
    };

    /// <summary>The window (or the headless host); none, with the exit code, when no window can open here.</summary>
    private static (IHost? Host, int Exit) OpenHost(Options options, EngineSettings settings)
    {
        if (options.Headless) return (new HeadlessHost(options.WindowWidth, options.WindowHeight, settings: settings), 0);
        // The host checks the display itself, holding its connection while the window opens: a check of our
        // own before it would close its connection and let a virtual server reset in between.
        try
        {
            var desktop = new DesktopHost(AppIdentity.Name, options.WindowWidth, options.WindowHeight, fitToMonitor: !options.WindowGiven, settings: settings);
            desktop.SetIcon(AppIdentity.Icon());
            return (desktop, 0);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"{e.Message} --headless runs without one.");
            return (null, 1);
        }
    }

    private static int RunApp(Options options, StoreOpening store, IHost host)
    {
        try
        {
            AppStartup.Register();
            AppStartup.Boot(host.Engine, store);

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
            int code = host.Run();
            if (host is DesktopHost desktop && WindowMemory(desktop).Store(desktop.Placement) is var kept and not StoreWriteResult.Saved)
                Console.Error.WriteLine($"where the window stood could not be kept ({kept})");
            return code;
        }
        finally
        {
            (host as IDisposable)?.Dispose();
            // Every write was committed as it was made; the checkpoint only tidies the log, and may fail harmlessly.
            if (host.Engine.Store.Flush() is var flushed and not StoreWriteResult.Saved)
                Console.Error.WriteLine($"the preferences' log could not be folded into the store ({flushed}); it is kept beside it");
        }
    }

    private static AppSaveWindow WindowMemory(DesktopHost desktop) => new() { Context = App.AppContext.Of(desktop.Engine) };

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
