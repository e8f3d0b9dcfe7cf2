using Lots.Toolkit;

namespace Lots.App.Scenes;

/// <summary>
/// The main layout of a screen that shows only its heading and a back button for now, under a root
/// that carries the screen's controller.
/// </summary>
internal static class HeaderLayout
{
    public const float Height = 160f;

    /// <summary>Builds the root named <paramref name="name"/> with the controller and the header it holds.</summary>
    public static Node Build<T>(string name) where T : Component, IHeaderHolder, new()
    {
        var root = Ui.Panel(name, null).Stretch();
        var controller = root.AddComponent<T>();

        var band = Ui.Panel("header", root).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, Height);
        band.Image(ScreenLook.Header);
        var header = band.AddComponent<CtrlHeader>();
        header.textTitle = ScreenLook.Label(band, "textTitle", ScreenLook.HeadingSize, ScreenLook.Ink);

        var (button, label) = ScreenLook.TextButton(band, "buttonBack", "textButtonBack", ScreenLook.Accent, 180, ScreenLook.TouchHeight);
        button.Node.Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(24, 0);
        label.FontSize = ScreenLook.CaptionSize + 4;
        header.buttonBack = button;
        header.textButtonBack = label;
        controller.header = header;
        return root;
    }
}
