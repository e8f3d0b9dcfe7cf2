namespace Lots.ContentGen.Sounds;

/// <summary>Ringing metal: a crash cymbal, bells and chimes, a music box.</summary>
public static class Metals
{
    /// <summary>
    /// A crash cymbal: many inharmonic partials spread over the audible range, the highs dying first,
    /// over a bright noise wash that carries the first splash.
    /// </summary>
    public static double[] Crash(Rng rng, double seconds, double velocity)
    {
        var x = Partials.Render(seconds, y =>
        {
            for (int k = 0; k < 140; k++)
            {
                double f = 320 * DetMath.Pow(15000.0 / 320, rng.Next());
                double amp = DetMath.Pow(f / 1000, -0.25) * rng.Range(0.4, 1);
                double decay = Math.Clamp(2.4 * DetMath.Pow(1000 / f, 0.45), 0.35, 3.2);
                Partials.AddMode(y, 0, f, 0.05 * amp, decay, 0.0015, rng.Range(0, DetMath.TwoPi));
            }
        });
        var wash = Noise.Shaped(rng, seconds,
            t => DetMath.SmoothStep(t / 0.002) * (0.7 * DetMath.Exp(-t / 0.09) + 0.3 * DetMath.Exp(-t / 1.1)),
            Biquad.HighPass(2200), Biquad.Peak(7000, 0.7, 4), Biquad.LowPass(14000));
        // The wash darkens as it dies: a second, duller copy takes over.
        var body = Noise.Shaped(rng, seconds, t => DetMath.SmoothStep(t / 0.004) * DetMath.Exp(-t / 0.8),
            Biquad.BandPass(3000, 0.6));
        for (int i = 0; i < x.Length; i++) x[i] = velocity * (x[i] + 0.5 * wash[i] + 0.25 * body[i]);
        return x;
    }

    /// <summary>
    /// A struck bell or bar from its partials (ratios to the fundamental, weights, ring times);
    /// <paramref name="ring"/> scales every ring time.
    /// </summary>
    public static double[] Struck(double freq, double velocity, double ring, (double Ratio, double Amp, double Decay)[] modes, double attack = 0.0004)
    {
        double longest = 0;
        foreach (var m in modes) longest = Math.Max(longest, m.Decay * ring);
        return Partials.Render(longest * 7 + 0.05, y =>
        {
            foreach (var (ratio, amp, decay) in modes)
                Partials.AddMode(y, 0, freq * ratio, velocity * amp, decay * ring, attack);
        });
    }

    /// <summary>A glockenspiel-like chime bar: bright, clean and singing.</summary>
    public static readonly (double, double, double)[] ChimeBar = [(1, 1, 0.9), (2.76, 0.22, 0.25), (5.40, 0.08, 0.09), (8.93, 0.03, 0.04)];

    /// <summary>A small brass hand bell: its fundamental, the tuned twelfth, and inharmonic partials above.</summary>
    public static readonly (double, double, double)[] HandBell = [(1, 1, 0.9), (2.01, 0.25, 0.55), (3.0, 0.5, 0.45), (4.16, 0.18, 0.3), (5.43, 0.12, 0.2), (6.79, 0.06, 0.12)];

    /// <summary>A music-box tine: a pure tone with the high, quick-dying overtones of a clamped reed.</summary>
    public static readonly (double, double, double)[] MusicBoxTine = [(1, 1, 1.1), (2.0, 0.06, 0.35), (6.27, 0.16, 0.12), (17.55, 0.04, 0.03)];

    /// <summary>A marimba bar: fundamental with the bar's tuned fourth and tenth partials; low bars ring longer.</summary>
    public static double[] Marimba(Rng rng, double freq, double velocity)
    {
        double ring = Math.Clamp(0.55 * DetMath.Pow(262 / freq, 0.6), 0.12, 1.2);
        var x = Struck(freq, velocity, 1, [(1, 1, ring), (3.99, 0.16 * velocity, ring * 0.22), (9.86, 0.05 * velocity, ring * 0.08)], 0.0012);
        var mallet = Noise.Burst(rng, 0.01, 0.0003, 0.0015, Biquad.BandPass(freq * 2, 1.2));
        for (int i = 0; i < mallet.Length; i++) x[i] += 0.12 * velocity * mallet[i];
        return x;
    }
}
