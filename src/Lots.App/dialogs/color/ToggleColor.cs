using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// One swatch of the colour dialog: a toggle (on = selected) and the image whose colour is the swatch's
/// colour. The swatch keeps no other copy of its colour.
/// </summary>
public sealed class ToggleColor : Component
{
    public Toggle? toggle;

    /// <summary>The image that shows, and holds, the swatch's colour.</summary>
    public Image? image;

    /// <summary>The check badge shown over a selected swatch; the toggle's own graphic is the halo behind it.</summary>
    public Node? mark;

    protected override void Awake()
    {
        toggle!.OnValueChanged.AddListener(ShowMark);
        ShowMark(toggle.IsOn);
    }

    public void SetColor(Color color) => image!.Color = color;

    public Color GetColor() => image!.Color;

    /// <summary>Switches the toggle as a tap would, so its group and its change notification react.</summary>
    public void SetToggleIsOn(bool isOn) => toggle!.IsOn = isOn;

    public bool GetToggleIsOn() => toggle!.IsOn;

    /// <summary>Takes an action and does nothing with it: the editor reads the selection when OK is pressed.</summary>
    public void AddOnValueChang(Action<bool> action) { }

    private void ShowMark(bool isOn) => mark?.SetActive(isOn);
}
