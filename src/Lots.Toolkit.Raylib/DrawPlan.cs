namespace Lots.Toolkit.Raylib;

/// <summary>
/// How one triangles command of a draw list goes to the GPU: whether it shows at all, from which GPU texture and
/// where on it, and under which clip, if any clip would cut it.
/// </summary>
internal struct CommandPlan
{
    /// <summary>False when none of it would show: wholly clear, clipped away, or covered by an opaque layer drawn later.</summary>
    public bool Drawn;

    public uint Texture;

    /// <summary>Texture coordinates 0..1 of the command's own texture map to Offset + uv × Scale on <see cref="Texture"/>.</summary>
    public float OffsetU, OffsetV, ScaleU, ScaleV;

    /// <summary>Whether <see cref="Clip"/> cuts some of it; when false, any clip that holds <see cref="Bounds"/> does too.</summary>
    public bool Clipped;
    public ScissorBox Clip;

    /// <summary>Its vertices' bounds in window pixels, within the window.</summary>
    public PixelBounds Bounds;

    /// <summary>An opaque layer over the whole window: drawn without blending, which gives the same pixels.</summary>
    public bool Covers;
}

/// <summary>A GL scissor box: whole pixels, bottom-left origin, on a framebuffer of <see cref="FramebufferHeight"/> rows.</summary>
internal readonly record struct ScissorBox(int X, int Y, int Width, int Height, int FramebufferHeight)
{
    public static ScissorBox Of(Rect windowRect, int framebufferHeight)
    {
        var (x, y, w, h) = ScissorStack.ToFramebuffer(windowRect, framebufferHeight);
        return new ScissorBox(x, y, w, h, framebufferHeight);
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    private int Top => FramebufferHeight - Y - Height;

    /// <summary>
    /// Whether the box keeps every pixel the bounds can reach. A pixel is drawn when its centre lies inside a
    /// triangle and kept when that centre lies in the box, so bounds inside the box's edges lose nothing to it.
    /// </summary>
    public bool Holds(in PixelBounds b) => b.MinX >= X && b.MaxX <= X + Width && b.MinY >= Top && b.MaxY <= Top + Height;

    /// <summary>Whether the box keeps none of the pixels the bounds can reach.</summary>
    public bool Misses(in PixelBounds b) => IsEmpty || b.MaxX <= X || b.MinX >= X + Width || b.MaxY <= Top || b.MinY >= Top + Height;
}

/// <summary>Bounds in window pixels, y down.</summary>
internal struct PixelBounds
{
    public float MinX, MinY, MaxX, MaxY;

    public readonly bool IsEmpty => !(MaxX > MinX && MaxY > MinY);
}
