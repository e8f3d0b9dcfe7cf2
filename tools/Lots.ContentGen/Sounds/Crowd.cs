namespace Lots.ContentGen.Sounds;

/// <summary>A crowd: hand claps and cheering voices (a glottal buzz through vowel formants), and a whistle.</summary>
public static class Crowd
{
    /// <summary>Vowel formants (Hz) of an adult voice: "ah", "eh", "oh", "oo", "ay".</summary>
    private static readonly (double F1, double F2, double F3)[] Vowels =
        [(800, 1200, 2600), (560, 1800, 2550), (560, 950, 2450), (360, 820, 2300), (650, 1600, 2600)];

    /// <summary>One hand clap: a burst of noise coloured by the hollow between the palms.</summary>
    public static double[] Clap(Rng rng, double velocity)
    {
        double centre = rng.Range(800, 2300);
        var x = Noise.Burst(rng, 0.06, 0.0004, rng.Range(0.004, 0.011),
            Biquad.BandPass(centre, rng.Range(0.9, 1.8)), Biquad.HighPass(350));
        for (int i = 0; i < x.Length; i++) x[i] *= velocity * 2.2;
        return x;
    }

    /// <summary>
    /// Applause of <paramref name="people"/> clappers over <paramref name="seconds"/>, following the
    /// overall intensity <paramref name="intensity"/>(t).
    /// </summary>
    public static double[] Applause(Rng rng, double seconds, int people, Func<double, double> intensity)
    {
        var track = new Track(seconds);
        for (int p = 0; p < people; p++)
        {
            var hands = rng.Fork();
            double rate = hands.Range(3.6, 6.2), t = hands.Range(0.02, 0.2), strength = hands.Range(0.5, 1);
            while (t < seconds)
            {
                double level = intensity(t);
                if (level > 0.01) track.Add(Clap(hands, strength * level * hands.Range(0.75, 1)), t);
                t += (1 / rate) * hands.Range(0.85, 1.15);
            }
        }
        return track.Samples;
    }

    /// <summary>
    /// One cheering voice: a buzz at <paramref name="f0"/> that leaps up and sags back, with vibrato and
    /// a little breath, through the formants of a vowel (raised by <paramref name="formantScale"/> for
    /// women and children).
    /// </summary>
    public static double[] Voice(Rng rng, double seconds, double f0, double formantScale, double velocity)
    {
        var vowel = Vowels[rng.Int(0, Vowels.Length)];
        var formants = new[]
        {
            Biquad.BandPass(vowel.F1 * formantScale, vowel.F1 * formantScale / 90),
            Biquad.BandPass(vowel.F2 * formantScale, vowel.F2 * formantScale / 110),
            Biquad.BandPass(vowel.F3 * formantScale, vowel.F3 * formantScale / 160),
        };
        double[] weights = [1, 0.55, 0.28];
        var output = new double[Track.Frames(seconds)];
        double phase = rng.Next(), leap = rng.Range(0.15, 0.45), vibRate = rng.Range(4.8, 6.4), drift = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double t = (double)i / Wav.Rate, u = t / seconds;
            drift += (rng.Signed() * 0.002 - drift * 0.0005);
            double contour = 1 + leap * DetMath.SmoothStep(t / 0.18) - 0.5 * leap * DetMath.SmoothStep((u - 0.3) / 0.7);
            double f = f0 * contour * (1 + 0.018 * DetMath.Sin(DetMath.TwoPi * vibRate * t) + drift);
            double dt = f / Wav.Rate;
            phase += dt;
            phase -= Math.Floor(phase);
            double buzz = 2 * phase - 1 - PolyBlep(phase, dt) + 0.25 * rng.Signed();
            double y = 0;
            for (int k = 0; k < formants.Length; k++) y += weights[k] * formants[k].Process(buzz);
            double env = DetMath.SmoothStep(t / 0.09) * (1 - DetMath.SmoothStep((u - 0.55) / 0.45));
            output[i] = velocity * env * y;
        }
        return output;
    }

    /// <summary>A two-finger whistle sliding up, with a wobble.</summary>
    public static double[] Whistle(double freq, double seconds, double velocity) =>
        Partials.Harmonic(seconds, t => freq * (1 + 0.12 * DetMath.SmoothStep(t / (seconds * 0.6)) + 0.008 * DetMath.Sin(DetMath.TwoPi * 7 * t)),
            (n, t, f) => n > 2 ? 0 : velocity * (n == 1 ? 1 : 0.08) * DetMath.SmoothStep(t / 0.04) * (1 - DetMath.SmoothStep((t - seconds * 0.7) / (seconds * 0.3))), 2);

    // Rounds the saw's jump to keep its overtones from folding back below the rate.
    private static double PolyBlep(double phase, double dt)
    {
        if (phase < dt)
        {
            double x = phase / dt;
            return x + x - x * x - 1;
        }
        if (phase > 1 - dt)
        {
            double x = (phase - 1) / dt;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
