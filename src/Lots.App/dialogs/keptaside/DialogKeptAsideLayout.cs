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
        var ctrl = root.AddComponent<CtrlDialogKeptAside>();

        float buttons = 3 * TypeScale.ButtonHeight + 2 * Gap;
        float height = LookPictures.DialogBand + 16 + MessageHeight + StatusHeight + Gap + buttons + 24;
        var frame = Look.DialogFrame("body", root, Width, height, "textTitle");
        ctrl.body = frame.Body;
        ctrl.textTitle = frame.Title;
        Look.Icon(frame.Title.Node, "icon", IconName.Info, Theme.OnColour, 52f).Node.Anchor(0, 0.5f).Pos(30f, 0);

        var content = frame.Content;
        var message = Ui.Panel("textBody", content).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(-16, MessageHeight);
        ctrl.textBody = Look.Wrap(Look.AddText(message, TypeScale.Body, Theme.Ink), TypeScale.Body);
        var status = Ui.Panel("textStatus", content).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -MessageHeight).Size(-16, StatusHeight);
        ctrl.textStatus = Look.Wrap(Look.AddText(status, TypeScale.Body, Theme.PrimaryDark), TypeScale.Body);

        var column = Ui.Panel("buttons", content).Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, buttons);
        column.VerticalLayout(spacing: Gap, alignment: ChildAlignment.MiddleCenter);
        (ctrl.buttonCopy, ctrl.textButtonCopy) = Button(column, "buttonCopy", "textButtonCopy", ButtonColour.Orange);
        (ctrl.buttonSave, ctrl.textButtonSave) = Button(column, "buttonSave", "textButtonSave", ButtonColour.Sky);
        (ctrl.buttonClose, ctrl.textButtonClose) = Button(column, "buttonClose", "textButtonClose", ButtonColour.Cream);

        return DialogLayouts.Finish(root, ctrl.buttonClose);
    }

    private static (Button, Text) Button(Node column, string name, string labelName, ButtonColour colour)
    {
        var button = Look.Button(name, column, labelName, null, colour, ButtonWidth);
        return (button.Button, button.Label!);
    }
}
