using System.Collections;
using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;
using Language = Lots.App.AppConst.Language.Enum.Language;

namespace Lots.App.Scenes.Title;

/// <summary>
/// The hub screen: the bobbing logo, the three buttons that lead to the template editor, the template list
/// and the menu, the version line, the banner at the bottom edge, a child's voice when left idle, and two
/// debug controls (the interstitial ads switch and the data reset, which asks before it erases anything).
/// </summary>
public sealed class TitleMain : AppComponent
{
    public const string AdsOnLabel = "広告あり";
    public const string AdsOffLabel = "広告なし";

    /// <summary>Seconds of idleness before the first voice; then one each second, three in a row, and a quiet second.</summary>
    public const float IdleSeconds = 30f;
    public const int VoicesInARow = 3;

    /// <summary>The logo bobs this many units up and back, each way in <see cref="BobSeconds"/>.</summary>
    public const float BobHeight = 10f;
    public const float BobSeconds = 1f;

    /// <summary>The banner's width in dp.</summary>
    public const int BannerWidth = 320;

    private readonly BoundView<TitleMainView> m_view = new();

    /// <summary>The screen's System canvas, where the reset's confirmation is made; set by the screen class.</summary>
    public Node? CanvasSystem;

    public Tween? tween;
    public AdsBanner? _adBanner;
    public AppSaveDebugAds dbgSaveDebugAds = new();

    private CtrlDialogCommon? m_dialogDataDelete;

    /// <summary>The nodes its layout made.</summary>
    public TitleMainView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, when the layout is built.</summary>
    public void Bind(TitleMainView view) => m_view.Give(view);

    public void OnAwake()
    {
        // A file of templates dropped on the window is imported from here too.
        Node.AddComponent<TemplateFileDrop>();
        AdInit();
        var buttons = View.ctrlButton;
        buttons.AddListenerButtonCreateNew(MoveTo(AppSceneType.SceneType.TemplateCreate));
        buttons.AddListenerButtonTemplate(MoveTo(AppSceneType.SceneType.TemplateList));
        buttons.AddListenerButtonMenu(MoveTo(AppSceneType.SceneType.Menu));
        buttons.AddListenerButtonDebugAds(Clicked(SwitchAdsDisplay));
        buttons.AddListenerButtonDataDelete(Clicked(ConfirmDataDelete));
        // Users see the reset; the ads switch is the developers' (see AppBuildSettings.DevControls).
        buttons.View.buttonDebugAds.Node.SetActive(AppBuildSettings.DevControls);
        SetButtonTexts();
        SetAppLog(Context.Texts.language);
        var bobbing = View.logo;
        tween = bobbing.TweenLocalMoveY(bobbing.LocalPosition.Y + BobHeight, BobSeconds)
            .SetEase(Ease.InCubic)
            .SetLoops(-1, LoopType.Yoyo);
        DisplayAdsType();
        View.textVersion.Value = GetVersionNameAndCopyRight();
        StartRoutine(Abandoned());
    }

    /// <summary>
    /// Says, once, what the store's opening found (a file moved aside, a run that cannot save), and that the
    /// presentation settings could not be read at start-up.
    /// </summary>
    public void OnStart()
    {
        if (Engine.Service<StoreStartNotice>().Take(Context.Texts) is { } notice) Context.Common?.ShowNotice(notice);
        CtrlDialogKeptAside.SayOnce(Engine, CanvasSystem, AppSaveJSON.DirectionDataKey);
    }

    /// <summary>Makes and loads a new banner at the bottom edge; it shows once an ad has filled.</summary>
    public void AdInit()
    {
        var banner = new AdsBanner(AdSize.GetPortraitAnchoredAdaptiveBannerAdSizeWithWidth(BannerWidth), AdPosition.Bottom);
        var slot = Engine.Service<TitleBannerSlot>();
        banner.Init();
        banner.OnLoaded = () => slot.Show(banner);
        banner.Load();
        _adBanner = banner;
    }

    /// <summary>Every language shows the same logo.</summary>
    public void SetAppLog(Language language) => View.imageAppLogo.Sprite = View.appLogo;

    /// <summary>"Ver." and the application version, a blank, and the copyright line.</summary>
    public string GetVersionNameAndCopyRight() => VersionLine(DeviceInfo.ApplicationVersion);

    public static string VersionLine(string version) => "Ver." + version + " " + AppBuildSettings.Copyright;

    public void DisplayAdsType() =>
        View.ctrlButton.SetTextButtonDebugAds(dbgSaveDebugAds.ADS != 0 ? AdsOnLabel : AdsOffLabel);

    /// <summary>Turns the draw screens' interstitials on or off; the title banner is not affected.</summary>
    public void SwitchAdsDisplay()
    {
        int next = dbgSaveDebugAds.ADS == 0 ? 1 : 0;
        Context.Save.Write(() => dbgSaveDebugAds.Store(next), _ => DisplayAdsType());
    }

    /// <summary>
    /// Asks in the message dialog whether to erase everything; only its Delete button runs
    /// <see cref="DataDelete"/>, so one stray press cannot wipe the user's templates.
    /// </summary>
    public void ConfirmDataDelete()
    {
        var dialog = m_dialogDataDelete ??= CreateDataDeleteDialog();
        var texts = Context.Texts;
        dialog.SetTextBody(texts.GetTextByTargetName("ConfirmText_DataDelete"));
        dialog.SetTextButtonOk(texts.GetTextByTargetName("Delete"));
        dialog.SetTextButtonCancel(texts.GetTextByTargetName("Cancel"));
        dialog.SetActiveObjButtonOk(true);
        dialog.SetActiveObjButtonCancel(true);
        dialog.In();
    }

    /// <summary>
    /// Erases every stored preference, writes the default presentation settings, follows the device
    /// language again (storing it) and shows the buttons in it, and the ads switch as it now stands.
    /// </summary>
    public void DataDelete()
    {
        var texts = Context.Texts;
        var language = texts.GetLanguageType(DeviceInfo.SystemLanguage);
        // One write: a reset that fails half-way would leave the templates gone and no settings.
        Context.Save.Write(() => Context.Store.Batch(() =>
        {
            var erased = Context.Store.DeleteAll();
            if (erased != StoreWriteResult.Saved) return erased;
            var seeded = new JsonCreate(Context).DirectionDataCreate(DefaultDirectionData.Create());
            return seeded != StoreWriteResult.Saved ? seeded : texts.SaveLanguage(language);
        }), result =>
        {
            if (result != StoreWriteResult.Saved) return;
            texts.SetLanguage(language);
            SetAppLog(texts.language);
            SetButtonTexts();
            DisplayAdsType();
        });
    }

    /// <summary>The idle voice: from 30 s after the screen is built, three voices a second apart, a quiet second, and again.</summary>
    public IEnumerator Abandoned()
    {
        yield return new WaitForSeconds(IdleSeconds);
        int count = 0;
        var second = new WaitForSeconds(1f);
        while (true)
        {
            yield return second;
            if (count < VoicesInARow)
            {
                Context.Sound.ClickPlayKidsVoiceRandom(1, 3);
                count++;
            }
            else count = 0;
        }
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        tween = null;
    }

    private CtrlDialogCommon CreateDataDeleteDialog()
    {
        var dialog = Context.Dialogs.CreateDialog(DialogType.Common, CanvasSystem)!.GetComponent<CtrlDialogCommon>()!;
        dialog.SetActive(false);
        dialog.AddListenerButtonOk(Clicked(() =>
        {
            dialog.Out();
            DataDelete();
        }));
        dialog.AddListenerButtonCancel(Clicked(dialog.Out));
        return dialog;
    }

    private void SetButtonTexts()
    {
        var texts = Context.Texts;
        var buttons = View.ctrlButton;
        buttons.SetTextButtonCreateNew(texts.GetTextByTargetName("CreateTemplate"));
        buttons.SetTextButtonTemplate(texts.GetTextByTargetName("TemplateList"));
        buttons.SetTextButtonMenu(texts.GetTextByTargetName("Menu"));
        buttons.View.textDataDelete.Value = texts.GetTextByTargetName("ResetData");
    }

    private Action MoveTo(AppSceneType.SceneType target) => Clicked(() => Context.Scenes.Next(target));

    // A press: the click sound, then what the press does.
    private Action Clicked(Action press) => () =>
    {
        Context.Sound.ClickPlay();
        press();
    };
}
