namespace Lots.App;

/// <summary>
/// Turns the lottery records into stored JSON documents and back. Every read builds fresh records
/// from the stored text, so callers own what they get; a change is stored only by writing the whole
/// document again.
/// </summary>
public class JsonCreate
{
    public readonly AppSaveJSON appSaveJSON;

    public JsonCreate()
    {
        appSaveJSON = new AppSaveJSON();
    }

    /// <summary>Writes the templates document, replacing the stored one.</summary>
    public void TemplateDataCreate(TemplateClass data) => appSaveJSON.SetTemplateData(RecordJson.Write(data));

    /// <summary>Writes the presentation settings document, replacing the stored one.</summary>
    public void DirectionDataCreate(DirectionData data) => appSaveJSON.SetDirectionData(RecordJson.Write(data));

    /// <summary>Writes the single-template document.</summary>
    public void LotteryDataCreate(LotteryClass data) => appSaveJSON.SetLotteryData(RecordJson.Write(data));

    /// <summary>The stored templates, or null when none are stored or the document cannot be read.</summary>
    public TemplateClass? GetTemplateData() =>
        Read<TemplateClass>(appSaveJSON.GetTemplateyData(), AppSaveJSON.TemplateDataKey);

    /// <summary>The stored presentation settings, or null when none are stored or the document cannot be read.</summary>
    public DirectionData? GetDirectionData() =>
        Read<DirectionData>(appSaveJSON.GetDirectionData(), AppSaveJSON.DirectionDataKey);

    // An unreadable document reads as none, like an absent one; its text is kept aside first,
    // because the caller will then write a fresh document over it.
    private T? Read<T>(string text, string documentKey) where T : class
    {
        if (text.Length == 0) return null;
        if (RecordJson.TryRead<T>(text, out var record)) return record;
        appSaveJSON.KeepUnreadable(documentKey, text);
        App.Log("<color=#ff0000>JSON [Read] unreadable document " + appSaveJSON.getKey(documentKey) + "</color>", "ff0000");
        return null;
    }
}
