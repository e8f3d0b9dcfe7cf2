/*
 * Adds up what a row or column of children needs, then divides the actual size among them, taking
 * each child's figures from ChildSizes in both steps. CalculateAxis stores the totals that
 * SetChildrenAlongAxis reads back, so it must run first for the same axis. On the stacking axis
 * the children share the space; on the other axis each child is fitted alone. The sealed classes
 * choose between the two through IsVertical.
 */
namespace Lots.Toolkit;

/// <summary>
/// Stacks children in a row or a column with <see cref="Spacing"/> between them. With the control flags
/// the group sets the children's sizes (between their minimum and preferred sizes, plus a share of the
/// space left by their flexible sizes); with the expand flags every child counts as flexible.
/// Without control a child keeps its size and is aligned in its slot.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private protected HorizontalOrVerticalLayoutGroup() { }

    public float Spacing { get; set; }
    public bool ControlChildWidth { get; set; }
    public bool ControlChildHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    private protected abstract bool IsVertical { get; }

    internal override void SetHorizontal() => SetChildrenAlongAxis(0);
    internal override void SetVertical() => SetChildrenAlongAxis(1);

    private bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;
    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    // True when the axis runs across the stack (heights in a row, widths in a column).
    private bool Across(int axis) => IsVertical ^ (axis == 1);

    /// <summary>
    /// An uncontrolled child reports its current size as both minimum and preferred, so its slot is
    /// not squeezed. Expanding still gives it a flexible weight of at least 1, and the slot then
    /// grows around the child.
    /// </summary>
    private void ChildSizes(Node child, int axis, out float min, out float preferred, out float flexible)
    {
        if (Controls(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = axis == 0 ? child.Size.X : child.Size.Y;
            preferred = min;
            flexible = 0f;
        }
        if (Expands(axis)) flexible = MathF.Max(flexible, 1f);
    }

    private protected override void CalculateAxis(int axis)
    {
        float padding = PaddingAlong(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        bool across = Across(axis);
        for (int i = 0; i < RectChildren.Count; i++)
        {
            ChildSizes(RectChildren[i], axis, out float min, out float preferred, out float flexible);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // Each child added a spacing, but the last has no gap after it: three children of 50 with
        // spacing 10 need 170 plus padding.
        if (!across && RectChildren.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        SetLayoutInput(axis, totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        float size = SizeAlong(axis);
        float alignment = AlignmentOnAxis(axis);
        bool control = Controls(axis);
        if (Across(axis))
        {
            float inner = size - PaddingAlong(axis);
            for (int i = 0; i < RectChildren.Count; i++)
            {
                var child = RectChildren[i];
                ChildSizes(child, axis, out float min, out float preferred, out float flexible);
                // With 180 inside the padding, a child of minimum 50 and preferred 120 gets 120,
                // or 180 if it is flexible.
                float required = Math.Clamp(inner, min, flexible > 0 ? size : preferred);
                float start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else
                {
                    // The child keeps its size and only moves within the slot: 80 in a slot of
                    // 180, centred, shifts by 50.
                    float own = axis == 0 ? child.Size.X : child.Size.Y;
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment, own);
                }
            }
            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        // Surplus per unit of flexible size: 100 left over between weights 1 and 3 gives 25 and
        // 75.
        float flexibleMultiplier = 0f;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With nothing flexible to absorb the surplus, the stack is shifted as a whole by the
            // alignment. The padding is taken off the total because StartOffset subtracts it
            // itself.
            if (TotalFlexible(axis) == 0) pos = StartOffset(axis, TotalPreferred(axis) - PaddingAlong(axis));
            else flexibleMultiplier = surplus / TotalFlexible(axis);
        }
        // How far children grow from minimum to preferred: totals of 100 and 300 in a size of 200
        // give 0.5, so a child between 40 and 100 gets 70. Equal totals are skipped, as they would
        // divide by zero.
        float minToPreferred = 0f;
        if (TotalMin(axis) != TotalPreferred(axis))
            minToPreferred = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);

        for (int i = 0; i < RectChildren.Count; i++)
        {
            var child = RectChildren[i];
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            float childSize = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                float own = axis == 0 ? child.Size.X : child.Size.Y;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment, own);
            }
            // Advances by the slot, not the child's own size, so an uncontrolled child does not
            // pull the next one closer.
            pos += childSize + Spacing;
        }
    }
}

/// <summary>Stacks children from the top down.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>
    /// Heights add up, and the child needing the most width sets the group's width.
    /// </summary>
    private protected override bool IsVertical => true;
}

/// <summary>Stacks children from left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>
    /// Widths add up, and the child needing the most height sets the group's height.
    /// </summary>
    private protected override bool IsVertical => false;
}
