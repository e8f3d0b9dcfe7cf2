/*
 * Keeps each preference as one dictionary entry tagged with its kind; a setter replaces the whole
 * entry, whatever its former kind, and a typed getter answers only when the kind matches.
 */
namespace Lots.Toolkit;

/// <summary>A preference store held in memory, for tests.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceEntry> _entries = new(StringComparer.Ordinal);

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public string GetString(string key, string defaultValue) =>
        _entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Text ? e.Text : defaultValue;

    /// <summary>
    /// Kinds are not converted: after SetFloat("v", 2f), GetInt("v", 7) returns 7.
    /// </summary>
    public int GetInt(string key, int defaultValue) =>
        _entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        _entries.TryGetValue(key, out var e) && e.Kind == PreferenceKind.Float ? e.Float : defaultValue;

    /// <summary>
    /// A null value is stored as "", so the key then exists and GetString returns "", not the
    /// default.
    /// </summary>
    public void SetString(string key, string value) => _entries[key] = new PreferenceEntry(key, PreferenceKind.Text, value ?? "", 0, 0);
    public void SetInt(string key, int value) => _entries[key] = new PreferenceEntry(key, PreferenceKind.Int, "", value, 0);
    public void SetFloat(string key, float value) => _entries[key] = new PreferenceEntry(key, PreferenceKind.Float, "", 0, value);
    public void DeleteKey(string key) => _entries.Remove(key);
    public void DeleteAll() => _entries.Clear();
    public void Flush() { }

    public IReadOnlyList<PreferenceEntry> Entries()
    {
        // Copied, so later writes leave the returned list unchanged; sorted because a dictionary
        // guarantees no order.
        var list = new List<PreferenceEntry>(_entries.Values);
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }
}
