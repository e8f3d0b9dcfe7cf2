namespace Lots.ContentGen.Sounds;

/// <summary>
/// Synthesises every sound clip of the app as mono 16-bit 44.1 kHz WAV under Audio/SE: the button
/// sounds, the draw loops, the result sounds and the idle voices. Clips render in parallel (each from
/// its own fixed seed) and are written in a fixed order.
/// </summary>
public sealed class SoundsGenerator : IGenerator
{
    public string Name => "sounds";

    /// <summary>Every clip.</summary>
    public static IReadOnlyList<SoundClip> Synthesised() =>
        [.. ButtonSounds.All(), .. DrawLoops.All(), .. ResultSounds.All(), .. KidsVoices.All()];

    public void Generate(ContentWriter output) => Write(output, Synthesised());

    /// <summary>Renders the clips and writes (or checks) them in list order.</summary>
    public static void Write(ContentWriter output, IReadOnlyList<SoundClip> clips)
    {
        var files = new byte[clips.Count][];
        Parallel.For(0, clips.Count, i => files[i] = clips[i].Make());
        for (int i = 0; i < clips.Count; i++) output.Write(clips[i].FilePath, files[i]);
    }
}
