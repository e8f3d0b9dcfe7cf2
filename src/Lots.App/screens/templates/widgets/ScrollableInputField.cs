using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Lets an input field sit in a scroll area: a transparent guard button laid over the field takes the
/// press, so a drag over the field scrolls the area, and only a tap focuses the field for typing.
/// </summary>
public sealed class ScrollableInputField : Component
{
    public InputField? _targetInputField;

    /// <summary>The transparent button over the field.</summary>
    public Button? _guardButton;

    /// <summary>Raised when a tap has focused the field.</summary>
    public UiEvent OnFocus { get; } = new();

    protected override void Start() => _guardButton?.OnClick.AddListener(Focus);

    private void Focus()
    {
        App.Log("_guardButton.onClick", "ffffff");
        var field = _targetInputField;
        if (field is null) return;
        field.Select();
        field.ActivateInputField();
        OnFocus.Invoke();
    }
}
