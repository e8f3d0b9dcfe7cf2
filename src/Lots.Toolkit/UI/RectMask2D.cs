namespace Lots.Toolkit;

/// <summary>
/// Clips the node's subtree (not its own graphic) to the node's rectangle, as a window-aligned scissor;
/// nested masks intersect. Raycasts outside the mask do not reach the clipped graphics.
/// </summary>
public sealed class RectMask2D : Component { }
