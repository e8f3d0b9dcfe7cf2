namespace Lots.ContentGen.Sounds;

/// <summary>
/// The sounds that loop while a draw runs ("Audio/SE/JingleA"). Each is a seamless loop of a few
/// seconds: hits are placed on a circular track, so the tails of the last ones ring into the first.
/// </summary>
public static class DrawLoops
{
    private const string Folder = "Audio/SE/JingleA/";

    public static IEnumerable<SoundClip> All() =>
    [
        new(Folder + "tympani-roll1", TimpaniRoll),
        new(Folder + "drum-roll1", SnareRoll),
        new(Folder + "heart1", Heartbeat),
        new(Folder + "MonoVoice_A_Popopoi", Popopoi),
        new(Folder + "NewsOP_02", NewsOpening),
        new(Folder + "garagara", LotteryDrum),
        new(Folder + "gatyagatya", CapsuleCrank),
        new(Folder + "marimba-roll1", MarimbaRoll),
        new(Folder + "synth-arpeggio1", SynthArpeggio),
        new(Folder + "ticktock1", TickTock),
        new(Folder + "musicbox1", MusicBox),
    ];

    /// <summary>A timpani roll on low A: 14 alternating mallet strokes a second, swelling gently over the loop.</summary>
    private static double[] TimpaniRoll(Rng rng)
    {
        const double length = 3.0, rate = 14;
        var track = new Track(length, loop: true);
        for (int k = 0; k < length * rate; k++)
        {
            double t = k / rate;
            double swell = 0.8 + 0.12 * DetMath.Sin(DetMath.TwoPi * t / length);
            double velocity = swell * (k % 2 == 0 ? 1 : 0.92) * rng.Range(0.92, 1.05);
            track.Add(Drums.Timpani(rng, DetMath.Note(45), velocity), t + rng.Range(-0.004, 0.004));
        }
        track.AddReverb(0.5, 0.6, 0.5, 1.1);
        return Mastering.Loop(track);
    }

    /// <summary>A snare drum roll: 24 strokes a second, hands alternating, a steady rattle of the wires.</summary>
    private static double[] SnareRoll(Rng rng)
    {
        const double length = 3.0, rate = 24;
        var track = new Track(length, loop: true);
        for (int k = 0; k < length * rate; k++)
        {
            double t = k / rate;
            double swell = 0.82 + 0.1 * DetMath.Sin(DetMath.TwoPi * t / length);
            double velocity = swell * (k % 2 == 0 ? 1 : 0.86) * rng.Range(0.9, 1.06);
            track.Add(Drums.Snare(rng, velocity, 0.07), t + rng.Range(-0.003, 0.003));
        }
        track.AddReverb(0.45, 0.5, 0.5, 0.9);
        return Mastering.Loop(track);
    }

    /// <summary>A heartbeat at 80 beats a minute, "lub-dub", heard through the chest.</summary>
    private static double[] Heartbeat(Rng rng)
    {
        const double beat = 0.75;
        var track = new Track(4 * beat, loop: true);
        for (int k = 0; k < 4; k++)
        {
            double t = k * beat;
            track.Add(Drums.HeartSound(rng, 68, 1, 0.085), t);
            track.Add(Drums.HeartSound(rng, 86, 0.68, 0.06), t + 0.29);
        }
        track.AddReverb(0.2, 0.3, 0.7, 0.8);
        return Mastering.Loop(track);
    }

    /// <summary>
    /// A playful, bouncy blip melody in F major at 150 bpm: short "po" notes that dip and longer "poi"
    /// notes that spring up, over a round staccato bass and a soft shaker.
    /// </summary>
    private static double[] Popopoi(Rng rng)
    {
        const double eighth = 0.2;
        var track = new Track(16 * eighth, loop: true);
        (double At, double Len, int Note, double Bend)[] melody =
        [
            (0, 0.5, 72, -1.5), (1, 0.5, 72, -1.5), (2, 1.5, 77, 5), (4, 0.5, 81, -1.5), (5, 0.5, 79, -1.5), (6, 1.5, 77, 4),
            (8, 0.5, 74, -1.5), (9, 0.5, 76, -1.5), (10, 1.5, 77, 5), (12, 0.5, 79, -1.5), (13, 0.5, 76, -1.5), (14, 1.2, 72, 7),
        ];
        foreach (var (at, len, note, bend) in melody)
            track.Add(Pitched.Blip(DetMath.Note(note), len * eighth, bend > 0 ? 0.9 : 0.75, bend), at * eighth);
        (double At, int Note)[] bass = [(0, 53), (3, 60), (4, 48), (7, 53), (8, 46), (11, 53), (12, 48), (15, 55)];
        foreach (var (at, note) in bass)
            track.Add(Pitched.Blip(DetMath.Note(note), 0.14, 0.55, -0.5, 2.5), at * eighth);
        for (int k = 0; k < 16; k++)
            track.Add(Noise.Burst(rng, 0.06, 0.003, 0.018, Biquad.HighPass(6000)), k * eighth, k % 2 == 0 ? 0.05 : 0.09);
        track.AddReverb(0.35, 0.4, 0.5, 0.8);
        return Mastering.Loop(track);
    }

    /// <summary>
    /// A news opening at 120 bpm in D minor: a driving sixteenth-note synth figure, brass stabs on the
    /// downbeats, a low drum "dun … dun-dun", and ticking hi-hats.
    /// </summary>
    private static double[] NewsOpening(Rng rng)
    {
        const double sixteenth = 0.125;
        var track = new Track(32 * sixteenth, loop: true);
        int[] dm = [62, 62, 69, 62, 65, 62, 69, 74], bb = [58, 58, 65, 58, 62, 58, 65, 70], c = [60, 60, 67, 60, 64, 60, 67, 72];
        for (int k = 0; k < 32; k++)
        {
            int[] figure = k < 16 ? dm : k < 24 ? bb : c;
            double accent = k % 4 == 0 ? 1 : 0.7;
            track.Add(Pitched.SawPluck(DetMath.Note(figure[k % 8]), 0.1, 0.55 * accent, 10), k * sixteenth);
        }
        (double At, int[] Chord)[] stabs = [(0, [62, 65, 69, 74]), (6, [62, 65, 69, 74]), (16, [58, 62, 65, 70]), (24, [60, 64, 67, 72])];
        foreach (var (at, chord) in stabs)
            foreach (int note in chord)
                track.Add(Pitched.Trumpet(rng, DetMath.Note(note), 0.16, 0.6), at * sixteenth, 0.3);
        foreach (double at in (double[])[0, 6, 7, 16, 22, 23])
            track.Add(Drums.Thump(rng, DetMath.Note(38), 1, 0.22), at * sixteenth, 0.4);
        for (int k = 0; k < 16; k++)
            track.Add(Noise.Burst(rng, 0.08, 0.0005, k % 2 == 1 ? 0.03 : 0.012, Biquad.HighPass(7000)), (2 * k) * sixteenth, k % 2 == 1 ? 0.16 : 0.09);
        track.AddReverb(0.35, 0.5, 0.5, 1);
        return Mastering.Loop(track);
    }

    /// <summary>
    /// A hexagonal lottery drum turning: each face that comes over the top lets the balls tumble down
    /// in a clattering cascade (six a turn, a turn every 1.5 s), with balls rolling and a wooden rumble between.
    /// </summary>
    private static double[] LotteryDrum(Rng rng)
    {
        const double turn = 1.5, length = 2 * turn;
        var track = new Track(length, loop: true);
        double[] body = [380, 520, 760];
        for (int face = 0; face < 12; face++)
        {
            double start = face * turn / 6 + rng.Range(-0.01, 0.01);
            int balls = rng.Int(12, 22);
            for (int b = 0; b < balls; b++)
            {
                double delay = 0.02 + 0.22 * (1 - DetMath.Exp(-3 * rng.Next()));
                double velocity = rng.Range(0.35, 1) * (1 - 0.6 * delay / 0.24);
                track.Add(Woods.Knock(rng, rng.Range(1800, 4200), velocity, rng.Range(0.004, 0.009)), start + delay);
                track.Add(Woods.Body(body[rng.Int(0, body.Length)], 0.25 * velocity), start + delay);
            }
        }
        for (int k = 0; k < 30; k++)
            track.Add(Woods.Knock(rng, rng.Range(2200, 4000), rng.Range(0.1, 0.3), 0.005), rng.Range(0, length));
        var rumble = new double[track.Length];
        var low = Biquad.LowPass(160);
        for (int i = 0; i < rumble.Length; i++)
        {
            double t = (double)i / Wav.Rate;
            rumble[i] = low.Process(rng.Signed()) * (0.6 + 0.4 * DetMath.Sin(DetMath.TwoPi * 6 * t / turn));
        }
        track.Add(rumble, 0, 0.5);
        track.AddReverb(0.3, 0.4, 0.6, 0.8);
        return Mastering.Loop(track);
    }

    /// <summary>
    /// A capsule machine's crank: "ga-cha", a plastic clack and a sharp ratchet snap, twice a second,
    /// the ratchet teeth ticking in between and capsules knocking about inside.
    /// </summary>
    private static double[] CapsuleCrank(Rng rng)
    {
        const double length = 3.0, step = 0.5;
        var track = new Track(length, loop: true);
        for (int k = 0; k < length / step; k++)
        {
            double t = k * step + rng.Range(-0.006, 0.006);
            track.Add(Woods.Knock(rng, 1100, 0.9, 0.012), t);
            track.Add(Woods.Body(430, 0.5, 0.025), t);
            track.Add(Woods.Knock(rng, 3300, 1, 0.006), t + 0.09);
            track.Add(Woods.Body(820, 0.3, 0.02), t + 0.09);
            for (int tooth = 1; tooth <= 7; tooth++)
                track.Add(Woods.Knock(rng, rng.Range(4200, 5200), 0.18, 0.003), t + 0.09 + tooth * 0.05);
            for (int c = 0; c < rng.Int(2, 5); c++)
                track.Add(Woods.Knock(rng, rng.Range(850, 1500), rng.Range(0.2, 0.45), 0.02), t + 0.12 + rng.Range(0, 0.3));
        }
        track.AddReverb(0.3, 0.4, 0.6, 0.7);
        return Mastering.Loop(track);
    }

    /// <summary>A warm marimba tremolo through C, A minor, F and G7, a chord a second, sixteen strokes a second.</summary>
    private static double[] MarimbaRoll(Rng rng)
    {
        int[][] chords = [[60, 64, 67, 72], [57, 64, 69, 72], [53, 60, 69, 72], [55, 59, 65, 74]];
        const double rate = 16;
        var track = new Track(chords.Length, loop: true);
        for (int ch = 0; ch < chords.Length; ch++)
            for (int k = 0; k < rate; k++)
            {
                // Left hand alternates the two low notes, right hand the two high ones, hands in turn.
                int note = chords[ch][k % 2 == 0 ? (k / 2) % 2 : 2 + (k / 2) % 2];
                double velocity = (0.55 + 0.25 * DetMath.Sin(DetMath.Pi * k / rate)) * rng.Range(0.9, 1.05);
                track.Add(Metals.Marimba(rng, DetMath.Note(note), velocity), ch + k / rate + rng.Range(-0.003, 0.003));
            }
        track.AddReverb(0.5, 0.5, 0.5, 1);
        return Mastering.Loop(track);
    }

    /// <summary>A sparkling synth arpeggio at 128 bpm over A minor, F, C and G, with a dotted-eighth echo and a soft pulse.</summary>
    private static double[] SynthArpeggio(Rng rng)
    {
        const double sixteenth = 60.0 / 128 / 4;
        int[][] patterns = [[57, 60, 64, 69, 72, 69, 64, 60], [53, 57, 60, 65, 69, 65, 60, 57], [60, 64, 67, 72, 76, 72, 67, 64], [55, 59, 62, 67, 71, 67, 62, 59]];
        var track = new Track(32 * sixteenth, loop: true);
        for (int k = 0; k < 32; k++)
        {
            var note = Pitched.SawPluck(DetMath.Note(patterns[k / 8][k % 8] + 12), sixteenth * 0.9, k % 4 == 0 ? 0.5 : 0.38, 14);
            for (int echo = 0; echo < 4; echo++)
                track.Add(note, (k + 3 * echo) * sixteenth, DetMath.Pow(0.38, echo));
        }
        for (int b = 0; b < 4; b++)
        {
            track.Add(Pitched.Pad(DetMath.Note(patterns[b][0] - 12), 8 * sixteenth - 0.05, 0.35), b * 8 * sixteenth);
            for (int beat = 0; beat < 2; beat++)
                track.Add(Drums.Thump(rng, 52, 0.5, 0.12), (b * 8 + beat * 4) * sixteenth);
        }
        track.AddReverb(0.45, 0.5, 0.4, 1);
        return Mastering.Loop(track);
    }

    /// <summary>A wooden clock ticking: "tick" and "tock" at two a second, with a faint low pulse under the tick.</summary>
    private static double[] TickTock(Rng rng)
    {
        var track = new Track(2.0, loop: true);
        for (int k = 0; k < 4; k++)
        {
            bool tick = k % 2 == 0;
            track.Add(Woods.Block(rng, tick ? 2600 : 1750, tick ? 1 : 0.85, tick ? 0.012 : 0.016), k * 0.5);
            track.Add(Woods.Body(tick ? 640 : 520, 0.35, 0.03), k * 0.5);
            if (tick) track.Add(Drums.Thump(rng, 55, 0.35, 0.15), k * 0.5);
        }
        track.AddReverb(0.35, 0.4, 0.5, 0.7);
        return Mastering.Loop(track);
    }

    /// <summary>A music box tinkling a little tune in C with its own harmony, eight beats at 150 bpm.</summary>
    private static double[] MusicBox(Rng rng)
    {
        const double beat = 0.4;
        var track = new Track(8 * beat, loop: true);
        (double At, int Note)[] tune = [(0, 88), (1, 91), (2, 96), (3, 95), (4, 93), (5, 91), (6, 88), (6.5, 86), (7, 84)];
        foreach (var (at, note) in tune)
            track.Add(Metals.Struck(DetMath.Note(note), rng.Range(0.75, 0.9), 1, Metals.MusicBoxTine), at * beat);
        (double At, int[] Notes)[] harmony = [(0, [72, 79]), (2, [69, 76]), (4, [65, 72]), (6, [67, 74])];
        foreach (var (at, notes) in harmony)
            foreach (int note in notes)
                track.Add(Metals.Struck(DetMath.Note(note), 0.45, 1.1, Metals.MusicBoxTine), at * beat + rng.Range(0, 0.012));
        track.AddReverb(0.4, 0.5, 0.4, 0.9);
        return Mastering.Loop(track);
    }
}
