using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into the window's framebuffer: clear, then textured triangles
/// with per-vertex colour and nested scissor clips, all in framebuffer pixels with a top-left origin. The
/// <see cref="DrawPlanner"/> first works out what each command needs; a clip is then set only when the
/// commands drawn under it need one other than the one in force, and the <see cref="VertexStream"/> draws them.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private readonly DrawPlanner _planner = new();
    private readonly GpuAtlas _atlas = new();
    private readonly OpaqueTextures _opaque = new();
    private readonly VertexStream _stream = new();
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

        _stream.Clear();
        ScissorBox? clip = null;
        var commands = list.Commands;
        var vertices = list.Vertices;
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind != DrawCommandKind.Triangles) continue;
            ref readonly var plan = ref plans[i];
            if (!plan.Drawn) continue;
            if (plan.Clipped ? clip != plan.Clip : clip is { } held && !held.Holds(plan.Bounds))
                clip = plan.Clipped ? plan.Clip : null;
            _stream.Add(vertices.Slice(commands[i].VertexStart, commands[i].VertexCount), plan, clip);
        }

        SetPixelProjection(width, height);
        Color32 clear = list.ClearColor;
        Rl.ClearBackground(new Raylib_cs.Color(clear.R, clear.G, clear.B, clear.A));
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        // Mirrored nodes (negative scale) turn their triangles around; both windings must show.
        Rlgl.DisableBackfaceCulling();
        _stream.Draw();
    }

    public void Dispose()
    {
        Textures.Dispose();
        _atlas.Dispose();
        _stream.Dispose();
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
}
