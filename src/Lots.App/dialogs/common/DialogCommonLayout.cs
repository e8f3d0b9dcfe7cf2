using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The layout "Dialog/Common/DialogCommon": a card with a title band marked with an info sign, the
/// message, and a row holding the cancel and OK buttons; the row centres whichever of them is shown.
/// </summary>
internal static class DialogCommonLayout
{
    private const string TitleTextId = "DialogTitle";

    private const float Width = 600f;
    private const float Height = 480f;
    private const float ButtonWidth = 250f;

    public static Node Build()
    {
        var root = DialogLayouts.Root("DialogCommon");
        var card = MessageCard(root, Width, Height);

        var cancel = ButtonSlot(card.Row, "objButtonCancel", "buttonCancel", "textButtonCancel", ButtonColour.Cream, ButtonWidth);
        cancel.Text.Value = DialogLayouts.Text("Cancel");
        var ok = ButtonSlot(card.Row, "objButtonOk", "buttonOk", "textButtonOk", ButtonColour.Coral, ButtonWidth);
        ok.Text.Value = "OK";

        root.AddComponent<CtrlDialogCommon>().Bind(new CtrlDialogCommonView
        {
            body = card.Body,
            textTitle = card.Title,
            textBody = card.Message,
            objButtonCancel = cancel.Slot,
            buttonCancel = cancel.Button,
            textButtonCancel = cancel.Text,
            objButtonOk = ok.Slot,
            buttonOk = ok.Button,
            textButtonOk = ok.Text,
        });
        return DialogLayouts.Finish(root, cancel.Button);
    }

    /// <summary>
    /// A message card under <paramref name="root"/>: the title band with the info sign and the text
    /// "DialogTitle", the wrapping message, and a row at the bottom that centres the buttons put in it.
    /// </summary>
    public static (Node Body, Text Title, Text Message, Node Row) MessageCard(Node root, float width, float height)
    {
        var frame = Look.DialogFrame("body", root, width, height, "textTitle");
        frame.Title.Value = DialogLayouts.Text(TitleTextId);
        Look.Icon(frame.Title.Node, "icon", IconName.Info, Theme.OnColour, 52f).Node.Anchor(0, 0.5f).Pos(30f, 0);

        var message = Ui.Panel("textBody", frame.Content).Inset(8, TypeScale.ButtonHeight + 24, 8, 8);
        var text = Look.Wrap(Look.AddText(message, TypeScale.Body, Theme.Ink), TypeScale.Body);

        var row = Ui.Panel("buttons", frame.Content).Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, TypeScale.ButtonHeight);
        row.HorizontalLayout(spacing: 28f, alignment: ChildAlignment.MiddleCenter);
        return (frame.Body, frame.Title, text, row);
    }

    /// <summary>A node the row lays out, carrying one labelled button of the same size.</summary>
    public static SlottedButton ButtonSlot(Node row, string slotName, string buttonName, string labelName, ButtonColour colour, float width)
    {
        var slot = Ui.Panel(slotName, row).Size(width, TypeScale.ButtonHeight);
        var button = Look.Button(buttonName, slot, labelName, null, colour, width);
        return new SlottedButton(slot, button.Button, button.Text);
    }

    /// <summary>A labelled button and the node of the row that carries it (hiding the slot closes the gap).</summary>
    public readonly record struct SlottedButton(Node Slot, Button Button, Text Text);
}

/// <summary>The nodes of the message dialog, as its layout made them.</summary>
public sealed record CtrlDialogCommonView
{
    public required Button buttonOk { get; init; }
    public required Button buttonCancel { get; init; }
    public required Text textTitle { get; init; }
    public required Text textBody { get; init; }
    public required Text textButtonOk { get; init; }
    public required Text textButtonCancel { get; init; }

    /// <summary>The panel the entrance scales.</summary>
    public required Node body { get; init; }

    public required Node objButtonOk { get; init; }
    public required Node objButtonCancel { get; init; }
}
