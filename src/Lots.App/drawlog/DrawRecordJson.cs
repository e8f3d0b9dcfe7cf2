using System.Text.Json.Serialization;

namespace Lots.App;

/// <summary>
/// The draw log's entries as JSON, generated at build time. The presentation is kept by its screen's name,
/// not its number, so an entry reads the same whatever numbering a later build gives the screens.
/// </summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault)]
[JsonSerializable(typeof(DrawRecord))]
internal sealed partial class DrawRecordJson : JsonSerializerContext
{
}
