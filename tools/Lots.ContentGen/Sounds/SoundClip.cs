namespace Lots.ContentGen.Sounds;

/// <summary>
/// One generated clip: its resource path under the content folder (without ".wav") and how to render
/// it. The renderer gets a generator seeded from the path, so every clip has its own fixed randomness.
/// </summary>
public sealed record SoundClip(string Path, Func<Rng, double[]> Render)
{
    public string FilePath => Path + ".wav";

    public byte[] Make() => Wav.Encode(Render(new Rng(Seed(Path))));

    // FNV-1a over the path: fixed across processes, unlike string hash codes.
    private static ulong Seed(string text)
    {
        ulong h = 14695981039346656037UL;
        foreach (char c in text) h = (h ^ c) * 1099511628211UL;
        return h;
    }
}
