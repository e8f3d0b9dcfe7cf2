using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Start-up of the analytics service: constructing the first controller checks the service's
/// dependencies and, when they are in order, keeps the service's default app instance.
/// </summary>
public class AnalyticsController
{
    /// <summary>
    /// The service's default app instance once the dependency check has succeeded; null before. That of the app
    /// of the engine current on this thread (<see cref="AppContext.AnalyticsApp"/>).
    /// </summary>
    public static AnalyticsService? analyticsApp => AppContext.Current?.AnalyticsApp;

    /// <summary>Starts the dependency check for the app of the engine current on this thread.</summary>
    /// <exception cref="AnalyticsSetupException">The service cannot be set up; start-up reports it as a warning.</exception>
    public AnalyticsController() : this(AppContext.Current ?? throw new InvalidOperationException("No engine is current.")) { }

    /// <summary>Starts the dependency check for <paramref name="context"/> unless one has already succeeded; returns at once.</summary>
    /// <exception cref="AnalyticsSetupException">The service cannot be set up; start-up reports it as a warning.</exception>
    public AnalyticsController(AppContext context)
    {
        if (context.AnalyticsApp is not null)
        {
            Checked = Task.CompletedTask;
            return;
        }
        var engine = context.Engine;
        Checked = AnalyticsService.CheckAndFixDependenciesAsync(engine)
            .ContinueWith(check => OnChecked(check, context), TaskScheduler.Default);
    }

    /// <summary>Completes when this controller's check has been handled.</summary>
    internal Task Checked { get; }

    /// <summary>Logs an event named <paramref name="groupName"/> with one parameter <paramref name="idName"/> = <paramref name="value"/>.</summary>
    public static void AnalyticsLogEvent(string groupName, string idName, string value)
    {
        if (TryGetService() is { } service) service.LogEvent(groupName, idName, value);
    }

    /// <summary>Logs an event named <paramref name="groupName"/> with one integer parameter.</summary>
    public static void AnalyticsLogEvent(string groupName, string idName, int value)
    {
        if (TryGetService() is { } service) service.LogEvent(groupName, idName, value);
    }

    private static void OnChecked(Task<DependencyStatus> check, AppContext context)
    {
        if (check.IsFaulted)
        {
            Log.Error("Could not resolve all analytics service dependencies: " + check.Exception!.GetBaseException().Message);
            return;
        }
        var status = check.Result;
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all analytics service dependencies: " + status);
            return;
        }
        try
        {
            context.AnalyticsApp = AnalyticsService.DefaultFor(context.Engine);
        }
        catch (AnalyticsSetupException e)
        {
            Log.Error("The analytics service could not be set up: " + e.Message);
        }
    }

    // Events do not wait for the check: they go to the default instance whether or not it has finished.
    private static AnalyticsService? TryGetService()
    {
        if (Engine.Current is not { } engine) return null;
        try
        {
            return AnalyticsService.DefaultFor(engine);
        }
        catch (AnalyticsSetupException e)
        {
            Log.Warning("The analytics service could not be set up; the event is dropped: " + e.Message);
            return null;
        }
    }
}
