using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Turns placed glyphs into textured quads in window pixels. Each glyph is rasterised at its drawn pixel size;
/// when the text is neither turned nor stretched, each bitmap lands on whole window pixels at its own size,
/// one texel to one pixel, which is what keeps small text sharp.
/// </summary>
internal static class GlyphQuads
{
    public static void Emit(in DrawContext context, ReadOnlySpan<PlacedGlyph> glyphs, GlyphAtlas atlas, Color tint)
    {
        var m = context.LocalToWindow;
        bool upright = MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f && m.M11 > 0 && m.M22 < 0
            && MathF.Abs(m.M11 + m.M22) < 1e-3f * m.M11;
        Color32 plain = tint;
        var list = context.List;
        bool cull = list.Width > 0 && list.Height > 0;

        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly var g = ref glyphs[i];
            int pixelSize = GlyphAtlas.PixelSizeFor(g.Size * context.PixelScale);
            if (pixelSize == 0) continue;
            if (cull && OutsideWindow(Vector2.Transform(g.Origin, m), g.Size * context.PixelScale, list)) continue;
            var a = atlas.Get(g.Font, g.Glyph, pixelSize);
            if (a.IsEmpty) continue;

            Color32 color = plain;
            if (g.HasColor)
            {
                var c = g.Color;
                c.A *= tint.A;
                color = c;
            }
            float du = 1f / a.Page!.Width, dv = 1f / a.Page.Height;
            float u0 = a.X * du, v0 = a.Y * dv, u1 = (a.X + a.Width) * du, v1 = (a.Y + a.Height) * dv;

            // Pixel for pixel only when the rasterisation has the drawn size (not when capped for huge text).
            if (upright && MathF.Abs(g.Size * m.M11 - pixelSize) <= 0.51f)
            {
                var pen = Vector2.Transform(g.Origin, m);
                float x0 = MathF.Round(pen.X) + a.OffsetX, y0 = MathF.Round(pen.Y) + a.OffsetY;
                float x1 = x0 + a.Width, y1 = y0 + a.Height;
                context.List.AddQuad(a.Page,
                    new DrawVertex(new Vector2(x0, y0), new Vector2(u0, v0), color),
                    new DrawVertex(new Vector2(x1, y0), new Vector2(u1, v0), color),
                    new DrawVertex(new Vector2(x1, y1), new Vector2(u1, v1), color),
                    new DrawVertex(new Vector2(x0, y1), new Vector2(u0, v1), color));
                continue;
            }

            // Bitmap pixels to local units; local y points up while the bitmap's rows go down.
            float k = g.Size / pixelSize;
            float left = g.Origin.X + a.OffsetX * k, right = left + a.Width * k;
            float top = g.Origin.Y - a.OffsetY * k, bottom = top - a.Height * k;
            context.List.AddQuad(a.Page,
                new DrawVertex(Vector2.Transform(new Vector2(left, top), m), new Vector2(u0, v0), color),
                new DrawVertex(Vector2.Transform(new Vector2(right, top), m), new Vector2(u1, v0), color),
                new DrawVertex(Vector2.Transform(new Vector2(right, bottom), m), new Vector2(u1, v1), color),
                new DrawVertex(Vector2.Transform(new Vector2(left, bottom), m), new Vector2(u0, v1), color));
        }
    }

    // A glyph lies within two ems of its pen position, so one whose pen is farther than that outside the
    // window cannot show: a long line (a pasted text, a label running past its mask) costs a test per
    // glyph off screen instead of an atlas look-up and a quad.
    private static bool OutsideWindow(Vector2 pen, float pixelSize, DrawList list)
    {
        float reach = 2f * pixelSize;
        return pen.X < -reach || pen.Y < -reach || pen.X > list.Width + reach || pen.Y > list.Height + reach;
    }
}
