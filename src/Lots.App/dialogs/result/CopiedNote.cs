using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// A short word that a copy went through: a label shows it in place of its own text for <see cref="Seconds"/>
/// on the engine's clock, then shows its own text again; a mark beside the label, if given, is hidden meanwhile
/// so that the longer word has the room. A second copy meanwhile starts the time afresh.
/// </summary>
public sealed class CopiedNote
{
    public const float Seconds = 2f;

    private readonly Text m_label;
    private readonly Node? m_mark;
    private string? m_own;
    private Sequence? m_wait;

    public CopiedNote(Text label, Node? mark = null)
    {
        m_label = label;
        m_mark = mark;
    }

    public void Show(string note)
    {
        m_wait?.Kill();
        m_own ??= m_label.Value;
        m_label.Value = note;
        m_mark?.SetActive(false);
        m_wait = new Sequence().SetTarget(m_label.Node).AppendInterval(Seconds).AppendCallback(Restore);
    }

    private void Restore()
    {
        if (m_own is { } own) m_label.Value = own;
        m_mark?.SetActive(true);
        m_own = null;
        m_wait = null;
    }
}
