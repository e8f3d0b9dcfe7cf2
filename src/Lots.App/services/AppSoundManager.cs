using System.Globalization;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Plays the app's sounds: holds the audio listener, a cache of loaded clips (misses included, so a
/// missing clip is looked for once), the music channel and a pool of sound-effect channels that button
/// sounds and other short sounds borrow. A pooled channel is busy while its node is active.
/// </summary>
public sealed class AppSoundManager : MonoSingleton<AppSoundManager>
{
    /// <summary>The preference key (group "Sound") of the button sound's clip name.</summary>
    public const string ButtonSeKey = "buttonSE";

    public const string DefaultButtonSe = "decision42";

    /// <summary>The folder of the button sounds, under the effect channel's folder.</summary>
    public const string UISystemFolder = "UI_System/";

    public const string KidsVoicePrefix = "Etc/KidsVoiceTitle_Pitch_";

    public AudioListener m_listener = null!;
    public Dictionary<string, AudioClip?> m_clipDic = new();
    public List<AppSoundSE> m_seList = new();
    public AppSoundBGM m_bgm = null!;
    public AppSaveSound m_saveSound = null!;

    // Names made once: the title plays an idle voice every second, and each play would build them again.
    private readonly Dictionary<int, string> m_voiceNames = new();
    private readonly Dictionary<(string Kind, string Clip), string> m_clipKeys = new();

    protected override void OnAwake()
    {
        m_listener = AddComponent<AudioListener>();
        m_clipDic = new Dictionary<string, AudioClip?>();
        m_seList = new List<AppSoundSE>();
        m_bgm = new AppSoundBGM(this, isManage_: true);
        m_saveSound = new AppSaveSound { Context = Context };
    }

    /// <summary>The button sound, at volume 1.</summary>
    public void ClickPlay() => GetSE(GetUISystemSe()).Play(1f);

    /// <summary>"UI_System/" and the stored button sound, read at each call.</summary>
    public string GetUISystemSe() => UISystemFolder + ButtonSe();

    /// <summary>The button sounds offered, in the menu's order (the folder's, by name).</summary>
    public IReadOnlyList<AudioClip> ButtonSes => m_buttonSes ??= Resources.LoadAll<AudioClip>(ButtonSeFolder);

    private List<AudioClip>? m_buttonSes;

    /// <summary>The folder of the button sounds offered.</summary>
    public const string ButtonSeFolder = AppResourceManager.AudioFolder + "SE/" + UISystemFolder;

    /// <summary>
    /// The stored button sound's clip name; a name no clip has (another version's, a hand-edited one) reads as the
    /// first one offered, so the button is never silent and the menu never blank.
    /// </summary>
    public string ButtonSe()
    {
        var stored = m_saveSound.GetClip(ButtonSeKey, DefaultButtonSe);
        var offered = ButtonSes;
        foreach (var clip in offered)
            if (clip.Name == stored) return stored;
        return offered.Count > 0 ? offered[0].Name : DefaultButtonSe;
    }

    public void ClickPlayAudioClip(string audioClipName_) => GetSE(audioClipName_).Play(1f);

    /// <summary>Plays one of the idle voices numbered <paramref name="minNum"/> to <paramref name="maxNum"/>, both included.</summary>
    public void ClickPlayKidsVoiceRandom(int minNum, int maxNum)
    {
        int n = Context.Random.Range(minNum, maxNum + 1);
        if (!m_voiceNames.TryGetValue(n, out var name))
            m_voiceNames[n] = name = KidsVoicePrefix + n.ToString("00", CultureInfo.InvariantCulture);
        ClickPlayAudioClip(name);
    }

    /// <summary>A free pooled channel holding the clip, activated (and so busy).</summary>
    public AppSoundSE GetSE(string audioClipName_)
    {
        var se = getSE();
        se.SetClip(getClip(se, audioClipName_));
        se.Init();
        return se;
    }

    /// <summary>A channel of <paramref name="mono_"/>'s own, under its node; the completion watch never frees it.</summary>
    public AppSoundSE GetSEUnmanage(string audioClipName_, Component mono_)
    {
        var se = new AppSoundSE(mono_, isManage_: false);
        se.SetClip(getClip(se, audioClipName_));
        se.Init();
        return se;
    }

    public AppSoundBGM GetBGM() => m_bgm;

    /// <summary>The music channel holding the clip; reset only when the clip changed.</summary>
    public AppSoundBGM GetBGM(string audioClipName_)
    {
        if (m_bgm.SetClip(getClip(m_bgm, audioClipName_))) m_bgm.Init();
        return m_bgm;
    }

    public AudioClip? GetClip(AppSound appSound_, string clipName_) => getClip(appSound_, clipName_);

    /// <summary>The first pooled channel whose node is inactive; a new one joins the pool when all are busy.</summary>
    public AppSoundSE getSE()
    {
        for (int i = 0; i < m_seList.Count; i++)
            if (!m_seList[i].IsActive) return m_seList[i];
        var se = new AppSoundSE(this, isManage_: true);
        m_seList.Add(se);
        return se;
    }

    /// <summary>The clip at "Audio/" + channel name + "/" + clip name, loaded once per run; a miss is cached too.</summary>
    public AudioClip? getClip(AppSound appSound_, string clipName_)
    {
        var id = (appSound_.Name, clipName_);
        if (!m_clipKeys.TryGetValue(id, out var key)) m_clipKeys[id] = key = appSound_.Name + "/" + clipName_;
        if (m_clipDic.TryGetValue(key, out var cached)) return cached;
        var clip = AppResourceManager.LoadAudioClip(key);
        if (clip is null) App.Log("指定したAudioClipはありません：" + key, "ffffff");
        m_clipDic[key] = clip;
        return clip;
    }
}
