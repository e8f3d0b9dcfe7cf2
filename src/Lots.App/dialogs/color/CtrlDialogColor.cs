using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// The colour dialog: one swatch per colour of the palette and an OK button. Its panel slides down from
/// above the screen and back up. It has no cancel button: the editor closes it through OK.
/// </summary>
public sealed class CtrlDialogColor : Component
{
    public const int SwatchCount = 20;
    public const float SlideSeconds = 0.3f;

    /// <summary>Where the panel waits above the screen.</summary>
    public static readonly Vector3 Above = new(0, 1500, 0);

    private readonly BoundView<CtrlDialogColorView> m_view = new();
    private Action? m_hide;

    /// <summary>The nodes its layout made.</summary>
    public CtrlDialogColorView View => m_view.Value;

    /// <summary>Takes the nodes its layout made; once, before the dialog is first shown.</summary>
    public void Bind(CtrlDialogColorView view) => m_view.Give(view);

    /// <summary>The swatches in palette key order.</summary>
    public ToggleColor[] ToggleColor => View.toggleColors;

    /// <summary>Shows the dialog at once with its panel sliding down from above in 0.3 s, from the top again if it was already on its way.</summary>
    public void In()
    {
        var panel = View.body;
        panel.KillTweens();
        SetActive(true);
        panel.LocalPosition = Above;
        panel.TweenLocalMove(Vector3.Zero, SlideSeconds);
    }

    /// <summary>Slides the panel up out of the screen in 0.3 s, then hides the dialog.</summary>
    public void Out()
    {
        var panel = View.body;
        panel.KillTweens();
        new Sequence()
            .SetTarget(panel)
            .Append(panel.TweenLocalMove(Above, SlideSeconds))
            .AppendCallback(m_hide ??= Hide);
    }

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    public void AddListenerButtonOK(Action action) => View.buttonOK.OnClick.AddListener(action);

    public void RemoveAllListenersButtonOK() => View.buttonOK.OnClick.RemoveAllListeners();

    /// <summary>The colour of the first selected swatch in key order; opaque white when none is selected.</summary>
    public Color GetColor()
    {
        foreach (var swatch in View.toggleColors)
            if (swatch.GetToggleIsOn()) return swatch.GetColor();
        return Color.White;
    }

    /// <summary>Whether any swatch is selected.</summary>
    public bool GetToggle()
    {
        foreach (var swatch in View.toggleColors)
            if (swatch.GetToggleIsOn()) return true;
        return false;
    }

    /// <summary>The colour of a swatch drawn uniformly from keys 0 to 18; the last swatch is never drawn.</summary>
    public Color GetRandomColor() => View.toggleColors[RandomSource.Range(0, SwatchCount - 1)].GetColor();

    public void SetToggleIsOn(int index, bool isOn) => View.toggleColors[index].SetToggleIsOn(isOn);

    public void SetColor(int index, Color color) => View.toggleColors[index].SetColor(color);

    private void Hide() => SetActive(false);
}
