using Lots.Toolkit;

namespace Lots.App.Scenes.Ranking;

/// <summary>One row of the ranking: its rank, the item's text, and the bar that takes the item's colour.</summary>
public sealed class RankingItem : Component
{
    /// <summary>The coloured bar of the row.</summary>
    public Image? image;

    public Text? textContent;
    public Text? textRank;
    public Node? colorObj;
    public Node? contentObj;

    public void SetColor(Color color) => image!.Color = color;

    public void SetTextContent(string text) => textContent!.Value = text;

    public void SetTextContentColor(Color color) => textContent!.Color = color;

    public void SetTextRank(string text) => textRank!.Value = text;

    public void SetActiveColorObj(bool isActive) => colorObj!.SetActive(isActive);

    public void SetActiveContentObj(bool isActive) => contentObj!.SetActive(isActive);
}
