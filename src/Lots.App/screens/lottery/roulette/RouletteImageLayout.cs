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

    private const float LabelMiddle = (WheelLabelFit.Inner + WheelLabelFit.Outer) / 2f;
    private const float LabelRun = WheelLabelFit.Outer - WheelLabelFit.Inner;

    public static Node Build()
    {
        var root = Ui.Panel("RouletteImage", null).Size(Diameter, Diameter);
        var image = root.Image(LookPictures.Load(RoulettePictures.Segment), Color.White, ImageType.Filled);
        image.FillOrigin = FillOrigin.Top;
        image.FillClockwise = true;
        image.RaycastTarget = false;

        var label = Ui.Panel("label", root);
        var place = Ui.Panel("textItem", label).Pos(0, LabelMiddle).Size(LabelRun, WheelLabelFit.MaxSize * WheelLabelFit.LineFactor).Rotate(90f);
        var text = Look.AddText(place, WheelLabelFit.MaxSize, Theme.Ink, TextAnchor.MiddleRight);
        text.Bold = true;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;

        var edge = Ui.Panel("edge", root).Pivot(0.5f, 0).Size(3f, Diameter / 2f).Image(new Color(Theme.Ink.R, Theme.Ink.G, Theme.Ink.B, 0.55f));
        edge.RaycastTarget = false;
        return root;
    }

    /// <summary>
    /// Draws a segment's label as <paramref name="fit"/> says, in ink or white, whichever reads on
    /// <paramref name="segment"/>; the height of its line follows its size.
    /// </summary>
    public static void ShowLabel(Text label, WheelLabel fit, Color segment)
    {
        label.Value = fit.Text;
        label.FontSize = fit.Shown ? fit.Size : WheelLabelFit.MinSize;
        label.Node.SetSize(LabelRun, label.FontSize * WheelLabelFit.LineFactor);
        label.Color = SwatchInk.For(segment);
    }

    /// <summary>
    /// Turns a label to read upright where it stands: outwards from the hub on the right half, and from the rim
    /// inwards, half turned, on the left, its start against the rim either way.
    /// </summary>
    public static void Orient(Text label, bool flipped)
    {
        label.Node.LocalRotationZ = flipped ? -90f : 90f;
        label.Alignment = flipped ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
    }
}
