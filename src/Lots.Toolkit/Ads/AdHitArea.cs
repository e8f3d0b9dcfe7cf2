namespace Lots.Toolkit;

/// <summary>Takes the presses on an ad's rectangle whatever its art draws there; draws nothing itself.</summary>
internal sealed class AdHitArea : AdGraphic
{
    internal override void Paint(in DrawContext context) { }
}
