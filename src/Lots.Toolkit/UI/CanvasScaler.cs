using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// How a root canvas is scaled: by a constant factor, by a blend of the two axis ratios, or so that the
/// whole reference size fits inside the window (the smaller ratio).
/// </summary>
public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize, FitInsideScreen }

/// <summary>
/// Decides the scale factor of a root canvas. With screen-size scaling the factor blends the two axis
/// ratios (window / reference) in log space: widthRatio^(1 - match) × heightRatio^match, so match 0 fits
/// the width, 1 the height. Fitting inside the screen takes the smaller ratio. With constant pixel size it
/// is <see cref="ScaleFactor"/>.
/// </summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(720, 1280);

    /// <summary>0 fits the width, 1 the height, in between blends the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The factor used in constant-pixel-size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ComputeScaleFactor(int width, int height)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize) return ScaleFactor;
        var reference = ReferenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || width <= 0 || height <= 0) return 1f;
        if (UiScaleMode == ScaleMode.FitInsideScreen) return MathF.Min(width / reference.X, height / reference.Y);
        float logWidth = MathF.Log2(width / reference.X);
        float logHeight = MathF.Log2(height / reference.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    protected internal override void OnEnable()
    {
        var canvas = Node.GetComponent<Canvas>();
        if (canvas is { IsActiveAndEnabled: true } && canvas.IsRootCanvas)
            canvas.FitToScreen(Engine.Screen.Width, Engine.Screen.Height);
    }
}
