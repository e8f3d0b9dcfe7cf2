namespace Lots.Toolkit;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/>, and <see cref="Graphic"/> (a check mark) is drawn only
/// while it is on. In a <see cref="ToggleGroup"/> at most one toggle is on; unless the group allows switching
/// off, the one that is on stays on when clicked. While a mouse is over it and it is interactable, its node is drawn
/// <see cref="HoverGrow"/> larger (a swatch whose picture is its value cannot be lightened).
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;
    private ToggleGroup? _group;

    /// <summary>Fires with the new state when it changes (not for <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    /// <summary>How much larger the node is drawn under the mouse (0.06 is six percent; 0 leaves it as it is).</summary>
    public float HoverGrow { get; set; }

    private bool _grown;

    private protected override void OnHoverChanged() => ShowHover();

    private protected override void OnInteractableChanged() => ShowHover();

    private void ShowHover()
    {
        bool grow = HoverGrow > 0f && IsHovered && IsInteractable();
        if (grow == _grown) return;
        _grown = grow;
        float factor = 1f + HoverGrow;
        Node.LocalScale = grow ? Node.LocalScale * factor : Node.LocalScale / factor;
    }

    /// <summary>Drawn while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    /// <summary>The group this toggle belongs to, if any.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (IsActiveAndEnabled) value?.Register(this);
            if (_isOn) value?.NotifyToggleOn(this, notify: true);
        }
    }

    protected internal override void OnEnable()
    {
        _group?.Register(this);
        ShowState();
    }

    protected internal override void OnDisable()
    {
        _group?.Unregister(this);
        ShowHover();
    }

    public void OnPointerClick(PointerEventData eventData) => PressByKey();

    // In a group the focus begins on the choice made, as in any list of options.
    internal override bool BeginsFocus => StartsFocus || (_group is not null && _isOn);

    /// <summary>Return or Space switches it, as a click does.</summary>
    public override void PressByKey()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // A group that must keep one toggle on does not let its last one go off.
        if (!value && _group is { IsActiveAndEnabled: true, AllowSwitchOff: false } && IsActiveAndEnabled && !_group.AnyOtherOn(this)) return;
        SetState(value, notify);
        if (value) _group?.NotifyToggleOn(this, notify);
    }

    /// <summary>Sets the state without asking the group (the group itself switching toggles off).</summary>
    internal void SetState(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowState();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (_graphic is not null) _graphic.Enabled = _isOn;
    }
}
