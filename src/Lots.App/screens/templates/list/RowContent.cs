namespace Lots.App.Scenes.TemplateList;

/// <summary>
/// What a row of the list shows for one template: the template, its number, its title as shown and its item count.
/// Made for every template when the list is read, so a row given another template as the list scrolls formats nothing.
/// </summary>
internal readonly record struct RowContent(LotteryClass Template, string Number, string Title, string Count)
{
    public static RowContent[] Of(List<LotteryClass> templates, string countFormat)
    {
        var texts = new RowContent[templates.Count];
        for (int p = 0; p < texts.Length; p++)
        {
            var template = templates[p];
            texts[p] = new RowContent(template, (p + 1).ToString(), TemplateBounds.ShownTitle(template.Title),
                string.Format(countFormat, template.ItemDetails.Count, AppConst.Limit.MaxItem));
        }
        return texts;
    }
}
