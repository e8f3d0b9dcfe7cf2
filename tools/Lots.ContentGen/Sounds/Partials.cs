namespace Lots.ContentGen.Sounds;

/// <summary>The building blocks of struck and sustained tones: decaying sine modes, gliding partials, harmonic series.</summary>
public static class Partials
{
    private const double Silence = 1e-5;
    private const double TaperStart = 14000;

    /// <summary>
    /// Adds a sine mode struck at <paramref name="start"/>: amplitude <paramref name="amp"/> falling by e every
    /// <paramref name="decay"/> seconds, rising over about <paramref name="attack"/> seconds (0 for a hard strike).
    /// Runs as a damped rotation, so it costs two multiplications a sample.
    /// </summary>
    public static void AddMode(double[] dst, int start, double freq, double amp, double decay, double attack = 0, double phase = 0)
    {
        if (freq <= 0 || freq >= Wav.Rate / 2.0) return;
        double w = DetMath.TwoPi * freq / Wav.Rate;
        double r = DetMath.Exp(-1.0 / (decay * Wav.Rate));
        double c = DetMath.Cos(w) * r, s = DetMath.Sin(w) * r;
        double re = DetMath.Cos(phase) * amp, im = DetMath.Sin(phase) * amp;
        double rise = attack > 0 ? DetMath.Exp(-1.0 / (attack * Wav.Rate)) : 0, pending = 1;
        int end = Math.Min(dst.Length, start + (int)(decay * Wav.Rate * 11.6) + 1); // to -100 dB
        for (int i = Math.Max(0, start); i < end; i++)
        {
            dst[i] += im * (1 - pending);
            pending *= rise;
            double nre = re * c - im * s;
            im = re * s + im * c;
            re = nre;
        }
    }

    /// <summary>
    /// Adds a decaying partial whose frequency starts <paramref name="glide"/> (a fraction) away from
    /// <paramref name="freq"/> and settles with time constant <paramref name="glideTime"/>: a drum head under strike tension.
    /// </summary>
    public static void AddGlide(double[] dst, int start, double freq, double glide, double glideTime, double amp, double decay, double attack = 0)
    {
        double phase = 0, env = amp, fall = DetMath.Exp(-1.0 / (decay * Wav.Rate));
        double bend = glide, settle = DetMath.Exp(-1.0 / (glideTime * Wav.Rate));
        double rise = attack > 0 ? DetMath.Exp(-1.0 / (attack * Wav.Rate)) : 0, pending = 1;
        for (int i = Math.Max(0, start); i < dst.Length && env > Silence * amp; i++)
        {
            dst[i] += env * (1 - pending) * DetMath.Sin(DetMath.TwoPi * phase);
            phase += freq * (1 + bend) / Wav.Rate;
            phase -= Math.Floor(phase);
            bend *= settle;
            env *= fall;
            pending *= rise;
        }
    }

    /// <summary>
    /// A harmonic tone: partial n (from 1) of the frequency <paramref name="freq"/>(t) has the amplitude
    /// <paramref name="amp"/>(n, t, frequency of the partial). Partials fade out between 14 and 18 kHz,
    /// so one that vibrato carries across the top comes and goes smoothly.
    /// </summary>
    public static double[] Harmonic(double seconds, Func<double, double> freq, Func<int, double, double, double> amp, int maxHarmonic)
    {
        var output = new double[Track.Frames(seconds)];
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Wav.Rate;
            double f = freq(t);
            double theta = DetMath.TwoPi * phase;
            double s1 = DetMath.Sin(theta), twoCos = 2 * DetMath.Cos(theta);
            double prev = 0, cur = s1, sum = 0;
            for (int n = 1; n <= maxHarmonic && n * f < 18000; n++)
            {
                double top = n * f > TaperStart ? 1 - DetMath.SmoothStep((n * f - TaperStart) / (18000 - TaperStart)) : 1;
                sum += top * amp(n, t, n * f) * cur;
                double next = twoCos * cur - prev;
                prev = cur;
                cur = next;
            }
            output[i] = sum;
            phase += f / Wav.Rate;
            phase -= Math.Floor(phase);
        }
        return output;
    }

    /// <summary>A sound of the given length filled by adding modes to it.</summary>
    public static double[] Render(double seconds, Action<double[]> fill)
    {
        var output = new double[Track.Frames(seconds)];
        fill(output);
        return output;
    }
}
