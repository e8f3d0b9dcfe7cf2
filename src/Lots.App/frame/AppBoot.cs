using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The entry component of the "Boot" scene. At creation it builds the persistent manager node,
/// resolves the interface language and seeds the presentation settings; when first active it sets up
/// analytics, adds the common layer and moves to the title screen.
/// </summary>
public sealed class AppBoot : Component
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

        ResolveLanguage();
        SeedDirectionData(Engine.Service<KeptAsideNotices>());
    }

    protected override void Start()
    {
        try
        {
            _ = new AnalyticsController();
        }
        catch (Exception e)
        {
            Log.Warning($"the analytics service could not be set up: {e.Message}");
        }
        AppSceneManager.Instance!.Add(AppSceneType.SceneType.Common, static () =>
            AppSceneManager.Instance!.Next(AppSceneType.SceneType.Title));
    }

    private static void ResolveLanguage()
    {
        var text = AppTextManager.Instance!;
        int stored = new AppSaveLanguage().Language;
        if (stored == AppSaveLanguage.DEFAULT_LANGUAGE) text.SetTerminalLanguage(DeviceInfo.SystemLanguage);
        else text.language = (AppConst.Language.Enum.Language)stored;
    }

    /// <summary>
    /// Stored settings are never overwritten or completed, whatever rows they hold; settings that cannot be read
    /// are noted, for the title to say, before the defaults replace them.
    /// </summary>
    private static void SeedDirectionData(KeptAsideNotices notices)
    {
        var json = new JsonCreate();
        if (json.GetDirectionData() is not null) return;
        notices.ReadNone(AppSaveJSON.DirectionDataKey);
        json.DirectionDataCreate(DefaultDirectionData.Create());
    }
}
