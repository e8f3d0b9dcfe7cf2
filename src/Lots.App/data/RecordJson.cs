using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lots.App;

/// <summary>
/// The JSON form of the plain records: compact, members in field order, numbers and enumerations as
/// decimal integers. Non-ASCII text is written raw (quotes, backslashes and control characters are
/// escaped; characters beyond the basic plane become escaped surrogate pairs); the reader takes raw
/// and escaped text alike. A member given twice makes a text unreadable: reading it would keep one value
/// and the next write would lose the other for good. A leading byte order mark is passed over.
/// </summary>
internal static class RecordJson
{
    // The relaxed encoder only skips escaping characters that matter when JSON is embedded in HTML;
    // these documents are only ever stored as preference texts.
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        AllowDuplicateProperties = false,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(RecordJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Reads a record. Throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T Read<T>(string text) where T : class
    {
        // A text editor may have put a byte order mark first; it carries nothing, so nothing is lost by passing over it.
        var json = text.AsSpan();
        if (json.Length > 0 && json[0] == '\uFEFF') json = json[1..];
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The document is null.");
        }
        catch (ArgumentException e)
        {
            // Text that is not valid UTF-16 (a lone surrogate) cannot even be transcoded for the reader.
            throw new JsonException("The document is not valid text.", e);
        }
    }

    /// <summary>Reads a record, or gives false when the text is not one.</summary>
    public static bool TryRead<T>(string text, out T? record) where T : class
    {
        try
        {
            record = Read<T>(text);
            return true;
        }
        catch (JsonException)
        {
            record = null;
            return false;
        }
    }
}
