namespace Lots.App.Scenes.Title;

/// <summary>
/// The title banner on screen, one per engine (<c>engine.Service&lt;TitleBannerSlot&gt;()</c>). Each visit to the
/// title makes a new banner, and the banner stays over the screens that follow; when a newer one has filled,
/// it takes the place of the one before, which is released, so visits never pile banners up.
/// </summary>
internal sealed class TitleBannerSlot
{
    public AdsBanner? Shown { get; private set; }

    /// <summary>Shows <paramref name="banner"/> and releases the banner it replaces.</summary>
    public void Show(AdsBanner banner)
    {
        banner.Show();
        if (ReferenceEquals(Shown, banner)) return;
        Shown?.Release();
        Shown = banner;
    }
}
