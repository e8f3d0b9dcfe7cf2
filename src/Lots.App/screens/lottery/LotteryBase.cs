using System.Collections;
using Lots.Toolkit;
using SceneType = Lots.App.AppSceneType.SceneType;

namespace Lots.App;

/// <summary>
/// Base of the seven draw screens' main controllers. It joins the parts every draw screen shares: the
/// interstitial (<see cref="InterstitialGate"/>), the dialogs (<see cref="DrawScreenDialogs"/>), the stored
/// settings (<see cref="PresentationSettings"/>), the ways out (<see cref="DrawScreenExit"/>), the
/// whole-screen slides (<see cref="ScreenSlide"/>), the draw log's record of each outcome shown
/// (<see cref="DrawRecording"/>), and the one "a draw is running" state (<see cref="Drawing"/>) that the common
/// bar's mask and the screen's own buttons follow.
/// </summary>
public abstract class LotteryBase : AppComponent
{
    private InterstitialGate? m_ads;
    private DrawScreenDialogs? m_dialogs;
    private PresentationSettings? m_settings;
    private ScreenSlide? m_slide;
    private DrawScreenExit? m_exit;
    private DrawRecording? m_recording;

    /// <summary>The nodes the screen's layout made; the common bar among them.</summary>
    public abstract LotteryMainView View { get; }

    /// <summary>The common button bar.</summary>
    public CommonButtonLotterey commonButtonLottery => View.commonButtonLottery;

    /// <summary>The screen's System canvas, on which its dialogs are made; set by the scene before start-up.</summary>
    public Node? CanvasSystem { get; set; }

    /// <summary>The template to draw, taken from the move's "lotteryData"; nothing here changes it.</summary>
    public LotteryClass? LotteryClass { get; set; }

    /// <summary>Whether a draw is running: the screen sets it, the common bar's mask and the screen's buttons follow it.</summary>
    public DrawingState Drawing { get; } = new();

    public CtrlDialogSelect? dialogSelect => m_dialogs?.Select;
    public CtrlDialogSetting? dialogSetting => m_dialogs?.Setting;
    public CtrlDialogHistory? dialogHistory => m_dialogs?.HistoryIfMade;
    public CtrlDialogResult? dialogResult => m_dialogs?.ResultIfMade;
    public JsonCreate? jsonCreate => m_settings?.Json;

    /// <summary>The settings document as <see cref="GetDirectionSetting"/> last read it.</summary>
    public DirectionData? directionData => m_settings?.Document;

    /// <summary>Runs when the settings dialog's OK button is pressed; set by the screen.</summary>
    public Action? ActionDialogSettingOK;

    /// <summary>The screen's interstitial unit, made once per visit.</summary>
    internal AdsInterstitial? _adsInterstitial => m_ads?.Unit;

    public CtrlDialogSetting DialogSetting => Dialogs.Setting;

    /// <summary>The history dialog; made only by the screens that call <see cref="CreateDialogHistory"/>.</summary>
    public CtrlDialogHistory DialogHistory => Dialogs.History;

    /// <summary>The result dialog; made only by the screens that call <see cref="CreateDialogResult"/>.</summary>
    public CtrlDialogResult DialogResult => Dialogs.Result;

    private DrawScreenDialogs Dialogs => m_dialogs ?? throw new InvalidOperationException("The dialogs are made by OnAwake.");

    private PresentationSettings Settings => m_settings ?? throw new InvalidOperationException("The settings are read after OnAwake.");

    /// <summary>The record of what the screen's draws showed; made by <see cref="SetUpDirection"/>.</summary>
    protected DrawRecording Recording => m_recording ?? throw new InvalidOperationException("The recording is made by SetUpDirection.");

    private ScreenSlide Slide => m_slide ??= new ScreenSlide(Node);

    private DrawScreenExit Exit => m_exit ??= new DrawScreenExit(Context, Slide);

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
        var ads = new InterstitialGate(this);
        m_ads = ads;
        Slide.PutAway();
        var dialogs = new DrawScreenDialogs(Context, CanvasSystem, ads, () => ActionDialogSettingOK?.Invoke());
        m_dialogs = dialogs;
        m_settings = new PresentationSettings(Context, this, dialogs.Setting);
        SetDialogSelect();
        SetButtonLottery();
        yield break;
    }

    /// <summary>Reads the stored settings document afresh and returns this presentation's entry, or none.</summary>
    public DirectionSetting? GetDirectionSetting(SceneType sceneType) => Settings.Read(sceneType);

    /// <summary>Shows the kept settings of the presentation (speed and both sounds) in the settings dialog.</summary>
    public void SetDialogSetting(SceneType sceneType) => Settings.ShowInDialog(sceneType);

    /// <summary>
    /// The start-up steps every draw screen shares once <see cref="OnAwake"/> has run: the stored settings of
    /// <paramref name="sceneType"/> shown in the settings dialog and given to <paramref name="directing"/>, the
    /// dialog titled with the presentation's name, and its OK applying and storing the choices; the result
    /// dialog, if made, celebrating at the presentation's pace; and each
    /// outcome <paramref name="directing"/> shows logged (see <see cref="OnOutcomeShown"/>). Returns the screen's
    /// settings record.
    /// </summary>
    protected DirectionSetting SetUpDirection(SceneType sceneType, DirectingBase directing, string nameTextId)
    {
        m_recording = new DrawRecording(Context, LotteryClass!.Title, sceneType);
        directing.OutcomeShown = OnOutcomeShown;
        var settings = Settings;
        var setting = settings.Give(sceneType, directing, nameTextId);
        Dialogs.ResultIfMade?.FollowPace(directing.Pace);
        ActionDialogSettingOK = () => settings.Apply(setting, directing);
        return setting;
    }

    /// <summary>Creates the history dialog (box, drum, capsule machine); it starts hidden, and copies the pulls it shows.</summary>
    public IEnumerator CreateDialogHistory()
    {
        var dialog = Dialogs.History;
        dialog.AddListenerButtonCopy(() => CopyShown(dialog.ShowCopied));
        yield break;
    }

    /// <summary>Creates the result dialog (roulette, hermit, newscast); it starts hidden, and copies the draw it shows.</summary>
    public IEnumerator CreateDialogResult()
    {
        var dialog = Dialogs.Result;
        dialog.AddListenerButtonCopy(() => CopyShown(dialog.ShowCopied));
        yield break;
    }

    /// <summary>Logs the outcome the presentation has just shown; a series logs it as its next pull.</summary>
    protected virtual void OnOutcomeShown(IReadOnlyList<string> outcome) => Recording.Record(outcome);

    /// <summary>
    /// Puts the text of what the screen's draws showed on the clipboard (see <see cref="DrawRecording.Text"/>) and
    /// has <paramref name="confirm"/> say so; nothing happens before a draw has shown its outcome.
    /// </summary>
    protected void CopyShown(Action<string> confirm)
    {
        if (m_recording?.Text() is not { } text) return;
        Context.Sound.ClickPlay();
        Clipboard.SetText(text);
        confirm(Context.Texts.GetTextByTargetName("KeptAsideCopied"));
    }

    /// <summary>Wires the choice dialog: each presentation, or one drawn at random, with the same template.</summary>
    public void SetDialogSelect() => Exit.WireChoice(Dialogs.Select, LotteryClass!);

    /// <summary>Covers (true) or uncovers (false) the common button bar: the drawing state, which the screen's buttons follow too.</summary>
    public void SetMaskCommonButton(bool isActive) => Drawing.Value = isActive;

    /// <summary>Slides the screen in from the right to its place in 0.3 s, linearly; then runs <paramref name="action"/>.</summary>
    public void FromRight(Action? action) => Slide.FromRight(action);

    /// <summary>Slides the screen 1000 units out to the left in 0.3 s, linearly; then runs <paramref name="action"/>.</summary>
    public void ToLeft(Action? action) => Slide.ToLeft(action);

    /// <summary>Shrinks the screen to nothing in 0.5 s; then runs <paramref name="action"/>.</summary>
    public void ToSmall(Action? action) => Slide.ToSmall(action);

    /// <summary>Grows the screen to its full size in 0.5 s; then runs <paramref name="action"/>.</summary>
    public void ToBig(Action? action) => Slide.ToBig(action);

    /// <summary>The interstitial's chance (see <see cref="InterstitialGate.Trigger"/>).</summary>
    public void adInterstitia() => m_ads?.Trigger();

    /// <summary>
    /// Lets Space and Enter press <paramref name="start"/> whenever a click on it would reach it: shown on
    /// screen, interactable, and not under a dialog, an ad or the slide of a screen move.
    /// </summary>
    public void UseStartKey(Button start)
    {
        KeyButton.For(Node, start, AppKeys.Start);
        start.StartsFocus = true;
    }

    /// <summary>Labels a start button with the text "Start", runs <paramref name="onPress"/> on a click, and lets Space and Enter press it.</summary>
    protected void SetUpStartButton(Button button, Text label, Action onPress)
    {
        label.Value = Context.Texts.GetTextByTargetName("Start", AppConst.Language.Enum.Language.Default);
        button.OnClick.AddListener(onPress);
        UseStartKey(button);
    }

    /// <summary>Reports a press of the start button with the presentation's value.</summary>
    protected static void ReportPress(string analyticsValue) =>
        AnalyticsManager.AnalyticsEventsUserEvent(AnalyticsManager.UserEventGroup, "select_lottery", analyticsValue);

    /// <summary>Puts the winner's text and colour into the result dialog.</summary>
    protected void SetResult(string textItem, Color color)
    {
        DialogResult.SetTextResult(textItem);
        DialogResult.SetColorResult(color);
    }

    private void SetButtonLottery()
    {
        var bar = commonButtonLottery;
        Drawing.Follow(bar.SetMask);
        bar.AddListenerButtonMenu(() => Exit.Leave(SceneType.TemplateList, null, adInterstitia));
        KeyButton.For(Node, bar.View.buttonMenu, AppKeys.Back);
        bar.AddListenerButtonMode(() =>
        {
            Context.Sound.ClickPlay();
            adInterstitia();
            Dialogs.Select.In();
        });
        bar.AddListenerButtonSetting(() =>
        {
            Context.Sound.ClickPlay();
            Dialogs.Setting.In(null);
        });
    }

    protected override void OnDestroy() => m_ads?.ScreenGone();
}

/// <summary>What every draw screen's layout hands its main controller besides its own nodes.</summary>
public abstract record LotteryMainView
{
    public required CommonButtonLotterey commonButtonLottery { get; init; }
}
