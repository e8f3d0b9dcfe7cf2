using System.Diagnostics;
using Lots.Toolkit;

namespace Lots.Bench;

/// <summary>
/// One window frame's time, in milliseconds, in two parts (see <see cref="FrameSplit"/>), and how much of it the
/// garbage collector held the process paused, in either part.
/// </summary>
public readonly record struct FrameTime(double Engine, double Render, double GcPause)
{
    public double Total => Engine + Render;
}

/// <summary>
/// Times each frame of a window host from outside it, in two parts. Engine: from the host's BeforeFrame (the
/// window's input gathered) to the engine's FrameEnded, the whole of Engine.Frame. Render: from FrameEnded to
/// the host's AfterFrame: the pointer shape, the audio sync, drawing the draw list, the buffer swap (where the
/// window library polls its events), freeing the GPU copies of collected textures and, now and then, the sweep of
/// device sounds. The wait that paces the frame comes after AfterFrame and is in neither.
/// </summary>
public sealed class FrameSplit
{
    private long _start, _engineEnd;
    private TimeSpan _pausedBefore;

    public FrameSplit(IHost host)
    {
        host.BeforeFrame += _ =>
        {
            _pausedBefore = GC.GetTotalPauseDuration();
            _start = Stopwatch.GetTimestamp();
        };
        host.Engine.FrameEnded += () => _engineEnd = Stopwatch.GetTimestamp();
        host.AfterFrame += _ => Recording?.Add(new FrameTime(Milliseconds(_start, _engineEnd), Milliseconds(_engineEnd, Stopwatch.GetTimestamp()),
            (GC.GetTotalPauseDuration() - _pausedBefore).TotalMilliseconds));
    }

    /// <summary>Where the frames are written while one is given.</summary>
    public List<FrameTime>? Recording { get; set; }

    private static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
