namespace Lots.App;

/// <summary>The controller of the fade layout "Fade/FadeRing": a round iris with a ring at its edge that closes and opens.</summary>
public sealed class AppFadeRing : AppFade
{
}
