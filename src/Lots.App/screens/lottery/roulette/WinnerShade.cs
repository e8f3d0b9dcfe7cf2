using Lots.Toolkit;

namespace Lots.App.Scenes.Roulette;

/// <summary>
/// Lights the winning segment by shading the rest of the wheel: one disc filled radially over every angle but the
/// winner's, darkening as the result shows, so the winner keeps its colour under the result dialog's dim.
/// </summary>
internal static class WinnerShade
{
    /// <summary>How dark the other segments become.</summary>
    public const float Darkness = 0.5f;

    /// <summary>The part of the celebration over which the shade falls.</summary>
    private const float FallShare = 0.5f;

    public static void Show(Image shade, Node winner, float seconds)
    {
        float winnerFill = winner.GetComponent<Image>()!.FillAmount;
        // The winner turned by a covers the angles from a - w to a; the shade covers from a round to a - w.
        ZRotation.SetWorld(shade.Node, ZRotation.World(winner) + 360f * (1f - winnerFill));
        shade.FillAmount = 1f - winnerFill;
        shade.Node.KillTweens();
        shade.Color = new Color(0, 0, 0, 0);
        shade.Node.SetActive(true);
        shade.TweenFade(Darkness, seconds * FallShare);
    }

    public static void Hide(Image shade)
    {
        shade.Node.KillTweens();
        shade.Node.SetActive(false);
    }
}
