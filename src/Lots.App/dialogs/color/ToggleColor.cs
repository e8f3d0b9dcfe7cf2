using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// One swatch of the colour dialog: a toggle (on = selected) and the image whose colour is the swatch's
/// colour. The swatch keeps no other copy of its colour.
/// </summary>
public sealed class ToggleColor : Component
{
    private readonly BoundView<ToggleColorView> m_view = new();

    /// <summary>The parts its layout made.</summary>
    public ToggleColorView View => m_view.Value;

    /// <summary>Takes the parts its layout made, once; from then on the check badge follows the toggle.</summary>
    public void Bind(ToggleColorView view)
    {
        m_view.Give(view);
        view.toggle.OnValueChanged.AddListener(ShowMark);
        ShowMark(view.toggle.IsOn);
    }

    public void SetColor(Color color) => View.image.Color = color;

    public Color GetColor() => View.image.Color;

    /// <summary>Switches the toggle as a tap would, so its group and its change notification react.</summary>
    public void SetToggleIsOn(bool isOn) => View.toggle.IsOn = isOn;

    public bool GetToggleIsOn() => View.toggle.IsOn;

    /// <summary>Takes an action and does nothing with it: the editor reads the selection when OK is pressed.</summary>
    public void AddOnValueChang(Action<bool> action) { }

    private void ShowMark(bool isOn) => View.mark.SetActive(isOn);
}
