namespace Lots.Toolkit;

/// <summary>How a z rotation tween gets from its start angle to its end angle.</summary>
public enum RotateMode
{
    /// <summary>Turns by at most half a turn, whichever way is shorter; ends at the given angle.</summary>
    Shortest,
    /// <summary>Turns the full way from the start angle to the end angle, beyond 360 degrees (0 to 720 is two turns).</summary>
    FullWay,
}
