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
        var ctrl = root.AddComponent<CtrlDialogSetting>();

        var frame = Look.DialogFrame("body", root, Width, Height, "textTitle");
        ctrl.body = frame.Body;
        ctrl.textTitle = frame.Title;
        Look.Icon(frame.Title.Node, "icon", IconName.Gear, Theme.OnColour, 48f).Node.Anchor(0, 0.5f).Pos(30f, 0);

        BuildSettings(ctrl, frame.Content);
        BuildCredits(ctrl, frame.Content);
        return DialogLayouts.Finish(root, ctrl.buttonOK!);
    }

    private static void BuildSettings(CtrlDialogSetting ctrl, Node content)
    {
        var panel = Ui.Panel("objSetting", content).Stretch();
        ctrl.objSetting = panel;
        float y = 0f;
        ctrl.textSe1 = Caption(panel, "textSe1", IconName.Sound, ref y);
        ctrl.dropdownBgm = Field(panel, "dropdownBgm", ref y);
        ctrl.textSe2 = Caption(panel, "textSe2", IconName.Star, ref y);
        ctrl.dropdownSe = Field(panel, "dropdownSe", ref y);
        ctrl.textSpeed = Caption(panel, "textSpeed", IconName.Play, ref y);
        ctrl.dropdownSpeed = Field(panel, "dropdownSpeed", ref y);

        // The credits link reads as a line of small print with a tap area of full height.
        var terms = Ui.Panel("buttonTerms", panel).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -y).Size(0, LinkHeight);
        var hit = terms.Image(Color.Clear);
        ctrl.buttonTerms = hit.Button();
        var label = Ui.Panel("textButtonTerms", terms).Inset(8, 0, 8, 0);
        ctrl.textButtonTerms = Look.Fit(Look.AddText(label, TypeScale.Caption + 4f, Theme.PrimaryDark, TextAnchor.MiddleRight), TypeScale.Caption + 4f);

        var ok = Look.Button("buttonOK", panel, "textButtonOK", IconName.Check, ButtonColour.Orange, ButtonWidth);
        ok.Node.Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 0);
        ok.Label!.Value = "OK";
        ctrl.buttonOK = ok.Button;
    }

    private static void BuildCredits(CtrlDialogSetting ctrl, Node content)
    {
        var panel = Ui.Panel("objSoundSource", content).Stretch();
        ctrl.objSoundSource = panel;

        var heading = Ui.Panel("textSoundSourceTitle", panel).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, 72f);
        ctrl.textSoundSourceTitle = Look.Fit(Look.AddText(heading, TypeScale.Heading, Theme.Ink), TypeScale.Heading);
        ctrl.textSoundSourceTitle.Bold = true;

        var note = Ui.Panel("textSoundSourceTop", panel).Anchor(0, 1, 1, 1).Pivot(0.5f, 1).Pos(0, -NoteTop).Size(-24f, CardTop - NoteTop - 16f);
        // The note wraps, and shrinks when a language needs more lines than the room holds.
        ctrl.textSoundSourceTop = Look.AddText(note, TypeScale.Body - 2f, Theme.Ink, TextAnchor.UpperLeft);
        ctrl.textSoundSourceTop.LineSpacing = 1.1f;
        ctrl.textSoundSourceTop.BestFit = true;
        ctrl.textSoundSourceTop.BestFitMaxSize = (int)TypeScale.Body - 2;
        ctrl.textSoundSourceTop.BestFitMinSize = (int)TypeScale.Caption;

        var card = Look.Panel("credit", panel, Width - 96f, CardHeight, Theme.Paper);
        card.Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -CardTop);
        var line = Ui.Panel("textSoundSource", card).Inset(20, 0, 20, 0);
        ctrl.textSoundSource = Look.Fit(Look.AddText(line, TypeScale.Heading, Theme.PrimaryDark), TypeScale.Heading);
        ctrl.textSoundSource.Bold = true;
        ctrl.textSoundSource.Value = SoundCredit;

        var site = Look.Button("buttonSoundPocket", panel, "textButtonSoundPocket", IconName.Globe, ButtonColour.Sky, Width - 96f);
        site.Node.Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, TypeScale.ButtonHeight + 28f);
        site.Label!.Value = HostOf(AppBuildSettings.SoundSourceUrl);
        ctrl.buttonSoundPocket = site.Button;

        var back = Look.Button("buttonSoundSourceOk", panel, "textButtonSoundSourceOk", IconName.Back, ButtonColour.Cream, ButtonWidth);
        back.Node.Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 0);
        back.Label!.Value = "OK";
        ctrl.buttonSoundSourceOk = back.Button;
        panel.SetActive(false);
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
