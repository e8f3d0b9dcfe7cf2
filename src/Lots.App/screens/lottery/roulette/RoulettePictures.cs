namespace Lots.App.Scenes.Roulette;

/// <summary>The roulette's drawn pictures, by their paths in the image folder.</summary>
internal static class RoulettePictures
{
    public const string Background = "Roulette/RouletteBg";

    /// <summary>A white disc (tinted with an item's colour and filled radially), 600 pixels across.</summary>
    public const string Segment = "Roulette/WheelSegment";

    /// <summary>The shadow and the dark disc behind the segments: 760 pixels, the disc 608 across.</summary>
    public const string Back = "Roulette/WheelBack";

    /// <summary>The ring of bulbs over the segments' edge: 700 pixels, the inner edge 592 across.</summary>
    public const string Rim = "Roulette/WheelRim";

    public const string Hub = "Roulette/WheelHub";

    /// <summary>The pointer, its tip at the bottom centre of 120 × 160 pixels.</summary>
    public const string Pointer = "Roulette/Pointer";

    /// <summary>The dart, its point at the centre of 240 pixels square.</summary>
    public const string Dart = "Roulette/Dart";
}
