using Lots.Toolkit;

namespace Lots.App;

/// <summary>The edit dialog of a template: edit, delete or cancel. It is shown and hidden at once.</summary>
public sealed class CtrlDialogEdit : Component
{
    private readonly BoundView<CtrlDialogEditView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlDialogEditView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the dialog is first shown.</summary>
    public void Bind(CtrlDialogEditView view) => m_view.Give(view);

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    /// <summary>Removes every handler of the three buttons.</summary>
    public void RemoveAllButton()
    {
        View.buttonEdit.OnClick.RemoveAllListeners();
        View.buttonDelete.OnClick.RemoveAllListeners();
        View.buttonCancel.OnClick.RemoveAllListeners();
    }

    public void AddListenerButtonEdit(Action action) => View.buttonEdit.OnClick.AddListener(action);

    public void AddListenerButtonDelete(Action action) => View.buttonDelete.OnClick.AddListener(action);

    public void AddListenerButtonCancel(Action action) => View.buttonCancel.OnClick.AddListener(action);
}
