using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The message dialog: a title, a message and two buttons, for confirmations, or with the OK button
/// hidden for a warning. Its panel grows in from nothing and the dialog disappears at once on the way out.
/// </summary>
public sealed class CtrlDialogCommon : Component
{
    private readonly BoundView<CtrlDialogCommonView> m_view = new();
    private DialogGrowth? m_growth;

    /// <summary>The nodes its layout made.</summary>
    public CtrlDialogCommonView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the dialog is first shown.</summary>
    public void Bind(CtrlDialogCommonView view) => m_view.Give(view);

    private DialogGrowth Growth => m_growth ??= new DialogGrowth(Node, View.body);

    /// <summary>Shows the dialog with its panel growing from scale 0 to 1 in 0.3 s.</summary>
    public void In() => Growth.In();

    /// <summary>Hides the dialog on the next tween update, without an exit movement.</summary>
    public void Out() => Growth.Out();

    public void SetTextTitle(string text) => View.textTitle.Value = text;

    public void SetTextBody(string text) => View.textBody.Value = text;

    public void SetTextButtonOk(string text) => View.textButtonOk.Value = text;

    public void SetTextButtonCancel(string text) => View.textButtonCancel.Value = text;

    /// <summary>Makes the dialog a notice: the body and one button, "OK", that closes it.</summary>
    public void SetNotice(string body)
    {
        SetTextBody(body);
        SetActiveObjButtonOk(false);
        SetTextButtonCancel("OK");
    }

    public void AddListenerButtonOk(Action action) => View.buttonOk.OnClick.AddListener(action);

    public void AddListenerButtonCancel(Action action) => View.buttonCancel.OnClick.AddListener(action);

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    /// <summary>Shows or hides the OK button; it stays so until a caller changes it.</summary>
    public void SetActiveObjButtonOk(bool isActive)
    {
        View.objButtonOk.SetActive(isActive);
        // With OK hidden the one button left is the answer, and Return or Space gives it.
        if (Node.GetComponent<DialogEscapeKey>() is { } keys) keys.ReturnAlso = !isActive;
    }

    public void SetActiveObjButtonCancel(bool isActive) => View.objButtonCancel.SetActive(isActive);
}
