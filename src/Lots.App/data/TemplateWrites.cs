using Lots.Toolkit;

namespace Lots.App;

/// <summary>How a change of the templates document ended.</summary>
public enum TemplateWriteStatus
{
    /// <summary>The document holds the change (or, for a removal, no longer holds the template).</summary>
    Saved,

    /// <summary>The template being replaced was changed or removed elsewhere since it was read; nothing was written.</summary>
    Conflict,

    /// <summary>The document already holds the most templates it may; nothing was written.</summary>
    LimitReached,

    /// <summary>The store refused the write (see <see cref="TemplateWrite.Store"/>); nothing was written.</summary>
    StoreFailed,
}

/// <summary>The end of a change: its status, the store's answer, and the document as stored afterwards.</summary>
/// <param name="Merged">The stored document was not the one the screen read (another window or program wrote it
/// since), so the change was applied to what was stored: the screen's copy is out of date.</param>
public readonly record struct TemplateWrite(TemplateWriteStatus Status, StoreWriteResult Store, TemplateClass? Stored, bool Merged)
{
    public bool Saved => Status == TemplateWriteStatus.Saved;
}

/// <summary>
/// The changes screens make to the templates document: add, replace, remove, reorder. Each is a compare and
/// swap inside one write of the store: when the stored text is still the one the screen read, the screen's
/// document is written as it was meant; when another window or program wrote since, the same change is applied
/// to what is stored now (an added template is added to theirs, a replaced one is found where it went, a
/// reordering keeps templates it never saw), and only a replacement whose template changed under it is handed
/// back as a conflict. A document that cannot be read is kept aside before anything is written over it.
/// </summary>
public sealed class TemplateWrites
{
    private readonly AppSaveJSON _json = new();

    /// <summary>Adds a new template at the end.</summary>
    public TemplateWrite Add(LotteryClass template) => Change(null, current =>
    {
        if (current.Count >= AppConst.Limit.MaxTemplate) return TemplateWriteStatus.LimitReached;
        current.Add(template);
        return TemplateWriteStatus.Saved;
    });

    /// <summary>
    /// Adds templates at the end, as many as the limit leaves room for, in their order; gives how many were
    /// added. None fitting is <see cref="TemplateWriteStatus.LimitReached"/>.
    /// </summary>
    public (TemplateWrite Write, int Added) AddAll(IReadOnlyList<LotteryClass> templates)
    {
        int added = 0;
        var write = Change(null, current =>
        {
            added = Math.Min(templates.Count, AppConst.Limit.MaxTemplate - current.Count);
            if (added <= 0)
            {
                added = 0;
                return TemplateWriteStatus.LimitReached;
            }
            for (int i = 0; i < added; i++) current.Add(templates[i]);
            return TemplateWriteStatus.Saved;
        });
        return (write, write.Saved ? added : 0);
    }

    /// <summary>Replaces the template that was at <paramref name="index"/> of the document <paramref name="read"/>.</summary>
    public TemplateWrite Replace(TemplateClass read, int index, LotteryClass edited)
    {
        var original = RecordJson.Write(read.LotteryClass[index]);
        return Change(read, current =>
        {
            int at = Find(Texts(current), original, index);
            if (at < 0) return TemplateWriteStatus.Conflict;
            current[at] = edited;
            return TemplateWriteStatus.Saved;
        });
    }

    /// <summary>Removes the template that was at <paramref name="index"/> of <paramref name="read"/>; one changed elsewhere since stays.</summary>
    public TemplateWrite Remove(TemplateClass read, int index)
    {
        var original = RecordJson.Write(read.LotteryClass[index]);
        return Change(read, current =>
        {
            int at = Find(Texts(current), original, index);
            if (at >= 0) current.RemoveAt(at);
            return TemplateWriteStatus.Saved;
        });
    }

    /// <summary>
    /// Puts the templates of <paramref name="read"/> in the order <paramref name="ordered"/> gives; templates stored
    /// since by others follow in their order, and ones removed since stay removed.
    /// </summary>
    public TemplateWrite Reorder(TemplateClass read, IReadOnlyList<LotteryClass> ordered) => Change(read, current =>
    {
        var texts = Texts(current);
        var result = new List<LotteryClass>(current.Count);
        foreach (var template in ordered)
        {
            int at = Find(texts, RecordJson.Write(template), -1);
            if (at < 0) continue;
            result.Add(current[at]);
            texts[at] = null;
        }
        for (int i = 0; i < current.Count; i++)
            if (texts[i] is not null) result.Add(current[i]);
        current.Clear();
        current.AddRange(result);
        return TemplateWriteStatus.Saved;
    });

    // The change gets a fresh list of what is stored (or of what was read, when that is still what is stored),
    // changes it in place and says whether it is to be stored.
    private TemplateWrite Change(TemplateClass? read, Func<List<LotteryClass>, TemplateWriteStatus> change)
    {
        var status = TemplateWriteStatus.Saved;
        TemplateClass? stored = null;
        bool merged = false;
        var store = _json.PreferenceStore.Batch(() =>
        {
            var text = _json.GetTemplateyData();
            List<LotteryClass> current;
            if (read is not null && text == RecordJson.Write(read)) current = new List<LotteryClass>(read.LotteryClass);
            else
            {
                merged = read is not null;
                if (text.Length == 0) current = new List<LotteryClass>();
                else if (RecordJson.TryRead<TemplateClass>(text, out var record)) current = record!.LotteryClass;
                else
                {
                    var kept = _json.KeepUnreadable(AppSaveJSON.TemplateDataKey, text);
                    if (kept != StoreWriteResult.Saved) return kept;
                    current = new List<LotteryClass>();
                }
            }
            status = change(current);
            if (status != TemplateWriteStatus.Saved) return StoreWriteResult.Saved; // nothing to write
            stored = new TemplateClass { LotteryClass = current };
            return _json.SetTemplateData(RecordJson.Write(stored));
        });
        if (store != StoreWriteResult.Saved) return new TemplateWrite(TemplateWriteStatus.StoreFailed, store, null, merged);
        return new TemplateWrite(status, store, status == TemplateWriteStatus.Saved ? stored : null, merged);
    }

    // Templates are told apart by their whole written form: two with the same title may differ in an item.
    private static string?[] Texts(List<LotteryClass> list)
    {
        var texts = new string?[list.Count];
        for (int i = 0; i < list.Count; i++) texts[i] = RecordJson.Write(list[i]);
        return texts;
    }

    // Where the template is: at the expected place when it is still there, else its first copy not yet taken.
    private static int Find(string?[] texts, string template, int expected)
    {
        if (expected >= 0 && expected < texts.Length && texts[expected] == template) return expected;
        return Array.IndexOf(texts, template);
    }
}
