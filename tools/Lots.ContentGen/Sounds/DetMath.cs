namespace Lots.ContentGen.Sounds;

/// <summary>
/// Sine, exponential and friends from plain double arithmetic (range reduction and polynomials), so
/// the synthesised sounds come out byte for byte the same on every machine and runtime, whatever its
/// maths library does in the last bit.
/// </summary>
public static class DetMath
{
    public const double Pi = Math.PI;
    public const double TwoPi = 2 * Math.PI;
    public const double Ln2 = 0.69314718055994530942;
    private const double HalfPi = Math.PI / 2;

    public static double Sin(double x)
    {
        double r = x - Math.Round(x / TwoPi) * TwoPi;
        if (r > HalfPi) r = Pi - r;
        else if (r < -HalfPi) r = -Pi - r;
        double r2 = r * r;
        return r * (1 + r2 * (-1.0 / 6 + r2 * (1.0 / 120 + r2 * (-1.0 / 5040 + r2 * (1.0 / 362880
            + r2 * (-1.0 / 39916800 + r2 * (1.0 / 6227020800 + r2 * (-1.0 / 1307674368000 + r2 * (1.0 / 355687428096000)))))))));
    }

    public static double Cos(double x) => Sin(x + HalfPi);

    public static double Exp(double x)
    {
        if (x < -700) return 0;
        if (x > 700) return double.PositiveInfinity;
        double k = Math.Round(x / Ln2);
        double r = x - k * Ln2;
        double p = 1 + r * (1 + r * (1.0 / 2 + r * (1.0 / 6 + r * (1.0 / 24 + r * (1.0 / 120 + r * (1.0 / 720
            + r * (1.0 / 5040 + r * (1.0 / 40320 + r * (1.0 / 362880 + r * (1.0 / 3628800 + r * (1.0 / 39916800 + r * (1.0 / 479001600))))))))))));
        return Math.ScaleB(p, (int)k);
    }

    /// <summary>Natural logarithm of a positive number.</summary>
    public static double Log(double x)
    {
        if (x <= 0) return double.NegativeInfinity;
        // x = m · 2^e with m in [√½, √2): the exponent is exact, the rest a fast series in (m-1)/(m+1).
        int e = Math.ILogB(x);
        double m = Math.ScaleB(x, -e);
        if (m > 1.4142135623730951) { m /= 2; e++; }
        double s = (m - 1) / (m + 1), s2 = s * s;
        double series = s * (1 + s2 * (1.0 / 3 + s2 * (1.0 / 5 + s2 * (1.0 / 7 + s2 * (1.0 / 9 + s2 * (1.0 / 11
            + s2 * (1.0 / 13 + s2 * (1.0 / 15 + s2 * (1.0 / 17 + s2 * (1.0 / 19 + s2 * (1.0 / 21)))))))))));
        return 2 * series + e * Ln2;
    }

    /// <summary><paramref name="x"/> (positive) to the power <paramref name="y"/>.</summary>
    public static double Pow(double x, double y) => x == 0 ? 0 : Exp(y * Log(x));

    public static double Tanh(double x)
    {
        if (x > 20) return 1;
        if (x < -20) return -1;
        double e = Exp(2 * x);
        return (e - 1) / (e + 1);
    }

    /// <summary>2 to the power <paramref name="x"/>.</summary>
    public static double Pow2(double x) => Exp(x * Ln2);

    /// <summary>The frequency ratio of <paramref name="semitones"/> equal-tempered steps.</summary>
    public static double Semitones(double semitones) => Pow2(semitones / 12);

    /// <summary>The frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static double Note(double midi) => 440 * Semitones(midi - 69);

    public static double DbToGain(double db) => Exp(db * 0.11512925464970229); // ln(10) / 20

    /// <summary>Rises smoothly from 0 at <paramref name="x"/> ≤ 0 to 1 at x ≥ 1 (a raised cosine).</summary>
    public static double SmoothStep(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Cos(Pi * x);
}
