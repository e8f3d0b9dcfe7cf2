namespace Lots.Toolkit;

/// <summary>
/// A picture in memory: RGBA pixels, top row first. The host uploads it to the GPU the first time it is
/// drawn and again when <see cref="Version"/> changes (only the dirty rectangle when one is given).
/// A picture read from a file may still be decoding on another thread (<see cref="IsDecoded"/>): its pixels
/// are waited for where they are first needed. Once on the GPU, a picture that can be read again from its
/// file may let its pixels go (<see cref="ReleasePixels"/>); they are read again if ever needed.
/// </summary>
public sealed class Texture2D
{
    private static int _nextId;

    // Set on a thread whose engine never shows its pictures (a rehearsal without a window): what it loads is
    // decoded only if its pixels are asked for.
    [ThreadStatic] private static bool _decodeWhenWanted;

    private byte[]? _pixels;
    private Task<byte[]>? _decode;
    private readonly Func<byte[]>? _readAgain;

    public int Id { get; } = Interlocked.Increment(ref _nextId);
    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA8 pixels, row-major, top row first (waited for while they are being decoded).</summary>
    public byte[] Pixels => _pixels ??= Take();

    /// <summary>The pixels are in memory: reading <see cref="Pixels"/> waits for nothing.</summary>
    public bool IsDecoded => _pixels is not null || _decode is { IsCompleted: true };

    /// <summary>Bytes of the pixels, held or to come.</summary>
    public long ByteSize => 4L * Width * Height;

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
        _pixels = pixels ?? new byte[width * height * 4];
        if (_pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match.");
        Name = name;
    }

    /// <summary>
    /// A picture whose pixels <paramref name="read"/> gives, run at once on another thread and again on the
    /// calling thread if the pixels are wanted after <see cref="ReleasePixels"/>.
    /// </summary>
    public Texture2D(int width, int height, Func<byte[]> read, string name)
    {
        Width = width;
        Height = height;
        Name = name;
        _readAgain = read;
        if (!_decodeWhenWanted) _decode = Task.Run(read);
    }

    private Func<byte[]> ReadAgain => _readAgain ?? throw new InvalidOperationException("A picture without pixels cannot be read again.");

    /// <summary>
    /// Whether the pixels are in memory; when they are not, and are not being decoded (let go, or loaded for an
    /// engine that never shows them), starts decoding them on another thread.
    /// </summary>
    public bool PixelsReady()
    {
        if (IsDecoded) return true;
        _decode ??= Task.Run(ReadAgain);
        return false;
    }

    /// <summary>
    /// Runs <paramref name="work"/> with pictures read from files on this thread decoded only when their pixels
    /// are asked for, not at once on another thread: for an engine that never shows them.
    /// </summary>
    public static void DecodingWhenWanted(Action work)
    {
        bool before = _decodeWhenWanted;
        _decodeWhenWanted = true;
        try { work(); }
        finally { _decodeWhenWanted = before; }
    }

    private byte[] Take()
    {
        byte[] pixels;
        if (_decode is { } decode)
        {
            _decode = null;
            pixels = decode.GetAwaiter().GetResult();
        }
        else pixels = ReadAgain();
        if (pixels.Length != Width * Height * 4) throw new InvalidDataException($"The picture {Name} decoded to a size it does not have.");
        return pixels;
    }

    /// <summary>
    /// Lets the pixels go when they can be read again and have never been changed (the host calls this once the
    /// GPU holds them); gives whether they went.
    /// </summary>
    public bool ReleasePixels()
    {
        if (_readAgain is null || Version != 0 || !IsDecoded) return false;
        _pixels = null;
        _decode = null;
        return true;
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
