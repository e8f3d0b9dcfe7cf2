/*
 * Builds the copy in two passes over a node tree. The first walks the source depth first, creating
 * each node under its copied parent, adding the supported components and filling two shared
 * collections: a map from each source graphic to its copy, and a list of toggle pairs. The second
 * runs once the whole tree exists and sets up the toggles through that map. Settings are carried
 * over one by one, so a property not assigned here keeps its default in the copy.
 */
namespace Lots.Toolkit;

/// <summary>
/// Copies a dropdown's item template: its nodes (names, rectangles, activity) with the parts an item is
/// made of — images, texts, the toggle (its check mark pointing into the copy) and layout sizes.
/// Other components are not copied.
/// </summary>
internal static class ItemCopy
{
    /// <summary>
    /// The returned root has the source's own active flag, so copying an inactive template gives an
    /// inactive item that the caller must activate.
    /// </summary>
    public static Node Copy(Node source, Node parent)
    {
        var graphics = new Dictionary<Graphic, Graphic>();
        var toggles = new List<(Toggle Source, Toggle Copy)>();
        var copy = CopyNode(source, parent, graphics, toggles);
        // Toggles wait until now because a check mark usually sits on a child, which is copied
        // after the toggle's own node; looked up during the walk, it would not be in the map yet.
        foreach (var (from, to) in toggles)
        {
            to.Interactable = from.Interactable;
            // Sets the state without raising the toggle's change event, since copying is not a
            // user's choice.
            to.SetIsOnWithoutNotify(from.IsOn);
            // A graphic outside the copied tree has no entry in the map, so the copy's toggle is
            // not pointed at it.
            if (from.Graphic is not null && graphics.TryGetValue(from.Graphic, out var mark)) to.Graphic = mark;
        }
        return copy;
    }

    private static Node CopyNode(Node source, Node parent, Dictionary<Graphic, Graphic> graphics, List<(Toggle, Toggle)> toggles)
    {
        var node = new Node(source.Name, parent)
        {
            AnchorMin = source.AnchorMin,
            AnchorMax = source.AnchorMax,
            Pivot = source.Pivot,
            SizeDelta = source.SizeDelta,
            AnchoredPosition = source.AnchoredPosition,
            LocalScale = source.LocalScale,
            LocalEulerAngles = source.LocalEulerAngles,
            Layer = source.Layer,
        };
        // Takes the node's own flag, not whether its ancestors are active, so a hidden child stays
        // hidden once the item is shown.
        node.SetActive(source.ActiveSelf);
        var comps = source.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Image image: graphics[image] = CopyImage(image, node); break;
                case Text text: graphics[text] = CopyText(text, node); break;
                case Toggle toggle: toggles.Add((toggle, node.AddComponent<Toggle>())); break;
                case LayoutElement element: CopyLayoutElement(element, node); break;
            }
        }
        var children = source.Children;
        for (int i = 0; i < children.Count; i++) CopyNode(children[i], node, graphics, toggles);
        return node;
    }

    private static Image CopyImage(Image from, Node node)
    {
        var to = node.AddComponent<Image>();
        to.Sprite = from.Sprite;
        to.Type = from.Type;
        to.PreserveAspect = from.PreserveAspect;
        to.FillCenter = from.FillCenter;
        to.FillAmount = from.FillAmount;
        to.FillClockwise = from.FillClockwise;
        to.FillOrigin = from.FillOrigin;
        CopyGraphic(from, to);
        return to;
    }

    private static Text CopyText(Text from, Node node)
    {
        var to = node.AddComponent<Text>();
        to.Value = from.Value;
        to.FontSize = from.FontSize;
        to.Bold = from.Bold;
        to.Alignment = from.Alignment;
        to.HorizontalOverflow = from.HorizontalOverflow;
        to.VerticalOverflow = from.VerticalOverflow;
        to.LineSpacing = from.LineSpacing;
        to.RichText = from.RichText;
        to.BestFit = from.BestFit;
        to.BestFitMinSize = from.BestFitMinSize;
        to.BestFitMaxSize = from.BestFitMaxSize;
        CopyGraphic(from, to);
        return to;
    }

    /// <summary>
    /// Settings shared by images and texts; a disabled graphic stays disabled in the copy.
    /// </summary>
    private static void CopyGraphic(Graphic from, Graphic to)
    {
        to.Color = from.Color;
        to.RaycastTarget = from.RaycastTarget;
        to.Enabled = from.Enabled;
    }

    private static void CopyLayoutElement(LayoutElement from, Node node)
    {
        var to = node.AddComponent<LayoutElement>();
        to.IgnoreLayout = from.IgnoreLayout;
        to.MinWidth = from.MinWidth;
        to.MinHeight = from.MinHeight;
        to.PreferredWidth = from.PreferredWidth;
        to.PreferredHeight = from.PreferredHeight;
        to.FlexibleWidth = from.FlexibleWidth;
        to.FlexibleHeight = from.FlexibleHeight;
    }
}
