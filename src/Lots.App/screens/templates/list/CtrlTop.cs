using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>The template list's header: the back button, the heading, the counter and the column headings.</summary>
public sealed class CtrlTop : Component
{
    private readonly BoundView<CtrlTopView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlTopView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, when the layout is built.</summary>
    public void Bind(CtrlTopView view) => m_view.Give(view);

    public void AddListenerButtonBack(Action action) => View.buttonBack.OnClick.AddListener(action);

    public void SetTextButtonBack(string text) => View.textButtonBack.Value = text;

    public void SetTextNumber(string text) => View.textNumber.Value = text;

    public void SetTextTitle(string text) => View.textTitle.Value = text;

    public void SetTextNo(string text) => View.textNo.Value = text;

    public void SetTexTemplateName(string text) => View.textTemplateName.Value = text;
}
