using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// The layout "TemplateCreate/TemplateCreateMain": under the header band with the back button, the
/// heading and the sort toggle, a card with the title field; the column headings; the scrolling rows;
/// and a footer with minus, plus and save. Everything but the root sits in <c>objMain</c>.
/// </summary>
internal static class TemplateCreateMainLayout
{
    public const string Path = "TemplateCreate/TemplateCreateMain";

    private const float BandHeight = 168f;
    private const float SideButtonWidth = 200f;
    private const float Margin = 16f;
    private const float TitleCardTop = BandHeight + 14f;
    private const float TitleCardHeight = 150f;
    private const float HeadingsTop = TitleCardTop + TitleCardHeight + 10f;
    private const float HeadingsHeight = 48f;
    private const float ListTop = HeadingsTop + HeadingsHeight;
    /// <summary>The strip at the bottom edge that the title's banner ad covers on every screen after it.</summary>
    public const float BannerHeight = TypeScale.BannerStrip;

    private const float FooterHeight = 140f;
    private const float RowGap = 12f;
    private const float ListPadTop = 8f;
    private const float ListPadBottom = 24f;
    private const float RoundButton = 104f;
    private const float SaveWidth = 300f;

    public static Node Build()
    {
        var root = Ui.Panel("TemplateCreateMain", null).Stretch();
        // The controller comes first among the screen's components, as it always has, so its Update (Escape,
        // the focused row) runs ahead of the widgets' made below.
        var main = root.AddComponent<TemplateCreateMain>();
        var objMain = Ui.Panel("objMain", root).Stretch();

        // Built in this order so that Tab walks the title field first, then each row's fields.
        var top = Header(objMain);
        var list = BuildList(objMain);
        var buttons = Footer(objMain);
        main.Bind(new TemplateCreateMainView
        {
            content = list.Content,
            objMain = objMain,
            ctrlButton = buttons,
            scrollRect = list.Scroll,
            ctrlTop = top,
            ctrlList = list.CtrlList,
            listParent = list.Node,
        });
        return root;
    }

    private static CtrlTop Header(Node parent)
    {
        var band = Ui.Panel("ctrlTop", parent).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, BandHeight);
        Look.Band(band);

        var back = Look.Button("buttonBack", band, "textButtonBack", IconName.Back, ButtonColour.Cream, SideButtonWidth - 24f);
        back.Node.Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(20, 6);
        Look.Fit(back.Text, TypeScale.Caption + 4);

        var sort = Look.Button("buttonEdit", band, "textButtonEdit", IconName.Drag, ButtonColour.Cream, SideButtonWidth);
        sort.Node.Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-20, 6);
        Look.Fit(sort.Text, TypeScale.Caption + 4);

        var heading = Ui.Panel("title", band).Inset(SideButtonWidth + 28f, 16, SideButtonWidth + 28f, 0);
        var textTitle = Look.Heading(heading, "textTitle");

        // The title card hangs below the band.
        var card = Look.Panel("objTitle", parent, 0, TitleCardHeight);
        card.Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -TitleCardTop).Size(-2 * Margin, TitleCardHeight);
        var label = Ui.Panel("inputFieldLabel", card).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -8).Size(-48, 36);
        var inputFieldLabel = Look.Fit(Look.AddText(label, TypeScale.Caption + 2, Theme.Muted, TextAnchor.MiddleLeft), TypeScale.Caption + 2);
        inputFieldLabel.Bold = true;
        var fieldNode = Ui.Panel("inputField", card).Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 14).Size(-40, TypeScale.MinTouch + 2);
        fieldNode.Image(LookPictures.Load(LookPictures.Panel), Color.White, ImageType.Sliced);
        var field = fieldNode.InputField(TypeScale.Body, Theme.Ink, "", padding: 20f);
        field.Placeholder!.Color = Theme.Muted;
        field.CaretColor = Theme.Ink;
        ((Text)field.TextComponent!).Bold = true;
        var textLengthTitle = LengthBadge.Build(fieldNode, "textLengthTitle");

        // The column headings stand over the row parts they name.
        var headings = Ui.Panel("headings", parent).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -HeadingsTop).Size(-2 * Margin, HeadingsHeight);
        float view = ItemLayout.ViewLeft;
        var textNo = Heading(headings, "textNo", ItemLayout.NumberLeft, ItemLayout.NumberWidth);
        var textColor = Heading(headings, "textColor", view, ItemLayout.Swatch);
        var textItemName = Heading(Ui.Panel("textItemName", headings).Inset(view + ItemLayout.ItemLeft, 0, ItemLayout.ItemRight, 0));
        var textRatio = Heading(Ui.Panel("textRatio", headings).Anchor(1, 0.5f).Pivot(1, 0.5f)
            .Pos(-ItemLayout.RatioRight, 0).Size(ItemLayout.RatioWidth, HeadingsHeight));

        // The keyboard's focus begins on the title, what a new template needs first.
        field.StartsFocus = true;
        var top = band.AddComponent<CtrlTop>();
        top.Bind(new CtrlTopView
        {
            inputField = field,
            textLengthTitle = textLengthTitle,
            buttonBack = back.Button,
            buttonEdit = sort.Button,
            imageButtonEdit = sort.Icon!,
            textTitle = textTitle,
            inputFieldLabel = inputFieldLabel,
            textButtonEdit = sort.Text,
            textButtonBack = back.Text,
            textNo = textNo,
            textColor = textColor,
            textItemName = textItemName,
            textRatio = textRatio,
        });
        return top;
    }

    private static Text Heading(Node headings, string name, float left, float width) =>
        Heading(Ui.Panel(name, headings).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(left, 0).Size(width, HeadingsHeight));

    private static Text Heading(Node node)
    {
        var text = Look.Fit(Look.AddText(node, TypeScale.Caption, Theme.Ink), TypeScale.Caption);
        text.Bold = true;
        return text;
    }

    // The node carrying the reorderable list, its controller, the scroll area and the content holding the rows.
    private readonly record struct ListNodes(Node Node, CtrlList CtrlList, ScrollRect Scroll, Node Content);

    private static ListNodes BuildList(Node parent)
    {
        // The list node carries the reorderable list; a lifted row floats in it.
        var list = Ui.Panel("list", parent).Inset(0, BannerHeight + FooterHeight, 0, ListTop);
        var reorder = list.AddComponent<ReOrderableList>();
        var ctrlList = list.AddComponent<CtrlList>();
        ctrlList.reOrderableList = reorder;

        var scroll = Look.ScrollView(Ui.Panel("scrollRect", list).Stretch());
        var viewport = scroll.Viewport!;
        reorder.viewportMinMark = Ui.Panel("viewportMinMark", viewport).Anchor(0, 0);
        reorder.viewportMaxMark = Ui.Panel("viewportMaxMark", viewport).Anchor(1, 1);

        var content = scroll.Content!;
        content.Name = "content";
        content.VerticalLayout(RowGap, new Padding(Margin, Margin, ListPadTop, ListPadBottom)).Control(true, false).Expand(true, false);
        content.FitContent(width: false, height: true);
        // Reference points, first among the content's children: the corners of the rows' extent inside the padding.
        reorder.contentMinMark = ReferencePoint(content, "contentMinMark", 0, 0, ListPadBottom);
        reorder.contentMaxMark = ReferencePoint(content, "contentMaxMark", 1, 1, -ListPadTop);
        return new ListNodes(list, ctrlList, scroll, content);
    }

    private static Node ReferencePoint(Node content, string name, float x, float y, float offsetY)
    {
        var mark = Ui.Panel(name, content).Anchor(x, y).Pos(0, offsetY);
        mark.LayoutSize().IgnoreLayout = true;
        return mark;
    }

    private static CtrlButton Footer(Node parent)
    {
        // A card wider than the screen reaching below its bottom edge, under the banner, so only its rounded
        // top edge shows; the buttons stand above the banner.
        var footer = Look.Panel("ctrlButton", parent, 0, 0);
        footer.Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, -40).Size(80, BannerHeight + FooterHeight + 40);
        float middle = 40f + BannerHeight + FooterHeight / 2f + 4f;

        var minus = RoundSlot(footer, "Minus", IconName.Minus, ButtonColour.Coral, 60f, middle);
        var plus = RoundSlot(footer, "Plus", IconName.Plus, ButtonColour.Mint, 60f + RoundButton + 24f, middle);
        var copy = Look.IconButton("buttonCopy", footer, IconName.Copy, ButtonColour.Sky, RoundButton);
        copy.Node.Anchor(0, 0).Pivot(0, 0.5f).Pos(60f + 2 * (RoundButton + 24f), middle);

        var save = Look.Button("buttonOK", footer, "textButtonOk", IconName.Check, ButtonColour.Orange, SaveWidth);
        save.Node.Anchor(1, 0).Pivot(1, 0.5f).Pos(-60f, middle);

        var ctrl = footer.AddComponent<CtrlButton>();
        ctrl.Bind(new CtrlButtonView
        {
            buttonMinus = minus.Button,
            buttonOK = save.Button,
            buttonPlus = plus.Button,
            buttonCopy = copy.Button,
            textButtonOk = save.Text,
            objButtonMinus = minus.Slot,
            objButtonPlus = plus.Slot,
            maskButtonMinus = minus.Mask,
            maskButtonPlus = plus.Mask,
        });
        return ctrl;
    }

    // The node "objButton" + name holding the round button "button" + name and its cover "maskButton" + name.
    private static (Node Slot, Button Button, Node Mask) RoundSlot(Node footer, string name, IconName icon, ButtonColour colour, float left, float middle)
    {
        var slot = Ui.Panel("objButton" + name, footer).Anchor(0, 0).Pivot(0, 0.5f).Pos(left, middle).Size(RoundButton, RoundButton);
        var button = Look.IconButton("button" + name, slot, icon, colour, RoundButton);
        button.Node.Stretch();
        var mask = Ui.Panel("maskButton" + name, slot).Stretch();
        mask.Image(LookPictures.Load(LookPictures.RoundButton(ButtonColour.Cream)), Theme.Surface.WithAlpha(0.65f));
        mask.SetActive(false);
        return (slot, button.Button, mask);
    }
}

/// <summary>The nodes of the editor, as its layout made them.</summary>
public sealed record TemplateCreateMainView
{
    /// <summary>The content of the scroll area: the rows are its children named "Item".</summary>
    public required Node content { get; init; }

    /// <summary>The whole editing view; hidden when the editor refuses to open.</summary>
    public required Node objMain { get; init; }

    public required CtrlButton ctrlButton { get; init; }
    public required ScrollRect scrollRect { get; init; }
    public required CtrlTop ctrlTop { get; init; }

    /// <summary>Starts the reorderable list that holds the scroll area.</summary>
    public required CtrlList ctrlList { get; init; }

    /// <summary>The rectangle in which dragged rows are positioned.</summary>
    public required Node listParent { get; init; }
}

/// <summary>The nodes of the editor's header, as its layout made them.</summary>
public sealed record CtrlTopView
{
    /// <summary>The title field.</summary>
    public required InputField inputField { get; init; }

    /// <summary>The title field's length, shown while over the limit.</summary>
    public required LengthBadge textLengthTitle { get; init; }

    public required Button buttonBack { get; init; }

    /// <summary>The sort toggle.</summary>
    public required Button buttonEdit { get; init; }

    /// <summary>The sort toggle's icon: drag handles to enter the sort mode, a pencil to go back to editing.</summary>
    public required Image imageButtonEdit { get; init; }

    /// <summary>The screen's heading in the header band.</summary>
    public required Text textTitle { get; init; }

    public required Text inputFieldLabel { get; init; }
    public required Text textButtonEdit { get; init; }
    public required Text textButtonBack { get; init; }
    public required Text textNo { get; init; }
    public required Text textColor { get; init; }
    public required Text textItemName { get; init; }
    public required Text textRatio { get; init; }
}

/// <summary>The nodes of the editor's footer, as its layout made them.</summary>
public sealed record CtrlButtonView
{
    public required Button buttonMinus { get; init; }

    /// <summary>The save button.</summary>
    public required Button buttonOK { get; init; }

    public required Button buttonPlus { get; init; }

    /// <summary>Copies the template as shown, as text.</summary>
    public required Button buttonCopy { get; init; }

    public required Text textButtonOk { get; init; }

    /// <summary>The nodes carrying minus and plus.</summary>
    public required Node objButtonMinus { get; init; }
    public required Node objButtonPlus { get; init; }

    /// <summary>The covers shown over a disabled minus or plus.</summary>
    public required Node maskButtonMinus { get; init; }
    public required Node maskButtonPlus { get; init; }
}
