namespace Lots.App;

/// <summary>The one type scale of the app, and the least size of anything the user taps, in design units.</summary>
public static class TypeScale
{
    public const float Title = 56f;
    public const float Heading = 44f;
    public const float Body = 34f;
    public const float Caption = 24f;

    /// <summary>The least height (and width) of a touch target.</summary>
    public const float MinTouch = 88f;

    /// <summary>The usual height of a button.</summary>
    public const float ButtonHeight = 104f;

    /// <summary>
    /// The strip at the bottom of every screen that the banner ad covers once it is shown (50 dp, two
    /// design units a dp); screens keep their controls above it.
    /// </summary>
    public const float BannerStrip = 100f;
}
