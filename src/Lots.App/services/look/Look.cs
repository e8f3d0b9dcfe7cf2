using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The pieces every layout is made of, over the toolkit's builder. A shadowed piece is a node (named as
/// asked, holding any controller or button) whose first children are its "shadow" and its "face", so the
/// shadow draws behind and what is added later draws on top; moving or scaling the node moves them all.
/// </summary>
public static class Look
{
    private const float ShadowDrop = 8f;

    // The button picture's lip: its face is this much higher than its bottom edge.
    private const float ButtonLip = 8f;

    private const float IconInset = 0.22f;

    /// <summary>A rounded card with a soft shadow, tinted <paramref name="tint"/> (the surface colour by default).</summary>
    public static Node Panel(string name, Node? parent, float width, float height, Color? tint = null)
    {
        var node = Ui.Panel(name, parent).Size(width, height);
        Shadowed(node, LookPictures.Panel, tint ?? Theme.Surface);
        return node;
    }

    /// <summary>
    /// A rounded button of one colour with a label (named <paramref name="labelName"/>) and/or an icon to its
    /// left; at least <see cref="TypeScale.MinTouch"/> high. The face is the button's target graphic.
    /// </summary>
    public static LookButton Button(string name, Node? parent, string? labelName, IconName? icon, ButtonColour colour,
        float width, float height = TypeScale.ButtonHeight)
    {
        var node = Ui.Panel(name, parent).Size(MathF.Max(width, TypeScale.MinTouch), MathF.Max(height, TypeScale.MinTouch));
        var face = Shadowed(node, LookPictures.Button(colour), Color.White);
        var button = ButtonOn(node, face);
        var content = Ui.Panel("content", node).Inset(0, ButtonLip, 0, 0);
        float iconSize = height * 0.42f, iconPad = height * 0.2f;
        Image? iconImage = null;
        if (icon is { } i)
        {
            var place = labelName is null
                ? Ui.Panel("icon", content).Size(iconSize, iconSize)
                : Ui.Panel("icon", content).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(iconPad, 0).Size(iconSize, iconSize);
            iconImage = IconImage(place, i, Theme.OnFace(colour));
        }
        Text? label = null;
        if (labelName is not null)
        {
            float left = icon is null ? 16f : iconPad + iconSize + 6f;
            var place = Ui.Panel(labelName, content).Inset(left, 0, 14f, 0);
            label = Fit(AddText(place, TypeScale.Body, Theme.OnFace(colour)), TypeScale.Body);
            label.Bold = true;
        }
        return new LookButton(button, face, label, iconImage);
    }

    /// <summary>A round button showing one icon, <paramref name="size"/> across (at least the touch size).</summary>
    public static LookButton IconButton(string name, Node? parent, IconName icon, ButtonColour colour, float size = TypeScale.ButtonHeight)
    {
        size = MathF.Max(size, TypeScale.MinTouch);
        var node = Ui.Panel(name, parent).Size(size, size);
        var face = Shadowed(node, LookPictures.RoundButton(colour), Color.White);
        var button = ButtonOn(node, face);
        var place = Ui.Panel("icon", node).Inset(size * IconInset, size * IconInset + ButtonLip * 0.5f, size * IconInset, size * IconInset);
        return new LookButton(button, face, null, IconImage(place, icon, Theme.OnFace(colour)));
    }

    /// <summary>
    /// A dialog's card: a rounded, shadowed body (the node the dialog scales or moves) with a coloured
    /// header band holding a heading named <paramref name="titleName"/>. Put the content under
    /// <see cref="DialogFrameParts.Content"/>, the area below the band.
    /// </summary>
    public static DialogFrameParts DialogFrame(string name, Node? parent, float width, float height, string titleName)
    {
        var body = Ui.Panel(name, parent).Size(width, height);
        Shadowed(body, LookPictures.DialogFrame, Color.White);
        var band = Ui.Panel(titleName, body).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(-48, LookPictures.DialogBand);
        var title = Fit(AddText(band, TypeScale.Heading, Theme.OnColour), TypeScale.Heading);
        title.Bold = true;
        var content = Ui.Panel("content", body).Inset(24, 24, 24, LookPictures.DialogBand + 16);
        return new DialogFrameParts(body, title, content);
    }

    /// <summary>
    /// The dimmed full-screen layer behind a dialog. It takes every press, so nothing behind it reacts.
    /// </summary>
    public static Image Backdrop(string name, Node? parent)
    {
        var image = Ui.Panel(name, parent).Stretch().Image(Theme.Backdrop);
        image.RaycastTarget = true;
        return image;
    }

    /// <summary>Corner radius of a scroll indicator's thumb, half its width: a pill.</summary>
    private const float ThumbRadius = 4f;

    /// <summary>
    /// A vertical scroll view over the node (see <see cref="Ui.ScrollView"/>) with the look's scroll
    /// indicator: a slim rounded thumb in the muted ink at the right edge, shown while the content moves.
    /// A wheel notch moves <paramref name="notch"/>: a row of a list of even rows, the toolkit's default else.
    /// </summary>
    public static ScrollRect ScrollView(Node node, float? notch = null)
    {
        var scroll = node.ScrollView();
        if (notch is { } distance) scroll.ScrollSensitivity = distance;
        scroll.ScrollIndicator(Theme.Muted.WithAlpha(0.75f), ThumbPicture(), width: 2 * ThumbRadius);
        return scroll;
    }

    // The plain rounded shape, its corners drawn at the thumb's radius.
    private static Sprite? ThumbPicture()
    {
        if (LookPictures.Load(LookPictures.PanelPlain) is not { } plain) return null;
        return new Sprite(plain.Texture, plain.TextureRect, "ScrollThumb")
        {
            Border = plain.Border,
            PixelsPerUnit = plain.Border.Left / ThumbRadius,
        };
    }

    /// <summary>
    /// A screen's header band with its shadow under the node, which fills the width of the screen; add the
    /// heading and buttons to the node.
    /// </summary>
    public static Image Band(Node node) => Shadowed(node, LookPictures.HeaderBand, Color.White);

    /// <summary>Keeps a text on one line, shrinking it (to half its size at most) when it is too wide.</summary>
    public static Text Fit(Text text, float size) => Shrinking(text, size, HorizontalWrapMode.Overflow);

    /// <summary>
    /// Makes a one-line text (a title the user wrote) shrink no further than <paramref name="least"/>, then end in "…":
    /// a long title stays legible instead of shrinking to a blur.
    /// </summary>
    public static Text Shortened(Text text, float size, float least)
    {
        Fit(text, size);
        text.BestFitMinSize = (int)least;
        text.Ellipsis = true;
        return text;
    }

    /// <summary>Makes a text wrap within its node and shrink (to half its size at most) when the lines would not fit.</summary>
    public static Text Wrap(Text text, float size) => Shrinking(text, size, HorizontalWrapMode.Wrap);

    private static Text Shrinking(Text text, float size, HorizontalWrapMode wrap)
    {
        text.FontSize = size;
        text.HorizontalOverflow = wrap;
        text.BestFit = true;
        text.BestFitMaxSize = (int)size;
        text.BestFitMinSize = (int)(size * 0.5f);
        return text;
    }

    /// <summary>A bold text on the node that wraps and shrinks (down to <paramref name="smallest"/> of its size) to fit.</summary>
    public static Text BoldFit(Node node, float size, Color color, float smallest = 0.5f)
    {
        var text = AddText(node, size, color);
        text.Bold = true;
        text.BestFit = true;
        text.BestFitMaxSize = (int)size;
        text.BestFitMinSize = (int)(size * smallest);
        return text;
    }

    /// <summary>A picture filling the node, untinted, which takes no presses (its sprite may be set later).</summary>
    public static Image Picture(Node node, Sprite? sprite = null)
    {
        var image = node.Image(sprite, Color.White);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A new node of the given size under the parent showing the picture at <paramref name="path"/>.</summary>
    public static Node Picture(string name, Node parent, string path, float width, float height)
    {
        var node = Ui.Panel(name, parent).Size(width, height);
        Picture(node, AppResourceManager.LoadResource<Sprite>(path));
        return node;
    }

    /// <summary>A bold heading filling its node.</summary>
    public static Text Heading(Node parent, string name, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Fit(Label(parent, name, TypeScale.Heading, color ?? Theme.Ink, alignment), TypeScale.Heading);
        text.Bold = true;
        return text;
    }

    /// <summary>A text filling a new node under the parent.</summary>
    public static Text Label(Node parent, string name, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        AddText(Ui.Panel(name, parent).Stretch(), size, color, alignment);

    /// <summary>A text on the node, in its rectangle; texts do not take presses.</summary>
    public static Text AddText(Node node, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = node.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>An icon of the given size under the parent, tinted <paramref name="color"/>.</summary>
    public static Image Icon(Node parent, string name, IconName icon, Color color, float size) =>
        IconImage(Ui.Panel(name, parent).Size(size, size), icon, color);

    /// <summary>
    /// A full-screen root showing a picture from the image folder, tinted, covering the screen at the
    /// picture's own aspect whatever the window's shape. What overflows is cropped evenly left and right,
    /// and below and above as <paramref name="verticalAlign"/> says (0 keeps the bottom edge, 1 the top).
    /// </summary>
    public static Node Background(string name, string picture, Color tint, float verticalAlign = 0.5f)
    {
        var root = Ui.Panel(name, null).Stretch();
        var place = Ui.Panel("picture", root).Anchor(0.5f, verticalAlign).Pivot(0.5f, verticalAlign);
        var image = place.Image(LookPictures.Load(picture), tint);
        image.RaycastTarget = false;
        image.Node.AddComponent<CoverFit>();
        return root;
    }

    // The shadow and the face under the node; the face fills it and takes presses.
    private static Image Shadowed(Node node, string picture, Color tint)
    {
        float m = LookPictures.ShadowMargin;
        var shadow = Ui.Panel("shadow", node).Inset(-m, -m - ShadowDrop, -m, -m + ShadowDrop)
            .Image(LookPictures.Load(LookPictures.Shadow), Theme.Shadow, ImageType.Sliced);
        shadow.RaycastTarget = false;
        return Ui.Panel("face", node).Stretch().Image(LookPictures.Load(picture), tint, ImageType.Sliced);
    }

    // The button sits on the named node, so callers place that node; the face shows the pressed tint.
    private static Button ButtonOn(Node node, Image face)
    {
        var button = node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.HoverLighten = Theme.HoverLighten;
        return button;
    }

    private static Image IconImage(Node node, IconName icon, Color color)
    {
        var image = node.Image(LookPictures.Load(LookPictures.Icon(icon)), color);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}

/// <summary>The parts of a look button: the button, its face (the pressed tint's target), its label and icon when it has them.</summary>
public readonly record struct LookButton(Button Button, Image Face, Text? Label, Image? Icon)
{
    /// <summary>The node named as the button was asked to be.</summary>
    public Node Node => Button.Node;

    /// <summary>The label of a button made with one; asking it of a button made without one is a layout fault.</summary>
    public Text Text => Label ?? throw new InvalidOperationException($"The button {Node.Name} has no label.");
}

/// <summary>The parts of a dialog frame: the body to animate, the heading in its band, and the area for content.</summary>
public readonly record struct DialogFrameParts(Node Body, Text Title, Node Content);
