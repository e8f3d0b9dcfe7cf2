using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The layout "Dialog/Setting/DialogSetting": a card under a title band holding two panels. The settings
/// panel stacks the three captioned dropdowns (draw sound, result sound, speed), a link to the sound credits
/// and the OK button; the credit panel has its heading, the note, the credit line, a button to the sounds'
/// page and one back to the settings.
/// </summary>
internal static class DialogSettingLayout
{
    /// <summary>The credit line of the sounds, which are made for this app.</summary>
    public const string SoundCredit = "♪  Lots sound design";

    private const float Width = 660f;

    // The option the keyboard points at in an open list.
    private static readonly Color Highlight = new Color32(0xFF, 0xE6, 0xC7);
    private const float CaptionHeight = 44f;
    private const float FieldHeight = 92f;
    private const float RowGap = 22f;
    private const float LinkHeight = 88f;
    private const float ButtonWidth = 300f;
    private const float ItemHeight = 88f;
    private const float ListHeight = 5 * ItemHeight + 16f;

    // The credit panel, from its top: the heading, the note, then the credit card.
    private const float NoteTop = 80f;
    private const float CardTop = 350f;
    private const float CardHeight = 104f;

    private const float ContentHeight = 3 * (CaptionHeight + 8f + FieldHeight + RowGap) + LinkHeight + 12f + TypeScale.ButtonHeight;
    private const float Height = ContentHeight + LookPictures.DialogBand + 16f + 24f + 8f;

    public static Node Build()
    {
        var root = DialogLayouts.Root("DialogSetting");
        var frame = Look.DialogFrame("body", root, Width, Height, "textTitle");
        Look.Icon(frame.Title.Node, "icon", IconName.Gear, Theme.OnColour, 48f).Node.Anchor(0, 0.5f).Pos(30f, 0);

        var settings = BuildSettings(frame.Content);
        var credits = BuildCredits(frame.Content);
        root.AddComponent<CtrlDialogSetting>().Bind(new CtrlDialogSettingView
        {
            body = frame.Body,
            textTitle = frame.Title,
            objSetting = settings.Panel,
            textSe1 = settings.TextSe1,
            dropdownBgm = settings.DropdownBgm,
            textSe2 = settings.TextSe2,
            dropdownSe = settings.DropdownSe,
            textSpeed = settings.TextSpeed,
            dropdownSpeed = settings.DropdownSpeed,
            buttonTerms = settings.ButtonTerms,
            textButtonTerms = settings.TextButtonTerms,
            buttonOK = settings.ButtonOK,
            objSoundSource = credits.Panel,
            textSoundSourceTitle = credits.TextSoundSourceTitle,
            textSoundSourceTop = credits.TextSoundSourceTop,
            textSoundSource = credits.TextSoundSource,
            buttonSoundPocket = credits.ButtonSoundPocket,
            buttonSoundSourceOk = credits.ButtonSoundSourceOk,
        });
        return DialogLayouts.Finish(root, settings.ButtonOK);
    }

    private readonly record struct SettingsPanel(Node Panel, Text TextSe1, Dropdown DropdownBgm, Text TextSe2, Dropdown DropdownSe,
        Text TextSpeed, Dropdown DropdownSpeed, Button ButtonTerms, Text TextButtonTerms, Button ButtonOK);

    private static SettingsPanel BuildSettings(Node content)
    {
        var panel = Ui.Panel("objSetting", content).Stretch();
        float y = 0f;
        var textSe1 = Caption(panel, "textSe1", IconName.Sound, ref y);
        var dropdownBgm = Field(panel, "dropdownBgm", ref y);
        var textSe2 = Caption(panel, "textSe2", IconName.Star, ref y);
        var dropdownSe = Field(panel, "dropdownSe", ref y);
        var textSpeed = Caption(panel, "textSpeed", IconName.Play, ref y);
        var dropdownSpeed = Field(panel, "dropdownSpeed", ref y);

        // The credits link reads as a line of small print with a tap area of full height.
        var terms = Ui.Panel("buttonTerms", panel).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -y).Size(0, LinkHeight);
        var hit = terms.Image(Color.Clear);
        var buttonTerms = hit.Button();
        var label = Ui.Panel("textButtonTerms", terms).Inset(8, 0, 8, 0);
        var textButtonTerms = Look.Fit(Look.AddText(label, TypeScale.Caption + 4f, Theme.PrimaryDark, TextAnchor.MiddleRight), TypeScale.Caption + 4f);

        var ok = Look.Button("buttonOK", panel, "textButtonOK", IconName.Check, ButtonColour.Orange, ButtonWidth);
        ok.Node.Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 0);
        ok.Text.Value = "OK";
        return new SettingsPanel(panel, textSe1, dropdownBgm, textSe2, dropdownSe, textSpeed, dropdownSpeed, buttonTerms, textButtonTerms, ok.Button);
    }

    private readonly record struct CreditsPanel(Node Panel, Text TextSoundSourceTitle, Text TextSoundSourceTop, Text TextSoundSource,
        Button ButtonSoundPocket, Button ButtonSoundSourceOk);

    private static CreditsPanel BuildCredits(Node content)
    {
        var panel = Ui.Panel("objSoundSource", content).Stretch();

        var heading = Ui.Panel("textSoundSourceTitle", panel).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 72f);
        var title = Look.Fit(Look.AddText(heading, TypeScale.Heading, Theme.Ink), TypeScale.Heading);
        title.Bold = true;

        var note = Ui.Panel("textSoundSourceTop", panel).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -NoteTop).Size(-24f, CardTop - NoteTop - 16f);
        // The note wraps, and shrinks when a language needs more lines than the room holds.
        var top = Look.AddText(note, TypeScale.Body - 2f, Theme.Ink, TextAnchor.UpperLeft);
        top.LineSpacing = 1.1f;
        top.BestFit = true;
        top.BestFitMaxSize = (int)TypeScale.Body - 2;
        top.BestFitMinSize = (int)TypeScale.Caption;

        var card = Look.Panel("credit", panel, Width - 96f, CardHeight, Theme.Paper);
        card.Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -CardTop);
        var line = Ui.Panel("textSoundSource", card).Inset(20, 0, 20, 0);
        var credit = Look.Fit(Look.AddText(line, TypeScale.Heading, Theme.PrimaryDark), TypeScale.Heading);
        credit.Bold = true;
        credit.Value = SoundCredit;

        var site = Look.Button("buttonSoundPocket", panel, "textButtonSoundPocket", IconName.Globe, ButtonColour.Sky, Width - 96f);
        site.Node.Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, TypeScale.ButtonHeight + 28f);
        site.Text.Value = HostOf(AppBuildSettings.SoundSourceUrl);

        var back = Look.Button("buttonSoundSourceOk", panel, "textButtonSoundSourceOk", IconName.Back, ButtonColour.Cream, ButtonWidth);
        back.Node.Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 0);
        back.Text.Value = "OK";
        panel.SetActive(false);
        return new CreditsPanel(panel, title, top, credit, site.Button, back.Button);
    }

    // A dropdown's caption with a small icon, at y from the panel's top; y moves below it.
    private static Text Caption(Node panel, string name, IconName icon, ref float y)
    {
        var node = Ui.Panel(name, panel).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -y).Size(0, CaptionHeight);
        Look.Icon(node, "icon", icon, Theme.Primary, 34f).Node.Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(4f, 0);
        var place = Ui.Panel("label", node).Inset(48f, 0, 0, 0);
        var text = Look.Fit(Look.AddText(place, TypeScale.Body - 4f, Theme.Ink, TextAnchor.MiddleLeft), TypeScale.Body - 4f);
        text.Bold = true;
        y += CaptionHeight + 8f;
        return text;
    }

    // A rounded field with the chosen option, opening a rounded list of the options below it.
    private static Dropdown Field(Node panel, string name, ref float y)
    {
        var node = Ui.Panel(name, panel).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -y).Size(0, FieldHeight);
        node.Image(LookPictures.Load(LookPictures.PanelPlain), Theme.Paper, ImageType.Sliced);
        var dropdown = node.Dropdown(TypeScale.Body - 2f, Theme.Ink, Theme.Paper, Theme.Surface, Theme.Primary, ItemHeight, ListHeight);
        var list = dropdown.Template!.GetComponent<Image>()!;
        list.Sprite = LookPictures.Load(LookPictures.PanelPlain);
        list.Type = ImageType.Sliced;
        dropdown.HighlightColor = Highlight;
        var arrow = node.Find("Arrow")!.GetComponent<Text>()!;
        arrow.Color = Theme.Primary;
        y += FieldHeight + RowGap;
        return dropdown;
    }

    private static string HostOf(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.Host : url;
}

/// <summary>The nodes of a draw screen's settings dialog, as its layout made them.</summary>
public sealed record CtrlDialogSettingView
{
    public required Button buttonOK { get; init; }

    /// <summary>The panel that slides in and out.</summary>
    public required Node body { get; init; }

    public required Button buttonTerms { get; init; }
    public required Button buttonSoundSourceOk { get; init; }
    public required Button buttonSoundPocket { get; init; }
    public required Dropdown dropdownBgm { get; init; }
    public required Dropdown dropdownSe { get; init; }
    public required Dropdown dropdownSpeed { get; init; }
    public required Text textTitle { get; init; }
    public required Text textSe1 { get; init; }
    public required Text textSe2 { get; init; }
    public required Text textSpeed { get; init; }
    public required Text textButtonTerms { get; init; }
    public required Text textSoundSourceTitle { get; init; }
    public required Text textSoundSourceTop { get; init; }
    public required Text textSoundSource { get; init; }
    public required Node objSetting { get; init; }
    public required Node objSoundSource { get; init; }
}
