using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Files dropped on the window on the screen it sits on: each one's templates are added after the
/// stored ones (through the save manager, so a lock is waited out and a failure told), one file after another, and
/// what was imported or why not is said above every screen. The screen is told once something was added.
/// </summary>
public sealed class TemplateFileDrop : AppComponent
{
    private Action? m_imported;
    private readonly Queue<string> m_waiting = new();
    private readonly List<string> m_said = new();
    private bool m_busy;

    /// <summary>What the screen does once templates were added (show them, say).</summary>
    public void OnImported(Action imported) => m_imported = imported;

    // Files dropped while the screen does not take input (it is still coming in) wait until it does.
    protected override void Update()
    {
        foreach (var path in Engine.Input.DroppedFiles) m_waiting.Enqueue(path);
        if (!m_busy && m_waiting.Count > 0 && EventSystem.Current is not null) Next(addedAny: false);
    }

    private string Text(string id) => Context.Texts.GetTextByTargetName(id);

    private void Next(bool addedAny)
    {
        if (m_waiting.Count == 0)
        {
            m_busy = false;
            if (m_said.Count > 0) Context.CommonLayer.ShowNotice(string.Join("\n\n", m_said));
            m_said.Clear();
            if (addedAny) m_imported?.Invoke();
            return;
        }
        m_busy = true;
        var path = m_waiting.Dequeue();
        var name = Path.GetFileName(path);
        var file = TemplateFileReader.Read(path, static n => RandomSource.Range(0, n));
        if (file.Refused is { } problem)
        {
            m_said.Add(ImportMessage.Refused(name, problem, Text));
            Next(addedAny);
            return;
        }
        var writes = new TemplateWrites();
        Context.Save.Write(() => writes.AddAll(file.Templates), static w => w.Write.Store, w =>
        {
            // A store failure is told by the save manager itself.
            if (w.Write.Status != TemplateWriteStatus.StoreFailed) m_said.Add(ImportMessage.Imported(name, file.Templates, w.Added, Text));
            Next(addedAny || w.Added > 0);
        });
    }
}
