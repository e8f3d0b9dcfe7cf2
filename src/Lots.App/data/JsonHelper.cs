using System.Text.Json.Serialization;

namespace Lots.App;

/// <summary>JSON texts of whole lists and dictionaries, which are written through a wrapper record.</summary>
public static class JsonHelper
{
    /// <summary>{"m_list":[...]}</summary>
    public static string ToJson<T>(List<T> list_) => RecordJson.Write(new JsonSerialize<T> { m_list = list_ });

    /// <summary>{"m_keys":[...],"m_values":[...]}, in the dictionary's enumeration order.</summary>
    public static string ToJson<TKey, TValue>(Dictionary<TKey, TValue> dic_) where TKey : notnull =>
        RecordJson.Write(new JsonSerialize<TKey, TValue> { m_dic = dic_ });

    /// <summary>The list of a text written by <see cref="ToJson{T}(List{T})"/>. Throws <see cref="System.Text.Json.JsonException"/> on any other text.</summary>
    public static List<T> FromJson<T>(string string_) => RecordJson.Read<JsonSerialize<T>>(string_).m_list;

    /// <summary>
    /// The dictionary of a text written by <see cref="ToJson{TKey,TValue}(Dictionary{TKey,TValue})"/>: keys and
    /// values are paired by position up to the shorter list. Throws <see cref="System.Text.Json.JsonException"/> on any other text.
    /// </summary>
    public static Dictionary<TKey, TValue> FromJson<TKey, TValue>(string string_) where TKey : notnull =>
        RecordJson.Read<JsonSerialize<TKey, TValue>>(string_).m_dic;
}

/// <summary>Wrapper record of a list.</summary>
public class JsonSerialize<T> : IJsonOnDeserialized
{
    public List<T> m_list = new();

    void IJsonOnDeserialized.OnDeserialized() => m_list ??= new List<T>();
}

/// <summary>Wrapper record of a dictionary: written as parallel lists of keys and values.</summary>
public class JsonSerialize<TKey, TValue> : IJsonOnSerializing, IJsonOnDeserialized where TKey : notnull
{
    public List<TKey> m_keys = new();
    public List<TValue> m_values = new();

    [JsonIgnore]
    public Dictionary<TKey, TValue> m_dic = new();

    void IJsonOnSerializing.OnSerializing()
    {
        m_keys = new List<TKey>(m_dic.Keys);
        m_values = new List<TValue>(m_dic.Values);
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        m_dic = new Dictionary<TKey, TValue>();
        if (m_keys is null || m_values is null) return;
        int count = Math.Min(m_keys.Count, m_values.Count);
        for (int i = 0; i < count; i++)
        {
            // A dictionary cannot hold a null key, and a repeated key keeps its first value.
            if (m_keys[i] is { } key) m_dic.TryAdd(key, m_values[i]);
        }
    }
}
