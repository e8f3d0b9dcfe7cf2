using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>
/// The layout "TemplateList/TemplateListMain": the header band (back button, heading, counter), the column
/// headings, the reorderable list of rows filling the middle, and the footer with the create and sort buttons.
/// </summary>
internal static class TemplateListMainLayout
{
    public const float HeaderHeight = 168f;
    public const float ColumnsHeight = 56f;
    public const float FooterHeight = 148f;

    /// <summary>The strip at the bottom edge that the title's banner ad covers on every screen after it.</summary>
    public const float BannerHeight = TypeScale.BannerStrip;
    public const float RowSpacing = 18f;

    /// <summary>The width of the column the rows, their headings and the footer buttons keep on any window.</summary>
    public const float ColumnWidth = 720f;

    private const float BackWidth = 176f;
    private const float EmptySize = 280f;
    private const float CreateWidth = 392f;
    private const float SortWidth = 232f;
    private const float FooterMargin = 28f;

    // The height of the footer buttons' centres above the window's bottom edge.
    private const float ButtonY = BannerHeight + FooterHeight * 0.5f + 4f;

    public static Node Build()
    {
        var root = Ui.Panel("TemplateListMain", null).Stretch();
        var main = root.AddComponent<TemplateListMain>();
        main.ctrlTop = Header(root);
        Columns(root, main.ctrlTop);
        main.ctrlButton = Footer(root);
        // Last, so a dragged row floats over the header and footer too.
        List(root, main);
        return root;
    }

    private static CtrlTop Header(Node root)
    {
        var band = Ui.Panel("ctrlTop", root).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, HeaderHeight);
        Look.Band(band);
        var top = band.AddComponent<CtrlTop>();

        var titleArea = Ui.Panel("title", band).Inset(BackWidth + 36, 16, BackWidth + 36, 0);
        top.textTitle = Look.Heading(titleArea, "textTitle");

        var back = Look.Button("buttonBack", band, "textButtonBack", IconName.Back, ButtonColour.Cream, BackWidth);
        back.Node.Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(20, 6);
        Look.Fit(back.Label!, TypeScale.Caption + 4);
        top.buttonBack = back.Button;
        top.textButtonBack = back.Label;

        var counter = Ui.Panel("counter", band).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-20, 6).Size(BackWidth, 72);
        counter.Image(LookPictures.Load(LookPictures.PanelPlain), Theme.Surface, ImageType.Sliced).RaycastTarget = false;
        top.textNumber = Look.Fit(Look.Label(counter, "textNumber", TypeScale.Body, Theme.Ink), TypeScale.Body);
        top.textNumber.Bold = true;
        return top;
    }

    // The headings of the number and name columns, lined up with the rows below.
    private static void Columns(Node root, CtrlTop top)
    {
        var strip = Ui.Panel("columns", root).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -HeaderHeight).Size(ColumnWidth, ColumnsHeight);
        float left = TemplateListItemLayout.Inset;
        var no = Ui.Panel("textNo", strip).Anchor(0, 0, 0, 1).Pivot(0, 0.5f).Pos(left + TemplateListItemLayout.BadgeX, 0)
            .Size(TemplateListItemLayout.BadgeSize, 0);
        top.textNo = Heading(no, TextAnchor.MiddleCenter);
        var name = Ui.Panel("textTemplateName", strip).Inset(left + TemplateListItemLayout.TextLeft, 0, left, 0);
        top.textTemplateName = Heading(name, TextAnchor.MiddleLeft);
    }

    private static Text Heading(Node node, TextAnchor alignment)
    {
        var text = Look.Fit(Look.AddText(node, TypeScale.Caption, Theme.Muted, alignment), TypeScale.Caption);
        text.Bold = true;
        return text;
    }

    // The list node holds the scroll view and, while a row is dragged, the row itself, floating over the others.
    private static void List(Node root, TemplateListMain main)
    {
        var list = Ui.Panel("listParent", root).Inset(0, BannerHeight + FooterHeight, 0, HeaderHeight + ColumnsHeight);
        var reorder = list.AddComponent<ReOrderableList>();
        var ctrlList = list.AddComponent<CtrlList>();
        ctrlList.reOrderableList = reorder;

        // Behind the rows: the mascot waits in the empty list.
        var empty = Ui.Panel("objEmpty", list).Size(EmptySize, EmptySize);
        empty.Image(LookPictures.Load(LookPictures.Mascot), new Color(1, 1, 1, 0.6f)).RaycastTarget = false;
        empty.SetActive(false);
        main.objEmpty = empty;

        var scroll = Ui.Panel("scrollRect", list).Stretch().ScrollView();
        var content = scroll.Content!;
        content.Name = "content";
        float inset = TemplateListItemLayout.Inset;
        // The rows keep the design's width and stand in the middle of a wider window.
        content.VerticalLayout(RowSpacing, new Padding(inset, inset, 12, 32));
        content.FitContent();

        var viewport = scroll.Viewport!;
        reorder.viewportMinMark = Ui.Panel("viewportMinMark", viewport).Anchor(0, 0);
        reorder.viewportMaxMark = Ui.Panel("viewportMaxMark", viewport).Anchor(1, 1);

        main.content = content;
        main.scrollRect = scroll;
        main.listParent = list;
        main.ctrlList = ctrlList;
    }

    private static CtrlButton Footer(Node root)
    {
        // The footer reaches down to the window's edge, under the banner, and its buttons sit above the banner.
        var footer = Ui.Panel("ctrlButton", root).Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, BannerHeight + FooterHeight);
        // A card whose lower rounded edge lies below the window, so the footer reads as a tray.
        Look.Panel("tray", footer, 0, 0).Inset(-4, -48, -4, 0);
        var buttons = footer.AddComponent<CtrlButton>();
        // The buttons keep the design's spacing in the middle of a wider window.
        var bar = Ui.Panel("bar", footer).Anchor(0.5f, 0, 0.5f, 1).Pivot(0.5f, 0).Size(ColumnWidth, 0);

        var create = Look.Button("buttonCreate", bar, "textButtonCreate", IconName.Plus, ButtonColour.Orange, CreateWidth);
        create.Node.Anchor(0, 0).Pivot(0, 0.5f).Pos(FooterMargin, ButtonY);
        buttons.buttonCreate = create.Button;
        buttons.textButtonCreate = create.Label;

        (buttons.objButtonSort, buttons.buttonSort, buttons.textButtonSort) = Slot(bar, "objButtonSort", "buttonSort", "textButtonSort", IconName.Drag, ButtonColour.Sunny);
        (buttons.objButtonComplete, buttons.buttonComplete, buttons.textButtonComplete) =
            Slot(bar, "objButtonComplete", "buttonComplete", "textButtonComplete", IconName.Check, ButtonColour.Mint);
        return buttons;
    }

    // The sort and complete buttons take turns in one place at the footer's right.
    private static (Node, Button, Text) Slot(Node bar, string slotName, string buttonName, string labelName, IconName icon, ButtonColour colour)
    {
        var slot = Ui.Panel(slotName, bar).Anchor(1, 0).Pivot(1, 0.5f).Pos(-FooterMargin, ButtonY).Size(SortWidth, TypeScale.ButtonHeight);
        var button = Look.Button(buttonName, slot, labelName, icon, colour, SortWidth);
        return (slot, button.Button, button.Label!);
    }
}
