using Lots.Toolkit;

namespace Lots.App;

/// <summary>Stored volumes and chosen clip names.</summary>
public class AppSaveSound : AppSave
{
    public const string VOLUME_SE = "Volume_SE";
    public const string VOLUME_BGM = "Volume_BGM";
    public const float DEFAULT_VOLUME = 0.5f;

    public override string GroupKey => "Sound";

    public float GetVolumeSE() => Get(VOLUME_SE, DEFAULT_VOLUME);
    public float GetVolumeBGM() => Get(VOLUME_BGM, DEFAULT_VOLUME);
    public void SetVolumeSE(float volume) => Set(VOLUME_SE, volume);
    public void SetVolumeBGM(float volume) => Set(VOLUME_BGM, volume);

    /// <summary>Stores the default volume for both channels.</summary>
    public void Init()
    {
        SetVolumeSE(DEFAULT_VOLUME);
        SetVolumeBGM(DEFAULT_VOLUME);
    }

    /// <summary>The clip name stored under <paramref name="saveName"/>, or <paramref name="clipName"/> when none is.</summary>
    public string GetClip(string saveName, string clipName) => Get(saveName, clipName);

    public StoreWriteResult SetClip(string saveName, string clipName) => Set(saveName, clipName);

    /// <summary>Removes the volumes; chosen clips (the button sound) stay.</summary>
    public override void DeleteAll()
    {
        Delete(VOLUME_SE);
        Delete(VOLUME_BGM);
    }
}
