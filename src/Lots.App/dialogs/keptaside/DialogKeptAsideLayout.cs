using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The layout "Dialog/Common/DialogKeptAside": a card under a title band marked with an info sign, the message,
/// a line for what became of the last copy or save, and the copy, save and close buttons one above the other.
/// </summary>
internal static class DialogKeptAsideLayout
{
    private const float Width = 620f;
    private const float ButtonWidth = 480f;
    private const float Gap = 20f;
    private const float MessageHeight = 300f;
    private const float StatusHeight = 124f;

    public static Node Build()
    {
        var root = DialogLayouts.Root("DialogKeptAside");

        float buttons = 3 * TypeScale.ButtonHeight + 2 * Gap;
        float height = LookPictures.DialogBand + 16 + MessageHeight + StatusHeight + Gap + buttons + 24;
        var frame = Look.DialogFrame("body", root, Width, height, "textTitle");
        Look.Icon(frame.Title.Node, "icon", IconName.Info, Theme.OnColour, 52f).Node.Anchor(0, 0.5f).Pos(30f, 0);

        var content = frame.Content;
        var message = Ui.Panel("textBody", content).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(-16, MessageHeight);
        var body = Look.Wrap(Look.AddText(message, TypeScale.Body, Theme.Ink), TypeScale.Body);
        var status = Ui.Panel("textStatus", content).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -MessageHeight).Size(-16, StatusHeight);
        var statusText = Look.Wrap(Look.AddText(status, TypeScale.Body, Theme.PrimaryDark), TypeScale.Body);

        var column = Ui.Panel("buttons", content).Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, buttons);
        column.VerticalLayout(spacing: Gap, alignment: ChildAlignment.MiddleCenter);
        var copy = Look.Button("buttonCopy", column, "textButtonCopy", null, ButtonColour.Orange, ButtonWidth);
        var save = Look.Button("buttonSave", column, "textButtonSave", null, ButtonColour.Sky, ButtonWidth);
        var close = Look.Button("buttonClose", column, "textButtonClose", null, ButtonColour.Cream, ButtonWidth);

        root.AddComponent<CtrlDialogKeptAside>().Bind(new CtrlDialogKeptAsideView
        {
            body = frame.Body,
            textTitle = frame.Title,
            textBody = body,
            textStatus = statusText,
            buttonCopy = copy.Button,
            textButtonCopy = copy.Text,
            buttonSave = save.Button,
            textButtonSave = save.Text,
            buttonClose = close.Button,
            textButtonClose = close.Text,
        });
        return DialogLayouts.Finish(root, close.Button);
    }
}

/// <summary>The nodes of the dialog about a document kept aside, as its layout made them.</summary>
public sealed record CtrlDialogKeptAsideView
{
    public required Text textTitle { get; init; }
    public required Text textBody { get; init; }

    /// <summary>What became of the last copy or save; empty until one is tried.</summary>
    public required Text textStatus { get; init; }

    public required Button buttonCopy { get; init; }
    public required Button buttonSave { get; init; }
    public required Button buttonClose { get; init; }
    public required Text textButtonCopy { get; init; }
    public required Text textButtonSave { get; init; }
    public required Text textButtonClose { get; init; }

    /// <summary>The panel that slides in and out.</summary>
    public required Node body { get; init; }
}
