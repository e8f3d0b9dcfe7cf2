using SceneType = Lots.App.AppSceneType.SceneType;
using Speed = Lots.App.AppConst.Lottery.Speed;

namespace Lots.App;

/// <summary>
/// A presentation's stored settings (speed, draw sound, result sound) and the settings dialog that shows
/// and changes them: read from the settings document when the screen is built, given to the presentation,
/// and on the dialog's OK applied at once and stored in place of the presentation's entry.
/// </summary>
public sealed class PresentationSettings
{
    /// <summary>The folder of the clips played during a draw, under the sound-effect channel's folder.</summary>
    public const string DrawSoundFolder = "JingleA/";

    /// <summary>The folder of the result clips, under the sound-effect channel's folder.</summary>
    public const string ResultSoundFolder = "JingleB/";

    private readonly Lots.Toolkit.Component m_owner;
    private readonly CtrlDialogSetting m_dialog;

    private AppContext Context { get; }

    /// <param name="owner">The screen's component, which owns the presentation's two players.</param>
    /// <param name="dialog">The screen's settings dialog.</param>
    public PresentationSettings(AppContext context, Lots.Toolkit.Component owner, CtrlDialogSetting dialog)
    {
        Context = context;
        m_owner = owner;
        m_dialog = dialog;
        Json = new JsonCreate(context);
    }

    /// <summary>The reader and writer of the settings document last made.</summary>
    public JsonCreate Json { get; private set; }

    /// <summary>The settings document as <see cref="Read"/> last read it.</summary>
    public DirectionData? Document { get; private set; }

    /// <summary>Reads the stored settings document afresh and returns the entry of <paramref name="sceneType"/>, or none.</summary>
    public DirectionSetting? Read(SceneType sceneType)
    {
        Json = new JsonCreate(Context);
        Document = Json.GetDirectionData();
        return Find(Document, sceneType);
    }

    /// <summary>Shows the kept settings of the presentation (speed and both sounds) in the settings dialog.</summary>
    public void ShowInDialog(SceneType sceneType)
    {
        var setting = Find(Document, sceneType);
        if (setting is null) return;
        m_dialog.SetDropDownSpeedValue((int)setting.Speed);
        m_dialog.SetDropDownSe1Value(setting.se1);
        m_dialog.SetDropDownSe2Value(setting.se2);
    }

    /// <summary>
    /// Reads the stored settings of <paramref name="sceneType"/> and shows them in the settings dialog, gives
    /// <paramref name="directing"/> its draw and result players and its speed, and titles the dialog with the
    /// presentation's name. Returns the screen's settings
    /// record; when none is stored, a record at normal speed that <see cref="Apply"/> never stores.
    /// </summary>
    public DirectionSetting Give(SceneType sceneType, DirectingBase directing, string nameTextId)
    {
        var setting = Read(sceneType) ?? new DirectionSetting { SceneType = sceneType, Speed = Speed.Normal };
        // A hand-edited document may name a speed no presentation has: it plays, and shows, as normal.
        if (!Enum.IsDefined(setting.Speed)) setting.Speed = Speed.Normal;
        ShowInDialog(sceneType);
        var sound = Context.Sound;
        directing.SetSoundManager(
            sound.GetSEUnmanage(DrawSoundFolder + setting.se1, m_owner),
            sound.GetSEUnmanage(ResultSoundFolder + setting.se2, m_owner));
        directing.PlayAt(setting.Speed);
        var texts = Context.Texts;
        m_dialog.SetTextTitle(texts.GetTextByTargetName(nameTextId) + "\u3000" + texts.GetTextByTargetName("LotterySetting"));
        return setting;
    }

    /// <summary>
    /// The settings-OK handler: gives the chosen sounds to the presentation's players, writes the chosen speed
    /// and sounds into <paramref name="setting"/>, applies the speed, and stores <paramref name="setting"/>
    /// in place of the entry of its scene type in a fresh copy of the settings document (nothing is stored
    /// when no entry matches).
    /// </summary>
    public void Apply(DirectionSetting setting, DirectingBase directing)
    {
        var se1 = m_dialog.GetDropDownSe1Value();
        var se2 = m_dialog.GetDropDownSe2Value();
        directing.SetAudio(se1.FileName, se2.FileName);
        setting.Speed = (Speed)m_dialog.GetDropDownSpeedValue();
        setting.se1 = se1.FileName;
        setting.se2 = se2.FileName;
        directing.PlayAt(setting.Speed);
        // The choice holds on this screen whatever the store says; a failure is said, and the next OK tries again.
        var json = Json;
        Context.Save.Write(() => json.UpdateDirectionSetting(setting), static _ => { });
    }

    private static DirectionSetting? Find(DirectionData? data, SceneType sceneType)
    {
        if (data is null) return null;
        var entries = data.DirectionSetting;
        for (int i = 0; i < entries.Length; i++)
            if (entries[i].SceneType == sceneType) return entries[i];
        return null;
    }
}
