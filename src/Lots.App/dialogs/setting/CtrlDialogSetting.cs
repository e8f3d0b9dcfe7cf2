using System.Numerics;
using Lots.Toolkit;
using Language = Lots.App.AppConst.Language.Enum.Language;

namespace Lots.App;

/// <summary>
/// The settings dialog of a draw screen: the speed, the sound during the draw (rows "A" of the sound table)
/// and the result sound (rows "B"), and a second panel that credits the sounds and links to their maker. It
/// only shows and reads the choices; the screen that owns it stores and applies them. Its panel slides down
/// from above the screen and back up.
/// </summary>
public sealed class CtrlDialogSetting : AppComponent
{
    public const string SoundTablePath = "Scriptableobject/MstSoundTextList";
    public const float SlideSeconds = 0.3f;

    /// <summary>Where the panel waits above the screen.</summary>
    public static readonly Vector3 Above = new(0, 1500, 0);

    /// <summary>The speed captions, by <see cref="AppConst.Lottery.Speed"/> value.</summary>
    public static readonly string[] SpeedTextIds = ["Speed_Fast", "Speed_Normal", "Speed_Slow"];

    /// <summary>The sound table the lists were filled from; none until <see cref="Init()"/>.</summary>
    public MstSoundText? mstSoundText;

    private readonly BoundView<CtrlDialogSettingView> m_view = new();
    private DialogEscapeKey? m_escape;
    private Action? m_showAbove;
    private Action? m_hide;

    /// <summary>The nodes its layout made.</summary>
    public CtrlDialogSettingView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the dialog is first shown.</summary>
    public void Bind(CtrlDialogSettingView view) => m_view.Give(view);

    protected override void Awake() => m_escape = Node.GetComponent<DialogEscapeKey>();

    /// <summary>Fills the lists from the sound table in the current language and the texts; called once, after creation.</summary>
    public void Init()
    {
        var table = TextTableJson.Load(SoundTablePath, TextTableJson.Default.MstSoundText)
            ?? throw new InvalidOperationException($"The sound table \"{SoundTablePath}\" is missing or unreadable.");
        Init(table);
    }

    /// <summary>Fills the dialog from <paramref name="table"/>, which must hold a sheet.</summary>
    internal void Init(MstSoundText table)
    {
        if (table.sheets.Count == 0)
            throw new InvalidOperationException($"The sound table \"{SoundTablePath}\" holds no sheet.");
        var texts = Context.Texts;
        var language = texts.language;
        var view = View;
        var (dropdownBgm, dropdownSe, dropdownSpeed) = (view.dropdownBgm, view.dropdownSe, view.dropdownSpeed);
        dropdownBgm.ClearOptions();
        dropdownSe.ClearOptions();
        dropdownSpeed.ClearOptions();
        mstSoundText = table;

        var rows = table.sheets[0].list;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var list = row.Type switch { "A" => dropdownBgm, "B" => dropdownSe, _ => null };
            list?.Options.Add(new OptionData(NameIn(row, language)));
        }
        for (int i = 0; i < SpeedTextIds.Length; i++)
            dropdownSpeed.Options.Add(new OptionData(texts.GetTextByTargetName(SpeedTextIds[i])));
        dropdownBgm.RefreshShownValue();
        dropdownSe.RefreshShownValue();
        dropdownSpeed.RefreshShownValue();

        view.textSe1.Value = texts.GetTextByTargetName("DuringLotterySound");
        view.textSe2.Value = texts.GetTextByTargetName("LotteryResultSound");
        view.textSpeed.Value = texts.GetTextByTargetName("LotteryProductionSpeed");
        view.textButtonTerms.Value = "※" + texts.GetTextByTargetName("SoundSource");
        view.textSoundSourceTitle.Value = texts.GetTextByTargetName("SoundSource");
        view.textSoundSourceTop.Value = texts.GetTextByTargetName("SoundSourceBody");

        view.buttonTerms.OnClick.AddListener(() => ShowCredits(true));
        view.buttonSoundSourceOk.OnClick.AddListener(() => ShowCredits(false));
        view.buttonSoundPocket.OnClick.AddListener(static () => URL.Open(AppBuildSettings.SoundSourceUrl));
    }

    /// <summary>A row's display name: the column of the language, English for any language without one.</summary>
    public static string NameIn(MstSoundText.Param row, Language language) => language switch
    {
        Language.Japanese => row.Japanese,
        Language.Chinese => row.Chinese,
        Language.Spanish => row.Spanish,
        Language.Korean => row.Korean,
        _ => row.English,
    };

    public void SetTextTitle(string text) => View.textTitle.Value = text;

    public void AddListenerButtonOK(Action action) => View.buttonOK.OnClick.AddListener(action);

    /// <summary>Adds a further handler to the credits button, besides its switch to the credit panel.</summary>
    public void AddListenerButtonTeams(Action action) => View.buttonTerms.OnClick.AddListener(action);

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    /// <summary>Shows the dialog on its settings panel, sliding down from above in 0.3 s; then runs <paramref name="action"/>.</summary>
    public void In(Action? action)
    {
        ShowCredits(false);
        var sequence = new Sequence()
            .SetTarget(Node)
            .OnStart(m_showAbove ??= ShowAbove)
            .Append(View.body.TweenLocalMove(Vector3.Zero, SlideSeconds));
        if (action is not null) sequence.AppendCallback(action);
    }

    /// <summary>Slides the panel up out of the screen in 0.3 s, then hides the dialog.</summary>
    public void Out()
    {
        new Sequence()
            .SetTarget(Node)
            .Append(View.body.TweenLocalMove(Above, SlideSeconds))
            .AppendCallback(m_hide ??= Hide);
    }

    /// <summary>Selects the row "A" stored as <paramref name="se1Name"/>; the first option when no row has that name.</summary>
    public void SetDropDownSe1Value(string se1Name)
    {
        var row = FindRow(se1Name);
        View.dropdownBgm.Value = row is null ? 0 : row.Id - 1;
    }

    /// <summary>The table row chosen in the list of sounds during the draw.</summary>
    public MstSoundText.Param GetDropDownSe1Value() => Rows[View.dropdownBgm.Value];

    /// <summary>Selects the row "B" stored as <paramref name="se2Name"/>; the first option when no row has that name.</summary>
    public void SetDropDownSe2Value(string se2Name)
    {
        var row = FindRow(se2Name);
        View.dropdownSe.Value = row is null ? 0 : row.Id - 1 - View.dropdownBgm.Options.Count;
    }

    /// <summary>The table row chosen in the list of result sounds.</summary>
    public MstSoundText.Param GetDropDownSe2Value() => Rows[View.dropdownSe.Value + View.dropdownBgm.Options.Count];

    /// <summary>Selects a speed by its value.</summary>
    public void SetDropDownSpeedValue(int num) => View.dropdownSpeed.Value = num;

    /// <summary>The chosen speed's value.</summary>
    public int GetDropDownSpeedValue() => View.dropdownSpeed.Value;

    private List<MstSoundText.Param> Rows =>
        (mstSoundText ?? throw new InvalidOperationException("The settings dialog was read before Init filled it.")).sheets[0].list;

    // Escape leaves an open list alone, returns from the credit panel, and otherwise presses OK.
    protected override void Update()
    {
        if (m_escape is null) return;
        var view = View;
        bool listOpen = view.dropdownBgm.IsExpanded || view.dropdownSe.IsExpanded || view.dropdownSpeed.IsExpanded;
        m_escape.cancel = listOpen ? null : view.objSoundSource.ActiveSelf ? view.buttonSoundSourceOk : view.buttonOK;
    }

    private MstSoundText.Param? FindRow(string fileName)
    {
        var rows = Rows;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].FileName == fileName) return rows[i];
        return null;
    }

    private void ShowCredits(bool credits)
    {
        View.objSetting.SetActive(!credits);
        View.objSoundSource.SetActive(credits);
    }

    private void ShowAbove()
    {
        View.body.LocalPosition = Above;
        SetActive(true);
    }

    private void Hide() => SetActive(false);
}
