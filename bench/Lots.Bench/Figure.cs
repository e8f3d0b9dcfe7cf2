namespace Lots.Bench;

/// <summary>One measured figure: its median and its spread (what the spread is, e.g. "p99" or "sd", is named).</summary>
public sealed record Figure(string Name, string Unit, double Median, double Spread, string SpreadKind)
{
    public override string ToString() =>
        $"{Name,-34} median {Median,12:0.000} {Unit,-8} {SpreadKind} {Spread,12:0.000}";
}
