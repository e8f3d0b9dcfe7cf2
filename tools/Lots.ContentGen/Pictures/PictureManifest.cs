using System.Text.Json;

namespace Lots.ContentGen.Pictures;

/// <summary>
/// How the SVG sources become pictures, read from "art/pictures.json". A source without an entry is
/// rendered once, at its own size, to the same path under Sprite/ without the extension. An entry may
/// give a size in pixels (the picture's design size, as sprites are drawn at one pixel per unit), nine-slice
/// borders ("left bottom right top"), and colour variants: each variant names a recolouring and adds its
/// name to the output's name ("Button.svg" with "Coral" gives "ButtonCoral").
/// </summary>
public sealed class PictureManifest
{
    public const string FileName = "pictures.json";

    /// <summary>Named colour replacements: source colour to variant colour, as "#RRGGBB".</summary>
    public Dictionary<string, Dictionary<string, string>> Recolours { get; init; } = new();

    /// <summary>Entries by the source's path under art/, with "/".</summary>
    public Dictionary<string, PictureEntry> Pictures { get; init; } = new();

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static PictureManifest Read(string artRoot)
    {
        var file = Path.Combine(artRoot, FileName);
        if (!File.Exists(file)) return new PictureManifest();
        return JsonSerializer.Deserialize<PictureManifest>(File.ReadAllText(file), Options)
            ?? throw new InvalidDataException($"{file} is empty");
    }

    /// <summary>The pictures one source gives: output path (without extension), size, borders and recolouring.</summary>
    public IEnumerable<PictureJob> JobsFor(string source, float svgWidth, float svgHeight)
    {
        var basePath = source[..^Path.GetExtension(source).Length];
        Pictures.TryGetValue(source, out var entry);
        int width = entry?.Size is [var w, _] ? w : (int)MathF.Ceiling(svgWidth);
        int height = entry?.Size is [_, var h] ? h : (int)MathF.Ceiling(svgHeight);
        var border = entry?.Border;
        if (border is not null && border.Length != 4)
            throw new InvalidDataException($"{source}: a border has four numbers (left bottom right top)");
        if (entry?.Variants is not { Count: > 0 } variants)
        {
            yield return new PictureJob(basePath, width, height, border, null);
            yield break;
        }
        foreach (var variant in variants)
        {
            if (!Recolours.TryGetValue(variant, out var recolour))
                throw new InvalidDataException($"{source}: no recolouring named {variant}");
            yield return new PictureJob(basePath + variant, width, height, border, recolour);
        }
    }
}

/// <summary>One source's entry in the manifest.</summary>
public sealed class PictureEntry
{
    /// <summary>Width and height in pixels; the SVG's own size when absent.</summary>
    public int[]? Size { get; init; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public int[]? Border { get; init; }

    /// <summary>Names of recolourings, one picture each.</summary>
    public List<string>? Variants { get; init; }
}

/// <summary>One picture to render.</summary>
public sealed record PictureJob(string OutputPath, int Width, int Height, int[]? Border, IReadOnlyDictionary<string, string>? Recolour);
