namespace Lots.Toolkit;

/// <summary>
/// The analytics service the app reports to. It stands in for a mobile analytics SDK and sends
/// nothing anywhere: events are kept in memory and, when a data folder is set, appended to
/// analytics.jsonl there, one JSON object per line.
/// </summary>
public sealed class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly object _gate = new();
    private readonly List<AnalyticsEvent> _events = new();
    private readonly string? _folder;
    private bool _writeFailed;

    /// <summary>
    /// The default app instance of <paramref name="engine"/>, made from its <see cref="EngineSettings.Analytics"/>
    /// on first use. Safe on any thread (the dependency check's continuation asks from a worker).
    /// </summary>
    /// <exception cref="AnalyticsSetupException">The settings make set-up fail.</exception>
    public static AnalyticsService DefaultFor(Engine engine) => engine.Service<DefaultSlot>().Get(engine.Settings.Analytics);

    /// <summary>
    /// Checks, on a worker thread, that the service of <paramref name="engine"/> can work, making its data
    /// folder when missing.
    /// </summary>
    /// <exception cref="AnalyticsSetupException">The settings make set-up fail (thrown at once, not through the task).</exception>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync(Engine engine)
    {
        var settings = engine.Settings.Analytics;
        ThrowIfSetupFails(settings);
        return Task.Run(() => Check(settings));
    }

    /// <exception cref="AnalyticsSetupException">The settings make set-up fail.</exception>
    public AnalyticsService(AnalyticsSettings settings)
    {
        ThrowIfSetupFails(settings);
        _folder = settings.DataFolder;
    }

    /// <summary>The file events are appended to; null keeps them in memory only.</summary>
    public string? FilePath => _folder is null ? null : Path.Combine(_folder, FileName);

    /// <summary>Every event logged so far, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            lock (_gate) return _events.ToArray();
        }
    }

    public void LogEvent(string name, string parameterName, string value) => Record(new AnalyticsEvent(name, parameterName, value, null));

    public void LogEvent(string name, string parameterName, int value) => Record(new AnalyticsEvent(name, parameterName, null, value));

    private void Record(AnalyticsEvent logged)
    {
        lock (_gate)
        {
            _events.Add(logged);
            if (_folder is not null) Append(_folder, logged.ToJsonLine(DateTimeOffset.UtcNow));
        }
    }

    private void Append(string folder, string line)
    {
        try
        {
            DataFolder.EnsureFolder(folder);
            var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = DataFolder.PrivateFileMode;
            using var stream = new FileStream(Path.Combine(folder, FileName), options);
            using var writer = new StreamWriter(stream);
            writer.Write(line);
            writer.Write('\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics never stops the app: the event stays in memory, and the failure is told once.
            if (_writeFailed) return;
            _writeFailed = true;
            Log.Warning($"analytics events cannot be written to {folder}: {e.Message}");
        }
    }

    private static DependencyStatus Check(AnalyticsSettings settings)
    {
        if (settings.DependencyStatus != DependencyStatus.Available) return settings.DependencyStatus;
        if (settings.DataFolder is null) return DependencyStatus.Available;
        try
        {
            DataFolder.EnsureFolder(settings.DataFolder);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.Unavailable;
        }
    }

    private static void ThrowIfSetupFails(AnalyticsSettings settings)
    {
        if (settings.FailSetup) throw new AnalyticsSetupException("The analytics service could not be set up.");
    }

    /// <summary>Where an engine keeps its default instance; a set-up that fails is tried again on the next use.</summary>
    private sealed class DefaultSlot
    {
        private readonly Lock _gate = new();
        private AnalyticsService? _instance;

        public AnalyticsService Get(AnalyticsSettings settings)
        {
            lock (_gate) return _instance ??= new AnalyticsService(settings);
        }
    }
}
