namespace Lots.App;

/// <summary>The callbacks of an ad unit.</summary>
public interface IAdsEvent
{
    Action? OnClose { get; set; }
    Action? OnComplete { get; set; }
    Action? OnLoaded { get; set; }
    Action? OnStop { get; set; }

    /// <summary>Called with 1 when a request fails.</summary>
    Action<int>? OnFailed { get; set; }
}
