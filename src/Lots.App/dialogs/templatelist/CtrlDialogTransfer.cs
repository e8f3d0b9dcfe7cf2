using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// What can be done with one template besides drawing and editing it: copy it as text, export it as a CSV file, or
/// export every template as one file of the app's own. The dialog grows in and closes before its action is told.
/// </summary>
public sealed class CtrlDialogTransfer : AppComponent
{
    private readonly BoundView<CtrlDialogTransferView> m_view = new();
    private DialogGrowth? m_growth;
    private Action? m_copy;
    private Action? m_export;
    private Action? m_exportAll;

    /// <summary>The nodes its layout made.</summary>
    public CtrlDialogTransferView View => m_view.Value;

    /// <summary>Takes the nodes its layout made and wires its buttons; once, when the layout is built.</summary>
    public void Bind(CtrlDialogTransferView view)
    {
        m_view.Give(view);
        view.buttonCopy.OnClick.AddListener(() => Run(m_copy));
        view.buttonExport.OnClick.AddListener(() => Run(m_export));
        view.buttonExportAll.OnClick.AddListener(() => Run(m_exportAll));
        view.buttonCancel.OnClick.AddListener(() => Run(null));
    }

    private DialogGrowth Growth => m_growth ??= new DialogGrowth(Node, View.body);

    /// <summary>Shows the dialog for the template titled <paramref name="title"/>, with what each button does.</summary>
    public void Open(string title, Func<string, string> text, Action copy, Action export, Action exportAll)
    {
        (m_copy, m_export, m_exportAll) = (copy, export, exportAll);
        var view = View;
        view.textTitle.Value = TemplateBounds.ShownTitle(title);
        view.textButtonCopy.Value = text("CopyAsText");
        view.textButtonExport.Value = text("ExportCsv");
        view.textButtonExportAll.Value = text("ExportAll");
        view.textButtonCancel.Value = text("Cancel");
        Growth.In();
    }

    public bool IsOpen => Node.ActiveSelf;

    private void Run(Action? action)
    {
        Context.Sound.ClickPlay();
        Growth.Out();
        action?.Invoke();
    }
}
