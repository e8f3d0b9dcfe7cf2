using System.Collections;
using System.Numerics;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App;

/// <summary>
/// Base of the seven draw screens' main controllers: the template to draw, the screen's dialogs (the
/// choice of presentation, the settings, and the result or the history), the common button bar, the
/// whole-screen slides, the presentation's stored settings, and the interstitial ad that some buttons
/// give its chance.
/// </summary>
public abstract class LotteryBase : Component
{
    /// <summary>The folder of the clips played during a draw, under the sound-effect channel's folder.</summary>
    public const string DrawSoundFolder = "JingleA/";

    /// <summary>The folder of the result clips, under the sound-effect channel's folder.</summary>
    public const string ResultSoundFolder = "JingleB/";

    /// <summary>How far to the right the screen waits before it slides in, and how far left it slides out.</summary>
    public const float SlideDistance = 1000f;

    public const float SlideSeconds = 0.3f;
    public const float ScaleSeconds = 0.5f;

    /// <summary>The common button bar; set by the layout.</summary>
    public CommonButtonLotterey? commonButtonLottery;

    /// <summary>The screen's System canvas, on which its dialogs are made; set by the scene before start-up.</summary>
    public Node? CanvasSystem { get; set; }

    /// <summary>The template to draw, taken from the move's "lotteryData"; nothing here changes it.</summary>
    public LotteryClass? LotteryClass { get; set; }

    public CtrlDialogSelect? dialogSelect;
    public CtrlDialogSetting? dialogSetting;
    public CtrlDialogHistory? dialogHistory;
    public CtrlDialogResult? dialogResult;
    public JsonCreate? jsonCreate;

    /// <summary>The settings document as <see cref="GetDirectionSetting"/> last read it.</summary>
    public DirectionData? directionData;

    /// <summary>Runs when the settings dialog's OK button is pressed; set by the screen.</summary>
    public Action? ActionDialogSettingOK;

    /// <summary>The screen's interstitial unit, made once per visit.</summary>
    internal AdsInterstitial? _adsInterstitial;

    private readonly AppSaveDebugAds m_saveAds = new();
    private Dictionary<string, object>? m_selectArgs;

    public CtrlDialogSetting DialogSetting => dialogSetting!;

    /// <summary>The history dialog; made only by the screens that call <see cref="CreateDialogHistory"/>.</summary>
    public CtrlDialogHistory DialogHistory => dialogHistory!;

    /// <summary>The result dialog; made only by the screens that call <see cref="CreateDialogResult"/>.</summary>
    public CtrlDialogResult DialogResult => dialogResult!;

    /// <summary>The entrance, called by the scene when the screen starts; draw screens use <see cref="FromRight"/>.</summary>
    public abstract void In(Action? action);

    /// <summary>The exit; no screen calls it.</summary>
    public abstract void Out(Action? action);

    /// <summary>
    /// Start-up routine: the ad unit and its first request, the screen off to the right, the choice and
    /// settings dialogs, the common buttons. Every screen's own start-up runs it to its end first.
    /// </summary>
    public virtual IEnumerator OnAwake()
    {
        AdInit();
        Node.LocalPosition = new Vector3(SlideDistance, 0, 0);
        jsonCreate = new JsonCreate();
        yield return CreateDialog();
        SetButtonLottery();
    }

    /// <summary>Reads the stored settings document afresh and returns this presentation's entry, or none.</summary>
    public DirectionSetting? GetDirectionSetting(SceneType sceneType)
    {
        jsonCreate = new JsonCreate();
        directionData = jsonCreate.GetDirectionData();
        return Find(directionData, sceneType);
    }

    /// <summary>Shows the kept settings of the presentation (speed and both sounds) in the settings dialog.</summary>
    public void SetDialogSetting(SceneType sceneType)
    {
        var setting = Find(directionData, sceneType);
        if (setting is null) return;
        dialogSetting!.SetDropDownSpeedValue((int)setting.Speed);
        dialogSetting.SetDropDownSe1Value(setting.se1);
        dialogSetting.SetDropDownSe2Value(setting.se2);
    }

    /// <summary>
    /// The start-up steps every draw screen shares once <see cref="OnAwake"/> has run: reads the stored
    /// settings of <paramref name="sceneType"/> and shows them in the settings dialog, gives
    /// <paramref name="directing"/> its draw and result players and its speed, makes the settings dialog's
    /// OK store and apply the choices, and titles that dialog with the presentation's name. Returns the
    /// screen's settings record; when none is stored, a record at normal speed that the OK handler never stores.
    /// </summary>
    protected DirectionSetting SetUpDirection(SceneType sceneType, DirectingBase directing, string nameTextId)
    {
        var setting = GetDirectionSetting(sceneType) ?? new DirectionSetting { SceneType = sceneType, Speed = Speed.Normal };
        // A hand-edited document may name a speed no presentation has: it plays, and shows, as normal.
        if (!Enum.IsDefined(setting.Speed)) setting.Speed = Speed.Normal;
        SetDialogSetting(sceneType);
        var sound = AppSoundManager.Instance!;
        directing.SetSoundManager(
            sound.GetSEUnmanage(DrawSoundFolder + setting.se1, this),
            sound.GetSEUnmanage(ResultSoundFolder + setting.se2, this));
        directing.SpeedSet(setting.Speed);
        ActionDialogSettingOK = () => OnDialogSettingOK(setting, directing);
        var texts = AppTextManager.Instance!;
        dialogSetting!.SetTextTitle(texts.GetTextByTargetName(nameTextId) + "\u3000" + texts.GetTextByTargetName("LotterySetting"));
        return setting;
    }

    /// <summary>
    /// The settings-OK handler: gives the chosen sounds to the presentation's players, writes the chosen speed
    /// and sounds into <paramref name="setting"/>, applies the speed, and stores <paramref name="setting"/>
    /// in place of the entry of its scene type in a fresh copy of the settings document (nothing is stored
    /// when no entry matches).
    /// </summary>
    protected void OnDialogSettingOK(DirectionSetting setting, DirectingBase directing)
    {
        var dialog = dialogSetting!;
        var se1 = dialog.GetDropDownSe1Value();
        var se2 = dialog.GetDropDownSe2Value();
        directing.SetAudio(se1.FileName, se2.FileName);
        jsonCreate ??= new JsonCreate();
        setting.Speed = (Speed)dialog.GetDropDownSpeedValue();
        setting.se1 = se1.FileName;
        setting.se2 = se2.FileName;
        directing.SpeedSet(setting.Speed);
        // The choice holds on this screen whatever the store says; a failure is said, and the next OK tries again.
        var json = jsonCreate;
        AppSaveManager.Instance!.Write(() => json.UpdateDirectionSetting(setting), static _ => { });
    }

    /// <summary>Creates the history dialog (box, drum, capsule machine): its close button plays the click and slides it out; starts hidden.</summary>
    public IEnumerator CreateDialogHistory()
    {
        var dialog = AppDialogManager.Instance!.CreateDialog(AppDialogManager.DialogType.History, CanvasSystem)!.GetComponent<CtrlDialogHistory>()!;
        dialogHistory = dialog;
        dialog.AddListenerButtonClose(() =>
        {
            AppSoundManager.Instance!.ClickPlay();
            dialog.Out();
        });
        dialog.SetActive(false);
        yield break;
    }

    /// <summary>
    /// Creates the result dialog (roulette, hermit, newscast): its close button plays the click, gives the
    /// interstitial its chance and slides the dialog out; titled "LotteryResult"; starts hidden.
    /// </summary>
    public IEnumerator CreateDialogResult()
    {
        var dialog = AppDialogManager.Instance!.CreateDialog(AppDialogManager.DialogType.Result, CanvasSystem)!.GetComponent<CtrlDialogResult>()!;
        dialogResult = dialog;
        dialog.AddListenerButtonClose(() =>
        {
            AppSoundManager.Instance!.ClickPlay();
            adInterstitia();
            dialog.Out();
        });
        dialog.SetTextTitle(AppTextManager.Instance!.GetTextByTargetName("LotteryResult"));
        dialog.SetActive(false);
        yield break;
    }

    /// <summary>
    /// Wires the choice dialog: buttons 0 to 6 open their presentation and button 7 one drawn at random,
    /// each with the same template; a press hides the dialog at once and the screen slides out first.
    /// </summary>
    public void SetDialogSelect()
    {
        m_selectArgs = new Dictionary<string, object> { [AppSceneType.SceneArgsName.Lottery.LotteryData] = LotteryClass! };
        var types = CtrlDialogSelect.LotteryTypes;
        for (int i = 0; i < types.Length; i++)
        {
            var type = types[i];
            dialogSelect!.AddListenerButtons(i, () => ChangeLottery(type));
        }
        dialogSelect!.AddListenerButtons(types.Length, () => ChangeLottery(CtrlDialogSelect.RandomLotteryType()));
    }

    /// <summary>Covers (true) or uncovers (false) the common button bar.</summary>
    public void SetMaskCommonButton(bool isActive) => commonButtonLottery!.SetMask(isActive);

    /// <summary>Slides the screen in from the right to its place in 0.3 s, linearly; then runs <paramref name="action"/>.</summary>
    public void FromRight(Action? action) => Play(Node.TweenLocalMove(Vector3.Zero, SlideSeconds).SetEase(Ease.Linear), action);

    /// <summary>Slides the screen 1000 units out to the left in 0.3 s, linearly; then runs <paramref name="action"/>.</summary>
    public void ToLeft(Action? action) =>
        Play(Node.TweenLocalMove(new Vector3(-SlideDistance, 0, 0), SlideSeconds).SetEase(Ease.Linear), action);

    /// <summary>Shrinks the screen to nothing in 0.5 s; then runs <paramref name="action"/>.</summary>
    public void ToSmall(Action? action) => Play(Node.TweenScale(Vector3.Zero, ScaleSeconds), action);

    /// <summary>Grows the screen to its full size in 0.5 s; then runs <paramref name="action"/>.</summary>
    public void ToBig(Action? action) => Play(Node.TweenScale(Vector3.One, ScaleSeconds), action);

    /// <summary>
    /// The interstitial's chance: with the ads switch on, asks for an ad and shows it once the unit's first
    /// request has been answered (a failed one is released instead).
    /// </summary>
    public void adInterstitia()
    {
        if (m_saveAds.ADS != 1) return;
        _adsInterstitial!.Load();
        StartRoutine(adInterstitiaShow());
    }

    /// <summary>
    /// Lets Space and Enter press <paramref name="start"/> whenever a click on it would reach it: shown on
    /// screen, interactable, and not under a dialog, an ad or the slide of a screen move.
    /// </summary>
    public void UseStartKey(Button start) => Node.AddComponent<StartKey>().start = start;

    /// <summary>Labels a start button with the text "Start", runs <paramref name="onPress"/> on a click, and lets Space and Enter press it.</summary>
    protected void SetUpStartButton(Button button, Text label, Action onPress)
    {
        label.Value = AppTextManager.Instance!.GetTextByTargetName("Start", AppConst.Language.Enum.Language.Default);
        button.OnClick.AddListener(onPress);
        UseStartKey(button);
    }

    /// <summary>While a draw runs the start button is hidden and the common bar covered; both come back when it ends.</summary>
    protected void SetDrawing(Node objButtonStart, bool drawing)
    {
        objButtonStart.SetActive(!drawing);
        SetMaskCommonButton(drawing);
    }

    /// <summary>Puts the winner's text and colour into the result dialog.</summary>
    protected void SetResult(string textItem, Color color)
    {
        DialogResult.SetTextResult(textItem);
        DialogResult.SetColorResult(color);
    }

    private static DirectionSetting? Find(DirectionData? data, SceneType sceneType)
    {
        if (data is null) return null;
        var entries = data.DirectionSetting;
        for (int i = 0; i < entries.Length; i++)
            if (entries[i].SceneType == sceneType) return entries[i];
        return null;
    }

    private IEnumerator CreateDialog()
    {
        var dialogs = AppDialogManager.Instance!;
        var select = dialogs.CreateDialog(AppDialogManager.DialogType.Select, CanvasSystem)!.GetComponent<CtrlDialogSelect>()!;
        dialogSelect = select;
        select.AddListenerButtonClose(() =>
        {
            AppSoundManager.Instance!.ClickPlay();
            select.Out();
        });
        SetDialogSelect();
        select.SetActive(false);

        var setting = dialogs.CreateDialog(AppDialogManager.DialogType.Setting, CanvasSystem)!.GetComponent<CtrlDialogSetting>()!;
        dialogSetting = setting;
        setting.Init();
        setting.SetActive(false);
        setting.AddListenerButtonOK(() =>
        {
            AppSoundManager.Instance!.ClickPlay();
            ActionDialogSettingOK?.Invoke();
            setting.Out();
        });
        setting.AddListenerButtonTeams(static () => App.Log("音源について", "ffffff"));
        yield break;
    }

    private void SetButtonLottery()
    {
        var bar = commonButtonLottery!;
        bar.SetMask(false);
        bar.AddListenerButtonMenu(() => Leave(SceneType.TemplateList, null, adInterstitia));
        bar.AddListenerButtonMode(() =>
        {
            AppSoundManager.Instance!.ClickPlay();
            adInterstitia();
            dialogSelect!.In();
        });
        bar.AddListenerButtonSetting(() =>
        {
            AppSoundManager.Instance!.ClickPlay();
            dialogSetting!.In(null);
        });
    }

    private void ChangeLottery(SceneType sceneType) => Leave(sceneType, m_selectArgs, () => dialogSelect!.SetActive(false));

    // The screen slides out before the move. The press's click and what else it does come only with a move the
    // scene manager takes: a second leaving press while the screen slides out does nothing.
    private void Leave(SceneType target, Dictionary<string, object>? args, Action pressed) =>
        AppSceneManager.Instance!.Next(target, args, moveOn =>
        {
            AppSoundManager.Instance!.ClickPlay();
            pressed();
            ToLeft(moveOn);
        });

    private void Play(Tween tween, Action? action)
    {
        var sequence = new Sequence().SetTarget(Node).Append(tween);
        if (action is not null) sequence.AppendCallback(action);
    }

    private void AdInit()
    {
        var unit = new AdsInterstitial();
        _adsInterstitial = unit;
        unit.Init();
        unit.Load();
        unit.OnClose = resultIn;
    }

    private IEnumerator adInterstitiaShow()
    {
        var unit = _adsInterstitial!;
        while (!unit.IsLoaded) yield return null;
        if (unit.IsFailed) unit.Release();
        else unit.Show();
    }

    private void resultIn() => _adsInterstitial?.Release();

    // The ads runtime holds the unit, and the unit's close handler holds this screen: a unit left
    // unreleased when the screen goes would keep the whole screen alive after every visit.
    protected override void OnDestroy() => _adsInterstitial?.Release();
}
