namespace Lots.Toolkit;

/// <summary>Settings of the ads stand-in, from the command line.</summary>
public static class AdsSettings
{
    /// <summary>Whether ad requests fill (--ads fill) or fail (--ads nofill).</summary>
    public static bool Fill { get; set; } = true;
}
