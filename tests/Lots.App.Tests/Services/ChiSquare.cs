namespace Lots.App.Tests.Services;

/// <summary>Pearson's chi-square goodness-of-fit statistic and the 0.1 % critical values of small tables.</summary>
internal static class ChiSquare
{
    public static double Statistic(IEnumerable<int> observed, double expected)
    {
        double sum = 0;
        foreach (var o in observed) sum += (o - expected) * (o - expected) / expected;
        return sum;
    }

    public static double Statistic(IReadOnlyList<int> observed, IReadOnlyList<double> expected)
    {
        double sum = 0;
        for (int i = 0; i < observed.Count; i++) sum += (observed[i] - expected[i]) * (observed[i] - expected[i]) / expected[i];
        return sum;
    }

    /// <summary>The value a fair source exceeds with probability 0.001, for 1 to 11 degrees of freedom.</summary>
    public static double Critical999(int degreesOfFreedom) => degreesOfFreedom switch
    {
        1 => 10.828, 2 => 13.816, 3 => 16.266, 4 => 18.467, 5 => 20.515,
        6 => 22.458, 7 => 24.322, 8 => 26.124, 9 => 27.877, 10 => 29.588, 11 => 31.264,
        _ => throw new ArgumentOutOfRangeException(nameof(degreesOfFreedom)),
    };
}
