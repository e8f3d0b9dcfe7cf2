using System.Globalization;
using System.Text;

namespace Lots.Bench;

/// <summary>One statistic of a measured figure, named for what it is ("median", "mean", "p99", "max", "sd", "count"...).</summary>
public sealed record Stat(string Name, double Value);

/// <summary>One measured figure: what was measured, its unit, and its statistics, each named.</summary>
public sealed record Figure(string Name, string Unit, IReadOnlyList<Stat> Stats)
{
    public static Figure Of(string name, string unit, params (string Name, double Value)[] stats) =>
        new(name, unit, stats.Select(s => new Stat(s.Name, s.Value)).ToArray());

    public override string ToString()
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{Name,-58} {Unit,-7}");
        // Counts are printed as whole numbers, measurements to three places.
        foreach (var stat in Stats)
        {
            bool count = stat.Value == Math.Round(stat.Value) && Math.Abs(stat.Value) < 1e9;
            string value = stat.Value.ToString(count ? "0" : "0.000", CultureInfo.InvariantCulture);
            line.Append(' ').Append(stat.Name).Append(' ').Append(value.PadLeft(count ? 5 : 9));
        }
        return line.ToString();
    }
}
