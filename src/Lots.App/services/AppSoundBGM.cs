namespace Lots.App;

/// <summary>The music channel: plays at the stored music volume and never restarts the music already playing.</summary>
public sealed class AppSoundBGM : AppSound
{
    private readonly AppSaveSound _saveSound = new();

    /// <summary>The clip last started.</summary>
    public string m_prevClipName = "";

    public AppSoundBGM(Lots.Toolkit.Component mono_, bool isManage_) : base(mono_, isManage_) { }

    public override string Name => "BGM";

    /// <summary>Does nothing on an inactive channel, or while the clip last started still plays (or is paused).</summary>
    public override void Play(float volume_)
    {
        if (!IsActive) return;
        var clipName = m_audio.Clip?.Name ?? "";
        if (IsPlaying && m_prevClipName == clipName) return;
        App.Log("==== BGM Play [" + clipName + "]======", "ffffff");
        m_prevClipName = clipName;
        base.Play(_saveSound.GetVolumeBGM() * volume_);
    }

    /// <summary>Sets the source volume to the stored music volume times <paramref name="volume_"/>.</summary>
    public new void SetVolume(float volume_) => base.SetVolume(_saveSound.GetVolumeBGM() * volume_);
}
