namespace Lots.Toolkit.Raylib;

/// <summary>The clip rectangles of nested scissor pushes; each push is cut to the one around it.</summary>
internal sealed class ScissorStack
{
    private Rect[] _stack = new Rect[16];

    public int Depth { get; private set; }

    /// <summary>The clip in force (window pixels, top-left origin); only meaningful when <see cref="Depth"/> &gt; 0.</summary>
    public Rect Current => _stack[Depth - 1];

    public void Clear() => Depth = 0;

    /// <summary>Pushes a clip and returns it intersected with the enclosing one.</summary>
    public Rect Push(Rect windowRect)
    {
        if (Depth > 0) windowRect = Rect.Intersect(Current, windowRect);
        if (Depth == _stack.Length) Array.Resize(ref _stack, Depth * 2);
        _stack[Depth++] = windowRect;
        return windowRect;
    }

    /// <summary>Restores the enclosing clip; an unbalanced pop is ignored.</summary>
    public void Pop()
    {
        if (Depth > 0) Depth--;
    }

    /// <summary>
    /// A window rectangle as a GL scissor box: whole pixels, bottom-left origin. A pixel is kept when its
    /// centre lies inside the rectangle, the same rule the rasteriser applies to the triangles it clips.
    /// </summary>
    public static (int X, int Y, int Width, int Height) ToFramebuffer(Rect r, int framebufferHeight)
    {
        int x0 = PixelEdge(r.X), x1 = PixelEdge(r.XMax);
        int y0 = PixelEdge(r.Y), y1 = PixelEdge(r.YMax);
        return (x0, framebufferHeight - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private static int PixelEdge(float v) => (int)MathF.Ceiling(v - 0.5f);
}
