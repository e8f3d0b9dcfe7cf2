using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into the window's framebuffer: clear, then textured triangles
/// with per-vertex colour and nested scissor clips, all in framebuffer pixels with a top-left origin.
/// A frame whose pictures are not all ready is not drawn (the window keeps the one before): a picture still
/// decoding, or first uploads beyond a frame's share, wait for later frames rather than make this one long.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>Vertices handed to the batcher at a time, well inside its buffer, and whole triangles.</summary>
    private const int ChunkVertices = 3 * 1024;

    /// <summary>First uploads a frame takes on (about one full-screen picture); more wait for the next frame.</summary>
    private const long UploadShare = 8L << 20;

    /// <summary>A frame that uploaded more than this is not drawn as well: the two together would make it long.</summary>
    private const long DrawnAfterUploading = 1L << 20;

    /// <summary>The longest the window is left unchanged, so that nothing can keep it from changing.</summary>
    private static readonly TimeSpan MostUndrawn = TimeSpan.FromSeconds(0.5);

    private readonly ScissorStack _scissors = new();
    // When the first frame not drawn since the last drawn one was asked for; 0 while frames are drawn.
    private long _undrawnSince;

    public GpuTextures Textures { get; } = new();

    /// <summary>
    /// Draws the list, or gives false having drawn nothing when its pictures are not ready yet; with
    /// <paramref name="wait"/> it always draws, waiting for what is still decoding.
    /// </summary>
    public bool Render(DrawList list, int width, int height, bool wait = false)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (!Prepare(list, wait || (_undrawnSince != 0 && System.Diagnostics.Stopwatch.GetElapsedTime(_undrawnSince, now) >= MostUndrawn)))
        {
            if (_undrawnSince == 0) _undrawnSince = now;
            return false;
        }
        _undrawnSince = 0;
        Draw(list, width, height);
        return true;
    }

    // Every texture is brought up to date before drawing starts: re-uploading one that triangles earlier in
    // the pending batch use would change what they show.
    private bool Prepare(DrawList list, bool all)
    {
        bool ready = true;
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind != DrawCommandKind.Triangles) continue;
            var texture = commands[i].Texture ?? Texture2D.White;
            if (!all && GpuTextures.NeedsUpload(texture)
                && (!texture.PixelsReady() || (Textures.UploadedThisFrame > 0 && Textures.UploadedThisFrame + texture.ByteSize > UploadShare)))
            {
                ready = false;
                continue;
            }
            Textures.Prepare(texture);
        }
        return all || (ready && Textures.UploadedThisFrame <= DrawnAfterUploading);
    }

    private void Draw(DrawList list, int width, int height)
    {
        var commands = list.Commands;

        SetPixelProjection(width, height);
        Color32 clear = list.ClearColor;
        Rl.ClearBackground(new Raylib_cs.Color(clear.R, clear.G, clear.B, clear.A));
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        // Mirrored nodes (negative scale) turn their triangles around; both windings must show.
        Rlgl.DisableBackfaceCulling();

        _scissors.Clear();
        var vertices = list.Vertices;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Triangles:
                    uint texture = Textures.Prepare(command.Texture ?? Texture2D.White);
                    DrawTriangles(vertices.Slice(command.VertexStart, command.VertexCount), texture);
                    break;
                case DrawCommandKind.PushScissor:
                    _scissors.Push(command.Scissor);
                    ApplyScissor(height);
                    break;
                case DrawCommandKind.PopScissor:
                    _scissors.Pop();
                    ApplyScissor(height);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.SetTexture(0);
    }

    public void Dispose() => Textures.Dispose();

    /// <summary>
    /// One unit is one framebuffer pixel, y down. Set each frame so drawing never depends on the window
    /// library's own screen scaling or on when it noticed a resize.
    /// </summary>
    private static void SetPixelProjection(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private static void DrawTriangles(ReadOnlySpan<DrawVertex> vertices, uint texture)
    {
        for (int start = 0; start < vertices.Length; start += ChunkVertices)
        {
            var chunk = vertices.Slice(start, Math.Min(ChunkVertices, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length);
            // The batcher gives a draw call the default texture when its primitive mode changes, so the
            // texture is set again after Begin.
            Rlgl.SetTexture(texture);
            Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
            Rlgl.SetTexture(texture);
            for (int i = 0; i < chunk.Length; i++)
            {
                ref readonly var v = ref chunk[i];
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.UV.X, v.UV.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }
            Rlgl.End();
        }
    }

    private void ApplyScissor(int framebufferHeight)
    {
        // Clips apply to whole draw calls, so what is batched so far is drawn under the old clip.
        Rlgl.DrawRenderBatchActive();
        if (_scissors.Depth == 0)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var (x, y, w, h) = ScissorStack.ToFramebuffer(_scissors.Current, framebufferHeight);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
    }
}
