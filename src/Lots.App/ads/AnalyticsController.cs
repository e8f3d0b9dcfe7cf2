using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Start-up of the analytics service: constructing the first controller checks the service's
/// dependencies and, when they are in order, keeps the service's default app instance.
/// </summary>
public class AnalyticsController
{
    private static AnalyticsService? s_analyticsApp;

    /// <summary>The service's default app instance once the dependency check has succeeded; null before.</summary>
    /// <remarks>Written by the check's continuation, which may run on a worker thread.</remarks>
    public static AnalyticsService? analyticsApp => Volatile.Read(ref s_analyticsApp);

    /// <summary>Starts the dependency check unless one has already succeeded; returns at once.</summary>
    /// <exception cref="AnalyticsSetupException">The service cannot be set up; start-up reports it as a warning.</exception>
    public AnalyticsController()
    {
        if (analyticsApp is not null)
        {
            Checked = Task.CompletedTask;
            return;
        }
        Checked = AnalyticsService.CheckAndFixDependenciesAsync()
            .ContinueWith(OnChecked, TaskScheduler.Default);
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

    private static void OnChecked(Task<DependencyStatus> check)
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
            Volatile.Write(ref s_analyticsApp, AnalyticsService.DefaultInstance);
            Singletons.OnRegistered(static () => Volatile.Write(ref s_analyticsApp, null));
        }
        catch (AnalyticsSetupException e)
        {
            Log.Error("The analytics service could not be set up: " + e.Message);
        }
    }

    // Events do not wait for the check: they go to the default instance whether or not it has finished.
    private static AnalyticsService? TryGetService()
    {
        try
        {
            return AnalyticsService.DefaultInstance;
        }
        catch (AnalyticsSetupException e)
        {
            Log.Warning("The analytics service could not be set up; the event is dropped: " + e.Message);
            return null;
        }
    }
}
