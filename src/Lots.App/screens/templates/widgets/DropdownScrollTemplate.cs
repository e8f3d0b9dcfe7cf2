using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Put on the list template of a dropdown: each time the list opens, it is scrolled so that the selected
/// entry is in view (position 1 is the top of the list).
/// </summary>
public sealed class DropdownScrollTemplate : Component
{
    /// <summary>The scroll area on the same node.</summary>
    public ScrollRect? sr;

    protected override void Awake() => sr = GetComponent<ScrollRect>();

    // The dropdown lays the list out before showing it, so the sizes read here are the opened list's.
    protected override void OnEnable()
    {
        var dropdown = Node.GetComponentInParent<Dropdown>();
        var scroll = sr;
        if (dropdown is null || scroll is null) return;
        var viewport = Node.Find("Viewport");
        var content = Node.Find("Viewport/Content");
        var item = Node.Find("Viewport/Content/Item");
        if (viewport is null || content is null || item is null) return;
        float hidden = content.Size.Y - viewport.Size.Y;
        float share = hidden > 0 ? Math.Clamp(item.Size.Y * dropdown.Value / hidden, 0f, 1f) : 0f;
        scroll.VerticalNormalizedPosition = 1f - share;
    }
}
