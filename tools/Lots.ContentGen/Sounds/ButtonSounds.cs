namespace Lots.ContentGen.Sounds;

/// <summary>The button sounds of "Audio/SE/UI_System": short, soft and friendly; the menu cycles through them.</summary>
public static class ButtonSounds
{
    private const string Folder = "Audio/SE/UI_System/";

    public static IEnumerable<SoundClip> All() =>
    [
        new(Folder + "decision42", Decision),
        new(Folder + "pop1", Pop),
        new(Folder + "softclick1", SoftClick),
        new(Folder + "twinkle1", Twinkle),
        new(Folder + "woodblock1", WoodBlock),
    ];

    /// <summary>A bright two-note "pi-po" of chime bars, a fifth apart, going up.</summary>
    private static double[] Decision(Rng rng)
    {
        var track = new Track(0.5);
        track.Add(Metals.Struck(DetMath.Note(84), 0.8, 0.14, Metals.ChimeBar), 0);
        track.Add(Metals.Struck(DetMath.Note(91), 1, 0.2, Metals.ChimeBar), 0.06);
        track.AddReverb(0.6, 0.3, 0.5, 0.6);
        return Mastering.OneShot(track, fadeOut: 0.08);
    }

    /// <summary>A bubble popping: a quick upward sweep of a round tone.</summary>
    private static double[] Pop(Rng rng)
    {
        var track = new Track(0.15);
        track.Add(Partials.Render(0.15, x => Partials.AddGlide(x, 0, 760, -0.6, 0.014, 1, 0.028, 0.0008)), 0);
        track.Add(Partials.Render(0.15, x => Partials.AddGlide(x, 0, 1520, -0.6, 0.014, 0.15, 0.015, 0.0008)), 0);
        return Mastering.OneShot(track, fadeOut: 0.03);
    }

    /// <summary>A soft, dull click, like a good switch under a fingertip.</summary>
    private static double[] SoftClick(Rng rng)
    {
        var track = new Track(0.1);
        track.Add(Woods.Block(rng, 1900, 0.8, 0.01), 0);
        track.Add(Partials.Render(0.1, x => Partials.AddGlide(x, 0, 220, 0.3, 0.01, 0.5, 0.012, 0.0005)), 0);
        track.Filter(Biquad.LowPass(6000));
        return Mastering.OneShot(track, fadeOut: 0.03);
    }

    /// <summary>Three quick, tiny chime notes rising through a major chord.</summary>
    private static double[] Twinkle(Rng rng)
    {
        var track = new Track(0.7);
        int[] notes = [93, 97, 100];
        for (int i = 0; i < notes.Length; i++)
            track.Add(Metals.Struck(DetMath.Note(notes[i]), 0.7 + 0.15 * i, 0.22, Metals.ChimeBar), 0.045 * i);
        track.AddReverb(0.7, 0.4, 0.5, 0.7);
        return Mastering.OneShot(track, fadeOut: 0.1);
    }

    /// <summary>A single hollow wood-block knock.</summary>
    private static double[] WoodBlock(Rng rng)
    {
        var track = new Track(0.3);
        track.Add(Woods.Block(rng, 1050, 1, 0.045), 0);
        track.AddReverb(0.4, 0.3, 0.5, 0.6);
        return Mastering.OneShot(track, fadeOut: 0.05);
    }
}
