using Lots.Toolkit;

namespace Lots.App.Tests.Reliability.Monkey;

/// <summary>
/// A preference store that passes everything to the real one and, after every write of the templates or the
/// settings document, reads the document back from it and checks that it is the record that was written:
/// the same text, valid JSON of that record, within the limits the app saves by. What it finds goes to
/// <paramref name="fault"/>; the write itself is never refused, so the app runs on as it would. The app keeps
/// an unreadable document aside under another key; it must never have to for one it saved itself.
/// </summary>
internal sealed class CheckedStore(IPreferenceStore inner, Action<string> fault) : IPreferenceStore
{
    public const string TemplatesKey = "JSON_" + AppSaveJSON.TemplateDataKey;
    public const string SettingsKey = "JSON_" + AppSaveJSON.DirectionDataKey;

    private readonly Dictionary<string, string> _lastSaved = new();

    public IJournal Journal => inner.Journal;

    public int TemplateSaves { get; private set; }
    public int SettingsSaves { get; private set; }

    public StoreWriteResult SetString(string key, string value)
    {
        var result = inner.SetString(key, value);
        if (result != StoreWriteResult.Saved) return result;
        if (key.EndsWith(AppSaveJSON.UnreadableSuffix, StringComparison.Ordinal)) fault($"{key}: the app found a document it saved unreadable");
        else if (key == TemplatesKey)
        {
            TemplateSaves++;
            Check<TemplateClass>(key, value, TemplateLimits);
        }
        else if (key == SettingsKey)
        {
            SettingsSaves++;
            Check<DirectionData>(key, value, static _ => null);
        }
        return result;
    }

    // What a batch that is not kept wrote is not the last saved document.
    public StoreWriteResult Batch(Func<StoreWriteResult> writes)
    {
        var before = new Dictionary<string, string>(_lastSaved);
        var result = inner.Batch(writes);
        if (result == StoreWriteResult.Saved) return result;
        _lastSaved.Clear();
        foreach (var (key, text) in before) _lastSaved[key] = text;
        return result;
    }

    /// <summary>
    /// Checks that a store opened afresh on the same file, as the next start of the app would open it,
    /// reads each document as it was last saved.
    /// </summary>
    public void CheckReopened(IPreferenceStore reopened)
    {
        foreach (var (key, text) in _lastSaved)
            if (reopened.GetString(key, "") != text) fault($"{key}: reopened, the store does not give the last saved document");
    }

    private void Check<T>(string key, string written, Func<T, string?> limits) where T : class
    {
        _lastSaved[key] = written;
        var stored = inner.GetString(key, "");
        if (stored != written) { fault($"{key}: the store gave back other text than was saved"); return; }
        if (!RecordJson.TryRead<T>(stored, out var record)) { fault($"{key}: the saved document is not a valid {typeof(T).Name}: {Clip(stored)}"); return; }
        if (limits(record!) is { } broken) fault($"{key}: {broken}");
    }

    // What the app itself never saves beyond; documents read from outside may, but the app writes back only what it accepts.
    private static string? TemplateLimits(TemplateClass templates)
    {
        if (templates.LotteryClass.Count > AppConst.Limit.MaxTemplate) return $"{templates.LotteryClass.Count} templates saved";
        foreach (var t in templates.LotteryClass)
        {
            if (t.ItemDetails.Count is < 2 or > AppConst.Limit.MaxItem) return $"a template of {t.ItemDetails.Count} items saved";
            if (t.Title.Length > AppConst.Limit.MaxTitleLen) return $"a title of {t.Title.Length} characters saved";
            foreach (var item in t.ItemDetails)
            {
                if (item.textItem.Length > AppConst.Limit.MaxItemLen) return $"an item text of {item.textItem.Length} characters saved";
                if (item.ratio is < 1 or > AppConst.Limit.MaxRatio) return $"a quantity of {item.ratio} saved";
            }
        }
        return null;
    }

    private static string Clip(string text) => text.Length <= 120 ? text : text[..120] + "…";

    public bool HasKey(string key) => inner.HasKey(key);
    public string GetString(string key, string defaultValue) => inner.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue) => inner.GetFloat(key, defaultValue);
    public StoreWriteResult SetInt(string key, int value) => inner.SetInt(key, value);
    public StoreWriteResult SetFloat(string key, float value) => inner.SetFloat(key, value);
    public StoreWriteResult DeleteKey(string key)
    {
        var result = inner.DeleteKey(key);
        if (result == StoreWriteResult.Saved) _lastSaved.Remove(key);
        return result;
    }

    public StoreWriteResult DeleteAll()
    {
        var result = inner.DeleteAll();
        if (result == StoreWriteResult.Saved) _lastSaved.Clear();
        return result;
    }

    public StoreWriteResult Flush() => inner.Flush();
    public IReadOnlyList<PreferenceEntry> Entries() => inner.Entries();
}
