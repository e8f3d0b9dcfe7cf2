using System.Diagnostics;
using Lots.App;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.Bench;

/// <summary>
/// Memory of the headless app: the peak resident set after visiting every screen once, and how much the
/// resident set and the managed heap grow over 300 more screen moves (a leak shows as steady growth).
/// Growth is taken between two like states: the same screen, after the same full collection, the
/// first one after warm-up tours have filled the caches and code that any visit needs once.
/// </summary>
public static class MemoryFigures
{
    private const int Moves = 300;

    // Measured here: the managed heap is flat from the first tour on, but the resident set grows by
    // some 10 MB over the first 15 or so tours as the runtime recompiles hot methods (the compiled
    // method count goes from about 3,200 to 8,500), and is flat after that.
    private const int WarmUpTours = 20;

    public static List<Figure> Measure()
    {
        using var app = new BenchApp();
        new AppSaveDebugAds().ADS = 0;
        var document = Limits.Document();
        new JsonCreate().TemplateDataCreate(document);
        for (int i = 0; i < Tour.Screens.Length; i++) Visit(app, Tour.Screens[i], document);
        var process = Process.GetCurrentProcess();
        process.Refresh();
        double peak = process.PeakWorkingSet64 / 1048576.0;

        for (int move = 0; move < WarmUpTours * Tour.Screens.Length; move++) Visit(app, Tour.Screens[move % Tour.Screens.Length], document);
        (double residentBefore, double heapBefore) = Settled(process);
        // Started where the moves end on the tour's last screen, the one the first measurement was taken on.
        int first = (Tour.Screens.Length - Moves % Tour.Screens.Length) % Tour.Screens.Length;
        for (int move = 0; move < Moves; move++) Visit(app, Tour.Screens[(first + move) % Tour.Screens.Length], document);
        (double residentAfter, double heapAfter) = Settled(process);

        return
        [
            Figure.Of("memory headless peak after one tour", "MB", ("peak-rss", peak)),
            Figure.Of("memory headless resident drift 300 moves", "%", ("drift", 100 * (residentAfter - residentBefore) / residentBefore), ("MB-after", residentAfter)),
            Figure.Of("memory headless heap drift 300 moves", "%", ("drift", 100 * (heapAfter - heapBefore) / heapBefore), ("MB-after", heapAfter)),
        ];
    }

    private static void Visit(BenchApp app, SceneType type, TemplateClass document)
    {
        app.MoveTo(type, Tour.ArgsFor(type, document));
        app.Run(0.5);
    }

    private static (double ResidentMb, double HeapMb) Settled(Process process)
    {
        // Aggressive: compacted, and the memory the collector holds free given back, so the resident set
        // shows what is live rather than what the collector happened to keep.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        process.Refresh();
        return (process.WorkingSet64 / 1048576.0, GC.GetTotalMemory(true) / 1048576.0);
    }
}
