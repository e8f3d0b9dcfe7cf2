/*
 * Builds a full-screen house ad in one pass: backdrop and confetti on the root, then the card with
 * its contents, then the close button, again on the root. HouseAds hands Build over as a delegate,
 * and no state is kept between calls. HouseAdPieces makes shapes that ignore presses, so only the
 * two given to the frame, for the action and for closing, become buttons.
 */
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The house interstitial: a warm gradient with confetti over the whole window, a paper card with the "AD"
/// mark, a turning roulette wheel, the app's name, what it does and a "Draw now" button, and a round close
/// button in the top right corner.
/// </summary>
internal static class HouseInterstitialArt
{
    private static readonly Color BackdropTop = new Color32(0xFF, 0xD9, 0x7A);
    private static readonly Color BackdropBottom = new Color32(0xFF, 0x9A, 0x4D);

    private static readonly Color[] ConfettiColors =
    [
        new Color32(0xFF, 0x6B, 0x6B), new Color32(0x4E, 0xCD, 0xC4), new Color32(0x5B, 0x8D, 0xEF),
        new Color32(0xA7, 0x7B, 0xF3), new Color32(0x7B, 0xD3, 0x89), new Color32(0xFF, 0xFD, 0xF8),
    ];

    // Where the confetti lie (fractions of the window), their size, turn and whether they are round.
    private static readonly (float X, float Y, float Size, float Turn, bool Round)[] Confetti =
    [
        (0.08f, 0.95f, 26, 20, false), (0.22f, 0.90f, 18, 0, true), (0.40f, 0.97f, 22, -30, false),
        (0.58f, 0.92f, 16, 0, true), (0.74f, 0.96f, 24, 45, false), (0.06f, 0.70f, 16, 0, true),
        (0.95f, 0.62f, 22, -15, false), (0.04f, 0.40f, 24, 35, false), (0.96f, 0.30f, 16, 0, true),
        (0.10f, 0.07f, 20, 0, true), (0.27f, 0.03f, 26, -40, false), (0.50f, 0.06f, 16, 0, true),
        (0.70f, 0.02f, 22, 25, false), (0.90f, 0.08f, 26, -10, false),
    ];

    public static void Build(HouseInterstitialFrame frame)
    {
        // The words go into the labels once, here, so a later change of language does not reach an
        // ad already built.
        var copy = HouseAdCopy.For(frame.Root.Engine);
        var root = frame.Root;
        HouseAdPieces.Shape(root, BackdropTop).BottomColor = BackdropBottom;
        for (int i = 0; i < Confetti.Length; i++)
        {
            var (x, y, size, turn, round) = Confetti[i];
            // A round piece is a square whose radius is half its size; the others are 0.55 as high
            // as wide, so size 26 gives 26 by 14.3. Six colours serve fourteen pieces, so piece 6
            // takes the first colour again.
            var piece = Ui.Panel("confetti" + i, root).Anchor(x, y).Size(size, round ? size : size * 0.55f).Rotate(turn);
            HouseAdPieces.Shape(piece, ConfettiColors[i % ConfettiColors.Length], round ? size / 2f : 4f);
        }

        var card = Ui.Panel("card", root).Anchor(0.5f, 0.5f).Size(600, 940);
        card.AddComponent<AdFit>();
        HouseAdPieces.Shape(card, HouseAdPieces.Paper, 44f).Shadow = true;

        // Measured down from the card's top, the mark spans 28 to 60, the wheel 84 to 492, the
        // headline 512 to 604 and the body 608 to 752. The button starts at 940 - 48 - 104 = 788,
        // so the body can grow by 36 at most before they touch.
        var mark = Ui.Panel("mark", card).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -28).Size(-64, 32);
        HouseAdPieces.Mark(mark, copy, 32f);

        var wheel = Ui.Panel("wheel", card).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -84).Size(408, 408);
        HouseAdPieces.Wheel(wheel, 40f);
        var pointer = Ui.Panel("pointer", card).Anchor(0.5f, 1).Pos(0, -92).Size(34, 34).Rotate(45);
        HouseAdPieces.Shape(pointer, HouseAdPieces.Ink, 6f);

        var headline = Ui.Panel("headline", card).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -512).Size(-64, 92);
        HouseAdPieces.Label(headline, "textHeadline", HouseAdCopy.Headline, 80f, HouseAdPieces.Ink, bold: true);
        var body = Ui.Panel("body", card).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -608).Size(-64, 144);
        HouseAdPieces.Label(body, "textBody", copy.Body, 32f, HouseAdPieces.Ink);

        var action = Ui.Panel("buttonAdAction", card).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 48).Size(460, 104);
        var actionShape = HouseAdPieces.Shape(action, HouseAdPieces.Accent, 52f);
        actionShape.Shadow = true;
        frame.CallToAction(actionShape);
        HouseAdPieces.Label(action, "textAction", copy.Action, 40f, Color.White, bold: true);

        // Anchored to the root rather than the card, so it keeps to the window's corner whatever
        // the card's size.
        var close = Ui.Panel("buttonAdClose", root).Anchor(1, 1).Pivot(1, 1).Pos(-24, -24).Size(88, 88);
        var closeShape = HouseAdPieces.Shape(close, Color.White, 44f);
        closeShape.Shadow = true;
        frame.CloseButton(closeShape);
        for (int i = 0; i < 2; i++)
            HouseAdPieces.Shape(Ui.Panel("cross" + i, close).Size(44, 8).Rotate(i == 0 ? 45 : -45), HouseAdPieces.Ink, 4f);
    }
}
