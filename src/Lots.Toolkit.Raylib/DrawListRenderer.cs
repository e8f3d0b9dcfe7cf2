using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into the window's framebuffer: clear, then textured triangles
/// with per-vertex colour and nested scissor clips, all in framebuffer pixels with a top-left origin. The
/// <see cref="DrawPlanner"/> first works out what each command needs; a clip is then set only when the
/// commands drawn under it need one other than the one in force, and the <see cref="VertexStream"/> draws them.
/// A frame whose pictures are not all ready is not drawn (the window keeps the one before): a picture still
/// decoding, or big first uploads beyond a frame's share, wait for later frames rather than make this one long.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    /// <summary>First uploads of textures of their own a frame takes on (about one full-screen picture); more wait.</summary>
    private const long UploadShare = 8L << 20;

    /// <summary>A frame that uploaded more than this is not drawn as well: the two together would make it long.</summary>
    private const long DrawnAfterUploading = 1L << 20;

    /// <summary>The longest the window is left unchanged, so that nothing can keep it from changing.</summary>
    private static readonly TimeSpan MostUndrawn = TimeSpan.FromSeconds(0.5);

    private readonly DrawPlanner _planner = new();
    private readonly GpuAtlas _atlas = new();
    private readonly OpaqueTextures _opaque = new();
    private readonly VertexStream _stream = new();
    private int _collections;
    // When the first frame not drawn since the last drawn one was asked for; 0 while frames are drawn.
    private long _undrawnSince;

    public GpuTextures Textures { get; } = new();

    /// <summary>The shared GPU pages open.</summary>
    public int PageCount => _atlas.PageCount;

    /// <summary>
    /// Draws the list, or gives false having drawn nothing when its pictures are not ready yet; with
    /// <paramref name="wait"/> it always draws, waiting for what is still decoding.
    /// </summary>
    public bool Render(DrawList list, int width, int height, bool wait = false)
    {
        Textures.BeginFrame();
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        bool all = wait || (_undrawnSince != 0 && System.Diagnostics.Stopwatch.GetElapsedTime(_undrawnSince, now) >= MostUndrawn);
        if (!all && !Ready(list))
        {
            if (_undrawnSince == 0) _undrawnSince = now;
            return false;
        }
        _undrawnSince = 0;
        Draw(list, width, height);
        return true;
    }

    // Whether the frame's pictures are decoded and its big first uploads within a frame's share, uploading those
    // that are; pictures for the shared pages are small, and go on them as the frame is planned.
    private bool Ready(DrawList list)
    {
        bool ready = true;
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind != DrawCommandKind.Triangles) continue;
            var texture = commands[i].Texture ?? Texture2D.White;
            if (!GpuTextures.NeedsUpload(texture)) continue;
            // Not uploaded on its own and without its pixels: never drawn yet, so on no page either.
            if (!texture.PixelsReady())
            {
                ready = false;
                continue;
            }
            if (GpuAtlas.Takes(texture)) continue;
            if (Textures.UploadedThisFrame > 0 && Textures.UploadedThisFrame + texture.ByteSize > UploadShare)
            {
                ready = false;
                continue;
            }
            // Its opacity is looked at while its pixels are here: a big picture lets them go once uploaded.
            _opaque.IsOpaque(texture);
            Textures.Prepare(texture);
        }
        return ready && Textures.UploadedThisFrame <= DrawnAfterUploading;
    }

    private void Draw(DrawList list, int width, int height)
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
