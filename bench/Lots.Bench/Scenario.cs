namespace Lots.Bench;

/// <summary>
/// A screen held in its busiest state: what to do before each frame (input), whether the busy work is
/// running, and how to start it again when it has ended. Built once per state, so calling it allocates nothing.
/// </summary>
public sealed class Scenario(Action<int>? beforeFrame, Func<bool> busy, Action restart)
{
    public static readonly Func<bool> Always = () => true;

    public Action<int>? BeforeFrame { get; } = beforeFrame;
    public Func<bool> Busy { get; } = busy;
    public Action Restart { get; } = restart;

    public static Scenario Idle() => new(null, Always, static () => { });
}
