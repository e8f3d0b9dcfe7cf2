namespace Lots.App;

/// <summary>
/// Base of every screen class. A newcomer replaces the registered screen of its class (which the
/// toolkit destroys at the end of the frame); destruction clears the registration, so
/// <see cref="Instance"/> is null until the screen is loaded again. Screens are not persistent.
/// </summary>
public abstract class AppSceneSingleton<T> : AppScene where T : AppSceneSingleton<T>
{
    protected static T? m_instance;

    /// <summary>The registered screen object, or null when the screen is not loaded.</summary>
    public static T? Instance => m_instance;

    protected sealed override void Awake()
    {
        if (m_instance is not null && !m_instance.IsDestroyed) m_instance.Destroy();
        m_instance = (T)this;
        Singletons.OnRegistered(static () => m_instance = null);
        OnAwake();
    }

    protected override void OnDestroy()
    {
        // Navigation only ever destroys the registered object, so this is normally the one cleared.
        if (m_instance is null) return;
        if (m_instance != this && !m_instance.IsDestroyed) m_instance.Destroy();
        m_instance = null;
    }

    /// <summary>Set-up hook, called once right after registration.</summary>
    protected virtual void OnAwake() { }
}
