using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>The template list's header: the back button, the heading, the counter and the column headings.</summary>
public sealed class CtrlTop : Component
{
    public Button? buttonBack;
    public Text? textButtonBack;
    public Text? textTitle;

    /// <summary>The number of templates against the limit.</summary>
    public Text? textNumber;

    /// <summary>The heading of the number column.</summary>
    public Text? textNo;

    /// <summary>The heading of the name column.</summary>
    public Text? textTemplateName;

    public void AddListenerButtonBack(Action action) => buttonBack!.OnClick.AddListener(action);

    public void SetTextButtonBack(string text) => textButtonBack!.Value = text;

    public void SetTextNumber(string text) => textNumber!.Value = text;

    public void SetTextTitle(string text) => textTitle!.Value = text;

    public void SetTextNo(string text) => textNo!.Value = text;

    public void SetTexTemplateName(string text) => textTemplateName!.Value = text;
}
