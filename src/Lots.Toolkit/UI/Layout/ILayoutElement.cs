namespace Lots.Toolkit;

/// <summary>
/// A component that knows the size its content would like (a text, an image, a layout group).
/// Layout groups and content size fitters ask for it; the preferred height may depend on the width the
/// layout has just given the node (wrapped text), as widths are laid out before heights.
/// </summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }
    float PreferredHeight { get; }
}
