using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The celebration of a presentation that shows its winner on its own stage (a card, a ball, a prize, a row): the
/// piece lit from behind and a burst of confetti thrown from it, over the presentation's stage.
/// </summary>
public sealed class WinnerCelebration
{
    /// <summary>Above every piece of a stage, whatever order the draw gives them.</summary>
    public const int BurstOrder = 60;

    private readonly WinnerGlow m_glow;
    private readonly ConfettiBurst m_burst;

    private WinnerCelebration(WinnerGlow glow, ConfettiBurst burst)
    {
        m_glow = glow;
        m_burst = burst;
    }

    /// <summary>The halo under <paramref name="pieceParent"/> (the winning piece's parent) and the burst over <paramref name="stage"/>.</summary>
    public static WinnerCelebration Make(Node pieceParent, Node stage, int? glowOrder = null)
    {
        var glow = WinnerGlow.Make(pieceParent, Theme.Secondary);
        if (glowOrder is { } order) glow.Node.Canvas(order);
        var burst = Ui.Panel("confetti", stage).Stretch();
        burst.Canvas(BurstOrder);
        return new WinnerCelebration(glow, burst.AddComponent<ConfettiBurst>());
    }

    public WinnerGlow Glow => m_glow;

    public ConfettiBurst Burst => m_burst;

    /// <summary>Lights <paramref name="piece"/>, <paramref name="size"/> large once shown whole, and throws the burst from it.</summary>
    public void Play(Node piece, Vector2 size, float seconds)
    {
        m_glow.Show(piece, size, seconds);
        m_burst.Play(m_burst.Node.WorldToLocal(piece.Position2D), seconds);
    }

    /// <summary>Clears the stage for the next draw.</summary>
    public void Clear()
    {
        m_glow.Hide();
        m_burst.Stop();
    }
}
