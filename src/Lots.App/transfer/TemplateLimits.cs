/*
 * Tests the title, then the item count, then the items in list order, and returns at the first
 * failure as a message key with its values, leaving the template unchanged.
 */
namespace Lots.App;

/// <summary>Whether a template from outside the editor keeps every limit a saved template keeps.</summary>
public static class TemplateLimits
{
    /// <summary>The first limit the template breaks, or none.</summary>
    public static ImportProblem? Check(LotteryClass template)
    {
        var title = template.Title;
        if (title.Length == 0) return new ImportProblem("ImportTitleEmpty");
        // Length counts UTF-16 units, so an emoji outside the basic plane uses two of the
        // allowance.
        if (title.Length > AppConst.Limit.MaxTitleLen) return new ImportProblem("ImportTitleLong", TemplateBounds.ShownTitle(title), AppConst.Limit.MaxTitleLen);
        var items = template.ItemDetails;
        if (items.Count < AppConst.Limit.MinItem) return new ImportProblem("ImportTooFewItems", TemplateBounds.ShownTitle(title), AppConst.Limit.MinItem);
        if (items.Count > AppConst.Limit.MaxItem) return new ImportProblem("ImportTooManyItems", TemplateBounds.ShownTitle(title), items.Count, AppConst.Limit.MaxItem);
        // A bad colour in the first item is reported before an empty text in the second.
        foreach (var item in items)
        {
            if (item.textItem.Length == 0) return new ImportProblem("ImportItemEmptyIn", TemplateBounds.ShownTitle(title));
            if (item.textItem.Length > AppConst.Limit.MaxItemLen)
                return new ImportProblem("ImportItemLong", TemplateBounds.ShownItem(item.textItem), AppConst.Limit.MaxItemLen);
            // Both ends are allowed: 1 and MaxRatio pass, 0 and MaxRatio + 1 do not.
            if (item.ratio < 1 || item.ratio > AppConst.Limit.MaxRatio)
                return new ImportProblem("ImportQuantityBad", item.ratio, AppConst.Limit.MaxRatio);
            // Normal serves only as a test here; its result is not stored in the item.
            if (ColourCode.Normal(item.colorCode) is null) return new ImportProblem("ImportColourBad", item.colorCode);
        }
        return null;
    }
}
