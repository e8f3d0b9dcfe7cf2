namespace Lots.Toolkit;

/// <summary>
/// Base of the widgets a user operates (input fields, toggles, dropdowns, sliders): they act on input
/// only while <see cref="Interactable"/> and no non-interactable canvas group is above them.
/// </summary>
public abstract class Selectable : Component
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

    /// <summary>Makes this widget the event system's selected node (it then gets the keyboard).</summary>
    public virtual void Select() => EventSystem.Of(Engine)?.SetSelected(Node);

    /// <summary>Whether this widget's node is the event system's selected node.</summary>
    public bool IsSelected => EventSystem.Of(Engine)?.CurrentSelected == Node;

    private protected virtual void OnInteractableChanged() { }
}
