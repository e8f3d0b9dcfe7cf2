using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Finds the raycast targets under a window point by walking the canvases in draw order and keeping the
/// graphics whose rectangle holds the point inside their clip; the result is topmost first.
/// </summary>
internal sealed class GraphicRaycaster : ICanvasVisitor
{
    private List<RaycastResult>? _results;
    private Vector2 _window;
    private Vector2 _screen;

    public void Raycast(Engine engine, CanvasWalker walker, Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        _results = results;
        _screen = screenPoint;
        _window = Camera.ScreenToWindowPoint(engine, screenPoint);
        walker.Walk(engine, this);
        results.Reverse();
        _results = null;
    }

    void ICanvasVisitor.PushClip(Rect windowRect) { }

    void ICanvasVisitor.PopClip() { }

    void ICanvasVisitor.VisitGraphic(Graphic graphic, in CanvasState state)
    {
        if (!graphic.RaycastTarget || !state.Raycastable) return;
        if (state.Clipped && !state.Clip.Contains(_window)) return;
        if (!Matrix3x2.Invert(state.LocalToWindow, out var toLocal)) return;
        if (state.Rect.Contains(Vector2.Transform(_window, toLocal)))
            _results!.Add(new RaycastResult(graphic, _screen));
    }
}
