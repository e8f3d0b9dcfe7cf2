namespace Lots.ContentGen.Sounds;

/// <summary>Membrane drums: timpani, snare, a low tom, and the two thumps of a heartbeat.</summary>
public static class Drums
{
    // Modes of a tuned kettledrum head relative to its principal tone, with their weight and ring time.
    private static readonly (double Ratio, double Amp, double Decay)[] TimpaniModes =
    [
        (1.00, 1.00, 0.95), (1.50, 0.75, 0.60), (1.98, 0.55, 0.45), (2.44, 0.38, 0.32), (2.94, 0.26, 0.24), (3.43, 0.16, 0.18),
    ];

    /// <summary>A timpani stroke with a felt mallet; <paramref name="velocity"/> 0..1 also brightens it.</summary>
    public static double[] Timpani(Rng rng, double freq, double velocity, double seconds = 2.2)
    {
        return Partials.Render(seconds, x =>
        {
            foreach (var (ratio, amp, decay) in TimpaniModes)
            {
                double bright = DetMath.Pow(velocity, 0.5 * (ratio - 1));
                Partials.AddGlide(x, 0, freq * ratio * (1 + rng.Range(-0.002, 0.002)), 0.015, 0.07, amp * bright * velocity, decay, 0.0015);
            }
            // The air pushed out of the kettle: a short low thud under the tone.
            Partials.AddGlide(x, 0, freq * 0.62, 0.2, 0.03, 0.6 * velocity, 0.05, 0.002);
            // The felt meeting the head: a soft slap, which is what makes the strokes of a roll heard.
            Partials.AddMode(x, 0, freq * 3.9, 0.25 * velocity, 0.015, 0.001);
            var felt = Noise.Burst(rng, 0.04, 0.0008, 0.008, Biquad.LowPass(2000), Biquad.HighPass(150));
            for (int i = 0; i < felt.Length; i++) x[i] += 0.9 * velocity * felt[i];
        });
    }

    /// <summary>A snare stroke: shell tone, snare wires, and the stick's tick.</summary>
    public static double[] Snare(Rng rng, double velocity, double wireDecay = 0.09)
    {
        var x = Partials.Render(0.5, y =>
        {
            Partials.AddGlide(y, 0, 188, 0.08, 0.012, 0.55, 0.045, 0.0005);
            Partials.AddMode(y, 0, 331, 0.28, 0.03, 0.0005);
            Partials.AddMode(y, 0, 452, 0.14, 0.022, 0.0005);
        });
        var wires = Noise.Burst(rng, 0.5, 0.0006, wireDecay, Biquad.HighPass(1800), Biquad.Peak(4800, 0.8, 5), Biquad.LowPass(11000));
        var tick = Noise.Burst(rng, 0.01, 0.0002, 0.0012, Biquad.HighPass(3000));
        for (int i = 0; i < x.Length; i++) x[i] = velocity * (x[i] + 0.9 * wires[i] + (i < tick.Length ? 0.5 * tick[i] : 0));
        return x;
    }

    /// <summary>A low tom or bass-drum thump: a falling tone and a soft beater.</summary>
    public static double[] Thump(Rng rng, double freq, double velocity, double decay = 0.25)
    {
        var x = Partials.Render(decay * 8, y =>
        {
            Partials.AddGlide(y, 0, freq, 0.6, 0.025, velocity, decay, 0.001);
            Partials.AddGlide(y, 0, freq * 1.6, 0.3, 0.02, 0.3 * velocity, decay * 0.4, 0.001);
        });
        var beater = Noise.Burst(rng, 0.03, 0.0005, 0.004, Biquad.LowPass(2500));
        for (int i = 0; i < beater.Length; i++) x[i] += 0.25 * velocity * beater[i];
        return x;
    }

    /// <summary>
    /// One heart sound heard through the chest: a low falling tone with a little flesh noise, saturated
    /// just enough that small speakers carry its overtones.
    /// </summary>
    public static double[] HeartSound(Rng rng, double freq, double amp, double decay)
    {
        var x = Partials.Render(0.4, y =>
        {
            Partials.AddGlide(y, 0, freq, 0.45, 0.03, 1, decay, 0.008);
            Partials.AddGlide(y, 0, freq * 2.1, 0.3, 0.03, 0.7, decay * 0.7, 0.006);
            Partials.AddGlide(y, 0, freq * 3.4, 0.2, 0.02, 0.3, decay * 0.45, 0.004);
        });
        var flesh = Noise.Burst(rng, 0.4, 0.005, decay * 0.6, Biquad.LowPass(420), Biquad.HighPass(40));
        for (int i = 0; i < x.Length; i++) x[i] = amp * DetMath.Tanh(2.6 * (x[i] + 1.5 * flesh[i])) / DetMath.Tanh(2.6);
        var chest = Biquad.LowPass(1000);
        chest.Process(x);
        return x;
    }
}
