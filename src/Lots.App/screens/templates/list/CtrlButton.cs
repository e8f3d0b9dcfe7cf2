using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>The template list's footer: create, and sort, which gives way to complete while the rows are being reordered.</summary>
public sealed class CtrlButton : Component
{
    private readonly BoundView<CtrlButtonView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlButtonView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, when the layout is built.</summary>
    public void Bind(CtrlButtonView view) => m_view.Give(view);

    public void AddListenerButtonSort(Action action) => View.buttonSort.OnClick.AddListener(action);

    public void AddListenerButtonCreate(Action action) => View.buttonCreate.OnClick.AddListener(action);

    public void AddListenerButtonComplete(Action action) => View.buttonComplete.OnClick.AddListener(action);

    public void SetTextButtonComplete(string text) => View.textButtonComplete.Value = text;

    public void SetTextButtonSort(string text) => View.textButtonSort.Value = text;

    public void SetTextButtonCreate(string text) => View.textButtonCreate.Value = text;

    /// <summary>Normal view (true) shows the sort button, sort view (false) the complete button.</summary>
    public void IsInputMode(bool isInput)
    {
        View.objButtonSort.SetActive(isInput);
        View.objButtonComplete.SetActive(!isInput);
    }
}
