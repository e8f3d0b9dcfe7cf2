namespace Lots.Toolkit;

/// <summary>
/// The engine's notion of time. The host advances it once per frame: real time in a window,
/// a fixed step in the headless host. Frame deltas are capped at 1/3 s.
/// </summary>
public sealed class FrameClock
{
    public const float MaxDelta = 1f / 3f;

    /// <summary>Seconds of the current frame (the fixed step while fixed steps run).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    /// <summary>Seconds of the current frame, capped.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Seconds the host measured, before the cap.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Frame time since start, the sum of capped deltas.</summary>
    public double Time { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float FixedDeltaTime { get; set; } = 0.02f;
    public double FixedTime { get; private set; }
    public bool InFixedStep { get; internal set; }
    internal double FixedAccumulator;

    internal void Advance(float realDelta)
    {
        UnscaledDelta = realDelta;
        FrameDelta = Math.Clamp(realDelta, 0f, MaxDelta);
        Time += FrameDelta;
        FrameCount++;
        FixedAccumulator += FrameDelta;
    }

    internal bool TakeFixedStep()
    {
        // A small tolerance keeps 1/60 s frames from drifting a step late through rounding.
        if (FixedAccumulator + 1e-7 < FixedDeltaTime) return false;
        FixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }
}

/// <summary>Static view of the clock of the engine current on this thread, for code written in the usual style.</summary>
public static class Time
{
    public static float DeltaTime => Engine.Current!.Clock.DeltaTime;
    public static float FixedDeltaTime => Engine.Current!.Clock.FixedDeltaTime;
    public static double Now => Engine.Current!.Clock.Time;
    public static long FrameCount => Engine.Current!.Clock.FrameCount;
}
