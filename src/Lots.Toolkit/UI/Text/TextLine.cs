namespace Lots.Toolkit;

/// <summary>
/// One laid-out line, in the text's local space (y up): its left edge, its baseline, the width of its
/// visible characters, and the part of the source string it shows (<see cref="SourceEnd"/> exclusive, without the line break).
/// </summary>
public readonly record struct TextLine(int SourceStart, int SourceEnd, float X, float Baseline, float Width, float Ascent, float Descent)
{
    public float Top => Baseline + Ascent;
    public float Bottom => Baseline - Descent;
}
