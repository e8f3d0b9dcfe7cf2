using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App;

/// <summary>
/// A draw screen's part that turns each outcome shown to the user into a <see cref="DrawRecord"/> and appends it
/// to the draw log, written as a write the user waits on (a lock waited out, a failure said). It keeps what the
/// screen last showed, which a copy takes: the last draw, or for a series every pull since the series began.
/// </summary>
public sealed class DrawRecording
{
    private readonly string m_title;
    private readonly SceneType m_presentation;
    private readonly List<DrawRecord> m_shown = new();

    private AppContext Context { get; }

    /// <param name="title">The template's title.</param>
    /// <param name="presentation">The presentation's screen.</param>
    public DrawRecording(AppContext context, string title, SceneType presentation)
    {
        Context = context;
        m_title = title;
        m_presentation = presentation;
    }

    /// <summary>The records of what the screen shows now: the last draw, or the pulls of the series so far; empty before the first.</summary>
    public IReadOnlyList<DrawRecord> Shown => m_shown;

    /// <summary>
    /// Logs a draw whose <paramref name="outcome"/> has just been shown, at the wall clock's time (the log is the
    /// user's record). A pull of a series gives its place from 1 and the series' length; the first pull begins
    /// what <see cref="Shown"/> holds afresh, as does every draw that is not a pull.
    /// </summary>
    public DrawRecord Record(IReadOnlyList<string> outcome, int pull = 0, int of = 0)
    {
        var record = new DrawRecord
        {
            At = DateTimeOffset.Now,
            Title = m_title,
            Presentation = m_presentation,
            Outcome = outcome,
            Pull = pull,
            Of = of,
        };
        if (pull <= 1) m_shown.Clear();
        m_shown.Add(record);
        var log = new DrawLog(Context.Store.Journal);
        Context.Save.Write(() => log.Add(record), static _ => { });
        return record;
    }

    /// <summary>Forgets what was shown (a series begun anew); the log keeps it.</summary>
    public void Forget() => m_shown.Clear();

    /// <summary>
    /// What a copy puts on the clipboard: the text of the last draw's record; for a series the first pull's text
    /// and the place and item of each later pull under it. Null when nothing has been shown.
    /// </summary>
    public string? Text()
    {
        if (m_shown.Count == 0) return null;
        var text = DrawRecordText.Of(m_shown[0], PresentationName);
        for (int i = 1; i < m_shown.Count; i++) text += DrawRecordText.Outcome(m_shown[i]) + "\n";
        return text;
    }

    /// <summary>The presentation's name in the user's language.</summary>
    public string PresentationName => Context.Texts.GetTextByTargetName(PresentationNames.TextId(m_presentation));
}
