using System.Globalization;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// A list pasted into the editor. Into an item field, text of several lines fills the rows from that row on, one
/// row per line, adding rows up to the item limit, and says how many lines did not fit; a line's trailing
/// quantity sets the row's. A text too long for an item is pasted whole and tinted, as a save would tint it. A
/// copied template also gives its title, when the title field is empty or still holds a new template's
/// "Untitled". Into the title field only the first line goes. Text of one line is pasted as typed text is.
/// </summary>
public sealed class ListPasting
{
    private readonly TemplateRows m_rows;
    private readonly CtrlTop m_top;
    private readonly EditorMessages m_messages;
    private readonly Action<string, int> m_addRow;
    private readonly Action m_rowsChanged;
    private readonly string? m_untitled;

    /// <param name="untitled">The title a new template starts with, which a pasted title replaces; none when editing.</param>
    /// <param name="addRow">Adds a row at the end with this text and quantity.</param>
    /// <param name="rowsChanged">After rows were added: the plus and minus buttons follow the count.</param>
    public ListPasting(TemplateRows rows, CtrlTop top, EditorMessages messages, string? untitled, Action<string, int> addRow, Action rowsChanged)
    {
        m_untitled = untitled;
        m_rows = rows;
        m_top = top;
        m_messages = messages;
        m_addRow = addRow;
        m_rowsChanged = rowsChanged;
    }

    /// <summary>What the title field inserts of a paste.</summary>
    public static string IntoTitle(string text) => ListPaste.IsList(text) ? ListPaste.FirstLine(text) : text;

    /// <summary>What the row's item field inserts of a paste: the text of one line, or nothing when the rows took a list.</summary>
    public string? IntoItem(CtrlItem row, string text)
    {
        if (!ListPaste.IsList(text)) return text;
        var list = ListPaste.Read(text);
        if (list.Items.Count == 0) return null;
        var shownTitle = m_top.GetTextInputField();
        if (list.Title is { } title && (shownTitle.Length == 0 || shownTitle == m_untitled)) m_top.SetTextInputField(title);

        int start = Math.Max(0, IndexOf(row));
        int fit = Math.Min(list.Items.Count, AppConst.Limit.MaxItem - start);
        int existing = m_rows.Count;
        for (int k = 0; k < fit; k++)
        {
            var item = list.Items[k];
            int at = start + k;
            if (at < existing)
            {
                var target = m_rows.Items[at];
                target.SetInputItemText(item.Text);
                if (item.Quantity is { } quantity) target.SetInputRatioInt(quantity.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                m_addRow(item.Text, item.Quantity ?? 1);
            }
            m_rows.Items[at].VaridItemTextErrorImage(!TemplateLimits.IsValidItemText(item.Text));
        }
        if (m_rows.Count != existing) m_rowsChanged();
        if (fit < list.Items.Count)
            m_messages.Warn(string.Format(CultureInfo.InvariantCulture, m_messages.Voice.Text("PasteTooMany"), list.Items.Count - fit, AppConst.Limit.MaxItem));
        return null;
    }

    private int IndexOf(CtrlItem row)
    {
        var items = m_rows.Items;
        for (int i = 0; i < items.Count; i++)
            if (items[i] == row) return i;
        return -1;
    }
}
