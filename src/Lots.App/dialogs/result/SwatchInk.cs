using Lots.Toolkit;

namespace Lots.App;

/// <summary>The colour of a text drawn on a swatch of an item's colour: dark ink on light colours, white on dark ones.</summary>
public static class SwatchInk
{
    // Relative luminance above which dark ink reads better than white (the crossing of the two contrast ratios).
    private const float Threshold = 0.179f;

    public static Color For(Color swatch) =>
        0.2126f * Linear(swatch.R) + 0.7152f * Linear(swatch.G) + 0.0722f * Linear(swatch.B) > Threshold ? Theme.Ink : Theme.OnColour;

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
}
