namespace Lots.Toolkit;

/// <summary>
/// The draw phase: clears the engine's draw list and fills it with every canvas in draw order,
/// masks as scissor pushes and pops.
/// </summary>
internal sealed class CanvasRenderer : IFrameSystem, ICanvasVisitor
{
    private readonly CanvasWalker _walker;
    private DrawList? _list;

    public CanvasRenderer(CanvasWalker walker) => _walker = walker;

    public void Run(Engine engine)
    {
        var list = engine.DrawList;
        list.Clear();
        list.Width = engine.Screen.Width;
        list.Height = engine.Screen.Height;
        _list = list;
        _walker.Walk(engine, this);
        _list = null;
    }

    void ICanvasVisitor.PushClip(Rect windowRect) => _list!.PushScissor(windowRect);

    void ICanvasVisitor.PopClip() => _list!.PopScissor();

    void ICanvasVisitor.VisitGraphic(Graphic graphic, in CanvasState state)
    {
        if (state.Alpha <= 0f) return;
        var m = state.LocalToWindow;
        // What lies wholly outside the mask would be cut away by the scissor: the rows of a long list
        // scrolled out of view are most of what a list screen holds.
        if (state.Clipped && !state.Clip.Overlaps(CanvasWalker.WindowBounds(graphic.DrawnBounds(state.Rect), m))) return;
        float pixelScale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var context = new DrawContext(_list!, m, pixelScale, state.Alpha, state.Rect);
        graphic.Populate(context);
    }
}
