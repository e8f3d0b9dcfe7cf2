namespace Lots.App.Scenes.TemplateList;

/// <summary>
/// What a row of the list says for one template: its number, its title as shown and its item count. Made for every
/// template when the list is read, so a row given another template as the list scrolls formats nothing.
/// </summary>
internal readonly record struct RowTexts(string Number, string Title, string Count)
{
    public static RowTexts[] Of(List<LotteryClass> templates, string countFormat)
    {
        var texts = new RowTexts[templates.Count];
        for (int p = 0; p < texts.Length; p++)
        {
            var template = templates[p];
            texts[p] = new RowTexts((p + 1).ToString(), TemplateBounds.ShownTitle(template.Title),
                string.Format(countFormat, template.ItemDetails.Count, AppConst.Limit.MaxItem));
        }
        return texts;
    }
}
