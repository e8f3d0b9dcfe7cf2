using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>The template list's footer: create, and sort, which gives way to complete while the rows are being reordered.</summary>
public sealed class CtrlButton : Component
{
    public Button? buttonSort;
    public Button? buttonCreate;
    public Button? buttonComplete;

    /// <summary>The node carrying the complete button.</summary>
    public Node? objButtonComplete;

    /// <summary>The node carrying the sort button.</summary>
    public Node? objButtonSort;

    public Text? textButtonComplete;
    public Text? textButtonSort;
    public Text? textButtonCreate;

    public void AddListenerButtonSort(Action action) => buttonSort!.OnClick.AddListener(action);

    public void AddListenerButtonCreate(Action action) => buttonCreate!.OnClick.AddListener(action);

    public void AddListenerButtonComplete(Action action) => buttonComplete!.OnClick.AddListener(action);

    public void SetTextButtonComplete(string text) => textButtonComplete!.Value = text;

    public void SetTextButtonSort(string text) => textButtonSort!.Value = text;

    public void SetTextButtonCreate(string text) => textButtonCreate!.Value = text;

    /// <summary>Normal view (true) shows the sort button, sort view (false) the complete button.</summary>
    public void IsInputMode(bool isInput)
    {
        objButtonSort!.SetActive(isInput);
        objButtonComplete!.SetActive(!isInput);
    }
}
