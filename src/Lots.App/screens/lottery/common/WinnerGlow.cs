using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The warm halo that lights the winning piece of a draw (a card, a tablet, a ball, a prize, a row) from behind:
/// a sibling drawn just before the piece, it swells into place around it and stays until the next draw.
/// </summary>
public sealed class WinnerGlow : Component
{
    /// <summary>The picture: a white rounded shape whose outer 40 pixels are soft light (sliced).</summary>
    public const string Picture = "Celebration/Glow";

    /// <summary>How far the light reaches beyond the piece, in design units.</summary>
    public const float Reach = 40f;

    /// <summary>The part of the celebration over which the halo swells into place.</summary>
    private const float SwellShare = 0.5f;

    /// <summary>Makes a halo node under <paramref name="parent"/>, hidden; it is sized and placed when shown.</summary>
    public static WinnerGlow Make(Node parent, Color tint)
    {
        var node = Ui.Panel("winnerGlow", parent);
        var image = node.Image(LookPictures.Load(Picture), tint, ImageType.Sliced);
        image.RaycastTarget = false;
        node.SetActive(false);
        return node.AddComponent<WinnerGlow>();
    }

    /// <summary>Lights <paramref name="piece"/>, a sibling as large as <paramref name="size"/> once shown whole, over <paramref name="seconds"/>.</summary>
    public void Show(Node piece, Vector2 size, float seconds)
    {
        Node.LocalPosition = piece.LocalPosition;
        Node.SetSize(size.X + 2f * Reach, size.Y + 2f * Reach);
        Node.SiblingIndex = Math.Max(0, piece.SiblingIndex - (Node.SiblingIndex < piece.SiblingIndex ? 1 : 0));
        Node.KillTweens();
        Node.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        Node.SetActive(true);
        Node.TweenScale(Vector3.One, seconds * SwellShare).SetEase(Ease.OutBack);
    }

    /// <summary>Puts the light out at once.</summary>
    public void Hide()
    {
        Node.KillTweens();
        Node.SetActive(false);
    }
}
