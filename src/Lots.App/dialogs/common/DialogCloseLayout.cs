using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The layout "Dialog/Common/DialogClose": the message card, a little wider than the message dialog's so
/// that three buttons fit in its row: Cancel, Discard and, foremost, Save.
/// </summary>
internal static class DialogCloseLayout
{
    private const float Width = 680f;
    private const float Height = 480f;
    private const float ButtonWidth = 190f;

    public static Node Build()
    {
        var root = DialogLayouts.Root("DialogClose");
        var ctrl = root.AddComponent<CtrlDialogClose>();

        var card = DialogCommonLayout.MessageCard(root, Width, Height);
        ctrl.body = card.Body;
        ctrl.textTitle = card.Title;
        ctrl.textBody = card.Message;
        ctrl.textBody.Value = DialogLayouts.Text("SaveWarning1") + "\n" + DialogLayouts.Text("SaveWarningClose");

        var cancel = DialogCommonLayout.ButtonSlot(card.Row, "objButtonCancel", "buttonCancel", "textButtonCancel", ButtonColour.Cream, ButtonWidth);
        ctrl.buttonCancel = cancel.Button;
        ctrl.textButtonCancel = cancel.Text;
        cancel.Text.Value = DialogLayouts.Text("Cancel");

        var discard = DialogCommonLayout.ButtonSlot(card.Row, "objButtonDiscard", "buttonDiscard", "textButtonDiscard", ButtonColour.Cream, ButtonWidth);
        ctrl.buttonDiscard = discard.Button;
        ctrl.textButtonDiscard = discard.Text;
        discard.Text.Value = DialogLayouts.Text("Discard");

        var save = DialogCommonLayout.ButtonSlot(card.Row, "objButtonSave", "buttonSave", "textButtonSave", ButtonColour.Coral, ButtonWidth);
        ctrl.buttonSave = save.Button;
        ctrl.textButtonSave = save.Text;
        save.Text.Value = DialogLayouts.Text("Save");

        return DialogLayouts.Finish(root, cancel.Button);
    }
}
