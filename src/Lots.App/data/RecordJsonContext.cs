using System.Text.Json.Serialization;

namespace Lots.App;

/// <summary>
/// The readers and writers of the stored records, generated at build time: reflection-built ones would be
/// made on first use and run unoptimised until the runtime recompiles them, which costs the first screens
/// that read a document many milliseconds. Other record types (the collection wrappers) are still served by
/// reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(TemplateClass))]
[JsonSerializable(typeof(TemplateEdit))]
[JsonSerializable(typeof(DirectionData))]
[JsonSerializable(typeof(LotteryClass))]
[JsonSerializable(typeof(LotteryData))]
[JsonSerializable(typeof(LotterySpeed))]
[JsonSerializable(typeof(LanguageData))]
[JsonSerializable(typeof(ItemDetail2))]
[JsonSerializable(typeof(LotteryDataClass))]
internal sealed partial class RecordJsonContext : JsonSerializerContext
{
}
