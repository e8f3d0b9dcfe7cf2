/*
 * Holds the committed pictures to the art they are rendered from, and tests recolouring and the
 * manifest's job list on their own. The first two tests run PictureGenerator over the repository's
 * art with a ContentWriter in check mode and then read its Differences and Written lists. They
 * need the source tree on disk, which RepoRoot finds.
 */
using System.Runtime.CompilerServices;
using Lots.ContentGen;
using Lots.ContentGen.Pictures;

namespace Lots.App.Tests.Look;

public sealed class PictureGeneratorTests
{
    private static readonly string Repo = RepoRoot();
    private static readonly string ContentRoot = Path.Combine(Repo, "src", "Lots.App", "Content");
    private static readonly string ArtRoot = Path.Combine(Repo, "tools", "Lots.ContentGen", "art");

    [Fact]
    public void TheCommittedPicturesAreExactlyWhatTheArtRendersTo()
    {
        var writer = new ContentWriter(ContentRoot, check: true);
        new PictureGenerator(ArtRoot).Generate(writer);

        Assert.Empty(writer.Differences);
        Assert.Contains("Sprite/Img/Background/black.png", writer.Written);
    }

    [Fact]
    public void EverySpritePictureComesFromTheArt()
    {
        var writer = new ContentWriter(ContentRoot, check: true);
        new PictureGenerator(ArtRoot).Generate(writer);
        var made = writer.Written.ToHashSet();

        var sprites = Path.Combine(ContentRoot, "Sprite");
        var strays = Directory.GetFiles(sprites, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ContentRoot, f).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(f => !made.Contains(f))
            .ToList();
        Assert.Empty(strays);
    }

    [Theory]
    [InlineData("<rect fill=\"#FF8A3D\"/>", "<rect fill=\"#FF6B6B\"/>")]
    [InlineData("<rect fill=\"#ff8a3d\" stroke=\"#4A3328\"/>", "<rect fill=\"#FF6B6B\" stroke=\"#4A3328\"/>")]
    // A colour that is both replaced and a replacement is changed once, not twice.
    [InlineData("<g fill=\"#FF6B6B\"><rect fill=\"#FF8A3D\"/></g>", "<g fill=\"#000000\"><rect fill=\"#FF6B6B\"/></g>")]
    public void RecolouringReplacesTheNamedColoursInOnePass(string svg, string expected)
    {
        // The keys are in upper case while one row holds #ff8a3d, so matching has to ignore case.
        var recolour = new Dictionary<string, string> { ["#FF8A3D"] = "#FF6B6B", ["#FF6B6B"] = "#000000" };
        Assert.Equal(expected, PictureGenerator.Recolour(svg, recolour));
    }

    [Fact]
    public void AVariantAddsItsNameToThePictureAndKeepsTheEntrysSizeAndBorders()
    {
        var manifest = new PictureManifest
        {
            Recolours = { ["Mint"] = new() { ["#FF8A3D"] = "#4CC9A0" }, ["Orange"] = new() },
            Pictures = { ["Img/UI/Button.svg"] = new PictureEntry { Size = [60, 50], Border = [1, 2, 3, 4], Variants = ["Orange", "Mint"] } },
        };

        var jobs = manifest.JobsFor("Img/UI/Button.svg", 120, 120).ToList();
        // A picture without an entry gives a single job with no border and the size passed in,
        // 95.5 becoming 96.
        var plain = manifest.JobsFor("Img/Icon/Star.svg", 95.5f, 96).Single();

        // Jobs follow the order of Variants, not that of Recolours, where Mint comes first.
        Assert.Equal(["Img/UI/ButtonOrange", "Img/UI/ButtonMint"], jobs.Select(j => j.OutputPath));
        Assert.All(jobs, j => Assert.Equal((60, 50, "1 2 3 4"), (j.Width, j.Height, string.Join(' ', j.Border!))));
        Assert.Equal("#4CC9A0", jobs[1].Recolour!["#FF8A3D"]);
        Assert.Equal(("Img/Icon/Star", 96, 96, (int[]?)null), (plain.OutputPath, plain.Width, plain.Height, plain.Border));
    }

    /// <summary>
    /// The compiler fills in this source file's path. Three steps up from its folder lead past
    /// Lots.App.Tests and tests to the root, so moving the file to another depth breaks the result.
    /// </summary>
    private static string RepoRoot([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
