namespace Lots.Toolkit;

/// <summary>
/// A graphic of a house ad. It is hit-tested with the rest of the UI but draws nothing in the canvas pass:
/// the overlay paints it after every canvas (<see cref="OverlayPainter"/>). The kinds an ad's art is built
/// from are the toolkit's own.
/// </summary>
public abstract class AdGraphic : Graphic
{
    protected internal sealed override void Populate(in DrawContext context) { }

    /// <summary>Emits the graphic's triangles at the overlay phase.</summary>
    internal abstract void Paint(in DrawContext context);
}
