using Lots.Toolkit.Raylib;

namespace Lots.Toolkit.Raylib.Tests;

/// <summary>A fact that opens a window; skipped, with the reason, where no display can be reached.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayProbe.CanOpenWindow(out var reason)) Skip = $"No display: {reason}";
    }
}

/// <summary>A theory that opens a window; skipped, with the reason, where no display can be reached.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayProbe.CanOpenWindow(out var reason)) Skip = $"No display: {reason}";
    }
}
