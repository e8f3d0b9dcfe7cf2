using System.Globalization;
using System.Text.Json;

namespace Lots.Bench;

/// <summary>
/// The app as shipped, in the window (<see cref="WindowRun"/>), at quantities 1 and 10, each in a fresh process
/// of the <see cref="Precompiled"/> bench, so that each first visit is the process's first. Needs a display (Xvfb).
/// Short form: two tours. Long form: three tours, then tours until an app-hour (an hour of real time) has passed.
/// </summary>
public static class WindowFigures
{
    private static readonly int[] Quantities = [1, 10];

    public static List<Figure> Short() => Measure(tours: 2, appSeconds: 0);

    public static List<Figure> Long() => Measure(tours: 3, appSeconds: 3600);

    private static List<Figure> Measure(int tours, double appSeconds)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("window needs a display: run under xvfb-run.");
        string bench = Precompiled.Build();
        var figures = new List<Figure>();
        foreach (int quantity in Quantities)
        {
            string output = Processes.Run("dotnet", bench, WindowRun.Command, quantity.ToString(CultureInfo.InvariantCulture),
                tours.ToString(CultureInfo.InvariantCulture), appSeconds.ToString(CultureInfo.InvariantCulture));
            figures.AddRange(output.Split('\n')
                .Where(line => line.StartsWith(WindowRun.Prefix, StringComparison.Ordinal))
                .Select(line => JsonSerializer.Deserialize<Figure>(line[WindowRun.Prefix.Length..]) ?? throw new FormatException(line)));
        }
        return figures;
    }
}
