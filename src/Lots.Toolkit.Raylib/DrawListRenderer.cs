using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into the window's framebuffer: clear, then textured triangles
/// with per-vertex colour and nested scissor clips, all in framebuffer pixels with a top-left origin. The
/// <see cref="DrawPlanner"/> first works out what each command needs; a clip is then set only when the
/// commands drawn under it need one other than the one in force.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>Vertices handed to the batcher at a time, well inside its buffer, and whole triangles.</summary>
    private const int ChunkVertices = 3 * 1024;

    private readonly DrawPlanner _planner = new();
    private readonly GpuAtlas _atlas = new();
    private readonly OpaqueTextures _opaque = new();
    private int _collections;

    public GpuTextures Textures { get; } = new();

    public void Render(DrawList list, int width, int height)
    {
        // The pages give up the places of collected textures after every full collection (a screen move runs one).
        int collections = GC.CollectionCount(GC.MaxGeneration);
        if (collections != _collections)
        {
            _collections = collections;
            _atlas.Sweep();
        }
        _atlas.BeginFrame();
        var plans = _planner.Plan(list, width, height, Textures, _atlas, _opaque);

        SetPixelProjection(width, height);
        Color32 clear = list.ClearColor;
        Rl.ClearBackground(new Raylib_cs.Color(clear.R, clear.G, clear.B, clear.A));
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        // Mirrored nodes (negative scale) turn their triangles around; both windings must show.
        Rlgl.DisableBackfaceCulling();

        ScissorBox? clip = null;
        var commands = list.Commands;
        var vertices = list.Vertices;
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind != DrawCommandKind.Triangles) continue;
            ref readonly var plan = ref plans[i];
            if (!plan.Drawn) continue;
            if (plan.Clipped ? clip != plan.Clip : clip is { } held && !held.Holds(plan.Bounds))
                clip = SetClip(plan.Clipped ? plan.Clip : null);
            var drawn = vertices.Slice(commands[i].VertexStart, commands[i].VertexCount);
            if (plan.Covers)
            {
                // Blending is switched for whole draw calls.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
                DrawTriangles(drawn, plan);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
            }
            else DrawTriangles(drawn, plan);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        Textures.Dispose();
        _atlas.Dispose();
    }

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

    private static void DrawTriangles(ReadOnlySpan<DrawVertex> vertices, in CommandPlan plan)
    {
        uint texture = plan.Texture;
        for (int start = 0; start < vertices.Length; start += ChunkVertices)
        {
            var chunk = vertices.Slice(start, Math.Min(ChunkVertices, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length);
            // The batcher gives a draw call the default texture when its primitive mode changes, so the
            // texture is set again after Begin.
            Rlgl.SetTexture(texture);
            Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
            Rlgl.SetTexture(texture);
            for (int i = 0; i + 2 < chunk.Length; i += 3)
            {
                // A triangle with no opacity at any corner leaves every pixel as it was (a clear hit area, a faded piece).
                if ((chunk[i].Color.A | chunk[i + 1].Color.A | chunk[i + 2].Color.A) == 0) continue;
                for (int k = i; k < i + 3; k++)
                {
                    ref readonly var v = ref chunk[k];
                    Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                    Rlgl.TexCoord2f(plan.OffsetU + v.UV.X * plan.ScaleU, plan.OffsetV + v.UV.Y * plan.ScaleV);
                    Rlgl.Vertex2f(v.Position.X, v.Position.Y);
                }
            }
            Rlgl.End();
        }
    }

    // Clips apply to whole draw calls, so what is batched so far is drawn under the old clip.
    private static ScissorBox? SetClip(ScissorBox? clip)
    {
        Rlgl.DrawRenderBatchActive();
        if (clip is not { } box) Rlgl.DisableScissorTest();
        else
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(box.X, box.Y, box.Width, box.Height);
        }
        return clip;
    }
}
