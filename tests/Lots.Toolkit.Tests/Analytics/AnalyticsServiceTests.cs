using System.Runtime.Versioning;
using System.Text.Json;

namespace Lots.Toolkit.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// A fresh path for each test, since xUnit creates a new instance of the class per test.
    /// Nothing is created here, so Dispose checks that the folder exists before deleting it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lots-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void EventsAreRecordedInMemoryInOrder()
    {
        var service = new AnalyticsService(new AnalyticsSettings());
        service.LogEvent("select_lottery", "name", "ルーレット");
        service.LogEvent("draws", "count", 3);
        // The events compare by value: a text event has a null number, and a number event has a
        // null text.
        Assert.Equal(
            [new AnalyticsEvent("select_lottery", "name", "ルーレット", null), new AnalyticsEvent("draws", "count", null, 3)],
            service.Events);
        Assert.Null(service.FilePath);
    }

    /// <summary>
    /// The platform mark is there because File.GetUnixFileMode is not supported on Windows.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void WithADataFolderEventsAreAppendedAsJsonLinesToAPrivateFile()
    {
        var folder = Path.Combine(_folder, "data");
        var service = new AnalyticsService(new AnalyticsSettings { DataFolder = folder });
        service.LogEvent("select_lottery", "select_lottery", "仙人おじさん");
        // The quotes and the line break must be escaped on writing; a raw line break would split
        // this event in two and make the line count 4.
        service.LogEvent("e", "quoted", "a \"b\"\nc");
        service.LogEvent("e", "count", -7);

        var lines = File.ReadAllLines(Path.Combine(folder, AnalyticsService.FileName));
        Assert.Equal(3, lines.Length);
        Assert.Contains("仙人おじさん", lines[0]); // readable, not \u-escaped
        var parsed = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["select_lottery", "e", "e"], parsed.Select(p => p.GetProperty("name").GetString()));
        Assert.Equal(["select_lottery", "quoted", "count"], parsed.Select(p => p.GetProperty("parameter").GetString()));
        Assert.Equal("仙人おじさん", parsed[0].GetProperty("value").GetString());
        Assert.Equal("a \"b\"\nc", parsed[1].GetProperty("value").GetString());
        Assert.Equal(-7, parsed[2].GetProperty("value").GetInt32());
        Assert.All(parsed, p => Assert.True(p.GetProperty("time").TryGetDateTimeOffset(out _)));
        Assert.Equal(DataFolder.PrivateFileMode, File.GetUnixFileMode(service.FilePath!));
        Assert.Equal(DataFolder.PrivateFolderMode, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void AFileThatCannotBeWrittenLeavesTheEventInMemory()
    {
        Directory.CreateDirectory(_folder);
        // A plain file stands where the data folder should be, so the folder cannot be made and
        // the write fails.
        var blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var service = new AnalyticsService(new AnalyticsSettings { DataFolder = blocker });
        var logged = new List<string>();
        var sink = Log.Sink;
        Log.Sink = logged.Add;
        try
        {
            service.LogEvent("e", "p", "v");
            // A second failing event shows that the warning is given once, not per event: both
            // events are kept, but one line is logged.
            service.LogEvent("e", "p", "w");
        }
        finally { Log.Sink = sink; }
        Assert.Equal(2, service.Events.Count);
        Assert.StartsWith("warning: analytics events cannot be written", Assert.Single(logged));
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.Missing)]
    [InlineData(DependencyStatus.UpdateRequired)]
    public async Task TheCheckReportsTheConfiguredStatus(DependencyStatus status)
    {
        var engine = new Engine(new EngineSettings { Analytics = new AnalyticsSettings { DependencyStatus = status } });
        Assert.Equal(status, await AnalyticsService.CheckAndFixDependenciesAsync(engine));
    }

    [Fact]
    public async Task TheCheckMakesTheDataFolderOrReportsItUnavailable()
    {
        var folder = Path.Combine(_folder, "made", "by", "check");
        var engine = new Engine(new EngineSettings { Analytics = new AnalyticsSettings { DataFolder = folder } });
        Assert.Equal(DependencyStatus.Available, await AnalyticsService.CheckAndFixDependenciesAsync(engine));
        Assert.True(Directory.Exists(folder));

        var blocker = Path.Combine(_folder, "file");
        File.WriteAllText(blocker, "");
        engine.Settings.Analytics = new AnalyticsSettings { DataFolder = Path.Combine(blocker, "sub") };
        Assert.Equal(DependencyStatus.Unavailable, await AnalyticsService.CheckAndFixDependenciesAsync(engine));
    }

    [Fact]
    public void FailingSetUpThrowsAtOnceUntilTheSettingIsCleared()
    {
        var engine = new Engine(new EngineSettings { Analytics = new AnalyticsSettings { FailSetup = true } });
        Assert.Throws<AnalyticsSetupException>(() => AnalyticsService.DefaultFor(engine));
        Assert.Throws<AnalyticsSetupException>(() => { _ = AnalyticsService.CheckAndFixDependenciesAsync(engine); }); // synchronously, not through the task

        engine.Settings.Analytics = new AnalyticsSettings();
        var first = AnalyticsService.DefaultFor(engine);
        Assert.Same(first, AnalyticsService.DefaultFor(engine));
        Assert.NotSame(first, AnalyticsService.DefaultFor(new Engine())); // each engine its own
    }
}
