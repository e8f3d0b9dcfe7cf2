using System.Text;
using Lots.App;

namespace Lots.StoreCrash;

/// <summary>
/// The templates documents the child saves: document number n is made from the seed and n alone,
/// so the parent can remake any of them and compare it with what the file holds. Sizes run up to
/// the app's limits (100 templates of 100 items); the first title starts with "No.n ".
/// </summary>
public static class TemplateDocuments
{
    private const string TitlePrefix = "No.";

    // Kana, kanji, hangul, Latin with accents, an emoji (a surrogate pair), quotes and a backslash:
    // texts as users type them, and the characters the JSON writer has to escape.
    private static readonly string[] Pieces =
    [
        "あ", "く", "じ", "引", "抽", "選", "추", "첨", "é", "ñ", "A", "z", "7", " ", "\"", "\\", "'", "🎲", "&", "<",
    ];

    public static TemplateClass Make(int seed, int number)
    {
        var random = new Random(unchecked(seed * 1_000_003 + number));
        bool full = random.Next(4) == 0;
        int templates = full ? AppConst.Limit.MaxTemplate : random.Next(1, AppConst.Limit.MaxTemplate + 1);
        var document = new TemplateClass();
        for (int t = 0; t < templates; t++)
        {
            int items = full ? AppConst.Limit.MaxItem : random.Next(2, AppConst.Limit.MaxItem + 1);
            var head = t == 0 ? TitlePrefix + number + " " : "";
            var template = new LotteryClass { Title = head + Text(random, AppConst.Limit.MaxTitleLen - head.Length) };
            for (int i = 0; i < items; i++)
            {
                template.ItemDetails.Add(new ItemDetail
                {
                    textItem = Text(random, AppConst.Limit.MaxItemLen),
                    colorCode = "#" + random.Next(0x1000000).ToString("X6"),
                    ratio = random.Next(1, AppConst.Limit.MaxRatio + 1),
                });
            }
            document.LotteryClass.Add(template);
        }
        return document;
    }

    /// <summary>The number a document carries in its first title, or null when it carries none.</summary>
    public static int? NumberOf(TemplateClass document)
    {
        if (document.LotteryClass.Count == 0) return null;
        var title = document.LotteryClass[0].Title;
        if (!title.StartsWith(TitlePrefix, StringComparison.Ordinal)) return null;
        int end = title.IndexOf(' ', TitlePrefix.Length);
        return end > 0 && int.TryParse(title.AsSpan(TitlePrefix.Length, end - TitlePrefix.Length), out int n) ? n : null;
    }

    /// <summary>The stored text of a document, written by the app's own writer into a store in memory.</summary>
    public static string TextOf(TemplateClass document) =>
        DocumentStore.With(new Lots.Toolkit.MemoryPreferenceStore(), store =>
        {
            new JsonCreate().TemplateDataCreate(document);
            return store.GetString(DocumentStore.Key, "");
        });

    // 1 to max UTF-16 units, whole pieces only.
    private static string Text(Random random, int max)
    {
        var text = new StringBuilder();
        int length = random.Next(1, max + 1);
        while (true)
        {
            var piece = Pieces[random.Next(Pieces.Length)];
            if (text.Length + piece.Length > length) break;
            text.Append(piece);
        }
        return text.Length > 0 ? text.ToString() : "x";
    }
}
