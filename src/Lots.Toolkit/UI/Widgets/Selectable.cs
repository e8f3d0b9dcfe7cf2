namespace Lots.Toolkit;

/// <summary>
/// Base of the widgets a user operates (buttons, input fields, toggles, dropdowns, sliders): they act on input
/// only while <see cref="Interactable"/> and no non-interactable canvas group is above them. Under a mouse
/// pointer they are hovered, and ask for the hand (the text cursor for an input field) while interactable.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, ICursorSource
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            OnInteractableChanged();
        }
    }

    /// <summary>Whether input acts: <see cref="Interactable"/> and every canvas group above allows it.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(Node);

    /// <summary>Whether the keyboard's focus stops here (see <see cref="KeyboardFocus"/>); true unless set off.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>
    /// Whether the keyboard's focus begins here when it has nowhere to go on from (the first of these in reading
    /// order): a screen's main action rather than its back button.
    /// </summary>
    public bool StartsFocus { get; set; }

    /// <summary>Whether the focus begins here: <see cref="StartsFocus"/>, or what the widget's kind says.</summary>
    internal virtual bool BeginsFocus => StartsFocus;

    /// <summary>Whether the widget takes the keys itself now (a field being edited, an open list).</summary>
    public virtual bool OwnsKeys => false;

    /// <summary>Whether Tab moving the focus here begins an edit (a text field) rather than only pointing at it.</summary>
    public virtual bool EditsOnTab => false;

    /// <summary>What Return or Space does to the focused widget: what a click does.</summary>
    public virtual void PressByKey() { }

    /// <summary>Makes this widget the event system's selected node (it then gets the keyboard).</summary>
    public virtual void Select() => EventSystem.Of(Engine)?.SetSelected(Node);

    /// <summary>Whether this widget's node is the event system's selected node.</summary>
    public bool IsSelected => EventSystem.Of(Engine)?.CurrentSelected == Node;

    /// <summary>Whether the mouse is over this widget (and nothing covers it), interactable or not.</summary>
    public bool IsHovered => IsActiveAndEnabled && EventSystem.Of(Engine)?.Hovered == Node;

    PointerCursor ICursorSource.Cursor => IsInteractable() ? PressCursor : PointerCursor.Default;

    /// <summary>The pointer's shape over the widget while it can be pressed.</summary>
    protected virtual PointerCursor PressCursor => PointerCursor.Hand;

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => OnHoverChanged();

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => OnHoverChanged();

    private protected virtual void OnInteractableChanged() { }

    /// <summary>The mouse came over this widget or left it (see <see cref="IsHovered"/>).</summary>
    private protected virtual void OnHoverChanged() { }
}
