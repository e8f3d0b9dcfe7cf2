using System.Reflection;

namespace Lots.App;

/// <summary>
/// The settings of the build the title, the menu and the draw screens' settings show or open: the copyright
/// line of the version text and the four addresses (the maker's services page, the app's store page, the
/// microblogging service the menu shares to, the page about the app's sounds). A build sets them as metadata
/// of the app assembly (keys <c>Copyright</c>, <c>ServicesPageUrl</c>, <c>StorePageUrl</c>,
/// <c>ShareServiceUrl</c>, <c>SoundSourceUrl</c>; see the project file); a build that
/// sets none, or sets an address that is not an absolute https address, gets the defaults below.
/// </summary>
public static class AppBuildSettings
{
    public const string DefaultCopyright = "© 2025 Lots";
    public const string DefaultServicesPageUrl = "https://lots.example/apps";
    public const string DefaultStorePageUrl = "https://lots.example/store/lots";
    public const string DefaultShareServiceUrl = "https://lots.example/microblog";
    public const string DefaultSoundSourceUrl = "https://lots.example/sounds";

    /// <summary>The fixed text after the version: the year and the rights holder.</summary>
    public static string Copyright { get; } = FromBuild("Copyright") ?? DefaultCopyright;

    /// <summary>The maker's page of its other apps and services.</summary>
    public static string ServicesPageUrl { get; } = Address("ServicesPageUrl", DefaultServicesPageUrl);

    /// <summary>The app's store page, for instructions and for reviews.</summary>
    public static string StorePageUrl { get; } = Address("StorePageUrl", DefaultStorePageUrl);

    /// <summary>The microblogging service's address, without a trailing slash; its share page is below it.</summary>
    public static string ShareServiceUrl { get; } = Address("ShareServiceUrl", DefaultShareServiceUrl).TrimEnd('/');

    /// <summary>The page about the app's sounds, its own synthesis ("Lots sound design"), opened from the credits.</summary>
    public static string SoundSourceUrl { get; } = Address("SoundSourceUrl", DefaultSoundSourceUrl);

    /// <summary>
    /// Whether the build shows the developers' controls (the title's ads switch): metadata <c>DevControls</c> set to
    /// true, as Debug builds do unless told otherwise; release builds show users only what they need.
    /// </summary>
    public static bool DevControls { get; } = bool.TryParse(FromBuild("DevControls"), out var shown) && shown;

    /// <summary>Whether a text is an absolute https address with a host.</summary>
    public static bool IsHttpsAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;

    private static string Address(string key, string fallback)
    {
        var value = FromBuild(key);
        return IsHttpsAddress(value) ? value! : fallback;
    }

    private static string? FromBuild(string key)
    {
        foreach (var entry in typeof(AppBuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (entry.Key == key && !string.IsNullOrEmpty(entry.Value)) return entry.Value;
        return null;
    }
}
