using Lots.Toolkit;

namespace Lots.App.Scenes.Title;

/// <summary>
/// The layout "Title/TitleMain": the bobbing logo, the three buttons, the ads switch (developers' builds only) and
/// the captioned data reset on the floor, and the version line, all clear of the banner that fills the bottom 100
/// units once an ad loads.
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
    private const float VersionPlateWidth = 420f;

    public static Node Build()
    {
        var root = Ui.Panel("TitleMain", null).Stretch();

        var logo = Ui.Panel("logo", root).Anchor(0.5f, 1).Pos(0, -300).Size(600, 340);
        var imageAppLogo = Ui.Panel("imageAppLogo", logo).Stretch().Image(null, Color.White);
        imageAppLogo.RaycastTarget = false;

        var area = Ui.Panel("ctrlButton", root).Anchor(0.5f, 0.5f).Pos(0, -110).Size(ButtonWidth, 3 * ButtonHeight + 2 * ButtonGap);
        float step = ButtonHeight + ButtonGap;
        var createNew = Button(area, "buttonCreateNew", "textButtonCreateNew", IconName.Plus, ButtonColour.Orange, step);
        var template = Button(area, "buttonTemplate", "textButtonTemplate", IconName.Play, ButtonColour.Mint, 0);
        var menu = Button(area, "buttonMenu", "textButtonMenu", IconName.Menu, ButtonColour.Sky, -step);
        var (debugAds, dataDelete, resetCaption) = DebugControls(root);
        var buttons = area.AddComponent<CtrlButton>();
        buttons.Bind(new CtrlButtonView
        {
            buttonCreateNew = createNew.Button,
            buttonTemplate = template.Button,
            buttonMenu = menu.Button,
            buttonDebugAds = debugAds.Button,
            buttonDataDelete = dataDelete,
            textButtonCreateNew = createNew.Text,
            textButtonTemplate = template.Text,
            textButtonMenu = menu.Text,
            textButtonDebugAds = debugAds.Text,
            textDataDelete = resetCaption,
        });

        // On a plate of its own: in a wide window the background's floor line rises to where the line stands.
        var plate = Ui.Panel("versionPlate", root).Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, BannerRoom + 10).Size(VersionPlateWidth, 44)
            .Image(LookPictures.Load(LookPictures.PanelPlain), Theme.Surface.WithAlpha(0.9f), ImageType.Sliced);
        plate.RaycastTarget = false;
        var version = Ui.Panel("textVersion", root).Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, BannerRoom + 14).Size(0, 36);
        var textVersion = Look.AddText(version, TypeScale.Caption, Theme.Ink);

        root.AddComponent<TitleMain>().Bind(new TitleMainView
        {
            ctrlButton = buttons,
            logo = logo,
            appLogo = LookPictures.Load(LookPictures.AppLogo) ?? throw new InvalidOperationException("The app logo picture is missing."),
            imageAppLogo = imageAppLogo,
            textVersion = textVersion,
        });
        return root;
    }

    private static LookButton Button(Node area, string name, string labelName, IconName icon, ButtonColour colour, float y)
    {
        var button = Look.Button(name, area, labelName, icon, colour, ButtonWidth, ButtonHeight);
        button.Node.Pos(0, y);
        Look.Fit(button.Text, TypeScale.Heading - 4);
        return button;
    }

    // The ads switch and the data reset: small cream pieces side by side on the floor, the reset's label saying what
    // it does. Without the switch (release builds) the reset stands alone in the middle.
    private static (LookButton DebugAds, Button DataDelete, Text ResetCaption) DebugControls(Node root)
    {
        var row = Ui.Panel("debug", root).Anchor(0.5f, 0).Pos(0, DebugRowY).Size(DebugAdsWidth + 24 + ResetWidth, TypeScale.MinTouch);
        row.HorizontalLayout(spacing: 24f, alignment: ChildAlignment.MiddleCenter);

        var ads = Look.Button("buttonDebugAds", row, "textButtonDebugAds", null, ButtonColour.Cream, DebugAdsWidth, TypeScale.MinTouch);
        Look.Fit(ads.Text, TypeScale.Caption + 2);
        var reset = Look.Button("buttonDataDelete", row, "textDataDelete", IconName.Trash, ButtonColour.Cream, ResetWidth, TypeScale.MinTouch);
        Look.Fit(reset.Text, TypeScale.Caption + 2);
        return (ads, reset.Button, reset.Text);
    }

    // Room for the reset's label in every language.
    private const float ResetWidth = 290f;
}

/// <summary>The title screen's buttons, as its layout made them.</summary>
public sealed record CtrlButtonView
{
    public required Button buttonCreateNew { get; init; }
    public required Button buttonTemplate { get; init; }
    public required Button buttonMenu { get; init; }
    public required Button buttonDebugAds { get; init; }

    /// <summary>The discreet control that asks before erasing every stored preference.</summary>
    public required Button buttonDataDelete { get; init; }

    public required Text textButtonCreateNew { get; init; }
    public required Text textButtonTemplate { get; init; }
    public required Text textButtonMenu { get; init; }
    public required Text textButtonDebugAds { get; init; }

    /// <summary>The caption under the data reset's icon, saying what it does.</summary>
    public required Text textDataDelete { get; init; }
}

/// <summary>The nodes of the title screen, as its layout made them.</summary>
public sealed record TitleMainView
{
    public required CtrlButton ctrlButton { get; init; }

    /// <summary>The node that bobs.</summary>
    public required Node logo { get; init; }

    /// <summary>The logo picture, the same in every language.</summary>
    public required Sprite appLogo { get; init; }

    public required Image imageAppLogo { get; init; }
    public required Text textVersion { get; init; }
}
