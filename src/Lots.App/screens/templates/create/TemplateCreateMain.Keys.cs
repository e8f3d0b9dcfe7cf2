using Lots.Toolkit;

namespace Lots.App.Scenes.TemplateCreate;

// Desktop use: Escape acts as the back button when no dialog is open (an open dialog takes the key
// itself), and a field focused below or above the visible rows (by Tab) is scrolled into view.
public sealed partial class TemplateCreateMain
{
    private const float RevealMargin = 12f;

    private Node? m_lastFocused;

    protected override void Update()
    {
        var events = EventSystem.Current;
        if (events is null) return; // input is off: a move or a dialog animating
        RevealFocusedRow(events.CurrentSelected);

        var input = Engine.Input;
        if (!input.GetKeyDown(Key.Escape) || !objMain!.ActiveInHierarchy || IsDialogShown()) return;
        input.ConsumeKey(Key.Escape);
        Back();
    }

    private bool IsDialogShown() =>
        ctrlDialogCommon is { Node.ActiveSelf: true } || dialogColor is { Node.ActiveSelf: true };

    // Once per change of focus: the row holding the focused field is scrolled just into the viewport.
    private void RevealFocusedRow(Node? focused)
    {
        if (focused == m_lastFocused) return;
        m_lastFocused = focused;
        var row = RowOf(focused);
        if (row is null) return;

        var view = scrollRect!.Viewport!;
        var viewRect = view.WorldRect;
        var rowRect = row.WorldRect;
        float unitsPerWorld = view.Rect.Height / viewRect.Height;
        float move = 0f; // in the content's units; positive moves the content up
        if (rowRect.Y < viewRect.Y) move = (viewRect.Y - rowRect.Y) * unitsPerWorld + RevealMargin;
        else if (rowRect.YMax > viewRect.YMax) move = (viewRect.YMax - rowRect.YMax) * unitsPerWorld - RevealMargin;
        if (move == 0f) return;
        scrollRect.StopMovement();
        var position = content!.AnchoredPosition;
        content.AnchoredPosition = position with { Y = position.Y + move };
    }

    // The child of the content that holds the node, if any.
    private Node? RowOf(Node? node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.Parent == content) return n;
        return null;
    }
}
