using System.Text.Encodings.Web;
using System.Text.Json;

namespace Lots.Toolkit;

/// <summary>One logged event: a name with one parameter holding a text or an integer.</summary>
public sealed record AnalyticsEvent(string Name, string ParameterName, string? TextValue, int? IntValue)
{
    // Relaxed escaping keeps Japanese and other scripts readable in the file; control characters are still escaped.
    private static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The event as one line of JSON (no line break): time, name, parameter, value.</summary>
    public string ToJsonLine(DateTimeOffset time)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, LineOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", time.UtcDateTime);
            json.WriteString("name", Name);
            json.WriteString("parameter", ParameterName);
            if (IntValue is int number) json.WriteNumber("value", number);
            else json.WriteString("value", TextValue);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
