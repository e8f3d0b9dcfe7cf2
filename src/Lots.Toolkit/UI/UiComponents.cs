namespace Lots.Toolkit;

// The component half of the builder: each method adds one component to the node and returns it.
public static partial class Ui
{
    /// <summary>A plain image of one colour.</summary>
    public static Image Image(this Node node, Color color) => node.Image(null, color);

    /// <summary>An image of a sprite (plain white when null) tinted with <paramref name="color"/>.</summary>
    public static Image Image(this Node node, Sprite? sprite, Color color, ImageType type = ImageType.Simple)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = type;
        return image;
    }

    /// <summary>Makes the graphic a button (it shows the press tint); <paramref name="onClick"/> is its first listener.</summary>
    public static Button Button(this Graphic target, Action? onClick = null)
    {
        var button = target.Node.AddComponent<Button>();
        button.TargetGraphic = target;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A sorting canvas: once under another canvas it draws its subtree by <paramref name="sortingOrder"/>
    /// among the other sorting canvases of the root canvas (layouts are often built before they are attached).
    /// </summary>
    public static Canvas Canvas(this Node node, int sortingOrder)
    {
        var canvas = node.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.OverrideSorting = true;
        return canvas;
    }

    /// <summary>Clips the node's children to its rectangle.</summary>
    public static RectMask2D Mask(this Node node) => node.AddComponent<RectMask2D>();

    /// <summary>A canvas group with the alpha.</summary>
    public static CanvasGroup Group(this Node node, float alpha = 1f)
    {
        var group = node.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        return group;
    }

    /// <summary>Stacks the children from the top down; children keep their sizes unless <see cref="Control"/> says otherwise.</summary>
    public static VerticalLayoutGroup VerticalLayout(this Node node, float spacing = 0f, Padding padding = default,
        ChildAlignment alignment = ChildAlignment.UpperCenter) =>
        Configure(node.AddComponent<VerticalLayoutGroup>(), spacing, padding, alignment);

    /// <summary>Stacks the children from left to right; children keep their sizes unless <see cref="Control"/> says otherwise.</summary>
    public static HorizontalLayoutGroup HorizontalLayout(this Node node, float spacing = 0f, Padding padding = default,
        ChildAlignment alignment = ChildAlignment.MiddleLeft) =>
        Configure(node.AddComponent<HorizontalLayoutGroup>(), spacing, padding, alignment);

    /// <summary>Lets the group set its children's widths and heights from their layout sizes.</summary>
    public static T Control<T>(this T group, bool width, bool height) where T : HorizontalOrVerticalLayoutGroup
    {
        group.ControlChildWidth = width;
        group.ControlChildHeight = height;
        return group;
    }

    /// <summary>Lets the children share the group's spare room along each axis.</summary>
    public static T Expand<T>(this T group, bool width, bool height) where T : HorizontalOrVerticalLayoutGroup
    {
        group.ChildForceExpandWidth = width;
        group.ChildForceExpandHeight = height;
        return group;
    }

    /// <summary>Cells of the given size, filling rows from the top left; <paramref name="columns"/> above 0 fixes the column count.</summary>
    public static GridLayoutGroup Grid(this Node node, float cellWidth, float cellHeight, float spacingX = 0f, float spacingY = 0f,
        int columns = 0, Padding padding = default, ChildAlignment alignment = ChildAlignment.UpperLeft)
    {
        var grid = node.AddComponent<GridLayoutGroup>();
        grid.CellSize = new System.Numerics.Vector2(cellWidth, cellHeight);
        grid.Spacing = new System.Numerics.Vector2(spacingX, spacingY);
        grid.Padding = padding;
        grid.ChildAlignment = alignment;
        if (columns > 0)
        {
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = columns;
        }
        return grid;
    }

    /// <summary>Sizes the node to its content's preferred size along the chosen axes.</summary>
    public static ContentSizeFitter FitContent(this Node node, bool width = false, bool height = true)
    {
        var fitter = node.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = width ? FitMode.PreferredSize : FitMode.Unconstrained;
        fitter.VerticalFit = height ? FitMode.PreferredSize : FitMode.Unconstrained;
        return fitter;
    }

    /// <summary>Layout sizes for this node as a child of a layout group (negative leaves a value alone).</summary>
    public static LayoutElement LayoutSize(this Node node, float preferredWidth = -1f, float preferredHeight = -1f,
        float flexibleWidth = -1f, float flexibleHeight = -1f)
    {
        var element = node.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        element.FlexibleWidth = flexibleWidth;
        element.FlexibleHeight = flexibleHeight;
        return element;
    }

    private static T Configure<T>(T group, float spacing, Padding padding, ChildAlignment alignment) where T : HorizontalOrVerticalLayoutGroup
    {
        group.Spacing = spacing;
        group.Padding = padding;
        group.ChildAlignment = alignment;
        return group;
    }
}
