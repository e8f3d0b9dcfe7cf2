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
        // Built inactive so that the controller is created once its fields are set.
        row.SetActive(false);
        var ctrl = row.AddComponent<CtrlHistoryItem>();

        var badge = Ui.Panel("badge", row).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(4, 0).Size(BadgeSize, BadgeSize);
        badge.Image(LookPictures.Load(LookPictures.RoundButton(ButtonColour.Sunny)), Color.White).RaycastTarget = false;
        var count = Ui.Panel("textCount", badge).Inset(6, 8, 6, 4);
        ctrl.textCount = Look.Fit(Look.AddText(count, TypeScale.Body - 4f, Theme.Ink), TypeScale.Body - 4f);
        ctrl.textCount.Bold = true;

        var swatch = Ui.Panel("imageItem", row).Inset(BadgeSize + 16, 6, 4, 6);
        ctrl.imageItem = swatch.Image(LookPictures.Load(LookPictures.PanelPlain), Theme.Secondary, ImageType.Sliced);
        ctrl.imageItem.RaycastTarget = false;
        var item = Ui.Panel("textItem", swatch).Inset(20, 0, 20, 0);
        ctrl.textItem = Look.Fit(Look.AddText(item, TypeScale.Body, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Body);
        ctrl.textItem.Bold = true;

        row.SetActive(true);
        return row;
    }
}
