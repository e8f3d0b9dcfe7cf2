using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The layout "Dialog/Common/Result/History/HistoryItem": one row of the history, the draw's number in a
/// round badge and the item's text on a rounded swatch of its colour.
/// </summary>
internal static class HistoryItemLayout
{
    public const float Height = 88f;
    private const float BadgeSize = 72f;

    public static Node Build()
    {
        var row = Ui.Panel("HistoryItem", null).Size(0, Height);

        var badge = Ui.Panel("badge", row).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(4, 0).Size(BadgeSize, BadgeSize);
        badge.Image(LookPictures.Load(LookPictures.RoundButton(ButtonColour.Sunny)), Color.White).RaycastTarget = false;
        var count = Ui.Panel("textCount", badge).Inset(6, 8, 6, 4);
        var textCount = Look.Fit(Look.AddText(count, TypeScale.Body - 4f, Theme.Ink), TypeScale.Body - 4f);
        textCount.Bold = true;

        var swatch = Ui.Panel("imageItem", row).Inset(BadgeSize + 16, 6, 4, 6);
        var imageItem = swatch.Image(LookPictures.Load(LookPictures.PanelPlain), Theme.Secondary, ImageType.Sliced);
        imageItem.RaycastTarget = false;
        var item = Ui.Panel("textItem", swatch).Inset(20, 0, 20, 0);
        var textItem = Look.Fit(Look.AddText(item, TypeScale.Body, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Body);
        textItem.Bold = true;

        row.AddComponent<CtrlHistoryItem>().Bind(new CtrlHistoryItemView { textCount = textCount, textItem = textItem, imageItem = imageItem });
        return row;
    }
}

/// <summary>The nodes of one row of the history, as its layout made them.</summary>
public sealed record CtrlHistoryItemView
{
    public required Text textCount { get; init; }
    public required Text textItem { get; init; }
    public required Image imageItem { get; init; }
}
