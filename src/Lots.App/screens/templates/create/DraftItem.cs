using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>One row of the template being edited: its text, colour and quantity as the user left them.</summary>
public sealed class DraftItem
{
    private readonly TemplateDraft m_draft;
    private string m_text;
    private Color m_color;
    private string m_quantity;

    internal DraftItem(TemplateDraft draft, string text, Color color, string quantity)
    {
        m_draft = draft;
        m_text = text;
        m_color = color;
        m_quantity = quantity;
    }

    internal TemplateDraft Owner => m_draft;

    public string Text
    {
        get => m_text;
        set => m_draft.Change(ref m_text, value);
    }

    public Color Color
    {
        get => m_color;
        set => m_draft.Change(ref m_color, value);
    }

    /// <summary>The quantity as typed.</summary>
    public string Quantity
    {
        get => m_quantity;
        set => m_draft.Change(ref m_quantity, value);
    }

    /// <summary>The quantity as a number; 0 when the text does not hold one.</summary>
    public int QuantityValue => TemplateLimits.ParseQuantity(m_quantity);
}
