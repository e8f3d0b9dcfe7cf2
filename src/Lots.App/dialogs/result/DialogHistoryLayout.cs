using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The layout "Dialog/Common/Result/History/DialogHistory": a tall card under a title band marked with the
/// history clock, the scrolling list of the series' draws on a cream well, and below it the reset and close
/// buttons side by side and, at the row's right end, a round button that copies the pulls (Ctrl+C too).
/// </summary>
internal static class DialogHistoryLayout
{
    private const float Width = 640f;
    private const float Height = 1040f;
    private const float ButtonWidth = 232f;
    private const float ButtonGap = 12f;
    private const float RowSpacing = 10f;

    public static Node Build()
    {
        var root = DialogLayouts.Root("DialogHistory");
        var frame = Look.DialogFrame("objMain", root, Width, Height, "textTitle");
        var icon = Look.Icon(frame.Title.Node, "icon", IconName.History, Theme.OnColour, 52f);
        icon.Node.Anchor(0, 0.5f).Pos(30f, 0);

        var content = frame.Content;
        var well = Ui.Panel("list", content).Inset(0, TypeScale.ButtonHeight + 28, 0, 0);
        well.Image(LookPictures.Load(LookPictures.PanelPlain), Theme.Paper, ImageType.Sliced);
        var scroll = Look.ScrollView(Ui.Panel("scrollRect", well).Inset(6, 10, 6, 10));
        var list = scroll.Content!;
        list.Name = "objContent";
        list.VerticalLayout(RowSpacing, new Padding(10, 10, 6, 6)).Control(true, false).Expand(true, false);
        list.FitContent();

        var retry = Look.Button("buttonRetry", content, "textButtonRetry", IconName.History, ButtonColour.Coral, ButtonWidth);
        retry.Node.Anchor(0, 0).Pivot(0, 0).Pos(0, 8);

        var close = Look.Button("buttonClose", content, "textButtonClose", IconName.Close, ButtonColour.Cream, ButtonWidth);
        close.Node.Anchor(0, 0).Pivot(0, 0).Pos(ButtonWidth + ButtonGap, 8);

        var copy = Look.IconButton("buttonCopy", content, IconName.Copy, ButtonColour.Cream);
        copy.Node.Anchor(1, 0).Pivot(1, 0).Pos(0, 8);
        KeyButton.For(root, copy.Button, AppKeys.Copy);

        root.AddComponent<CtrlDialogHistory>().Bind(new CtrlDialogHistoryView
        {
            objMain = frame.Body,
            objContent = list,
            textTitle = frame.Title,
            icon = icon,
            buttonRetry = retry.Button,
            textButtonRetry = retry.Text,
            buttonClose = close.Button,
            textButtonClose = close.Text,
            buttonCopy = copy.Button,
        });
        return DialogLayouts.Finish(root, close.Button);
    }
}

/// <summary>The nodes of the history dialog, as its layout made them.</summary>
public sealed record CtrlDialogHistoryView
{
    /// <summary>The panel that slides.</summary>
    public required Node objMain { get; init; }

    /// <summary>The list the rows are made in.</summary>
    public required Node objContent { get; init; }

    public required Button buttonRetry { get; init; }
    public required Button buttonClose { get; init; }

    /// <summary>Copies the pulls the dialog shows; it can be pressed once there is one.</summary>
    public required Button buttonCopy { get; init; }

    public required Text textTitle { get; init; }

    /// <summary>The mark at the left of the title band.</summary>
    public required Image icon { get; init; }
    public required Text textButtonRetry { get; init; }
    public required Text textButtonClose { get; init; }
}
