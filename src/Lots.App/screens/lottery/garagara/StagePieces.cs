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
}
