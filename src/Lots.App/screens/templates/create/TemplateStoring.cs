using System.Globalization;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// Writes a checked template into the templates document: appended for a new template, in place of the one
/// being edited otherwise. A refusal of the store is said in the editor's message dialog, which then stays
/// as it is, with everything typed.
/// </summary>
public sealed class TemplateStoring
{
    private readonly EditorMessages m_messages;
    private readonly TemplateEdit? m_edit;

    private AppContext Context { get; }

    public TemplateStoring(AppContext context, EditorMessages messages, TemplateEdit? edit)
    {
        Context = context;
        m_messages = messages;
        m_edit = edit;
    }

    /// <summary>Stores the template; <paramref name="saved"/> runs once the document holds it.</summary>
    public void Store(LotteryClass template, Action saved)
    {
        var writes = new TemplateWrites();
        var edit = m_edit;
        Write(() => edit is null ? writes.Add(template) : writes.Replace(edit.TemplateClass, edit.Index, template), template, saved);
    }

    // A template changed elsewhere meanwhile can be kept beside the user's.
    private void Write(Func<TemplateWrite> write, LotteryClass template, Action saved) =>
        Context.Save.Write(write, static w => w.Store, w =>
        {
            switch (w.Status)
            {
                case TemplateWriteStatus.Saved:
                    saved();
                    break;
                case TemplateWriteStatus.LimitReached:
                    m_messages.Warn(string.Format(CultureInfo.InvariantCulture, m_messages.Voice.Text("DialogWarning3"), AppConst.Limit.MaxTemplate));
                    break;
                case TemplateWriteStatus.Conflict:
                    m_messages.Ask(m_messages.Voice.Text("TemplateChangedElsewhere"), m_messages.Voice.Text("KeepBoth"), () =>
                    {
                        m_messages.Close();
                        var writes = new TemplateWrites();
                        Write(() => writes.Add(template), template, saved);
                    });
                    break;
            }
        });
}
