namespace Lots.Toolkit;

/// <summary>
/// Reads the layout sizes of a node along an axis (0 horizontal, 1 vertical): an enabled
/// <see cref="LayoutElement"/> value of 0 or more wins; otherwise layout groups and other
/// <see cref="ILayoutElement"/> components give them (the largest preferred size counts).
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(Node node, int axis)
    {
        if (Element(node) is { } e && (axis == 0 ? e.MinWidth : e.MinHeight) is var v && v >= 0) return v;
        return Group(node) is { } g ? (axis == 0 ? g.MinWidth : g.MinHeight) : 0f;
    }

    public static float GetPreferredSize(Node node, int axis)
    {
        float min = GetMinSize(node, axis);
        if (Element(node) is { } e && (axis == 0 ? e.PreferredWidth : e.PreferredHeight) is var v && v >= 0)
            return MathF.Max(min, v);
        float preferred = 0f;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutElement le && comps[i].IsActiveAndEnabled)
                preferred = MathF.Max(preferred, axis == 0 ? le.PreferredWidth : le.PreferredHeight);
        return MathF.Max(min, preferred);
    }

    public static float GetFlexibleSize(Node node, int axis)
    {
        if (Element(node) is { } e && (axis == 0 ? e.FlexibleWidth : e.FlexibleHeight) is var v && v >= 0) return v;
        return Group(node) is { } g ? (axis == 0 ? g.FlexibleWidth : g.FlexibleHeight) : 0f;
    }

    public static bool IgnoresLayout(Node node) => Element(node) is { IgnoreLayout: true };

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public static void SetSizeAlongAxis(Node node, int axis, float size)
    {
        var parentSize = node.Parent?.Size ?? default;
        var delta = node.SizeDelta;
        if (axis == 0) delta.X = size - (node.AnchorMax.X - node.AnchorMin.X) * parentSize.X;
        else delta.Y = size - (node.AnchorMax.Y - node.AnchorMin.Y) * parentSize.Y;
        node.SizeDelta = delta;
    }

    private static LayoutElement? Element(Node node)
    {
        var e = node.GetComponent<LayoutElement>();
        return e is { IsActiveAndEnabled: true } ? e : null;
    }

    private static LayoutGroup? Group(Node node)
    {
        var g = node.GetComponent<LayoutGroup>();
        return g is { IsActiveAndEnabled: true } ? g : null;
    }
}
