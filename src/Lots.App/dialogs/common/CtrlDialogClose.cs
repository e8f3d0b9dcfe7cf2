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

    private readonly BoundView<CtrlDialogCloseView> m_view = new();
    private DialogGrowth? m_growth;

    /// <summary>The nodes its layout made.</summary>
    public CtrlDialogCloseView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the question is first shown.</summary>
    public void Bind(CtrlDialogCloseView view) => m_view.Give(view);

    private DialogGrowth Growth => m_growth ??= new DialogGrowth(Node, View.body);

    /// <summary>Whether the question is on screen.</summary>
    public bool IsShown => Node.ActiveSelf;

    public void In() => Growth.In();

    public void Out() => Growth.Out();

    public void AddListenerButtonSave(Action action) => View.buttonSave.OnClick.AddListener(action);

    public void AddListenerButtonDiscard(Action action) => View.buttonDiscard.OnClick.AddListener(action);

    public void AddListenerButtonCancel(Action action) => View.buttonCancel.OnClick.AddListener(action);
}
