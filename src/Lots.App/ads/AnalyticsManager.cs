namespace Lots.App;

/// <summary>The screens' entry to analytics, which applies the sending rule.</summary>
public static class AnalyticsManager
{
    /// <summary>The group of every event the app produces; the sending rule keeps it from the service.</summary>
    public const string UserEventGroup = "user_event";

    /// <summary>
    /// Hands events of the group "user_event" to the debug log only; events of any other group go
    /// to the analytics service.
    /// </summary>
    public static void AnalyticsEventsUserEvent(string groupName, string idName, string value)
    {
        if (string.Equals(groupName, UserEventGroup, StringComparison.Ordinal))
        {
            App.Log("DATA NO SEND : exclude Analytics Events ---> " + groupName + " : userEventValue ---> "
                     + string.Format("groupName: {0} / idName: {1} / value: {2}", groupName, idName, value), "ffffff");
            return;
        }
        AnalyticsController.AnalyticsLogEvent(groupName, idName, value);
    }
}
