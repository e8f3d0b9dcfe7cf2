namespace Lots.App;

/// <summary>A sound-effect channel: plays at the stored effect volume times the volume asked for.</summary>
public sealed class AppSoundSE : AppSound
{
    private readonly AppSaveSound _saveSound = new();

    public AppSoundSE(Lots.Toolkit.Component mono_, bool isManage_) : base(mono_, isManage_) { }

    public override string Name => "SE";

    public override void Play(float volume_) => base.Play(_saveSound.GetVolumeSE() * volume_);

    public override void PlayOnce(float volume_) => base.PlayOnce(_saveSound.GetVolumeSE() * volume_);
}
