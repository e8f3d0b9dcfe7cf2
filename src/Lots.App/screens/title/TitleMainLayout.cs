using Lots.Toolkit;

namespace Lots.App.Scenes.Title;

/// <summary>The layout "Title/TitleMain": the bobbing logo, the three buttons and the version line.</summary>
internal static class TitleMainLayout
{
    public const string Path = "Title/TitleMain";

    private const float ButtonWidth = 520f;
    private const float ButtonHeight = 120f;
    private const float ButtonGap = 40f;

    public static Node Build()
    {
        var root = Ui.Panel("TitleMain", null).Stretch();
        var main = root.AddComponent<TitleMain>();

        var logo = Ui.Panel("logo", root).Anchor(0.5f, 1).Pos(0, -300).Size(600, 340);
        var logoImage = Ui.Panel("imageAppLogo", logo).Stretch().Image(LookPictures.Load(LookPictures.AppLogo), Color.White);
        logoImage.RaycastTarget = false;

        var area = Ui.Panel("ctrlButton", root).Anchor(0.5f, 0.5f).Pos(0, -150).Size(ButtonWidth, 3 * ButtonHeight + 2 * ButtonGap);
        var buttons = area.AddComponent<CtrlButton>();
        float step = ButtonHeight + ButtonGap;
        (buttons.buttonCreateNew, buttons.textButtonCreateNew) = Button(area, "buttonCreateNew", "textButtonCreateNew", IconName.Plus, ButtonColour.Orange, step);
        (buttons.buttonTemplate, buttons.textButtonTemplate) = Button(area, "buttonTemplate", "textButtonTemplate", IconName.Play, ButtonColour.Mint, 0);
        (buttons.buttonMenu, buttons.textButtonMenu) = Button(area, "buttonMenu", "textButtonMenu", IconName.Menu, ButtonColour.Sky, -step);
        main.ctrlButton = buttons;

        var version = Ui.Panel("textVersion", root).Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 72).Size(0, 40);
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
}
