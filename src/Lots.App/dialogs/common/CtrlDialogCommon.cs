using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The message dialog: a title, a message and two buttons, for confirmations, or with the OK button
/// hidden for a warning. Its panel grows in from nothing and the dialog disappears at once on the way out.
/// </summary>
public sealed class CtrlDialogCommon : Component
{
    public Button? buttonOk;
    public Button? buttonCancel;
    public Text? textTitle;
    public Text? textBody;
    public Text? textButtonOk;
    public Text? textButtonCancel;

    /// <summary>The panel the entrance scales.</summary>
    public Node? body;

    public Node? objButtonOk;
    public Node? objButtonCancel;

    private DialogGrowth? m_growth;

    private DialogGrowth Growth => m_growth ??= new DialogGrowth(Node, body!);

    /// <summary>Shows the dialog with its panel growing from scale 0 to 1 in 0.3 s.</summary>
    public void In() => Growth.In();

    /// <summary>Hides the dialog on the next tween update, without an exit movement.</summary>
    public void Out() => Growth.Out();

    public void SetTextTitle(string text) => textTitle!.Value = text;

    public void SetTextBody(string text) => textBody!.Value = text;

    public void SetTextButtonOk(string text) => textButtonOk!.Value = text;

    public void SetTextButtonCancel(string text) => textButtonCancel!.Value = text;

    /// <summary>Makes the dialog a notice: the body and one button, "OK", that closes it.</summary>
    public void SetNotice(string body)
    {
        SetTextBody(body);
        SetActiveObjButtonOk(false);
        SetTextButtonCancel("OK");
    }

    public void AddListenerButtonOk(Action action) => buttonOk!.OnClick.AddListener(action);

    public void AddListenerButtonCancel(Action action) => buttonCancel!.OnClick.AddListener(action);

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    /// <summary>Shows or hides the OK button; it stays so until a caller changes it.</summary>
    public void SetActiveObjButtonOk(bool isActive) => objButtonOk!.SetActive(isActive);

    public void SetActiveObjButtonCancel(bool isActive) => objButtonCancel!.SetActive(isActive);
}
