/*
 * Builds the draw log screen's node tree in code and passes the nodes its controller needs to it
 * in one record. Build makes the root and the controller first, then the header, list and footer,
 * and calls Bind last, because the record can only be filled once each node exists. The list's
 * bottom inset and the footer's height are the same sum, so the two areas meet without
 * overlapping; change both together.
 */
using Lots.Toolkit;

namespace Lots.App.Scenes.Draws;

/// <summary>
/// The layout "DrawLog/DrawLogMain": the heading band with the back button, the draws as cards in a scrolling
/// column (a hint in their place while there are none), and a footer with the copy, export and clear buttons
/// above the banner's strip.
/// </summary>
internal static class DrawLogMainLayout
{
    public const string Path = "DrawLog/DrawLogMain";

    /// <summary>
    /// Excludes the banner's strip: each use below adds TypeScale.BannerStrip to it.
    /// </summary>
    public const float FooterHeight = 148f;
    public const float ColumnWidth = 720f;
    private const float RowSpacing = 16f;
    private const float ButtonWidth = 208f;
    private const float ButtonGap = 20f;

    public static Node Build()
    {
        var root = Ui.Panel("DrawLogMain", null).Stretch();
        var main = root.AddComponent<DrawLogMain>();
        var (_, title, back) = HeaderLayout.Band(root, "header");

        var list = Ui.Panel("list", root).Inset(0, TypeScale.BannerStrip + FooterHeight, 0, HeaderLayout.Height);
        // Child of the list, not of the scrolled content, so it stays centred and takes no place
        // among the cards; its width is 720 - 96 = 624.
        var empty = Ui.Panel("textEmpty", list).Anchor(0.5f, 0.5f).Size(ColumnWidth - 96, 240);
        var emptyText = Look.Wrap(Look.AddText(empty, TypeScale.Body, Theme.Muted), TypeScale.Body);
        var scroll = Look.ScrollView(Ui.Panel("scrollRect", list).Stretch());
        // Content is nullable, so a missing one stops the build here instead of failing later in
        // the controller.
        var content = scroll.Content ?? throw new InvalidOperationException("A scroll view is made with its content.");
        content.Name = "content";
        content.VerticalLayout(RowSpacing, new Padding(24, 24, 12, 32));
        content.FitContent();

        var footer = Ui.Panel("footer", root).Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, TypeScale.BannerStrip + FooterHeight);
        // Negative insets push the tray 4 units past the footer's sides and 48 below its bottom
        // edge.
        Look.Panel("tray", footer, 0, 0).Inset(-4, -48, -4, 0);
        // The bar's centre lies 148 * 0.5 + 4 = 78 above the banner's strip, and its width is 3 *
        // 208 + 2 * 20 = 664, exactly three buttons and two gaps.
        var bar = Ui.Panel("buttons", footer).Anchor(0.5f, 0).Pivot(0.5f, 0.5f).Pos(0, TypeScale.BannerStrip + FooterHeight * 0.5f + 4)
            .Size(3 * ButtonWidth + 2 * ButtonGap, TypeScale.ButtonHeight);
        bar.HorizontalLayout(spacing: ButtonGap, alignment: ChildAlignment.MiddleCenter);
        var copy = Look.Button("buttonCopy", bar, "textButtonCopy", IconName.Copy, ButtonColour.Sky, ButtonWidth);
        var export = Look.Button("buttonExport", bar, "textButtonExport", IconName.Export, ButtonColour.Mint, ButtonWidth);
        var clear = Look.Button("buttonClear", bar, "textButtonClear", IconName.Trash, ButtonColour.Coral, ButtonWidth);

        main.Bind(new DrawLogMainView
        {
            textTitle = title,
            buttonBack = back.Button,
            textButtonBack = back.Text,
            scrollRect = scroll,
            content = content,
            textEmpty = emptyText,
            buttonCopy = copy.Button,
            textButtonCopy = copy.Text,
            buttonExport = export.Button,
            textButtonExport = export.Text,
            buttonClear = clear.Button,
            textButtonClear = clear.Text,
        });
        // The root was made without a parent, so attaching it is left to the caller.
        return root;
    }
}

/// <summary>The nodes of the draw log screen, as its layout made them.</summary>
public sealed record DrawLogMainView
{
    /// <summary>
    /// Required members make the compiler reject a layout that leaves a node out.
    /// </summary>
    public required Text textTitle { get; init; }
    public required Button buttonBack { get; init; }
    public required Text textButtonBack { get; init; }
    public required ScrollRect scrollRect { get; init; }

    /// <summary>Holds the draws' cards, newest first.</summary>
    public required Node content { get; init; }

    public required Text textEmpty { get; init; }
    public required Button buttonCopy { get; init; }
    public required Text textButtonCopy { get; init; }
    public required Button buttonExport { get; init; }
    public required Text textButtonExport { get; init; }
    public required Button buttonClear { get; init; }
    public required Text textButtonClear { get; init; }
}
