using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateList;

/// <summary>
/// E and Delete on the list act on the row that holds the keyboard's focus, as its Edit and Delete buttons do, and
/// only when a click on that button would reach it.
/// </summary>
public sealed class ListRowKeys : Component
{
    protected override void Update()
    {
        var input = Engine.Input;
        bool edit = AppKeys.EditTemplate.StruckIn(input);
        if (!edit && !AppKeys.DeleteTemplate.StruckIn(input)) return;
        if (EventSystem.Of(Engine)?.Focus.Focused?.Node.GetComponentInParent<Item>() is not { } row) return;
        var button = edit ? row.View.buttonEdit : row.View.buttonDelete;
        if (!ClickReach.Reaches(button, Engine)) return;
        input.ConsumeKey(edit ? AppKeys.EditTemplate.Key : AppKeys.DeleteTemplate.Key);
        button.OnClick.Invoke();
    }
}
