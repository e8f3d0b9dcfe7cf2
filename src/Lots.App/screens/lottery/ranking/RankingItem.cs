using System.Numerics;
using Lots.Toolkit;

namespace Lots.App.Scenes.Ranking;

/// <summary>
/// One row of the ranking: its rank, the item's text, and the bar that takes the item's colour; the first three
/// ranks are honoured as they are revealed.
/// </summary>
public sealed class RankingItem : Component
{
    private readonly BoundView<RankingItemView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public RankingItemView View => m_view.Value;

    public void Bind(RankingItemView view) => m_view.Give(view);

    public void SetColor(Color color) => View.image.Color = color;

    public void SetTextContent(string text) => View.textContent.Value = text;

    public void SetTextContentColor(Color color) => View.textContent.Color = color;

    public void SetTextRank(string text) => View.textRank.Value = text;

    public void SetActiveColorObj(bool isActive) => View.colorObj.SetActive(isActive);

    public void SetActiveContentObj(bool isActive) => View.contentObj.SetActive(isActive);

    /// <summary>How much larger first place's text grows, and second's and third's.</summary>
    public const float FirstTextScale = 1.15f, PodiumTextScale = 1.06f;

    /// <summary>How large a revealed podium medal starts before it settles.</summary>
    private const float MedalPop = 1.5f;

    /// <summary>
    /// Honours a revealed rank over <paramref name="seconds"/>: first place's crown pops onto its medal, a halo
    /// lights the row and its text grows most; second and third place's medals pop and their text grows a little.
    /// A text grows only into the room its row leaves after it. Ranks below the third have no honours.
    /// </summary>
    public void Honour(int rank, float seconds)
    {
        if (rank > 3) return;
        var view = View;
        Pop(view.medal.Node, MedalPop, 1f, seconds);
        var text = view.textContent;
        float room = text.Node.Rect.Width / MathF.Max(1f, text.Layout.Width);
        Pop(text.Node, 1f, Math.Clamp(room, 1f, rank == 1 ? FirstTextScale : PodiumTextScale), seconds);
        if (rank != 1) return;
        view.crown.Node.SetActive(true);
        Pop(view.crown.Node, 0f, 1f, seconds);
        view.glow.Show(view.colorObj, Node.Rect.Size, seconds);
    }

    /// <summary>Takes the honours back, for a new run.</summary>
    public void ClearHonour()
    {
        var view = View;
        foreach (var node in (ReadOnlySpan<Node>)[view.medal.Node, view.textContent.Node, view.crown.Node])
        {
            node.KillTweens();
            node.LocalScale = Vector3.One;
        }
        view.crown.Node.SetActive(false);
        view.glow.Hide();
    }

    // Grows (or settles) a piece with a little overshoot over half the celebration.
    private static void Pop(Node node, float from, float to, float seconds)
    {
        node.KillTweens();
        node.LocalScale = new Vector3(from, from, 1f);
        node.TweenScale(new Vector3(to, to, 1f), seconds * 0.5f).SetEase(Ease.OutBack);
    }
}
