namespace Lots.Bench;

/// <summary>What the visits of one screen measured in the window: each visit's entry frames, the steady frames, the memory after.</summary>
public sealed class WindowVisits
{
    /// <summary>The frames of each entry, from asking for the move to half a second after the screen started; the first visit first.</summary>
    public List<FrameTime[]> Entries { get; } = new();

    /// <summary>The frames of every visit's busy state.</summary>
    public List<FrameTime> Steady { get; } = new();

    /// <summary>How many of the steady frames began with the work running (a draw between its start and its end, say).</summary>
    public int BusyFrames { get; set; }

    public (double VmRss, double VmHwm) MemoryAfterFirst { get; set; }
    public (double VmRss, double VmHwm) MemoryAfterLast { get; set; }

    public const double Budget = 8, Interval = 1000 / 60.0;

    /// <summary>The figures, named "<paramref name="name"/> ...".</summary>
    public IEnumerable<Figure> Figures(string name)
    {
        var first = Longest(Entries[0]);
        yield return Figure.Of(name + " entry, first visit: longest frame", "ms", ("total", first.Total), ("engine", first.Engine), ("render", first.Render), ("gc-pause", first.GcPause));
        var later = Entries.Skip(1).Select(e => Longest(e).Total).ToArray();
        if (later.Length > 0)
        {
            Array.Sort(later);
            yield return Figure.Of(name + " entry, later visits: longest frame", "ms", ("max", later[^1]), ("median-of-visits", Stats.Percentile(later, 0.5)), ("visits", later.Length));
        }
        var laterFrames = Entries.Skip(1).SelectMany(e => e).ToArray();
        yield return Figure.Of(name + " entry frames over 8 / 16.7 ms", "frames",
            (">8-first", Over(Entries[0], Budget)), (">16.7-first", Over(Entries[0], Interval)),
            (">8-later", Over(laterFrames, Budget)), (">16.7-later", Over(laterFrames, Interval)));
        yield return Steadily(name + " steady frame (engine+render)", f => f.Total);
        yield return Steadily(name + " steady engine", f => f.Engine);
        yield return Steadily(name + " steady render", f => f.Render);
        yield return Figure.Of(name + " gc pauses in entry / steady frames", "ms",
            ("entry-max", Entries.SelectMany(e => e).Max(f => f.GcPause)), ("entry-sum", Entries.Sum(e => e.Sum(f => f.GcPause))),
            ("steady-max", Steady.Max(f => f.GcPause)));
        yield return Figure.Of(name + " steady frames over 8 / 16.7 ms", "frames",
            ("of", Steady.Count), ("busy", BusyFrames), (">8", Over(Steady, Budget)), (">16.7", Over(Steady, Interval)));
        yield return Figure.Of(name + " memory after the screen", "MB",
            ("VmRSS-first", MemoryAfterFirst.VmRss), ("VmRSS-last", MemoryAfterLast.VmRss), ("VmHWM-last", MemoryAfterLast.VmHwm));
    }

    private Figure Steadily(string name, Func<FrameTime, double> part)
    {
        var sorted = Steady.Select(part).ToArray();
        Array.Sort(sorted);
        return Figure.Of(name, "ms", ("p50", Stats.Percentile(sorted, 0.5)), ("p99", Stats.Percentile(sorted, 0.99)), ("max", sorted[^1]));
    }

    private static FrameTime Longest(IEnumerable<FrameTime> frames) => frames.MaxBy(f => f.Total);

    private static int Over(IEnumerable<FrameTime> frames, double milliseconds) => frames.Count(f => f.Total > milliseconds);
}
