namespace Lots.Toolkit.Raylib;

/// <summary>Chooses the opening size of the window on a given monitor.</summary>
internal static class WindowSizing
{
    /// <summary>At most this share of the monitor's height and width is taken by a fitted window.</summary>
    internal const float MonitorShare = 0.9f;

    /// <summary>
    /// The requested size (in unscaled pixels) grown by the monitor's content scale, so the window looks the
    /// same size on a high-density screen, then shrunk, keeping its shape, to fit the monitor.
    /// A monitor size of zero means unknown and leaves the size as scaled.
    /// </summary>
    internal static (int Width, int Height) Fit(int width, int height, float contentScale, int monitorWidth, int monitorHeight)
    {
        float scale = contentScale > 0 ? contentScale : 1f;
        float w = width * scale, h = height * scale;
        if (monitorWidth > 0 && monitorHeight > 0)
        {
            float shrink = MathF.Min(1f, MathF.Min(monitorWidth * MonitorShare / w, monitorHeight * MonitorShare / h));
            w *= shrink;
            h *= shrink;
        }
        return (Math.Max(1, (int)MathF.Round(w)), Math.Max(1, (int)MathF.Round(h)));
    }
}
