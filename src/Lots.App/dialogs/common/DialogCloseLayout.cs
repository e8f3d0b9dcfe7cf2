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
        var card = DialogCommonLayout.MessageCard(root, Width, Height);
        card.Message.Value = DialogLayouts.Text("SaveWarning1") + "\n" + DialogLayouts.Text("SaveWarningClose");

        var cancel = DialogCommonLayout.ButtonSlot(card.Row, "objButtonCancel", "buttonCancel", "textButtonCancel", ButtonColour.Cream, ButtonWidth);
        cancel.Text.Value = DialogLayouts.Text("Cancel");
        var discard = DialogCommonLayout.ButtonSlot(card.Row, "objButtonDiscard", "buttonDiscard", "textButtonDiscard", ButtonColour.Cream, ButtonWidth);
        discard.Text.Value = DialogLayouts.Text("Discard");
        var save = DialogCommonLayout.ButtonSlot(card.Row, "objButtonSave", "buttonSave", "textButtonSave", ButtonColour.Coral, ButtonWidth);
        save.Text.Value = DialogLayouts.Text("Save");

        root.AddComponent<CtrlDialogClose>().Bind(new CtrlDialogCloseView
        {
            body = card.Body,
            textTitle = card.Title,
            textBody = card.Message,
            buttonCancel = cancel.Button,
            textButtonCancel = cancel.Text,
            buttonDiscard = discard.Button,
            textButtonDiscard = discard.Text,
            buttonSave = save.Button,
            textButtonSave = save.Text,
        });
        return DialogLayouts.Finish(root, cancel.Button);
    }
}

/// <summary>The nodes of the question asked on closing, as its layout made them.</summary>
public sealed record CtrlDialogCloseView
{
    public required Button buttonSave { get; init; }
    public required Button buttonDiscard { get; init; }
    public required Button buttonCancel { get; init; }
    public required Text textTitle { get; init; }
    public required Text textBody { get; init; }
    public required Text textButtonSave { get; init; }
    public required Text textButtonDiscard { get; init; }
    public required Text textButtonCancel { get; init; }

    /// <summary>The panel the entrance scales.</summary>
    public required Node body { get; init; }
}
