namespace Lots.ContentGen.Sounds;

/// <summary>
/// The last step of every clip: level (peaks at about -3 dBFS, and never louder than -12 dBFS over
/// any 300 ms, so dense sounds do not shout), soft edges on one-shots, and a click-free start on loops.
/// </summary>
public static class Mastering
{
    public const double PeakTarget = 0.7079;  // -3 dBFS
    public const double LoudnessCap = 0.2512; // -12 dBFS RMS over a short window
    private const double LoudnessWindow = 0.3;

    /// <summary>A one-shot: trailing silence trimmed, a short fade in, a fade out, levelled.</summary>
    public static double[] OneShot(Track track, double fadeIn = 0.002, double fadeOut = 0.05)
    {
        var x = TrimTail(track.Samples);
        int fin = Math.Min(x.Length, Track.Frames(fadeIn)), fout = Math.Min(x.Length, Track.Frames(fadeOut));
        for (int i = 0; i < fin; i++) x[i] *= DetMath.SmoothStep((double)i / fin);
        for (int i = 0; i < fout; i++) x[x.Length - 1 - i] *= DetMath.SmoothStep((double)i / fout);
        Level(x);
        return x;
    }

    /// <summary>
    /// A loop: levelled, then turned (as a circle, so the seam stays seamless) to start within the first
    /// 10 ms at its quietest crossing, so it starts from silence without a click.
    /// </summary>
    public static double[] Loop(Track track)
    {
        var x = (double[])track.Samples.Clone();
        Level(x);
        int n = x.Length, best = 0;
        double bestCost = double.MaxValue;
        for (int i = 0; i < Math.Min(n, Track.Frames(0.01)); i++)
        {
            double prev = x[(i - 1 + n) % n];
            double cost = Math.Abs(x[i]) + Math.Abs(prev) + 0.5 * Math.Abs(x[i] - prev);
            if (cost < bestCost) { bestCost = cost; best = i; }
        }
        var turned = new double[n];
        for (int i = 0; i < n; i++) turned[i] = x[(best + i) % n];
        return turned;
    }

    /// <summary>Scales to the peak target, or lower when the loudest short window would pass the cap.</summary>
    public static void Level(double[] x)
    {
        double peak = 0;
        for (int i = 0; i < x.Length; i++) peak = Math.Max(peak, Math.Abs(x[i]));
        if (peak == 0) return;
        double gain = Math.Min(PeakTarget / peak, LoudnessCap / LoudestWindow(x));
        for (int i = 0; i < x.Length; i++) x[i] *= gain;
    }

    /// <summary>The highest RMS over any window of 300 ms (or the whole sound when shorter).</summary>
    public static double LoudestWindow(double[] x)
    {
        int w = Math.Min(x.Length, Track.Frames(LoudnessWindow));
        double sum = 0, best = 0;
        for (int i = 0; i < x.Length; i++)
        {
            sum += x[i] * x[i];
            if (i >= w) sum -= x[i - w] * x[i - w];
            if (i >= w - 1) best = Math.Max(best, sum);
        }
        return Math.Sqrt(Math.Max(best, 0) / w);
    }

    private static double[] TrimTail(double[] x)
    {
        double peak = 0;
        for (int i = 0; i < x.Length; i++) peak = Math.Max(peak, Math.Abs(x[i]));
        int end = x.Length;
        while (end > 1 && Math.Abs(x[end - 1]) < peak * 3e-4) end--; // -70 dB below the peak
        end = Math.Min(x.Length, end + Track.Frames(0.02));
        return x[..end];
    }
}
