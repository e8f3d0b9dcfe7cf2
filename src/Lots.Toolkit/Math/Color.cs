/*
 * Holds colours in two forms, floats for arithmetic and bytes for compact storage, and parses
 * HTML-style hex text. Implicit conversions link the two structs: bytes divide by 255 on the way
 * to floats, while floats are clamped and rounded on the way back, so that direction loses
 * precision. Parsing checks the prefix and length, reads pairs of hex digits into a Color32, and
 * lets the conversion produce the Color.
 */
using System.Globalization;

namespace Lots.Toolkit;

/// <summary>A colour of four floats, red, green, blue and alpha, each nominally 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float R, G, B, A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r; G = g; B = b; A = a;
    }

    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Blends each channel, alpha included, with t used as given: going from 0 to 1, t = 0.25 gives
    /// 0.25 and t = 1.5 gives 1.5.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color LerpUnclamped(Color a, Color b, float t) => Lerp(a, b, t);

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    /// <summary>
    /// Compares the floats exactly, with no tolerance, so colours reached by different arithmetic
    /// can differ in the last bit and count as unequal.
    /// </summary>
    public bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override bool Equals(object? obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(R, G, B, A);

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>Parses "#RGB", "#RRGGBB", "#RRGGBBAA" (either case). Returns false on anything else.</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        color = Clear;
        if (string.IsNullOrEmpty(text) || text[0] != '#') return false;
        var hex = text.AsSpan(1);
        if (hex.Length == 3)
        {
            // Doubles each digit so the short form shares the six-digit path: "#F80" becomes
            // FF8800.
            Span<char> wide = stackalloc char[6] { hex[0], hex[0], hex[1], hex[1], hex[2], hex[2] };
            return TryParseHex(wide, out color);
        }
        // The slices in TryParseHex rely on this length check; a shorter span would throw there.
        if (hex.Length != 6 && hex.Length != 8) return false;
        return TryParseHex(hex, out color);
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = Clear;
        // Stays 255, fully opaque, when there are only six digits, because the length test below
        // then skips the alpha parse.
        byte a = 255;
        // AllowHexSpecifier alone admits no sign or white space, so both characters must be hex
        // digits.
        if (!byte.TryParse(hex[0..2], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var r)) return false;
        if (!byte.TryParse(hex[2..4], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var g)) return false;
        if (!byte.TryParse(hex[4..6], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var b)) return false;
        if (hex.Length == 8 && !byte.TryParse(hex[6..8], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out a)) return false;
        color = new Color32(r, g, b, a);
        return true;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}

/// <summary>A colour of four bytes, red, green, blue and alpha.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte R, G, B, A;

    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        R = r; G = g; B = b; A = a;
    }

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Clamping comes first because casting an out-of-range float to byte gives no dependable
    /// value. Round takes halves to the even neighbour: 0.5 becomes 127.5, then 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    public bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override bool Equals(object? obj) => obj is Color32 c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(R, G, B, A);
    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);
    public override string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}
