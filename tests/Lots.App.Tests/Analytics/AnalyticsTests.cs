/*
 * Checks where analytics events end up and what an availability check leaves behind. The code
 * under test works through process-wide statics, so the constructor installs fresh settings and
 * two capturing lists, and Dispose puts the statics back after each test case. An event sent
 * through AnalyticsManager or AnalyticsController shows up in the default instance's Events, in
 * the debug list or, when it is dropped, as a line in the toolkit log. The check itself starts in
 * the AnalyticsController constructor and is awaited through its Checked task.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this and the sink below hold the
    /// values from before the test replaced them.
    /// </summary>
    private readonly AnalyticsSettings _previousSettings = AnalyticsService.Settings;
    private readonly Action<string> _previousSink = Log.Sink;
    private readonly List<string> _toolkitLog = new();
    private readonly List<(object? Data, string Color)> _debugLog = new();

    public AnalyticsTests()
    {
        // The settings go in before the reset, here and in Dispose, so a default instance made
        // after the reset finds the settings meant for it.
        AnalyticsService.Settings = new AnalyticsSettings();
        AnalyticsService.ResetDefaultInstance();
        Log.Sink = line => { lock (_toolkitLog) _toolkitLog.Add(line); };
        App.Observer = (data, color) => _debugLog.Add((data, color));
    }

    public void Dispose()
    {
        Singletons.ResetAll();
        AnalyticsService.Settings = _previousSettings;
        AnalyticsService.ResetDefaultInstance();
        Log.Sink = _previousSink;
        App.Observer = null;
    }

    [Theory]
    [InlineData("ルーレット")]
    [InlineData("仙人おじさん")]
    [InlineData("News")]
    public void UserEventsReachTheDebugLogOnly(string value)
    {
        AnalyticsManager.AnalyticsEventsUserEvent("user_event", "select_lottery", value);

        var (data, color) = Assert.Single(_debugLog);
        Assert.Equal(
            "DATA NO SEND : exclude Analytics Events ---> user_event : userEventValue ---> " +
            $"groupName: user_event / idName: select_lottery / value: {value}", data);
        Assert.Equal("ffffff", color);
        Assert.Empty(AnalyticsService.DefaultInstance.Events);
    }

    /// <summary>
    /// The group is matched exactly: a capital letter or a trailing space is enough to make it an
    /// ordinary event that is sent.
    /// </summary>
    [Theory]
    [InlineData("select_lottery")]
    [InlineData("User_event")]
    [InlineData("user_event ")]
    public void OtherGroupsReachTheServiceWithOneTextParameter(string group)
    {
        AnalyticsManager.AnalyticsEventsUserEvent(group, "select_lottery", "ガチャ");

        var logged = Assert.Single(AnalyticsService.DefaultInstance.Events);
        Assert.Equal(new AnalyticsEvent(group, "select_lottery", "ガチャ", null), logged);
        Assert.Empty(_debugLog);
    }

    [Fact]
    public void OtherGroupsAreSentBeforeAnyCheck()
    {
        Assert.Null(AnalyticsController.analyticsApp);
        AnalyticsManager.AnalyticsEventsUserEvent("draw", "count", "1");
        Assert.Single(AnalyticsService.DefaultInstance.Events);
    }

    [Fact]
    public void IntegerEventsCarryTheirNumber()
    {
        AnalyticsController.AnalyticsLogEvent("draws", "count", 7);
        Assert.Equal(new AnalyticsEvent("draws", "count", null, 7), Assert.Single(AnalyticsService.DefaultInstance.Events));
    }

    [Fact]
    public async Task ASuccessfulCheckKeepsTheDefaultInstanceAndASecondControllerDoesNothing()
    {
        // The limit turns a check that never finishes into a TimeoutException instead of a hanging
        // run.
        await new AnalyticsController().Checked.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Same(AnalyticsService.DefaultInstance, AnalyticsController.analyticsApp);
        Assert.Empty(_toolkitLog);

        // Starting another check would now throw at once.
        AnalyticsService.Settings = new AnalyticsSettings { FailSetup = true };
        var second = new AnalyticsController();
        // The task is complete without being awaited and the constructor did not throw, which
        // together show that no second check was started.
        Assert.True(second.Checked.IsCompletedSuccessfully);
        Assert.NotNull(AnalyticsController.analyticsApp);
    }

    [Theory]
    [InlineData(DependencyStatus.Missing)]
    [InlineData(DependencyStatus.UpdateRequired)]
    [InlineData(DependencyStatus.Unavailable)]
    public async Task AFailedCheckLogsAnErrorWithTheStatusAndKeepsNothing(DependencyStatus status)
    {
        AnalyticsService.Settings = new AnalyticsSettings { DependencyStatus = status };
        await new AnalyticsController().Checked.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Null(AnalyticsController.analyticsApp);
        var line = Assert.Single(_toolkitLog);
        Assert.StartsWith("error: ", line);
        Assert.Contains("analytics", line);
        Assert.Contains(status.ToString(), line);
    }

    [Fact]
    public void ASetUpFailureIsThrownToTheConstructorsCaller()
    {
        AnalyticsService.Settings = new AnalyticsSettings { FailSetup = true };
        // The failure comes synchronously out of the constructor, not through the Checked task, so
        // a caller has to guard the construction itself.
        Assert.Throws<AnalyticsSetupException>(() => new AnalyticsController());
        Assert.Null(AnalyticsController.analyticsApp);
    }

    [Fact]
    public void AnEventWhileTheServiceCannotBeSetUpIsDroppedWithAWarning()
    {
        AnalyticsService.Settings = new AnalyticsSettings { FailSetup = true };
        AnalyticsManager.AnalyticsEventsUserEvent("select_lottery", "id", "v");
        // Unlike the controller's constructor, sending an event lets no exception out; the single
        // warning is the trace of the lost event.
        Assert.StartsWith("warning: ", Assert.Single(_toolkitLog));
    }
}
