using Lots.Toolkit;

namespace Lots.App.Scenes.Ranking;

/// <summary>One row of the ranking: its rank, the item's text, and the bar that takes the item's colour.</summary>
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
}
