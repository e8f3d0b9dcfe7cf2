/*
 * Builds the node tree of the template edit dialog and hands its buttons and card body to
 * CtrlDialogEdit in a CtrlDialogEditView. Build looks up every caption itself, so the component
 * only shows or hides the dialog and manages click handlers. Those handlers reach the buttons
 * through the view, so Bind has to come before any of them is added.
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

        // The title band, three stacked buttons with the two gaps between them, and 40 units each
        // above and below; another button needs one more ButtonHeight and one more Gap here.
        float height = LookPictures.DialogBand + 40 + 3 * TypeScale.ButtonHeight + 2 * Gap + 40;
        var frame = Look.DialogFrame("body", root, Width, height, "textTitle");
        frame.Title.Value = DialogLayouts.Text("Edit");

        var column = Ui.Panel("buttons", frame.Content).Stretch();
        column.VerticalLayout(spacing: Gap, alignment: ChildAlignment.MiddleCenter);
        var edit = Button(column, "buttonEdit", "textButtonEdit", IconName.Edit, ButtonColour.Orange, "Edit");
        var delete = Button(column, "buttonDelete", "textButtonDelete", IconName.Trash, ButtonColour.Coral, "Delete");
        var cancel = Button(column, "buttonCancel", "textButtonCancel", null, ButtonColour.Cream, "Cancel");

        root.AddComponent<CtrlDialogEdit>().Bind(new CtrlDialogEditView { buttonEdit = edit, buttonDelete = delete, buttonCancel = cancel, body = frame.Body });
        // Cancel is the button Escape presses, so the key leaves the template untouched.
        return DialogLayouts.Finish(root, cancel);
    }

    private static Button Button(Node column, string name, string labelName, IconName? icon, ButtonColour colour, string textId)
    {
        var button = Look.Button(name, column, labelName, icon, colour, ButtonWidth);
        button.Text.Value = DialogLayouts.Text(textId);
        return button.Button;
    }
}

/// <summary>The nodes of a template's edit dialog, as its layout made them.</summary>
public sealed record CtrlDialogEditView
{
    public required Button buttonEdit { get; init; }
    public required Button buttonDelete { get; init; }
    public required Button buttonCancel { get; init; }
    public required Node body { get; init; }
}
