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

    public static Node Build()
    {
        var row = Look.Panel("Item", null, Width, Height);
        var item = row.AddComponent<Item>();
        item.elementIndex = row.AddComponent<ElementIndex>();
        item.listElement = row.AddComponent<ListElement>();
        item.listElement.mainObject = row;

        var badge = Ui.Panel("badge", row).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(BadgeX, 0).Size(BadgeSize, BadgeSize);
        badge.Image(LookPictures.Load(LookPictures.RoundButton(ButtonColour.Sunny)), Color.White).RaycastTarget = false;
        var number = Ui.Panel("textIndex", badge).Inset(8, 10, 8, 4);
        item.textIndex = Look.Fit(Look.AddText(number, TypeScale.Body, Theme.Ink), TypeScale.Body);
        item.textIndex.Bold = true;

        NormalView(row, item);
        SortView(row, item);
        return row;
    }

    private static void NormalView(Node row, Item item)
    {
        var view = Ui.Panel("objInput", row).Inset(TextLeft, 0, Margin, 0);
        item.objInput = view;

        var title = Ui.Panel("textName", view).Anchor(0, 1, 1, 1).Pivot(0, 1).Pos(0, -14).Size(0, 48);
        item.textName = Look.Fit(Look.AddText(title, TypeScale.Body, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Body);
        item.textName.Bold = true;

        var count = Ui.Panel("textNumber", view).Anchor(0, 1, 1, 1).Pivot(0, 1).Pos(0, -62).Size(0, 30);
        item.textNumber = Look.Fit(Look.AddText(count, TypeScale.Caption, Theme.Muted, TextAnchor.MiddleLeft), TypeScale.Caption);

        // The draw and edit buttons share the bottom line equally beside the round delete button.
        float half = (LineHeight + 2 * Gap) * 0.5f;
        var draw = Look.Button("buttonLottery", view, "textButtonLottery", IconName.Play, ButtonColour.Orange, LineHeight, LineHeight);
        draw.Node.Anchor(0, 0, 0.5f, 0).Pivot(0, 0).Pos(0, Bottom).Size(-half, LineHeight);
        item.buttonLottery = draw.Button;
        item.textButtonLottery = draw.Label;

        var edit = Look.Button("buttonEdit", view, "textButtonEdit", IconName.Edit, ButtonColour.Sky, LineHeight, LineHeight);
        edit.Node.Anchor(0.5f, 0, 1, 0).Pivot(0, 0).Pos(Gap - half, Bottom).Size(-half, LineHeight);
        item.buttonEdit = edit.Button;
        item.textButtonEdit = edit.Label;

        var delete = Look.IconButton("buttonDelete", view, IconName.Trash, ButtonColour.Coral, LineHeight);
        delete.Node.Anchor(1, 0).Pivot(1, 0).Pos(0, Bottom);
        item.buttonDelete = delete.Button;
    }

    private static void SortView(Node row, Item item)
    {
        var view = Ui.Panel("objSort", row).Inset(TextLeft, 0, Margin, 0);
        item.objSort = view;

        var title = Ui.Panel("textSortItem", view).Inset(0, 0, 88, 0);
        // A long title wraps onto a second line before it shrinks, so even the longest stays clear of the handle.
        item.textSortItem = Look.Wrap(Look.AddText(title, TypeScale.Body + 4, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Body + 4);
        item.textSortItem.Bold = true;

        var handle = Look.Icon(view, "handle", IconName.Drag, Theme.Muted, 64);
        handle.Node.Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-8, 0);
        view.SetActive(false);
    }
}
