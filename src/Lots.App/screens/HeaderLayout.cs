using Lots.Toolkit;

namespace Lots.App.Scenes;

/// <summary>The heading band of a screen: its title and a back button.</summary>
internal static class HeaderLayout
{
    public const float Height = 168f;

    public const float BackWidth = 176f;

    /// <summary>Builds the band "header" at the top of <paramref name="root"/> and returns its controller.</summary>
    public static CtrlHeader Header(Node root)
    {
        var (band, title, back) = Band(root, "header");
        var header = band.AddComponent<CtrlHeader>();
        header.Bind(new CtrlHeaderView { textTitle = title, buttonBack = back.Button, textButtonBack = back.Text });
        return header;
    }

    /// <summary>
    /// The band named <paramref name="name"/> across the top of <paramref name="root"/>: the heading "textTitle"
    /// in the middle and the back button "buttonBack" (label "textButtonBack") at the left, room kept at the right.
    /// </summary>
    public static (Node Band, Text Title, LookButton Back) Band(Node root, string name)
    {
        var band = Ui.Panel(name, root).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, Height);
        Look.Band(band);
        var titleArea = Ui.Panel("title", band).Inset(BackWidth + 36, 16, BackWidth + 36, 0);
        var title = Look.Heading(titleArea, "textTitle");

        var back = Look.Button("buttonBack", band, "textButtonBack", IconName.Back, ButtonColour.Cream, BackWidth);
        back.Node.Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(20, 6);
        Look.Fit(back.Text, TypeScale.Caption + 4);
        return (band, title, back);
    }
}

/// <summary>The nodes of a screen's heading, as its layout made them.</summary>
public sealed record CtrlHeaderView
{
    public required Text textTitle { get; init; }
    public required Button buttonBack { get; init; }
    public required Text textButtonBack { get; init; }
}
