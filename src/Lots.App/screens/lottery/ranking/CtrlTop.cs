using Lots.Toolkit;

namespace Lots.App.Scenes.Ranking;

/// <summary>The ranking screen's header: the template's title, and the start button it answers for.</summary>
public sealed class CtrlTop : Component
{
    private readonly BoundView<CtrlTopView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlTopView View => m_view.Value;

    public void Bind(CtrlTopView view) => m_view.Give(view);

    public void SetTextTitle(string text) => View.textTitle.Value = text;

    public void SetTextButtonStart(string text) => View.textButtonStart.Value = text;

    public void SetActiveButtonStart(bool isActive) => View.objButtonStart.SetActive(isActive);
}
