using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into the window's framebuffer: clear, then textured triangles
/// with per-vertex colour and nested scissor clips, all in framebuffer pixels with a top-left origin.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>Vertices handed to the batcher at a time, well inside its buffer, and whole triangles.</summary>
    private const int ChunkVertices = 3 * 1024;

    private readonly ScissorStack _scissors = new();

    public GpuTextures Textures { get; } = new();

    public void Render(DrawList list, int width, int height)
    {
        // Every texture is brought up to date before drawing starts: re-uploading one that triangles
        // earlier in the pending batch use would change what they show.
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
            if (commands[i].Kind == DrawCommandKind.Triangles) Textures.Prepare(commands[i].Texture ?? Texture2D.White);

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
