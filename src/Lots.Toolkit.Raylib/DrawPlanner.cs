namespace Lots.Toolkit.Raylib;

/// <summary>
/// Works out, before anything is drawn, how each command of a draw list goes to the GPU (see
/// <see cref="CommandPlan"/>): a software renderer spends more on each draw call and on every pixel blended than
/// on anything else, so what cannot show is left out, clips that would cut nothing are not set, and small textures
/// are drawn from shared pages so that neighbouring commands become one call. What shows is the same, pixel for
/// pixel. Every texture is brought up to date here: re-uploading one that triangles already batched use would
/// change what they show.
/// </summary>
internal sealed class DrawPlanner
{
    private readonly ScissorStack _scissors = new();
    private CommandPlan[] _plans = new CommandPlan[256];

    public ReadOnlySpan<CommandPlan> Plan(DrawList list, int width, int height, GpuTextures textures, GpuAtlas atlas, OpaqueTextures opaque)
    {
        var commands = list.Commands;
        var vertices = list.Vertices;
        if (_plans.Length < commands.Length) _plans = new CommandPlan[Math.Max(commands.Length, _plans.Length * 2)];
        var plans = _plans.AsSpan(0, commands.Length);

        // Where each command lands and what clip it needs; the last opaque layer over the whole window.
        int cover = -1;
        _scissors.Clear();
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.PushScissor:
                    _scissors.Push(command.Scissor);
                    continue;
                case DrawCommandKind.PopScissor:
                    _scissors.Pop();
                    continue;
            }
            ref var plan = ref plans[i];
            var drawn = vertices.Slice(command.VertexStart, command.VertexCount);
            var extent = Extent.Of(drawn, width, height);
            plan = new CommandPlan { Bounds = extent.Bounds, Drawn = !extent.Bounds.IsEmpty && !extent.Clear };
            if (plan.Drawn && _scissors.Depth > 0)
            {
                var clip = ScissorBox.Of(_scissors.Current, height);
                if (clip.Misses(plan.Bounds)) plan.Drawn = false;
                else if (!clip.Holds(plan.Bounds)) (plan.Clipped, plan.Clip) = (true, clip);
            }
            if (plan.Drawn && !plan.Clipped && extent.Opaque && Extent.CoversWindow(drawn, width, height)
                && opaque.IsOpaque(command.Texture ?? Texture2D.White))
                cover = i;
        }

        uint previous = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind != DrawCommandKind.Triangles) continue;
            ref var plan = ref plans[i];
            if (i < cover) plan.Drawn = false;
            if (!plan.Drawn) continue;
            plan.Covers = i == cover;
            var texture = commands[i].Texture ?? Texture2D.White;
            var drawn = vertices.Slice(commands[i].VertexStart, commands[i].VertexCount);
            if (GpuAtlas.Takes(texture) && Extent.SamplesWithin(drawn) && atlas.TryPrepare(texture, previous, out var place))
                (plan.Texture, plan.OffsetU, plan.OffsetV, plan.ScaleU, plan.ScaleV) = (place.Page, place.OffsetU, place.OffsetV, place.ScaleU, place.ScaleV);
            else
                (plan.Texture, plan.OffsetU, plan.OffsetV, plan.ScaleU, plan.ScaleV) = (textures.Prepare(texture), 0f, 0f, 1f, 1f);
            previous = plan.Texture;
        }
        return plans;
    }

    /// <summary>What a command's vertices reach.</summary>
    private readonly record struct Extent(PixelBounds Bounds, bool Opaque, bool Clear)
    {
        /// <summary>The bounds cut to the window, and whether every vertex is fully opaque, or wholly clear.</summary>
        public static Extent Of(ReadOnlySpan<DrawVertex> vertices, int width, int height)
        {
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            byte least = 255, most = 0;
            foreach (ref readonly var v in vertices)
            {
                minX = MathF.Min(minX, v.Position.X);
                maxX = MathF.Max(maxX, v.Position.X);
                minY = MathF.Min(minY, v.Position.Y);
                maxY = MathF.Max(maxY, v.Position.Y);
                least = Math.Min(least, v.Color.A);
                most = Math.Max(most, v.Color.A);
            }
            var bounds = new PixelBounds { MinX = MathF.Max(minX, 0), MinY = MathF.Max(minY, 0), MaxX = MathF.Min(maxX, width), MaxY = MathF.Min(maxY, height) };
            return new Extent(bounds, least == 255, most == 0);
        }

        /// <summary>Whether every texture coordinate lies within the texture, so that a shared page reads only its own texels.</summary>
        public static bool SamplesWithin(ReadOnlySpan<DrawVertex> vertices)
        {
            const float Slack = 1e-4f;
            foreach (ref readonly var v in vertices)
                if (!(v.UV.X >= -Slack && v.UV.X <= 1 + Slack && v.UV.Y >= -Slack && v.UV.Y <= 1 + Slack)) return false;
            return true;
        }

        /// <summary>
        /// Whether the vertices are one quad as the draw list makes it (corners a b c, a c d) that is an upright
        /// rectangle over the whole window: its two triangles then cover every pixel.
        /// </summary>
        public static bool CoversWindow(ReadOnlySpan<DrawVertex> v, int width, int height)
        {
            if (v.Length != 6 || v[0].Position != v[3].Position || v[2].Position != v[4].Position) return false;
            var a = v[0].Position; var b = v[1].Position; var c = v[2].Position; var d = v[5].Position;
            float left = MathF.Min(a.X, c.X), right = MathF.Max(a.X, c.X), top = MathF.Min(a.Y, c.Y), bottom = MathF.Max(a.Y, c.Y);
            if (left > 0 || top > 0 || right < width || bottom < height) return false;
            // b and d are the two other corners of the rectangle a and c span.
            bool bd = b.X == c.X && b.Y == a.Y && d.X == a.X && d.Y == c.Y;
            bool db = b.X == a.X && b.Y == c.Y && d.X == c.X && d.Y == a.Y;
            return bd || db;
        }
    }
}
