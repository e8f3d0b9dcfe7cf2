namespace Lots.Toolkit;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start to the end again.</summary>
    Restart,
    /// <summary>Loops alternate: forward, then backward, then forward...</summary>
    Yoyo,
}
