using Lots.Toolkit;

namespace Lots.App;

/// <summary>One row of the history: the draw's number and the drawn item's text on a swatch of its colour.</summary>
public sealed class CtrlHistoryItem : Component
{
    public Text? textCount;
    public Text? textItem;
    public Image? imageItem;

    public void SetTextCount(string text) => textCount!.Value = text;

    public void SetTextItem(string text) => textItem!.Value = text;

    /// <summary>Colours the swatch, and the text on it so that it reads.</summary>
    public void SetItemColor(Color color)
    {
        imageItem!.Color = color;
        textItem!.Color = SwatchInk.For(color);
    }

    public void SetActiveObj(bool isActive) => Node.SetActive(isActive);
}
