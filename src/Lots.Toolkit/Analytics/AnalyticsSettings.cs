namespace Lots.Toolkit;

/// <summary>What the dependency check of the analytics service reports.</summary>
public enum DependencyStatus
{
    Available,
    /// <summary>The service cannot keep its records (its data folder cannot be made).</summary>
    Unavailable,
    Missing,
    UpdateRequired,
}

/// <summary>How the analytics service behaves; set before first use (the executable and tests do).</summary>
public sealed class AnalyticsSettings
{
    /// <summary>When not <see cref="DependencyStatus.Available"/>, the check reports this, as on a device that lacks what the service needs.</summary>
    public DependencyStatus DependencyStatus { get; set; } = DependencyStatus.Available;

    /// <summary>Makes the service fail to set itself up: creating it and starting the check throw.</summary>
    public bool FailSetup { get; set; }

    /// <summary>Where analytics.jsonl is appended; none keeps events in memory only.</summary>
    public string? DataFolder { get; set; }
}

/// <summary>The analytics service could not set itself up.</summary>
public sealed class AnalyticsSetupException(string message) : Exception(message);
