namespace Lots.Toolkit;

// The text part of the builder.
public static partial class Ui
{
    /// <summary>A text of the given size (design units) and colour, centred in the node unless aligned otherwise.</summary>
    public static Text Text(this Node node, string value, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }
}
