namespace Lots.App;

/// <summary>
/// Base of the presentation controllers of the box, the drum and the capsule machine: besides the
/// durations, the players and the tweens of every presentation, each has a start position that the
/// series flow puts it back to before a draw and on a reset.
/// </summary>
public abstract class SeriesDirectingBase : DirectingBase
{
    /// <summary>Puts the presentation back at its start position, ready for the next draw.</summary>
    public abstract void Init();
}
