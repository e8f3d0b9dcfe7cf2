using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The layout "Dialog/Common/Result/Result/DialogResult": a card under a title band marked with a star, a
/// large rounded swatch with the drawn item's text on it, the close button below it and, to the close button's
/// right, a round button that copies the draw (Ctrl+C too); between the dim and the card, the confetti.
/// </summary>
internal static class DialogResultLayout
{
    private const float Width = 620f;
    private const float Height = 640f;
    private const float ButtonWidth = 320f;

    public static Node Build()
    {
        var root = DialogLayouts.Root("DialogResult");
        // Over the dim, under the card.
        var confetti = Ui.Panel("confetti", root).AddComponent<ConfettiBurst>();
        var frame = Look.DialogFrame("objMain", root, Width, Height, "textTitle");
        var icon = Look.Icon(frame.Title.Node, "icon", IconName.Star, Theme.OnColour, 52f);
        icon.Node.Anchor(0, 0.5f).Pos(30f, 0);

        var content = frame.Content;
        var swatch = Look.Panel("swatch", content, 0, 0).Inset(12, TypeScale.ButtonHeight + 36, 12, 16);
        var image = Ui.Panel("imageResult", swatch).Stretch().Image(LookPictures.Load(LookPictures.PanelPlain), Theme.Secondary, ImageType.Sliced);
        image.RaycastTarget = false;
        var place = Ui.Panel("textResult", swatch).Inset(28, 20, 28, 20);
        var text = Look.BoldFit(place, TypeScale.Title + 8f, Theme.Ink);

        var close = Look.Button("buttonClose", content, "textButtonClose", IconName.Check, ButtonColour.Orange, ButtonWidth);
        close.Node.Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 8);
        var copy = Look.IconButton("buttonCopy", content, IconName.Copy, ButtonColour.Cream);
        copy.Node.Anchor(1, 0).Pivot(1, 0).Pos(0, 8);
        KeyButton.For(root, copy.Button, AppKeys.Copy);

        root.AddComponent<CtrlDialogResult>().Bind(new CtrlDialogResultView
        {
            objMain = frame.Body,
            textTitle = frame.Title,
            icon = icon,
            imageResult = image,
            textResult = text,
            buttonClose = close.Button,
            textButtonClose = close.Text,
            buttonCopy = copy.Button,
            confetti = confetti,
        });
        var finished = DialogLayouts.Finish(root, close.Button);
        // Close is the result's one answer: Return and Space give it, as Escape does.
        if (finished.GetComponent<DialogEscapeKey>() is { } keys) keys.ReturnAlso = true;
        return finished;
    }
}

/// <summary>The nodes of the result dialog, as its layout made them.</summary>
public sealed record CtrlDialogResultView
{
    /// <summary>The panel that slides.</summary>
    public required Node objMain { get; init; }

    public required Button buttonClose { get; init; }

    /// <summary>Copies the draw the dialog shows.</summary>
    public required Button buttonCopy { get; init; }

    public required Text textTitle { get; init; }

    /// <summary>The mark at the left of the title band.</summary>
    public required Image icon { get; init; }
    public required Text textResult { get; init; }
    public required Text textButtonClose { get; init; }
    public required Image imageResult { get; init; }

    /// <summary>The burst behind the card as it lands.</summary>
    public required ConfettiBurst confetti { get; init; }
}
