/*
 * Runs the generator in check mode against the content folder and expects no differences, so a
 * change to the synthesis must come with regenerated clips.
 */
using Lots.ContentGen;
using Lots.ContentGen.Sounds;

namespace Lots.App.Tests.Sound;

/// <summary>The committed clips are exactly what the generator makes now.</summary>
public class SoundGeneratorTests
{
    [Fact]
    public void SynthesisedClipsMatchTheCommittedFiles() => AssertUnchanged(SoundsGenerator.Synthesised());

    [Fact]
    public void TheGeneratorIsFoundByItsName() => Assert.Contains(Program.All(), g => g is SoundsGenerator { Name: "sounds" });

    private static void AssertUnchanged(IReadOnlyList<SoundClip> clips)
    {
        var writer = new ContentWriter(Program.ContentRoot(), check: true);
        SoundsGenerator.Write(writer, clips);
        // An empty list of differences would also result from writing nothing, so the count proves
        // that each clip was compared.
        Assert.Equal(clips.Count, writer.Written.Count);
        Assert.Empty(writer.Differences);
    }
}
