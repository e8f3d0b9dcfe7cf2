using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The readers of the app's text tables (the interface texts, the sound names), generated at build time: the
/// interface texts are read at every start, and readers built by reflection would first have to be made, their
/// members' accessors emitted and compiled, on the way to the title. They read as the toolkit reads its data
/// assets (<see cref="ResourceLoaders.DataAssetOptions"/>): public fields, names as written, comments and
/// trailing commas allowed.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(MstText))]
[JsonSerializable(typeof(MstSoundText))]
// The two tables' inner types share their names.
[JsonSerializable(typeof(MstSoundText.Sheet), TypeInfoPropertyName = "SoundSheet")]
[JsonSerializable(typeof(List<MstSoundText.Sheet>), TypeInfoPropertyName = "SoundSheets")]
[JsonSerializable(typeof(MstSoundText.Param), TypeInfoPropertyName = "SoundRow")]
[JsonSerializable(typeof(List<MstSoundText.Param>), TypeInfoPropertyName = "SoundRows")]
internal sealed partial class TextTableJson : JsonSerializerContext
{
    /// <summary>The table at a resource path; null when it is missing or unreadable.</summary>
    public static T? Load<T>(string path, JsonTypeInfo<T> table) where T : class =>
        Resources.Load<TextAsset>(path) is { } asset ? Read(asset.Text, table) : null;

    /// <summary>The table a text holds; null when it holds none.</summary>
    public static T? Read<T>(string text, JsonTypeInfo<T> table) where T : class
    {
        try { return JsonSerializer.Deserialize(text, table); }
        catch (JsonException) { return null; }
    }
}
