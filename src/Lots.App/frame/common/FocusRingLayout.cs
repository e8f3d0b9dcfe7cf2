using Lots.Toolkit;

namespace Lots.App;

/// <summary>The keyboard's focus ring: a canvas of its own above every screen, dialog and open list.</summary>
internal static class FocusRingLayout
{
    // Above the open lists of drop-downs; below the ads, which the overlay paints after every canvas anyway.
    private const int SortingOrder = Dropdown.ListSortingOrder + 1;

    public static FocusRingView Build(EventSystem events)
    {
        var canvas = Ui.CanvasRoot("FocusRingCanvas", SortingOrder);
        canvas.MakePersistent();
        var ring = Ui.Panel("FocusRing", canvas).Anchor(0, 0).Pivot(0, 0)
            .Image(LookPictures.Load(LookPictures.FocusRing), Color.White, ImageType.Sliced);
        ring.RaycastTarget = false;
        var view = canvas.AddComponent<FocusRingView>();
        view.Bind(new FocusRingViewParts { ring = ring }, events.Focus);
        return view;
    }
}

/// <summary>The nodes of the focus ring, as its layout made them.</summary>
public sealed record FocusRingViewParts
{
    /// <summary>The ring's picture; shown around the focused piece while the keyboard is in use.</summary>
    public required Image ring { get; init; }
}
