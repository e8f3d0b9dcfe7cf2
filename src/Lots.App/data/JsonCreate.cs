using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Turns the lottery records into stored JSON documents and back. Every read builds fresh records
/// from the stored text, so callers own what they get; a change is stored only by writing the whole
/// document again.
/// </summary>
public class JsonCreate
{
    public readonly AppSaveJSON appSaveJSON;

    /// <summary>For the app running on this thread.</summary>
    public JsonCreate()
    {
        appSaveJSON = new AppSaveJSON();
    }

    /// <summary>For the app of <paramref name="context"/>.</summary>
    public JsonCreate(AppContext context)
    {
        appSaveJSON = new AppSaveJSON { Context = context };
    }

    /// <summary>
    /// Writes the templates document, replacing the stored one whatever it holds. Screens change it through
    /// <see cref="TemplateWrites"/>, which loses nothing another window wrote since they read it.
    /// </summary>
    public StoreWriteResult TemplateDataCreate(TemplateClass data) => appSaveJSON.SetTemplateData(RecordJson.Write(data));

    /// <summary>Writes the presentation settings document, replacing the stored one.</summary>
    public StoreWriteResult DirectionDataCreate(DirectionData data) => appSaveJSON.SetDirectionData(RecordJson.Write(data));

    /// <summary>Writes the single-template document.</summary>
    public StoreWriteResult LotteryDataCreate(LotteryClass data) => appSaveJSON.SetLotteryData(RecordJson.Write(data));

    /// <summary>
    /// Stores <paramref name="setting"/> in place of the first entry of its scene type in the settings document
    /// as stored now, in one write, so that another window's change of another presentation stays. Nothing is
    /// written when no document reads or no entry matches.
    /// </summary>
    public StoreWriteResult UpdateDirectionSetting(DirectionSetting setting) => appSaveJSON.PreferenceStore.Batch(() =>
    {
        var stored = GetDirectionData();
        if (stored is null) return StoreWriteResult.Saved;
        var entries = stored.DirectionSetting;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i].SceneType != setting.SceneType) continue;
            entries[i] = setting;
            return DirectionDataCreate(stored);
        }
        return StoreWriteResult.Saved;
    });

    /// <summary>The stored templates, or null when none are stored or the document cannot be read.</summary>
    public TemplateClass? GetTemplateData()
    {
        var text = appSaveJSON.GetTemplateyData();
        if (!TemplateReadAhead.TryTake(text, out var record)) return Read<TemplateClass>(text, AppSaveJSON.TemplateDataKey);
        return record ?? Unreadable<TemplateClass>(text, AppSaveJSON.TemplateDataKey);
    }

    /// <summary>
    /// Starts reading the stored templates on another thread, for a <see cref="GetTemplateData"/> a little
    /// later (the screens that read them first thing start it as they are moved to).
    /// </summary>
    public void PrepareTemplateData() => TemplateReadAhead.Start(appSaveJSON.GetTemplateyData());

    /// <summary>The stored presentation settings, or null when none are stored or the document cannot be read.</summary>
    public DirectionData? GetDirectionData() =>
        Read<DirectionData>(appSaveJSON.GetDirectionData(), AppSaveJSON.DirectionDataKey);

    private T? Read<T>(string text, string documentKey) where T : class
    {
        if (text.Length == 0) return null;
        return RecordJson.TryRead<T>(text, out var record) ? record : Unreadable<T>(text, documentKey);
    }

    // An unreadable document reads as none, like an absent one; its text is kept aside first,
    // because the caller will then write a fresh document over it.
    private T? Unreadable<T>(string text, string documentKey) where T : class
    {
        appSaveJSON.KeepUnreadable(documentKey, text);
        App.Log("<color=#ff0000>JSON [Read] unreadable document " + appSaveJSON.getKey(documentKey) + "</color>", "ff0000");
        return null;
    }
}
