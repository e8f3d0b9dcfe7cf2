using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The pieces the drum's and the capsule machine's layouts are made of: a stage standing on the row of series
/// controls, drawn parts placed by their centres, and the bold texts on them.
/// </summary>
public static class StagePieces
{
    /// <summary>The stage's floor above the screen's foot, just over the row of series controls.</summary>
    public const float Floor = SeriesControlsLayout.Bottom + SeriesControlsLayout.Height + 10f;

    /// <summary>A node at the middle of the floor, under the screen's root.</summary>
    public static Node Stage(Node root) => Ui.Panel("stage", root).Anchor(0.5f, 0).Pos(0, Floor);

    /// <summary>A part of the given size with its centre at (x, y) in the parent's frame.</summary>
    public static Node Piece(string name, Node parent, float x, float y, float width, float height) =>
        Ui.Panel(name, parent).Pos(x, y).Size(width, height);

    /// <summary>A picture filling the node, untinted, which takes no presses.</summary>
    public static Image Picture(Node node, Sprite? sprite)
    {
        var image = node.Image(sprite, Color.White);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A bold text that wraps and shrinks (down to under half its size) to fit its node.</summary>
    public static Text FitText(Node node, float size, Color color)
    {
        var text = Look.AddText(node, size, color);
        text.Bold = true;
        text.BestFit = true;
        text.BestFitMaxSize = (int)size;
        text.BestFitMinSize = (int)(size * 0.45f);
        return text;
    }
}
