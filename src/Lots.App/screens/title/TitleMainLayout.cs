using Lots.Toolkit;

namespace Lots.App.Scenes.Title;

/// <summary>The layout "Title/TitleMain".</summary>
internal static class TitleMainLayout
{
    public const string Path = "Title/TitleMain";

    private const float ButtonWidth = 520f;
    private const float ButtonHeight = 120f;
    private const float ButtonGap = 48f;

    public static Node Build()
    {
        var root = Ui.Panel("TitleMain", null).Stretch();
        var main = root.AddComponent<TitleMain>();

        var area = Ui.Panel("ctrlButton", root).Anchor(0.5f, 0.5f).Pos(0, -120).Size(ButtonWidth, 3 * ButtonHeight + 2 * ButtonGap);
        var buttons = area.AddComponent<CtrlButton>();
        float step = ButtonHeight + ButtonGap;
        (buttons.buttonCreateNew, buttons.textButtonCreateNew) = Button(area, "buttonCreateNew", "textButtonCreateNew", step);
        (buttons.buttonTemplate, buttons.textButtonTemplate) = Button(area, "buttonTemplate", "textButtonTemplate", 0);
        (buttons.buttonMenu, buttons.textButtonMenu) = Button(area, "buttonMenu", "textButtonMenu", -step);
        main.ctrlButton = buttons;

        var version = Ui.Panel("textVersion", root).Anchor(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 140).Size(0, 40);
        main.textVersion = ScreenLook.AddText(version, ScreenLook.CaptionSize, ScreenLook.Ink);
        return root;
    }

    private static (Button, Text) Button(Node area, string name, string labelName, float y)
    {
        var (button, label) = ScreenLook.TextButton(area, name, labelName, ScreenLook.Accent, ButtonWidth, ButtonHeight);
        button.Node.Pos(0, y);
        return (button, label);
    }
}
