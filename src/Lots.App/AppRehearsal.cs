using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The boot to the title, run once on another thread while the window opens, in an engine of its own: no
/// window, no sound, a store in memory, analytics kept in memory. Then, at a lower priority, a walk through
/// every other screen and presentation with a small template of its own, so that the user's first visit of each
/// finds the same done. It is then thrown away. What the real app finds done is what costs most the first time
/// in a process and is shared by every engine: code compiled (precompiled code leaves out, among others, the
/// runtime's collections of the app's own types and the JSON readers of its documents), types loaded, glyphs
/// drawn. The real app, its frames and their timings are untouched; whatever the rehearsal has not reached
/// when they need it is done there.
/// </summary>
public static class AppRehearsal
{
    /// <summary>App seconds after which a rehearsal that has not seen a screen start gives up.</summary>
    private const double MaxSeconds = 5;

    /// <summary>The longest the walk waits for the app's own title to show before it goes anyway.</summary>
    private static readonly TimeSpan WalkWaitsAtMost = TimeSpan.FromSeconds(10);

    // The walk after the title: the screens a user meets first, then every presentation.
    private static readonly AppSceneType.SceneType[] Walk =
    [
        AppSceneType.SceneType.TemplateList, AppSceneType.SceneType.TemplateCreate, AppSceneType.SceneType.Menu,
        AppSceneType.SceneType.Roulette, AppSceneType.SceneType.Ranking, AppSceneType.SceneType.Box,
        AppSceneType.SceneType.Ojisan, AppSceneType.SceneType.News, AppSceneType.SceneType.GaraGara,
        AppSceneType.SceneType.Gatya,
    ];

    // With fewer, it takes the processor time the window and the real boot wait for: measured, start-up to the
    // title is some 30 ms shorter on four processors, about as long on three, and longer on two.
    private const int MinProcessors = 4;

    // Runs the move until the screen has started (the event system, off during a move, is back).
    private static bool Reach(HeadlessHost host, AppContext context, AppSceneType.SceneType type, Dictionary<string, object>? args)
    {
        var scenes = context.Scenes;
        if (type != AppSceneType.SceneType.Title) scenes.Next(type, args);
        return host.RunUntil(() => scenes.m_nextScene is { appScene: not null } row && row.sceneType == type
            && NodePath.Find(host.Engine, "EventSystem") is not null, MaxSeconds);
    }

    // Below the window's and the real app's threads: the walk uses what they leave.
    private static bool WalkEveryScreen(HeadlessHost host, AppContext context)
    {
        var thread = Thread.CurrentThread;
        var priority = thread.Priority;
        thread.Priority = ThreadPriority.Lowest;
        try
        {
            var template = new LotteryClass { Title = "Rehearsal" };
            for (int i = 0; i < 3; i++)
                template.ItemDetails.Add(new ItemDetail { textItem = "Item " + i, colorCode = AppConst.Color.color[i], ratio = 2 });
            var document = new TemplateClass();
            document.LotteryClass.Add(template);
            new JsonCreate(context).TemplateDataCreate(document);
            foreach (var type in Walk)
            {
                var args = type switch
                {
                    AppSceneType.SceneType.TemplateCreate => new Dictionary<string, object>
                        { [AppSceneType.SceneArgsName.Template.TemplateEdit] = new TemplateEdit { TemplateClass = document, Index = 0 } },
                    AppSceneType.SceneType.TemplateList or AppSceneType.SceneType.Menu => null,
                    _ => new Dictionary<string, object> { [AppSceneType.SceneArgsName.Lottery.LotteryData] = template },
                };
                if (!Reach(host, context, type, args)) return false;
            }
            return true;
        }
        finally
        {
            thread.Priority = priority;
        }
    }

    /// <summary>Whether this machine has the processors to spare for a rehearsal beside the opening window.</summary>
    public static bool Worthwhile => Environment.ProcessorCount >= MinProcessors;

    /// <summary>
    /// Starts the rehearsal for a window of the given size showing <paramref name="language"/> (the device's when
    /// null); it gives whether the title and every screen of the walk started.
    /// </summary>
    /// <param name="walkWhen">What the walk after the title waits for (see <see cref="TitleShown"/>), at most
    /// <see cref="WalkWaitsAtMost"/>; none, it walks at once.</param>
    public static Task<bool> Start(SystemLanguage? language, int width, int height, Task? walkWhen = null) =>
        Task.Run(() => Run(language, width, height, walkWhen));

    /// <summary>
    /// Completes <paramref name="shown"/> once the app in <paramref name="host"/> has shown its title started
    /// (its first screen a user can use), so that the walk comes after start-up.
    /// </summary>
    public static void TitleShown(IHost host, TaskCompletionSource shown)
    {
        void Check(Engine engine)
        {
            if (AppContext.Of(engine).Scenes.m_nextScene is not { sceneType: AppSceneType.SceneType.Title, appScene: not null }
                || !engine.LastFrameShown || NodePath.Find(engine, "EventSystem") is null) return;
            host.AfterFrame -= Check;
            shown.TrySetResult();
        }
        host.AfterFrame += Check;
    }

    // Its log is not silenced: what it reads first is cached for the real boot, which would then not say what was wrong.
    private static bool Run(SystemLanguage? language, int width, int height, Task? walkWhen)
    {
        var before = Engine.Current;
        try
        {
            var settings = new EngineSettings { Language = language, Random = RandomGenerator.Seeded(0) };
            var host = new HeadlessHost(width, height, settings: settings);
            AppStartup.Boot(host.Engine);
            var context = AppContext.Of(host.Engine);
            if (!Reach(host, context, AppSceneType.SceneType.Title, null)) return false;
            bool walked = false;
            // Walked beside the real start-up, it slowed it by a fifth: its collections pause every thread.
            walkWhen?.Wait(WalkWaitsAtMost);
            Texture2D.DecodingWhenWanted(() => walked = WalkEveryScreen(host, context));
            // What the walk left is collected in the background.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
            return walked;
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
