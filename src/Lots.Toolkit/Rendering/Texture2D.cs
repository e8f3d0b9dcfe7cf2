namespace Lots.Toolkit;

/// <summary>
/// A picture in memory: RGBA pixels, top row first. The host uploads it to the GPU the first time it is
/// drawn and again when <see cref="Version"/> changes (only the dirty rectangle when one is given).
/// </summary>
public sealed class Texture2D
{
    private static int _nextId;

    public int Id { get; } = Interlocked.Increment(ref _nextId);
    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA8 pixels, row-major, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Incremented by <see cref="MarkDirty"/> whenever pixels change.</summary>
    public int Version { get; private set; }

    /// <summary>The part changed since the host last uploaded (in pixels, top-left origin); empty when none.</summary>
    public (int X, int Y, int W, int H) DirtyRegion { get; private set; }

    /// <summary>
    /// Only the rectangles marked dirty hold pixels that are ever drawn (an atlas page that fills up over
    /// time): the host uploads just those, the first time too, not the whole texture.
    /// </summary>
    public bool DrawnOnlyWhereMarked { get; init; }

    /// <summary>Bilinear filtering (true) or nearest.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>The host's handle (GPU texture); owned by the host.</summary>
    public object? NativeHandle { get; set; }

    public Texture2D(int width, int height, byte[]? pixels = null, string name = "")
    {
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match.");
        Name = name;
    }

    /// <summary>Records that pixels inside the rectangle changed.</summary>
    public void MarkDirty(int x, int y, int w, int h)
    {
        var d = DirtyRegion;
        if (d.W == 0 || d.H == 0) DirtyRegion = (x, y, w, h);
        else
        {
            int x0 = Math.Min(d.X, x), y0 = Math.Min(d.Y, y);
            int x1 = Math.Max(d.X + d.W, x + w), y1 = Math.Max(d.Y + d.H, y + h);
            DirtyRegion = (x0, y0, x1 - x0, y1 - y0);
        }
        Version++;
    }

    public void MarkDirty() => MarkDirty(0, 0, Width, Height);

    /// <summary>Called by the host after uploading.</summary>
    public void ClearDirty() => DirtyRegion = (0, 0, 0, 0);

    /// <summary>A 4 × 4 white texture for untextured shapes.</summary>
    public static Texture2D White { get; } = MakeWhite();

    private static Texture2D MakeWhite()
    {
        var px = new byte[4 * 4 * 4];
        Array.Fill(px, (byte)255);
        return new Texture2D(4, 4, px, "white");
    }

    public Color32 GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}

/// <summary>A rectangle of a texture to draw, with borders for nine-slice drawing.</summary>
public sealed class Sprite
{
    public Texture2D Texture { get; }
    public string Name { get; set; }

    /// <summary>The used part of the texture, in pixels, top-left origin.</summary>
    public Rect TextureRect { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public (float Left, float Bottom, float Right, float Top) Border { get; set; }

    /// <summary>Pixels per design unit for slicing borders (1 unless a picture says otherwise).</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    public Sprite(Texture2D texture, Rect? rect = null, string? name = null)
    {
        Texture = texture;
        TextureRect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Name = name ?? texture.Name;
    }

    public float Width => TextureRect.Width;
    public float Height => TextureRect.Height;
}
