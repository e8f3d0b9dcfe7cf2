namespace Lots.Toolkit;

/// <summary>The kind of a stored preference value.</summary>
public enum PreferenceKind { Text, Int, Float }

/// <summary>One stored preference, for listing.</summary>
public readonly record struct PreferenceEntry(string Key, PreferenceKind Kind, string Text, int Int, float Float);

/// <summary>
/// The key-value preference store: texts, 32-bit integers and 32-bit floats under text keys.
/// Reading an absent key (or a key stored as another kind) yields the caller's default.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue);
    int GetInt(string key, int defaultValue);
    float GetFloat(string key, float defaultValue);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Makes every write durable (writes are committed as they happen; this is a checkpoint).</summary>
    void Flush();

    /// <summary>Every stored entry, sorted by key (ordinal).</summary>
    IReadOnlyList<PreferenceEntry> Entries();
}

/// <summary>The store the app reads and writes; set once at start-up (an in-memory store until then).</summary>
public static class Preferences
{
    public static IPreferenceStore Store { get; set; } = new MemoryPreferenceStore();
}
