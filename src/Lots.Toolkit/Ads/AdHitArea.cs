namespace Lots.Toolkit;

/// <summary>
/// Takes the presses on an ad's rectangle whatever its art draws there; draws nothing itself. Added after the
/// art, so that the art's own graphic stays the first of the root (the one a node dump reports).
/// </summary>
internal sealed class AdHitArea : AdGraphic
{
    internal override void Paint(in DrawContext context) { }
}
