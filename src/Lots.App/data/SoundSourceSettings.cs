using System.Reflection;

namespace Lots.App;

/// <summary>
/// The address the settings dialog's credit panel opens: the page about the app's sounds, which are its own
/// synthesis ("Lots sound design"). A build sets it as metadata of the app assembly (key <c>SoundSourceUrl</c>;
/// see the project file); a build that sets none, or sets an address that is not an absolute https address,
/// gets the default.
/// </summary>
public static class SoundSourceSettings
{
    public const string DefaultUrl = "https://lots.example/sounds";

    public static string Url { get; } = FromBuild("SoundSourceUrl");

    private static string FromBuild(string key)
    {
        foreach (var entry in typeof(SoundSourceSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
            if (entry.Key == key && Uri.TryCreate(entry.Value, UriKind.Absolute, out var uri)
                && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0)
                return entry.Value!;
        return DefaultUrl;
    }
}
