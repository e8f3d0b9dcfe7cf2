namespace Lots.App;

/// <summary>The controller of the fade layout "Fade/FadeOn": a plain cover that fades in and out.</summary>
public sealed class AppFadeOn : AppFade
{
}
