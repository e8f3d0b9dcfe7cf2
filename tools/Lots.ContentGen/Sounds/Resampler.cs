namespace Lots.ContentGen.Sounds;

/// <summary>Band-limited resampling (windowed sinc), used to move recorded sound to the output rate and pitch.</summary>
public static class Resampler
{
    private const int HalfTaps = 24;

    /// <summary>
    /// Reads <paramref name="input"/> (at <paramref name="inputRate"/>) <paramref name="semitones"/> higher
    /// into the output rate, like a tape played faster: pitch and formants rise, the sound gets shorter.
    /// </summary>
    public static double[] Shift(double[] input, int inputRate, double semitones)
    {
        double step = (double)inputRate / Wav.Rate * DetMath.Semitones(semitones);
        // Below the input's own band edge, and below the output's once the reading speeds up.
        double cutoff = Math.Min(1, 1 / step) * 0.95;
        int frames = (int)(input.Length / step);
        var output = new double[frames];
        for (int j = 0; j < frames; j++)
        {
            double pos = j * step;
            int centre = (int)Math.Floor(pos);
            double sum = 0;
            for (int k = centre - HalfTaps + 1; k <= centre + HalfTaps; k++)
            {
                if (k < 0 || k >= input.Length) continue;
                double d = pos - k;
                sum += input[k] * Kernel(d, cutoff);
            }
            output[j] = sum;
        }
        return output;
    }

    private static double Kernel(double d, double cutoff)
    {
        double x = d * cutoff;
        double sinc = Math.Abs(x) < 1e-12 ? 1 : DetMath.Sin(DetMath.Pi * x) / (DetMath.Pi * x);
        double w = 0.5 + 0.5 * DetMath.Cos(DetMath.Pi * d / HalfTaps); // Hann window over the taps
        return cutoff * sinc * w;
    }
}
