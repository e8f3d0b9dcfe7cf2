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
            var toolkitDefault = Path.Combine(System.AppContext.BaseDirectory, "Content");
            if (Resources.ContentRoot == toolkitDefault) Resources.ContentRoot = AppContentRoot();
            ScreenScenes.RegisterAll();
            AppLayouts.RegisterAll();
        }
    }

    /// <summary>
    /// Starts, on other threads, what the boot, the title and the first screen after it would otherwise do
    /// first on the main thread and that needs no engine: reading the window's icon, opening the font faces,
    /// making the first glyph page, building the scene table, opening the system's random source, drawing the
    /// house ads' pictures (the title makes a banner), reading a text table, a settings document and a
    /// templates document once (the first read of a kind of JSON document costs far more than the reading:
    /// the reader learns its types), and decoding the pictures of the common layer and the title into the
    /// resource cache. A host starts it before it opens its window; whatever is not ready when the main thread
    /// needs it is simply done there, and a failure here is met, and reported, there too.
    /// </summary>
    public static Task Prepare()
    {
        Register();
        // Each on a thread of its own: the rehearsal of the boot, beside them, waits for whichever it meets first.
        return Task.WhenAll(
            Task.Run(static () =>
            {
                _ = Fonts.Regular;
                GlyphAtlas.PrepareFirstPage();
            }),
            Task.Run(static () =>
            {
                _ = AppSceneType.BuildSceneDic();
                RandomGenerator.Prepare();
            }),
            Task.Run(HouseAds.PrepareArt),
            Task.Run(static () => TextTableJson.Load(AppTextManager.TextTablePath, TextTableJson.Default.MstText)),
            Task.Run(static () => RecordJson.TryRead<DirectionData>(RecordJson.Write(DefaultDirectionData.Create()), out _)),
            Task.Run(static () =>
            {
                // The template list and the editor read the templates document first thing.
                var templates = new TemplateClass { LotteryClass = [new LotteryClass { ItemDetails = [new ItemDetail()] }] };
                RecordJson.TryRead<TemplateClass>(RecordJson.Write(templates), out _);
            }),
            Task.Run(static () =>
            {
                _ = Resources.Load<Texture2D>(AppIdentity.IconPicture);
                _ = AppResourceManager.LoadAnimationClip(CommonLoadingLayout.ClipFolder + CommonLoading.StateNormal);
                foreach (var picture in CommonPictures) _ = LookPictures.Load(picture);
            }),
            // The title's background alone takes about as long as all the rest.
            Task.Run(static () =>
            {
                foreach (var picture in TitlePictures) _ = LookPictures.Load(picture);
            }));
    }

    private static readonly string[] CommonPictures =
        [LookPictures.Shadow, LookPictures.Panel, LookPictures.LoadingWheel, LookPictures.LoadingDot];

    private static readonly string[] TitlePictures = [LookPictures.TitleBackground, LookPictures.AppLogo];

    /// <summary>Gives the engine the app's house ads, then loads the "Boot" scene at once, whose entry component starts the app.</summary>
    /// <param name="opening">How the store was opened, for the title to say what it had to do.</param>
    public static void Boot(Engine engine, StoreOpening? opening = null)
    {
        Register();
        // The frames before the title is built show the app's paper, not black: no dark flash as the window opens.
        engine.DrawList.ClearColor = Theme.Paper;
        engine.SetService(HouseAds.Art);
        if (opening is not null) engine.Service<StoreStartNotice>().Report(opening);
        engine.Scenes.LoadScene(AppSceneType.SceneType.Boot.ToName(), additive: false);
    }

    private static string AppContentRoot()
    {
        var location = typeof(AppStartup).Assembly.Location;
        var folder = string.IsNullOrEmpty(location) ? System.AppContext.BaseDirectory : Path.GetDirectoryName(location)!;
        return Path.Combine(folder, "Content");
    }
}
