using Lots.Toolkit;

namespace Lots.App.Scenes.Title;

/// <summary>
/// The layout "Title/TitleMain": the bobbing logo, the three buttons, the two small debug controls on the
/// floor and the version line, all clear of the banner that fills the bottom 100 units once an ad loads.
/// </summary>
internal static class TitleMainLayout
{
    public const string Path = "Title/TitleMain";

    private const float ButtonWidth = 520f;
    private const float ButtonHeight = 120f;
    private const float ButtonGap = 40f;

    // Above the banner: 50 dp high, two design units a dp.
    private const float BannerRoom = TypeScale.BannerStrip;
    private const float DebugRowY = BannerRoom + 96f;
    private const float DebugAdsWidth = 200f;

    public static Node Build()
    {
        var root = Ui.Panel("TitleMain", null).Stretch();
        var main = root.AddComponent<TitleMain>();

        main.logo = Ui.Panel("logo", root).Anchor(0.5f, 1).Pos(0, -300).Size(600, 340);
        main.appLogo = LookPictures.Load(LookPictures.AppLogo);
        main.imageAppLogo = Ui.Panel("imageAppLogo", main.logo).Stretch().Image(null, Color.White);
        main.imageAppLogo.RaycastTarget = false;

        var area = Ui.Panel("ctrlButton", root).Anchor(0.5f, 0.5f).Pos(0, -110).Size(ButtonWidth, 3 * ButtonHeight + 2 * ButtonGap);
        var buttons = area.AddComponent<CtrlButton>();
        float step = ButtonHeight + ButtonGap;
        (buttons.buttonCreateNew, buttons.textButtonCreateNew) = Button(area, "buttonCreateNew", "textButtonCreateNew", IconName.Plus, ButtonColour.Orange, step);
        (buttons.buttonTemplate, buttons.textButtonTemplate) = Button(area, "buttonTemplate", "textButtonTemplate", IconName.Play, ButtonColour.Mint, 0);
        (buttons.buttonMenu, buttons.textButtonMenu) = Button(area, "buttonMenu", "textButtonMenu", IconName.Menu, ButtonColour.Sky, -step);
        main.ctrlButton = buttons;
        DebugControls(root, main, buttons);

        var version = Ui.Panel("textVersion", root).Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, BannerRoom + 14).Size(0, 36);
        main.textVersion = Look.AddText(version, TypeScale.Caption, Theme.Ink);
        return root;
    }

    private static (Button, Text) Button(Node area, string name, string labelName, IconName icon, ButtonColour colour, float y)
    {
        var button = Look.Button(name, area, labelName, icon, colour, ButtonWidth, ButtonHeight);
        button.Node.Pos(0, y);
        var label = Look.Fit(button.Label!, TypeScale.Heading - 4);
        return (button.Button, label);
    }

    // The ads switch and the data reset: small cream pieces side by side on the floor, bound to the screen's handlers.
    private static void DebugControls(Node root, TitleMain main, CtrlButton buttons)
    {
        var row = Ui.Panel("debug", root).Anchor(0.5f, 0).Pos(0, DebugRowY).Size(DebugAdsWidth + 24 + TypeScale.MinTouch, TypeScale.MinTouch);
        row.HorizontalLayout(spacing: 24f, alignment: ChildAlignment.MiddleCenter);

        var ads = Look.Button("buttonDebugAds", row, "textButtonDebugAds", null, ButtonColour.Cream, DebugAdsWidth, TypeScale.MinTouch);
        buttons.buttonDebugAds = ads.Button;
        buttons.textButtonDebugAds = Look.Fit(ads.Label!, TypeScale.Caption + 2);
        ads.Button.OnClick.AddListener(() =>
        {
            AppSoundManager.Instance!.ClickPlay();
            main.SwitchAdsDisplay();
        });

        var reset = Look.IconButton("buttonDataDelete", row, IconName.Trash, ButtonColour.Cream, TypeScale.MinTouch);
        buttons.buttonDataDelete = reset.Button;
        reset.Button.OnClick.AddListener(() =>
        {
            AppSoundManager.Instance!.ClickPlay();
            main.ConfirmDataDelete();
        });
    }
}
