using System.Globalization;
using System.Reflection;

namespace Lots.Toolkit;

/// <summary>Facts about the device the app runs on: its language and the application's version.</summary>
public static partial class DeviceInfo
{
    /// <summary>The device language of the engine current on this thread (<see cref="Engine.SystemLanguage"/>).</summary>
    public static SystemLanguage SystemLanguage => Engine.Current?.SystemLanguage ?? DetectedLanguage;

    /// <summary>
    /// The device language the system says: on macOS the user's first preferred language; elsewhere (and when
    /// macOS names none) the UI culture, which is Windows' display language, else the POSIX locale variables.
    /// </summary>
    public static SystemLanguage DetectedLanguage =>
        DetectLanguage(OperatingSystem.IsMacOS() ? MacPreferredLanguages.Read() : [], CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable);

    /// <summary>
    /// The language of the UI culture; when that is the invariant culture (Linux desktops often leave
    /// it so), the first set of LC_ALL, LC_MESSAGES and LANG, in the order POSIX gives them precedence.
    /// </summary>
    public static SystemLanguage DetectLanguage(CultureInfo uiCulture, Func<string, string?> environment) =>
        DetectLanguage([], uiCulture, environment);

    /// <summary>As <see cref="DetectLanguage(CultureInfo, Func{string, string?})"/>, the first of the system's own list of the user's languages first.</summary>
    public static SystemLanguage DetectLanguage(IReadOnlyList<string> preferred, CultureInfo uiCulture, Func<string, string?> environment)
    {
        if (preferred.Count > 0 && SystemLanguages.FromLocaleName(preferred[0]) is var first and not SystemLanguage.Unknown) return first;
        if (!string.IsNullOrEmpty(uiCulture.Name)) return SystemLanguages.FromCulture(uiCulture);
        foreach (var variable in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = environment(variable);
            if (!string.IsNullOrEmpty(value)) return SystemLanguages.FromLocaleName(value);
        }
        return SystemLanguage.Unknown;
    }

    /// <summary>The values --lang accepts: ja, en, zh, es, ko.</summary>
    public static bool TryParseLanguageOption(string? value, out SystemLanguage language)
    {
        language = value switch
        {
            "ja" => SystemLanguage.Japanese,
            "en" => SystemLanguage.English,
            "zh" => SystemLanguage.Chinese,
            "es" => SystemLanguage.Spanish,
            "ko" => SystemLanguage.Korean,
            _ => SystemLanguage.Unknown,
        };
        return language != SystemLanguage.Unknown;
    }

    /// <summary>The entry assembly's informational version, without build metadata ("1.2.0", not "1.2.0+3f2c").</summary>
    public static string ApplicationVersion => VersionOf(Assembly.GetEntryAssembly());

    public static string VersionOf(Assembly? assembly)
    {
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational)) return assembly?.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = informational.IndexOf('+');
        return plus >= 0 ? informational[..plus] : informational;
    }
}
