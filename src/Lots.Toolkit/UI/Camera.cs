using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// The view of the UI. Every canvas of this toolkit is drawn in screen space, so world units under a root
/// canvas are window pixels with the origin at the bottom left and y up. Two point conventions meet here:
/// a <em>screen point</em> (bottom-left origin, y up: <see cref="PointerEventData.Position"/>) and a
/// <em>window point</em> (top-left origin, y down: <see cref="InputState.PointerPosition"/>).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The first enabled camera of the current engine.</summary>
    public static Camera? Main => Engine.Current?.FindService<UiRuntime>()?.MainCamera;

    protected internal override void OnEnable()
    {
        var runtime = UiRuntime.For(Engine);
        runtime.MainCamera ??= this;
    }

    protected internal override void OnDisable()
    {
        var runtime = UiRuntime.For(Engine);
        if (runtime.MainCamera == this) runtime.MainCamera = null;
    }

    /// <summary>
    /// Converts a screen point (bottom-left origin, y up) into the local space of <paramref name="rect"/>
    /// (pivot at the origin, y up). False when the node is scaled flat and has no local space.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(Node rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix3x2.Invert(rect.WorldMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    /// <summary>Converts a local point of <paramref name="rect"/> into a screen point (bottom-left origin, y up).</summary>
    public static Vector2 LocalPointToScreenPoint(Node rect, Vector2 localPoint) => Vector2.Transform(localPoint, rect.WorldMatrix);

    /// <summary>Whether a screen point (bottom-left origin, y up) lies inside the node's rectangle.</summary>
    public static bool RectangleContainsScreenPoint(Node rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>A window point (top-left origin, y down) of the engine's window as a screen point (bottom-left origin, y up).</summary>
    public static Vector2 WindowToScreenPoint(Engine engine, Vector2 windowPoint) => new(windowPoint.X, engine.Screen.Height - windowPoint.Y);

    /// <summary>A screen point (bottom-left origin, y up) as a window point (top-left origin, y down).</summary>
    public static Vector2 ScreenToWindowPoint(Engine engine, Vector2 screenPoint) => new(screenPoint.X, engine.Screen.Height - screenPoint.Y);
}
