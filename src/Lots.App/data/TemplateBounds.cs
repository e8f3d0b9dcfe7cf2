using System.Globalization;

namespace Lots.App;

/// <summary>
/// Stored templates as the screens take them. The editor only ever saves templates within the limits,
/// but a document from another build or a hand edit may hold thousands of items or texts of thousands of
/// characters. Such a document is never changed here: the screens show and draw a bounded view of it.
/// </summary>
public static class TemplateBounds
{
    public const string Ellipsis = "…";

    /// <summary>
    /// The text as a screen shows it: whole when it has at most <paramref name="max"/> UTF-16 code units (as
    /// every text the editor saves has, with the limit of its kind), else its first characters and an
    /// ellipsis within that many, so it takes no more room than the longest text the editor could have saved.
    /// </summary>
    public static string Shown(string text, int max) =>
        text.Length <= max ? text : string.Concat(Cut(text, max - Ellipsis.Length), Ellipsis);

    /// <summary>
    /// The longest start of the text within <paramref name="max"/> UTF-16 code units, cut between text elements,
    /// so no surrogate pair, combining mark or emoji sequence is split.
    /// </summary>
    public static string Cut(string text, int max)
    {
        if (text.Length <= max) return text;
        int length = 0;
        while (length < text.Length)
        {
            int next = StringInfo.GetNextTextElementLength(text, length);
            if (length + next > max) break;
            length += next;
        }
        return text[..length];
    }

    /// <summary>A title as a screen shows it.</summary>
    public static string ShownTitle(string title) => Shown(title, AppConst.Limit.MaxTitleLen);

    /// <summary>An item text as a screen shows it.</summary>
    public static string ShownItem(string text) => Shown(text, AppConst.Limit.MaxItemLen);

    /// <summary>Whether the template holds more items than a draw takes.</summary>
    public static bool HasTooManyItems(LotteryClass template) => template.ItemDetails.Count > AppConst.Limit.MaxItem;

    /// <summary>Whether some item of the template can win a draw (has a quantity above 0).</summary>
    public static bool CanWin(LotteryClass template)
    {
        var items = template.ItemDetails;
        for (int i = 0; i < items.Count; i++)
            if (items[i].ratio > 0) return true;
        return false;
    }

    /// <summary>
    /// The template a draw screen works with: the template itself when it is within the limits, else a
    /// copy holding its first <see cref="AppConst.Limit.MaxItem"/> items and its texts as shown.
    /// </summary>
    public static LotteryClass ForDraw(LotteryClass template)
    {
        if (!HasTooManyItems(template) && !HasLongText(template)) return template;
        var items = template.ItemDetails;
        int count = Math.Min(items.Count, AppConst.Limit.MaxItem);
        var bounded = new List<ItemDetail>(count);
        for (int i = 0; i < count; i++)
            bounded.Add(new ItemDetail { textItem = ShownItem(items[i].textItem), colorCode = items[i].colorCode, ratio = items[i].ratio });
        return new LotteryClass { Title = ShownTitle(template.Title), ItemDetails = bounded };
    }

    private static bool HasLongText(LotteryClass template)
    {
        if (template.Title.Length > AppConst.Limit.MaxTitleLen) return true;
        var items = template.ItemDetails;
        for (int i = 0; i < items.Count; i++)
            if (items[i].textItem.Length > AppConst.Limit.MaxItemLen) return true;
        return false;
    }
}
