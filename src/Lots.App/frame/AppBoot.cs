using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The entry component of the "Boot" scene. At creation it builds the persistent manager node,
/// resolves the interface language and seeds the presentation settings; when first active it sets up
/// analytics, adds the common layer and moves to the title screen.
/// </summary>
public sealed class AppBoot : AppComponent
{
    protected override void Awake()
    {
        // Each manager registers (and runs its OnAwake) as it is attached, so this order is the creation order.
        var statics = new Node("Statics");
        statics.AddComponent<AppResourceManager>();
        statics.AddComponent<AppSaveManager>();
        statics.AddComponent<AppScreen>();
        statics.AddComponent<AppSceneManager>();
        statics.AddComponent<AppDialogManager>();
        statics.AddComponent<AppTextManager>();

        var sound = new Node("Sound");
        sound.AddComponent<AppSoundManager>();
        NodeExtensions.SetParent(sound, statics);

        StoreFirstWrites(Engine.Service<KeptAsideNotices>());
    }

    protected override void Start()
    {
        try
        {
            _ = new AnalyticsController(Context);
        }
        catch (Exception e)
        {
            Log.Warning($"the analytics service could not be set up: {e.Message}");
        }
        var scenes = Context.Scenes;
        scenes.Add(AppSceneType.SceneType.Common, () => scenes.Next(AppSceneType.SceneType.Title));
    }

    /// <summary>Waits this long at most, before the first frame, for another program's lock on the store.</summary>
    public const int LockWaitMilliseconds = 1000;

    // The language (when it follows the device) and the presentation settings (when none read) are stored in one
    // write. Should it fail, the run goes on in memory from a copy of what was stored, saying so on the title,
    // and nothing was written half-way.
    // Settings that cannot be read are noted, for the title to say, before the defaults replace them.
    private void StoreFirstWrites(KeptAsideNotices notices)
    {
        var text = Context.Texts;
        int stored = new AppSaveLanguage { Context = Context }.Language;
        text.language = AppSaveLanguage.IsChosen(stored) ? (AppConst.Language.Enum.Language)stored : text.GetLanguageType(Engine.SystemLanguage);

        bool storeLanguage = stored == AppSaveLanguage.DEFAULT_LANGUAGE;
        bool seedSettings = new JsonCreate(Context).GetDirectionData() is null;
        if (seedSettings) notices.ReadNone(AppSaveJSON.DirectionDataKey);
        // Most starts have nothing to write, and must not meet another program's lock for nothing.
        if (!storeLanguage && !seedSettings) return;
        var result = FirstWrites(storeLanguage);
        for (int waited = 0; result == StoreWriteResult.Locked && waited < LockWaitMilliseconds; waited += 50)
        {
            Thread.Sleep(50);
            result = FirstWrites(storeLanguage);
        }
        if (result == StoreWriteResult.Saved) return;

        Engine.Service<StoreStartNotice>().Report(result);
        Engine.Settings.Store = new MemoryPreferenceStore(Context.Store.Entries());
        FirstWrites(storeLanguage);
    }

    /// <summary>Stored settings are never overwritten or completed, whatever rows they hold.</summary>
    private StoreWriteResult FirstWrites(bool storeLanguage) => Context.Store.Batch(() =>
    {
        var json = new JsonCreate(Context);
        if (storeLanguage && Context.Texts.SaveLanguage() is var saved and not StoreWriteResult.Saved) return saved;
        return json.GetDirectionData() is null ? json.DirectionDataCreate(DefaultDirectionData.Create()) : StoreWriteResult.Saved;
    });
}
