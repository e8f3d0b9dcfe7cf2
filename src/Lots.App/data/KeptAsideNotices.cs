namespace Lots.App;

/// <summary>
/// The stored documents this run found unreadable (and kept aside), and which of their texts the screens have
/// said. A screen that reads a document and gets none notes it here; if a text is stored, it could not be read.
/// Each unreadable text is said once per run: by the first screen that finds it and starts, unless it was said
/// already in this run; the next run says it again if the document is still unreadable. One per engine.
/// </summary>
public sealed class KeptAsideNotices
{
    private readonly AppSaveJSON m_json = new();
    private readonly Dictionary<string, string> m_found = new();
    private readonly HashSet<(string DocumentKey, string Text)> m_said = new();

    /// <summary>Notes that a read of <paramref name="documentKey"/> gave none just now.</summary>
    public void ReadNone(string documentKey)
    {
        // Absent and unreadable both read as none; only an unreadable document leaves a text behind.
        var text = m_json.Get(documentKey, AppSaveJSON.DEFAULT_DATA);
        if (text.Length > 0) m_found[documentKey] = text;
    }

    /// <summary>
    /// The unreadable text of <paramref name="documentKey"/> found in this run and not said yet, now counted as
    /// said; none when there is nothing to say.
    /// </summary>
    public string? TakeDue(string documentKey)
    {
        if (!m_found.Remove(documentKey, out var text) || !m_said.Add((documentKey, text))) return null;
        return text;
    }
}
