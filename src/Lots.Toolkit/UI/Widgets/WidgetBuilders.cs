using System.Numerics;

namespace Lots.Toolkit;

// The widget part of the builder: each method makes the widget's usual node structure inside the node
// (which should be sized first) and returns the widget, whose parts can then be restyled.
public static partial class Ui
{
    /// <summary>
    /// An input field over the node: its background image (<paramref name="background"/>, unless the node
    /// already has an image), a clipped "TextArea" inset by <paramref name="padding"/> holding the
    /// "Placeholder" (in the text colour at half opacity) and the "Text".
    /// </summary>
    public static InputField InputField(this Node node, float fontSize, Color textColor, string placeholder = "",
        Color? background = null, float padding = 16f, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        if (node.GetComponent<Image>() is null) node.Image(background ?? Color.White);
        var area = Panel("TextArea", node).Inset(padding, 4, padding, 4);
        area.Mask();
        var hint = Panel("Placeholder", area).Stretch().Text(placeholder, fontSize, textColor.WithAlpha(textColor.A * 0.5f), alignment);
        hint.RaycastTarget = false;
        var text = Panel("Text", area).Stretch().Text("", fontSize, textColor, alignment);
        text.RaycastTarget = false;
        var field = node.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>
    /// A scroll view over the node: a clipped "Viewport" filling it (transparent, so a drag anywhere in it
    /// scrolls) and its "Content", which spans the viewport's width at the top when vertical, its height at
    /// the left when horizontal. Give the content a layout group and a size fitter, or a size.
    /// </summary>
    public static ScrollRect ScrollView(this Node node, bool vertical = true, bool horizontal = false)
    {
        var viewport = Panel("Viewport", node).Stretch();
        viewport.Mask();
        viewport.Image(Color.Clear);
        var content = Panel("Content", viewport);
        if (vertical && !horizontal) content.Anchor(0, 1, 1, 1).Pivot(0.5f, 1);
        else if (horizontal && !vertical) content.Anchor(0, 0, 0, 1).Pivot(0, 0.5f);
        else content.Anchor(0, 1).Pivot(0, 1);
        var scroll = node.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = horizontal;
        return scroll;
    }

    /// <summary>
    /// A scroll indicator for a vertical scroll view: a "scrollIndicator" track of <paramref name="width"/>
    /// along the right edge of the view's node, <paramref name="margin"/> in from it, holding the "thumb"
    /// (<paramref name="thumb"/> sliced, or plain, in <paramref name="color"/>). It takes no pointer.
    /// </summary>
    public static ScrollIndicator ScrollIndicator(this ScrollRect scroll, Color color, Sprite? thumb = null, float width = 8f, float margin = 4f)
    {
        var track = Panel("scrollIndicator", scroll.Node).Anchor(1, 0, 1, 1).Pivot(1, 0.5f);
        track.SizeDelta = new Vector2(width, -2 * margin);
        track.AnchoredPosition = new Vector2(-margin, 0);
        var image = Panel("thumb", track).Image(thumb, color, thumb is null ? ImageType.Simple : ImageType.Sliced);
        image.RaycastTarget = false;
        var indicator = track.AddComponent<ScrollIndicator>();
        indicator.Scroll = scroll;
        indicator.Thumb = image;
        return indicator;
    }

    /// <summary>
    /// A toggle over the node: a square "Background" at its left holding the "Checkmark" (shown when on),
    /// and a "Label" to its right. The whole node takes the click.
    /// </summary>
    public static Toggle Toggle(this Node node, string label, float fontSize, Color textColor, Color boxColor, Color checkColor,
        bool isOn = false, ToggleGroup? group = null)
    {
        float side = node.Size.Y;
        node.Image(Color.Clear);
        var box = Panel("Background", node).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(side, side).Image(boxColor);
        var mark = Panel("Checkmark", box.Node).Inset(side * 0.2f, side * 0.2f, side * 0.2f, side * 0.2f).Image(checkColor);
        mark.RaycastTarget = false;
        var text = Panel("Label", node).Inset(side + 16, 0, 0, 0).Text(label, fontSize, textColor, TextAnchor.MiddleLeft);
        text.RaycastTarget = false;
        var toggle = node.AddComponent<Toggle>();
        toggle.Graphic = mark;
        toggle.IsOn = isOn;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// A dropdown over the node: its background, the caption "Label", an "Arrow", and an inactive "Template"
    /// list below it, <paramref name="listHeight"/> tall at most: a scroll view whose content holds the "Item"
    /// (<paramref name="itemHeight"/> tall: "ItemBackground", "ItemCheckmark", "ItemLabel").
    /// </summary>
    public static Dropdown Dropdown(this Node node, float fontSize, Color textColor, Color background, Color listColor,
        Color checkColor, float itemHeight = 88f, float listHeight = 440f)
    {
        if (node.GetComponent<Image>() is null) node.Image(background);
        var caption = Panel("Label", node).Inset(24, 0, 72, 0).Text("", fontSize, textColor, TextAnchor.MiddleLeft);
        caption.RaycastTarget = false;
        var arrow = Panel("Arrow", node).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-20, 0).Size(40, 40).Text("▼", fontSize * 0.7f, textColor);
        arrow.RaycastTarget = false;

        var template = Panel("Template", node).Anchor(0, 0, 1, 0).Pivot(0.5f, 1).Pos(0, -6).Size(0, listHeight);
        template.Image(listColor);
        var scroll = template.ScrollView();
        scroll.MovementType = MovementType.Clamped;
        var item = Panel("Item", scroll.Content).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, itemHeight);
        Panel("ItemBackground", item).Stretch().Image(listColor);
        var mark = Panel("ItemCheckmark", item).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(20, 0).Size(40, 40).Text("✓", fontSize, checkColor);
        mark.RaycastTarget = false;
        var label = Panel("ItemLabel", item).Inset(72, 0, 20, 0).Text("", fontSize, textColor, TextAnchor.MiddleLeft);
        label.RaycastTarget = false;
        item.AddComponent<Toggle>().Graphic = mark;
        template.SetActive(false);

        var dropdown = node.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.Template = template;
        dropdown.ItemText = label;
        return dropdown;
    }

    /// <summary>
    /// A horizontal slider over the node: a "Background" bar, a "Fill" inside a "FillArea", and a
    /// "Handle" (<paramref name="handleSize"/> wide) inside a "HandleSlideArea" that keeps it on the bar at both ends.
    /// </summary>
    public static Slider Slider(this Node node, Color trackColor, Color fillColor, Color handleColor,
        float minValue = 0f, float maxValue = 1f, float value = 0f, float handleSize = 48f)
    {
        node.Image(Color.Clear);
        float bar = node.Size.Y * 0.3f;
        Panel("Background", node).Anchor(0, 0.5f, 1, 0.5f).Size(0, bar).Image(trackColor).RaycastTarget = false;
        var fillArea = Panel("FillArea", node).Anchor(0, 0.5f, 1, 0.5f).Size(0, bar);
        var fill = Panel("Fill", fillArea).Image(fillColor);
        fill.RaycastTarget = false;
        var handleArea = Panel("HandleSlideArea", node).Inset(handleSize * 0.5f, 0, handleSize * 0.5f, 0);
        var handle = Panel("Handle", handleArea).Size(handleSize, 0).Image(handleColor);
        var slider = node.AddComponent<Slider>();
        slider.FillRect = fill.Node;
        slider.HandleRect = handle.Node;
        slider.MinValue = minValue;
        slider.MaxValue = maxValue;
        slider.Value = value;
        return slider;
    }
}
