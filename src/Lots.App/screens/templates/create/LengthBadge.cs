using System.Globalization;
using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

/// <summary>
/// A field's length while its text is over the limit: a small badge in the error colour on the field's top
/// right edge ("21 / 20"), shown while typing, with the field tinted as the save check would; the badge
/// and the tint go the moment the text is valid again.
/// </summary>
public sealed class LengthBadge : Component
{
    private const float Width = 120f;
    private const float Height = 36f;

    private Text? m_count;

    /// <summary>The count shown.</summary>
    public Text Count => m_count ?? throw new InvalidOperationException("The badge is not built.");

    /// <summary>The badge over the field's node, named <paramref name="name"/>, hidden.</summary>
    public static LengthBadge Build(Node field, string name)
    {
        var node = Ui.Panel(name, field).Anchor(1, 1).Pivot(1, 0.5f).Pos(-14, 0).Size(Width, Height);
        node.Image(LookPictures.Load(LookPictures.PanelPlain), Theme.Danger, ImageType.Sliced).RaycastTarget = false;
        var badge = node.AddComponent<LengthBadge>();
        var count = Look.Fit(Look.AddText(Ui.Panel("count", node).Stretch(), TypeScale.Caption, Theme.OnColour), TypeScale.Caption);
        count.Bold = true;
        badge.m_count = count;
        node.SetActive(false);
        return badge;
    }

    /// <summary>From now on the badge and the field's tint follow every change of its text.</summary>
    public void Follow(InputField field, int max, Func<string, bool> isValid) =>
        field.OnValueChanged.AddListener(text =>
        {
            bool over = text.Length > max;
            Node.SetActive(over);
            if (over)
            {
                Count.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", text.Length, max);
                ErrorTint.Apply(field, true);
            }
            else if (isValid(text)) ErrorTint.Apply(field, false);
        });
}
