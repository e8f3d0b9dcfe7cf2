namespace Lots.App;

/// <summary>The controller of the fade layout "Fade/FadeDefault": a soft-edged cover that wipes across the screen.</summary>
public sealed class AppFadeDefault : AppFade
{
}
