namespace Lots.App;

/// <summary>
/// Base of every screen class. A newcomer replaces the registered screen of its class in the app's context
/// (the toolkit destroys the old one at the end of the frame); destruction clears the registration, so
/// <see cref="Instance"/> is null until the screen is loaded again. Screens are not persistent.
/// </summary>
public abstract class AppSceneSingleton<T> : AppScene where T : AppSceneSingleton<T>
{
    /// <summary>The screen object registered in the app of the engine current on this thread, or null when the screen is not loaded.</summary>
    public static T? Instance => AppContext.Current?.Find<T>();

    protected sealed override void Awake()
    {
        if (Context.Find<T>() is { IsDestroyed: false } registered) registered.Destroy();
        Context.Replace((T)this);
        OnAwake();
    }

    protected override void OnDestroy()
    {
        // Navigation only ever destroys the registered object, so this is normally the one cleared.
        var registered = Context.Find<T>();
        if (registered is null) return;
        if (registered != this && !registered.IsDestroyed) registered.Destroy();
        Context.Unregister<T>();
    }

    /// <summary>Set-up hook, called once right after registration.</summary>
    protected virtual void OnAwake() { }
}
