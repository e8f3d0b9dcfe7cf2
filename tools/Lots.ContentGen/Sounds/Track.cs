namespace Lots.ContentGen.Sounds;

/// <summary>
/// A mono mixing buffer that sounds are placed on at times in seconds. A looping track is circular:
/// whatever runs past its end comes in again at its start, so tails of the last hits ring on into the
/// first and the loop has no seam.
/// </summary>
public sealed class Track
{
    public Track(double seconds, bool loop = false)
    {
        Samples = new double[Frames(seconds)];
        IsLoop = loop;
    }

    public double[] Samples { get; }
    public bool IsLoop { get; }
    public int Length => Samples.Length;

    /// <summary>Samples in <paramref name="seconds"/>, rounded.</summary>
    public static int Frames(double seconds) => (int)Math.Round(seconds * Wav.Rate);

    /// <summary>Mixes <paramref name="sound"/> in from <paramref name="at"/> seconds; a one-shot track drops what runs past its end.</summary>
    public void Add(double[] sound, double at, double gain = 1)
    {
        int start = Frames(at);
        if (IsLoop)
        {
            int n = Samples.Length;
            int p = ((start % n) + n) % n;
            for (int i = 0; i < sound.Length; i++)
            {
                Samples[p] += gain * sound[i];
                if (++p == n) p = 0;
            }
            return;
        }
        for (int i = 0; i < sound.Length; i++)
        {
            int j = start + i;
            if (j < 0) continue;
            if (j >= Samples.Length) break;
            Samples[j] += gain * sound[i];
        }
    }

    /// <summary>
    /// Runs an effect with memory (filter, reverb) over the track. On a loop it runs over three turns
    /// and keeps the last, so the effect's state wraps around the seam as it would in endless play.
    /// </summary>
    public void Process(Func<double, double> effect)
    {
        int turns = IsLoop ? 3 : 1;
        var output = new double[Samples.Length];
        for (int t = 0; t < turns; t++)
            for (int i = 0; i < Samples.Length; i++) output[i] = effect(Samples[i]);
        Array.Copy(output, Samples, Samples.Length);
    }

    /// <summary>Mixes in the wet signal of a reverb, wrapping around the seam on a loop.</summary>
    public void AddReverb(double wet, double size, double damp, double scale = 1)
    {
        var reverb = new Reverb(size, damp, scale);
        Process(x => x + wet * reverb.Process(x));
    }

    public void Filter(Biquad filter) => Process(filter.Process);
}
