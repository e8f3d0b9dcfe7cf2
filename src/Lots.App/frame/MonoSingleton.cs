namespace Lots.App;

/// <summary>
/// Base of every manager. The first component of type T to be created in an app registers itself in the app's
/// context, makes its node persistent and runs <see cref="OnAwake"/>; any later one stays inert (not
/// registered, not persistent, not destroyed, no OnAwake). A registered manager stays registered for the
/// life of the app.
/// </summary>
public abstract class MonoSingleton<T> : AppComponent where T : MonoSingleton<T>
{
    /// <summary>The instance registered in the app of the engine current on this thread, or null. Never creates or searches.</summary>
    public static T? Instance => AppContext.Current?.Find<T>();

    protected sealed override void Awake()
    {
        if (!Context.TryRegister((T)this)) return;
        Node.MakePersistent();
        OnAwake();
    }

    /// <summary>Set-up hook, called once on the registered instance right after registration.</summary>
    protected virtual void OnAwake() { }
}
