using Lots.Toolkit;

namespace Lots.App.Scenes.Ranking;

/// <summary>The ranking screen's header: the template's title, and the start button it answers for.</summary>
public sealed class CtrlTop : Component
{
    public Text? textTitle;
    public Node? objButtonStart;
    public Text? textButtonStart;

    public void SetTextTitle(string text) => textTitle!.Value = text;

    public void SetTextButtonStart(string text) => textButtonStart!.Value = text;

    public void SetActiveButtonStart(bool isActive) => objButtonStart!.SetActive(isActive);
}
