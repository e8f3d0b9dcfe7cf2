using System.Globalization;

namespace Lots.App;

/// <summary>Colour codes as a file may write them, in the one form the templates document keeps.</summary>
public static class ColourCode
{
    /// <summary>"#" and six upper-case hexadecimal digits for "#rrggbb" or "rrggbb" in either case; none for anything else.</summary>
    public static string? Normal(string? code)
    {
        var span = code.AsSpan().Trim();
        if (span.StartsWith("#")) span = span[1..];
        if (span.Length != 6 || !int.TryParse(span, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _)) return null;
        return "#" + span.ToString().ToUpperInvariant();
    }
}
