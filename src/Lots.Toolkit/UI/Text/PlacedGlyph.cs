using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// A glyph to draw: its font and glyph index, the pen position on the baseline in the text's local space
/// (y up), the font size it is drawn at, and the colour of a colour tag when one applies.
/// </summary>
public readonly record struct PlacedGlyph(Font Font, int Glyph, int CodePoint, int SourceIndex, Vector2 Origin, float Size, bool HasColor, Color Color);
