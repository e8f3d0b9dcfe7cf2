/*
 * Checks the Text component from its properties to the vertices it emits. MakeText puts a Text on
 * a sized node, ToWindow builds the local-to-window matrix, and Draw runs Populate into a fresh
 * DrawList. Tests then work out the expected corners, texture coordinates and colours from
 * text.Layout and the matching atlas entry, which Atlas fetches. Each glyph gives six vertices, so
 * glyph i starts at vertex i * 6. The remaining tests cover shortening, preferred sizes, relayout
 * after changes and allocation.
 */
using System.Numerics;
using Lots.Toolkit;

namespace Lots.Toolkit.Tests.Typesetting;

// Points the process-wide content root at the app's fonts while it runs.
[Collection(ProcessWide.Name)]
public class TextComponentTests : RealFontsTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets a fresh host. As a field
    /// initialiser this runs before the base constructor sets the content root.
    /// </summary>
    private readonly HeadlessHost _host = new();

    private static Text MakeText(string value, float width, float height, float size = 40)
    {
        var node = new Node("text");
        node.SetSize(width, height);
        var text = node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        return text;
    }

    // Local design units to window pixels: scaled, y flipped, moved.
    private static Matrix3x2 ToWindow(float scale, Vector2 at, float degrees = 0) =>
        Matrix3x2.CreateRotation(-degrees * MathF.PI / 180) * Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(at);

    /// <summary>
    /// The pixelScale must agree with the scale inside toWindow, since it decides the size glyphs
    /// are rasterised at while the matrix decides where they land. The list's Width and Height are
    /// left at their defaults.
    /// </summary>
    private static DrawList Draw(Text text, Matrix3x2 toWindow, float pixelScale, float alpha = 1)
    {
        var list = new DrawList();
        text.Populate(new DrawContext(list, toWindow, pixelScale, alpha, text.Node.Rect));
        return list;
    }

    // A one-line title in 300 units: shrunk no further than 26, then cut between whole characters with "…".
    [Theory]
    [InlineData("Lunch", "Lunch")]
    [InlineData("The longest template title anyone ever typed", null)]
    [InlineData("お昼ごはんに何を食べるか決めるためのくじ", null)]
    [InlineData("🍙🍙🍙🍙🍙🍙🍙🍙🍙🍙👨‍👩‍👧👨‍👩‍👧👨‍👩‍👧", null)]
    public void ATitleTooLongAtTheLeastSizeIsShortenedWithAnEllipsis(string value, string? shown)
    {
        var text = MakeText(value, 300, 60, 40);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.BestFit = true;
        text.BestFitMinSize = 26;
        text.BestFitMaxSize = 40;
        text.Ellipsis = true;

        var layout = text.Layout;
        // Half a unit of tolerance over the 300 available.
        Assert.True(layout.Width <= 300.5f, $"{layout.Width} wide");
        var drawn = text.Shown;
        // A null expectation means the cut point depends on font widths, so only the properties of
        // the shortened text are checked.
        if (shown is not null)
        {
            Assert.Equal(shown, drawn);
            return;
        }
        Assert.EndsWith("…", drawn);
        // The ellipsis is a single UTF-16 unit, so dropping one leaves the part kept from the
        // value.
        var kept = drawn[..^1];
        Assert.StartsWith(kept, value);
        Assert.True(kept.Length > 0);
        // Never half a character: what is kept ends where a whole one does.
        Assert.Contains(kept.Length, System.Globalization.StringInfo.ParseCombiningCharacters(value).Append(value.Length));
    }

    [Fact]
    public void GlyphsLandOnWholeWindowPixelsAtTheirDrawnSize()
    {
        var text = MakeText("漢字", 200, 100);
        text.Alignment = TextAnchor.MiddleCenter;
        var list = Draw(text, ToWindow(0.5f, new Vector2(100.3f, 200.2f)), 0.5f);

        // Two glyphs of six vertices.
        Assert.Equal(12, list.VertexCount);
        var layout = text.Layout;
        for (int i = 0; i < 2; i++)
        {
            var g = layout.Glyphs[i];
            var expected = Atlas(g, 20); // 40 units at half scale
            // The glyph's origin in window pixels. Local y points up and window y down, hence the
            // minus.
            var pen = new Vector2(100.3f + g.Origin.X * 0.5f, 200.2f - g.Origin.Y * 0.5f);
            // The pen is rounded first and the bitmap offset added after, so a pen at 80.3 draws
            // from 80 plus the offset.
            var topLeft = new Vector2(MathF.Round(pen.X) + expected.OffsetX, MathF.Round(pen.Y) + expected.OffsetY);
            // In each group of six, vertex 0 is the top left corner and vertex 2 the bottom right.
            var v = list.Vertices.Slice(i * 6, 6);
            Assert.Equal(topLeft, v[0].Position);
            Assert.Equal(topLeft + new Vector2(expected.Width, expected.Height), v[2].Position);
            var page = expected.Page!;
            Assert.Equal(new Vector2((float)expected.X / page.Width, (float)expected.Y / page.Height), v[0].UV);
            Assert.Same(page, list.Commands[0].Texture);
        }
        // Both glyphs share one page, so they fit in one draw command.
        Assert.Equal(1, list.CommandCount);
        // The two full-width glyphs' pens are one em apart: 20 window pixels.
        float firstPen = list.Vertices[0].Position.X - Atlas(layout.Glyphs[0], 20).OffsetX;
        float secondPen = list.Vertices[6].Position.X - Atlas(layout.Glyphs[1], 20).OffsetX;
        Assert.Equal(20f, secondPen - firstPen);
    }

    /// <summary>
    /// Returns the atlas entry for a placed glyph. The pixelSize must be the drawn size, font size
    /// times scale, or the rectangle will not be the one the vertices use.
    /// </summary>
    private static AtlasGlyph Atlas(PlacedGlyph g, int pixelSize) => GlyphAtlas.Of(Engine.Current!).Get(g.Font, g.Glyph, pixelSize);

    // A line of 1,000 full-width glyphs of 20 pixels from the window's left edge, in a window 200 wide:
    // what shows is the first ten, and the few within two ems beyond the edge that cannot be told apart
    // from glyphs reaching in; nothing farther is drawn, upright or turned.
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void GlyphsFarOutsideTheWindowAreNotDrawn(float degrees)
    {
        var text = MakeText(new string('漢', 1000), 200, 100, 20);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.Alignment = TextAnchor.MiddleLeft;
        // The window size is set here, unlike in Draw, because it decides which glyphs count as
        // outside.
        var list = new DrawList { Width = 200, Height = 100 };
        text.Populate(new DrawContext(list, ToWindow(1, new Vector2(100, 50), degrees), 1, 1, text.Node.Rect));

        int drawn = list.VertexCount / 6;
        Assert.InRange(drawn, 10, 13);
        // Thirteen glyphs of 20 pixels end near 260, so a vertex beyond 270 means a far glyph was
        // drawn.
        for (int i = 0; i < list.VertexCount; i++) Assert.InRange(list.Vertices[i].Position.X, -40f, 270f);
    }

    [Fact]
    public void TurnedTextFollowsTheMatrixWithoutSnapping()
    {
        var text = MakeText("漢", 100, 100);
        var m = ToWindow(0.75f, new Vector2(300, 400), degrees: 30);
        var list = Draw(text, m, 0.75f);
        var g = text.Layout.Glyphs[0];
        var a = Atlas(g, 30);
        // The glyph is rasterised at 40 × 0.75 = 30 pixels, so this turns atlas pixels back into
        // local units before the matrix scales them again.
        float k = 40f / 30f;
        // OffsetY counts downwards and local y upwards, so it is subtracted.
        var localTopLeft = new Vector2(g.Origin.X + a.OffsetX * k, g.Origin.Y - a.OffsetY * k);
        var localBottomRight = localTopLeft + new Vector2(a.Width * k, -a.Height * k);
        // The corners are compared without rounding, as snapping single glyphs would make a turned
        // line uneven.
        Assert.Equal(Vector2.Transform(localTopLeft, m), list.Vertices[0].Position);
        Assert.Equal(Vector2.Transform(localBottomRight, m), list.Vertices[2].Position);
    }

    [Fact]
    public void ColourTagsAndTheTextColourMeetInTheVertices()
    {
        var text = MakeText("a<color=#FF000080>b</color>", 200, 100);
        text.Color = new Color(0, 0, 1, 0.5f);
        var list = Draw(text, ToWindow(1, Vector2.Zero), 1, alpha: 0.5f);
        // Text opacity and draw alpha multiply: 0.5 × 0.5 × 255 is 63.75, rounded to 64.
        Assert.Equal(new Color32(0, 0, 255, 64), list.Vertices[0].Color);
        // The tag replaces the text's red, green and blue, but its alpha is multiplied in: 128 ×
        // 0.5 × 0.5 = 32.
        Assert.Equal(new Color32(255, 0, 0, 32), list.Vertices[6].Color);
    }

    [Fact]
    public void AnEmojiKeepsItsOwnColoursAndTakesOnlyTheTextsOpacity()
    {
        var text = MakeText("a🍙b", 200, 100);
        text.Color = new Color(0, 0, 1, 0.5f);
        var list = Draw(text, ToWindow(1, Vector2.Zero), 1, alpha: 0.5f);
        Assert.Equal(18, list.VertexCount);
        Assert.Equal(new Color32(0, 0, 255, 64), list.Vertices[0].Color);
        // White leaves the texture's own colours unchanged, and the alpha is the same 64 as its
        // neighbours'.
        Assert.Equal(new Color32(255, 255, 255, 64), list.Vertices[6].Color);
        Assert.Equal(new Color32(0, 0, 255, 64), list.Vertices[12].Color);
        Assert.True(Atlas(text.Layout.Glyphs[1], 40).Colored);
    }

    [Fact]
    public void TheSameTextAtTwoScalesUsesTwoRasterisations()
    {
        var text = MakeText("鬱", 200, 100);
        Draw(text, ToWindow(0.5f, Vector2.Zero), 0.5f);
        Draw(text, ToWindow(1.25f, Vector2.Zero), 1.25f);
        var g = text.Layout.Glyphs[0];
        // 40 units at scale 0.5 and 1.25 make 20 and 50 pixels, and the second drawing leaves the
        // first entry in place.
        Assert.True(GlyphAtlas.Of(text.Engine).Contains(g.Font, g.Glyph, 20));
        Assert.True(GlyphAtlas.Of(text.Engine).Contains(g.Font, g.Glyph, 50));
    }

    [Fact]
    public void PreferredSizeIsTheUnwrappedWidthAndTheWrappedHeight()
    {
        var text = MakeText("あいうえおかき", 100, 10, size: 20);
        // Seven characters of 20 make 140 whatever the node's width. At 100 wide, five fit on a
        // line, so the height is two lines.
        Assert.Equal(140f, text.PreferredWidth, 3);
        Assert.Equal(2 * LineHeight(20), text.PreferredHeight, 3);
        text.Node.SetSize(200, 10);
        Assert.Equal(LineHeight(20), text.PreferredHeight, 3);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // With overflow the text does not wrap, so a narrower node leaves the height at one line.
        text.Node.SetSize(50, 10);
        Assert.Equal(LineHeight(20), text.PreferredHeight, 3);
        Assert.True(text.Node.GetComponent<ILayoutElement>() is not null);
    }

    [Fact]
    public void TheLayoutIsKeptUntilAnInputChanges()
    {
        var text = MakeText("あいうえおかき", 100, 100, size: 20);
        var before = text.Layout.Lines.Length;
        Assert.Equal(2, before);
        text.Node.SetSize(60, 100);
        // Three characters fit in 60, so seven need three lines. At size 10 six fit, which makes
        // two.
        Assert.Equal(3, text.Layout.Lines.Length);
        text.FontSize = 10;
        Assert.Equal(2, text.Layout.Lines.Length);
        text.Value = "あ";
        Assert.Equal(1, text.Layout.Lines.Length);
        text.RichText = false;
        text.Value = "<b>";
        // With rich text off the tag is plain text and gives three glyphs.
        Assert.Equal(3, text.Layout.Glyphs.Length);
    }

    [Fact]
    public void DrawingAnUnchangedTextAllocatesNothing()
    {
        var text = MakeText("Lots 抽選 <color=#FF0000>한국어</color> ñ", 300, 200);
        var list = new DrawList();
        var m = ToWindow(0.625f, new Vector2(225, 400));
        // These passes build the layout, fill the atlas and grow the list, so the measured loop
        // should find everything ready.
        for (int i = 0; i < 3; i++)
        {
            list.Clear();
            text.Populate(new DrawContext(list, m, 0.625f, 1, text.Node.Rect));
            _ = text.PreferredWidth + text.PreferredHeight;
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            list.Clear();
            text.Populate(new DrawContext(list, m, 0.625f, 1, text.Node.Rect));
            _ = text.PreferredWidth + text.PreferredHeight;
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Ten visible characters, as spaces and tags emit nothing. The list is cleared on each
        // pass, so it holds only the last one.
        Assert.Equal(6 * 10, list.VertexCount);
    }

    [Fact]
    public void TinyOrEmptyTextDrawsNothing()
    {
        // A size of 0.4 rounds to 0 pixels, which leaves nothing to rasterise.
        Assert.Equal(0, Draw(MakeText("abc", 100, 100, size: 0.4f), ToWindow(1, Vector2.Zero), 1).VertexCount);
        Assert.Equal(0, Draw(MakeText("   ", 100, 100), ToWindow(1, Vector2.Zero), 1).VertexCount);
        Assert.Equal(0, Draw(MakeText("", 100, 100), ToWindow(1, Vector2.Zero), 1).VertexCount);
    }
}
