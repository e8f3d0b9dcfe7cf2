namespace Lots.App;

/// <summary>Plays the app's sounds through pooled sound channels.</summary>
public sealed class AppSoundManager : MonoSingleton<AppSoundManager>
{
    /// <summary>The button sound. Silent until the sound channels are built.</summary>
    public void ClickPlay() { }
}
