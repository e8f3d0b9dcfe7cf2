namespace Lots.Toolkit;

/// <summary>
/// The size of a banner in density-independent pixels (dp). The window's design width of 720 units is a
/// phone's 360 dp, so one dp is two design units. A full-width size spans the window whatever its width.
/// </summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>Design units per dp.</summary>
    public const float DesignUnitsPerDp = 2f;

    /// <summary>Marks a size that spans the full width of the window.</summary>
    public const int FullWidth = -1;

    /// <summary>The standard 320 × 50 banner.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>The full width of the window, 50 dp high.</summary>
    public static AdSize SmartBanner { get; } = new(FullWidth, 50);

    public bool IsFullWidth => Width == FullWidth;

    /// <summary>
    /// An anchored banner for a portrait screen, <paramref name="width"/> dp wide: its height follows the
    /// width at the ratio of the standard banner (50 for 320), kept between 50 and 90 dp.
    /// </summary>
    public static AdSize GetPortraitAnchoredAdaptiveBannerAdSizeWithWidth(int width)
    {
        int height = Math.Clamp((int)MathF.Round(width * 50f / 320f), 50, 90);
        return new AdSize(width, height);
    }
}
