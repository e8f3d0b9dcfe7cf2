using System.Globalization;
using Lots.Toolkit;
using Language = Lots.App.AppConst.Language.Enum.Language;

namespace Lots.App.Scenes.Menu;

/// <summary>
/// The menu: seven rows, each with a label and a button (the interface language, the maker's services, the
/// store page for instructions and for a review, sharing, the button sound, the draw log), and a back button
/// to the title, which Escape also presses. Each row also carries a short note under its label.
/// </summary>
public sealed class MenuMain : AppComponent
{
    public const int RowCount = 7;

    /// <summary>The row label ids, in row order; a row's note has the id of its label followed by <see cref="NoteSuffix"/>.</summary>
    private static readonly string[] RowLabelIds = ["Language", "Recommended", "HowToPlay", "Review", "Sns", "ButtonSeSound", "DrawLog"];

    /// <summary>The row that opens the draw log.</summary>
    public const int DrawLogRow = 6;

    /// <summary>The button label ids of rows 1 to 4; row 0 names the language, row 5 numbers the sound.</summary>
    private static readonly string[] LinkButtonIds = ["AppIntroduction", "CheckHowToPlay", "ToReviewPage", "TellEveryone"];

    public const string NoteSuffix = "_Note";

    /// <summary>The share page's path below the microblogging service's address.</summary>
    public const string SharePath = "/intent/tweet";

    private readonly BoundView<MenuMainView> m_view = new();

    public Language typeLanguage;
    public int languageCount;
    public int nowSettingButtonSe;
    public List<AudioClip> audioSEList = new();

    /// <summary>The nodes its layout made.</summary>
    public MenuMainView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, when the layout is built.</summary>
    public void Bind(MenuMainView view)
    {
        m_view.Give(view);
        KeyButton.For(Node, view.buttonBack, AppKeys.Back);
    }

    public void OnAwake()
    {
        var buttons = View.buttons;
        typeLanguage = Context.Texts.language;
        languageCount = 5;
        audioSEList = [.. Context.Sound.ButtonSes];
        buttons[0].OnClick.AddListener(ButtonLanguage);
        buttons[1].OnClick.AddListener(ButtonRecommended);
        buttons[2].OnClick.AddListener(HowToPlay);
        buttons[3].OnClick.AddListener(Review);
        buttons[4].OnClick.AddListener(SNS);
        buttons[5].OnClick.AddListener(ChangeUIButtonSE);
        buttons[DrawLogRow].OnClick.AddListener(() =>
        {
            Context.Sound.ClickPlay();
            Context.Scenes.Next(AppSceneType.SceneType.DrawLog);
        });
        SetButtonSeDisp();
        SetLanguage();
        View.buttonBack.OnClick.AddListener(() =>
        {
            Context.Sound.ClickPlay();
            Context.Scenes.Next(AppSceneType.SceneType.Title);
        });
        nowSettingButtonSe = 0;
    }

    public void OnStart() { }

    /// <summary>
    /// Fills every text in the current language. The language row adds the device language's words in
    /// brackets where they differ, so a user who picked a language they cannot read can find the way back.
    /// </summary>
    public void SetLanguage()
    {
        var texts = Context.Texts;
        var (textItems, textItemButtons, textItemNotes) = (View.textItems, View.textItemButtons, View.textItemNotes);
        View.textMenuTop.Value = texts.GetTextByTargetName("Menu");
        View.textButtonBack.Value = texts.GetTextByTargetName("Back");
        var device = texts.GetLanguageType(DeviceInfo.SystemLanguage);
        textItems[0].Value = WithDeviceWords(texts, RowLabelIds[0], device);
        textItemButtons[0].Value = WithDeviceWords(texts, LanguageNameId(texts.language), device);
        for (int row = 1; row <= LinkButtonIds.Length; row++)
        {
            textItems[row].Value = texts.GetTextByTargetName(RowLabelIds[row]);
            textItemButtons[row].Value = texts.GetTextByTargetName(LinkButtonIds[row - 1]);
        }
        textItems[5].Value = texts.GetTextByTargetName(RowLabelIds[5]);
        textItems[DrawLogRow].Value = texts.GetTextByTargetName(RowLabelIds[DrawLogRow]);
        textItemButtons[DrawLogRow].Value = texts.GetTextByTargetName("ShowDrawLog");
        for (int row = 0; row < RowCount; row++)
        {
            // A row without a note shows its label alone, in the middle.
            var note = texts.GetTextByTargetName(RowLabelIds[row] + NoteSuffix);
            textItemNotes[row].Value = note;
            textItemNotes[row].Node.SetActive(note.Length > 0);
        }
    }

    /// <summary>Shows the number of the stored button sound (the first one's for a name no clip has).</summary>
    public void SetButtonSeDisp()
    {
        var stored = Context.Sound.ButtonSe();
        for (int i = 0; i < audioSEList.Count; i++)
            if (audioSEList[i].Name == stored) View.textItemButtons[5].Value = SeLabel(i);
    }

    /// <summary>The next language (Japanese, English, Chinese, Spanish, Korean, and round), made current and stored.</summary>
    public void ButtonLanguage()
    {
        Context.Sound.ClickPlay();
        var next = (int)typeLanguage + 1 >= languageCount ? Language.Japanese : typeLanguage + 1;
        var texts = Context.Texts;
        // The screen changes language only once the choice is stored; a failure is said in the language shown.
        Context.Save.Write(() => texts.SaveLanguage(next), result =>
        {
            if (result != StoreWriteResult.Saved) return;
            typeLanguage = next;
            texts.language = next;
            SetLanguage();
        });
    }

    public void ButtonRecommended() => URL.Open(AppBuildSettings.ServicesPageUrl);

    public void HowToPlay() => URL.Open(AppBuildSettings.StorePageUrl);

    public void Review() => URL.Open(AppBuildSettings.StorePageUrl);

    /// <summary>Opens the share page with the message (the text, the store address) and the tags, escaped for the query.</summary>
    public void SNS()
    {
        var texts = Context.Texts;
        var message = DeviceInfo.EscapeUrl(texts.GetTextByTargetName("Tweet_text") + "\n\n" + AppBuildSettings.StorePageUrl + "\n\n");
        var tags = DeviceInfo.EscapeUrl(texts.GetTextByTargetName("Tweet_tag"));
        URL.Open(AppBuildSettings.ShareServiceUrl + SharePath + "?text=" + message + "&hashtags=" + tags);
    }

    /// <summary>
    /// Stores the next clip of the list as the button sound and plays it. The position starts at 0 on each
    /// visit, so the first press of a visit always takes the second clip, whatever was stored.
    /// </summary>
    public void ChangeUIButtonSE()
    {
        if (audioSEList.Count == 0) return;
        int next = nowSettingButtonSe + 1 >= audioSEList.Count ? 0 : nowSettingButtonSe + 1;
        var saves = Context.Save;
        saves.Write(() => saves.Sound.SetClip(AppSoundManager.ButtonSeKey, audioSEList[next].Name), result =>
        {
            if (result != StoreWriteResult.Saved) return;
            nowSettingButtonSe = next;
            View.textItemButtons[5].Value = SeLabel(next);
            Context.Sound.ClickPlay();
        });
    }

    /// <summary>The language name's text id for a language; English for any value outside the five.</summary>
    public static string LanguageNameId(Language language) => language switch
    {
        Language.Japanese => "Lang02",
        Language.Chinese => "Lang03",
        Language.Spanish => "Lang04",
        Language.Korean => "Lang05",
        _ => "Lang01",
    };

    private static string WithDeviceWords(AppTextManager texts, string id, Language device)
    {
        var current = texts.GetTextByTargetName(id);
        var inDevice = texts.GetTextByTargetName(id, device);
        return inDevice == current ? current : current + " (" + inDevice + ")";
    }

    private static string SeLabel(int index) => "SE " + (index + 1).ToString("00", CultureInfo.InvariantCulture);
}
