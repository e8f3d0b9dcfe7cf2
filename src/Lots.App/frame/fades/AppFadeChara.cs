namespace Lots.App;

/// <summary>The controller of the fade layout "Fade/FadeChara": an iris in the shape of a character's head that closes and opens.</summary>
public sealed class AppFadeChara : AppFade
{
}
