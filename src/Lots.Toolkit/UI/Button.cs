namespace Lots.Toolkit;

/// <summary>
/// A pressable widget. A click fires when a press that this button took is released over it without
/// having moved beyond the drag threshold. While pressed its target graphic is tinted with
/// <see cref="PressedColor"/>; while not interactable with <see cref="DisabledColor"/>. While a mouse is over it,
/// interactable and not pressed, its target is drawn <see cref="HoverLighten"/> of the way to white.
/// The tint multiplies the graphic's own colour; a colour set on the graphic meanwhile becomes the new base.
/// The tint follows <see cref="Interactable"/> at once and a canvas group's interactable switch at the next press.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerCancelHandler
{
    private bool _pressed;
    private Graphic? _target;
    private Graphic? _tinted;
    private Color _baseColor;
    private Color _appliedColor;
    private Sprite? _baseSprite;
    private Sprite? _appliedSprite;

    public ButtonClickedEvent OnClick { get; } = new();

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

    /// <summary>
    /// How far toward white the target is drawn under the mouse (0 leaves it as it is): its picture when it is
    /// an image with one, else its colour.
    /// </summary>
    public float HoverLighten { get; set; }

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

    /// <summary>Return or Space: the click's listeners, as a click on the button would call them.</summary>
    public override void PressByKey()
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }

    private protected override void OnInteractableChanged()
    {
        if (!Interactable) _pressed = false;
        ApplyTint();
    }

    private protected override void OnHoverChanged() => ApplyTint();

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
        var image = graphic as Image;
        if (_tinted != graphic || image?.Sprite != _appliedSprite) _baseSprite = image?.Sprite;
        bool interactable = IsInteractable();
        bool lighter = interactable && !_pressed && HoverLighten > 0f && IsHovered;
        var tint = !interactable ? DisabledColor : _pressed ? PressedColor : NormalColor;
        _appliedColor = _baseColor * tint;
        if (lighter && _baseSprite is null) _appliedColor = Color.Lerp(_appliedColor, new Color(1, 1, 1, _appliedColor.A), HoverLighten);
        graphic.Color = _appliedColor;
        if (image is not null)
        {
            _appliedSprite = lighter && _baseSprite is { } sprite ? LighterSprites.Of(sprite, HoverLighten) : _baseSprite;
            image.Sprite = _appliedSprite;
        }
        _tinted = graphic;
    }

    private void RestoreTint()
    {
        var graphic = _tinted;
        if (graphic is null) return;
        if (graphic.Color == _appliedColor) graphic.Color = _baseColor;
        if (graphic is Image image && image.Sprite == _appliedSprite) image.Sprite = _baseSprite;
        _tinted = null;
    }
}
