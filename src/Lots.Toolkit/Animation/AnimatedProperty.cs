namespace Lots.Toolkit;

/// <summary>The node properties an animation curve can drive.</summary>
public enum AnimatedProperty
{
    /// <summary>x of the local position (anchor reference point plus anchored position).</summary>
    LocalPositionX,
    LocalPositionY,
    AnchoredPositionX,
    AnchoredPositionY,
    LocalScaleX,
    LocalScaleY,
    /// <summary>x and y of the local scale together.</summary>
    LocalScale,
    /// <summary>The z rotation in degrees, counterclockwise positive.</summary>
    RotationZ,
    /// <summary>The alpha of the colour of the node's <see cref="Graphic"/>.</summary>
    Alpha,
    /// <summary>The alpha of the node's <see cref="CanvasGroup"/>.</summary>
    GroupAlpha,
    /// <summary>The node's own active flag: a step curve, active while the value is 0.5 or more.</summary>
    Active,
}
