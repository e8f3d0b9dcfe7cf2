using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Ads;

/// <summary>
/// The house ads of a neutral app of the tests' own: a white strip with an icon and a line of words that is all
/// call to action; a gradient with a card (a spinning picture, words, an action button) and a close button.
/// Only the buttons are hit areas, so whatever else takes a press is the stand-in's doing.
/// </summary>
internal static class SampleHouseAds
{
    /// <summary>The interstitial's words, in two scripts.</summary>
    public const string Body = "A sample app for the tests\nサンプルのアプリ";

    public static Texture2D Icon { get; } = new(4, 4, Enumerable.Repeat((byte)180, 4 * 4 * 4).ToArray(), "sample-icon");

    public static HouseAdArt Art { get; } = new(Banner, Interstitial);

    private static void Banner(HouseBannerFrame frame)
    {
        frame.CallToAction(Shape(frame.Root, Color.White));
        var icon = Ui.Panel("icon", frame.Root).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(80, 80).AddComponent<AdPicture>();
        icon.Texture = Icon;
        icon.RaycastTarget = false;
        Label(Ui.Panel("words", frame.Root).Inset(96, 0, 0, 0), "textWords", "Sample app");
    }

    private static void Interstitial(HouseInterstitialFrame frame)
    {
        Shape(frame.Root, new Color32(0xE0, 0xE0, 0xF0)).BottomColor = new Color32(0xA0, 0xA0, 0xC0);
        var card = Ui.Panel("card", frame.Root).Anchor(0.5f, 0.5f).Size(600, 900);
        card.AddComponent<AdFit>();
        Shape(card, Color.White, 40f).Shadow = true;

        var picture = Ui.Panel("picture", card).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -40).Size(300, 300).AddComponent<AdPicture>();
        picture.Texture = Icon;
        picture.SpinDegreesPerSecond = 30f;
        picture.RaycastTarget = false;
        Label(Ui.Panel("body", card).Anchor(0, 0.5f, 1, 0.5f).Size(-64, 160), "textBody", Body);

        var action = Ui.Panel("buttonAdAction", card).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 40).Size(400, 100);
        frame.CallToAction(Shape(action, new Color32(0x40, 0x60, 0xC0), 50f));
        var close = Ui.Panel("buttonAdClose", frame.Root).Anchor(1, 1).Pivot(1, 1).Pos(-24, -24).Size(88, 88);
        frame.CloseButton(Shape(close, Color.White, 44f));
    }

    private static AdShape Shape(Node node, Color color, float radius = 0f)
    {
        var shape = node.AddComponent<AdShape>();
        shape.Color = color;
        shape.Radius = radius;
        shape.RaycastTarget = false;
        return shape;
    }

    private static void Label(Node parent, string name, string words)
    {
        var label = Ui.Panel(name, parent).Stretch().AddComponent<AdLabel>();
        label.Value = words;
        label.FontSize = 32f;
        label.Color = new Color32(0x20, 0x20, 0x20);
    }
}
