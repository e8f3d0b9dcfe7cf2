namespace Lots.Toolkit;

/// <summary>Where a window stands on the desktop: its place and size in screen pixels, and whether it fills it.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Maximized, bool Fullscreen)
{
    /// <summary>A rectangle of the desktop in screen pixels: one monitor's area.</summary>
    public readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>
    /// Whether the window can be seen and taken hold of on one of <paramref name="monitors"/>: its title strip (the
    /// top <paramref name="grip"/> pixels, the middle half of its width) lies at least half on a monitor. A place
    /// remembered on a monitor since unplugged is not.
    /// </summary>
    public bool IsOnAny(IReadOnlyList<Area> monitors, int grip = 32)
    {
        if (Width <= 0 || Height <= 0) return false;
        int left = X + Width / 4, right = X + Width - Width / 4, top = Y, bottom = Y + Math.Min(grip, Height);
        foreach (var m in monitors)
        {
            int across = Math.Min(right, m.X + m.Width) - Math.Max(left, m.X);
            int down = Math.Min(bottom, m.Y + m.Height) - Math.Max(top, m.Y);
            if (across > 0 && down * 2 >= bottom - top) return true;
        }
        return false;
    }
}
