namespace Lots.Toolkit;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>
/// Sizes its own node to the minimum or preferred size of its content (a layout group or a text on the
/// same node), per axis. It runs before the node's own layout group places the children.
/// </summary>
public sealed class ContentSizeFitter : LayoutController
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    internal override int PassOrder => 0;

    internal override void SetHorizontal() => Fit(0, HorizontalFit);
    internal override void SetVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(Node, axis) : LayoutUtility.GetPreferredSize(Node, axis);
        LayoutUtility.SetSizeAlongAxis(Node, axis, size);
    }
}
