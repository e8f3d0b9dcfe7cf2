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
        if (edit) KeyButton.Press(row.View.buttonEdit, AppKeys.EditTemplate.Key, Engine);
        else KeyButton.Press(row.View.buttonDelete, AppKeys.DeleteTemplate.Key, Engine);
    }
}
