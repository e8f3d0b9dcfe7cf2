using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Turns colour codes ("#RRGGBB") into colours and back, and makes the random colours the
/// presentations decorate with.
/// </summary>
public static class FormatColor
{
    /// <summary>
    /// The colour of an HTML colour code ("#RRGGBB" in either case; "#RGB" and "#RRGGBBAA" are read too).
    /// A code that does not parse gives transparent black and a line on the debug log.
    /// </summary>
    public static Color CodeToColor(string? colorCode)
    {
        if (Color.TryParseHtml(colorCode, out var color)) return color;
        App.Log("変換失敗", "ffffff");
        return Color.Clear;
    }

    /// <summary>"#" and red, green and blue as two upper-case hexadecimal digits each; each channel is clamped to 0..1 and alpha is dropped.</summary>
    public static string ColorToCode(Color color)
    {
        Color32 c = color;
        return $"#{c.R:X2}{c.G:X2}{c.B:X2}";
    }

    /// <summary>
    /// An opaque, strongly saturated colour of random hue: one channel at <paramref name="rangeMin"/>,
    /// one at <paramref name="rangeMax"/> and one drawn from rangeMin ≤ v &lt; rangeMax, in a random order.
    /// </summary>
    public static Color32 GetRandomRgbColorRange(int rangeMin, int rangeMax)
    {
        int v = RandomSource.Range(rangeMin, rangeMax);
        Span<int> values = [rangeMin, rangeMax, v];
        // Fisher–Yates, so each of the six orders is equally likely.
        for (int i = values.Length - 1; i > 0; i--)
        {
            int j = RandomSource.Range(0, i + 1);
            (values[i], values[j]) = (values[j], values[i]);
        }
        return new Color32(unchecked((byte)values[0]), unchecked((byte)values[1]), unchecked((byte)values[2]), 255);
    }

    /// <summary>
    /// An opaque skin tone: with v drawn from rangeMin ≤ v &lt; rangeMax and a = min(rMinusAdjust, 1),
    /// the channels are 255 − v·(1 − a), 255 − v·(2 − a) and 255 − v·(3 − a), each kept to its low 8 bits.
    /// </summary>
    public static Color32 GetRandomRgbColorSkinRange(int rangeMin, int rangeMax, int rMinusAdjust)
    {
        int a = Math.Min(rMinusAdjust, 1);
        int v = RandomSource.Range(rangeMin, rangeMax);
        return new Color32(
            unchecked((byte)(255 - v * (1 - a))),
            unchecked((byte)(255 - v * (2 - a))),
            unchecked((byte)(255 - v * (3 - a))),
            255);
    }
}
