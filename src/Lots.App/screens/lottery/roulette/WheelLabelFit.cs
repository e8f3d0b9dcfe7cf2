using System.Globalization;

namespace Lots.App.Scenes.Roulette;

/// <summary>A segment's label as it is drawn: its text (whole, or shortened with "…") at a size, or nothing.</summary>
internal readonly record struct WheelLabel(string Text, float Size)
{
    public static readonly WheelLabel None = new("", 0f);

    public bool Shown => Text.Length > 0;
}

/// <summary>
/// Where and how large a segment's label may be. The label runs along the radius, its end against the rim; it
/// takes the largest size, up to the body size, at which it fits both the segment's width and the run to the
/// hub. Below <see cref="MinSize"/> it would be a blur, so there it is shortened with "…" instead; a segment
/// too narrow for even a shortened label at that size shows none.
/// </summary>
internal static class WheelLabelFit
{
    /// <summary>
    /// The least size of a label, in design units: 22, which is 13.75 pixels in a 450 × 800 window (a scale of
    /// 0.625), the least at which the strokes of a kanji in bold stay apart.
    /// </summary>
    public const float MinSize = 22f;

    public const float MaxSize = TypeScale.Body;

    /// <summary>The label's run along the radius: from outside the hub to inside the rim's bulbs.</summary>
    public const float Inner = 80f;
    public const float Outer = 262f;

    /// <summary>How much of the segment's width a line takes, as a multiple of its size (the glyphs and a little air).</summary>
    public const float LineFactor = 1.2f;

    /// <summary>
    /// The label of <paramref name="text"/> on a segment covering <paramref name="fill"/> of the wheel;
    /// <paramref name="width"/> measures a text at a size.
    /// </summary>
    public static WheelLabel Fit(string text, float fill, Func<string, float, float> width)
    {
        if (text.Length == 0) return WheelLabel.None;
        float across = Across(fill);
        float largest = MathF.Min(MaxSize, MathF.Floor(Outer * across / LineFactor));
        for (float size = largest; size >= MinSize; size--)
            if (width(text, size) <= Run(size, across)) return new WheelLabel(text, size);
        if (largest < MinSize) return WheelLabel.None;
        var shortened = Shorten(text, Run(MinSize, across), s => width(s, MinSize));
        return shortened.Length == 0 ? WheelLabel.None : new WheelLabel(shortened, MinSize);
    }

    /// <summary>
    /// Whether a label whose run points at <paramref name="clockwiseDegrees"/> from the top of the screen must be
    /// turned half round to read upright: on the left half its baseline would point left, so it reads from the
    /// rim inwards instead.
    /// </summary>
    public static bool Flipped(float clockwiseDegrees) => MathF.Sin(clockwiseDegrees * MathF.PI / 180f) < -1e-4f;

    // The segment's width at a radius, per unit of radius: the chord of its angle, or the diameter from a half on.
    private static float Across(float fill) => 2f * MathF.Sin(MathF.Min(MathF.PI * fill, MathF.PI / 2f));

    // The length of the run a label of this size has: it starts where the segment is wide enough for it.
    private static float Run(float size, float across) => Outer - MathF.Max(Inner, size * LineFactor / across);

    // The longest start of the text, cut between text elements, that fits the run with "…" after it; empty when
    // not even one element does.
    private static string Shorten(string text, float run, Func<string, float> width)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        int fits = 0;
        int low = 1, high = starts.Length - 1;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            if (width(Start(text, starts, mid)) <= run) { fits = mid; low = mid + 1; }
            else high = mid - 1;
        }
        return fits == 0 ? "" : Start(text, starts, fits);
    }

    private static string Start(string text, int[] starts, int elements) =>
        string.Concat(text.AsSpan(0, starts[elements]).TrimEnd(), TemplateBounds.Ellipsis);
}
