/*
 * Checks where analytics events end up and how the set-up check behaves when it succeeds, reports
 * a bad status or throws. Events go in through the static manager or controller and are read back
 * from the service belonging to this test's engine. Two static hooks, the toolkit's log sink and
 * the app's observer, are redirected into lists by the constructor and put back by Dispose.
 */
using Lots.Toolkit;

namespace Lots.App.Tests.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    private readonly Engine _engine = new();
    /// <summary>
    /// The initialiser runs before the constructor body replaces the sink, so this holds the one
    /// that Dispose must restore.
    /// </summary>
    private readonly Action<string> _previousSink = Log.Sink;
    private readonly List<string> _toolkitLog = new();
    private readonly List<(object? Data, string Color)> _debugLog = new();

    public AnalyticsTests()
    {
        // The set-up check is asynchronous and may log from another thread, hence the lock.
        Log.Sink = line => { lock (_toolkitLog) _toolkitLog.Add(line); };
        App.Observer = (data, color) => _debugLog.Add((data, color));
    }

    /// <summary>The app of this test's engine, which the app's analytics report for.</summary>
    private AppContext Context => AppContext.Of(_engine);

    public void Dispose()
    {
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
        // The debug line stands in place of sending: the service has recorded nothing.
        Assert.Empty(AnalyticsService.DefaultFor(_engine).Events);
    }

    [Theory]
    [InlineData("select_lottery")]
    [InlineData("User_event")]
    [InlineData("user_event ")]
    public void OtherGroupsReachTheServiceWithOneTextParameter(string group)
    {
        // The group is compared exactly. A capital letter or a trailing space makes it a different
        // group, and the event is sent.
        AnalyticsManager.AnalyticsEventsUserEvent(group, "select_lottery", "ガチャ");

        var logged = Assert.Single(AnalyticsService.DefaultFor(_engine).Events);
        Assert.Equal(new AnalyticsEvent(group, "select_lottery", "ガチャ", null), logged);
        Assert.Empty(_debugLog);
    }

    [Fact]
    public void OtherGroupsAreSentBeforeAnyCheck()
    {
        // Null shows that no controller has completed a check yet; the event below is recorded all
        // the same.
        Assert.Null(AnalyticsController.analyticsApp);
        AnalyticsManager.AnalyticsEventsUserEvent("draw", "count", "1");
        Assert.Single(AnalyticsService.DefaultFor(_engine).Events);
    }

    [Fact]
    public void IntegerEventsCarryTheirNumber()
    {
        AnalyticsController.AnalyticsLogEvent("draws", "count", 7);
        // Text and number have separate slots: an integer event leaves the text null, as a text
        // event leaves the number null.
        Assert.Equal(new AnalyticsEvent("draws", "count", null, 7), Assert.Single(AnalyticsService.DefaultFor(_engine).Events));
    }

    [Fact]
    public async Task ASuccessfulCheckKeepsTheDefaultInstanceAndASecondControllerDoesNothing()
    {
        Assert.Null(AnalyticsController.analyticsApp);
        // The time limit turns a check that never ends into a failure instead of a hanging run.
        await new AnalyticsController(Context).Checked.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Same(AnalyticsService.DefaultFor(_engine), Context.AnalyticsApp);
        Assert.Empty(_toolkitLog);

        // Starting another check would now throw at once.
        _engine.Settings.Analytics = new AnalyticsSettings { FailSetup = true };
        var second = new AnalyticsController(Context);
        // The task is complete without being awaited, and the failing settings did not throw, so
        // the kept instance made the controller skip the check.
        Assert.True(second.Checked.IsCompletedSuccessfully);
        Assert.NotNull(Context.AnalyticsApp);
    }

    [Theory]
    [InlineData(DependencyStatus.Missing)]
    [InlineData(DependencyStatus.UpdateRequired)]
    [InlineData(DependencyStatus.Unavailable)]
    public async Task AFailedCheckLogsAnErrorWithTheStatusAndKeepsNothing(DependencyStatus status)
    {
        _engine.Settings.Analytics = new AnalyticsSettings { DependencyStatus = status };
        // A bad status does not fault the task: the await returns normally and the outcome shows
        // only in the log and in the missing instance.
        await new AnalyticsController(Context).Checked.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Null(Context.AnalyticsApp);
        var line = Assert.Single(_toolkitLog);
        Assert.StartsWith("error: ", line);
        Assert.Contains("analytics", line);
        Assert.Contains(status.ToString(), line);
    }

    [Fact]
    public void ASetUpFailureIsThrownToTheConstructorsCaller()
    {
        _engine.Settings.Analytics = new AnalyticsSettings { FailSetup = true };
        // A set-up failure leaves the constructor itself as an exception, not through Checked, so
        // the caller has to catch it there.
        Assert.Throws<AnalyticsSetupException>(() => new AnalyticsController());
        Assert.Null(Context.AnalyticsApp);
    }

    [Fact]
    public void AnEventWhileTheServiceCannotBeSetUpIsDroppedWithAWarning()
    {
        _engine.Settings.Analytics = new AnalyticsSettings { FailSetup = true };
        // The same failure that the controller's constructor throws is caught on this path, so
        // code that sends an event needs no handler.
        AnalyticsManager.AnalyticsEventsUserEvent("select_lottery", "id", "v");
        Assert.StartsWith("warning: ", Assert.Single(_toolkitLog));
    }
}
