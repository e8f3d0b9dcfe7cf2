using System.Numerics;

namespace Lots.Toolkit;

/// <summary>Converts between the 720 × 1280 design space and window pixels, as the screens' canvas scalers fit it.</summary>
public static class DesignSpace
{
    public static readonly Vector2 Size = new(720, 1280);

    /// <summary>Window pixels per design unit: the scale factor of the first scaled root canvas, else the fit of the design.</summary>
    public static float Scale(Engine engine)
    {
        foreach (var scene in engine.Scenes.AllScenes())
            foreach (var root in scene.RootNodes)
            {
                if (!root.ActiveInHierarchy) continue;
                var scaler = root.GetComponentInChildren<CanvasScaler>();
                var canvas = scaler?.GetComponent<Canvas>();
                if (canvas is not null && canvas.ScaleFactor > 0) return canvas.ScaleFactor;
            }
        return MathF.Min(engine.Screen.Width / Size.X, engine.Screen.Height / Size.Y);
    }

    /// <summary>A design point (top-left origin, as tapxy takes it) to window pixels (top-left origin).</summary>
    public static Vector2 ToWindow(Engine engine, Vector2 designTopLeft)
    {
        float s = Scale(engine);
        var centre = new Vector2(engine.Screen.Width * 0.5f, engine.Screen.Height * 0.5f);
        return centre + (designTopLeft - Size * 0.5f) * s;
    }
}
