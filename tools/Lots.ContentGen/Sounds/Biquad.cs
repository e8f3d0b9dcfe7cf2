/*
 * Filters sound samples with a recursion over the last two inputs and outputs. Each factory gets
 * its cosine and alpha from Prepare, and the constructor normalises the coefficients that Process
 * then applies. That history persists between calls, so use one instance per signal and feed it
 * samples in order.
 */
namespace Lots.ContentGen.Sounds;

/// <summary>A second-order filter (the usual cookbook shapes), run one sample at a time.</summary>
public sealed class Biquad
{
    private readonly double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing by a0 here spares Process a division per sample.
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    private static (double Cos, double Alpha) Prepare(double freq, double q)
    {
        // The cap stays below half the sample rate, where the sine, and so alpha, would fall to
        // zero.
        double w = DetMath.TwoPi * Math.Min(freq, Wav.Rate * 0.49) / Wav.Rate;
        return (DetMath.Cos(w), DetMath.Sin(w) / (2 * q));
    }

    public static Biquad LowPass(double freq, double q = 0.7071)
    {
        var (c, a) = Prepare(freq, q);
        return new Biquad((1 - c) / 2, 1 - c, (1 - c) / 2, 1 + a, -2 * c, 1 - a);
    }

    public static Biquad HighPass(double freq, double q = 0.7071)
    {
        var (c, a) = Prepare(freq, q);
        return new Biquad((1 + c) / 2, -(1 + c), (1 + c) / 2, 1 + a, -2 * c, 1 - a);
    }

    /// <summary>Band-pass with a gain of 1 at the centre.</summary>
    public static Biquad BandPass(double freq, double q)
    {
        var (c, a) = Prepare(freq, q);
        return new Biquad(a, 0, -a, 1 + a, -2 * c, 1 - a);
    }

    /// <summary>A bell-shaped boost or cut of <paramref name="gainDb"/> around the frequency.</summary>
    public static Biquad Peak(double freq, double q, double gainDb)
    {
        var (c, a) = Prepare(freq, q);
        // Half the decibels, because the centre gain is g / (1 / g) = g²: for 6 dB, g is about
        // 1.41 and the peak about 2.
        double g = DetMath.DbToGain(gainDb / 2);
        return new Biquad(1 + a * g, -2 * c, 1 - a * g, 1 + a / g, -2 * c, 1 - a / g);
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // Older slots are filled first; the reverse order would lose the previous sample.
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }

    public void Process(double[] samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }
}
