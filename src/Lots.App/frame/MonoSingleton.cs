using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Base of every manager. The first component of type T to be created registers itself, makes its node
/// persistent and runs <see cref="OnAwake"/>; any later one stays inert (not registered, not persistent,
/// not destroyed, no OnAwake). A registered manager stays registered for the life of the app.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    protected static T? m_instance;

    /// <summary>The registered instance, or null. Never creates or searches.</summary>
    public static T? Instance => m_instance;

    protected sealed override void Awake()
    {
        if (m_instance is not null) return;
        m_instance = (T)this;
        Singletons.OnRegistered(static () => m_instance = null);
        Node.MakePersistent();
        OnAwake();
    }

    /// <summary>Set-up hook, called once on the registered instance right after registration.</summary>
    protected virtual void OnAwake() { }
}
