using System.Globalization;
using Lots.Bench;

// dotnet run -c Release --project bench/Lots.Bench -- [NAME]
// NAME picks one group: memory, frames, build, work, render, startup, window, window-long (all of them but
// window-long, which takes over an hour, when absent; render, startup and the window groups need a display,
// e.g. xvfb-run).
if (args is [BuildMeter.ColdCommand, var screen]) return BuildMeter.RunCold(screen);
if (args is [BuildMeter.WarmCommand, var warmScreen]) return BuildMeter.RunWarm(warmScreen);
if (args is [WindowRun.Command, var quantity, var tours, var appSeconds])
    return WindowRun.Run(int.Parse(quantity, CultureInfo.InvariantCulture), int.Parse(tours, CultureInfo.InvariantCulture), double.Parse(appSeconds, CultureInfo.InvariantCulture));
string? only = args.Length > 0 ? args[0] : null;
var groups = new (string Name, Func<List<Figure>> Run)[]
{
    // First, so that the process's peak resident set is this group's alone.
    ("memory", MemoryFigures.Measure),
    ("frames", FrameFigures),
    ("build", BuildMeter.Measure),
    ("work", WorkFigures.Measure),
    ("render", RenderFigures.Measure),
    ("startup", StartupFigures.Measure),
    ("window", WindowFigures.Short),
    ("window-long", WindowFigures.Long),
};
const string OnlyWhenNamed = "window-long";

bool any = false;
foreach (var (name, run) in groups)
{
    if (only is null ? name == OnlyWhenNamed : only != name) continue;
    any = true;
    var figures = run();
    foreach (var figure in figures) Console.WriteLine(figure);
    Console.WriteLine($"-> {ResultsFile.Write(name, figures)}");
}
if (!any)
{
    Console.Error.WriteLine($"Unknown benchmark '{only}'; one of: {string.Join(", ", groups.Select(g => g.Name))}.");
    return 2;
}
return 0;

static List<Figure> FrameFigures()
{
    var figures = new List<Figure>();
    foreach (var (name, enter) in FrameStates.All)
    {
        using var app = new BenchApp();
        figures.AddRange(FrameMeter.Measure(name, app, enter(app)));
    }
    return figures;
}
