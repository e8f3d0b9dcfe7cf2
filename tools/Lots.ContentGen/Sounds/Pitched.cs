namespace Lots.ContentGen.Sounds;

/// <summary>Pitched voices made of harmonic series: a plucked string, a trumpet, soft synth leads.</summary>
public static class Pitched
{
    /// <summary>A plucked string (harp): harmonics shaped by the pluck point, the highs dying faster.</summary>
    public static double[] Pluck(double freq, double velocity, double ring = 1.6)
    {
        const double pluckPoint = 0.18;
        return Partials.Render(ring * 5, y =>
        {
            for (int n = 1; n <= 18 && n * freq < 16000; n++)
            {
                double amp = velocity * Math.Abs(DetMath.Sin(DetMath.Pi * n * pluckPoint)) / DetMath.Pow(n, 1.4);
                Partials.AddMode(y, 0, freq * n * (1 + 0.0004 * n * n), amp, ring / (1 + 0.35 * (n - 1)), 0.0015);
            }
        });
    }

    /// <summary>
    /// A trumpet note: the harmonic spectrum brightens as the note swells, a small scoop up into pitch,
    /// delayed vibrato on longer notes, and the horn's resonance around 1.2 kHz.
    /// </summary>
    public static double[] Trumpet(Rng rng, double freq, double seconds, double velocity)
    {
        double release = 0.07, total = seconds + release + 0.02;
        double vibratoRate = rng.Range(5.2, 5.8);
        Func<double, double> level = t =>
        {
            double attack = DetMath.SmoothStep(t / 0.035) * (1 + 0.25 * DetMath.Exp(-t / 0.05) * DetMath.SmoothStep(t / 0.02));
            double swell = 0.82 + 0.18 * DetMath.SmoothStep((t - 0.1) / Math.Max(0.1, seconds - 0.1));
            double end = 1 - DetMath.SmoothStep((t - seconds) / release);
            return velocity * attack * swell * end;
        };
        Func<double, double> pitch = t =>
        {
            double scoop = -0.025 * DetMath.Exp(-t / 0.025);
            double vib = 0.005 * DetMath.SmoothStep((t - 0.25) / 0.3) * DetMath.Sin(DetMath.TwoPi * vibratoRate * t);
            return freq * (1 + scoop + vib);
        };
        return Partials.Harmonic(total, pitch, (n, t, f) =>
        {
            double a = level(t);
            double brightness = DetMath.Pow(Math.Max(a, 1e-6), 0.9 * (n - 1) / 3);
            double horn = 1 + 1.3 * DetMath.Exp(-((f - 1250) / 800) * ((f - 1250) / 800));
            double bell = f > 2000 ? DetMath.Exp(-(f - 2000) / 2600) : 1; // the bell radiates less and less above 2 kHz
            return a * brightness * horn * bell / DetMath.Pow(n, 0.6);
        }, 24);
    }

    /// <summary>
    /// A soft round synth blip (a square wave with its edges rounded off), whose pitch may bend by
    /// <paramref name="bend"/> semitones over the note: up for a "poi", down for a "po".
    /// </summary>
    public static double[] Blip(double freq, double seconds, double velocity, double bend, double brightness = 5)
    {
        double release = 0.03;
        return Partials.Harmonic(seconds + release, t =>
        {
            double shape = bend >= 0 ? DetMath.SmoothStep((t - seconds * 0.45) / (seconds * 0.55)) : DetMath.SmoothStep(t / 0.06);
            return freq * DetMath.Semitones(bend * shape);
        }, (n, t, f) =>
        {
            if (n % 2 == 0) return 0;
            double env = DetMath.SmoothStep(t / 0.006) * (0.6 + 0.4 * DetMath.Exp(-t / 0.08)) * (1 - DetMath.SmoothStep((t - seconds) / release));
            return velocity * env * DetMath.Exp(-(n - 1) / brightness) / n;
        }, 15);
    }

    /// <summary>A saw-wave pluck whose brightness closes quickly: the note of an arpeggiator.</summary>
    public static double[] SawPluck(double freq, double seconds, double velocity, double openness = 16)
    {
        double release = 0.08;
        return Partials.Harmonic(seconds + release, _ => freq, (n, t, f) =>
        {
            double cutoff = 1.5 + openness * DetMath.Exp(-t / 0.09);
            double env = DetMath.SmoothStep(t / 0.004) * DetMath.Exp(-t / 0.35) * (1 - DetMath.SmoothStep((t - seconds) / release));
            return velocity * env * DetMath.Exp(-(n - 1) / cutoff) / n;
        }, 30);
    }

    /// <summary>A warm sustained pad note (soft saw), for chords under a melody.</summary>
    public static double[] Pad(double freq, double seconds, double velocity)
    {
        double release = 0.25;
        return Partials.Harmonic(seconds + release, t => freq * (1 + 0.002 * DetMath.Sin(DetMath.TwoPi * 4.5 * t)), (n, t, f) =>
        {
            double env = DetMath.SmoothStep(t / 0.06) * (1 - DetMath.SmoothStep((t - seconds) / release));
            return velocity * env * DetMath.Exp(-(n - 1) / 3.5) / n;
        }, 16);
    }
}
