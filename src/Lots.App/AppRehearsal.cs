using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The boot to the title, run once on another thread while the window opens, in an engine of its own: no
/// window, no sound, a store in memory, analytics kept in memory. It is then thrown away. What the real boot
/// finds done is what costs most the first time in a process and is shared by every engine: code compiled
/// (precompiled code leaves out, among others, the runtime's collections of the app's own types and the JSON
/// readers of its documents), types loaded, pictures decoded, glyphs drawn. The real boot, its frames and their
/// timings are untouched; whatever the rehearsal has not reached when they need it is done there.
/// </summary>
public static class AppRehearsal
{
    /// <summary>App seconds after which a rehearsal that has not seen the title start gives up.</summary>
    private const double MaxSeconds = 5;

    // With fewer, it takes the processor time the window and the real boot wait for: measured, start-up to the
    // title is some 30 ms shorter on four processors, about as long on three, and longer on two.
    private const int MinProcessors = 4;

    /// <summary>Whether this machine has the processors to spare for a rehearsal beside the opening window.</summary>
    public static bool Worthwhile => Environment.ProcessorCount >= MinProcessors;

    /// <summary>
    /// Starts the rehearsal for a window of the given size showing <paramref name="language"/> (the device's when
    /// null); it gives whether the title started.
    /// </summary>
    public static Task<bool> Start(SystemLanguage? language, int width, int height) => Task.Run(() => Run(language, width, height));

    // Its log is not silenced: what it reads first is cached for the real boot, which would then not say what was wrong.
    private static bool Run(SystemLanguage? language, int width, int height)
    {
        var before = Engine.Current;
        try
        {
            var settings = new EngineSettings { Language = language, Random = RandomGenerator.Seeded(0) };
            var host = new HeadlessHost(width, height, settings: settings);
            AppStartup.Boot(host.Engine);
            var scenes = AppContext.Of(host.Engine).Scenes;
            return host.RunUntil(() => scenes.m_nextScene is { sceneType: AppSceneType.SceneType.Title, appScene: not null }
                && NodePath.Find(host.Engine, "EventSystem") is not null, MaxSeconds);
        }
        catch (Exception)
        {
            // A fault here is the real boot's too, which meets it and says so.
            return false;
        }
        finally
        {
            // The thread goes back to the pool: nothing that runs on it later may find this engine.
            Engine.Current = before;
        }
    }
}
