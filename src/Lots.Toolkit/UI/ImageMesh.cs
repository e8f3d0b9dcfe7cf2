using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// The triangles of an image. Rectangles are in the node's local space (y up); texture coordinates are
/// 0..1 with v growing downwards, as the texture's rows are stored top row first.
/// Every shape is emitted with the same winding (clockwise with y up).
/// </summary>
internal static class ImageMesh
{
    private const float Quarter = MathF.PI / 2f;

    /// <summary>The sprite's part of its texture in texture coordinates: X, Y the top-left corner.</summary>
    public static Rect UvRect(Sprite? sprite)
    {
        if (sprite is null) return new Rect(0, 0, 1, 1);
        var t = sprite.Texture;
        var r = sprite.TextureRect;
        return new Rect(r.X / t.Width, r.Y / t.Height, r.Width / t.Width, r.Height / t.Height);
    }

    public static bool HasBorder(Sprite sprite)
    {
        var b = sprite.Border;
        return b.Left > 0 || b.Bottom > 0 || b.Right > 0 || b.Top > 0;
    }

    /// <summary>The largest rectangle of the sprite's aspect inside <paramref name="rect"/>, placed by the pivot.</summary>
    public static Rect FitAspect(Rect rect, Sprite sprite, Vector2 pivot)
    {
        if (sprite.Width <= 0 || sprite.Height <= 0) return rect;
        float spriteRatio = sprite.Width / sprite.Height;
        float rectRatio = rect.Width / rect.Height;
        if (spriteRatio > rectRatio)
        {
            float h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
        }
        float w = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
    }

    public static void Simple(in DrawContext context, Texture2D texture, Rect rect, Rect uv, Color32 color)
    {
        context.List.AddQuad(texture,
            Vertex(context, rect, uv, new Vector2(rect.X, rect.Y), color),
            Vertex(context, rect, uv, new Vector2(rect.X, rect.YMax), color),
            Vertex(context, rect, uv, new Vector2(rect.XMax, rect.YMax), color),
            Vertex(context, rect, uv, new Vector2(rect.XMax, rect.Y), color));
    }

    /// <summary>
    /// Nine quads, rows from the bottom up and each row from left to right; zero-sized ones are left out.
    /// Borders (sprite pixels / pixels per unit) shrink together when the rectangle is too small for them.
    /// </summary>
    public static void Sliced(in DrawContext context, Sprite sprite, Rect rect, Color32 color, bool fillCenter)
    {
        var border = sprite.Border;
        float ppu = sprite.PixelsPerUnit > 0 ? sprite.PixelsPerUnit : 1f;
        float left = border.Left / ppu, right = border.Right / ppu, bottom = border.Bottom / ppu, top = border.Top / ppu;
        float across = left + right;
        if (across > rect.Width && across > 0) { float k = rect.Width / across; left *= k; right *= k; }
        float up = bottom + top;
        if (up > rect.Height && up > 0) { float k = rect.Height / up; bottom *= k; top *= k; }

        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];

        var t = sprite.Texture;
        var tr = sprite.TextureRect;
        Span<float> us = [tr.X / t.Width, (tr.X + border.Left) / t.Width, (tr.XMax - border.Right) / t.Width, tr.XMax / t.Width];
        // v for each y line: the sprite's bottom row is its largest v.
        Span<float> vs = [tr.YMax / t.Height, (tr.YMax - border.Bottom) / t.Height, (tr.Y + border.Top) / t.Height, tr.Y / t.Height];

        var m = context.LocalToWindow;
        for (int row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row]) continue;
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col]) continue;
                if (!fillCenter && row == 1 && col == 1) continue;
                context.List.AddQuad(sprite.Texture,
                    new DrawVertex(Vector2.Transform(new Vector2(xs[col], ys[row]), m), new Vector2(us[col], vs[row]), color),
                    new DrawVertex(Vector2.Transform(new Vector2(xs[col], ys[row + 1]), m), new Vector2(us[col], vs[row + 1]), color),
                    new DrawVertex(Vector2.Transform(new Vector2(xs[col + 1], ys[row + 1]), m), new Vector2(us[col + 1], vs[row + 1]), color),
                    new DrawVertex(Vector2.Transform(new Vector2(xs[col + 1], ys[row]), m), new Vector2(us[col + 1], vs[row]), color));
            }
        }
    }

    /// <summary>
    /// A fan from the rectangle's centre over <paramref name="amount"/> of a full turn, starting at
    /// <paramref name="origin"/>. Angles are taken in the rectangle's normalised square, and the fan's outline
    /// runs along the rectangle's edge through each corner it passes, so the filled region is exact.
    /// </summary>
    public static void Radial(in DrawContext context, Texture2D texture, Rect rect, Rect uv, Color32 color,
        float amount, FillOrigin origin, bool clockwise)
    {
        if (amount <= 0f) return;
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => Quarter,
            FillOrigin.Left => 2 * Quarter,
            _ => 3 * Quarter,
        };
        float sweep = MathF.Min(amount, 1f) * 4 * Quarter;
        float direction = clockwise ? -1f : 1f;
        float end = start + direction * sweep;

        // Outline: the start point, every corner strictly inside the sweep, the end point (at most 7 points).
        Span<Vector2> outline = stackalloc Vector2[7];
        int count = 0;
        outline[count++] = OnSquare(start);
        float corner = clockwise
            ? MathF.Floor((start - Quarter / 2) / Quarter) * Quarter + Quarter / 2
            : MathF.Ceiling((start - Quarter / 2) / Quarter) * Quarter + Quarter / 2;
        if (corner == start) corner += direction * Quarter;
        while (clockwise ? corner > end : corner < end)
        {
            outline[count++] = OnSquare(corner);
            corner += direction * Quarter;
        }
        outline[count++] = OnSquare(end);

        var centre = Vertex(context, rect, uv, rect.Center, color);
        var half = rect.Size * 0.5f;
        var previous = Vertex(context, rect, uv, rect.Center + outline[0] * half, color);
        for (int i = 1; i < count; i++)
        {
            var next = Vertex(context, rect, uv, rect.Center + outline[i] * half, color);
            if (clockwise) context.List.AddTriangle(texture, centre, previous, next);
            else context.List.AddTriangle(texture, centre, next, previous);
            previous = next;
        }
    }

    // The point of the square [-1, 1]² in the direction of the angle.
    private static Vector2 OnSquare(float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        float m = MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(c / m, s / m);
    }

    private static DrawVertex Vertex(in DrawContext context, Rect rect, Rect uv, Vector2 local, Color32 color)
    {
        float u = uv.X + (local.X - rect.X) / rect.Width * uv.Width;
        float v = uv.Y + (rect.YMax - local.Y) / rect.Height * uv.Height;
        return new DrawVertex(Vector2.Transform(local, context.LocalToWindow), new Vector2(u, v), color);
    }
}
