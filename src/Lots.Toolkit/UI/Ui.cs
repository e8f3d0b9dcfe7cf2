using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// A small fluent builder for layouts. Placement methods set a node's rectangle and return the node;
/// methods named after a component add that component and return it (its node is <c>.Node</c>).
/// Sizes and positions are in design units, y up.
/// <code>
/// var ok = Ui.Panel("buttonOk", body).Anchor(0.5f, 0).Pos(0, 120).Size(320, 96).Image(sprite, Palette.Accent).Button(OnOk);
/// </code>
/// </summary>
public static partial class Ui
{
    /// <summary>The design size the canvases are laid out for.</summary>
    public static readonly Vector2 DesignSize = new(720, 1280);

    /// <summary>
    /// A new node under <paramref name="parent"/> (a root of the active scene when null), anchored at the
    /// parent's centre with its pivot centred and size 0 until set.
    /// </summary>
    public static Node Panel(string name, Node? parent) => new(name, parent);

    /// <summary>
    /// A root canvas node of the active scene (or under <paramref name="parent"/>), scaled from the design
    /// size to the window with the given match between width (0) and height (1).
    /// </summary>
    public static Node CanvasRoot(string name, int sortingOrder, float matchWidthOrHeight = 0f, Node? parent = null)
    {
        var node = new Node(name, parent);
        node.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var scaler = node.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = DesignSize;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        return node;
    }

    /// <summary>Sets both anchors; (0, 0, 1, 1) stretches over the parent.</summary>
    public static Node Anchor(this Node node, float minX, float minY, float maxX, float maxY)
    {
        node.AnchorMin = new Vector2(minX, minY);
        node.AnchorMax = new Vector2(maxX, maxY);
        return node;
    }

    /// <summary>Anchors to one point of the parent: (0, 0) bottom-left, (0.5, 1) top centre.</summary>
    public static Node Anchor(this Node node, float x, float y) => node.Anchor(x, y, x, y);

    /// <summary>Fills the parent: anchors at its corners, no offset.</summary>
    public static Node Stretch(this Node node)
    {
        node.Anchor(0, 0, 1, 1);
        node.SizeDelta = Vector2.Zero;
        node.AnchoredPosition = Vector2.Zero;
        return node;
    }

    /// <summary>Fills the parent less the given margins.</summary>
    public static Node Inset(this Node node, float left, float bottom, float right, float top)
    {
        node.Anchor(0, 0, 1, 1);
        var size = new Vector2(-left - right, -bottom - top);
        node.SizeDelta = size;
        node.AnchoredPosition = new Vector2(left, bottom) + size * node.Pivot;
        return node;
    }

    /// <summary>The point of the rectangle that is placed and turned around: (0.5, 0.5) its centre.</summary>
    public static Node Pivot(this Node node, float x, float y)
    {
        node.Pivot = new Vector2(x, y);
        return node;
    }

    /// <summary>The size for point anchors; with stretched anchors, what is added to the stretched span.</summary>
    public static Node Size(this Node node, float width, float height)
    {
        node.SizeDelta = new Vector2(width, height);
        return node;
    }

    /// <summary>The pivot's offset from the anchor point.</summary>
    public static Node Pos(this Node node, float x, float y)
    {
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Turns the node counterclockwise by <paramref name="degrees"/>.</summary>
    public static Node Rotate(this Node node, float degrees)
    {
        node.LocalRotationZ = degrees;
        return node;
    }

    public static Node Scale(this Node node, float scale)
    {
        node.LocalScale = new Vector3(scale, scale, 1f);
        return node;
    }

    public static Node Active(this Node node, bool active)
    {
        node.SetActive(active);
        return node;
    }
}
