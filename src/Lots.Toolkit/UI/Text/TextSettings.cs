namespace Lots.Toolkit;

/// <summary>
/// Everything besides the string and the rectangle that decides a text's layout. Without a
/// <see cref="Fallback"/>, characters the fonts lack show as boxes.
/// </summary>
public readonly record struct TextSettings(
    Font? Regular,
    Font? Bold,
    float FontSize,
    bool BoldStyle = false,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    HorizontalWrapMode HorizontalOverflow = HorizontalWrapMode.Wrap,
    VerticalWrapMode VerticalOverflow = VerticalWrapMode.Truncate,
    float LineSpacing = 1f,
    bool RichText = true,
    bool BestFit = false,
    int BestFitMinSize = 10,
    int BestFitMaxSize = 40,
    FontFallback? Fallback = null);
