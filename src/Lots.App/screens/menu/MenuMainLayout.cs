using Lots.Toolkit;

namespace Lots.App.Scenes.Menu;

/// <summary>
/// The layout "Menu/MenuMain": the heading band with the back button, then six rounded rows, each with an
/// icon, its label over a short note, and its button on the right. The rows stop above the bottom 100
/// units, where the title's banner stays.
/// </summary>
internal static class MenuMainLayout
{
    public const string Path = "Menu/MenuMain";

    private const float Margin = 24f;
    private const float BannerRoom = TypeScale.BannerStrip;
    private const float RowGap = 14f;
    // Seven rows and their gaps fill the room between the heading and the banner.
    private const float RowHeight = 126f;
    private const float IconSize = 60f;
    private const float ButtonWidth = 260f;
    private const float ButtonHeight = 96f;
    private const float LabelHeight = 50f;
    private const float NoteHeight = 34f;

    private static readonly (IconName Icon, ButtonColour Colour)[] Rows =
    [
        (IconName.Globe, ButtonColour.Sky),
        (IconName.Star, ButtonColour.Sunny),
        (IconName.Info, ButtonColour.Mint),
        (IconName.Edit, ButtonColour.Orange),
        (IconName.Share, ButtonColour.Grape),
        (IconName.Sound, ButtonColour.Coral),
        (IconName.Log, ButtonColour.Mint),
    ];

    public static Node Build()
    {
        var root = Ui.Panel("MenuMain", null).Stretch();
        var header = HeaderLayout.Header(root);

        var list = Ui.Panel("rows", root).Inset(Margin, BannerRoom + RowGap, Margin, HeaderLayout.Height + RowGap);
        list.VerticalLayout(spacing: RowGap, alignment: ChildAlignment.UpperCenter);
        float width = Ui.DesignSize.X - 2 * Margin;
        var rows = new MenuRow[MenuMain.RowCount];
        for (int i = 0; i < rows.Length; i++) rows[i] = Row(list, i, width);

        root.AddComponent<MenuMain>().Bind(new MenuMainView
        {
            header = header,
            buttons = Array.ConvertAll(rows, r => r.Button),
            textItems = Array.ConvertAll(rows, r => r.Label),
            textItemButtons = Array.ConvertAll(rows, r => r.ButtonLabel),
            textItemNotes = Array.ConvertAll(rows, r => r.Note),
        });
        return root;
    }

    private readonly record struct MenuRow(Button Button, Text Label, Text ButtonLabel, Text Note);

    private static MenuRow Row(Node list, int index, float width)
    {
        var (icon, colour) = Rows[index];
        var row = Look.Panel("row" + index, list, width, RowHeight);
        Look.Icon(row, "icon", icon, Theme.Face(colour), IconSize).Node.Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(Margin + 4, 0);

        float left = Margin + 4 + IconSize + 20;
        var words = Ui.Panel("words", row).Inset(left, 0, Margin + ButtonWidth + 16, 0);
        words.VerticalLayout(alignment: ChildAlignment.MiddleLeft);
        var label = Ui.Panel("textItems" + index, words).Size(width - left - Margin - ButtonWidth - 16, LabelHeight);
        var labelText = Look.Fit(Look.AddText(label, TypeScale.Body, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Body);
        labelText.Bold = true;
        var note = Ui.Panel("textItemNotes" + index, words).Size(label.Size.X, NoteHeight);
        var noteText = Look.Fit(Look.AddText(note, TypeScale.Caption, Theme.Muted, TextAnchor.MiddleLeft), TypeScale.Caption);

        var button = Look.Button("buttons" + index, row, "textItemButtons" + index, null, colour, ButtonWidth, ButtonHeight);
        button.Node.Anchor(1, 0.5f).Pivot(1, 0.5f).Pos(-Margin, 2);
        return new MenuRow(button.Button, labelText, Look.Fit(button.Text, TypeScale.Body - 4), noteText);
    }
}

/// <summary>The nodes of the menu, as its layout made them; the arrays hold one entry per row, in row order.</summary>
public sealed record MenuMainView
{
    /// <summary>The screen's heading band with the back button.</summary>
    public required CtrlHeader header { get; init; }

    public required Button[] buttons { get; init; }

    /// <summary>The rows' labels.</summary>
    public required Text[] textItems { get; init; }

    /// <summary>The labels of the rows' buttons.</summary>
    public required Text[] textItemButtons { get; init; }

    /// <summary>The short notes under the rows' labels.</summary>
    public required Text[] textItemNotes { get; init; }

    public Button buttonBack => header.View.buttonBack;
    public Text textButtonBack => header.View.textButtonBack;

    /// <summary>The screen's heading.</summary>
    public Text textMenuTop => header.View.textTitle;
}
