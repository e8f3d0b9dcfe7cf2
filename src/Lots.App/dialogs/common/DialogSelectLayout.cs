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
        var ctrl = root.AddComponent<CtrlDialogSelect>();

        var frame = Look.DialogFrame("body", root, Width, Height, "textTitle");
        ctrl.body = frame.Body;
        ctrl.textTitle = frame.Title;
        // The heading leaves room for the close button at the band's right.
        frame.Title.Node.SizeDelta = new System.Numerics.Vector2(-48f - 2f * CloseSize, LookPictures.DialogBand);

        var close = Look.IconButton("buttonClose", frame.Body, IconName.Close, ButtonColour.Cream, CloseSize);
        close.Node.Anchor(1, 1).Pos(-CloseSize / 2f - 20f, -LookPictures.DialogBand / 2f);
        ctrl.buttonClose = close.Button;

        var content = frame.Content;
        float y = 0f;
        ctrl.textLotteryType1 = Caption(content, "textLotteryType1", 0, ContentWidth, ref y);
        Place(ctrl, content, 0, ButtonColour.Orange, 0, HalfWidth, y);
        Place(ctrl, content, 3, ButtonColour.Orange, HalfWidth + Gap, HalfWidth, y);
        y += ButtonHeight + Gap;
        Place(ctrl, content, 4, ButtonColour.Orange, 0, ContentWidth, y);
        y += ButtonHeight + Gap;

        ctrl.textLotteryType3 = Caption(content, "textLotteryType3", 0, ContentWidth, ref y);
        Place(ctrl, content, 2, ButtonColour.Sky, 0, HalfWidth, y);
        Place(ctrl, content, 5, ButtonColour.Sky, HalfWidth + Gap, HalfWidth, y);
        y += ButtonHeight + Gap;
        Place(ctrl, content, 6, ButtonColour.Sky, 0, ContentWidth, y);
        y += ButtonHeight + Gap;

        float captionTop = y;
        ctrl.textLotteryType2 = Caption(content, "textLotteryType2", 0, HalfWidth, ref y);
        ctrl.textLotteryType4 = Caption(content, "textLotteryType4", HalfWidth + Gap, HalfWidth, ref captionTop);
        Place(ctrl, content, 1, ButtonColour.Sunny, 0, HalfWidth, y);
        Place(ctrl, content, 7, ButtonColour.Grape, HalfWidth + Gap, HalfWidth, y);

        return DialogLayouts.Finish(root, close.Button);
    }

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
    private static void Place(CtrlDialogSelect ctrl, Node content, int i, ButtonColour colour, float x, float width, float y)
    {
        var button = Look.Button("buttons" + i, content, "textButtons" + i, null, colour, width, ButtonHeight);
        button.Node.Anchor(0, 1).Pivot(0, 1).Pos(x, -y);
        ctrl.buttons[i] = button.Button;
        ctrl.textButtons[i] = button.Label!;
    }
}
