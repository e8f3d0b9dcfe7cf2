using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Lots.Toolkit.Raylib;

/// <summary>
/// A frame's triangles in one GPU vertex buffer, sent once and drawn as runs: each run one texture, one clip and
/// one blending, one draw call. Handing vertices to the window library's batcher one call at a time costs more
/// than drawing them, and every flush of its single buffer in the middle of a frame makes a software renderer
/// finish what it was given before the buffer may change.
/// </summary>
internal sealed class VertexStream : IDisposable
{
    // GL's names for the attribute types.
    private const int Float = 0x1406, UnsignedByte = 0x1401;

    private readonly struct Run(uint texture, int start, ScissorBox? clip, bool opaque)
    {
        public readonly uint Texture = texture;
        public readonly int Start = start;
        public readonly ScissorBox? Clip = clip;
        public readonly bool Opaque = opaque;
    }

    private DrawVertex[] _vertices = new DrawVertex[4096];
    private int _count;
    private readonly List<Run> _runs = new();
    private uint _array, _buffer;
    private int _capacity;

    /// <summary>Starts a frame's vertices.</summary>
    public void Clear()
    {
        _count = 0;
        _runs.Clear();
    }

    /// <summary>
    /// Adds a command's triangles, their texture coordinates moved onto its GPU texture, leaving out those clear
    /// at every corner (they change no pixel); a new run starts when the texture, clip or blending changes.
    /// </summary>
    public void Add(ReadOnlySpan<DrawVertex> triangles, in CommandPlan plan, ScissorBox? clip)
    {
        if (_runs.Count == 0 || _runs[^1] is var last && (last.Texture != plan.Texture || last.Clip != clip || last.Opaque != plan.Covers))
            _runs.Add(new Run(plan.Texture, _count, clip, plan.Covers));
        if (_vertices.Length < _count + triangles.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _count + triangles.Length));
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            if ((triangles[i].Color.A | triangles[i + 1].Color.A | triangles[i + 2].Color.A) == 0) continue;
            for (int k = i; k < i + 3; k++)
            {
                var v = triangles[k];
                v.UV = new(plan.OffsetU + v.UV.X * plan.ScaleU, plan.OffsetV + v.UV.Y * plan.ScaleV);
                _vertices[_count++] = v;
            }
        }
    }

    /// <summary>Sends the vertices and draws the runs with the default shader under the projection in force.</summary>
    public unsafe void Draw()
    {
        if (_count == 0) return;
        Prepare(_count);
        fixed (DrawVertex* data = _vertices) Rlgl.UpdateVertexBuffer(_buffer, data, _count * sizeof(DrawVertex), 0);

        uint shader = Rlgl.GetShaderIdDefault();
        int* locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locations[(int)Raylib_cs.ShaderLocationIndex.MatrixMvp], Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview());
        var white = new System.Numerics.Vector4(1, 1, 1, 1);
        Rlgl.SetUniform(locations[(int)Raylib_cs.ShaderLocationIndex.ColorDiffuse], &white, (int)Raylib_cs.ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locations[(int)Raylib_cs.ShaderLocationIndex.MapAlbedo], &unit, (int)Raylib_cs.ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(_array);
        Rlgl.ActiveTextureSlot(0);

        ScissorBox? clip = null;
        for (int r = 0; r < _runs.Count; r++)
        {
            var run = _runs[r];
            int end = r + 1 < _runs.Count ? _runs[r + 1].Start : _count;
            if (end == run.Start) continue;
            if (run.Clip != clip)
            {
                clip = run.Clip;
                if (clip is { } box)
                {
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(box.X, box.Y, box.Width, box.Height);
                }
                else Rlgl.DisableScissorTest();
            }
            // An opaque layer over the whole window gives the same pixels unblended, and blending costs.
            if (run.Opaque) Rlgl.DisableColorBlend();
            Rlgl.EnableTexture(run.Texture);
            Rlgl.DrawVertexArray(run.Start, end - run.Start);
            if (run.Opaque) Rlgl.EnableColorBlend();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableScissorTest();
        Rlgl.DisableShader();
    }

    public void Dispose() => Unload();

    // A vertex array over a buffer of room for at least the count, made again larger when it is not.
    private unsafe void Prepare(int count)
    {
        if (_capacity >= count) return;
        Unload();
        _capacity = Math.Max(count, _vertices.Length);
        int* locations = Rlgl.GetShaderLocsDefault();
        _array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_array);
        _buffer = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(DrawVertex), true);
        int stride = sizeof(DrawVertex);
        Attribute(locations[(int)Raylib_cs.ShaderLocationIndex.VertexPosition], 2, Float, false, stride, (int)Marshal.OffsetOf<DrawVertex>(nameof(DrawVertex.Position)));
        Attribute(locations[(int)Raylib_cs.ShaderLocationIndex.VertexTexcoord01], 2, Float, false, stride, (int)Marshal.OffsetOf<DrawVertex>(nameof(DrawVertex.UV)));
        Attribute(locations[(int)Raylib_cs.ShaderLocationIndex.VertexColor], 4, UnsignedByte, true, stride, (int)Marshal.OffsetOf<DrawVertex>(nameof(DrawVertex.Color)));
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int size, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private void Unload()
    {
        if (_capacity == 0) return;
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_array);
        _capacity = 0;
    }
}
