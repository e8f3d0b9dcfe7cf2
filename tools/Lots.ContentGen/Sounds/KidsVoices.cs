namespace Lots.ContentGen.Sounds;

/// <summary>
/// The title screen's idle voices ("Audio/SE/Etc/KidsVoiceTitle_Pitch_01" to "_03"): a child calling out, without
/// words. A call in one language would be a stranger's voice in the four others, and five sets would make the
/// title speak a language the user may have just switched away from; sung vowels ("o-ooh!", a little laugh,
/// "wheee!") mean the same to everyone. Each is made here by formant synthesis: the harmonics of a child's pitch
/// contour, each weighted by the vowel's resonances at its frequency, so vowels glide into one another without a
/// filter's state; a breath of noise, a slight vibrato and a little room make it sound alive. No outside program.
/// </summary>
public static class KidsVoices
{
    private const string Folder = "Audio/SE/Etc/KidsVoiceTitle_Pitch_";

    /// <summary>Resonances of a child's vowel: three formants (Hz) and their bandwidths.</summary>
    private readonly record struct Vowel(double F1, double F2, double F3)
    {
        public static readonly Vowel O = new(600, 1050, 2900);
        public static readonly Vowel U = new(450, 1150, 3000);
        public static readonly Vowel A = new(1000, 1650, 3300);
        public static readonly Vowel I = new(420, 3000, 3800);

        public static Vowel Lerp(Vowel a, Vowel b, double t) =>
            new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);
    }

    /// <summary>One sung syllable: from a vowel to another, a pitch contour (Hz), and a breathy onset for a laugh.</summary>
    private readonly record struct Syllable(double Start, double Seconds, Vowel From, Vowel To, double PitchFrom, double PitchPeak, double PitchTo, bool Breath = false);

    private static readonly Syllable[][] Calls =
    [
        // "O-ooh!": a short call and a longer one that rises and falls.
        [new(0.00, 0.16, Vowel.O, Vowel.O, 430, 470, 460), new(0.22, 0.34, Vowel.O, Vowel.U, 520, 640, 470)],
        // A little laugh: three breathy "ha"s, the last one highest.
        [new(0.00, 0.13, Vowel.A, Vowel.A, 560, 600, 540, true), new(0.17, 0.13, Vowel.A, Vowel.A, 530, 570, 510, true),
         new(0.34, 0.20, Vowel.A, Vowel.O, 620, 680, 560, true)],
        // "Wheee!": one glide up from "u" to "i".
        [new(0.00, 0.55, Vowel.U, Vowel.I, 460, 900, 860)],
    ];

    public static IEnumerable<SoundClip> All()
    {
        for (int i = 0; i < Calls.Length; i++)
        {
            var call = Calls[i];
            yield return new SoundClip(Folder + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), rng => Render(call, rng));
        }
    }

    private static double[] Render(Syllable[] call, Rng rng)
    {
        var last = call[^1];
        var track = new Track(last.Start + last.Seconds + 0.35);
        foreach (var syllable in call) track.Add(Sing(syllable, rng.Fork()), 0.02 + syllable.Start);
        track.Filter(Biquad.HighPass(140));
        track.Filter(Biquad.Peak(3200, 0.9, 2));
        track.AddReverb(0.25, 0.4, 0.5, 0.6);
        return Mastering.OneShot(track, fadeIn: 0.005, fadeOut: 0.08);
    }

    // Harmonics up to this frequency carry the vowel; above it a child's voice has little left.
    private const double TopHz = 7000;

    private static double[] Sing(Syllable s, Rng rng)
    {
        int n = Track.Frames(s.Seconds);
        var output = new double[n];
        double phase = 0, vibratoPhase = rng.Range(0, DetMath.TwoPi);
        var breath = Biquad.BandPass(2500, 0.8);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / n;
            // Up to the peak in the first 40 %, then down to the end.
            double pitch = t < 0.4
                ? s.PitchFrom + (s.PitchPeak - s.PitchFrom) * DetMath.SmoothStep(t / 0.4)
                : s.PitchPeak + (s.PitchTo - s.PitchPeak) * DetMath.SmoothStep((t - 0.4) / 0.6);
            vibratoPhase += DetMath.TwoPi * 5.5 / Wav.Rate;
            pitch *= 1 + 0.015 * DetMath.SmoothStep(t * 3) * DetMath.Sin(vibratoPhase);
            phase += DetMath.TwoPi * pitch / Wav.Rate;
            if (phase > DetMath.TwoPi * 1000) phase -= DetMath.TwoPi * 1000;

            var vowel = Vowel.Lerp(s.From, s.To, DetMath.SmoothStep(t));
            double voiced = 0;
            int harmonics = (int)(TopHz / pitch);
            for (int k = 1; k <= harmonics; k++)
            {
                double f = k * pitch;
                // The glottal source falls off with frequency; the vowel's resonances lift what lies near them.
                double weight = DetMath.Pow(k, -1.1) * Envelope(f, vowel);
                voiced += weight * DetMath.Sin(k * phase);
            }
            double noise = breath.Process(rng.Signed());
            double onset = s.Breath ? Math.Max(0, 1 - t * 6) : 0;
            double amp = Attack(i, n);
            output[i] = amp * (voiced * (1 - 0.6 * onset) + noise * (0.04 + 0.5 * onset));
        }
        return output;
    }

    // Three resonance peaks over a low floor: what each harmonic of the source keeps.
    private static double Envelope(double f, Vowel v) =>
        0.05 + Peak(f, v.F1, 90, 1.0) + Peak(f, v.F2, 120, 0.6) + Peak(f, v.F3, 180, 0.3);

    private static double Peak(double f, double centre, double width, double gain)
    {
        double d = (f - centre) / width;
        return gain / (1 + d * d);
    }

    // 25 ms in and 70 ms out, so each syllable starts and ends softly.
    private static double Attack(int i, int n)
    {
        double fadeIn = Track.Frames(0.025), fadeOut = Track.Frames(0.07);
        return DetMath.SmoothStep(i / fadeIn) * DetMath.SmoothStep((n - i) / fadeOut);
    }
}
