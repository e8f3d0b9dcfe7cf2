namespace Lots.Toolkit;

/// <summary>Where a banner view sits: along the top or the bottom edge of the window, centred.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
