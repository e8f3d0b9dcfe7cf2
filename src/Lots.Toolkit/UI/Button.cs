namespace Lots.Toolkit;

/// <summary>
/// A pressable widget. A click fires when a press that this button took is released over it without
/// having moved beyond the drag threshold. While pressed its target graphic is tinted with
/// <see cref="PressedColor"/>; while not interactable with <see cref="DisabledColor"/>.
/// The tint multiplies the graphic's own colour; a colour set on the graphic meanwhile becomes the new base.
/// The tint follows <see cref="Interactable"/> at once and a canvas group's interactable switch at the next press.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerCancelHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private Graphic? _target;
    private Graphic? _tinted;
    private Color _baseColor;
    private Color _appliedColor;

    public ButtonClickedEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pressed = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the press tint; the node's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            if (_target == value) return;
            RestoreTint();
            _target = value;
            ApplyTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether presses act: <see cref="Interactable"/> and no non-interactable canvas group above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(Node);

    /// <summary>Whether a press this button took is held now.</summary>
    public bool IsPressed => _pressed;

    protected internal override void Awake() => _target ??= Node.GetComponent<Graphic>();

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        _pressed = false;
        RestoreTint();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _pressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    void IPointerCancelHandler.OnPointerCancel()
    {
        _pressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        var graphic = _target;
        if (graphic is null || !IsActiveAndEnabled) return;
        // Someone else set the colour since we last tinted it: that is the new base.
        if (_tinted != graphic || graphic.Color != _appliedColor) _baseColor = graphic.Color;
        var tint = !IsInteractable() ? DisabledColor : _pressed ? PressedColor : NormalColor;
        _appliedColor = _baseColor * tint;
        graphic.Color = _appliedColor;
        _tinted = graphic;
    }

    private void RestoreTint()
    {
        var graphic = _tinted;
        if (graphic is null) return;
        if (graphic.Color == _appliedColor) graphic.Color = _baseColor;
        _tinted = null;
    }
}
