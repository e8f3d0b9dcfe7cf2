using Lots.Toolkit;

namespace Lots.App.Scenes;

/// <summary>
/// The main layout of a screen that shows only its heading and a back button for now, under a root
/// that carries the screen's controller.
/// </summary>
internal static class HeaderLayout
{
    public const float Height = 168f;

    private const float BackWidth = 176f;

    /// <summary>Builds the root named <paramref name="name"/> with the controller and the header it holds.</summary>
    public static Node Build<T>(string name) where T : Component, IHeaderHolder, new()
    {
        var root = Ui.Panel(name, null).Stretch();
        var controller = root.AddComponent<T>();

        var band = Ui.Panel("header", root).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, Height);
        Look.Band(band);
        var header = band.AddComponent<CtrlHeader>();
        var titleArea = Ui.Panel("title", band).Inset(BackWidth + 36, 16, BackWidth + 36, 0);
        header.textTitle = Look.Heading(titleArea, "textTitle");

        var back = Look.Button("buttonBack", band, "textButtonBack", IconName.Back, ButtonColour.Cream, BackWidth);
        back.Node.Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(20, 6);
        Look.Fit(back.Label!, TypeScale.Caption + 4);
        header.buttonBack = back.Button;
        header.textButtonBack = back.Label;
        controller.header = header;
        return root;
    }
}
