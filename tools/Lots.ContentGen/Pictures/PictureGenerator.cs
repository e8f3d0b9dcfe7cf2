using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Lots.ContentGen.Pictures;

/// <summary>
/// Renders every SVG under art/ to PNG under the app's Sprite/ folder, with a ".border" file beside each
/// nine-slice picture, as art/pictures.json says.
/// </summary>
public sealed partial class PictureGenerator : IGenerator
{
    public const string SpriteFolder = "Sprite/";

    private readonly string _artRoot;

    /// <summary>Renders the art beside this program's project.</summary>
    public PictureGenerator() : this(Path.Combine(Program.SourceRoot(), "art")) { }

    /// <summary>Renders the SVG sources under <paramref name="artRoot"/>.</summary>
    public PictureGenerator(string artRoot) => _artRoot = artRoot;

    public string Name => "pictures";

    public void Generate(ContentWriter output)
    {
        var artRoot = _artRoot;
        var manifest = PictureManifest.Read(artRoot);
        foreach (var name in manifest.Pictures.Keys)
            if (!File.Exists(Path.Combine(artRoot, name)))
                throw new InvalidDataException($"{PictureManifest.FileName} names {name}, which is not there");

        var sources = Directory.GetFiles(artRoot, "*.svg", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(artRoot, f).Replace(Path.DirectorySeparatorChar, '/'))
            .OrderBy(f => f, StringComparer.Ordinal);
        foreach (var source in sources)
        {
            var text = File.ReadAllText(Path.Combine(artRoot, source));
            var (width, height) = SvgRasterizer.SizeOf(text);
            foreach (var job in manifest.JobsFor(source, width, height))
            {
                var png = SvgRasterizer.RenderPng(Recolour(text, job.Recolour), job.Width, job.Height);
                output.Write(SpriteFolder + job.OutputPath + ".png", png);
                if (job.Border is { } b) output.Write(SpriteFolder + job.OutputPath + ".border", BorderFile(b));
            }
        }
    }

    /// <summary>"left bottom right top" in pixels, as the toolkit reads it beside a picture.</summary>
    public static byte[] BorderFile(int[] border) =>
        Encoding.ASCII.GetBytes(string.Join(' ', border.Select(v => v.ToString(CultureInfo.InvariantCulture))) + "\n");

    /// <summary>Replaces every colour written "#RRGGBB" that the recolouring names (in any case) with its variant.</summary>
    public static string Recolour(string svg, IReadOnlyDictionary<string, string>? recolour)
    {
        if (recolour is null || recolour.Count == 0) return svg;
        var map = new Dictionary<string, string>(recolour, StringComparer.OrdinalIgnoreCase);
        return HexColour().Replace(svg, m => map.TryGetValue(m.Value, out var to) ? to : m.Value);
    }

    [GeneratedRegex("#[0-9A-Fa-f]{6}\\b")]
    private static partial Regex HexColour();
}
