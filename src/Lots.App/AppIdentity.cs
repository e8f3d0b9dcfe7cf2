namespace Lots.App;

/// <summary>
/// The app's name where the desktop shows it (the window's title, the house ads), its icon, and the name of its
/// folder in the user's data folder. The platform takes both from here; it names no app of its own.
/// </summary>
public static class AppIdentity
{
    public const string Name = "Lots";

    /// <summary>The folder in $XDG_DATA_HOME (else ~/.local/share) that holds the preferences and the analytics log.</summary>
    public const string DataFolderName = "lots";

    /// <summary>The picture of the app's icon (256 × 256), as the window and the desktop entry show it.</summary>
    public const string IconPicture = "Sprite/Img/AppIcon/AppIcon";

    /// <summary>The app's icon, read from the app's content.</summary>
    public static Lots.Toolkit.Texture2D Icon()
    {
        AppStartup.Register();
        return Lots.Toolkit.Resources.Load<Lots.Toolkit.Texture2D>(IconPicture)
            ?? throw new InvalidOperationException($"The icon \"{IconPicture}\" is missing from the app's content.");
    }
}
