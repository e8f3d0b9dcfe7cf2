using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The question asked when the window is closed on a screen holding unsaved changes: the message and three
/// buttons, Save, Discard and Cancel. It comes and goes as the message dialog does; its texts are set when
/// it is made, in the language current then, and the caller wires the buttons.
/// </summary>
public sealed class CtrlDialogClose : Component
{
    /// <summary>The layout's path under the layout folder.</summary>
    public const string LayoutPath = "Dialog/Common/DialogClose";

    public Button? buttonSave;
    public Button? buttonDiscard;
    public Button? buttonCancel;
    public Text? textTitle;
    public Text? textBody;
    public Text? textButtonSave;
    public Text? textButtonDiscard;
    public Text? textButtonCancel;

    /// <summary>The panel the entrance scales.</summary>
    public Node? body;

    private DialogGrowth? m_growth;

    private DialogGrowth Growth => m_growth ??= new DialogGrowth(Node, body!);

    /// <summary>Whether the question is on screen.</summary>
    public bool IsShown => Node.ActiveSelf;

    public void In() => Growth.In();

    public void Out() => Growth.Out();

    public void AddListenerButtonSave(Action action) => buttonSave!.OnClick.AddListener(action);

    public void AddListenerButtonDiscard(Action action) => buttonDiscard!.OnClick.AddListener(action);

    public void AddListenerButtonCancel(Action action) => buttonCancel!.OnClick.AddListener(action);
}
