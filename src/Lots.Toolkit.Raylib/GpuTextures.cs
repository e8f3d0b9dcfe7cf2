using System.Collections.Concurrent;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;
using Rlgl = Raylib_cs.Rlgl;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// The GPU copies of toolkit textures. A texture is uploaded the first time it is drawn, its changed
/// rectangle is re-uploaded when its version moves, and the GPU copy is freed in the frame after the texture
/// itself was garbage-collected: the host's handle, which only the texture holds, is finalized with it.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    /// <summary>
    /// What the host keeps in <see cref="Texture2D.NativeHandle"/>. Only the texture holds it, so it is
    /// finalized when the texture is collected, and then hands its GPU id back to be freed on the GPU's thread.
    /// </summary>
    private sealed class Handle
    {
        public RlTexture Gpu;
        public int Version;
        public bool Smooth;
        private readonly ConcurrentQueue<uint> _freed;

        public Handle(ConcurrentQueue<uint> freed) => _freed = freed;

        ~Handle() => _freed.Enqueue(Gpu.Id);
    }

    /// <summary>Pictures at least this large let their pixels go once uploaded (they can be read again).</summary>
    private const long ReleasedFrom = 1 << 20;

    // GPU id → its texture, for detaching them all when the context goes.
    private readonly Dictionary<uint, WeakReference<Texture2D>> _live = new();
    private readonly ConcurrentQueue<uint> _freed = new();
    private byte[] _scratch = Array.Empty<byte>();

    /// <summary>GPU textures currently held.</summary>
    public int Count => _live.Count;

    /// <summary>Bytes of first uploads since <see cref="BeginFrame"/>.</summary>
    public long UploadedThisFrame { get; private set; }

    /// <summary>Starts counting a frame's first uploads.</summary>
    public void BeginFrame() => UploadedThisFrame = 0;

    /// <summary>Whether the texture still needs its first upload.</summary>
    public static bool NeedsUpload(Texture2D texture) => texture.NativeHandle is not Handle;

    /// <summary>Makes the GPU copy of the texture current and returns its GPU id.</summary>
    public uint Prepare(Texture2D texture)
    {
        if (texture.NativeHandle is not Handle handle) handle = Upload(texture);
        else if (handle.Version != texture.Version) UpdateDirty(texture, handle);
        if (handle.Smooth != texture.Smooth) ApplyFilter(handle, texture.Smooth);
        return handle.Gpu.Id;
    }

    /// <summary>Frees the GPU copies of textures collected since the last call.</summary>
    public void Free()
    {
        while (_freed.TryDequeue(out uint id))
            if (_live.Remove(id)) Unload(id);
    }

    /// <summary>Frees every GPU copy and detaches it from its texture (the GPU context is going away).</summary>
    public void Dispose()
    {
        foreach (var (id, owner) in _live)
        {
            Unload(id);
            // Detached, the handle is finalized into this instance's queue, which nothing reads any more.
            if (owner.TryGetTarget(out var t)) t.NativeHandle = null;
        }
        _live.Clear();
    }

    private unsafe Handle Upload(Texture2D texture)
    {
        var handle = new Handle(_freed);
        uint id;
        // A texture drawn only where marked starts as GPU storage alone; its marked part follows below.
        if (texture.DrawnOnlyWhereMarked)
            id = Rlgl.LoadTexture(null, texture.Width, texture.Height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
        else
            fixed (byte* pixels = texture.Pixels)
                id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
        // A texture the GPU refused (too large) draws as plain white rather than not at all; it is not ours to free.
        bool refused = id == 0;
        if (refused) id = Rlgl.GetTextureIdDefault();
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
        if (refused) GC.SuppressFinalize(handle);
        else _live[id] = new WeakReference<Texture2D>(texture);
        UploadedThisFrame += texture.ByteSize;
        if (texture.ByteSize >= ReleasedFrom) texture.ReleasePixels();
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

    private static void Unload(uint id)
    {
        if (id != Rlgl.GetTextureIdDefault()) Rlgl.UnloadTexture(id);
    }

    private static void ApplyFilter(Handle handle, bool smooth)
    {
        Rl.SetTextureFilter(handle.Gpu, smooth ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);
        handle.Smooth = smooth;
    }
}
