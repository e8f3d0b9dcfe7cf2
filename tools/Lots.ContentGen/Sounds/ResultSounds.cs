namespace Lots.ContentGen.Sounds;

/// <summary>The sounds that greet a result ("Audio/SE/JingleB"): short one-shots that end cleanly.</summary>
public static class ResultSounds
{
    private const string Folder = "Audio/SE/JingleB/";

    public static IEnumerable<SoundClip> All() =>
    [
        new(Folder + "roll-finish1", RollFinish),
        new(Folder + "VSQ_JINGLE_001", JingleOne),
        new(Folder + "people-performance-cheer1", Cheer),
        new(Folder + "MonoVoice_B_Tirin", Tirin),
        new(Folder + "VSQ_JINGLE_002", JingleTwo),
        new(Folder + "hyoushigi1", Hyoushigi),
        new(Folder + "trumpet1", TrumpetFanfare),
        new(Folder + "handbell1", HandBell),
        new(Folder + "harp-gliss1", HarpGlissando),
        new(Folder + "tada1", TaDa),
        new(Folder + "sparkle1", Sparkle),
    ];

    /// <summary>The end of a roll: one big timpani stroke with a bass drum under it and a crash cymbal over it.</summary>
    private static double[] RollFinish(Rng rng)
    {
        var track = new Track(3.2);
        track.Add(Drums.Timpani(rng, DetMath.Note(45), 1, 3.0), 0, 0.7);
        track.Add(Drums.Thump(rng, 55, 1, 0.3), 0, 0.35);
        track.Add(Metals.Crash(rng, 3.2, 1), 0.004, 1.6);
        track.AddReverb(0.5, 0.7, 0.5, 1.2);
        return Mastering.OneShot(track, fadeOut: 0.4);
    }

    /// <summary>A cheerful game jingle in C: "ta-ra-ra-taan!", chimes doubling a round lead, a chord and sparkles.</summary>
    private static double[] JingleOne(Rng rng)
    {
        var track = new Track(2.0);
        (double At, int Note, double Len)[] lead = [(0, 72, 0.08), (0.09, 76, 0.08), (0.18, 79, 0.08), (0.27, 84, 0.75)];
        foreach (var (at, note, len) in lead)
        {
            track.Add(Pitched.Blip(DetMath.Note(note), len, 0.7, 0, 7), at);
            track.Add(Metals.Struck(DetMath.Note(note + 12), 0.5, 0.35, Metals.ChimeBar), at);
        }
        foreach (int note in (int[])[60, 64, 67])
            track.Add(Pitched.Pad(DetMath.Note(note), 0.7, 0.35), 0.27);
        track.Add(Pitched.Pluck(DetMath.Note(48), 0.9, 1.2), 0.27);
        int[] sparkles = [96, 100, 103, 108, 103];
        for (int i = 0; i < sparkles.Length; i++)
            track.Add(Metals.Struck(DetMath.Note(sparkles[i]), 0.3, 0.3, Metals.ChimeBar), 0.4 + 0.08 * i);
        track.AddReverb(0.7, 0.5, 0.5, 1);
        return Mastering.OneShot(track, fadeOut: 0.2);
    }

    /// <summary>A crowd cheering: thirty people clapping and two dozen voices of all ages shouting with joy, and a whistle.</summary>
    private static double[] Cheer(Rng rng)
    {
        const double length = 3.6;
        var track = new Track(length);
        track.Add(Crowd.Applause(rng, length, 30, t => DetMath.SmoothStep(t / 0.15) * (1 - DetMath.SmoothStep((t - 1.9) / 1.6))), 0, 0.8);
        for (int v = 0; v < 24; v++)
        {
            var voice = rng.Fork();
            (double lo, double hi, double formants) = v < 10 ? (115.0, 190.0, 1.0) : v < 20 ? (210.0, 320.0, 1.15) : (300.0, 420.0, 1.3);
            double seconds = voice.Range(1.2, 2.6);
            track.Add(Crowd.Voice(voice, seconds, voice.Range(lo, hi), formants, voice.Range(0.25, 0.6)), voice.Range(0.03, 0.45));
        }
        track.Add(Crowd.Whistle(2450, 0.75, 0.18), 0.55);
        track.Filter(Biquad.HighPass(110));
        track.AddReverb(1.1, 0.8, 0.5, 1.5);
        return Mastering.OneShot(track, fadeOut: 0.5);
    }

    /// <summary>A bright "ti-rin": a short chime note and a higher one that rings on with a shimmer.</summary>
    private static double[] Tirin(Rng rng)
    {
        var track = new Track(1.8);
        track.Add(Metals.Struck(DetMath.Note(88), 0.75, 0.18, Metals.ChimeBar), 0);
        var rin = Metals.Struck(DetMath.Note(95), 1, 1.1, Metals.ChimeBar);
        for (int i = 0; i < rin.Length; i++) rin[i] *= 1 + 0.12 * DetMath.Sin(DetMath.TwoPi * 5.5 * i / Wav.Rate);
        track.Add(rin, 0.11);
        track.Add(Metals.Struck(DetMath.Note(83), 0.3, 1.0, Metals.ChimeBar), 0.11);
        track.AddReverb(0.8, 0.6, 0.4, 1);
        return Mastering.OneShot(track, fadeOut: 0.25);
    }

    /// <summary>A second jingle, in F: marimba notes skipping up to a held brass chord over a timpani stroke.</summary>
    private static double[] JingleTwo(Rng rng)
    {
        var track = new Track(2.2);
        (double At, int Note)[] skip = [(0, 77), (0.14, 81), (0.28, 84), (0.42, 81)];
        foreach (var (at, note) in skip) track.Add(Metals.Marimba(rng, DetMath.Note(note), 0.9), at);
        foreach (int note in (int[])[65, 69, 72, 77])
            track.Add(Pitched.Trumpet(rng, DetMath.Note(note), 0.85, 0.55), 0.56, 0.35);
        track.Add(Metals.Marimba(rng, DetMath.Note(89), 1), 0.56);
        track.Add(Drums.Timpani(rng, DetMath.Note(41), 0.9, 2.0), 0.56, 0.8);
        track.AddReverb(0.7, 0.6, 0.5, 1.1);
        return Mastering.OneShot(track, fadeOut: 0.25);
    }

    /// <summary>Two strikes of the wooden clappers of the theatre, "kan! … kan!", ringing in a hall.</summary>
    private static double[] Hyoushigi(Rng rng)
    {
        var track = new Track(1.9);
        track.Add(Woods.Clappers(rng, 1), 0);
        track.Add(Woods.Clappers(rng, 0.85), 0.42);
        track.AddReverb(1.1, 0.85, 0.45, 1.4);
        return Mastering.OneShot(track, fadeOut: 0.3);
    }

    /// <summary>A trumpet fanfare: "ta-ta-ta taa, ta-ta taaa!", a second trumpet joining on the last note.</summary>
    private static double[] TrumpetFanfare(Rng rng)
    {
        var track = new Track(2.7);
        (double At, int Note, double Len)[] line = [(0, 67, 0.11), (0.14, 67, 0.11), (0.28, 67, 0.11), (0.42, 72, 0.3), (0.78, 76, 0.12), (0.94, 79, 0.12), (1.1, 84, 1.0)];
        foreach (var (at, note, len) in line) track.Add(Pitched.Trumpet(rng, DetMath.Note(note), len, 0.9), at);
        track.Add(Pitched.Trumpet(rng, DetMath.Note(79), 1.0, 0.7), 1.1, 0.8);
        track.Add(Drums.Timpani(rng, DetMath.Note(48), 0.8, 1.6), 1.1, 0.6);
        track.AddReverb(0.8, 0.7, 0.5, 1.3);
        return Mastering.OneShot(track, fadeOut: 0.3);
    }

    /// <summary>A winner's hand bell shaken hard, "karan-karan", eight strokes, then ringing out.</summary>
    private static double[] HandBell(Rng rng)
    {
        var track = new Track(2.4);
        for (int k = 0; k < 8; k++)
            track.Add(Metals.Struck(DetMath.Note(88), (k % 2 == 0 ? 1 : 0.8) * rng.Range(0.9, 1), 0.9, Metals.HandBell), k * 0.13 + rng.Range(-0.005, 0.005));
        track.AddReverb(0.5, 0.5, 0.5, 0.9);
        return Mastering.OneShot(track, fadeOut: 0.3);
    }

    /// <summary>A harp glissando sweeping up three octaves of C major, strings ringing on together.</summary>
    private static double[] HarpGlissando(Rng rng)
    {
        var track = new Track(2.8);
        int[] scale = [0, 2, 4, 5, 7, 9, 11];
        for (int k = 0; k < 22; k++)
        {
            int note = 60 + 12 * (k / 7) + scale[k % 7];
            track.Add(Pitched.Pluck(DetMath.Note(note), 0.55 + 0.35 * k / 21, 1.4), 0.04 * k + rng.Range(0, 0.004));
        }
        track.AddReverb(0.7, 0.6, 0.4, 1.1);
        return Mastering.OneShot(track, fadeOut: 0.35);
    }

    /// <summary>"Ta-da!": a short brass chord and a long, higher one with a cymbal and a timpani stroke.</summary>
    private static double[] TaDa(Rng rng)
    {
        var track = new Track(2.4);
        foreach (int note in (int[])[64, 67, 72]) track.Add(Pitched.Trumpet(rng, DetMath.Note(note), 0.1, 0.85), 0, 0.5);
        foreach (int note in (int[])[67, 72, 76, 79]) track.Add(Pitched.Trumpet(rng, DetMath.Note(note), 1.0, 0.95), 0.2, 0.45);
        track.Add(Metals.Crash(rng, 2.2, 0.5), 0.2);
        track.Add(Drums.Timpani(rng, DetMath.Note(36), 0.9, 2.0), 0.2, 0.8);
        track.AddReverb(0.7, 0.7, 0.5, 1.2);
        return Mastering.OneShot(track, fadeOut: 0.3);
    }

    /// <summary>A magic sparkle: quickening chimes climbing a pentatonic scale over a rising shimmer, landing on a ringing chord.</summary>
    private static double[] Sparkle(Rng rng)
    {
        var track = new Track(2.4);
        int[] pentatonic = [0, 2, 4, 7, 9];
        double t = 0;
        for (int k = 0; k < 16; k++)
        {
            int note = 84 + 12 * (k / 5) + pentatonic[k % 5];
            track.Add(Metals.Struck(DetMath.Note(note), 0.35 + 0.03 * k, 0.35, Metals.ChimeBar), t);
            t += 0.07 - 0.002 * k;
        }
        foreach (int note in (int[])[84, 88, 91, 96]) track.Add(Metals.Struck(DetMath.Note(note), 0.55, 1.1, Metals.ChimeBar), t);
        track.Add(Noise.Shaped(rng, t + 0.4, u => 0.05 * DetMath.SmoothStep(u / t) * (1 - DetMath.SmoothStep((u - t) / 0.4)), Biquad.HighPass(6000), Biquad.LowPass(14000)), 0);
        track.AddReverb(0.9, 0.65, 0.4, 1.1);
        return Mastering.OneShot(track, fadeOut: 0.3);
    }
}
