using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// The template being edited, apart from the screen that shows it: the title, the rows in order, the limits
/// on them, the check a save makes, and whether anything was changed since the editor opened.
/// </summary>
public sealed class TemplateDraft
{
    private readonly List<DraftItem> m_items = new();
    private string m_title;

    public TemplateDraft(string title) => m_title = title;

    public string Title
    {
        get => m_title;
        set => Change(ref m_title, value);
    }

    /// <summary>The rows in screen order.</summary>
    public IReadOnlyList<DraftItem> Items => m_items;

    public int Count => m_items.Count;

    /// <summary>Whether a row may be added: fewer than the item limit.</summary>
    public bool CanAdd => m_items.Count < AppConst.Limit.MaxItem;

    /// <summary>Whether a row may be removed: more than the fewest a template has.</summary>
    public bool CanRemove => m_items.Count > TemplateLimits.MinItems;

    /// <summary>
    /// True once the user has changed something since the editor opened (a change undone by hand still
    /// counts); the back button, Escape and a close of the window ask first while it holds.
    /// </summary>
    public Bindable<bool> HasChanges { get; } = new();

    /// <summary>Counts as a change what alters no row or title: opening the colour choice, the sort mode.</summary>
    public void MarkChanged() => HasChanges.Value = true;

    /// <summary>What the draft holds now is what the editor opened with: no change yet.</summary>
    public void MarkUnchanged() => HasChanges.Value = false;

    public DraftItem Add(string text, Color color, string quantity)
    {
        var item = new DraftItem(this, text, color, quantity);
        m_items.Add(item);
        MarkChanged();
        return item;
    }

    public void Remove(DraftItem item)
    {
        if (m_items.Remove(item)) MarkChanged();
    }

    /// <summary>
    /// The rows become these, in this order: the screen's rows as it finds them after a drag, a removal or a
    /// rebuild. Each must have been made by this draft, even one removed before.
    /// </summary>
    public void Arrange(IReadOnlyList<DraftItem> order)
    {
        if (order.SequenceEqual(m_items)) return;
        if (order.Distinct().Count() != order.Count || !order.All(item => item.Owner == this))
            throw new ArgumentException("The order may hold only this draft's rows, each once.", nameof(order));
        m_items.Clear();
        m_items.AddRange(order);
        MarkChanged();
    }

    /// <summary>The template a save would store, and every length and quantity it refuses.</summary>
    public SaveCheck Check()
    {
        var refusals = new List<Refusal>();
        var details = new List<ItemDetail>(m_items.Count);
        for (int i = 0; i < m_items.Count; i++)
        {
            var item = m_items[i];
            if (!TemplateLimits.IsValidItemText(item.Text)) refusals.Add(new Refusal(RefusedField.ItemText, i));
            int quantity = item.QuantityValue;
            if (!TemplateLimits.IsValidQuantity(quantity)) refusals.Add(new Refusal(RefusedField.Quantity, i));
            details.Add(new ItemDetail { colorCode = FormatColor.ColorToCode(item.Color), textItem = item.Text, ratio = quantity });
        }
        if (!TemplateLimits.IsValidTitle(m_title)) refusals.Add(new Refusal(RefusedField.Title, -1));
        return new SaveCheck(new LotteryClass { Title = m_title, ItemDetails = details }, refusals);
    }

    internal void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkChanged();
    }
}
