namespace Lots.Toolkit;

/// <summary>The pointer shapes the UI asks the host for; a host without a mouse ignores them.</summary>
public enum PointerCursor
{
    /// <summary>The system's arrow.</summary>
    Default,

    /// <summary>Over something a click presses.</summary>
    Hand,

    /// <summary>Over text that can be typed into.</summary>
    Text,
}

/// <summary>A component that asks for a pointer shape while the mouse is over its node.</summary>
internal interface ICursorSource
{
    bool IsActiveAndEnabled { get; }

    PointerCursor Cursor { get; }
}
