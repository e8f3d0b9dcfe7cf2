using System.Runtime.CompilerServices;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;
using Rlgl = Raylib_cs.Rlgl;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Small smooth textures packed side by side on shared GPU pages. Triangles of different textures on one page
/// reach the GPU as one draw call, and in a software renderer a draw call costs far more than the pixels of a
/// small picture (tens of microseconds each). Each texture sits inside a one-texel border that repeats its edge,
/// so bilinear filtering reads there what clamping to its own edge would. A texture goes on the page the command
/// before it draws from when it fits there, and every page holds the white texture of solid shapes, so that what is
/// drawn in turn stays on one page. A page whose textures were all collected is reused; when every page is full, one
/// not drawn from lately is emptied (see <see cref="MakeRoom"/>), and what it held is placed again the next time it
/// is drawn; with none such, a texture keeps a GPU texture of its own.
/// </summary>
internal sealed class GpuAtlas : IDisposable
{
    // Room for a glyph page of 1024 and the pictures of a screen below and beside it. Opening one costs the software
    // renderer about a millisecond for each of its 16 megabytes, so there are few, and they are kept.
    public const int PageWidth = 2048, PageHeight = 2048;

    /// <summary>Textures larger than this on a side keep a GPU texture of their own.</summary>
    public const int MaxSide = 1024;

    // The pages hold what a screen draws and what the screen before it drew, while that is being collected.
    private const int MaxPages = 2;

    // The repeated edge around each texture but one drawn only where marked: bilinear filtering reads one texel beyond.
    private const int Border = 1;

    /// <summary>A texture's place on a page: texture coordinates 0..1 of the texture map to Offset + uv × Scale.</summary>
    public readonly record struct Placement(uint Page, float OffsetU, float OffsetV, float ScaleU, float ScaleV);

    private sealed class Page
    {
        public uint Id;
        public ShelfPacker Packer = new(PageWidth, PageHeight);
        public readonly List<Entry> Entries = new();
        public int DrawnInFrame = -1;
        public Placement White;
    }

    private sealed class Entry(Texture2D owner)
    {
        public readonly WeakReference<Texture2D> Owner = new(owner);
        public Page? Page;
        public int X, Y;
        public Placement Placement;
        public int Version;

        /// <summary>Whether its pixels went to the GPU before, here or as a texture of its own (and its changes were taken).</summary>
        public bool Sent;
    }

    private readonly ConditionalWeakTable<Texture2D, Entry> _entries = new();
    private readonly List<Page> _pages = new();
    private byte[] _scratch = [];
    private int _frame;
    private int _lastTaken = int.MinValue / 2;

    // How seldom a page still in use may be emptied.
    private const int FramesBetweenTaking = 60;

    /// <summary>GPU pages currently held.</summary>
    public int PageCount => _pages.Count;

    /// <summary>Whether the texture may go on a page: filtered (nearest sampling keeps its own texture) and small enough.</summary>
    public static bool Takes(Texture2D texture) => texture.Smooth && texture.Width <= MaxSide && texture.Height <= MaxSide;

    /// <summary>Starts a frame: pages drawn from from now on are not emptied until the next one.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>
    /// Makes the texture's copy on a page current and gives where it is, preferring the page <paramref name="near"/>
    /// (the GPU texture the command before draws from); false when no page has room, and the texture is then drawn
    /// from a texture of its own.
    /// </summary>
    public bool TryPrepare(Texture2D texture, uint near, out Placement placement)
    {
        Page? page;
        if (texture == Texture2D.White)
        {
            page = _pages.Find(p => p.Id == near) ?? (_pages.Count > 0 ? _pages[0] : Open());
            placement = page?.White ?? default;
        }
        else
        {
            var entry = _entries.GetValue(texture, static t => new Entry(t) { Sent = t.NativeHandle is not null });
            page = entry.Page ?? Place(texture, entry, near);
            if (page is not null && entry.Version != texture.Version) Upload(texture, entry, page, newPlace: false);
            placement = entry.Placement;
        }
        if (page is null) return false;
        page.DrawnInFrame = _frame;
        return true;
    }

    /// <summary>
    /// Forgets the places of collected textures; a page left with none is emptied and kept: opening it again for
    /// the next screen that needs it would cost that screen's first frame 11–13 ms each time.
    /// </summary>
    public void Sweep()
    {
        foreach (var page in _pages)
        {
            page.Entries.RemoveAll(static e => !e.Owner.TryGetTarget(out _));
            if (page.Entries.Count == 0) Empty(page);
        }
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            Rlgl.UnloadTexture(page.Id);
            foreach (var entry in page.Entries) entry.Page = null;
        }
        _pages.Clear();
    }

    private Page? Place(Texture2D texture, Entry entry, uint near)
    {
        int border = BorderOf(texture);
        int w = texture.Width + 2 * border, h = texture.Height + 2 * border;
        var (page, x, y) = Pack(w, h, near) ?? MakeRoom(w, h) ?? default;
        if (page is null) return null;
        entry.Page = page;
        (entry.X, entry.Y) = (x + border, y + border);
        entry.Placement = PlacementOf(texture, page, entry.X, entry.Y);
        page.Entries.Add(entry);
        Upload(texture, entry, page, newPlace: true);
        return page;
    }

    private static Placement PlacementOf(Texture2D texture, Page page, int x, int y) =>
        new(page.Id, (float)x / PageWidth, (float)y / PageHeight, (float)texture.Width / PageWidth, (float)texture.Height / PageHeight);

    // A texture drawn only where marked keeps clear texels round each marked part (a glyph's padding), and filtering
    // never reaches past them.
    private static int BorderOf(Texture2D texture) => texture.DrawnOnlyWhereMarked ? 0 : Border;

    private (Page, int, int)? Pack(int w, int h, uint near = 0)
    {
        if (_pages.Find(p => p.Id == near) is { } preferred && preferred.Packer.TryPack(w, h, out int px, out int py)) return (preferred, px, py);
        for (int i = _pages.Count - 1; i >= 0; i--)
            if (_pages[i].Packer.TryPack(w, h, out int x, out int y)) return (_pages[i], x, y);
        return null;
    }

    // Empties the page but for the white texture, which every page holds.
    private void Empty(Page page)
    {
        foreach (var entry in page.Entries) entry.Page = null;
        page.Entries.Clear();
        page.Packer = new ShelfPacker(PageWidth, PageHeight);
        var white = Texture2D.White;
        page.Packer.TryPack(white.Width + 2 * Border, white.Height + 2 * Border, out int x, out int y);
        SendBordered(page, white, x + Border, y + Border);
        page.White = PlacementOf(white, page, x + Border, y + Border);
    }

    // Room made: collected textures' places freed, a new page opened, or a page emptied: one the last frame did not
    // draw from, else, now and then, one this frame has not drawn from yet (pictures a screen shares with the one
    // before, drawn from every page, would otherwise keep a new screen's own off them for good). Emptying a page
    // every frame would only move what a screen draws round the pages.
    private (Page, int, int)? MakeRoom(int w, int h)
    {
        Sweep();
        if (Pack(w, h) is { } packed) return packed;
        var page = _pages.Count < MaxPages ? Open() : null;
        if (page is null)
        {
            page = _pages.Find(p => p.DrawnInFrame < _frame - 1);
            if (page is null && _frame - _lastTaken >= FramesBetweenTaking)
            {
                page = _pages.Find(p => p.DrawnInFrame < _frame);
                _lastTaken = _frame;
            }
            if (page is null) return null;
            Empty(page);
        }
        return page.Packer.TryPack(w, h, out int x, out int y) ? (page, x, y) : null;
    }

    private unsafe Page? Open()
    {
        uint id = Rlgl.LoadTexture(null, PageWidth, PageHeight, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return null;
        var gpu = new RlTexture { Id = id, Width = PageWidth, Height = PageHeight, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
        Rl.SetTextureWrap(gpu, Raylib_cs.TextureWrap.Clamp);
        Rl.SetTextureFilter(gpu, Raylib_cs.TextureFilter.Bilinear);
        var page = new Page { Id = id };
        Empty(page);
        _pages.Add(page);
        return page;
    }

    // A texture drawn only where marked sends just its marked part the first time its pixels go to the GPU (its own
    // clear padding is all filtering reads around a glyph); after that, its changes, except on a new place, which
    // takes it whole. Any other texture sends the whole of itself inside its repeated edge, first and after each change.
    private void Upload(Texture2D texture, Entry entry, Page page, bool newPlace)
    {
        if (!texture.DrawnOnlyWhereMarked) SendBordered(page, texture, entry.X, entry.Y);
        else if (newPlace && entry.Sent) Send(page, texture, 0, 0, texture.Width, texture.Height, entry.X, entry.Y);
        else
        {
            var (dx, dy, dw, dh) = texture.DirtyRegion;
            int x0 = Math.Clamp(dx, 0, texture.Width), y0 = Math.Clamp(dy, 0, texture.Height);
            int x1 = Math.Clamp(dx + dw, 0, texture.Width), y1 = Math.Clamp(dy + dh, 0, texture.Height);
            if (x1 > x0 && y1 > y0) Send(page, texture, x0, y0, x1 - x0, y1 - y0, entry.X + x0, entry.Y + y0);
        }
        entry.Version = texture.Version;
        entry.Sent = true;
        texture.ClearDirty();
    }

    // A rectangle of the texture to the page; whole rows go straight from its pixels.
    private unsafe void Send(Page page, Texture2D texture, int sx, int sy, int w, int h, int px, int py)
    {
        int rowBytes = w * 4;
        byte[] source = texture.Pixels;
        int from = (sy * texture.Width + sx) * 4;
        if (w != texture.Width)
        {
            source = Scratch(rowBytes * h);
            for (int row = 0; row < h; row++)
                Buffer.BlockCopy(texture.Pixels, ((sy + row) * texture.Width + sx) * 4, source, row * rowBytes, rowBytes);
            from = 0;
        }
        fixed (byte* pixels = &source[from]) Rlgl.UpdateTexture(page.Id, px, py, w, h, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, pixels);
    }

    // The texture, its first and last rows above and below it, then its first and last columns (corners included) beside.
    private unsafe void SendBordered(Page page, Texture2D texture, int x, int y)
    {
        int w = texture.Width, h = texture.Height;
        Send(page, texture, 0, 0, w, h, x, y);
        Send(page, texture, 0, 0, w, 1, x, y - 1);
        Send(page, texture, 0, h - 1, w, 1, x, y + h);
        for (int side = 0; side < 2; side++)
        {
            int column = side == 0 ? 0 : w - 1;
            var strip = Scratch((h + 2) * 4);
            for (int row = 0; row < h + 2; row++)
                Buffer.BlockCopy(texture.Pixels, (Math.Clamp(row - 1, 0, h - 1) * w + column) * 4, strip, row * 4, 4);
            fixed (byte* pixels = strip)
                Rlgl.UpdateTexture(page.Id, side == 0 ? x - 1 : x + w, y - 1, 1, h + 2, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, pixels);
        }
    }

    private byte[] Scratch(int length)
    {
        if (_scratch.Length < length) _scratch = new byte[length];
        return _scratch;
    }
}
