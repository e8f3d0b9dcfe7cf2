/*
 * Builds the node tree of the edit dialog and hands its three buttons to CtrlDialogEdit, whose
 * listener methods use them without a null check; no click handler is attached here.
 */
using Lots.Toolkit;

namespace Lots.App;

/// <summary>The layout "Dialog/TemplateList/DialogEdit": a card with the edit, delete and cancel buttons one above the other.</summary>
internal static class DialogEditLayout
{
    private const float Width = 560f;
    private const float ButtonWidth = 440f;
    private const float Gap = 20f;

    public static Node Build()
    {
        var root = DialogLayouts.Root("DialogEdit");
        var ctrl = root.AddComponent<CtrlDialogEdit>();

        // Holds three buttons and the two gaps between them (2 * 20 = 40), plus 80 to spare below
        // the title band; a fourth button would need another ButtonHeight + Gap.
        float height = LookPictures.DialogBand + 40 + 3 * TypeScale.ButtonHeight + 2 * Gap + 40;
        var frame = Look.DialogFrame("body", root, Width, height, "textTitle");
        ctrl.body = frame.Body;
        frame.Title.Value = DialogLayouts.Text("Edit");

        var column = Ui.Panel("buttons", frame.Content).Stretch();
        column.VerticalLayout(spacing: Gap, alignment: ChildAlignment.MiddleCenter);
        ctrl.buttonEdit = Button(column, "buttonEdit", "textButtonEdit", IconName.Edit, ButtonColour.Orange, "Edit");
        ctrl.buttonDelete = Button(column, "buttonDelete", "textButtonDelete", IconName.Trash, ButtonColour.Coral, "Delete");
        ctrl.buttonCancel = Button(column, "buttonCancel", "textButtonCancel", null, ButtonColour.Cream, "Cancel");

        return DialogLayouts.Finish(root, ctrl.buttonCancel);
    }

    /// <summary>
    /// The caption is looked up once, while building, and CtrlDialogEdit keeps no reference to the
    /// label for changing it later.
    /// </summary>
    private static Button Button(Node column, string name, string labelName, IconName? icon, ButtonColour colour, string textId)
    {
        var button = Look.Button(name, column, labelName, icon, colour, ButtonWidth);
        button.Label!.Value = DialogLayouts.Text(textId);
        return button.Button;
    }
}
