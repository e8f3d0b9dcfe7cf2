using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The layout "Dialog/Common/DialogSelect": a card under a title band with a close button, where the
/// eight buttons stand in four captioned groups: one winner (roulette, hermit, newscast), one by one
/// (box, drum, capsule machine), and side by side at the bottom the ranking and the random choice.
/// </summary>
internal static class DialogSelectLayout
{
    private const float Width = 660f;
    private const float ButtonHeight = 96f;
    private const float CaptionHeight = 48f;
    private const float Gap = 14f;
    private const float CloseSize = 88f;

    // Inside the card's content area.
    private const float ContentWidth = Width - 48f;
    private const float HalfWidth = (ContentWidth - Gap) / 2f;

    // Three rows of captions and five of buttons, a gap below each but the last.
    private const float ContentHeight = 3 * CaptionHeight + 5 * ButtonHeight + 7 * Gap;
    private const float Height = ContentHeight + LookPictures.DialogBand + 16f + 24f + 8f;

    public static Node Build()
    {
        var root = DialogLayouts.Root("DialogSelect");

        var frame = Look.DialogFrame("body", root, Width, Height, "textTitle");
        // The heading leaves room for the close button at the band's right.
        frame.Title.Node.SizeDelta = new System.Numerics.Vector2(-48f - 2f * CloseSize, LookPictures.DialogBand);

        var close = Look.IconButton("buttonClose", frame.Body, IconName.Close, ButtonColour.Cream, CloseSize);
        close.Node.Anchor(1, 1).Pos(-CloseSize / 2f - 20f, -LookPictures.DialogBand / 2f);

        var content = frame.Content;
        var buttons = new LookButton[CtrlDialogSelect.ButtonCount];
        float y = 0f;
        var type1 = Caption(content, "textLotteryType1", 0, ContentWidth, ref y);
        buttons[0] = Place(content, 0, ButtonColour.Orange, 0, HalfWidth, y);
        buttons[3] = Place(content, 3, ButtonColour.Orange, HalfWidth + Gap, HalfWidth, y);
        y += ButtonHeight + Gap;
        buttons[4] = Place(content, 4, ButtonColour.Orange, 0, ContentWidth, y);
        y += ButtonHeight + Gap;

        var type3 = Caption(content, "textLotteryType3", 0, ContentWidth, ref y);
        buttons[2] = Place(content, 2, ButtonColour.Sky, 0, HalfWidth, y);
        buttons[5] = Place(content, 5, ButtonColour.Sky, HalfWidth + Gap, HalfWidth, y);
        y += ButtonHeight + Gap;
        buttons[6] = Place(content, 6, ButtonColour.Sky, 0, ContentWidth, y);
        y += ButtonHeight + Gap;

        float captionTop = y;
        var type2 = Caption(content, "textLotteryType2", 0, HalfWidth, ref y);
        var type4 = Caption(content, "textLotteryType4", HalfWidth + Gap, HalfWidth, ref captionTop);
        buttons[1] = Place(content, 1, ButtonColour.Sunny, 0, HalfWidth, y);
        buttons[7] = Place(content, 7, ButtonColour.Grape, HalfWidth + Gap, HalfWidth, y);

        // The digits press the buttons in the order they are shown, from the top left; the focus begins on the first.
        for (int i = 0; i < ShownOrder.Length; i++) KeyButton.For(root, buttons[ShownOrder[i]].Button, AppKeys.Choices[i]);
        buttons[ShownOrder[0]].Button.StartsFocus = true;

        root.AddComponent<CtrlDialogSelect>().Bind(new CtrlDialogSelectView
        {
            buttons = [.. buttons.Select(b => b.Button)],
            textButtons = [.. buttons.Select(b => b.Text)],
            buttonClose = close.Button,
            body = frame.Body,
            textTitle = frame.Title,
            textLotteryType1 = type1,
            textLotteryType2 = type2,
            textLotteryType3 = type3,
            textLotteryType4 = type4,
        });
        return DialogLayouts.Finish(root, close.Button);
    }

    /// <summary>The buttons' indexes as they are shown, row by row from the top left (as placed above).</summary>
    public static readonly int[] ShownOrder = [0, 3, 4, 2, 5, 6, 1, 7];

    // A group's caption at (x, y) from the content's top left; y moves below it.
    private static Text Caption(Node content, string name, float x, float width, ref float y)
    {
        var node = Ui.Panel(name, content).Anchor(0, 1).Pivot(0, 1).Pos(x, -y).Size(width, CaptionHeight);
        var text = Look.Fit(Look.AddText(node, TypeScale.Caption + 4f, Theme.Muted, TextAnchor.LowerLeft), TypeScale.Caption + 4f);
        text.Bold = true;
        y += CaptionHeight + Gap;
        return text;
    }

    // Button i at (x, y) from the content's top left.
    private static LookButton Place(Node content, int i, ButtonColour colour, float x, float width, float y)
    {
        var button = Look.Button("buttons" + i, content, "textButtons" + i, null, colour, width, ButtonHeight);
        button.Node.Anchor(0, 1).Pivot(0, 1).Pos(x, -y);
        return button;
    }
}

/// <summary>The nodes of the choice of presentation, as its layout made them.</summary>
public sealed record CtrlDialogSelectView
{
    /// <summary>Buttons 0 to 7, in the order of <see cref="CtrlDialogSelect.LotteryTypes"/> and then the random one.</summary>
    public required Button[] buttons { get; init; }

    /// <summary>The labels of buttons 0 to 7.</summary>
    public required Text[] textButtons { get; init; }

    public required Button buttonClose { get; init; }

    /// <summary>The panel that slides in and out.</summary>
    public required Node body { get; init; }

    public required Text textTitle { get; init; }
    public required Text textLotteryType1 { get; init; }
    public required Text textLotteryType2 { get; init; }
    public required Text textLotteryType3 { get; init; }
    public required Text textLotteryType4 { get; init; }
}
