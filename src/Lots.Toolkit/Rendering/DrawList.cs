using System.Numerics;

namespace Lots.Toolkit;

/// <summary>One vertex of the draw list: window pixels (y down), texture coordinates 0..1, colour.</summary>
public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 UV;
    public Color32 Color;

    public DrawVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        Position = position; UV = uv; Color = color;
    }
}

public enum DrawCommandKind
{
    /// <summary>Triangles: VertexCount vertices from VertexStart, three per triangle, with Texture.</summary>
    Triangles,
    /// <summary>Clip what follows to Scissor (intersected with the enclosing clip).</summary>
    PushScissor,
    /// <summary>Restore the enclosing clip.</summary>
    PopScissor,
}

public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Texture2D? Texture;
    public int VertexStart;
    public int VertexCount;

    /// <summary>Clip rectangle in window pixels, top-left origin.</summary>
    public Rect Scissor;
}

/// <summary>
/// What one frame draws, in order: textured triangles and scissor pushes and pops, in window pixels.
/// Buffers are reused from frame to frame, so building it allocates nothing once warm.
/// Consecutive triangles of the same texture are merged into one command.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private DrawCommand[] _commands = new DrawCommand[256];

    public int VertexCount { get; private set; }
    public int CommandCount { get; private set; }

    /// <summary>Window size the list was built for.</summary>
    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>The colour the window is cleared with.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, CommandCount);

    public void Clear()
    {
        // Drop last frame's texture references so textures no longer drawn can be collected.
        Array.Clear(_commands, 0, CommandCount);
        VertexCount = 0;
        CommandCount = 0;
    }

    /// <summary>Adds one triangle.</summary>
    public void AddTriangle(Texture2D texture, in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        Reserve(3, texture);
        _vertices[VertexCount++] = a;
        _vertices[VertexCount++] = b;
        _vertices[VertexCount++] = c;
        _commands[CommandCount - 1].VertexCount += 3;
    }

    /// <summary>Adds a quad as two triangles; corners in order around the quad.</summary>
    public void AddQuad(Texture2D texture, in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        Reserve(6, texture);
        _vertices[VertexCount++] = a;
        _vertices[VertexCount++] = b;
        _vertices[VertexCount++] = c;
        _vertices[VertexCount++] = a;
        _vertices[VertexCount++] = c;
        _vertices[VertexCount++] = d;
        _commands[CommandCount - 1].VertexCount += 6;
    }

    public void PushScissor(Rect windowRect)
    {
        EnsureCommand();
        _commands[CommandCount++] = new DrawCommand { Kind = DrawCommandKind.PushScissor, Scissor = windowRect, VertexStart = VertexCount };
    }

    public void PopScissor()
    {
        EnsureCommand();
        _commands[CommandCount++] = new DrawCommand { Kind = DrawCommandKind.PopScissor, VertexStart = VertexCount };
    }

    private void Reserve(int vertices, Texture2D texture)
    {
        if (VertexCount + vertices > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        if (CommandCount > 0)
        {
            ref var last = ref _commands[CommandCount - 1];
            if (last.Kind == DrawCommandKind.Triangles && last.Texture == texture) return;
        }
        EnsureCommand();
        _commands[CommandCount++] = new DrawCommand { Kind = DrawCommandKind.Triangles, Texture = texture, VertexStart = VertexCount };
    }

    private void EnsureCommand()
    {
        if (CommandCount + 1 > _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
    }
}
