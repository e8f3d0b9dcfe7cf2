/*
 * Tests title, item count, then each item's text, quantity and colour, and returns at the first
 * breach. TemplateFileReader calls it last, once per template, and a non-null result refuses the
 * whole file.
 */
namespace Lots.App;

/// <summary>Whether a template from a file keeps every limit a saved template keeps, and which it breaks first.</summary>
public static class ImportCheck
{
    /// <summary>The first limit the template breaks, or none.</summary>
    public static ImportProblem? Check(LotteryClass template)
    {
        var title = template.Title;
        if (title.Length == 0) return new ImportProblem("ImportTitleEmpty");
        if (!TemplateLimits.IsValidTitle(title)) return new ImportProblem("ImportTitleLong", TemplateBounds.ShownTitle(title), AppConst.Limit.MaxTitleLen);
        var items = template.ItemDetails;
        if (items.Count < TemplateLimits.MinItems) return new ImportProblem("ImportTooFewItems", TemplateBounds.ShownTitle(title), TemplateLimits.MinItems);
        if (items.Count > AppConst.Limit.MaxItem) return new ImportProblem("ImportTooManyItems", TemplateBounds.ShownTitle(title), items.Count, AppConst.Limit.MaxItem);
        foreach (var item in items)
        {
            // Shows the template's title, as an empty item has no text to identify it by.
            if (item.textItem.Length == 0) return new ImportProblem("ImportItemEmptyIn", TemplateBounds.ShownTitle(title));
            if (!TemplateLimits.IsValidItemText(item.textItem))
                return new ImportProblem("ImportItemLong", TemplateBounds.ShownItem(item.textItem), AppConst.Limit.MaxItemLen);
            if (!TemplateLimits.IsValidQuantity(item.ratio))
                return new ImportProblem("ImportQuantityBad", item.ratio, AppConst.Limit.MaxRatio);
            // Tests the code without rewriting it: "ff8a3d" passes and stays without its "#", so
            // FromDocument normalises beforehand. An empty code fails, so Finish must fill in
            // missing colours first.
            if (ColourCode.Normal(item.colorCode) is null) return new ImportProblem("ImportColourBad", item.colorCode);
        }
        return null;
    }
}
