/*
 * Draws one scene in a 240 × 320 window and compares single pixels of its shot with worked-out
 * colours. RenderedScene is a class fixture, so its one shot serves all the tests; the first read
 * of Shot renders it, and skipped tests therefore open no window. The probed coordinates and
 * colours follow from the quads in Render, so a quad that moves needs its probes moved too.
 */
using System.Numerics;
using static Lots.Toolkit.Raylib.Tests.Painter;

namespace Lots.Toolkit.Raylib.Tests;

/// <summary>One frame of shapes, clips and textures drawn in a real window, probed pixel by pixel.</summary>
// Opens the window or the sound device, one per process.
[Collection(ProcessWide.Name)]
public sealed class RenderedScene : IDisposable
{
    public const float Turn = MathF.PI / 6;
    public static readonly Vector2 TurnedCentre = new(120, 100);
    public static readonly Color32 Background = new(51, 51, 51);

    /// <summary>
    /// Lazy also keeps an exception: a render that fails is not tried again, and each later read of
    /// Shot throws the same error.
    /// </summary>
    private readonly Lazy<Shot> _shot = new(Render);

    public Shot Shot => _shot.Value;

    /// <summary>
    /// Rotates an offset from the centre by 30 degrees, clockwise on screen because y points down.
    /// Offset (27, 27) lands near (129.9, 136.9).
    /// </summary>
    public static Vector2 Turned(float x, float y) =>
        TurnedCentre + new Vector2(x * MathF.Cos(Turn) - y * MathF.Sin(Turn), x * MathF.Sin(Turn) + y * MathF.Cos(Turn));

    private static Shot Render()
    {
        // Rows run from the top: red, green, then blue, white. Unfiltered, each texel fills a flat
        // 30 px block of the 60 px quad.
        var checker = new Texture2D(2, 2, new byte[] { 255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255 }) { Smooth = false };
        var white = Texture2D.White;
        using var host = OpenHost(240, 320, list =>
        {
            list.ClearColor = Background;
            Quad(list, white, 10, 10, 60, 40, new Color32(255, 0, 0));
            // Covers only x 40 to 70 of the red quad, so plain red stays on the left for other
            // probes. Green and blue become 255 × 128/255 = 128.
            Quad(list, white, 40, 10, 30, 40, new Color32(255, 255, 255, 128));
            Quad(list, checker, 160, 10, 60, 60, new Color32(255, 255, 255));
            Color32 red = new(255, 0, 0), blue = new(0, 0, 255);
            list.AddQuad(white, V(10, 60, red), V(70, 60, blue), V(70, 80, blue), V(10, 80, red));

            Color32 green = new(0, 255, 0);
            Vector2 a = Turned(-30, -30), b = Turned(30, -30), c = Turned(30, 30), d = Turned(-30, 30);
            list.AddQuad(white, V(a.X, a.Y, green), V(b.X, b.Y, green), V(c.X, c.Y, green), V(d.X, d.Y, green));

            list.PushScissor(new Rect(20, 150, 60, 60));
            Quad(list, white, 0, 140, 240, 100, blue);
            // Meets the outer clip (x 20 to 80, y 150 to 210) in x 50 to 80, y 180 to 210, so
            // pixel (85, 185) stays background.
            list.PushScissor(new Rect(50, 180, 100, 100));
            Quad(list, white, 0, 140, 240, 100, new Color32(255, 255, 0));
            list.PopScissor();
            // Drawn between the two pops: it must reach x 30, outside the inner clip, yet stop at
            // x 80.
            Quad(list, white, 0, 200, 240, 4, new Color32(255, 0, 255));
            list.PopScissor();
            Quad(list, white, 0, 215, 240, 4, new Color32(0, 255, 255));

            // Clear at its left corners only: it still shows, fading in towards the right.
            Color32 clearGreen = new(0, 255, 0, 0), solidGreen = new(0, 255, 0);
            // At pixel 228 alpha is 78.5/80 = 0.981, which gives green 51 + 204 × 0.981 = 251.
            list.AddQuad(white, V(150, 250, clearGreen), V(230, 250, solidGreen), V(230, 290, solidGreen), V(150, 290, clearGreen));
        });
        host.Frame();
        host.Frame();
        // The shot is taken before the using closes the host.
        return Shot.Take(host);
    }

    public void Dispose() { }
}

public class RenderingTests : IClassFixture<RenderedScene>
{
    private readonly RenderedScene _scene;

    public RenderingTests(RenderedScene scene) => _scene = scene;

    [DisplayTheory]
    [InlineData("cleared background", 230, 300, 51, 51, 51)]
    [InlineData("quad, y pointing down", 12, 12, 255, 0, 0)]
    [InlineData("quad, last pixel row", 39, 49, 255, 0, 0)]
    [InlineData("quad, far edge excluded", 39, 50, 51, 51, 51)]
    [InlineData("half-transparent white over red", 60, 30, 255, 128, 128)]
    [InlineData("texture, top row first: top left", 165, 15, 255, 0, 0)]
    [InlineData("texture: top right", 215, 15, 0, 255, 0)]
    [InlineData("texture: bottom left", 165, 65, 0, 0, 255)]
    [InlineData("texture: bottom right", 215, 65, 255, 255, 255)]
    [InlineData("outer clip", 25, 155, 0, 0, 255)]
    [InlineData("left of the outer clip", 15, 155, 51, 51, 51)]
    [InlineData("nested clips intersect", 55, 185, 255, 255, 0)]
    [InlineData("inner clip cut by the outer one", 85, 185, 51, 51, 51)]
    [InlineData("outer clip again after the inner pop", 30, 201, 255, 0, 255)]
    [InlineData("outside the restored outer clip", 100, 201, 51, 51, 51)]
    [InlineData("below the outer clip", 55, 212, 51, 51, 51)]
    [InlineData("unclipped after the last pop", 200, 216, 0, 255, 255)]
    [InlineData("a quad clear at two corners, near its opaque side", 228, 270, 1, 251, 1)]
    [InlineData("a quad clear at two corners, near its clear side", 151, 270, 50, 55, 50)]
    public void Pixels_show_what_the_list_drew(string what, int x, int y, byte r, byte g, byte b)
    {
        Shot.AssertClose(new Color32(r, g, b), _scene.Shot[x, y], what: what);
    }

    [DisplayFact]
    public void Colours_blend_across_a_quad_from_its_vertices()
    {
        // Red on the left edge (x 10), blue on the right (x 70), mixed linearly at each pixel centre.
        foreach (int x in new[] { 10, 25, 40, 55, 69 })
        {
            // Pixel centres lie half a pixel in: x 40 gives 30.5/60 = 0.508, so red 125 and blue
            // 130.
            float t = (x + 0.5f - 10) / 60;
            var expected = new Color32((byte)MathF.Round(255 * (1 - t)), 0, (byte)MathF.Round(255 * t));
            Shot.AssertClose(expected, _scene.Shot[x, 70], tolerance: 3, what: $"x {x}");
        }
    }

    [DisplayFact]
    public void A_turned_quad_covers_its_turned_corners_and_not_the_upright_ones()
    {
        var shot = _scene.Shot;
        var green = new Color32(0, 255, 0);
        var centre = RenderedScene.TurnedCentre;
        Shot.AssertClose(green, shot[(int)centre.X, (int)centre.Y]);
        // Inside the turned square, outside the upright one...
        var inside = RenderedScene.Turned(27, 27);
        // The upright square reaches only 30 px from the centre; this probe lies about 36.9 below
        // it, so an unturned quad would fail the next check.
        Assert.True(MathF.Abs(inside.Y - centre.Y) > 30);
        Shot.AssertClose(green, shot[(int)inside.X, (int)inside.Y]);
        // ...and the other way round.
        Shot.AssertClose(RenderedScene.Background, shot[(int)centre.X + 28, (int)centre.Y + 28]);
    }
}
