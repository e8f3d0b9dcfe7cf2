using System.Text.Json;
using StbImageSharp;

namespace Lots.Toolkit;

/// <summary>The readers for each kind of resource file.</summary>
public static class ResourceLoaders
{
    /// <summary>How data assets (JSON) are read: public fields and properties, names as written.</summary>
    public static readonly JsonSerializerOptions DataAssetOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    internal static void RegisterDefaults()
    {
        Resources.RegisterLoader<Texture2D>([".png"], (file, path) => LoadPng(file, path));
        Resources.RegisterLoader<Sprite>([".png"], (file, path) => LoadSprite(file, path));
        Resources.RegisterLoader<TextAsset>([".json", ".txt"], (file, path) => new TextAsset(path, File.ReadAllText(file)));
        AudioClipLoader.Register();
        AnimationClipJson.Register();
    }

    /// <summary>
    /// A picture file as a texture whose pixels are decoded on another thread: only its size is read here, so a
    /// screen that loads many pictures as it is built does not wait for them one after the other.
    /// </summary>
    public static Texture2D LoadPng(string file, string name)
    {
        var bytes = File.ReadAllBytes(file);
        if (RgbaPng.Size(bytes) is not var (width, height))
        {
            var img = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Texture2D(img.Width, img.Height, img.Data, name);
        }
        byte[]? read = bytes;
        return new Texture2D(width, height, () =>
        {
            // The first time from the bytes read here; from the file again after the pixels were let go.
            byte[] data;
            try { data = read ?? File.ReadAllBytes(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new byte[width * height * 4]; }
            read = null;
            return DecodeOrClear(data, width, height);
        }, name);
    }

    // A file that does not decode to the size its header gave (damaged on disk) shows as transparent, not as a crash.
    private static byte[] DecodeOrClear(byte[] bytes, int width, int height)
    {
        try
        {
            if (RgbaPng.TryDecode(bytes) is var (w, h, pixels) && w == width && h == height) return pixels;
            var img = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (img.Width == width && img.Height == height) return img.Data;
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidDataException or IOException or IndexOutOfRangeException or ArgumentException)
        {
        }
        return new byte[width * height * 4];
    }

    private static Sprite LoadSprite(string file, string path)
    {
        var sprite = new Sprite(LoadPng(file, path), null, path[(path.LastIndexOf('/') + 1)..]);
        // Optional nine-slice borders beside the picture: "name.border" holding "left bottom right top".
        var border = Path.ChangeExtension(file, ".border");
        if (File.Exists(border))
        {
            var parts = File.ReadAllText(border).Split((char[])[' ', ',', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4 && parts.All(p => float.TryParse(p, System.Globalization.CultureInfo.InvariantCulture, out _)))
            {
                var v = parts.Select(p => float.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
                sprite.Border = (v[0], v[1], v[2], v[3]);
            }
        }
        return sprite;
    }

    /// <summary>Reads a JSON data asset into a record of type T (public fields included).</summary>
    public static T? LoadJson<T>(string path) where T : class
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset is null) return null;
        try { return JsonSerializer.Deserialize<T>(asset.Text, DataAssetOptions); }
        catch (JsonException) { return null; }
    }
}

/// <summary>A text file resource (JSON data assets are read through it).</summary>
public sealed class TextAsset
{
    public string Name { get; }
    public string Text { get; }
    public TextAsset(string name, string text) { Name = name; Text = text; }
}
