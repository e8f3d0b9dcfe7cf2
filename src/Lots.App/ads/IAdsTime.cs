namespace Lots.App;

/// <summary>A time-out contract for ad units; no unit implements it.</summary>
public interface IAdsTime
{
    Action? OnTimeOut { get; set; }
    float TimeOutSeconds { get; set; }
    void TimeUpdate(float delta_);
}
