using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The house banner: a paper strip with an accent line where it meets the app, the app's icon (a turning
/// wheel), the "AD" mark and caption over the name and tagline, and an "Open" pill. The whole strip is
/// the call to action.
/// </summary>
internal static class HouseBannerArt
{
    private const float Margin = 16f;
    private const float PillWidth = 128f;

    public static void Build(HouseBannerFrame frame)
    {
        var copy = HouseAdCopy.For(frame.Root.Engine);
        float height = frame.Size.Height * AdSize.DesignUnitsPerDp;
        float edge = frame.Position == AdPosition.Top ? 1f : 0f;
        var root = frame.Root;
        frame.CallToAction(HouseAdPieces.Shape(root, HouseAdPieces.Paper));

        var line = Ui.Panel("edgeLine", root).Anchor(0, 1 - edge, 1, 1 - edge).Pivot(0.5f, 1 - edge).Size(0, 4);
        HouseAdPieces.Shape(line, HouseAdPieces.Accent);

        float iconSize = height - 24f;
        var icon = Ui.Panel("icon", root).Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(Margin, 0).Size(iconSize, iconSize);
        HouseAdPieces.Shape(icon, HouseAdPieces.Accent, iconSize * 0.24f);
        HouseAdPieces.Wheel(Ui.Panel("wheel", icon).Inset(5, 5, 5, 5), 24f);

        var pill = Ui.Panel("pillOpen", root).Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-Margin, 0).Size(PillWidth, Math.Min(60f, height - 32f));
        HouseAdPieces.Shape(pill, HouseAdPieces.Accent, 30f);
        HouseAdPieces.Label(pill, "textOpen", copy.Open, 26f, Color.White, bold: true);

        var words = Ui.Panel("words", root).Inset(Margin + iconSize + 14f, 8f, Margin + PillWidth + 14f, 10f);
        var mark = Ui.Panel("mark", words).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 24f);
        HouseAdPieces.Mark(mark, copy, 24f);
        var headline = Ui.Panel("headline", words).Inset(0, 0, 0, 28f);
        HouseAdPieces.Label(headline, "textHeadline", $"<color={HouseAdPieces.AccentDarkTag}><b>{HouseAdCopy.Headline}</b></color>  {copy.Tagline}",
            28f, HouseAdPieces.Ink, alignment: TextAnchor.MiddleLeft);
    }
}
