using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The app of one engine: the engine with its tweens, store and random source, the managers and screen objects
/// registered in it, and the scene table its moves write. It is a service of the engine, made on first use, so
/// two engines (two tests side by side) each have their own and never meet.
/// <para>
/// Components of the app reach it as <see cref="AppComponent.Context"/>, read once from their node's engine. The
/// static <c>Instance</c> of each manager and screen class is a view onto the context of the engine current on
/// this thread (<see cref="Current"/>).
/// </para>
/// </summary>
public sealed class AppContext
{
    private readonly Dictionary<Type, Component> _registered = new();
    private AnalyticsService? _analyticsApp;

    private AppContext(Engine engine)
    {
        Engine = engine;
        SceneDic = AppSceneType.BuildSceneDic();
    }

    /// <summary>The context of <paramref name="engine"/>, made on first use (on the engine's thread).</summary>
    public static AppContext Of(Engine engine)
    {
        var context = engine.FindService<AppContext>();
        if (context is null)
        {
            context = new AppContext(engine);
            engine.SetService(context);
        }
        return context;
    }

    /// <summary>The context of the engine current on this thread, or null when there is none.</summary>
    public static AppContext? Current => Engine.Current is { } engine ? Of(engine) : null;

    public Engine Engine { get; }
    public TweenManager Tweens => TweenManager.For(Engine);

    /// <summary>The engine's store, read each time: start-up may swap it for an in-memory copy.</summary>
    public IPreferenceStore Store => Engine.Store;

    public RandomGenerator Random => Engine.Random;

    /// <summary>One row per screen; moves write each row's arguments and live screen object into it.</summary>
    public Dictionary<AppSceneType.SceneType, AppSceneManager.SceneMove> SceneDic { get; }

    public AppResourceManager Resources => Manager<AppResourceManager>();
    public AppSaveManager Save => Manager<AppSaveManager>();
    public AppScreen Screen => Manager<AppScreen>();
    public AppSceneManager Scenes => Manager<AppSceneManager>();
    public AppFadeManager Fade => Manager<AppFadeManager>();
    public AppDialogManager Dialogs => Manager<AppDialogManager>();
    public AppTextManager Texts => Manager<AppTextManager>();
    public AppSoundManager Sound => Manager<AppSoundManager>();

    /// <summary>The common layer's screen object, once it is loaded.</summary>
    public AppSceneCommon? Common => Find<AppSceneCommon>();

    /// <summary>The common layer, for screens: it is loaded before the first move and stays.</summary>
    public AppSceneCommon CommonLayer => Manager<AppSceneCommon>();

    /// <summary>The analytics service once its dependency check has succeeded; null before.</summary>
    /// <remarks>Written by the check's continuation, which may run on a worker thread.</remarks>
    public AnalyticsService? AnalyticsApp
    {
        get => Volatile.Read(ref _analyticsApp);
        internal set => Volatile.Write(ref _analyticsApp, value);
    }

    /// <summary>The registered component of type T, or null.</summary>
    public T? Find<T>() where T : Component =>
        _registered.TryGetValue(typeof(T), out var c) ? (T)c : null;

    /// <summary>The registered manager of type T; start-up registers every one before any screen runs.</summary>
    public T Manager<T>() where T : Component =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered in this app.");

    /// <summary>Registers <paramref name="component"/> unless one of its type is; true when it was registered.</summary>
    internal bool TryRegister<T>(T component) where T : Component => _registered.TryAdd(typeof(T), component);

    /// <summary>Registers <paramref name="component"/> in place of any other of its type.</summary>
    internal void Replace<T>(T component) where T : Component => _registered[typeof(T)] = component;

    internal void Unregister<T>() where T : Component => _registered.Remove(typeof(T));
}
