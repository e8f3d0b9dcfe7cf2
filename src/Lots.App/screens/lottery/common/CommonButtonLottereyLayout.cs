using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The common button bar of a draw screen: a card across the foot of the screen, just above the strip the
/// title's banner ad covers, with three buttons (an icon over a caption each) and the mask that covers
/// them while a draw runs.
/// </summary>
public static class CommonButtonLottereyLayout
{
    /// <summary>The strip at the foot of every screen that the banner ad covers once it shows.</summary>
    public const float BannerHeight = TypeScale.BannerStrip;

    public const float Height = 136f;
    private const float Margin = 14f;
    private const float Pad = 12f;
    private const float Gap = 12f;
    private const float IconSize = 44f;

    /// <summary>How high above the screen's foot the bar reaches: a presentation keeps its pieces above it.</summary>
    public const float Top = BannerHeight + Margin + Height;

    /// <summary>Builds the bar under <paramref name="parent"/> (the screen's root, as its last child so it draws on top).</summary>
    public static CommonButtonLotterey Build(Node parent)
    {
        var bar = Look.Panel("commonButtonLottery", parent, 0, Height);
        bar.Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, BannerHeight + Margin);
        bar.SizeDelta = new System.Numerics.Vector2(-2 * Margin, Height);
        var ctrl = bar.AddComponent<CommonButtonLotterey>();

        var menu = BarButton(bar, 0, "buttonMenu", "textButtonMenu", IconName.Menu, ButtonColour.Cream);
        var setting = BarButton(bar, 1, "buttonSetting", "textButtonSetting", IconName.Gear, ButtonColour.Sunny);
        var mode = BarButton(bar, 2, "buttonMode", "textButtonMode", IconName.Star, ButtonColour.Grape);

        // The mask takes every press on the bar and says a draw is under way.
        var mask = Ui.Panel("objMask", bar).Stretch();
        var shade = mask.Image(LookPictures.Load(LookPictures.Panel), new Color(0.18f, 0.11f, 0.07f, 0.94f), ImageType.Sliced);
        shade.RaycastTarget = true;
        var caption = Ui.Panel("textMask", mask).Inset(24, 0, 24, 0);
        var textMask = Look.Fit(Look.AddText(caption, TypeScale.Heading, Theme.OnColour), TypeScale.Heading);
        textMask.Bold = true;

        ctrl.Bind(new CommonButtonLottereyView
        {
            buttonMenu = menu.Button,
            buttonSetting = setting.Button,
            buttonMode = mode.Button,
            objMask = mask,
            textButtonMenu = menu.Label,
            textButtonSetting = setting.Label,
            textButtonMode = mode.Label,
            textMask = textMask,
        });
        return ctrl;
    }

    // Button i of three: a third of the bar's width, an icon above its caption.
    private static (Button Button, Text Label) BarButton(Node bar, int i, string name, string labelName, IconName icon, ButtonColour colour)
    {
        var look = Look.Button(name, bar, null, null, colour, TypeScale.MinTouch, Height - 2 * Pad);
        float left = i == 0 ? Pad : Gap / 2, right = i == 2 ? Pad : Gap / 2;
        var node = look.Node.Inset(left, Pad, right, Pad).Anchor(i / 3f, 0, (i + 1) / 3f, 1);
        var content = node.Find("content")!;
        Look.Icon(content, "icon", icon, Theme.OnFace(colour), IconSize).Node.Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -12);
        var place = Ui.Panel(labelName, content).Inset(10, 6, 10, IconSize + 14);
        var label = Look.Fit(Look.AddText(place, TypeScale.Caption + 2, Theme.OnFace(colour)), TypeScale.Caption + 2);
        label.Bold = true;
        return (look.Button, label);
    }
}

/// <summary>The nodes of the common button bar, as its layout made them.</summary>
public sealed record CommonButtonLottereyView
{
    public required Button buttonMenu { get; init; }
    public required Button buttonSetting { get; init; }
    public required Button buttonMode { get; init; }

    /// <summary>Covers the bar while a draw runs.</summary>
    public required Node objMask { get; init; }

    public required Text textButtonMenu { get; init; }
    public required Text textButtonSetting { get; init; }
    public required Text textButtonMode { get; init; }
    public required Text textMask { get; init; }
}
