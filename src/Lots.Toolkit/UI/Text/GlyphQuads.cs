using System.Numerics;

namespace Lots.Toolkit;

/// <summary>
/// Turns placed glyphs into textured quads in window pixels. Each glyph is rasterised at its drawn pixel size;
/// when the text is neither turned nor stretched, each bitmap lands on whole window pixels at its own size,
/// one texel to one pixel, which is what keeps small text sharp. Coverage glyphs take the text's colour; colour
/// glyphs (emoji) keep their own and take only its opacity.
/// </summary>
internal static class GlyphQuads
{
    /// <summary>
    /// The glyphs of a layout, as <see cref="Emit(in DrawContext, ReadOnlySpan{PlacedGlyph}, GlyphAtlas, Color)"/>
    /// would draw them, but a line that runs far out of the window (a long pasted text) is not walked glyph by
    /// glyph where it cannot show: on each line only the run of pens within reach of the window is taken.
    /// </summary>
    public static void Emit(in DrawContext context, TextLayout layout, GlyphAtlas atlas, Color tint)
    {
        var glyphs = layout.Glyphs;
        var starts = layout.LineGlyphStarts;
        var list = context.List;
        if (starts.IsEmpty || !(list.Width > 0 && list.Height > 0))
        {
            Emit(context, glyphs, atlas, tint);
            return;
        }
        // The reach of the glyph-by-glyph test below, for the largest glyph, so the run holds every glyph it keeps.
        float reach = 2f * layout.MaxGlyphSize * context.PixelScale;
        for (int l = 0; l + 1 < starts.Length; l++)
        {
            int start = starts[l], end = starts[l + 1];
            if (start == end || !PenSpan(context.LocalToWindow, glyphs[start].Origin.Y, reach, list, out float lo, out float hi))
                continue;
            int first = FirstPenBeyond(glyphs, start, end, lo, orAt: true);
            int last = FirstPenBeyond(glyphs, first, end, hi, orAt: false);
            if (first < last) Emit(context, glyphs[first..last], atlas, tint);
        }
    }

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
            if (a.Colored) color = new Color32(255, 255, 255, plain.A); // a picture keeps its colours; only fading applies
            else if (g.HasColor)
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

    // The local x range over which a pen on the baseline lies within the window widened by reach: the
    // pens of one line lie on a straight line in the window, so those that can show are one run of them.
    // Widened a little, so that rounding never leaves out a pen the glyph's own test would keep.
    private static bool PenSpan(Matrix3x2 m, float baseline, float reach, DrawList list, out float lo, out float hi)
    {
        var origin = Vector2.Transform(new Vector2(0, baseline), m);
        lo = float.NegativeInfinity;
        hi = float.PositiveInfinity;
        return Narrow(origin.X, m.M11, -reach, list.Width + reach, ref lo, ref hi)
            && Narrow(origin.Y, m.M12, -reach, list.Height + reach, ref lo, ref hi);
    }

    private static bool Narrow(float at, float perUnit, float min, float max, ref float lo, ref float hi)
    {
        const float slack = 1e-3f;
        if (MathF.Abs(perUnit) < 1e-9f) return at >= min - slack && at <= max + slack;
        float a = (min - at) / perUnit, b = (max - at) / perUnit;
        if (a > b) (a, b) = (b, a);
        float widen = slack * (1f + MathF.Abs(a) + MathF.Abs(b));
        lo = MathF.Max(lo, a - widen);
        hi = MathF.Min(hi, b + widen);
        return lo <= hi;
    }

    // The first glyph of start..end whose pen x is beyond x (or at it, with orAt); the pens go left to right.
    private static int FirstPenBeyond(ReadOnlySpan<PlacedGlyph> glyphs, int start, int end, float x, bool orAt)
    {
        while (start < end)
        {
            int mid = (start + end) >>> 1;
            float pen = glyphs[mid].Origin.X;
            if (orAt ? pen >= x : pen > x) end = mid;
            else start = mid + 1;
        }
        return start;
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
