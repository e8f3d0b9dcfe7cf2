namespace Lots.App;

/// <summary>
/// The app's name where the desktop shows it (the window's title, the house ads), and the name of its folder in
/// the user's data folder. The platform takes both from here; it names no app of its own.
/// </summary>
public static class AppIdentity
{
    public const string Name = "Lots";

    /// <summary>The folder in $XDG_DATA_HOME (else ~/.local/share) that holds the preferences and the analytics log.</summary>
    public const string DataFolderName = "lots";
}
