using System.Numerics;
using Lots.Toolkit;

namespace Lots.App;

/// <summary>
/// Fits a screen's four layer canvases to the device: on screens more elongated than the design the
/// scalers fit the short side, and nodes named "Center" follow the safe-area insets.
/// </summary>
public sealed class AppDisplay
{
    /// <summary>Node names the anchor pass looks for.</summary>
    public enum AnchorKind
    {
        Top = 0,
        Center = 1,
        Bottom = 2,
        Right = 3,
        Left = 4,
    }

    private const int LayerCount = 4;

    /// <summary>Canvas pass, right after the screen object is created. Stops at a missing canvas.</summary>
    public void AdjustCanvas(AppScene scene_)
    {
        var insets = AppScreen.Canvas;
        for (int i = 0; i < LayerCount; i++)
        {
            var canvas = scene_.GetCanvas((AppScene.Layer)i);
            if (canvas is null) return;
            var scaler = canvas.GetComponent<CanvasScaler>();
            if (scaler is null) continue;
            if (!AppScreen.IsScreenPortrait && insets is not null)
            {
                var reference = scaler.ReferenceResolution;
                scaler.ReferenceResolution = new Vector2(reference.X, reference.Y + insets.bottom + insets.top);
            }
            if (AppScreen.IsAspectOver) scaler.MatchWidthOrHeight = AppScreen.IsScreenPortrait ? 0f : 1f;
        }
    }

    /// <summary>Anchor pass, after the screen has loaded. Only "Center" nodes move; the other anchor names stay as they are.</summary>
    public void AdjustAnchor(AppScene scene_)
    {
        var insets = AppScreen.Canvas;
        if (insets is null) return;
        float bottom = AppScreen.IsScreenPortrait ? insets.bottom : insets.bottom * 0.5f;
        var shift = new Vector2(0f, bottom - insets.top);
        for (int i = 0; i < LayerCount; i++)
        {
            var canvas = scene_.GetCanvas((AppScene.Layer)i);
            if (canvas is null) continue;
            var centres = canvas.GetChildObjects(nameof(AnchorKind.Center), true);
            for (int c = 0; c < centres.Count; c++)
                centres[c].AnchoredPosition += shift;
        }
    }
}
