namespace Lots.ContentGen.Sounds;

/// <summary>Shaped noise: bursts for attacks, rattles and breath.</summary>
public static class Noise
{
    /// <summary>
    /// White noise through the filters given, with an envelope that rises over <paramref name="attack"/>
    /// seconds and falls by e every <paramref name="decay"/> seconds.
    /// </summary>
    public static double[] Burst(Rng rng, double seconds, double attack, double decay, params Biquad[] filters)
    {
        var output = new double[Track.Frames(seconds)];
        double fall = DetMath.Exp(-1.0 / (decay * Wav.Rate)), env = 1;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Wav.Rate;
            double x = rng.Signed();
            for (int f = 0; f < filters.Length; f++) x = filters[f].Process(x);
            double rise = attack > 0 ? DetMath.SmoothStep(t / attack) : 1;
            output[i] = x * env * rise;
            env *= fall;
        }
        return output;
    }

    /// <summary>White noise through the filters, shaped by an envelope of time.</summary>
    public static double[] Shaped(Rng rng, double seconds, Func<double, double> envelope, params Biquad[] filters)
    {
        var output = new double[Track.Frames(seconds)];
        for (int i = 0; i < output.Length; i++)
        {
            double x = rng.Signed();
            for (int f = 0; f < filters.Length; f++) x = filters[f].Process(x);
            output[i] = x * envelope((double)i / Wav.Rate);
        }
        return output;
    }
}
