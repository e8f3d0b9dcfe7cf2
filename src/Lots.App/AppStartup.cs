using Lots.Toolkit;

namespace Lots.App;

/// <summary>How a host starts the app: register its scenes and layouts once, then load "Boot".</summary>
public static class AppStartup
{
    private static readonly object Gate = new();
    private static bool _registered;

    /// <summary>
    /// Registers every scene builder and layout (once per process) and points the resource loader at
    /// the app's Content folder beside this assembly, unless the host pointed it elsewhere.
    /// </summary>
    public static void Register()
    {
        lock (Gate)
        {
            if (_registered) return;
            _registered = true;
            var toolkitDefault = Path.Combine(AppContext.BaseDirectory, "Content");
            if (Resources.ContentRoot == toolkitDefault) Resources.ContentRoot = AppContentRoot();
            ScreenScenes.RegisterAll();
            AppLayouts.RegisterAll();
        }
    }

    /// <summary>Loads the "Boot" scene at once, whose entry component starts the app.</summary>
    public static void Boot(Engine engine)
    {
        Register();
        engine.Scenes.LoadScene(AppSceneType.SceneType.Boot.ToName(), additive: false);
    }

    private static string AppContentRoot()
    {
        var location = typeof(AppStartup).Assembly.Location;
        var folder = string.IsNullOrEmpty(location) ? AppContext.BaseDirectory : Path.GetDirectoryName(location)!;
        return Path.Combine(folder, "Content");
    }
}
