using Lots.Toolkit;

namespace Lots.App;

/// <summary>One row of the history: the draw's number and the drawn item's text on a swatch of its colour.</summary>
public sealed class CtrlHistoryItem : Component
{
    private readonly BoundView<CtrlHistoryItemView> m_view = new();

    /// <summary>The nodes its layout made.</summary>
    public CtrlHistoryItemView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, as the row is made.</summary>
    public void Bind(CtrlHistoryItemView view) => m_view.Give(view);

    public void SetTextCount(string text) => View.textCount.Value = text;

    public void SetTextItem(string text) => View.textItem.Value = text;

    /// <summary>Colours the swatch, and the text on it so that it reads.</summary>
    public void SetItemColor(Color color)
    {
        View.imageItem.Color = color;
        View.textItem.Color = SwatchInk.For(color);
    }

    public void SetActiveObj(bool isActive) => Node.SetActive(isActive);
}
