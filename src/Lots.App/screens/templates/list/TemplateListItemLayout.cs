using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>
/// The layout "TemplateList/Item": a rounded card with the row number on a badge at its left, and either the
/// normal view (title, item count, and a line of draw, edit and delete buttons) or the sort view (the title
/// and a drag handle). The card itself takes the presses that drag it in sort mode.
/// </summary>
internal static class TemplateListItemLayout
{
    public const float Height = 196f;

    /// <summary>The room between the list's sides and the cards.</summary>
    public const float Inset = 24f;

    public const float Width = TemplateListMainLayout.ColumnWidth - 2 * Inset;

    public const float BadgeX = 18f;
    public const float BadgeSize = 76f;

    /// <summary>Where the texts start, from the card's left edge.</summary>
    public const float TextLeft = 112f;

    private const float Margin = 16f;
    private const float Gap = 10f;
    private const float LineHeight = TypeScale.MinTouch;
    private const float Bottom = 14f;
    private const float CountSize = 28f;
    private const float LeastTitleSize = 26f;

    public static Node Build()
    {
        var row = Look.Panel("Item", null, Width, Height);
        var item = row.AddComponent<Item>();
        var elementIndex = row.AddComponent<ElementIndex>();
        var listElement = row.AddComponent<ListElement>();
        listElement.mainObject = row;

        var badge = Ui.Panel("badge", row).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(BadgeX, 0).Size(BadgeSize, BadgeSize);
        badge.Image(LookPictures.Load(LookPictures.RoundButton(ButtonColour.Sunny)), Color.White).RaycastTarget = false;
        var number = Ui.Panel("textIndex", badge).Inset(8, 10, 8, 4);
        var textIndex = Look.Fit(Look.AddText(number, TypeScale.Body, Theme.Ink), TypeScale.Body);
        textIndex.Bold = true;

        var normal = NormalView(row);
        var sort = SortView(row);
        item.Bind(new ItemView
        {
            listElement = listElement,
            elementIndex = elementIndex,
            textIndex = textIndex,
            textName = normal.Title,
            textNumber = normal.Count,
            textSortItem = sort.Title,
            textButtonLottery = normal.Draw.Text,
            textButtonEdit = normal.Edit.Text,
            buttonLottery = normal.Draw.Button,
            buttonEdit = normal.Edit.Button,
            buttonShare = normal.Share,
            buttonDelete = normal.Delete,
            objInput = normal.View,
            objSort = sort.View,
        });
        return row;
    }

    private readonly record struct NormalParts(Node View, Text Title, Text Count, LookButton Draw, LookButton Edit, Button Share, Button Delete);

    private static NormalParts NormalView(Node row)
    {
        var view = Ui.Panel("objInput", row).Inset(TextLeft, 0, Margin, 0);

        var title = Ui.Panel("textName", view).Anchor(0, 1, 1, 1).Pivot(0, 1).Pos(0, -10).Size(0, 46);
        // Legible at the smallest window: 26 units are 16 pixels at 450 × 800; a longer title ends in "…".
        var textName = Look.Shortened(Look.AddText(title, TypeScale.Body, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Body, LeastTitleSize);
        textName.Bold = true;

        // Legible at the smallest window: 28 units are 17 pixels at 450 × 800.
        var count = Ui.Panel("textNumber", view).Anchor(0, 1, 1, 1).Pivot(0, 1).Pos(0, -56).Size(0, 38);
        var textNumber = Look.Fit(Look.AddText(count, CountSize, Theme.Muted, TextAnchor.MiddleLeft), CountSize);

        // The draw and edit buttons share the bottom line equally beside the round share and delete buttons.
        float rounds = 2 * (LineHeight + Gap);
        float half = (rounds + Gap) * 0.5f;
        var draw = Look.Button("buttonLottery", view, "textButtonLottery", IconName.Play, ButtonColour.Orange, LineHeight, LineHeight);
        draw.Node.Anchor(0, 0, 0.5f, 0).Pivot(0, 0).Pos(0, Bottom).Size(-half, LineHeight);
        draw.Button.StartsFocus = true;

        var edit = Look.Button("buttonEdit", view, "textButtonEdit", IconName.Edit, ButtonColour.Sky, LineHeight, LineHeight);
        edit.Node.Anchor(0.5f, 0, 1, 0).Pivot(0, 0).Pos(Gap - half, Bottom).Size(-half, LineHeight);

        var share = Look.IconButton("buttonShare", view, IconName.Share, ButtonColour.Mint, LineHeight);
        share.Node.Anchor(1, 0).Pivot(1, 0).Pos(-(LineHeight + Gap), Bottom);

        var delete = Look.IconButton("buttonDelete", view, IconName.Trash, ButtonColour.Coral, LineHeight);
        delete.Node.Anchor(1, 0).Pivot(1, 0).Pos(0, Bottom);
        return new NormalParts(view, textName, textNumber, draw, edit, share.Button, delete.Button);
    }

    private static (Node View, Text Title) SortView(Node row)
    {
        var view = Ui.Panel("objSort", row).Inset(TextLeft, 0, Margin, 0);

        var title = Ui.Panel("textSortItem", view).Inset(0, 0, 88, 0);
        // A long title wraps onto a second line before it shrinks, so even the longest stays clear of the handle.
        var text = Look.Wrap(Look.AddText(title, TypeScale.Body + 4, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Body + 4);
        text.Bold = true;

        var handle = Look.Icon(view, "handle", IconName.Drag, Theme.Muted, 64);
        handle.Node.Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-8, 0);
        view.SetActive(false);
        return (view, text);
    }
}

/// <summary>The nodes of one row of the template list, as its layout made them.</summary>
public sealed record ItemView
{
    /// <summary>The row's drag handler.</summary>
    public required ListElement listElement { get; init; }

    /// <summary>The row's position in the list.</summary>
    public required ElementIndex elementIndex { get; init; }

    public required Text textIndex { get; init; }
    public required Text textName { get; init; }
    public required Text textNumber { get; init; }
    public required Text textSortItem { get; init; }
    public required Text textButtonLottery { get; init; }
    public required Text textButtonEdit { get; init; }

    public required Button buttonLottery { get; init; }
    public required Button buttonEdit { get; init; }
    public required Button buttonDelete { get; init; }

    /// <summary>Copies or exports the row's template.</summary>
    public required Button buttonShare { get; init; }

    /// <summary>The normal view: title, count and the four buttons.</summary>
    public required Node objInput { get; init; }

    /// <summary>The sort view: the title only.</summary>
    public required Node objSort { get; init; }
}
