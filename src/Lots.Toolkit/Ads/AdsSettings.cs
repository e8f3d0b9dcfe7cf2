namespace Lots.Toolkit;

/// <summary>Settings of the ads stand-in, from the command line.</summary>
public static class AdsSettings
{
    /// <summary>Whether ad requests fill (--ads fill) or fail (--ads nofill).</summary>
    public static bool Fill { get; set; } = true;

    /// <summary>
    /// Draws the pictures the ads' shapes are sliced from now, on the calling thread, rather than when the first
    /// ad is made on the main thread. Pictures of the app's own art are the app's to prepare. Safe on any thread.
    /// </summary>
    public static void PrepareArt()
    {
        _ = AdTextures.Rounded;
        _ = AdTextures.Shadow;
    }
}
