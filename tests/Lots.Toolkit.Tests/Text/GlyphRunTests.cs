using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Typesetting;

/// <summary>Drawing a layout line by line, only the run of each line within reach of the window, draws what glyph-by-glyph drawing draws.</summary>
// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class GlyphRunTests : RealFontsTest
{
    // Three long lines, one of mixed sizes, laid out unwrapped in a box at the window's centre and drawn
    // moved, scaled, turned and mirrored, so lines leave the window at either end, at the top and bottom.
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, -900f, 0f)]
    [InlineData(5f, 1f, 0f, 0f)]
    [InlineData(90f, 0.5f, 0f, 300f)]
    [InlineData(180f, 2f, 400f, -40f)]
    [InlineData(-30f, -1f, 0f, 0f)]
    public void RunsOfLinesDrawWhatEveryGlyphWouldDraw(float degrees, float scale, float dx, float dy)
    {
        var line = new string('漢', 150) + "abc" + new string('x', 150);
        var layout = new TextLayout();
        layout.Build($"{line}\n<size=60>{line}</size>\n\n{line}", Style(20, TextAnchor.MiddleCenter, HorizontalWrapMode.Overflow), new Rect(-100, -50, 200, 100));
        Assert.Equal(5, layout.LineGlyphStarts.Length); // four lines, the third empty, and the end

        var m = Matrix3x2.CreateRotation(-degrees * MathF.PI / 180) * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(new Vector2(100 + dx, 50 + dy));
        float pixelScale = MathF.Abs(scale);
        var byRuns = new DrawList { Width = 200, Height = 100 };
        var byGlyph = new DrawList { Width = 200, Height = 100 };
        var atlas = new GlyphAtlas();
        GlyphQuads.Emit(new DrawContext(byRuns, m, pixelScale, 1, default), layout, atlas, Color.White);
        GlyphQuads.Emit(new DrawContext(byGlyph, m, pixelScale, 1, default), layout.Glyphs, atlas, Color.White);

        Assert.True(byGlyph.VertexCount > 0);
        Assert.Equal(byGlyph.Vertices.ToArray(), byRuns.Vertices.ToArray());
        Assert.Equal(byGlyph.CommandCount, byRuns.CommandCount);
    }
}
