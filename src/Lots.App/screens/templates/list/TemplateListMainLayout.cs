using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>
/// The layout "TemplateList/TemplateListMain": the header band (back button, heading, counter), the column
/// headings, the reorderable list of rows filling the middle, and the footer with the create and sort buttons.
/// </summary>
internal static class TemplateListMainLayout
{
    public const float HeaderHeight = HeaderLayout.Height;
    public const float ColumnsHeight = 56f;
    public const float FooterHeight = 148f;

    /// <summary>The strip at the bottom edge that the title's banner ad covers on every screen after it.</summary>
    public const float BannerHeight = TypeScale.BannerStrip;
    public const float RowSpacing = 18f;

    /// <summary>The width of the column the rows, their headings and the footer buttons keep on any window.</summary>
    public const float ColumnWidth = 720f;

    private const float BackWidth = HeaderLayout.BackWidth;
    private const float EmptySize = 280f;
    private const float EmptyHintWidth = 600f;
    private const float CreateWidth = 392f;
    private const float SortWidth = 232f;
    private const float FooterMargin = 28f;

    // The height of the footer buttons' centres above the window's bottom edge.
    private const float ButtonY = BannerHeight + FooterHeight * 0.5f + 4f;

    public static Node Build()
    {
        var root = Ui.Panel("TemplateListMain", null).Stretch();
        var main = root.AddComponent<TemplateListMain>();
        var ctrlTop = Header(root);
        var footer = Footer(root);
        // Last, so a dragged row floats over the header and footer too.
        var list = List(root);
        main.Bind(new TemplateListMainView
        {
            content = list.Content,
            Rows = list.Rows,
            ctrlButton = footer,
            ctrlTop = ctrlTop,
            ctrlList = list.CtrlList,
            listParent = list.Node,
            scrollRect = list.Scroll,
            objEmpty = list.Empty,
            textEmpty = list.EmptyHint,
        });
        return root;
    }

    // The band at the top and the column headings under it.
    private static CtrlTop Header(Node root)
    {
        var (band, title, back) = HeaderLayout.Band(root, "ctrlTop");
        var top = band.AddComponent<CtrlTop>();

        var counter = Ui.Panel("counter", band).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-20, 6).Size(BackWidth, 72);
        counter.Image(LookPictures.Load(LookPictures.PanelPlain), Theme.Surface, ImageType.Sliced).RaycastTarget = false;
        var number = Look.Fit(Look.Label(counter, "textNumber", TypeScale.Body, Theme.Ink), TypeScale.Body);
        number.Bold = true;

        var (no, name) = Columns(root);
        top.Bind(new CtrlTopView
        {
            buttonBack = back.Button,
            textButtonBack = back.Text,
            textTitle = title,
            textNumber = number,
            textNo = no,
            textTemplateName = name,
        });
        return top;
    }

    // The headings of the number and name columns, lined up with the rows below.
    private static (Text No, Text Name) Columns(Node root)
    {
        var strip = Ui.Panel("columns", root).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -HeaderHeight).Size(ColumnWidth, ColumnsHeight);
        float left = TemplateListItemLayout.Inset;
        var no = Ui.Panel("textNo", strip).Anchor(0, 0, 0, 1).Pivot(0, 0.5f).Pos(left + TemplateListItemLayout.BadgeX, 0)
            .Size(TemplateListItemLayout.BadgeSize, 0);
        var name = Ui.Panel("textTemplateName", strip).Inset(left + TemplateListItemLayout.TextLeft, 0, left, 0);
        return (Heading(no, TextAnchor.MiddleCenter), Heading(name, TextAnchor.MiddleLeft));
    }

    private static Text Heading(Node node, TextAnchor alignment)
    {
        var text = Look.Fit(Look.AddText(node, TypeScale.Caption, Theme.Muted, alignment), TypeScale.Caption);
        text.Bold = true;
        return text;
    }

    private readonly record struct ListParts(Node Node, CtrlList CtrlList, ScrollRect Scroll, Node Content, RecyclingList Rows, Node Empty, Text EmptyHint);

    // The list node holds the scroll view and, while a row is dragged, the row itself, floating over the others.
    private static ListParts List(Node root)
    {
        var list = Ui.Panel("listParent", root).Inset(0, BannerHeight + FooterHeight, 0, HeaderHeight + ColumnsHeight);
        var reorder = list.AddComponent<ReOrderableList>();
        var ctrlList = list.AddComponent<CtrlList>();
        ctrlList.reOrderableList = reorder;

        // Behind the rows: the mascot waits in the empty list, over a hint of what to do first.
        var empty = Ui.Panel("objEmpty", list).Pos(0, 60).Size(EmptySize, EmptySize);
        empty.Image(LookPictures.Load(LookPictures.Mascot), new Color(1, 1, 1, 0.6f)).RaycastTarget = false;
        var hintNode = Ui.Panel("textEmpty", empty).Anchor(0.5f, 0).Pivot(0.5f, 1).Pos(0, -12).Size(EmptyHintWidth, 120);
        var hint = Look.Wrap(Look.AddText(hintNode, TypeScale.Body, Theme.Ink), TypeScale.Body);
        hint.RaycastTarget = false;
        empty.SetActive(false);

        var scroll = Look.ScrollView(Ui.Panel("scrollRect", list).Stretch(), notch: TemplateListItemLayout.Height + RowSpacing);
        var content = scroll.Content ?? throw new InvalidOperationException("A scroll view is made with its content.");
        content.Name = "content";
        // The rows keep the design's width and stand in the middle of a wider window; only those in view are made.
        var rows = content.AddComponent<RecyclingList>();
        rows.Scroll = scroll;
        rows.RowHeight = TemplateListItemLayout.Height;
        rows.Spacing = RowSpacing;
        rows.Top = 12;
        rows.Bottom = 32;

        var viewport = scroll.Viewport ?? throw new InvalidOperationException("A scroll view is made with its viewport.");
        reorder.viewportMinMark = Ui.Panel("viewportMinMark", viewport).Anchor(0, 0);
        reorder.viewportMaxMark = Ui.Panel("viewportMaxMark", viewport).Anchor(1, 1);
        return new ListParts(list, ctrlList, scroll, content, rows, empty, hint);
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

        var (sortSlot, sort) = Slot(bar, "objButtonSort", "buttonSort", "textButtonSort", IconName.Drag, ButtonColour.Sunny);
        var (completeSlot, complete) = Slot(bar, "objButtonComplete", "buttonComplete", "textButtonComplete", IconName.Check, ButtonColour.Mint);
        buttons.Bind(new CtrlButtonView
        {
            buttonSort = sort.Button,
            buttonCreate = create.Button,
            buttonComplete = complete.Button,
            objButtonComplete = completeSlot,
            objButtonSort = sortSlot,
            textButtonComplete = complete.Text,
            textButtonSort = sort.Text,
            textButtonCreate = create.Text,
        });
        return buttons;
    }

    // The sort and complete buttons take turns in one place at the footer's right.
    private static (Node Slot, LookButton Button) Slot(Node bar, string slotName, string buttonName, string labelName, IconName icon, ButtonColour colour)
    {
        var slot = Ui.Panel(slotName, bar).Anchor(1, 0).Pivot(1, 0.5f).Pos(-FooterMargin, ButtonY).Size(SortWidth, TypeScale.ButtonHeight);
        return (slot, Look.Button(buttonName, slot, labelName, icon, colour, SortWidth));
    }
}

/// <summary>The nodes of the template list's header, as its layout made them.</summary>
public sealed record CtrlTopView
{
    public required Button buttonBack { get; init; }
    public required Text textButtonBack { get; init; }
    public required Text textTitle { get; init; }

    /// <summary>The number of templates against the limit.</summary>
    public required Text textNumber { get; init; }

    /// <summary>The heading of the number column.</summary>
    public required Text textNo { get; init; }

    /// <summary>The heading of the name column.</summary>
    public required Text textTemplateName { get; init; }
}

/// <summary>The nodes of the template list's footer, as its layout made them.</summary>
public sealed record CtrlButtonView
{
    public required Button buttonSort { get; init; }
    public required Button buttonCreate { get; init; }
    public required Button buttonComplete { get; init; }

    /// <summary>The node carrying the complete button.</summary>
    public required Node objButtonComplete { get; init; }

    /// <summary>The node carrying the sort button.</summary>
    public required Node objButtonSort { get; init; }

    public required Text textButtonComplete { get; init; }
    public required Text textButtonSort { get; init; }
    public required Text textButtonCreate { get; init; }
}

/// <summary>The nodes of the template list, as its layout made them.</summary>
public sealed record TemplateListMainView
{
    /// <summary>Holds the rows (and, during a drag, the placeholder).</summary>
    public required Node content { get; init; }

    /// <summary>Makes and recycles the rows on <see cref="content"/>: only those in view exist outside sort mode.</summary>
    public required RecyclingList Rows { get; init; }

    public required CtrlButton ctrlButton { get; init; }
    public required CtrlTop ctrlTop { get; init; }
    public required CtrlList ctrlList { get; init; }

    /// <summary>The rectangle a dragged row is positioned in.</summary>
    public required Node listParent { get; init; }

    public required ScrollRect scrollRect { get; init; }

    /// <summary>The picture behind the list while it has no rows.</summary>
    public required Node objEmpty { get; init; }

    /// <summary>The hint under the picture: what to press to make the first template.</summary>
    public required Text textEmpty { get; init; }
}
