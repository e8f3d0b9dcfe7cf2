using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// A text box. A click focuses it (it becomes the event system's selected node) and puts the caret where
/// it was clicked; a field focused otherwise (<see cref="ActivateInputField"/>, Tab) selects all its text.
/// While focused it takes the frame's typed text (committed input-method text included) and its keys:
/// Backspace and Delete remove a code point or the selection (with Ctrl, a word), Left / Right / Home / End
/// move the caret (with Ctrl, Left and Right move by word; with Shift they select), Ctrl+A / C / X / V select
/// all, copy, cut and paste, Ctrl+Z undoes and Ctrl+Shift+Z or Ctrl+Y redo (a run of typing is one step, a
/// paste another), Up / Down and the wheel step the value when <see cref="Stepping"/> is set, Return ends the edit (or
/// starts a line in <see cref="LineType.MultiLineNewline"/>), Tab ends it and focuses the next field, Escape
/// ends it. Pressing and dragging selects; a double click selects a word. Text is accepted only as far as
/// <see cref="ContentType"/> and <see cref="CharacterLimit"/> allow, never splitting a surrogate pair.
/// An unfocused field passes drags on to the drag handler above it (a scroll view), so a list of fields
/// still scrolls. <see cref="OnEndEdit"/> fires once per edit, however it ends.
/// </summary>
public sealed class InputField : Selectable, IPointerDownHandler, IPointerClickHandler, IInitializePotentialDragHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    private const double DoubleClickSeconds = 0.4;

    private readonly EditableText _edit = new();
    private readonly EditHistory _history = new();
    private Text? _textComponent;
    private Graphic? _placeholder;
    private CaretView? _view;
    private LineType _lineType;
    private ContentType _contentType;
    private int _characterLimit;
    private bool _focused;
    private bool _selectingByDrag;
    private Node? _forwardedDrag;
    private double _blinkStart;
    private double _lastPressTime = double.NegativeInfinity;
    private Vector2 _lastPressPosition;
    private float _wheel;

    /// <summary>A text field shows the text cursor, where a click puts the caret.</summary>
    protected override PointerCursor PressCursor => PointerCursor.Text;

    /// <summary>Fires with the new text whenever it changes, by typing or by <see cref="Text"/>.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Fires with the text once when an edit ends (Return, Tab, Escape, a press elsewhere, deselection).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>
    /// Asked with the clipboard's text when the user pastes: gives what to insert instead (then filtered as typing
    /// is), or none when the owner took the paste itself and nothing is to be inserted. Unset, the text is inserted.
    /// </summary>
    public Func<string, string?>? Pasting { get; set; }

    /// <summary>
    /// Asked with +1 (Up, the wheel away from the user) or -1 (Down, the wheel towards the user) while the
    /// single-line field is focused: the owner steps the value (a number, say) and answers whether it took
    /// the key. Unset, Up and Down are not the field's, and the wheel scrolls what is above it.
    /// </summary>
    public Func<int, bool>? Stepping { get; set; }

    /// <summary>The text; setting it keeps only what the content type and character limit allow.</summary>
    public string Text
    {
        get => _edit.Value;
        set => SetText(value, notify: true);
    }

    /// <summary>Sets the text without firing <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>The text component that shows the text; it is drawn without tags and laid out by <see cref="LineType"/>.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            if (_textComponent == value) return;
            _view?.Destroy();
            _view = value is null ? null : new CaretView(value);
            _textComponent = value;
            ApplyTextSettings();
            ShowText();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    /// <summary>The most UTF-16 code units the text may hold; 0 for no limit. Lowering it shortens the text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_edit.Value, notify: true);
        }
    }

    public ContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            SetText(_edit.Value, notify: true);
        }
    }

    public LineType LineType
    {
        get => _lineType;
        set
        {
            _lineType = value;
            ApplyTextSettings();
        }
    }

    /// <summary>The field Tab moves to; when none, the next input field below in the tree.</summary>
    public InputField? NextField { get; set; }

    /// <summary>Caret blinks per second; 0 keeps it lit.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>Caret width in the text's units.</summary>
    public float CaretWidth { get; set; } = 3f;

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);
    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Whether the field is being edited.</summary>
    public bool IsFocused => _focused;

    public override bool OwnsKeys => _focused;

    public override bool EditsOnTab => true;

    /// <summary>Return or Space on the focused field begins its edit.</summary>
    public override void PressByKey()
    {
        if (IsActiveAndEnabled && IsInteractable()) ActivateInputField();
    }

    /// <summary>Where the caret is (a UTF-16 index); setting it clears the selection.</summary>
    public int CaretPosition
    {
        get => _edit.Caret;
        set
        {
            _edit.MoveTo(value, extend: false);
            CaretMoved();
        }
    }

    /// <summary>Where the selection began; the caret is where it ends.</summary>
    public int SelectionAnchorPosition => _edit.Anchor;

    /// <summary>Selects from <paramref name="anchor"/> to <paramref name="caret"/> (UTF-16 indices).</summary>
    public void SetSelection(int anchor, int caret)
    {
        _edit.Select(anchor, caret);
        CaretMoved();
    }

    /// <summary>The selected text, empty when nothing is selected.</summary>
    public string SelectedText => _edit.SelectedText;

    /// <summary>Focuses the field for typing, with all its text selected.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        var events = EventSystem.Of(Engine);
        if (events is null || events.CurrentSelected == Node) BeginEdit();
        else events.SetSelected(Node); // begins the edit through OnSelect
    }

    /// <summary>Ends the edit, if one is under way.</summary>
    public void DeactivateInputField()
    {
        var events = EventSystem.Of(Engine);
        if (events is not null && events.CurrentSelected == Node) events.SetSelected(null); // ends it through OnDeselect
        else EndEdit();
    }

    public override void Select() => ActivateInputField();

    // ---- selection by the event system ----

    public void OnSelect(BaseEventData eventData) => BeginEdit();

    public void OnDeselect(BaseEventData eventData) => EndEdit();

    private void BeginEdit()
    {
        if (_focused || !IsInteractable()) return;
        _focused = true;
        _edit.SelectAll();
        _view?.Begin();
        CaretMoved();
    }

    private void EndEdit()
    {
        if (!_focused) return;
        _focused = false;
        _selectingByDrag = false;
        _wheel = 0f;
        _edit.MoveTo(_edit.Caret, extend: false);
        _view?.End();
        OnEndEdit.Invoke(_edit.Value);
    }

    protected internal override void OnDisable()
    {
        if (IsSelected) EventSystem.Of(Engine)?.SetSelected(null);
        EndEdit();
    }

    protected internal override void OnDestroy() => _view?.Destroy();

    private protected override void OnInteractableChanged()
    {
        if (!Interactable) DeactivateInputField();
    }

    // ---- pointer ----

    public void OnPointerDown(PointerEventData eventData)
    {
        _selectingByDrag = false;
        if (!_focused) return;
        int index = IndexAt(eventData.Position);
        bool extend = (Engine.Input.Modifiers & KeyModifiers.Shift) != 0;
        double now = Engine.Clock.Time;
        bool doubleClick = now - _lastPressTime <= DoubleClickSeconds && Vector2.Distance(eventData.Position, _lastPressPosition) < 10f;
        _lastPressTime = doubleClick ? double.NegativeInfinity : now;
        _lastPressPosition = eventData.Position;
        if (doubleClick) _edit.SelectWordAt(index);
        else
        {
            _edit.MoveTo(index, extend);
            _selectingByDrag = true;
        }
        CaretMoved();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_focused || !IsActiveAndEnabled || !IsInteractable()) return;
        ActivateInputField();
        if (!_focused) return;
        _edit.MoveTo(IndexAt(eventData.Position), extend: false);
        _lastPressTime = Engine.Clock.Time;
        _lastPressPosition = eventData.Position;
        CaretMoved();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (_focused) eventData.UseDragThreshold = false; // selecting follows the pointer at once
        else ExecuteEvents.Execute(ExecuteEvents.FindHandler(Node.Parent, EventKind.InitializePotentialDrag), EventKind.InitializePotentialDrag, eventData);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _forwardedDrag = null;
        if (_focused) return;
        _forwardedDrag = ExecuteEvents.FindHandler(Node.Parent, EventKind.Drag);
        ExecuteEvents.Execute(_forwardedDrag, EventKind.BeginDrag, eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_forwardedDrag is not null)
        {
            ExecuteEvents.Execute(_forwardedDrag, EventKind.Drag, eventData);
            return;
        }
        if (!_selectingByDrag || !_focused) return;
        _edit.MoveTo(IndexAt(eventData.Position), extend: true);
        CaretMoved();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var forwarded = _forwardedDrag;
        _forwardedDrag = null;
        _selectingByDrag = false;
        ExecuteEvents.Execute(forwarded, EventKind.EndDrag, eventData);
    }

    // The wheel steps a focused field's value a notch at a time (fine touchpad scrolling adds up to notches);
    // otherwise it scrolls the view above, as drags do.
    public void OnScroll(PointerEventData eventData)
    {
        if (_focused && Stepping is not null && !IsWrapped && eventData.ScrollDelta.Y != 0f)
        {
            _wheel += eventData.ScrollDelta.Y;
            for (; MathF.Abs(_wheel) >= 1f; _wheel -= MathF.Sign(_wheel))
                Stepping(MathF.Sign(_wheel));
            return;
        }
        ExecuteEvents.ExecuteHierarchy(Node.Parent, EventKind.Scroll, eventData);
    }

    private int IndexAt(Vector2 screenPoint)
    {
        var text = _textComponent;
        if (text is null || !Camera.ScreenPointToLocalPointInRectangle(text.Node, screenPoint, out var local)) return _edit.Caret;
        return text.Layout.GetSourceIndexAt(local);
    }

    // ---- keyboard ----

    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused) return;
        var input = Engine.Input;
        if (input.HasTypedText) Insert(input.TypedText, EditKind.Typing);
        var presses = input.KeyPresses;
        for (int i = 0; i < presses.Count && _focused; i++)
        {
            var (key, mods) = presses[i];
            if (Handle(key, mods)) input.ConsumeKey(key);
        }
    }

    // True when the key was the field's to handle.
    private bool Handle(Key key, KeyModifiers mods)
    {
        bool shift = (mods & KeyModifiers.Shift) != 0;
        bool ctrl = (mods & KeyModifiers.Control) != 0;
        switch (key)
        {
            case Key.Backspace:
                Edit(EditKind.Deleting, ctrl ? _edit.DeleteWordBackward : _edit.DeleteBackward);
                return true;
            case Key.Delete:
                Edit(EditKind.Deleting, ctrl ? _edit.DeleteWordForward : _edit.DeleteForward);
                return true;
            case Key.Left when ctrl:
                _edit.MoveTo(_edit.WordStartBefore(_edit.Caret), shift);
                break;
            case Key.Right when ctrl:
                _edit.MoveTo(_edit.WordEndAfter(_edit.Caret), shift);
                break;
            case Key.Left:
                _edit.Left(shift);
                break;
            case Key.Right:
                _edit.Right(shift);
                break;
            case Key.Home:
                _edit.MoveTo(IsWrapped ? LineEdge(start: true) : 0, shift);
                break;
            case Key.End:
                _edit.MoveTo(IsWrapped ? LineEdge(start: false) : _edit.Value.Length, shift);
                break;
            case Key.Up or Key.Down when IsWrapped:
                _edit.MoveTo(VerticalNeighbour(key == Key.Up), shift);
                break;
            case Key.Up or Key.Down when Stepping is not null:
                return Stepping(key == Key.Up ? 1 : -1);
            case Key.Z when ctrl && shift:
            case Key.Y when ctrl:
                return Restore(_history.Redo);
            case Key.Z when ctrl:
                return Restore(_history.Undo);
            case Key.A when ctrl:
                _edit.SelectAll();
                break;
            case Key.C when ctrl:
                if (_edit.HasSelection) Clipboard.SetText(_edit.SelectedText);
                return true;
            case Key.X when ctrl:
                if (!_edit.HasSelection) return true;
                Clipboard.SetText(_edit.SelectedText);
                Edit(EditKind.Other, _edit.DeleteForward);
                return true;
            case Key.V when ctrl:
                var pasted = Clipboard.GetText();
                if ((Pasting is null ? pasted : Pasting(pasted)) is { } inserted) Insert(inserted, EditKind.Other);
                return true;
            case Key.Return or Key.KeypadEnter:
                if (_lineType == LineType.MultiLineNewline) Insert("\n", EditKind.Typing);
                else DeactivateInputField();
                return true;
            case Key.Tab:
                MoveFocus(backwards: shift);
                return true;
            case Key.Escape:
                DeactivateInputField();
                return true;
            case Key.Space:
                return true; // arrives as typed text
            default:
                return false;
        }
        CaretMoved();
        return true;
    }

    private void Insert(string typed, EditKind kind)
    {
        var accepted = InputFilter.Accept(typed, _edit, _contentType, _lineType, _characterLimit);
        if (accepted.Length == 0) return; // nothing allowed: the selection stays
        Edit(kind, () =>
        {
            _edit.Replace(accepted);
            return true;
        });
    }

    // Makes an edit as one undo step (or part of the run it continues); `edit` answers whether it changed anything.
    private void Edit(EditKind kind, Func<bool> edit)
    {
        var before = EditHistory.State.Of(_edit);
        if (!edit()) return;
        _history.Edited(before, kind, _edit);
        TextEdited();
    }

    // Undo or redo; false when there was no step, so the key is left to others (an owner's own undo).
    private bool Restore(Func<EditableText, bool> step)
    {
        if (!step(_edit)) return false;
        TextEdited();
        return true;
    }

    private bool IsWrapped => _lineType != LineType.SingleLine;

    private int LineEdge(bool start)
    {
        var text = _textComponent;
        if (text is null) return start ? 0 : _edit.Value.Length;
        // A caret at a soft line break shows at the start of the later line, so that line is its line.
        var lines = text.Layout.Lines;
        for (int i = lines.Length - 1; i >= 0; i--)
            if (lines[i].SourceStart <= _edit.Caret) return start ? lines[i].SourceStart : lines[i].SourceEnd;
        return start ? 0 : _edit.Value.Length;
    }

    // The caret position nearest to the same x one line up or down.
    private int VerticalNeighbour(bool up)
    {
        var text = _textComponent;
        if (text is null) return _edit.Caret;
        var layout = text.Layout;
        var (foot, height) = layout.GetCaret(_edit.Caret);
        var target = new Vector2(foot.X, up ? foot.Y + height * 1.5f : foot.Y - height * 0.5f);
        var lines = layout.Lines;
        if (lines.Length == 0) return _edit.Caret;
        if (target.Y > lines[0].Top) return 0;
        if (target.Y < lines[^1].Bottom) return _edit.Value.Length;
        return layout.GetSourceIndexAt(target);
    }

    // Tab: the next field (or the previous with Shift), which then has its text selected.
    private void MoveFocus(bool backwards)
    {
        var next = NextField;
        if (backwards || next is null || !next.IsActiveAndEnabled || !next.IsInteractable()) next = Neighbour(backwards ? -1 : 1);
        if (next is null || next == this) DeactivateInputField();
        else next.ActivateInputField();
    }

    // The input field that many steps from this one in tree order under the same root, wrapping around.
    private InputField? Neighbour(int step)
    {
        var fields = Node.Root.GetComponentsInChildren<InputField>();
        int at = fields.IndexOf(this);
        for (int i = 1; i < fields.Count; i++)
        {
            var candidate = fields[((at + step * i) % fields.Count + fields.Count) % fields.Count];
            if (candidate.IsInteractable()) return candidate;
        }
        return null;
    }

    // ---- showing ----

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        var probe = new EditableText();
        var accepted = InputFilter.Accept(value, probe, _contentType, _lineType, _characterLimit);
        if (accepted == _edit.Value) return;
        // Set while being edited (a step of its value, say), the text can be taken back; set from outside, it
        // is where undo stops.
        var before = EditHistory.State.Of(_edit);
        _edit.SetValue(accepted);
        if (_focused) _history.Edited(before, EditKind.Other, _edit);
        else _history.Clear();
        ShowText();
        CaretMoved();
        if (notify) OnValueChanged.Invoke(accepted);
    }

    private void TextEdited()
    {
        ShowText();
        CaretMoved();
        OnValueChanged.Invoke(_edit.Value);
    }

    private void ShowText()
    {
        if (_textComponent is not null) _textComponent.Value = _edit.Value;
        if (_placeholder is not null) _placeholder.Enabled = _edit.Value.Length == 0;
    }

    private void ApplyTextSettings()
    {
        var text = _textComponent;
        if (text is null) return;
        text.RichText = false;
        text.HorizontalOverflow = IsWrapped ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
    }

    // The caret is lit at once after it moves, then blinks.
    private void CaretMoved() => _blinkStart = Engine.Clock.Time;

    protected internal override void LateUpdate()
    {
        if (!_focused || _view is null) return;
        bool lit = CaretBlinkRate <= 0 || (Engine.Clock.Time - _blinkStart) * CaretBlinkRate % 1.0 < 0.5;
        _view.Show(_edit, lit, CaretWidth, CaretColor, SelectionColor, IsWrapped);
    }
}
