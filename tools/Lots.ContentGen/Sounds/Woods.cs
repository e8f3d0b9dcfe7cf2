namespace Lots.ContentGen.Sounds;

/// <summary>Hard, short knocks: wood blocks, clappers, clock ticks, balls and ratchet teeth.</summary>
public static class Woods
{
    /// <summary>A block of wood struck with a stick: two resonances and a bright contact click.</summary>
    public static double[] Block(Rng rng, double freq, double velocity, double ring = 0.05)
    {
        var x = Partials.Render(ring * 10 + 0.02, y =>
        {
            Partials.AddMode(y, 0, freq, 1, ring, 0.0003);
            Partials.AddMode(y, 0, freq * 2.71, 0.35, ring * 0.45, 0.0003);
            Partials.AddMode(y, 0, freq * 4.9, 0.12, ring * 0.25, 0.0003);
        });
        var click = Noise.Burst(rng, 0.006, 0.0001, 0.0008, Biquad.BandPass(freq * 3, 0.8));
        for (int i = 0; i < click.Length; i++) x[i] += 0.8 * click[i];
        for (int i = 0; i < x.Length; i++) x[i] *= velocity;
        return x;
    }

    /// <summary>
    /// Two hardwood bars clapped together (hyoushigi): the free-bar modes of each bar, slightly apart
    /// in pitch, and the crack of the impact.
    /// </summary>
    public static double[] Clappers(Rng rng, double velocity)
    {
        var x = Partials.Render(0.9, y =>
        {
            foreach (double f in (double[])[1210, 1287])
            {
                Partials.AddMode(y, 0, f, 0.8, 0.11, 0.0002);
                Partials.AddMode(y, 0, f * 2.756, 0.45, 0.05, 0.0002);
                Partials.AddMode(y, 0, f * 5.404, 0.2, 0.022, 0.0002);
            }
        });
        var crack = Noise.Burst(rng, 0.02, 0.0001, 0.0016, Biquad.HighPass(1500), Biquad.Peak(3800, 1, 6));
        for (int i = 0; i < crack.Length; i++) x[i] += 1.4 * crack[i];
        for (int i = 0; i < x.Length; i++) x[i] *= velocity;
        return x;
    }

    /// <summary>A small hard ball knocking on another, or on a wall: a pair of high modes and a click.</summary>
    public static double[] Knock(Rng rng, double freq, double velocity, double ring)
    {
        var x = Partials.Render(ring * 10 + 0.01, y =>
        {
            Partials.AddMode(y, 0, freq, 1, ring, 0.0002, rng.Range(0, 0.3));
            Partials.AddMode(y, 0, freq * rng.Range(1.55, 2.3), 0.5, ring * 0.6, 0.0002);
        });
        var click = Noise.Burst(rng, 0.004, 0.0001, 0.0005, Biquad.HighPass(2500));
        for (int i = 0; i < click.Length; i++) x[i] += 0.6 * click[i];
        for (int i = 0; i < x.Length; i++) x[i] *= velocity;
        return x;
    }

    /// <summary>The resonance of a wooden body that a knock inside it sets ringing, low and short.</summary>
    public static double[] Body(double freq, double velocity, double ring = 0.03) =>
        Partials.Render(ring * 10, y =>
        {
            Partials.AddMode(y, 0, freq, velocity, ring, 0.001);
            Partials.AddMode(y, 0, freq * 2.3, velocity * 0.4, ring * 0.6, 0.001);
        });
}
