using Lots.Toolkit;
using DialogType = Lots.App.AppDialogManager.DialogType;

namespace Lots.App;

/// <summary>
/// The dialogs of a draw screen, each made once under the screen's System canvas and kept hidden until
/// shown: the choice of presentation and the settings when the screen is built, and the result or the
/// history when the screen that uses it first asks for it. Each close button plays the click; the result's
/// also gives the interstitial its chance.
/// </summary>
public sealed class DrawScreenDialogs
{
    private readonly Node? m_canvas;
    private readonly InterstitialGate m_ads;
    private CtrlDialogResult? m_result;
    private CtrlDialogHistory? m_history;

    private AppContext Context { get; }

    /// <param name="canvas">The screen's System canvas.</param>
    /// <param name="ads">The screen's interstitial, given its chance when the result dialog closes.</param>
    /// <param name="onSettingOk">Runs when the settings dialog's OK button is pressed.</param>
    public DrawScreenDialogs(AppContext context, Node? canvas, InterstitialGate ads, Action onSettingOk)
    {
        Context = context;
        m_canvas = canvas;
        m_ads = ads;

        var select = Create<CtrlDialogSelect>(DialogType.Select);
        Select = select;
        select.AddListenerButtonClose(() =>
        {
            Click();
            select.Out();
        });
        select.SetActive(false);

        var setting = Create<CtrlDialogSetting>(DialogType.Setting);
        Setting = setting;
        setting.Init();
        setting.SetActive(false);
        setting.AddListenerButtonOK(() =>
        {
            Click();
            onSettingOk();
            setting.Out();
        });
        setting.AddListenerButtonTeams(static () => App.Log("音源について", "ffffff"));
    }

    public CtrlDialogSelect Select { get; }

    public CtrlDialogSetting Setting { get; }

    /// <summary>The result dialog (roulette, hermit, newscast), titled "LotteryResult".</summary>
    public CtrlDialogResult Result => m_result ??= CreateResult();

    /// <summary>The history dialog (box, drum, capsule machine).</summary>
    public CtrlDialogHistory History => m_history ??= CreateHistory();

    /// <summary>The result dialog if a screen has asked for it.</summary>
    public CtrlDialogResult? ResultIfMade => m_result;

    /// <summary>The history dialog if a screen has asked for it.</summary>
    public CtrlDialogHistory? HistoryIfMade => m_history;

    private CtrlDialogResult CreateResult()
    {
        var dialog = Create<CtrlDialogResult>(DialogType.Result);
        dialog.AddListenerButtonClose(() =>
        {
            Click();
            m_ads.Trigger();
            dialog.Out();
        });
        dialog.SetTextTitle(Context.Texts.GetTextByTargetName("LotteryResult"));
        dialog.SetActive(false);
        return dialog;
    }

    private CtrlDialogHistory CreateHistory()
    {
        var dialog = Create<CtrlDialogHistory>(DialogType.History);
        dialog.AddListenerButtonClose(() =>
        {
            Click();
            dialog.Out();
        });
        dialog.SetActive(false);
        return dialog;
    }

    private T Create<T>(DialogType type) where T : Component =>
        Context.Dialogs.CreateDialog(type, m_canvas)!.GetComponent<T>()!;

    private void Click() => Context.Sound.ClickPlay();
}
