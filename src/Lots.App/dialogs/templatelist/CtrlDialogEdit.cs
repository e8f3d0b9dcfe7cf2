using Lots.Toolkit;

namespace Lots.App;

/// <summary>The edit dialog of a template: edit, delete or cancel. It is shown and hidden at once.</summary>
public sealed class CtrlDialogEdit : Component
{
    public Button? buttonEdit;
    public Button? buttonDelete;
    public Button? buttonCancel;
    public Node? body;

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    /// <summary>Removes every handler of the three buttons.</summary>
    public void RemoveAllButton()
    {
        buttonEdit!.OnClick.RemoveAllListeners();
        buttonDelete!.OnClick.RemoveAllListeners();
        buttonCancel!.OnClick.RemoveAllListeners();
    }

    public void AddListenerButtonEdit(Action action) => buttonEdit!.OnClick.AddListener(action);

    public void AddListenerButtonDelete(Action action) => buttonDelete!.OnClick.AddListener(action);

    public void AddListenerButtonCancel(Action action) => buttonCancel!.OnClick.AddListener(action);
}
