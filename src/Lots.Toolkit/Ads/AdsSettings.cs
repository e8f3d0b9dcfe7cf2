namespace Lots.Toolkit;

/// <summary>Preparing the ads stand-in; whether requests fill is each engine's (<see cref="EngineSettings.AdsFill"/>).</summary>
public static class AdsSettings
{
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
