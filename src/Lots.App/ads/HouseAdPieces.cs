using Lots.Toolkit;

namespace Lots.App;

/// <summary>The palette and the small pieces the house ads are built from.</summary>
internal static class HouseAdPieces
{
    public static readonly Color Ink = new Color32(0x4A, 0x33, 0x28);
    public static readonly Color Muted = new Color32(0x8C, 0x6E, 0x5D);
    public static readonly Color Paper = new Color32(0xFF, 0xF8, 0xEC);
    public static readonly Color Accent = new Color32(0xFF, 0x8A, 0x3D);
    public static readonly Color Sun = new Color32(0xFF, 0xC8, 0x57);

    /// <summary>The headline colour inside rich text.</summary>
    public const string AccentDarkTag = "#E06A1E";

    /// <summary>A shape on the node; it takes no presses unless the ad's frame makes it a button.</summary>
    public static AdShape Shape(Node node, Color color, float radius = 0f)
    {
        var shape = node.AddComponent<AdShape>();
        shape.Color = color;
        shape.Radius = radius;
        shape.RaycastTarget = false;
        return shape;
    }

    /// <summary>Words filling the parent, on a child node of their own.</summary>
    public static AdLabel Label(Node parent, string name, string text, float size, Color color, bool bold = false,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Ui.Panel(name, parent).Stretch().AddComponent<AdLabel>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>The roulette wheel filling the node.</summary>
    public static AdPicture Wheel(Node node, float spinDegreesPerSecond)
    {
        var wheel = node.AddComponent<AdPicture>();
        wheel.Texture = HouseAdWheel.Texture;
        wheel.SpinDegreesPerSecond = spinDegreesPerSecond;
        wheel.RaycastTarget = false;
        return wheel;
    }

    /// <summary>
    /// What marks every house ad as an ad, along the left of the node: a sun-coloured "AD" badge as high as
    /// <paramref name="height"/> (the row's), then the caption ("House ad").
    /// </summary>
    public static void Mark(Node row, HouseAdCopy copy, float height)
    {
        var badge = Ui.Panel("badgeAd", row).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(height * 1.9f, height);
        Shape(badge, Sun, height * 0.3f);
        Label(badge, "textAd", HouseAdCopy.Mark, height * 0.66f, Ink, bold: true);
        var caption = Ui.Panel("caption", row).Inset(height * 1.9f + 10f, 0, 0, 0);
        Label(caption, "textCaption", copy.Caption, height * 0.8f, Muted, alignment: TextAnchor.MiddleLeft);
    }
}
