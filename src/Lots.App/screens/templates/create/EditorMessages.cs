
namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// The editor's message dialog as warnings (one button, "OK", that closes it) and questions (OK runs the
/// pending action, cancel closes it).
/// </summary>
public sealed class EditorMessages
{
    public EditorMessages(CtrlDialogCommon dialog, EditorVoice voice)
    {
        Dialog = dialog;
        Voice = voice;
    }

    public EditorVoice Voice { get; }

    public CtrlDialogCommon Dialog { get; }

    /// <summary>What the OK button does next.</summary>
    public Action? PendingOk { get; set; }

    public bool IsShown => Dialog.Node.ActiveSelf;

    /// <summary>OK runs the pending action (which closes the dialog where it should), cancel closes it; hidden until asked.</summary>
    public void WireButtons()
    {
        Dialog.AddListenerButtonOk(() =>
        {
            Voice.ClickPlay();
            PendingOk?.Invoke();
        });
        Dialog.AddListenerButtonCancel(() =>
        {
            Voice.ClickPlay();
            Dialog.Out();
        });
        Dialog.SetActive(false);
    }

    public void Warn(string body)
    {
        Dialog.SetNotice(body);
        Dialog.In();
    }

    public void Ask(string body, string ok, Action onOk)
    {
        Dialog.SetActiveObjButtonOk(true);
        Dialog.SetActiveObjButtonCancel(true);
        Dialog.SetTextBody(body);
        Dialog.SetTextButtonOk(ok);
        Dialog.SetTextButtonCancel(Voice.Text("Cancel"));
        PendingOk = onOk;
        Dialog.In();
    }

    public void Close() => Dialog.Out();
}
