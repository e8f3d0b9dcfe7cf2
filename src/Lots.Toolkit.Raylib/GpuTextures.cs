using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;
using Rlgl = Raylib_cs.Rlgl;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// The GPU copies of toolkit textures. A texture is uploaded the first time it is drawn, its changed
/// rectangle is re-uploaded when its version moves, and the GPU copy is freed once the texture itself has
/// been garbage-collected (found by a periodic sweep of weak references).
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    /// <summary>What the host keeps in <see cref="Texture2D.NativeHandle"/>.</summary>
    private sealed class Handle
    {
        public RlTexture Gpu;
        public int Version;
        public bool Smooth;
        public readonly WeakReference<Texture2D> Owner;

        public Handle(Texture2D owner) => Owner = new WeakReference<Texture2D>(owner);
    }

    private readonly List<Handle> _live = new();
    private byte[] _scratch = Array.Empty<byte>();

    /// <summary>GPU textures currently held.</summary>
    public int Count => _live.Count;

    /// <summary>Makes the GPU copy of the texture current and returns its GPU id.</summary>
    public uint Prepare(Texture2D texture)
    {
        if (texture.NativeHandle is not Handle handle) handle = Upload(texture);
        else if (handle.Version != texture.Version) UpdateDirty(texture, handle);
        if (handle.Smooth != texture.Smooth) ApplyFilter(handle, texture.Smooth);
        return handle.Gpu.Id;
    }

    /// <summary>Frees the GPU copies of textures that no longer exist.</summary>
    public void Sweep()
    {
        for (int i = _live.Count - 1; i >= 0; i--)
        {
            if (_live[i].Owner.TryGetTarget(out _)) continue;
            Unload(_live[i]);
            _live[i] = _live[^1];
            _live.RemoveAt(_live.Count - 1);
        }
    }

    /// <summary>Frees every GPU copy and detaches it from its texture (the GPU context is going away).</summary>
    public void Dispose()
    {
        foreach (var h in _live)
        {
            Unload(h);
            if (h.Owner.TryGetTarget(out var t) && t.NativeHandle == h) t.NativeHandle = null;
        }
        _live.Clear();
    }

    private unsafe Handle Upload(Texture2D texture)
    {
        var handle = new Handle(texture);
        uint id;
        // A texture drawn only where marked starts as GPU storage alone; its marked part follows below.
        fixed (byte* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(texture.DrawnOnlyWhereMarked ? null : pixels, texture.Width, texture.Height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
        // A texture the GPU refused (too large) draws as plain white rather than not at all.
        if (id == 0) id = Rlgl.GetTextureIdDefault();
        handle.Gpu = new RlTexture
        {
            Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1,
            Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
        };
        handle.Version = texture.Version;
        // Sprites sit side by side in atlases: clamping keeps bilinear filtering from reaching across the texture.
        Rl.SetTextureWrap(handle.Gpu, Raylib_cs.TextureWrap.Clamp);
        ApplyFilter(handle, texture.Smooth);
        if (texture.DrawnOnlyWhereMarked) UpdateDirty(texture, handle);
        texture.ClearDirty();
        texture.NativeHandle = handle;
        _live.Add(handle);
        return handle;
    }

    private unsafe void UpdateDirty(Texture2D texture, Handle handle)
    {
        var (x, y, w, h) = texture.DirtyRegion;
        int x0 = Math.Clamp(x, 0, texture.Width), y0 = Math.Clamp(y, 0, texture.Height);
        int x1 = Math.Clamp(x + w, 0, texture.Width), y1 = Math.Clamp(y + h, 0, texture.Height);
        w = x1 - x0;
        h = y1 - y0;
        if (w > 0 && h > 0)
        {
            if (w == texture.Width && h == texture.Height)
            {
                fixed (byte* pixels = texture.Pixels) Rl.UpdateTexture(handle.Gpu, pixels);
            }
            else
            {
                // The GPU takes the rectangle as tightly packed rows.
                int rowBytes = w * 4;
                if (_scratch.Length < rowBytes * h) _scratch = new byte[rowBytes * h];
                for (int row = 0; row < h; row++)
                    Buffer.BlockCopy(texture.Pixels, ((y0 + row) * texture.Width + x0) * 4, _scratch, row * rowBytes, rowBytes);
                fixed (byte* pixels = _scratch) Rlgl.UpdateTexture(handle.Gpu.Id, x0, y0, w, h, handle.Gpu.Format, pixels);
            }
        }
        handle.Version = texture.Version;
        texture.ClearDirty();
    }

    private static void Unload(Handle handle)
    {
        if (handle.Gpu.Id != Rlgl.GetTextureIdDefault()) Rlgl.UnloadTexture(handle.Gpu.Id);
    }

    private static void ApplyFilter(Handle handle, bool smooth)
    {
        Rl.SetTextureFilter(handle.Gpu, smooth ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);
        handle.Smooth = smooth;
    }
}
