namespace Lots.Toolkit;

/// <summary>What hears the audio sources: with no enabled listener nothing is heard. Its volume scales every voice.</summary>
public sealed class AudioListener : Component
{
    private float _volume = 1f;

    /// <summary>0 to 1, applied to every voice.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    protected internal override void OnEnable() => AudioMixer.Of(Engine).AddListener(this);

    protected internal override void OnDisable() => AudioMixer.Of(Engine).RemoveListener(this);
}
