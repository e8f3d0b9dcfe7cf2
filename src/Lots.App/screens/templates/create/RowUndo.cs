using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// The editor's undo of whole rows: before a row is added, removed or a list pasted, the title and every row
/// are kept; Ctrl+Z that no field took puts the last kept state back (rows made or dropped at the end, the
/// texts, colours and quantities set again), so the rows are as they were before that change.
/// </summary>
internal sealed class RowUndo
{
    private readonly Stack<Kept> m_steps = new();
    private readonly TemplateRows m_rows;
    private readonly CtrlTop m_top;
    private readonly Action<string, Color> m_addRow;

    private readonly record struct Row(string Text, Color Color, string Quantity);

    private sealed record Kept(string Title, IReadOnlyList<Row> Rows);

    /// <param name="addRow">Adds a row at the end with this text and colour.</param>
    public RowUndo(TemplateRows rows, CtrlTop top, Action<string, Color> addRow)
    {
        m_rows = rows;
        m_top = top;
        m_addRow = addRow;
    }

    public bool CanUndo => m_steps.Count > 0;

    /// <summary>Keeps the rows as they are now, before a change of rows.</summary>
    public void Keep() =>
        m_steps.Push(new Kept(m_top.GetTextInputField(),
            m_rows.Items.Select(r => new Row(r.GetInputItemText(), r.GetColor(), r.InputRatio.Text)).ToList()));

    /// <summary>Puts the last kept rows back; false when nothing was kept.</summary>
    public bool Undo()
    {
        if (!m_steps.TryPop(out var kept)) return false;
        while (m_rows.Count > kept.Rows.Count) m_rows.RemoveLast();
        for (int i = m_rows.Count; i < kept.Rows.Count; i++) m_addRow(kept.Rows[i].Text, kept.Rows[i].Color);
        for (int i = 0; i < kept.Rows.Count; i++)
        {
            var row = m_rows.Items[i];
            row.SetInputItemText(kept.Rows[i].Text);
            row.SetInputRatioInt(kept.Rows[i].Quantity);
            row.ChangeButtonColor(kept.Rows[i].Color);
        }
        m_top.SetTextInputField(kept.Title);
        return true;
    }
}
