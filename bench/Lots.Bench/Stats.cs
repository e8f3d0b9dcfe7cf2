/*
 * Summarises arrays of measurements; all three methods expect at least one value.
 */
namespace Lots.Bench;

public static class Stats
{
    /// <summary>The value at fraction <paramref name="p"/> of sorted values (nearest rank).</summary>
    public static double Percentile(double[] sorted, double p)
    {
        // Ten values at p 0.95 give rank 10, index 9; p 0 gives -1, which the clamp raises to 0.
        int rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public static double Mean(double[] values)
    {
        double sum = 0;
        foreach (double v in values) sum += v;
        return sum / values.Length;
    }

    public static double StandardDeviation(double[] values)
    {
        double mean = Mean(values), sum = 0;
        foreach (double v in values) sum += (v - mean) * (v - mean);
        // Divides by n, not n - 1: the population deviation.
        return Math.Sqrt(sum / values.Length);
    }
}
