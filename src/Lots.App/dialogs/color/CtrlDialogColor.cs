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

    /// <summary>The swatches in palette key order: index = key 0 to 19.</summary>
    public ToggleColor[] toggleColors = new ToggleColor[SwatchCount];

    public Button? buttonOK;

    /// <summary>The panel that slides in and out.</summary>
    public Node? body;

    private Action? m_hide;

    public ToggleColor[] ToggleColor => toggleColors;

    /// <summary>Shows the dialog at once with its panel sliding down from above in 0.3 s, from the top again if it was already on its way.</summary>
    public void In()
    {
        var panel = body!;
        panel.KillTweens();
        SetActive(true);
        panel.LocalPosition = Above;
        panel.TweenLocalMove(Vector3.Zero, SlideSeconds);
    }

    /// <summary>Slides the panel up out of the screen in 0.3 s, then hides the dialog.</summary>
    public void Out()
    {
        var panel = body!;
        panel.KillTweens();
        new Sequence()
            .SetTarget(panel)
            .Append(panel.TweenLocalMove(Above, SlideSeconds))
            .AppendCallback(m_hide ??= Hide);
    }

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    public void AddListenerButtonOK(Action action) => buttonOK!.OnClick.AddListener(action);

    public void RemoveAllListenersButtonOK() => buttonOK!.OnClick.RemoveAllListeners();

    /// <summary>The colour of the first selected swatch in key order; opaque white when none is selected.</summary>
    public Color GetColor()
    {
        for (int i = 0; i < toggleColors.Length; i++)
            if (toggleColors[i].GetToggleIsOn()) return toggleColors[i].GetColor();
        return Color.White;
    }

    /// <summary>Whether any swatch is selected.</summary>
    public bool GetToggle()
    {
        for (int i = 0; i < toggleColors.Length; i++)
            if (toggleColors[i].GetToggleIsOn()) return true;
        return false;
    }

    /// <summary>The colour of a swatch drawn uniformly from keys 0 to 18; the last swatch is never drawn.</summary>
    public Color GetRandomColor() => toggleColors[RandomSource.Range(0, SwatchCount - 1)].GetColor();

    public void SetToggleIsOn(int index, bool isOn) => toggleColors[index].SetToggleIsOn(isOn);

    public void SetColor(int index, Color color) => toggleColors[index].SetColor(color);

    private void Hide() => SetActive(false);
}
