using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lots.Toolkit;

/// <summary>
/// Animation clips as JSON data assets: files named "NAME.anim.json" under the content folder, loaded with
/// <c>Resources.Load&lt;AnimationClip&gt;("Animator/NAME")</c> once <see cref="Register"/> has run. The shape:
/// <code>
/// {
///   "name": "In",          // optional: the file's name without ".anim.json"
///   "length": 0.5,         // optional: the time of the latest key
///   "loop": false,         // optional, false
///   "curves": [
///     { "path": "body", "property": "localScale",
///       "keys": [ { "time": 0, "value": 0 },
///                 { "time": 0.5, "value": 1, "interpolation": "smooth", "inTangent": 0, "outTangent": 0 } ] }
///   ]
/// }
/// </code>
/// "path" is optional ("" is the animator's node); "property" is an <see cref="AnimatedProperty"/> in camel case
/// (localPositionX, anchoredPositionY, localScale, rotationZ, alpha, groupAlpha, active, ...);
/// "interpolation" is linear (the default), constant or smooth. Unknown members are errors, so typos do not
/// pass silently.
/// </summary>
public static class AnimationClipJson
{
    public const string Extension = ".anim.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    /// <summary>Makes <see cref="Resources"/> read clips from "*.anim.json" files; a file that does not read logs an error and loads as null.</summary>
    public static void Register() =>
        Resources.RegisterLoader<AnimationClip>([Extension], static (file, path) =>
        {
            try { return Parse(File.ReadAllText(file), path[(path.LastIndexOf('/') + 1)..]); }
            catch (InvalidDataException e)
            {
                Log.Error($"animation clip '{path}': {e.Message}");
                return null;
            }
        });

    /// <summary>Reads a clip; <paramref name="defaultName"/> names it when the document does not. Throws <see cref="InvalidDataException"/> on a malformed document.</summary>
    public static AnimationClip Parse(string json, string defaultName)
    {
        ClipDocument? doc;
        try { doc = JsonSerializer.Deserialize<ClipDocument>(json, Options); }
        catch (JsonException e) { throw new InvalidDataException(e.Message, e); }
        if (doc is null) throw new InvalidDataException("The document is empty.");

        var curves = doc.Curves ?? [];
        float latest = 0f;
        foreach (var c in curves)
        {
            if (c.Keys is not { Count: > 0 }) throw new InvalidDataException($"The curve of {c.Property} at '{c.Path}' has no keys.");
            foreach (var k in c.Keys) latest = MathF.Max(latest, k.Time);
        }
        float length = doc.Length ?? latest;
        if (!float.IsFinite(length) || length < 0) throw new InvalidDataException($"Length {length} is not a number of seconds.");

        var clip = new AnimationClip(doc.Name ?? defaultName, length, doc.Loop);
        foreach (var c in curves)
        {
            var curve = new AnimationCurve();
            foreach (var k in c.Keys!) curve.Add(new Keyframe(k.Time, k.Value, k.Interpolation, k.InTangent, k.OutTangent));
            clip.Add(c.Path ?? "", c.Property ?? throw new InvalidDataException("A curve has no property."), curve);
        }
        return clip;
    }

    private sealed class ClipDocument
    {
        public string? Name { get; init; }
        public float? Length { get; init; }
        public bool Loop { get; init; }
        public List<CurveDocument>? Curves { get; init; }
    }

    private sealed class CurveDocument
    {
        public string? Path { get; init; }
        public AnimatedProperty? Property { get; init; }
        public List<KeyDocument>? Keys { get; init; }
    }

    private sealed class KeyDocument
    {
        public float Time { get; init; }
        public float Value { get; init; }
        public KeyInterpolation Interpolation { get; init; }
        public float InTangent { get; init; }
        public float OutTangent { get; init; }
    }
}
