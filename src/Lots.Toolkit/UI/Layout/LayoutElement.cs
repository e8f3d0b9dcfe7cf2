namespace Lots.Toolkit;

/// <summary>
/// Overrides the sizes a layout group reads for this node. A negative value (the default) leaves the
/// value to the node's other layout elements. <see cref="IgnoreLayout"/> takes the node out of its
/// parent's layout group altogether.
/// </summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;
}
