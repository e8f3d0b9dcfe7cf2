using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Base of the layout groups: arranges the node's active children (those not ignoring layout) inside its
/// rectangle less <see cref="Padding"/>, and reports the sizes that arrangement needs.
/// Children are pinned to the group's left and top edges as they are placed.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private protected readonly List<Node> RectChildren = new();

    private protected LayoutGroup() { }

    public Padding Padding { get; set; }
    public ChildAlignment ChildAlignment { get; set; }

    public float MinWidth { get; private set; }
    public float PreferredWidth { get; private set; }
    public float FlexibleWidth { get; private set; }
    public float MinHeight { get; private set; }
    public float PreferredHeight { get; private set; }
    public float FlexibleHeight { get; private set; }

    internal override void CalculateHorizontal()
    {
        RectChildren.Clear();
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && !LayoutUtility.IgnoresLayout(child)) RectChildren.Add(child);
        }
        CalculateAxis(0);
    }

    internal override void CalculateVertical() => CalculateAxis(1);

    private protected abstract void CalculateAxis(int axis);

    private protected void SetLayoutInput(int axis, float min, float preferred, float flexible)
    {
        if (axis == 0) { MinWidth = min; PreferredWidth = preferred; FlexibleWidth = flexible; }
        else { MinHeight = min; PreferredHeight = preferred; FlexibleHeight = flexible; }
    }

    private protected float TotalMin(int axis) => axis == 0 ? MinWidth : MinHeight;
    private protected float TotalPreferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
    private protected float TotalFlexible(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;

    private protected float PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    private protected float SizeAlong(int axis) => axis == 0 ? Node.Size.X : Node.Size.Y;

    /// <summary>0 at the left (top), 0.5 centred, 1 at the right (bottom).</summary>
    private protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where content of the given size starts from the left (top) edge, by the alignment.</summary>
    private protected float StartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float surplus = SizeAlong(axis) - requiredSpaceWithoutPadding - PaddingAlong(axis);
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Puts a child at <paramref name="pos"/> from the left (top) edge with the given size.</summary>
    private protected static void SetChildAlongAxis(Node child, int axis, float pos, float size)
    {
        var aMin = child.AnchorMin;
        var aMax = child.AnchorMax;
        var delta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        if (axis == 0)
        {
            child.AnchorMin = new Vector2(0, aMin.Y);
            child.AnchorMax = new Vector2(0, aMax.Y);
            delta.X = size;
            anchored.X = pos + size * child.Pivot.X;
        }
        else
        {
            child.AnchorMin = new Vector2(aMin.X, 1);
            child.AnchorMax = new Vector2(aMax.X, 1);
            delta.Y = size;
            anchored.Y = -(pos + size * (1f - child.Pivot.Y));
        }
        child.SizeDelta = delta;
        child.AnchoredPosition = anchored;
    }
}
