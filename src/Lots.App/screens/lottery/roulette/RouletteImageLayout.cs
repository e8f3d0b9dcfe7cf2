using Lots.Toolkit;

namespace Lots.App.Scenes.Roulette;

/// <summary>
/// The layout "Roulette/RouletteImage": one segment of the wheel. A disc the wheel's size, filled radially from
/// its top and clockwise; its first child is the label, which the wheel turns to the segment's middle, with the
/// item's text reading outwards along the radius; a thin line marks where the segment begins.
/// </summary>
internal static class RouletteImageLayout
{
    public const string Path = "Roulette/RouletteImage";

    /// <summary>The wheel's diameter in design units.</summary>
    public const float Diameter = 560f;

    // The text runs along the radius between the hub and the rim.
    private const float LabelInner = 80f;
    private const float LabelOuter = 262f;
    private const float LabelMiddle = (LabelInner + LabelOuter) / 2f;

    // Labels sit against the rim, so a narrow segment's label is sized to its width out there.
    private const float LabelFitRadius = 200f;
    private const float LabelMaxHeight = 60f;
    private const float LabelMaxSize = TypeScale.Body;
    private const float LabelMinSize = 8f;

    public static Node Build()
    {
        var root = Ui.Panel("RouletteImage", null).Size(Diameter, Diameter);
        var image = root.Image(LookPictures.Load(RoulettePictures.Segment), Color.White, ImageType.Filled);
        image.FillOrigin = FillOrigin.Top;
        image.FillClockwise = true;
        image.RaycastTarget = false;

        var label = Ui.Panel("label", root);
        var place = Ui.Panel("textItem", label).Pos(0, LabelMiddle).Size(LabelOuter - LabelInner, LabelMaxHeight).Rotate(90f);
        var text = Look.AddText(place, LabelMaxSize, Theme.Ink, TextAnchor.MiddleRight);
        text.Bold = true;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.BestFit = true;

        var edge = Ui.Panel("edge", root).Pivot(0.5f, 0).Size(3f, Diameter / 2f).Image(new Color(Theme.Ink.R, Theme.Ink.G, Theme.Ink.B, 0.55f));
        edge.RaycastTarget = false;
        return root;
    }

    /// <summary>
    /// Fits a segment's label to its width: as high as the segment is wide near the rim (up to the body size),
    /// in ink or white, whichever reads on <paramref name="segment"/>.
    /// </summary>
    public static void FitLabel(Text label, float fill, Color segment)
    {
        float halfAngle = MathF.Min(MathF.PI * fill, MathF.PI / 2f);
        float height = MathF.Min(2f * LabelFitRadius * MathF.Sin(halfAngle) * 0.85f, LabelMaxHeight);
        label.Node.SetSize(LabelOuter - LabelInner, height);
        label.BestFitMaxSize = (int)MathF.Max(LabelMinSize, MathF.Min(LabelMaxSize, height * 0.85f));
        label.BestFitMinSize = (int)LabelMinSize;
        label.Color = SwatchInk.For(segment);
    }
}
